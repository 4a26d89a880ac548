/*
 * Follows a piece of meat from corpse or ground to the mouth and into the den hole, and checks the
 * counts, power, saved values, offers, guide steps and missions that change on the way. A typical
 * test builds a HuntBed with seeded saved values, gets a piece through EatCorpse or PickUpTheMeat,
 * enters the hole, then reads the result. Meat is credited at the moment of delivery, while the
 * power and the sinking of the piece need engine time, so those checks wait a second or more.
 * Tutorial state changes what a delivery does, so tests of plain deliveries switch it off first.
 * The last tests cover counts and power changed without a delivery by the player.
 */
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Tests.Level;

namespace Thornvey.Tests.Player.Sensor;

/// <summary>Eating at corpses, carrying a piece, handing it in at the den hole, and the meat debits and credits.</summary>
[Collection("Ads")]
public sealed class EatAndDeliverTests
{
    /// <summary>
    /// The flag exists on ProfileLevelManager, so a manager of another type is left as it is.
    /// </summary>
    private static void NoTutorial(HuntBed bed)
    {
        if (bed.Manager is ProfileLevelManager p) p.tutorial = false;
    }

    /// <summary>A level past its tutorial, where every delivery is credited (the bear's mate already met).</summary>
    private static HuntBed PastTheTutorial(Animal animal)
    {
        // The bed is handed over undisposed; the caller owns it and must dispose it.
        var bed = new HuntBed(animal);
        NoTutorial(bed);
        if (bed.Sensor is PlayerSecondSensorBear bear) bear.motherTutBear = true;
        return bed;
    }

    /// <summary>
    /// Kind sets the power (25, 35 or 45) and capacity sets the meat. Capacities 3, 1 and 5 are out
    /// of step with the power, so a power wrongly multiplied by capacity would fail: kind 0 would
    /// give 75 instead of 25.
    /// </summary>
    public static TheoryData<Animal, int, int, int> Deliveries
    {
        get
        {
            var d = new TheoryData<Animal, int, int, int>();
            foreach (var a in Enum.GetValues<Animal>())
            {
                d.Add(a, 0, 3, 25);
                d.Add(a, 1, 1, 35);
                d.Add(a, 2, 5, 45);
            }
            return d;
        }
    }

    [Theory]
    [MemberData(nameof(Deliveries))]
    public void A_delivery_adds_meat_times_the_capacity_and_credits_the_kinds_power(Animal animal, int kind, int capacity, int power)
    {
        using var bed = new HuntBed(animal, p =>
        {
            // Kind 0 starts at 4 in every row, so its delivery at capacity 3 must end at 7: added
            // to the stored count, not written over it.
            p.SetInt(HuntBed.MeatKeyOf(animal, 0), 4);
            p.SetInt(HuntBed.CapacityKeyOf(animal), capacity);
        });
        NoTutorial(bed);
        var s = bed.Sensor;
        // With the mate already met, the bear's delivery is an ordinary one and can be held to the
        // same numbers as the others.
        if (s is PlayerSecondSensorBear bear) bear.motherTutBear = true;
        LevelGame.SetPower(bed.Manager, 100);
        int before = s.MeatCount(kind);

        bed.EatCorpse(kind);
        var piece = s.meatIns!;
        // The piece is a copy named like its template, so the template is looked up by that name
        // under MeatTemplates to learn the unscaled size.
        var template = bed.Engine.SceneManager.ActiveScene!.AllObjects().First(o => o.name == piece.name && o.transform.Parent?.name == "MeatTemplates");
        // Each capacity level above the first adds a fifth to the size: capacity 1 gives 1.0, 3
        // gives 1.4 and 5 gives 1.8.
        float scale = 1f + 0.2f * (capacity - 1);
        Assert.Equal(template.transform.localScale * scale, piece.transform.localScale);
        Assert.Same(s.Mouth, piece.transform.Parent);
        // Read after the eating, because reaching a corpse asks for an interstitial too and only
        // the delivery's own request is wanted here.
        int requests = bed.InterstitialRequests;

        bed.Enter(bed.Hole);

        Assert.False(s.hasMeat);
        // Count and saved value change within the contact, before any frame runs, so a level left
        // right after the delivery keeps its meat.
        Assert.Equal(before + capacity, s.MeatCount(kind));
        Assert.Equal(before + capacity, bed.Prefs.GetInt(bed.MeatKey(kind)));
        Assert.True(s.collectingPower);
        Assert.Equal(requests + 1, bed.InterstitialRequests);
        // Power is not paid at once: collectingPower is set by the delivery and the amount is
        // complete within 1.5 seconds.
        bed.Seconds(1.5f);
        Assert.Equal(100 + power, bed.Power);
        Assert.Equal(100 + power, bed.Prefs.GetInt(bed.Manager.PowerKey));
        // The offer shown is the one for the delivered kind, and the other two stay hidden.
        Assert.Equal(new[] { kind == 0, kind == 1, kind == 2 }, Offers(s).Select(o => o.activeSelf));
    }

