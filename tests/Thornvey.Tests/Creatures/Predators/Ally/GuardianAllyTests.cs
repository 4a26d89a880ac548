/*
 * Puts a guardian ally beside its post in a PredatorBed scene and checks its fall, its fights and
 * its return to life. Bed writes the preferences first, since the scene reads the bought post and
 * a stored fall when it is created, and then opens the post and runs a frame. Fallen builds on Bed
 * for the revive tests, starting with the ally down and a chosen amount of power and meat. Pay and
 * the reward call are the two ways of reviving, and both are judged by the ally's state, the power
 * left and whether the spot is still showing.
 */
using Thornvey.Creatures.Predators;
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Tests.Level;

namespace Thornvey.Tests.Creatures.Predators;

/// <summary>The guardian ally: its stored fall, its fights and blows, its health, and the revive spot's payments.</summary>
public class GuardianAllyTests
{
    public static TheoryData<Animal> Animals => new() { Animal.Lion, Animal.Croc, Animal.Bear };

    /// <summary>
    /// The key differs per level by its suffix. It holds 1 while the ally is down and 0 while it
    /// stands.
    /// </summary>
    private static string DeadKey(Animal a) => "DangerFighterIsDead" + LevelGame.Suffix(a);

    /// <summary>A scene whose guardian post is bought; the lion's post comes on with the map's later zones, so it is opened here.</summary>
    private static PredatorBed Bed(Animal animal, bool dead = false, Action<Preferences>? more = null)
    {
        var bed = new PredatorBed(animal, p =>
        {
            // Past the first run, which would store every place as shut.
            p.SetInt("PowerAmount" + LevelGame.Suffix(animal), 0);
            p.SetInt(PredatorBed.PostKey(animal), 1);
            if (dead) p.SetInt(DeadKey(animal), 1);
            // Runs last, so a caller can overwrite the values set above.
            more?.Invoke(p);
        });
        bed.OpenPost();
        bed.Frames(1);
        return bed;
    }

    [Theory]
    [MemberData(nameof(Animals))]
    public void A_fresh_install_stores_0_and_an_ally_felled_before_a_restart_is_down_with_its_spot_when_created(Animal animal)
    {
        var fresh = Bed(animal);
        Assert.True(fresh.Ally.isActiveAndEnabled);
        // HasKey is asked as well, to tell a 0 that was stored from a key that was never written.
        Assert.True(fresh.Engine.Prefs.HasKey(DeadKey(animal)));
        Assert.Equal(0, fresh.Engine.Prefs.GetInt(DeadKey(animal)));
        Assert.False(fresh.Ally.isDead);
        Assert.False(fresh.ReviveSpot.gameObject.activeSelf);

        var fallen = Bed(animal, dead: true);
        var ally = fallen.Ally;
        Assert.True(ally.isDead);
        Assert.True(fallen.ReviveSpot.gameObject.activeInHierarchy);
        // A fallen ally can neither walk nor pick up new targets, and its health bar is hidden.
        Assert.False(ally.agent!.enabled);
        Assert.False(ally.detectorCollider!.enabled);
        Assert.False(ally.healthCanvas!.activeSelf);
    }

    /// <summary>
    /// Each row gives the starting health, the blows and whether it falls. From full health four
    /// blows of 10 must leave it standing and a fifth must fell it; with the limit at 0.05 and
    /// equal blows, each takes more than 0.19 and at most 0.2375. A blow of 0 at exactly 0.05
    /// leaves it up, so here the limit itself survives, unlike for the kinds the player strikes.
    /// </summary>
    public static TheoryData<float, float[], bool> Blows => new()
    {
        { 1f, new[] { 10f, 10f, 10f, 10f }, false },
        { 1f, new[] { 10f, 10f, 10f, 10f, 10f }, true },
        { 0.05f, new[] { 0f }, false },
        { 0.06f, new[] { 1f }, true },
    };

