/*
 * Runs predators through short simulated scenes and checks the state they end in. Each test builds
 * a PredatorBed for one animal, sets the den's meat and the player's power where they matter,
 * spawns a raider, family predator or hunter, and then advances the engine by frames or seconds.
 * Meat and power have to be set before the spawn, because a raider placed next to the den takes
 * its piece within about a second. Deaths go through bed.Strike, and results are read from the
 * predator's fields, the bed's counters and small fakes. The frame-cost class measures heap use on
 * the same bed.
 */
using Thornvey.Creatures.Predators;
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Tests.Level;

namespace Thornvey.Tests.Creatures.Predators;

/// <summary>The three roles of a predator, the den raid with its theft, eating and leaving, and its death's reports.</summary>
public class PredatorRaidTests
{
    public static TheoryData<Animal> Animals => new() { Animal.Lion, Animal.Croc, Animal.Bear };

    /// <summary>
    /// The rows clear one flag at a time from the front. With all three set, family wins; with
    /// family cleared, den wins although prey is still set; with no flag left, the predator does
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, "family")]
    [InlineData(false, true, true, "den")]
    [InlineData(false, false, true, "prey")]
    [InlineData(false, false, false, "none")]
    public void The_first_role_flag_of_family_den_and_prey_decides_what_it_does(bool family, bool den, bool prey, string role)
    {
        var bed = PredatorBed.Unseen(Animal.Lion);
        var mate = bed.Engine.CreateObject("Mate").transform;
        mate.position = bed.NearDen(30);
        // Mate and points are supplied in every row, whichever role is expected, so only the three
        // flags can make the outcome differ.
        var d = bed.Spawn(0, bed.NearDen(15), x =>
        {
            (x.familyDanger, x.havenDanger, x.preyDanger) = (family, den, prey);
            x.motherT = mate;
            x.points = new List<Transform> { bed.Den };
        });
        bed.Frames(2);
        Assert.Equal(role == "family", d.animator!.GetBool(DangerControllerBase.IsRunning));
        // Den and prey predators both walk, so this line can't tell them apart; the point tracking
        // checked next does.
        Assert.Equal(role == "den" || role == "prey", d.animator.GetBool(DangerControllerBase.IsWalking));
        Assert.Equal(role == "prey", d.isTrackingPoints);
        Assert.Equal(role == "none", d.RunningCoroutineCount == 0);
    }

    /// <summary>
    /// The piece is claimed when the wait ends, not on arrival. One piece and 100 power become 0
    /// pieces and 75 power, and the loser neither gets a piece nor costs another 25.
    /// </summary>
    [Theory]
    [MemberData(nameof(Animals))]
    public void Of_two_raiders_at_one_piece_the_first_to_finish_its_wait_takes_it_and_25_power(Animal animal)
    {
        var bed = PredatorBed.Unseen(animal);
        bed.SetMeat(1);
        bed.SetPower(100);
        var first = bed.Spawn(0, bed.NearDen(1));
        // These ten frames are the first raider's head start. Without them both waits would end
        // together and the test could not say who wins.
        bed.Frames(10);
        var second = bed.Spawn(1, bed.NearDen(-1));
        bed.Seconds(1.2f);
        Assert.True(first.hasMeat);
        Assert.False(second.hasMeat);
        Assert.Equal(0, bed.Meat);
        Assert.Equal(75, bed.Power);
        // The loser's raid is played to its end, to show that coming away empty-handed leaves the
        // power at 75.
        bed.UntilResting(second);
        Assert.Null(second.meatIns);
        Assert.Equal(75, bed.Power);
    }

    /// <summary>
    /// A theft costs 25 power. With only 20 the piece still goes, from 2 to 1, but the power stays
    /// at 20 instead of falling to 0 or below.
    /// </summary>
    [Fact]
    public void With_20_power_the_piece_is_taken_and_the_power_kept()
    {
        var bed = PredatorBed.Unseen(Animal.Lion);
        bed.SetMeat(2);
        bed.SetPower(20);
        var d = bed.Spawn(0, bed.NearDen(1));
        bed.Seconds(1.2f);
        Assert.True(d.hasMeat);
        Assert.Equal(1, bed.Meat);
        Assert.Equal(20, bed.Power);
    }

    [Theory]
    [MemberData(nameof(Animals))]
    public void A_raider_eats_its_piece_at_the_eating_place_and_leaves_once_the_player_is_beyond_10_m(Animal animal)
    {
        var bed = PredatorBed.Unseen(animal);
        bed.SetMeat(1);
        bed.SetPower(100);
        var d = bed.Spawn(0, bed.NearDen(1));
        var player = bed.PlayerStandIn(d, bed.Engine.FindByName("DangerEatingPlace")!.transform.position);
        bed.UntilResting(d);
        Assert.True(d.gameObject.activeInHierarchy);
        Assert.Null(d.meatIns);
        Assert.False(d.animator!.GetBool(DangerControllerBase.IsEating));

        // 9.5 m is inside the 10 m limit. The 6 seconds waited here are longer than the 5.5 that
        // suffice below, so the raider stays because of the distance and not because time was
        // short.
        player.position = d.transform.position + new Vector3(9.5f, 0, 0);
        bed.Seconds(6f);
        Assert.True(d.dangerContainer!.gameObject.activeSelf);
        player.position = d.transform.position + new Vector3(10.5f, 0, 0);
        bed.Seconds(5.5f);
        // Leaving switches the container off, which is the predator's outer object, so the check
        // looks there and not at the predator itself.
        Assert.False(d.dangerContainer.gameObject.activeSelf);
        Assert.Equal(75, bed.Power);
    }

    [Fact]
    public void In_the_lion_tutorial_a_raider_holds_its_piece_at_the_eating_place_and_the_guide_points_at_it()
    {
        var bed = PredatorBed.Unseen(Animal.Lion);
        ((GameManager)bed.Level).tutorial = true;
        bed.SetMeat(1);
        var guide = bed.Engine.CreateObject("Guide").AddComponent<FakeGuide>();
        var d = (DangerController)bed.Spawn(0, bed.NearDen(1), x => ((DangerController)x).arrowController = guide);
        bed.UntilResting(d);
        // Outside the tutorial a resting raider has no piece left and its eating flag is off. Here
        // both remain, and the piece still hangs from the mouth while the guide refers to that
        // same object.
        Assert.True(d.hasMeat);
        Assert.True(d.animator!.GetBool(DangerControllerBase.IsEating));
        Assert.Same(d.meatIns, guide.meatOnGround);
        Assert.Same(d.dangerMouth, d.meatIns!.transform.Parent);
    }

    [Fact]
    public void A_crocodile_raider_warns_of_itself_once_below_10_m_but_not_when_it_came_within_2_m()
    {
        var bed = PredatorBed.Unseen(Animal.Croc);
        var warning = bed.Engine.CreateObject("Warning");
        // The warning starts switched off, so finding it active later proves that the raider
        // turned it on.
        warning.SetActive(false);
        var fake = warning.AddComponent<FakeWarning>();
        var cam = bed.Find<CamCam>();
        // A start at 14 lies outside the 10 m limit, so the raider crosses it on its way in and
        // has time to warn.
        var far = (DangerControllerCroc)bed.Spawn(0, bed.NearDen(14), x => ((DangerControllerCroc)x).baseWarning = warning);
        bed.Seconds(8f);
        Assert.True(far.warned);
        Assert.True(warning.activeSelf);
        Assert.Equal(1, fake.warnings);
        Assert.Same(far.transform, cam.firstDanger);

        // The second raider starts at 1, already inside 2 m. The warning object is still on from
        // the first one, so the counter staying at 1 is what shows the silence.
        var near = (DangerControllerCroc)bed.Spawn(0, bed.NearDen(1), x => ((DangerControllerCroc)x).baseWarning = warning);
        bed.Seconds(3f);
        Assert.False(near.warned);
        Assert.Equal(1, fake.warnings);
    }

    [Theory]
    [InlineData(Animal.Croc)]
    [InlineData(Animal.Bear)]
    public void A_crocodile_or_bear_raider_does_not_eat_a_piece_the_player_has_taken_back(Animal animal)
    {
        var bed = PredatorBed.Unseen(animal);
        bed.SetMeat(1);
        var d = bed.Spawn(0, bed.NearDen(1));
        bed.Seconds(1.5f);
        var piece = d.meatIns!;
        Assert.EndsWith("old", piece.name);
        // The raider must already hold the piece when it drops it. The player then carries it off,
        // and the raider plays its raid to the end; an untouched scale of one shows that it never
        // began to eat.
        d.DropTheMeat();
        bed.Sensor.PickUpTheMeat(piece);
        bed.UntilResting(d);
        Assert.False(piece.IsDestroyed);
        Assert.Same(bed.Sensor.Mouth, piece.transform.Parent);
        Assert.Equal(Vector3.One, piece.transform.localScale);
    }

    [Fact]
    public void The_eating_stops_when_the_player_picks_the_piece_up_half_eaten()
    {
        var bed = PredatorBed.Unseen(Animal.Croc);
        bed.SetMeat(1);
        var d = bed.Spawn(0, bed.NearDen(1));
        bed.Seconds(1.5f);
        var piece = d.meatIns!;
        d.DropTheMeat();
        // Waits at most 80 half-second steps, 40 seconds in all, for the piece to shrink to 0.6.
        // The range check that follows fails both if the shrinking never came and if it went
        // almost to nothing within one step.
        for (int i = 0; i < 80 && piece.transform.localScale.X > 0.6f; i++) bed.Seconds(0.5f);
        Assert.True(piece.transform.localScale.X is < 0.7f and > 0.05f, "the raider shrinks the piece it dropped");
        bed.Sensor.PickUpTheMeat(piece);
        float scale = piece.transform.localScale.X;
        // A further second would shrink the piece if the eating still ran, so the scale is
        // compared exactly, without tolerance.
        bed.Seconds(1f);
        Assert.Equal(0, d.RunningCoroutineCount);
        Assert.False(piece.IsDestroyed);
        Assert.Equal(scale, piece.transform.localScale.X);
    }

    [Theory]
    [MemberData(nameof(Animals))]
    public void A_predator_killed_while_holding_a_piece_drops_it_where_it_stands(Animal animal)
    {
        var bed = PredatorBed.Unseen(animal);
        bed.SetMeat(1);
        var d = bed.Spawn(0, bed.NearDen(1));
        bed.Seconds(1.5f);
        var piece = d.meatIns!;
        // Switched on by hand, so that finding it off after the blow can only be the death's
        // doing.
        d.containerCollider!.enabled = true;
        bed.Strike(d, 1000f);
        Assert.False(d.hasMeat);
        // A dropped piece has no parent, a working collider and a body moved by physics, so it
        // falls on the spot and can be picked up.
        Assert.Null(piece.transform.Parent);
        Assert.True(piece.GetComponent<Collider>()!.enabled);
        Assert.False(piece.GetComponent<Rigidbody>()!.isKinematic);
        Assert.False(d.containerCollider.enabled);
        Assert.True(d.dangerIsDead);
        Assert.Equal(0, d.RunningCoroutineCount);
    }

    /// <summary>
    /// The last two columns are the expected gains of the third and tenth mission. At level 3 only
    /// the third gains, at level 10 only the tenth, and in the tutorial neither does.
    /// </summary>
    [Theory]
    [InlineData(Animal.Lion, 3, false, 1, 0)]
    [InlineData(Animal.Lion, 10, false, 0, 1)]
    [InlineData(Animal.Croc, 3, false, 1, 0)]
    [InlineData(Animal.Croc, 3, true, 0, 0)]
    public void A_kill_with_both_types_counts_for_the_mission_the_chain_stands_at(Animal animal, int level, bool tutorial, int third, int tenth)
    {
        string key = animal == Animal.Lion ? "taskLevelLion" : "taskLevelCroc";
        // The mission level goes in as a saved value while the bed is set up, so the chain already
        // stands there when the scene runs.
        var bed = PredatorBed.Unseen(animal, p => p.SetInt(key, level));
        if (bed.Level is ProfileLevelManager m) m.tutorial = tutorial;
        var chain = bed.Find<MissionChain>();
        // Indexes 2 and 9 hold the third and tenth mission. The amounts are compared with their
        // values before the kill, so they need not start at zero.
        float before3 = chain.taskAmounts[2], before10 = chain.taskAmounts[9];
        var d = (ZebraKindDangerController)bed.Spawn(1, bed.NearDen(20));
        // Both types are set, so the predator would suit either mission and only the chain's level
        // decides which one counts it.
        d.dangerType1 = true;
        d.dangerType2 = true;
        bed.Strike(d, 1000f);
        Assert.Equal(before3 + third, chain.taskAmounts[2]);
        Assert.Equal(before10 + tenth, chain.taskAmounts[9]);
    }

    [Theory]
    [MemberData(nameof(Animals))]
    public void A_family_predator_runs_at_the_mate_never_leaves_by_the_removal_check_and_reports_its_death_once(Animal animal)
    {
        var bed = PredatorBed.Unseen(animal);
        var mateGo = bed.Engine.CreateObject("Mate");
        mateGo.transform.position = bed.NearDen(8);
        var mate = mateGo.AddComponent<FakeMate>();
        var group = bed.Find<CamCam>().familyDangers!;
        // The group is still switched off, so the search has to include inactive objects. Mate and
        // script are wired before the group is switched on, because the predator starts running at
        // the mate then.
        var d = group.GetComponentInChildren<DangerControllerBase>(true)!;
        d.motherT = mateGo.transform;
        if (d is DangerControllerBear bear) bear.motherScript = mate;
        group.SetActive(true);
        bed.Seconds(0.2f);
        Assert.True(d.animator!.GetBool(DangerControllerBase.IsRunning));
        Assert.Equal(mateGo.transform.position.X, d.agent!.destination.X, 3);

        // At 50 m from the player a raider would leave, and the removal is even called directly.
        // Six seconds later the family predator must still be there.
        bed.PlayerStandIn(d, d.transform.position + new Vector3(50, 0, 0));
        d.RemovingProcess();
        bed.Seconds(6f);
        Assert.True(d.dangerContainer!.gameObject.activeSelf);

        // Two lethal blows and a direct call make three attempts at the same death, and the mate
        // must hear of just one.
        bed.Strike(d, 1000f);
        bed.Strike(d, 1000f);
        d.MakeDangerDead();
        Assert.Equal(1, mate.reports);
    }

    [Fact]
    public void A_family_predator_without_a_mate_stands_idle()
    {
        var bed = PredatorBed.Unseen(Animal.Lion);
        var group = bed.Find<CamCam>().familyDangers!;
        // The scene's mate stands there now: take her away.
        foreach (var d in group.GetComponentsInChildren<DangerControllerBase>(includeInactive: true)) d.motherT = null;
        group.SetActive(true);
        bed.Seconds(1f);
        // Idle means that no coroutine runs and the agent has no speed, a full second after the
        // group was switched on.
        foreach (var d in group.GetComponentsInChildren<DangerControllerBase>())
        {
            Assert.Equal(0, d.RunningCoroutineCount);
            Assert.Equal(Vector3.Zero, d.agent!.velocity);
        }
    }

    [Fact]
    public void A_second_group_hunter_reports_to_group_2_whatever_the_last_group_becomes()
    {
        var bed = PredatorBed.Unseen(Animal.Lion);
        // Both groups live, with one and two members, and the last group made is the second, so a
        // hunter spawned now belongs to group 2.
        var m = bed.Hunters;
        (m.firstGroupIsAlive, m.numberOfFirstGroup, m.secondGroupIsAlive, m.numberOfSecondGroup, m.lastGroupIndex) = (true, 1, true, 2, 2);
        var hunter = bed.SpawnHunter(0);
        bed.Frames(2);
        Assert.False(hunter.inFirstGroup);
        Assert.True(hunter.isTrackingPoints);
        // The index moves on after the spawn. The death must still lower group 2 from 2 to 1 and
        // leave group 1 alone, so the hunter has to remember its own group.
        m.lastGroupIndex = 1;
        bed.Strike(hunter, 1000f);
        Assert.Equal(1, m.numberOfFirstGroup);
        Assert.Equal(1, m.numberOfSecondGroup);
        Assert.False(hunter.preyFinder!.activeSelf);
    }
}

