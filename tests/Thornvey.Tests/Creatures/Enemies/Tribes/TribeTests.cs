using Thornvey.Creatures;
using Thornvey.Creatures.Enemies;
using Thornvey.Level;
using Thornvey.Tests.Level;

namespace Thornvey.Tests.Creatures.Humans;

/// <summary>The tribe camps of the lion and crocodile scenes and the bear forest's tribesmen.</summary>
public class TribeTests
{
    /// <summary>
    /// The bear is left out because the helpers below treat whatever is not the crocodile as the
    /// lion. With a bear they would look for the lion's camp parent and taskbar manager.
    /// </summary>
    public static TheoryData<Animal> Camps => new() { Animal.Lion, Animal.Croc };

    /// <summary>The scene's camp, switched on as once its house stands (lion) or the second extension came (crocodile).</summary>
    private static TribesManager OpenCamp(HunterBed bed)
    {
        // The camp is found while it is still switched off, so this lookup has to reach inactive
        // objects.
        var camp = bed.Find<TribesManager>();
        // The two scenes switch on different objects: the crocodile's level holds its tribes
        // object, while the lion's camp hangs under a parent that is off.
        if (bed.Animal == Animal.Croc) ((GameManagerCroc)bed.Level).tribes!.SetActive(true);
        else camp.transform.Parent!.gameObject.SetActive(true);
        // Fails here if another parent or the component itself is still off, rather than later as
        // a band that never comes.
        Assert.True(camp.isActiveAndEnabled);
        return camp;
    }

    /// <summary>
    /// The camp's inactive template is not in this list, but tribesmen already killed can be, so
    /// callers that need the living filter on triggerDead.
    /// </summary>
    private static List<TribeControllerBase> Band(HunterBed bed) => bed.Engine.FindObjectsOfType<TribeControllerBase>();

    /// <summary>
    /// Kills through the health controller instead of setting triggerDead, so that the camp's alive
    /// count and the mission count follow from the death as in play.
    /// </summary>
    private static void Kill(HunterBed bed, TribeControllerBase t)
        => t.GetComponent<HealthControllerEnemyBase>()!.ReduceHealth(bed.Player.transform, 10000f);

    private static MissionChain Chain(HunterBed bed) => bed.Animal == Animal.Croc ? bed.Find<TaskbarManagerCroc>() : bed.Find<TaskbarManagerLion>();

    /// <summary>
    /// Mission numbers start at 1, so the amount of a mission is read at taskAmounts[mission - 1].
    /// </summary>
    private static int Mission(Animal a) => a == Animal.Croc ? TribeControllerCroc.Mission : TribeController.Mission;

    /// <summary>
    /// Each scene keeps its level in its own field. Set it before a kill, because the kill is
    /// counted by the level that holds when it happens.
    /// </summary>
    private static void SetMission(HunterBed bed, int level)
    {
        if (bed.Level is GameManagerCroc) bed.Find<TaskbarManagerCroc>().taskLevelCroc = level;
        else bed.Find<TaskbarManagerLion>().taskLevelLion = level;
    }

    [Theory]
    [MemberData(nameof(Camps))]
    public void The_camp_is_wired_to_its_chain_and_its_template_stays_off(Animal animal)
    {
        var bed = new HunterBed(animal, huntersOn: false);
        var camp = bed.Find<TribesManager>();
        Assert.Same(camp, animal == Animal.Croc ? bed.Find<TaskbarManagerCroc>().tribesManager : bed.Find<TaskbarManagerLion>().tribesManager);
        // The template is switched off itself, and not just through its parent, so opening the
        // camp does not put it in the field as a third tribesman.
        Assert.False(camp.tribe!.activeSelf);
        Assert.False(camp.isActiveAndEnabled);
        var t = camp.tribe.GetComponent<TribeControllerBase>()!;
        // The template has no link to the mission chain, yet kills of band members do count in the
        // mission test, so they must get the link after the template stage.
        Assert.Null(animal == Animal.Croc ? ((HealthControllerEnemyCroc)t.GetComponent<HealthControllerEnemyBase>()!).taskbarManagerCroc
            : ((HealthControllerEnemy)t.GetComponent<HealthControllerEnemyBase>()!).taskbarManager);
        // The argument true lets the search look into the switched-off template. The trigger
        // sphere must end at least 0.1 short of maxDis.
        Assert.InRange(t.GetComponentInChildren<SphereCollider>(true)!.radius, 0.1f, t.maxDis - 0.1f);
    }