    /// <summary>
    /// Gives the three offers in kind order, 0 to 2, so a kind can index them. The bear's fields
    /// have other names but the same order.
    /// </summary>
    private static GameObject[] Offers(PlayerSecondSensorBase s) => s switch
    {
        PlayerSecondSensor l => new[] { l.multipleZebraMeatCon, l.multipleOstrichMeatCon, l.multipleBuffaloMeatCon },
        PlayerSecondSensorCroc c => new[] { c.multipleZebraMeatCon, c.multipleOstrichMeatCon, c.multipleBuffaloMeatCon },
        PlayerSecondSensorBear b => new[] { b.multipleMeatType1Con, b.multipleMeatType2Con, b.multipleMeatType3Con },
        _ => throw new ArgumentException(),
    };

    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Bear)]
    public void A_delivered_piece_sinks_below_the_hole_and_is_removed_and_leaving_the_hole_then_hides_the_offer(Animal animal)
    {
        using var bed = new HuntBed(animal);
        NoTutorial(bed);
        if (bed.Sensor is PlayerSecondSensorBear bear) bear.motherTutBear = true;
        bed.EatCorpse(0);
        var piece = bed.Sensor.meatIns!;

        bed.Enter(bed.Hole);
        Assert.Null(piece.transform.Parent); // let go of at once, sinking on its own
        bed.Seconds(0.5f);
        // The sinking takes between 0.5 and 1.1 seconds: halfway the piece still exists and is
        // lower than the mouth, at the end it is destroyed and meatIns is empty.
        Assert.False(piece.IsDestroyed);
        Assert.True(piece.transform.position.Y < bed.Sensor.Mouth.position.Y);
        bed.Seconds(0.6f);
        Assert.True(piece.IsDestroyed);
        Assert.Null(bed.Sensor.meatIns);

        // The offer outlives the piece; it is leaving the hole that hides it.
        Assert.True(Offers(bed.Sensor)[0].activeSelf);
        bed.Exit(bed.Hole);
        Assert.False(Offers(bed.Sensor)[0].activeSelf);
    }

    /// <summary>
    /// A corpse lying in the den (a kill by its edge), or a piece dropped there: the animal standing in the hole takes
    /// the piece and never enters the hole again, and the piece must still go in.
    /// </summary>
    [Theory]
    [InlineData(Animal.Lion, true)]
    [InlineData(Animal.Lion, false)]
    [InlineData(Animal.Croc, true)]
    [InlineData(Animal.Bear, true)]
    [InlineData(Animal.Bear, false)]
    public void A_piece_taken_while_standing_in_the_hole_goes_in_without_stepping_out(Animal animal, bool bite)
    {
        using var bed = PastTheTutorial(animal);
        var s = bed.Sensor;
        var hole = bed.Hole.transform.position;
        // The corpse is moved into the hole before the animal gets there, so both contacts begin
        // at the same place.
        if (bite) bed.Prey(bed.CorpseTag(0), bed.CorpseTag(0)).collider.transform.position = hole;
        // The animal walks in and stays: every contact it gets from here on comes from the physics.
        s.transform.Parent!.position = hole;
        // Gives physics time to report the touches that replace the calls to Enter.
        bed.Frames(2);
        int kind = 0;
        if (bite)
        {
            Assert.True(s.isEating);
            // A bite takes about one second, so the piece is in the mouth after this.
            bed.Seconds(1.1f);
        }
        else
        {
            // The bear needs a name containing Fish for kind 0; a zebra piece would be its kind 1.
            var ground = bed.Engine.CreateObject(animal == Animal.Bear ? "FishOnGround" : "ZebraMeatOnGround");
            kind = s.KindOf(ground.name);
            s.PickUpTheMeat(ground);
        }

        // No new entry comes, so the delivery in these frames has to come from the contact that
        // lasts.
        bed.Frames(3);
        Assert.False(s.hasMeat, "the piece stays in the mouth in the den");
        // Nothing was stored before, so one delivery leaves exactly one capacity's worth.
        Assert.Equal(s.CapacityLevel, s.MeatCount(kind));
        // One piece per visit to the corpse: the animal does not go on eating where it stands.
        bed.Seconds(1.5f);
        Assert.False(s.isEating || s.hasMeat);
        Assert.Equal(s.CapacityLevel, s.MeatCount(kind));
    }

    /// <summary>
    /// The same case as above, but with contacts made by hand: Enter comes with empty jaws and does
    /// nothing, and the later Stay has to deliver.
    /// </summary>
    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Croc)]
    [InlineData(Animal.Bear)]
    public void A_piece_taken_up_while_standing_in_the_den_hole_goes_in_without_stepping_out(Animal animal)
    {
        using var bed = PastTheTutorial(animal);
        var s = bed.Sensor;
        int before = s.MeatCount(0);
        // In the hole with empty jaws, then a corpse lying by it gives a piece: no new entry into the hole comes.
        bed.Enter(bed.Hole);
        bed.EatCorpse(0);
        Assert.True(s.hasMeat);

        bed.Stay(bed.Hole);
        Assert.False(s.hasMeat);
        Assert.Equal(before + 1, s.MeatCount(0));
        // A repeated Stay with an empty mouth must not credit the piece a second time.
        bed.Stay(bed.Hole);
        Assert.Equal(before + 1, s.MeatCount(0));
    }

    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Croc)]
    [InlineData(Animal.Bear)]
    public void A_bite_handed_in_before_the_next_frame_still_ends_the_eating(Animal animal)
    {
        using var bed = PastTheTutorial(animal);
        var s = bed.Sensor;
        int before = s.MeatCount(0);
        var (corpse, prey) = bed.Prey(bed.CorpseTag(0), bed.CorpseTag(0));
        bed.Enter(corpse);
        // Stepping one frame at a time stops right after the bite lands, so the delivery below
        // happens before the eating gets another frame to notice the full mouth. The limit of 120
        // frames, twice the length of a bite, keeps a failure from looping forever.
        for (int i = 0; i < 120 && !s.hasMeat; i++) bed.Frames(1);
        Assert.True(s.hasMeat);
        bed.Enter(bed.Hole);
        bed.Exit(corpse);

        // Time enough for two more bites. If the eating had gone on, the mouth would be full again
        // and the corpse would hold fewer than 2 of its 3 pieces.
        bed.Seconds(2.5f);
        Assert.False(s.hasMeat);
        Assert.False(s.isEating);
        Assert.Equal(before + 1, s.MeatCount(0));
        Assert.Equal(2, prey.numberOfRemainMeat);
    }

    [Fact]
    public void A_piece_picked_up_from_the_ground_is_switched_off_for_its_owner_after_it_sank()
    {
        using var bed = new HuntBed(Animal.Croc);
        var ground = bed.Engine.CreateObject("ZebraMeatOnGround");
        ground.tag = PlayerSecondSensorBase.MeatTag;
        var body = ground.AddComponent<Rigidbody>();
        var col = (Collider)ground.AddComponent(new BoxCollider());

        bed.Sensor.PickUpTheMeat(ground);
        Assert.True(bed.Sensor.hasMeat);
        // In the mouth the piece must follow its parent, so the body is made kinematic and its
        // collider goes off.
        Assert.True(body.isKinematic);
        Assert.False(col.enabled);
        Assert.Same(bed.Sensor.Mouth, ground.transform.Parent);
        Assert.Equal(Vector3.Zero, ground.transform.localPosition);

        bed.Enter(bed.Hole);
        Assert.Equal(1, bed.Sensor.MeatCount(0));
        bed.Seconds(1.1f);
        // A piece bitten from a corpse is destroyed after sinking, but this object was not made by
        // the sensor and is only switched off, so its owner can still use it.
        Assert.False(ground.IsDestroyed);
        Assert.False(ground.activeSelf);
    }

    [Fact]
    public void A_piece_named_with_no_kind_sinks_without_credit_but_the_interstitial_is_still_asked_for()
    {
        using var bed = new HuntBed(Animal.Lion);
        // The name holds none of the lion's kind words, so no count or power can be chosen for it.
        var odd = bed.Engine.CreateObject("Bone");
        bed.Sensor.PickUpTheMeat(odd);
        int power = bed.Power;

        bed.Enter(bed.Hole);
        bed.Seconds(1.2f);
        Assert.Equal(new[] { 0, 0, 0 }, Enumerable.Range(0, 3).Select(k => bed.Sensor.MeatCount(k)));
        Assert.Equal(power, bed.Power);
        Assert.Equal(1, bed.InterstitialRequests);
    }

    /// <summary>
    /// The order of the kind list decides, not the order of words in the name: "Ostrich Zebra leg"
    /// is 0 although Ostrich comes first. The bear has its own list, with Fish as 0 and Zebra as 1,
    /// and gives -1 for Ostrich. Text around the word, such as (Clone), does not matter.
    /// </summary>
    [Theory]
    [InlineData(Animal.Lion, "Ostrich Zebra leg", 0)] // the first kind word in the order zebra, ostrich, buffalo wins
    [InlineData(Animal.Lion, "BuffaloOstrich", 1)]
    [InlineData(Animal.Lion, "Fish", -1)]
    [InlineData(Animal.Bear, "Fish", 0)]
    [InlineData(Animal.Bear, "ZebraFish", 0)]
    [InlineData(Animal.Bear, "Zebra(Clone)", 1)]
    [InlineData(Animal.Bear, "Ostrich", -1)]
    public void The_kind_of_a_piece_is_read_from_its_name(Animal animal, string name, int kind)
    {
        using var bed = new HuntBed(animal);
        Assert.Equal(kind, bed.Sensor.KindOf(name));
    }

    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Croc)]
    [InlineData(Animal.Bear)]
    public void Each_eating_takes_one_bite_of_the_corpse_and_holds_the_animal_still(Animal animal)
    {
        using var bed = new HuntBed(animal);
        var s = bed.Sensor;
        var (corpse, prey) = bed.Prey(bed.CorpseTag(1), bed.CorpseTag(1));
        LevelGame.SetPower(bed.Manager, 100);

        // The corpse holds three pieces, so three visits empty it: 2, 1, then 0 remain.
        for (int visit = 1; visit <= 3; visit++)
        {
            bed.Enter(corpse);
            // Enter on the corpse and on the hole each ask once, so the total here is 1, 3 and 5
            // on the three visits.
            Assert.Equal(2 * visit - 1, bed.InterstitialRequests); // one at each corpse, one at each delivery
            // Half of a bite of about 60 frames, so the circle should be about half full and the
            // animal still held.
            bed.Frames(30);
            Assert.True(s.isEating);
            Assert.True(s.fillingCanvas.activeSelf);
            Assert.InRange(s.fillingCircle.fillAmount, 0.45f, 0.55f);
            Assert.True(StopMoving(s));
            Assert.True(Body(s).GetComponent<Animator>()!.GetBool("IsEating"));
            // Makes 61 frames in all, just past the end of the bite, when the hold on movement and
            // animation must be released.
            bed.Frames(31);
            Assert.True(s.hasMeat);
            Assert.False(s.isEating);
            Assert.False(StopMoving(s));
            Assert.False(Body(s).GetComponent<Animator>()!.GetBool("IsEating"));
            Assert.False(s.fillingCanvas.activeSelf);
            Assert.Equal(3 - visit, prey.numberOfRemainMeat);
            bed.Enter(bed.Hole);
            // Leaving the corpse closes the visit; the next Enter then counts as a new one and may
            // give another bite.
            bed.Exit(corpse);
        }
        bed.Seconds(1.5f);
        // Three deliveries of kind 1 at 35 each: 100 + 105 = 205.
        Assert.Equal(100 + 3 * 35, bed.Power); // the player's own bites cost no power
        // The last bite takes the tag away, so the empty corpse is no longer recognised as food.
        Assert.Equal(GameObject.Untagged, corpse.tag);
        Assert.Equal(3, s.MeatCount(1));
    }

    /// <summary>
    /// Brings the differently named controllers to their common base, so one test can check all
    /// three animals. A sensor type not listed here throws rather than passing unchecked.
    /// </summary>
    private static PlayerMovement Body(PlayerSecondSensorBase s) => s switch
    {
        PlayerSecondSensor l => l.playerController,
        PlayerSecondSensorCroc c => c.playerControllerCroc,
        PlayerSecondSensorBear b => b.playerControllerBear,
        _ => throw new ArgumentException(),
    };

    private static bool StopMoving(PlayerSecondSensorBase s) => Body(s).stopMoving;

    [Theory]
    [InlineData(Animal.Lion, false, false, true)]
    [InlineData(Animal.Lion, true, false, false)] // the lion does not pick up meat while it eats
    [InlineData(Animal.Lion, false, true, false)]
    [InlineData(Animal.Croc, true, false, true)]  // the crocodile and the bear do not ask
    [InlineData(Animal.Bear, false, true, false)]
    public void Bumping_into_meat_on_the_ground_picks_it_up_unless_the_animal_is_busy(Animal animal, bool eating, bool carrying, bool picks)
    {
        using var bed = new HuntBed(animal);
        var s = bed.Sensor;
        if (carrying) bed.EatCorpse(0);
        // Set directly, without a corpse, so that the flag alone decides whether the pickup is
        // refused.
        s.isEating = eating;
        var body = Body(s);
        var meat = bed.Engine.CreateObject("ZebraMeat");
        meat.tag = PlayerSecondSensorBase.MeatTag;
        // The meat is laid against the body and the pickup has to come from that touch while the
        // frames run, not from a call to Enter.
        meat.transform.position = body.transform.position + new Vector3(0, 0.8f, 0.3f);
        meat.AddComponent(new BoxCollider { size = new Vector3(0.4f, 0.4f, 0.4f) });

        bed.Frames(3);

        // Compared with this very object: in the carrying rows meatIns is not empty but holds the
        // earlier piece, and that must count as not picked up.
        Assert.Equal(picks, s.meatIns == meat);
        Assert.Equal(picks, meat.transform.Parent == s.Mouth);
    }

    [Fact]
    public void A_corpse_entered_while_carrying_gives_no_bite_but_still_asks_for_an_interstitial()
    {
        using var bed = new HuntBed(Animal.Lion);
        bed.EatCorpse(0);
        var (corpse, prey) = bed.Prey("OstrichCorpse", "OstrichCorpse");
        int requests = bed.InterstitialRequests;

        bed.Enter(corpse);
        bed.Seconds(1.5f);
        Assert.Equal(3, prey.numberOfRemainMeat);
        Assert.False(bed.Sensor.isEating);
        // The name shows the first piece is still the one carried, not replaced by an ostrich
        // piece.
        Assert.Equal("Zebra", bed.Sensor.meatIns!.name);
        Assert.Equal(requests + 1, bed.InterstitialRequests);
    }

    [Fact]
    public void Leaving_a_corpse_resets_the_fill_and_hides_the_circle()
    {
        using var bed = new HuntBed(Animal.Croc);
        var (corpse, _) = bed.Prey("DeerCorpse", "DeerCorpse");
        bed.Enter(corpse);
        bed.Frames(20);
        bed.Exit(corpse);
        // The fill had run for 20 frames, about a third of a bite; a later visit must not start
        // with that progress.
        Assert.Equal(0f, bed.Sensor.fillingAmount, 3);
        Assert.False(bed.Sensor.fillingCanvas.activeSelf);
    }

    [Fact]
    public void Dying_while_eating_ends_the_eating_and_a_revival_leaves_no_piece_in_the_mouth()
    {
        using var bed = new HuntBed(Animal.Lion);
        var s = bed.Sensor;
        var (corpse, prey) = bed.Prey("ZebraCorpse", "ZebraCorpse");
        bed.Enter(corpse);
        bed.Frames(20);

        // ResetEating clears the state and the circle, and switching the object off stops its
        // coroutines. Both are checked before any frame runs.
        s.ResetEating();
        s.gameObject.SetActive(false);
        Assert.False(s.isEating);
        Assert.False(s.fillingCanvas.activeSelf);
        Assert.Equal(0f, s.fillingAmount);
        Assert.Equal(0, s.RunningCoroutineCount);
        // Longer than a bite, so one that had survived the death would have taken a piece by now.
        bed.Seconds(2f);
        Assert.Equal(3, prey.numberOfRemainMeat);

        s.gameObject.SetActive(true);
        s.EnableSecondCollider();
        // Eating must work again after the revival, which also puts a piece in the mouth for the
        // next check.
        bed.EatCorpse(0);
        var piece = s.meatIns!;
        // Drops and destroys the carried piece without crediting it, so the hole entered below
        // finds an empty mouth and the count stays 0.
        s.CheckHasMeat();
        Assert.False(s.hasMeat);
        Assert.True(piece.IsDestroyed);
        bed.Enter(bed.Hole);
        Assert.Equal(0, s.MeatCount(0));
    }

    /// <summary>
    /// The step is chosen by the zebra count before the delivery is added. At 1 the lake matters as
    /// well: seen leads to the upgrade stone, not yet seen leads to the lake. From 3 the guide gets
    /// no call.
    /// </summary>
    public static TheoryData<int, bool, string> LionTutorialDeliveries => new()
    {
        { 0, false, "Prey" },
        { 1, true, "UpgradeStone" },
        { 1, false, "Lake" },
        { 2, false, "Mother" },
        { 3, false, "" },
    };

    [Theory]
    [MemberData(nameof(LionTutorialDeliveries))]
    public void A_delivery_in_the_lion_tutorial_points_the_guide_by_the_zebra_meat_stored_before_it(int zebra, bool lakeSeen, string target)
    {
        FakeLionGuide? guide = null;
        FakeLionMissions? missions = null;
        using var bed = new HuntBed(Animal.Lion, p => p.SetInt("MeatCountZebra", zebra), author: (b, s) =>
        {
            var lion = (PlayerSecondSensor)s;
            lion.playerArrowController = guide = b.Add<FakeLionGuide>(b.Object("Guide"));
            lion.taskbarManager = missions = b.Add<FakeLionMissions>(b.Object("Missions"));
        });
        var lion = (PlayerSecondSensor)bed.Sensor;
        lion.lakeIsSeen = lakeSeen;
        bed.EatCorpse(0);
        // Eating can call the guide too, so its calls are dropped to leave those of the delivery.
        guide!.calls.Clear();

        bed.Enter(bed.Hole);

        Assert.Equal(target.Length > 0 ? new[] { target } : Array.Empty<string>(), guide.calls);
        Assert.False(lion.multipleZebraMeatCon.activeSelf); // no offers and no missions in the tutorial
        Assert.Empty(missions!.calls);
    }

    [Fact]
    public void The_lion_tutorial_steps_of_eating_and_delivery_after_the_child_tutorial()
    {
        FakeLionGuide? guide = null;
        using var bed = new HuntBed(Animal.Lion, p => p.SetInt("MeatCountZebra", 1),
            author: (b, s) => ((PlayerSecondSensor)s).playerArrowController = guide = b.Add<FakeLionGuide>(b.Object("Guide")));
        // With this flag set, eating and delivering each add a MeatPlaceAgain call after their
        // usual one.
        guide!.childTutIsDone = true;

        bed.EatCorpse(0);
        Assert.Equal(new[] { "Haven3", "MeatPlaceAgain" }, guide.calls);
        Assert.True(guide.zebrasTutsIsDone);
        guide.calls.Clear();

        bed.Enter(bed.Hole);
        // One zebra stored and the lake unseen gives Lake, as in the table above, followed by the
        // extra step. The array comparison checks the order too.
        Assert.Equal(new[] { "Lake", "MeatPlaceAgain" }, guide.calls);
        Assert.True(guide.lastMeatTut);
    }

    /// <summary>
    /// A mission is reported only when the kind and the current level match: zebra at 1, ostrich at
    /// 8, buffalo at 14. The rows with levels 2 and 13 show that a neighbouring level reports
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "1")]
    [InlineData(0, 2, "")]
    [InlineData(1, 8, "8")]
    [InlineData(2, 14, "14")]
    [InlineData(2, 13, "")]
    public void A_lion_delivery_outside_the_tutorial_counts_for_its_mission(int kind, int level, string mission)
    {
        FakeLionMissions? missions = null;
        using var bed = new HuntBed(Animal.Lion,
            author: (b, s) => ((PlayerSecondSensor)s).taskbarManager = missions = b.Add<FakeLionMissions>(b.Object("Missions")));
        NoTutorial(bed);
        missions!.taskLevelLion = level;
        bed.EatCorpse(kind);
        bed.Enter(bed.Hole);
        Assert.Equal(mission.Length > 0 ? new[] { mission } : Array.Empty<string>(), missions.calls);
    }

    /// <summary>
    /// The meeting depends on the count found before the delivery: 2 meets, while 1 does not,
    /// although that delivery brings it to 2.
    /// </summary>
    [Theory]
    [InlineData(2, false, true)]
    [InlineData(1, false, false)]
    [InlineData(2, true, false)] // only once
    public void A_crocodile_without_the_full_tutorial_meets_its_mate_at_the_delivery_that_finds_two_zebra_meat(int zebra, bool alreadyMet, bool meets)
    {
        using var bed = new HuntBed(Animal.Croc, p =>
        {
            p.SetInt("MeatCountZebraCroc", zebra);
            // A saved 1 means already met; that row must not run the meeting again even with two
            // zebra meat.
            if (alreadyMet) p.SetInt("MotherTutCroc", 1);
        });
        var croc = (PlayerSecondSensorCroc)bed.Sensor;
        croc.crocWithTutorial = false;
        NoTutorial(bed);

        bed.EatCorpse(0);
        bed.Enter(bed.Hole);

        Assert.Equal(meets || alreadyMet, croc.motherCrocTut);
        // This key is written by the meeting itself, so it separates a meeting now from one loaded
        // as already done.
        Assert.Equal(meets ? 1 : 0, bed.Prefs.GetInt("FirstZebraTutCroc"));
        Assert.Equal(meets || alreadyMet ? 1 : 0, bed.Prefs.GetInt("MotherTutCroc"));
        // Meeting or not, the piece is credited: 2 becomes 3 and 1 becomes 2.
        Assert.Equal(zebra + 1, bed.Prefs.GetInt("MeatCountZebraCroc"));
    }

    /// <summary>
    /// As for the lion, the count before the delivery picks the target, but here 1 always leads to
    /// the upgrade stone and 2 already gives no call.
    /// </summary>
    [Theory]
    [InlineData(1, "UpgradeStone")]
    [InlineData(0, "Prey")]
    [InlineData(2, "")]
    public void A_delivery_in_the_crocodile_tutorial_points_its_guide(int zebra, string target)
    {
        FakeCrocGuide? guide = null;
        using var bed = new HuntBed(Animal.Croc, p => p.SetInt("MeatCountZebraCroc", zebra),
            author: (b, s) => ((PlayerSecondSensorCroc)s).arrowControllerFullCroc = guide = b.Add<FakeCrocGuide>(b.Object("Guide")));
        Assert.True(((PlayerSecondSensorCroc)bed.Sensor).gameManagerCroc.tutorial);
        bed.EatCorpse(0);
        guide!.calls.Clear();
        bed.Enter(bed.Hole);
        Assert.Equal(target.Length > 0 ? new[] { target } : Array.Empty<string>(), guide.calls);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(3, false)]
    public void A_crocodile_hunt_outside_the_tutorial_shows_the_first_missions_arrow_until_the_delivery(int level, bool arrowShown)
    {
        using var bed = new HuntBed(Animal.Croc);
        var croc = (PlayerSecondSensorCroc)bed.Sensor;
        NoTutorial(bed);
        croc.taskbarManagerCroc!.taskLevelCroc = level;

        bed.EatCorpse(0);
        // Set at both levels, so it records that the hunt reached this step and not that the arrow
        // is visible; level 3 has it true with the arrow hidden.
        Assert.True(croc.missionArrowIsShown);
        Assert.Equal(arrowShown, croc.missionArrow!.activeSelf);
        bed.Enter(bed.Hole);
        // The delivery hides the arrow whether or not it was visible, and the ordinary offer takes
        // its place.
        Assert.False(croc.missionArrow.activeSelf);
        Assert.True(croc.multipleZebraMeatCon.activeSelf);
    }

    [Fact]
    public void A_bear_fish_delivered_at_capacity_two_adds_two_type_one_meat_and_25_power_and_ends_fishing()
    {
        using var bed = new HuntBed(Animal.Bear, p => { p.SetInt("meatCountType1Bear", 3); p.SetInt("capacityLevelBear", 2); });
        var bear = (PlayerSecondSensorBear)bed.Sensor;
        bear.playerControllerBear.isFishing = true;
        LevelGame.SetPower(bed.Manager, 10);
        var fish = bed.Engine.CreateObject("Fish");
        fish.tag = PlayerSecondSensorBase.MeatTag;

        // A caught fish goes into the mouth through its own method, not through a corpse or a
        // pickup.
        bear.SetMeatInsForFish(fish);
        bed.Enter(bed.Hole);
        bed.Seconds(1.2f);

        // Meat follows capacity, 3 + 2 = 5, but power is paid once for the piece, 10 + 25 = 35.
        Assert.Equal(5, bear.meatCountType1Bear);
        Assert.Equal(35, bed.Power);
        Assert.False(bear.playerControllerBear.isFishing);
        // Like a piece from the ground, the fish is switched off and kept, not destroyed.
        Assert.False(fish.activeSelf);
        Assert.False(fish.IsDestroyed);
    }

    [Fact]
    public void The_bears_first_delivery_meets_its_mate_and_from_then_on_shows_the_offer()
    {
        // Built without PastTheTutorial, because this test needs the mate not yet met.
        using var bed = new HuntBed(Animal.Bear);
        var bear = (PlayerSecondSensorBear)bed.Sensor;
        bed.EatCorpse(1);
        bed.Enter(bed.Hole);
        Assert.True(bear.motherTutBear);
        Assert.Equal(1, bed.Prefs.GetInt("motherTutBear"));
        Assert.True(bear.multipleMeatType2Con.activeSelf);
    }

    /// <summary>
    /// The store may never hold more pieces than the count. With 5 owned and 5 in store the raid
    /// leaves 4, so the store gives one up; with 3 in store it still fits and stays. At zero the
    /// count does not go negative.
    /// </summary>
    [Theory]
    [InlineData(Animal.Lion, 5, 5, 4, 4)]  // the store's pieces are part of the count: it gives one up
    [InlineData(Animal.Lion, 5, 3, 4, 3)]
    [InlineData(Animal.Croc, 2, 2, 1, 1)]
    [InlineData(Animal.Lion, 0, 0, 0, 0)]  // nothing to steal
    public void A_den_raid_takes_one_zebra_meat_and_the_store_gives_one_up_when_it_holds_all_of_it(Animal animal, int owned, int inStore,
        int left, int storeLeft)
    {
        FakeZebraStore? store = null;
        using var bed = new HuntBed(animal, p => p.SetInt(HuntBed.MeatKeyOf(animal, 0), owned), author: (b, s) =>
        {
            store = b.Add<FakeZebraStore>(b.Object("ZebraMeatCatcher"));
            if (s is PlayerSecondSensor lion) lion.zebraMeatCatcher = store;
            if (s is PlayerSecondSensorCroc croc) croc.zebraMeatCatcher = store;
        });
        // Filled by hand after the build, so the number of stored pieces can differ from the
        // number owned.
        store!.pieces = inStore;

        bed.Sensor.PlayerLoseMeat();

        Assert.Equal(left, bed.Sensor.MeatCount(0));
        Assert.Equal(left, bed.Prefs.GetInt(bed.MeatKey(0)));
        Assert.Equal(storeLeft, store.pieces);
    }

    [Fact]
    public void A_bear_den_raid_takes_type_one_meat_with_no_store_involved()
    {
        using var bed = new HuntBed(Animal.Bear, p => p.SetInt("meatCountType1Bear", 2));
        bed.Sensor.PlayerLoseMeat();
        Assert.Equal(1, bed.Prefs.GetInt("meatCountType1Bear"));
        // The label must follow the count at once, without waiting for a frame.
        Assert.Equal("1", ((PlayerSecondSensorBear)bed.Sensor).meatCountType1Text.text);
    }

    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Bear)]
    public void A_grown_childs_delivery_pays_one_piece_and_25_30_or_35_power_at_once(Animal animal)
    {
        using var bed = new HuntBed(animal);
        LevelGame.SetPower(bed.Manager, 0);
        var s = bed.Sensor;
        s.PlayerReciveMeatAndPowerFromZebra();
        s.PlayerReciveMeatAndPowerFromOstrich();
        s.PlayerReciveMeatAndPowerFromBuffalo();
        // 25 + 30 + 35 = 90, read without running a frame. These amounts differ from the player's
        // own deliveries, which pay 25, 35 and 45 over time.
        Assert.Equal(90, bed.Power);
        Assert.Equal(90, bed.Prefs.GetInt(bed.Manager.PowerKey));
        Assert.Equal(new[] { 1, 1, 1 }, Enumerable.Range(0, 3).Select(k => bed.Prefs.GetInt(bed.MeatKey(k))));
        // The gradual payment used for the player's deliveries must not start here, or power would
        // still be changing after the checks.
        Assert.False(s.collectingPower);
    }

    [Fact]
    public void The_guide_restoring_a_step_sets_zebra_meat_and_power_outright()
    {
        using var bed = new HuntBed(Animal.Lion, p => p.SetInt("MeatCountZebra", 9));
        // Both values replace what was there: the stored 9 becomes 2, not 11.
        bed.Sensor.SetMeatAndPowerForArrow(2, 175);
        Assert.Equal(2, bed.Prefs.GetInt("MeatCountZebra"));
        Assert.Equal(175, bed.Power);
        Assert.Equal(175, bed.Prefs.GetInt("PowerAmount"));
    }

    [Fact]
    public void Entering_the_den_hole_without_meat_does_nothing()
    {
        using var bed = new HuntBed(Animal.Croc);
        NoTutorial(bed);
        // The sensor checks the mouth first, so neither the interstitial, the power nor the offer
        // of a real delivery may follow.
        bed.Enter(bed.Hole);
        Assert.Equal(0, bed.InterstitialRequests);
        Assert.False(bed.Sensor.collectingPower);
        Assert.False(((PlayerSecondSensorCroc)bed.Sensor).multipleZebraMeatCon.activeSelf);
    }
}