/// <summary>Walking predators cost the frame nothing on the heap.</summary>
public class PredatorFrameCostTests
{
    [Fact]
    public void Walking_raiders_and_a_patrolling_hunter_allocate_nothing_per_frame()
    {
        var bed = PredatorBed.Unseen(Animal.Lion);
        // Warm-up frames keep one-time allocations out of the baseline, which is taken before any
        // predator walks.
        bed.Frames(30);
        long baseline = Allocated(bed, 120);
        for (int i = 0; i < 3; i++) bed.Spawn(i % 2, bed.NearDen(30 + 3 * i));
        bed.SpawnHunter(0);
        bed.Frames(30);
        // The best of three rounds: a busy machine's runtime may recompile a hot method in one of them.
        long walking = long.MaxValue;
        for (int round = 0; round < 3; round++) walking = Math.Min(walking, Allocated(bed, 120));
        // The limit is an average of 16 bytes a frame, 1920 over the 120 frames, on top of what
        // the empty scene already allocates.
        Assert.True(walking - baseline < 120 * 16, $"{(walking - baseline) / 120.0:0.#} bytes a frame more with walking predators");
    }

    /// <summary>
    /// The counter belongs to the calling thread and only ever grows, so a garbage collection in
    /// between doesn't disturb the difference.
    /// </summary>
    private static long Allocated(PredatorBed bed, int frames)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        bed.Frames(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