    [Theory]
    [MemberData(nameof(Blows))]
    public void Five_blows_of_10_fell_the_ally_and_one_left_at_005_stands(float start, float[] blows, bool falls)
    {
        var bed = Bed(Animal.Lion);
        var ally = bed.Ally;
        ally.healthAmount = start;
        foreach (var b in blows) ally.DangerFighterLoseHealth(b);
        // The flag, the revive spot and the stored key have to change together, or a restart would
        // bring back a different state from the one on screen.
        Assert.Equal(falls, ally.isDead);
        Assert.Equal(falls, bed.ReviveSpot.gameObject.activeSelf);
        Assert.Equal(falls ? 1 : 0, bed.Engine.Prefs.GetInt(DeadKey(Animal.Lion)));
        if (!falls) return;
        // A blow on a fallen ally must leave its health as it was.
        float health = ally.healthAmount;
        ally.DangerFighterLoseHealth(10f);
        Assert.Equal(health, ally.healthAmount);
    }

    [Theory]
    [InlineData("DangerSensor", true)]
    [InlineData("BigDangerSensor", true)]
    [InlineData("Dead", false)]
    [InlineData("FirstSensor", false)]
    public void The_detector_sends_the_ally_only_at_an_object_named_for_a_live_predators_sensor(string name, bool sends)
    {
        var bed = Bed(Animal.Croc);
        var ally = bed.Ally;
        var thing = bed.Engine.CreateObject(name);
        // BigDangerSensor contains the shorter name, so it gets the tag as well; the other two
        // stay untagged.
        thing.tag = name.Contains("DangerSensor") ? "DangerSensor" : GameObject.Untagged;
        thing.transform.position = ally.transform.position + new Vector3(6, 0, 0);
        thing.AddComponent<SphereCollider>().isTrigger = true;
        bed.Seconds(0.1f);
        Assert.Equal(sends, ally.attacking);
        // The detector is switched off while the ally is out on an attack and stays on when
        // nothing has sent it.
        Assert.Equal(!sends, ally.detectorCollider!.enabled);
    }

    /// <summary>
    /// Three sensors a metre apart come into range in the same step, before the detector can be
    /// switched off between them. A fight started for each would show as more than one coroutine on
    /// the detector.
    /// </summary>
    [Fact]
    public void A_pack_entering_the_detector_in_one_step_starts_one_fight()
    {
        var bed = Bed(Animal.Lion);
        var ally = bed.Ally;
        for (int i = 0; i < 3; i++)
        {
            var thing = bed.Engine.CreateObject("DangerSensor");
            thing.tag = "DangerSensor";
            thing.transform.position = ally.transform.position + new Vector3(6, 0, i);
            thing.AddComponent<SphereCollider>().isTrigger = true;
        }
        bed.Seconds(0.1f);
        Assert.True(ally.attacking);
        Assert.Equal(1, ally.detectorCollider!.GetComponent<DangerFighterDetectorBase>()!.RunningCoroutineCount);
    }

    [Theory]
    [MemberData(nameof(Animals))]
    public void The_ally_fights_a_predator_to_its_death_in_alternating_blows_is_paid_25_at_once_and_walks_home(Animal animal)
    {
        var bed = Bed(animal);
        bed.SetPower(100);
        var ally = bed.Ally;
        var d = bed.Standing(ally.transform.position + new Vector3(0, 0, 7f));
        var sensor = PredatorBed.SensorOf(d);
        sensor.maxHealth = 100;
        var seen = new List<int>();
        // Steps one frame at a time so that no change of the blow type is missed, and gives up
        // after 1200 frames.
        for (int i = 0; i < 60 * 20 && !sensor.isDead; i++)
        {
            int before = ally.hitAnimationType;
            bed.Frames(1);
            // Keeps the value that was just left behind, so 0, 1, 0, 1 stands for four changes,
            // the last of them away from 1.
            if (ally.hitAnimationType != before) seen.Add(before);
        }
        Assert.True(sensor.isDead);
        Assert.Equal(new[] { 0, 1, 0, 1 }, seen);
        // Read in the frame the predator dies, with no more frames run, so the 25 on top of the
        // 100 must be paid in that same frame.
        Assert.Equal(125, bed.Power);
        bed.Seconds(0.5f);
        Assert.False(ally.attacking);
        // The fight may end close to home, so being within 2 m of its place counts as well as
        // still walking there.
        Assert.True(ally.walking || Vector3.Distance(ally.transform.position, ally.dangerFighterPlace!.position) <= 2f);

        // The next fight goes on where the last left off.
        var next = bed.Standing(ally.transform.position + new Vector3(0, 0, 6f));
        Assert.True(bed.Until(() => ally.hitting, 10f));
        Assert.Equal(1, ally.hitAnimationType);
        _ = next;
    }