    [Theory]
    [MemberData(nameof(Camps))]
    public void A_camp_sends_its_first_band_after_half_a_second_and_the_next_10_s_after_the_band_dies(Animal animal)
    {
        var bed = new HunterBed(animal, huntersOn: false);
        var camp = OpenCamp(bed);
        // The two waits straddle the half second: nobody at 0.45 s, the whole band at 0.55 s.
        bed.Seconds(0.45f);
        Assert.Empty(Band(bed));
        bed.Seconds(0.1f);
        var band = Band(bed);
        Assert.Equal(2, band.Count);
        Assert.Equal(2, camp.aliveCount);
        // Band members stand at the top of the scene and not under the camp.
        Assert.All(band, t => Assert.Null(t.transform.Parent));
        Assert.All(band, t => Assert.Same(bed.Player.transform, t.playerT));

        Kill(bed, band[0]);
        // With one of two still alive the ring stays at 0 even after 3 s, which shows that the
        // wait for the next band starts only at the last death.
        bed.Seconds(3f);
        Assert.Equal(1, camp.aliveCount);
        Assert.Equal(0f, camp.fillAmount);
        Assert.Equal(0f, camp.ring!.fillAmount);

        Kill(bed, band[1]);
        // 9.9 s and then 0.2 s straddle the 10 s wait, counted from the second kill.
        bed.Seconds(9.9f);
        Assert.Equal(0, camp.aliveCount);
        Assert.Equal(0, Band(bed).Count(t => !t.triggerDead));
        bed.Seconds(0.2f);
        Assert.Equal(2, camp.aliveCount);
        Assert.Equal(2, Band(bed).Count(t => !t.triggerDead));
    }

    [Theory]
    [MemberData(nameof(Camps))]
    public void The_tribe_mission_counts_each_kill_once_and_only_at_its_level(Animal animal)
    {
        var bed = new HunterBed(animal, huntersOn: false);
        var camp = OpenCamp(bed);
        var chain = Chain(bed);
        int mission = Mission(animal);
        bed.Seconds(0.6f);
        var band = Band(bed);
        Assert.Equal(2, band.Count);

        // The mission's call while the band is out makes nobody: these two count.
        camp.CreateTribesForMission();
        Assert.Equal(2, Band(bed).Count);

        // One level too early: this kill lowers the camp's alive count but must leave the
        // mission's amount at 0.
        SetMission(bed, mission - 1);
        Kill(bed, band[0]);
        bed.Frames(3);
        Assert.Equal(1, camp.aliveCount);
        Assert.Equal(0f, chain.taskAmounts[mission - 1]);

        SetMission(bed, mission);
        Kill(bed, band[1]);
        bed.Frames(3);
        Assert.Equal(1f, chain.taskAmounts[mission - 1]);

        // With the whole band dead, the mission's call makes a new one at once. No time is run
        // before the count below, so the 10 s wait plays no part.
        camp.CreateTribesForMission();
        Assert.Equal(0f, camp.fillAmount);
        var second = Band(bed).Where(t => !t.triggerDead).ToList();
        Assert.Equal(2, second.Count);
        Kill(bed, second[0]);
        bed.Frames(3);
        // Three tribesmen are dead by now, but the first fell before the mission's level, so the
        // amount is 2.
        Assert.Equal(2f, chain.taskAmounts[mission - 1]);
        Assert.Equal(1, camp.aliveCount);
    }

    /// <summary>The crocodile's band fights from 3 m; the lion's from 2.4, inside the touch of its interaction trigger.</summary>
    public static TheoryData<Animal, float, bool, bool> Bands => new()
    {
        { Animal.Lion, 2.3f, true, false }, { Animal.Lion, 2.6f, false, false }, { Animal.Lion, 3.0f, false, true },
        { Animal.Croc, 2.9f, true, false }, { Animal.Croc, 3.2f, false, false }, { Animal.Croc, 3.6f, false, true },
    };

