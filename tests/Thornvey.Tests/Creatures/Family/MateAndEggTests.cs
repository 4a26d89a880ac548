/*
 * Runs a family level's mate by handing made-up trigger colliders straight to her sensor, and then
 * checks her calm, her walk to bed and the sleep she stores. The same helpers break a crocodile's
 * egg and check the children it leaves and the mission it counts for. Each test builds its own
 * FamilyGame, sets the mate's danger count before switching her on, and steps frames until the
 * state it waits for is reached. The egg tests start from CrocReady, since they need a mate who is
 * already asleep. The last two tests run no frames: they only measure where the scene puts the
 * waiting point, the first meat and the guide's targets.
 */
using Thornvey.Creatures.Family;
using Thornvey.Level;
using Thornvey.Tests.Level;

namespace Thornvey.Tests.Creatures.Family;

/// <summary>The mate's road to the breeding place, and the crocodile's egg.</summary>
public class MateAndEggTests
{
    /// <summary>
    /// Makes a new object for each contact, so two touches in one test come from two different
    /// colliders. The object is named after its tag but is not called exactly that.
    /// </summary>
    private static Collider Touch(Engine engine, string tag)
    {
        var go = engine.CreateObject(tag + "Toucher");
        go.tag = tag;
        return (Collider)go.AddComponent(new SphereCollider { isTrigger = true });
    }

    /// <summary>
    /// Calls the sensor's trigger handler directly, so the contact needs no overlap and no physics
    /// step. What the handler sets at once can be asserted on the very next line.
    /// </summary>
    private static void Enter(Component sensor, Collider other) => sensor.CallTriggerEnter(other);

    /// <summary>
    /// With a danger count of 0 nothing has to die first: 70 frames after she is switched on she is
    /// calm and her sensor is following, without one call to CheckFamilyDangers.
    /// </summary>
    [Fact]
    public void With_no_family_predators_she_is_calm_at_once_follows_a_touch_and_lies_down_at_the_breeding_place()
    {
        var game = new FamilyGame(Animal.Lion);
        var mate = game.Mate;
        var guide = (GuideFixture)mate.gameObject.AddComponent(new GuideFixture());
        // The fixture keeps the names of the calls made on it in a list, which is how the test
        // sees where the guide was told to point. It has to be in place before she is switched on.
        mate.arrowController = guide;
        mate.familyDangerCount = 0;
        mate.gameObject.SetActive(true);
        game.Frames(70);
        Assert.True(mate.isCalm);
        Assert.True(mate.motherSensor.following);

        Enter(mate.motherSensor, Touch(game.Engine, "PlayerAttacker"));
        Assert.False(mate.startTrackingPlayer);
        Assert.Contains(nameof(GuideFixture.TargetIsBreedPlace), guide.calls);
        Assert.True(mate.circleCanvas!.activeSelf);

        Enter(mate.motherSensor, Touch(game.Engine, MotherSensor.BreedTag));
        // The touch only sends her off; she still has to walk. RunUntil gives her up to 60 seconds
        // and returns false if the time runs out, which is when the message is shown.
        Assert.True(game.RunUntil(() => mate.isAsleep, 60f), "she never reached her bed");
        Assert.True(mate.breedManager!.activeSelf, "the breeding place opens when she lies down");
        Assert.Contains("EnableStepText12", guide.calls);
        Assert.False(mate.circleCanvas.activeSelf);
    }