    [Theory]
    [InlineData("killed by the player")]
    [InlineData("left the scene")]
    public void A_target_that_is_no_live_predator_in_play_sends_the_ally_home_at_once(string how)
    {
        var bed = Bed(Animal.Bear);
        var ally = bed.Ally;
        // Moves the ally 10 m off its place so that it has a way home to walk, and puts the
        // predator 30 m further so that it cannot be reached within the few frames run here.
        ally.transform.position += new Vector3(10f, 0, 0);
        var d = bed.Standing(ally.transform.position + new Vector3(0, 0, 30f));
        bed.Frames(2);
        // Starts the attack by hand, as the test is about how it ends and not about the detector
        // finding the target.
        ally.StartCoroutine(ally.AttackDanger(PredatorBed.SensorOf(d).transform));
        bed.Frames(2);
        Assert.True(ally.attacking);
        if (how == "left the scene") d.dangerContainer!.gameObject.SetActive(false);
        else bed.Strike(d, 1000f);
        bed.Frames(2);
        Assert.False(ally.attacking);
        Assert.True(ally.walking);
        Assert.True(ally.detectorCollider!.enabled);
    }

    // ---- the revive spot ----

    private static PredatorBed Fallen(Animal animal, int power, int meat, int extension = 0)
    {
        var bed = Bed(animal, dead: true);
        // Each level type keeps its shrine extension in a field of its own, so the level has to be
        // matched first.
        switch (bed.Level)
        {
            case GameManager m: m.extendShrineLevel = extension; break;
            case GameManagerCroc m: m.extendShrineLevelCroc = extension; break;
            case GameManagerBear m: m.extendShrineLevelBear = extension; break;
        }
        bed.SetPower(power);
        // MeatCount gives a reference that can be assigned to. Index 0 goes with meatType 1, and
        // the type is fixed here because the spot otherwise draws it at random.
        bed.Sensor.MeatCount(0) = meat;
        bed.ReviveSpot.meatType = 1;
        return bed;
    }

    /// <summary>
    /// The managers do not share one name for the paid revive: the bear's method is called
    /// differently from the other two.
    /// </summary>
    private static void Pay(PredatorBed bed)
    {
        switch (bed.ReviveSpot)
        {
            case DangerFighterReviveManagerBear bear: bear.DangerFighterReviveIsClicked(); break;
            case DangerFighterReviveManagerCroc croc: croc.DangerFighterRevived(); break;
            case DangerFighterReviveManager lion: lion.DangerFighterRevived(); break;
        }
    }

    [Theory]
    [MemberData(nameof(Animals))]
    public void A_paid_revive_takes_200_power_and_3_meat_cuts_the_store_and_sends_the_ally_home_at_full_health(Animal animal)
    {
        var bed = Fallen(animal, 250, 3);
        // Looks for either of the two catcher types. In a level with neither, store is null and
        // the checks on its pieces are passed over.
        var store = bed.Engine.FindObjectsOfType<MeatStoreCounter>(includeInactive: true)
            .FirstOrDefault(s => s is ZebraMeatCatcher or ZebraMeatCatcherCroc);
        store?.SetGrowMeatAmount(3);
        var spot = bed.ReviveSpot;
        // It fell in a fight, away from home.
        bed.Ally.transform.position += new Vector3(10, 0, 0);
        Pay(bed);
        var ally = bed.Ally;
        Assert.False(ally.isDead);
        Assert.Equal(1f, ally.healthAmount);
        Assert.True(ally.walking);
        // 250 less 200 leaves 50, and 3 less 3 leaves no meat, both in the player's count and in
        // the store's pieces.
        Assert.Equal(50, bed.Power);
        Assert.Equal(0, bed.Meat);
        if (store is not null) Assert.Equal(0, store.Pieces);
        Assert.False(spot.gameObject.activeSelf);
        Assert.False(spot.dfRevivePanel!.activeSelf);
        Assert.Equal(0, bed.Engine.Prefs.GetInt(DeadKey(animal)));
        // With extension 0 only the first kind is open, so a new draw after the revive can give
        // nothing but 1.
        Assert.Equal(1, spot.meatType);
        Assert.True(spot.meatImages[0].activeSelf);
    }