    /// <summary>
    /// The lion's tribesman fights up to 2.4 m and runs from 2.9, so 2.3 fights, 2.6 does neither
    /// and 3.0 runs. The crocodile's limits are 3 and 3.5. In the gap a tribesman keeps its state,
    /// and as this one has just been engaged and had none, both flags stay false.
    /// </summary>
    [Theory]
    [MemberData(nameof(Bands))]
    public void An_engaged_tribesman_fights_within_its_distance_runs_half_a_metre_beyond_and_keeps_what_it_does_between(Animal animal, float d, bool fights, bool runs)
    {
        var bed = new HunterBed(animal, huntersOn: false);
        OpenCamp(bed);
        bed.Seconds(0.6f);
        var t = Band(bed)[0];
        var standIn = bed.Engine.CreateObject("StandIn").transform;
        t.playerT = standIn;
        t.playerIsNear = true;
        standIn.position = t.transform.position + new Vector3(d, 0, 0);
        // A single frame, so that the tribesman decides at the distance given and has no time to
        // walk out of it.
        bed.Frames(1);
        Assert.Equal(fights, t.isFighting);
        Assert.Equal(runs, t.isRunning);
        // The animator's running parameter is on in a fight as well as in a run.
        Assert.Equal(fights || runs, t.animator!.GetBool(TribeControllerBase.RunningParameter));
        float before = bed.Player.healthAmount;
        t.playerT = bed.Player.transform;
        t.HitPlayer();
        // healthAmount is a share of maxHealth, so a hit of 3 points takes 3 / maxHealth from it.
        Assert.Equal(before - 3f / bed.Player.maxHealth, bed.Player.healthAmount, 4);
    }

    /// <summary>
    /// A band walks up to the standing animal and spears it from its 3 m stop: the animal takes its stance there and
    /// strikes back. The lion's head stands high, and measured through the air the stop lay out of its reach: the band
    /// killed a lion that waited for it, again and again, by the place it wakes.
    /// </summary>
    [Theory]
    [MemberData(nameof(Camps))]
    public void A_band_that_stops_to_spear_the_standing_animal_is_struck_back(Animal animal)
    {
        var bed = new HunterBed(animal, huntersOn: false);
        OpenCamp(bed);
        bed.Seconds(0.6f);
        var band = Band(bed);
        var p = bed.Player;
        // A large maximum keeps the animal alive through the fight: each spear hit of 3 points now
        // costs only 0.0003 of its health.
        p.maxHealth = 10000f;
        // Six metres is beyond the fighting distance, so the band has to walk up and choose its
        // own stopping place.
        var at = p.transform.position + p.transform.forward * 6f;
        // The transform and the agent are both moved, so that the walk starts from the new place
        // for each of them.
        foreach (var t in band) { t.transform.position = at; t.agent!.Warp(at); }
        bed.Seconds(4f);

        Assert.True(band[0].isFighting, "the tribesman never came to spear the animal");
        Assert.True(p.isFighting, "the animal never took its stance against the tribesman spearing it");
        Assert.True(band[0].healthControllerEnemy!.health < 1f, "the tribesman was never struck");
    }

    [Theory]
    [MemberData(nameof(Camps))]
    public void An_engaged_tribesman_walks_home_while_the_animal_is_dead_and_comes_back_when_it_revives(Animal animal)
    {
        var bed = new HunterBed(animal, huntersOn: false);
        OpenCamp(bed);
        bed.Seconds(0.6f);
        var t = Band(bed)[0];
        var standIn = bed.Engine.CreateObject("StandIn").transform;
        // Five metres is beyond the running distance in both scenes, so the tribesman is in
        // pursuit when the game stops.
        standIn.position = t.transform.position + new Vector3(5, 0, 0);
        t.playerT = standIn;
        t.playerIsNear = true;
        bed.Frames(1);
        // Stopping the game stands for the animal's death, and starting it again for the revival.
        bed.Level.gameIsRunning = false;
        bed.Frames(2);
        Assert.False(t.playerIsNear);
        Assert.True(t.backingHome);
        // The sensor must be on again on the way home, or the tribesman could not notice the
        // animal anew.
        Assert.True(t.sensorCollider!.enabled);
        Assert.Equal(t.home, t.agent!.destination);
        bed.Level.gameIsRunning = true;
        bed.Frames(2);
        Assert.False(t.backingHome);
        Assert.Equal(standIn.position.Flat(), t.agent.destination.Flat());
    }

