using Thornvey.Creatures.Family;
using Thornvey.Creatures.Predators;
using Thornvey.Creatures.Prey;
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Scenes;

namespace Thornvey.Tests.Player.Guide;

/// <summary>
/// The guide in the authored lion and crocodile scenes as the hunt and the mate drive it: one instruction at a
/// time, the den detours that come back to their step, the mate lying down at the breeding place, and the meat
/// step's target.
/// </summary>
[Collection("Ads")]
public sealed class GuideStepsInSceneTests
{
    private sealed class Play
    {
        public readonly Engine engine;
        public readonly TutorialGuide guide;
        public readonly PlayerSecondSensorBase sensor;
        public readonly bool lion;
        public readonly List<string> problems = new();
        private int things;

        public Play(int scene, Action<Preferences>? stored = null)
        {
            lion = scene == SceneCatalog.Lion;
            engine = new Engine(new EngineOptions { ProfileFolder = null, Clock = new ManualClock(), RunLoadHooks = false });
            engine.Log.AddSink(e => { if (e.Level >= LogLevel.Error) problems.Add(e.Message); });
            SceneCatalog.RegisterAll(engine);
            stored?.Invoke(engine.Prefs);
            Assert.True(engine.Start(scene), string.Join("\n", engine.SceneManager.LastLoadProblems));
            engine.RunFor(8f); // a first run's visit of the lone prey comes and goes
            guide = Find<TutorialGuide>();
            sensor = Find<PlayerSecondSensorBase>();
        }

        public T Find<T>() where T : class => engine.FindObjectOfType<T>(includeInactive: true)!;
        public int[] Shown => guide.stepTexts.Select((t, i) => (t, i)).Where(x => x.t.activeSelf).Select(x => x.i).ToArray();
        public Transform Den => guide.targets[TutorialGuide.HavenIndex];

        private Collider Thing(string tag)
        {
            var go = engine.CreateObject("Thing");
            go.tag = tag;
            go.transform.position = new Vector3(300 + 10 * things++, 0, 300);
            return (Collider)go.AddComponent(new SphereCollider { isTrigger = true });
        }

        /// <summary>Eats a fresh corpse of the first kind to the end, as the sensor meets one.</summary>
        public void Bite()
        {
            string tag = lion ? "ZebraCorpse" : "DeerCorpse";
            var corpse = Thing(tag);
            var prey = corpse.gameObject.AddComponent<PreySensor>();
            prey.corpseTag = tag;
            (prey.LionLevel, prey.crocLevel) = (lion, !lion);
            sensor.CallTriggerEnter(corpse);
            engine.RunFor(1.1f);
            Assert.True(sensor.hasMeat);
        }

        /// <summary>A piece lying on the ground that the lion bumps into.</summary>
        public void PickUp()
        {
            var piece = engine.CreateObject("ZebraMeatOnGround");
            piece.tag = PlayerMovement.MeatTag;
            var c = (Collider)piece.AddComponent(new SphereCollider());
            Find<PlayerMovement>().CallCollisionEnter(new Collision { collider = c });
            Assert.True(sensor.hasMeat);
        }

        public void Deliver()
        {
            var hole = sensor.meatHole.GetComponent<Collider>()!;
            sensor.CallTriggerEnter(hole);
            Assert.False(sensor.hasMeat);
            engine.RunFrames(2);
            sensor.CallTriggerExit(hole);
        }

        public void LeaveTheStone()
        {
            switch (Find<PlayerMovement>())
            {
                case PlayerController c: c.CheckMotherTut(); break;
                case PlayerControllerCroc c: c.CheckMotherTut(); break;
            }
            engine.RunFor(10f); // the camera's visit of the mate
        }
    }