    /// <summary>
    /// Each row is short of just one thing, 2 meat out of 3 or 150 power out of 200, so the popup
    /// that opens shows which check refused. Neither amount is touched.
    /// </summary>
    [Theory]
    [InlineData(250, 2, "meat")]
    [InlineData(150, 3, "power")]
    public void A_revive_short_of_meat_or_power_shows_its_popup_and_takes_nothing(int power, int meat, string popup)
    {
        var bed = Fallen(Animal.Lion, power, meat);
        Pay(bed);
        bed.Frames(1);
        Assert.True(bed.Ally.isDead);
        Assert.Equal(power, bed.Power);
        Assert.Equal(meat, bed.Meat);
        Assert.Equal(popup == "meat", bed.Sensor.notEnoughMeatPanel.activeSelf);
        Assert.Equal(popup == "power", bed.Level.noPowerPanel.activeSelf);
    }

    /// <summary>
    /// An extension of 0, 1 or 2 opens one more kind than its number, and 3 adds nothing beyond the
    /// third.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 1 })]
    [InlineData(1, new[] { 1, 2 })]
    [InlineData(2, new[] { 1, 2, 3 })]
    [InlineData(3, new[] { 1, 2, 3 })]
    public void The_kind_asked_for_is_drawn_from_those_the_extension_has_opened(int extension, int[] kinds)
    {
        var bed = Fallen(Animal.Croc, 0, 0, extension);
        var spot = bed.ReviveSpot;
        var seen = new SortedSet<int>();
        // If the kinds are equally likely, 200 draws make missing one practically impossible. The
        // sorted set puts them in the order the expected arrays use.
        for (int i = 0; i < 200; i++)
        {
            spot.ChooseMeatType();
            seen.Add(spot.meatType);
            Assert.Equal(1, spot.meatImages.Count(m => m.activeSelf));
            // Types count from 1 and images from 0, and just the one image that matches may be
            // showing.
            Assert.True(spot.meatImages[spot.meatType - 1].activeSelf);
        }
        Assert.Equal(kinds, seen);
    }

    /// <summary>
    /// The crocodile with 150 pays 100 and keeps 50. With only 50 it cannot pay, so nothing is
    /// taken, yet the ally still gets up.
    /// </summary>
    [Theory]
    [InlineData(Animal.Lion, 0, 0)]
    [InlineData(Animal.Croc, 150, 50)]
    [InlineData(Animal.Croc, 50, 50)]
    [InlineData(Animal.Bear, 150, 50)]
    public void An_ad_revive_is_free_for_the_lion_and_takes_100_power_from_the_crocodile_and_bear_when_there_is(Animal animal, int power, int after)
    {
        var bed = Fallen(animal, power, 0);
        bed.ReviveSpot.DangerFighterRevivedWithReward();
        Assert.False(bed.Ally.isDead);
        Assert.Equal(after, bed.Power);
        Assert.False(bed.ReviveSpot.gameObject.activeSelf);
    }

    [Fact]
    public void Standing_in_the_spot_shows_the_panel_while_the_ally_is_down()
    {
        var bed = Fallen(Animal.Bear, 0, 0);
        var spot = bed.ReviveSpot;
        // The player is moved by position alone, so a tenth of a second has to pass for the spot
        // to notice it arriving, and again for it leaving.
        bed.Player.transform.position = spot.transform.position;
        bed.Seconds(0.1f);
        Assert.True(spot.dfRevivePanel!.activeSelf);
        bed.Player.transform.position = spot.transform.position + new Vector3(20, 0, 0);
        bed.Seconds(0.1f);
        Assert.False(spot.dfRevivePanel.activeSelf);
    }
}