    /// <summary>
    /// The count of 3 is used up by one death before the DangerSensor touch starts the fight and
    /// two after it. If the early one were lost, the third call would leave one predator to go and
    /// isCalm would still be false.
    /// </summary>
    [Fact]
    public void Three_family_predator_deaths_calm_her_once_and_a_death_before_she_flees_counts()
    {
        var game = new FamilyGame(Animal.Bear);
        var mate = game.Mate;
        mate.familyDangerCount = 3;
        mate.gameObject.SetActive(true);
        game.Frames(2);
        mate.CheckFamilyDangers();
        Enter(mate.motherSensor, Touch(game.Engine, "DangerSensor"));
        Assert.True(mate.fightIsStarted);
        mate.CheckFamilyDangers();
        Assert.False(mate.isCalm);
        mate.CheckFamilyDangers();
        Assert.True(mate.isCalm);
        Assert.True(mate.motherSensor.dontFight);
        // Exactly one coroutine may be left on her, so anything still running from the fight would
        // make this count 2 or more and fail.
        Assert.Equal(0, mate.RunningCoroutineCount - 1); // only the sensor toggle runs on her now
        mate.CheckFamilyDangers();
        Assert.Equal(4, mate.enemyIndex);
    }

    [Theory]
    [InlineData(Animal.Croc, MotherController.SleepKeyCroc)]
    [InlineData(Animal.Bear, MotherController.SleepKeyBear)]
    public void A_crocodile_or_bear_mate_stores_her_sleep_at_once_and_comes_back_asleep_ignoring_predators(Animal animal, string key)
    {
        // Both engines get this folder as their profile, so the second can only know what the
        // first has written to disk. The finally block removes it even when an assertion fails.
        var profile = Directory.CreateTempSubdirectory("thornvey-mate").FullName;
        try
        {
            var game = new FamilyGame(animal, profile: profile);
            var mate = game.Mate;
            mate.familyDangerCount = 0;
            mate.gameObject.SetActive(true);
            game.Frames(70);
            Enter(mate.motherSensor, Touch(game.Engine, MotherSensor.BreedTag));
            Assert.True(game.RunUntil(() => mate.isAsleep, 60f));
            // Flushed: a second engine reading the same folder sees it before any other save.
            var again = new FamilyGame(animal, profile: profile);
            Assert.True(again.Prefs.HasKey(key));
            var restored = again.Mate;
            // She gets no danger count and no touch here, so being asleep after a single frame has
            // to come from the stored key.
            restored.gameObject.SetActive(true);
            again.Frames(1);
            Assert.True(restored.isAsleep);
            Enter(restored.motherSensor, Touch(again.Engine, "DangerSensor"));
            Assert.False(restored.fightIsStarted);
        }
        finally { Directory.Delete(profile, recursive: true); }
    }

    /// <summary>
    /// The cast holds because the game is built for the crocodile, whose manager is the one that
    /// lays eggs.
    /// </summary>
    private static (FamilyGame game, GameManagerCroc m) CrocReady()
    {
        var game = new FamilyGame(Animal.Croc);
        game.MateAsleep();
        return (game, (GameManagerCroc)game.Manager);
    }

    [Fact]
    public void An_egg_breaks_once_on_any_trigger_and_the_first_hatch_opens_the_meat_place_for_good()
    {
        var (game, m) = CrocReady();
        m.CreateCrocEgg();
        // Single throws on none or on several, so this line also checks that one call puts exactly
        // one active egg in the scene.
        var egg = game.Engine.FindObjectsOfType<CrocEggController>().Single(e => e.gameObject.activeInHierarchy);
        Enter(egg, Touch(game.Engine, "Untagged"));
        game.Frames(1);
        // The same egg is touched again a frame after it broke. A second hatch would make the
        // child count 2.
        Enter(egg, Touch(game.Engine, "Untagged"));
        game.Frames(1);
        Assert.True(egg.isBroken);
        Assert.Equal(1, m.childCountCroc);
        Assert.Equal(1, game.Prefs.GetInt(GameManagerCroc.GrowManagerKey));
        Assert.Single(game.Children);
    }