    public static TheoryData<int, int, int, bool, bool, int, int> Detours => new()
    {
        // scene, stored step, first-kind meat in the den, leave the stone first (live mate step), piece picked up
        // from the ground (else a bite), the step's text, its target index
        { SceneCatalog.Lion, 4, 3, false, false, 9, 4 },
        { SceneCatalog.Lion, 4, 1, true, false, 10, 5 },
        { SceneCatalog.Lion, 6, 0, false, true, 12, 6 },
        { SceneCatalog.CrocMain, 2, 2, false, false, 4, 2 },
        { SceneCatalog.CrocMain, 2, 2, true, false, 5, 3 },
        { SceneCatalog.CrocMain, 5, 0, false, false, 8, 5 },
    };

    [Theory]
    [MemberData(nameof(Detours))]
    public void A_den_detour_at_a_later_step_shows_one_text_and_every_delivery_comes_back_to_the_step(
        int scene, int step, int meat, bool toMate, bool pickUp, int text, int targetIndex)
    {
        bool lion = scene == SceneCatalog.Lion;
        var play = new Play(scene, p =>
        {
            p.SetInt(lion ? ArrowController.ArrowTargetIndexKey : ArrowControllerFullCroc.ArrowTargetIndexCrocKey, step);
            p.SetInt(lion ? "MeatCountZebra" : "MeatCountZebraCroc", meat);
        });
        if (toMate) play.LeaveTheStone();
        string key = lion ? ArrowController.ArrowTargetIndexKey : ArrowControllerFullCroc.ArrowTargetIndexCrocKey;
        int stored = play.engine.Prefs.GetInt(key);
        var stepTarget = play.guide.targets[targetIndex];
        Assert.Equal(new[] { text }, play.Shown);
        Assert.Same(stepTarget, play.guide.target);

        for (int round = 1; round <= 3; round++)
        {
            if (pickUp) play.PickUp();
            else play.Bite();
            var shown = Assert.Single(play.Shown);
            Assert.NotEqual(text, shown);
            Assert.Same(play.Den, play.guide.target);

            play.Deliver();
            Assert.True(new[] { text }.SequenceEqual(play.Shown), $"delivery {round}: texts {string.Join(", ", play.Shown)}");
            Assert.Same(stepTarget, play.guide.target);
            Assert.Equal(stored, play.engine.Prefs.GetInt(key));
        }
        Assert.Empty(play.problems);
    }

    [Theory]
    [InlineData(SceneCatalog.Lion, 11, 12)]
    [InlineData(SceneCatalog.CrocMain, 6, 7)]
    public void The_mate_led_to_the_breeding_place_lies_down_there_and_the_hand_shows_the_place(int scene, int leadText, int asleepText)
    {
        var play = new Play(scene);
        var mate = play.Find<MotherController>();
        var player = play.Find<PlayerMovement>().transform;
        mate.familyDangerCount = 0; // the family predators' fight is not this test's
        play.guide.TargetIsMother();
        play.engine.RunFor(10f);
        Assert.True(play.guide.breedSensor!.activeInHierarchy, "the mate lies down on the breeding place's trigger");
        Assert.True(mate.motherSensor.following);

        // The player meets her, and walks to her bed with her in tow.
        player.position = mate.transform.position + new Vector3(1.5f, 0, 0);
        play.engine.RunFrames(1);
        mate.motherSensor.CallTriggerEnter(play.sensor.GetComponent<Collider>()!);
        Assert.Equal(new[] { leadText }, play.Shown);
        var bed = mate.breedPlace.position;
        for (int i = 0; i < 60 * 90 && !mate.isAsleep; i++)
        {
            var to = bed - player.position;
            to.Y = 0;
            if (to.Length() > 0.5f && Vector3.Distance(player.position, mate.transform.position) < 5f)
                player.position += Vector3.Normalize(to) * (2f / 60f);
            play.engine.RunFrames(1);
        }
        Assert.True(mate.isAsleep, "she never lay down at the breeding place");
        Assert.Equal(new[] { asleepText }, play.Shown);
        Assert.True(mate.breedManager!.activeInHierarchy);
        Assert.True(play.guide.breedHandTut!.activeInHierarchy);

        // From the meat place step on, the trigger and the hand are gone until the shrine.
        play.guide.TargetIsMeatPlace();
        Assert.False(play.guide.breedSensor!.activeSelf);
        Assert.False(play.guide.breedHandTut.activeInHierarchy);
        Assert.Empty(play.problems);
    }