    /// <summary>
    /// Two hits are dealt to 50 health. Twice 24 leaves 2, a share of 0.04, which is dead; twice 23
    /// leaves 4, a share of 0.08, which lives.
    /// </summary>
    public static TheoryData<float, bool> BearHits => new() { { 24f, true }, { 23f, false } };

    [Theory]
    [MemberData(nameof(BearHits))]
    public void A_bear_tribesman_of_50_dies_on_the_hit_that_leaves_0_05_or_less(float hit, bool dies)
    {
        var bed = new HunterBed(Animal.Bear, huntersOn: false);
        var tribes = ((GameManagerBear)bed.Level).tribes!;
        tribes.SetActive(true);
        bed.Frames(1);
        var sensors = tribes.GetComponentsInChildren<TribeSensorBear>();
        Assert.Equal(3, sensors.Count);
        var s = sensors[0];
        Assert.Equal(TribeSensorBear.TribeTag, s.tag);
        Assert.Equal(50, s.maxHealth);
        int power = bed.Power;
        IDangerTakesDamage receiver = s;
        receiver.DangerTakesDamage(bed.Player.transform, hit, false);
        receiver.DangerTakesDamage(bed.Player.transform, hit, false);
        // No frame is run between the hits and these checks, so death has to be decided inside the
        // damage call.
        Assert.Equal(dies, s.isDead);
        Assert.Equal(dies, s.tribeControllerBear!.tribeIsDead);
        // The reward of 25 power is looked for only after 2.5 s, so it may come with a delay after
        // the death.
        bed.Seconds(2.5f);
        Assert.Equal(dies ? power + 25 : power, bed.Power);
        if (!dies) return;
        Assert.Equal(GameObject.Untagged, s.tag);
        Assert.False(s.agent!.enabled);
        // The body may lie for a while, but 62.5 s after the death its object must be switched
        // off.
        bed.Seconds(60f);
        Assert.False(s.agent.gameObject.activeSelf);
    }

    [Fact]
    public void Bear_tribesmen_attack_run_and_walk_by_distance_and_go_back_while_a_child_grows()
    {
        var bed = new HunterBed(Animal.Bear, huntersOn: false);
        var tribes = ((GameManagerBear)bed.Level).tribes!;
        tribes.SetActive(true);
        bed.Frames(1);
        var t = tribes.GetComponentsInChildren<TribeControllerBear>()[0];
        Assert.Equal((2.5f, 10f), (t.attackDistance, t.runDistance));
        var standIn = bed.Engine.CreateObject("StandIn").transform;
        t.playerT = standIn;
        // Going inwards, 20 m is beyond runDistance and walks, 8 m lies between the two limits and
        // runs, and 2 m is within attackDistance and attacks. One flag is set at a time, so the
        // state before must be cleared.
        foreach (var (d, attack, run, walk) in new[] { (20f, false, false, true), (8f, false, true, false), (2f, true, false, false) })
        {
            standIn.position = t.transform.position + new Vector3(d, 0, 0);
            bed.Frames(1);
            Assert.Equal((attack, run, walk), (t.isAttacking, t.isRunning, t.isWalking));
        }
        float before = bed.Player.healthAmount;
        t.playerScriptBear = (Thornvey.Player.PlayerControllerBear)bed.Player;
        t.HitPlayer();
        Assert.Equal(before - 10f / bed.Player.maxHealth, bed.Player.healthAmount, 4);

        bed.Level.growingChild = true;
        bed.Frames(1);
        Assert.True(t.isGettingback);
        Assert.Equal(t.firstPlace.Flat(), t.agent!.destination.Flat());
        bed.Level.gameIsRunning = false;
        // Read again because the hit above has already lowered it. With the game stopped, a blow
        // must take nothing more.
        before = bed.Player.healthAmount;
        t.HitPlayer();
        Assert.Equal(before, bed.Player.healthAmount);
    }
}