    [Fact]
    public void An_egg_that_meets_nothing_hatches_where_it_rolled_to()
    {
        var (game, m) = CrocReady();
        m.CreateCrocEgg();
        var egg = game.Engine.FindObjectsOfType<CrocEggController>().Single(e => e.gameObject.activeInHierarchy);
        // With its collider off the egg can touch nothing, which leaves the time limit as its way
        // to hatch. The extra second is slack for the frames around that limit.
        egg.mainCollider!.enabled = false;
        Assert.True(game.RunUntil(() => egg.isBroken, CrocEggController.RollLimitSeconds + 1f));
        Assert.Equal(1, m.childCountCroc);
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 1f)]
    public void A_hatch_counts_for_mission_13_only_outside_the_tutorial(bool tutorial, float reports)
    {
        var (game, m) = CrocReady();
        m.tutorial = tutorial;
        // Mission 13 sits at index 12 because the array starts at 0. The amount is read before the
        // egg is laid, so the check is on the change and not on the starting value.
        var chain = m.taskbarManagerCroc!;
        float before = chain.taskAmounts[12];
        m.CreateCrocEgg();
        var egg = game.Engine.FindObjectsOfType<CrocEggController>().Single(e => e.gameObject.activeInHierarchy);
        Enter(egg, Touch(game.Engine, "Untagged"));
        game.Frames(2);
        Assert.Equal(before + reports, chain.taskAmounts[12]);
    }

    /// <summary>
    /// A child may halt up to 1 m from its waiting point, so the worst stop is 1 m beyond it,
    /// straight away from the meat. If the point were 2 m from the first model, that stop would be
    /// 3 m away, and the child's sphere would need a radius above 2.85 m to touch a model 0.15 m
    /// deep on its near side. Heights are dropped, so only ground distance counts.
    /// </summary>
    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Croc)]
    [InlineData(Animal.Bear)]
    public void A_child_that_stops_anywhere_round_its_waiting_point_reaches_the_first_meat_of_its_row(Animal animal)
    {
        var game = new FamilyGame(animal);
        var wait = game.Manager.waitForMeatPlace!.position;
        var firstModel = game.Engine.FindObjectsOfType<Thornvey.Level.MeatStoreZone>(includeInactive: true)
            .Single(z => z.name == Thornvey.Scenes.MeatPlaceObjects.FirstZoneName).meats[0].transform.position;
        foreach (var child in game.Engine.FindObjectsOfType<ChildControllerBase>(includeInactive: true))
        {
            var reach = (SphereCollider)child._collider!;
            // Its walk ends within its arrival distance of the point, on the far side of it at worst.
            var away = Vector3.Normalize((wait - firstModel) with { Y = 0 });
            var stop = wait + away * 1f;
            var centre = stop + reach.center;
            float gap = Vector3.Distance(centre with { Y = 0 }, firstModel with { Y = 0 });
            const float modelHalf = 0.15f;
            Assert.True(gap < reach.radius + modelHalf, $"{child.name}: the first model is {gap:F2} m from a child stopped 1 m off its point; it reaches {reach.radius} m");
        }
    }

    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Croc)]
    public void The_guide_points_at_the_mate_herself_and_into_the_meat_store_s_zone(Animal animal)
    {
        var game = new FamilyGame(animal);
        var guide = game.Engine.FindObjectOfType<Thornvey.Player.TutorialGuide>(includeInactive: true)!;
        Assert.Contains(game.Mate.transform, guide.targets);
        // The meat place steps lead into the first store's zone, where meat pours; the children's waiting point,
        // 8 m short of it, pours nothing.
        var zone = game.Engine.FindObjectsOfType<Thornvey.Level.MeatStoreZone>(includeInactive: true).Single(z => z.name == Thornvey.Scenes.MeatPlaceObjects.FirstZoneName);
        Assert.Contains(zone.transform, guide.targets);
        Assert.DoesNotContain(game.Manager.waitForMeatPlace!, guide.targets);
        // The two markers are looked for by name, so a target on either object fails whatever its
        // position.
        Assert.DoesNotContain(guide.targets, t => t.name is "MateSpot" or "MeatPlaceSpot");
    }
}