    [Fact]
    public void The_meat_step_points_at_the_piece_or_at_the_predator_that_takes_it_and_then_at_the_herd()
    {
        var play = new Play(SceneCatalog.Lion, p => p.SetInt(ArrowController.ArrowTargetIndexKey, 2));
        var guide = (ArrowController)play.guide;
        var predator = guide.firstDanger!.gameObject;
        Assert.Equal("FirstDanger", predator.name);
        predator.SetActive(true);
        play.engine.RunFrames(1);

        // The lion met the predator before it stole: the arrow shows the predator.
        guide.TargetIsMeat();
        play.engine.RunFrames(1);
        Assert.Equal(new[] { 7 }, play.Shown);
        Assert.Same(predator.transform, guide.target);

        // It steals a piece, and drops it; the arrow follows the piece.
        var piece = play.engine.CreateObject("ZebraMeat");
        ((IMeatOnGroundGuide)guide).meatOnGround = piece;
        play.engine.RunFrames(1);
        Assert.Same(piece.transform, guide.target);

        // Dead with the piece gone, there is no meat to take back: on to the next zebra.
        play.engine.Destroy(piece);
        predator.GetComponentInChildren<DangerControllerBase>()!.dangerIsDead = true;
        play.engine.RunFrames(2);
        Assert.Same(guide.firstPrey, guide.target);
        Assert.NotNull(guide.target);
    }

    [Fact]
    public void The_lake_crocodile_comes_with_the_upgrade_stone_step_and_a_reload_past_it_keeps_it()
    {
        var play = new Play(SceneCatalog.Lion);
        var croc = ((ArrowController)play.guide).crocodiles!;
        Assert.NotNull(croc.GetComponent<Thornvey.Creatures.Enemies.EnemyCrocController>());
        Assert.False(croc.activeSelf);
        play.guide.TargetIsUpgradeStone();
        Assert.True(croc.activeSelf);

        var again = new Play(SceneCatalog.Lion, p => p.SetInt(ArrowController.ArrowTargetIndexKey, 4));
        Assert.True(((ArrowController)again.guide).crocodiles!.activeSelf);
    }

    [Theory]
    [InlineData(SceneCatalog.Lion, 10, 16)]
    [InlineData(SceneCatalog.CrocMain, 8, 11)]
    public void Meat_taken_while_earning_the_shrine_keeps_the_shrine_step(int scene, int shrineStep, int shrineText)
    {
        bool lion = scene == SceneCatalog.Lion;
        var play = new Play(scene, p => p.SetInt(lion ? ArrowController.ArrowTargetIndexKey : ArrowControllerFullCroc.ArrowTargetIndexCrocKey, shrineStep));
        var shrine = play.guide.targets[shrineStep];
        Assert.Equal(new[] { shrineText }, play.Shown);

        // The calls a bite and a delivery make while the child still eats: it has grown, they change nothing.
        play.guide.TargetIsMeatPlaceAgain();
        play.guide.TargetIsChildsPrey();
        Assert.Equal(new[] { shrineText }, play.Shown);
        Assert.Same(shrine, play.guide.target);
        Assert.Equal(shrineStep, play.guide.targetIndex);
        Assert.Empty(play.problems);
    }

    [Fact]
    public void The_crocodile_guide_brings_the_meat_place_store_back_on_a_reload_past_the_birth()
    {
        var play = new Play(SceneCatalog.CrocMain, p => p.SetInt(ArrowControllerFullCroc.ArrowTargetIndexCrocKey, 5));
        var guide = (ArrowControllerFullCroc)play.guide;
        Assert.NotNull(guide.meatPlaceSensor);
        Assert.True(guide.meatPlaceSensor!.activeSelf);
        Assert.NotNull(guide.meatPlaceSensor.GetComponentInChildren<MeatStoreZone>(includeInactive: true));
    }
}
