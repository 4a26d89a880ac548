/*
 * Drives the huge-prey controllers of the lion, bear and crocodile scenes through walking,
 * attacking, striking and dying. Tests usually load an extended scene, fetch a controller by its
 * animal's name, put the player at an offset from hugePreyContainer and start a coroutine by hand,
 * then step frames and read the agent, animator and flags. Two theories build their own scene
 * instead, because they check which authored values the scene load reports as problems.
 */
using Thornvey.Creatures.Enemies;
using Thornvey.Creatures.Predators;
using Thornvey.Creatures.Wild;
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Scenes;
using Thornvey.Tests.Level;

namespace Thornvey.Tests.Creatures.Wild;

/// <summary>The huge prey on their paths, as the three level scenes author them with the map extended.</summary>
public class HugePreyTests
{
    /// <summary>
    /// The controller sits on the object whose name ends in Detector, so callers pass only the
    /// animal's name.
    /// </summary>
    private static HugePreyControllerBase Prey(WildScene s, string name) => s.On<HugePreyControllerBase>(name + "Detector");

    /// <summary>
    /// The trigger handlers are given this collider to stand for the player; First throws if the
    /// scene has none with the tag.
    /// </summary>
    private static Collider Attacker(WildScene s)
        => s.Engine.FindObjectsOfType<Collider>().First(c => c.CompareTag(WildMoves.PlayerAttackerTag));

    /// <summary>Starts the attack as the player's entry into the trigger does.</summary>
    private static void Attack(HugePreyControllerBase p)
    {
        // Ends the path walk first, so that it does not run beside the attack and compete for the
        // agent.
        p.StopAllCoroutines();
        p.StartCoroutine(p.Attack());
    }

    [Fact]
    public void At_a_tree_it_eats_five_seconds_then_walks_on_to_the_next_point()
    {
        var s = WildScene.Extended(SceneCatalog.Lion);
        var p = Prey(s, "GiraffeOnPath");
        Assert.True(p.isActiveAndEnabled);
        Assert.True(p.targets[1].gameObject.CompareTag(HugePreyControllerBase.TreeTag));
        p.StopAllCoroutines();
        // Standing on the point already makes arrival immediate, so the timing below measures the
        // meal and not the walk.
        p.agent!.Warp(p.targets[1].position);
        p.targetIndex = 1;
        p.StartCoroutine(p.TrackPoints());
        s.Frames(2);
        // The index moves on at arrival, before the meal: during eating it already names the point
        // to walk to next.
        Assert.Equal(2, p.targetIndex);
        Assert.False(p.agent.enabled);
        Assert.Equal("Eat", p.animator!.CurrentStateName);
        // Brackets the five seconds: with the two frames above, about 4.93 s have passed here and
        // about 5.13 s after the next step.
        s.For(4.9f);
        Assert.Equal("Eat", p.animator.CurrentStateName);
        s.For(0.2f);
        Assert.Equal("Walk", p.animator.CurrentStateName);
        Assert.True(p.agent.enabled);
        Assert.Equal(p.targets[2].position, p.agent.destination);
    }

    [Fact]
    public void A_plain_point_on_the_path_is_passed_for_the_next_one_frame_at_a_time()
    {
        var s = WildScene.Extended(SceneCatalog.Lion);
        var p = Prey(s, "RhinoOnPath");
        p.StopAllCoroutines();
        p.agent!.Warp(p.targets[2].position);
        p.targetIndex = 2;
        p.StartCoroutine(p.TrackPoints());
        // One frame is enough for a point without the tree tag: the index goes from 2 to 3 and the
        // agent stays enabled, with no meal between.
        s.Frames(1);
        Assert.Equal(3, p.targetIndex);
        Assert.True(p.agent.enabled);
        Assert.Equal(p.targets[3].position, p.agent.destination);
    }

    /// <summary>
    /// The flag says whether the path must load without a complaint. A lone plain point is rejected
    /// while a lone tree is accepted, since the tree's meal takes time at each arrival.
    /// </summary>
    public static TheoryData<string, bool> Paths() => new()
    {
        { "one plain point", false },
        { "one tree", true },
        { "neighbours too close", false },
        { "far apart", true },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void A_path_the_walk_would_run_through_without_end_fails_the_scene_load(string path, bool loads)
    {
        var world = new TestWorld(b =>
        {
            var targets = new List<Transform>();
            // With remainTargetDistance at 3, a gap of 5 between the first two points is too
            // small, while the smallest gap of 10 in the other path is accepted. The single-point
            // cases fall to the default arm.
            Vector3[] at = path switch
            {
                "neighbours too close" => new[] { new Vector3(0, 0, 0), new Vector3(5, 0, 0), new Vector3(20, 0, 0) },
                "far apart" => new[] { new Vector3(0, 0, 0), new Vector3(10, 0, 0), new Vector3(20, 0, 10) },
                _ => new[] { Vector3.Zero },
            };
            for (int i = 0; i < at.Length; i++)
            {
                var point = b.Object("Point" + i, at[i]);
                if (path == "one tree") point.tag = HugePreyControllerBase.TreeTag;
                targets.Add(point.transform);
            }
            var container = b.Object("HugePrey", new Vector3(0, 0, 40));
            var agent = b.Add<NavAgent>(container);
            var detector = b.Object("Detector", Vector3.Zero, container.transform);
            // The player has to exist by the time the controller's set-up looks it up by name, as
            // First throws when nothing matches.
            b.Add<Probe>(b.Object("Player"));
            b.Add<HugePreyControllerBear>(detector, c =>
            {
                c.agent = agent; c.targets = targets; c.hugePreyContainer = container.transform; c.remainTargetDistance = 3f;
                c.playerT = b.Scene.AllObjects().First(o => o.name == "Player").transform;
            });
        });
        world.Engine.Start(1);
        // Only problems that mention targets count, so a complaint about some other part of this
        // minimal scene cannot decide the result.
        var pathProblems = world.Engine.SceneManager.LastLoadProblems.Where(x => x.Contains("targets")).ToList();
        Assert.Equal(loads, pathProblems.Count == 0);
    }

    /// <summary>
    /// Offsets are in the animal's own frame, with positive z ahead of it. At 2 ahead it stops and
    /// strikes, while at 2 behind or 5 ahead it keeps a speed of 3.
    /// </summary>
    public static TheoryData<string, Vector3, bool, float> Reach() => new()
    {
        { "behind", new Vector3(0, 0, -2), false, 3f },
        { "in front, in reach", new Vector3(0, 0, 2), true, 0f },
        { "in front, out of reach", new Vector3(0, 0, 5), false, 3f },
    };

    [Theory]
    [MemberData(nameof(Reach))]
    public void The_lion_huge_prey_stands_in_its_attack_only_with_the_player_in_front_and_in_reach(string where, Vector3 local, bool strikes, float speed)
    {
        var s = WildScene.Extended(SceneCatalog.Lion);
        var p = Prey(s, "ElephantOnPath");
        var root = p.hugePreyContainer!;
        // Rotating the local offset by the container's rotation makes "behind" and "in front" hold
        // whichever way the scene has turned the animal.
        s.PlayerAt(root, root.rotation.Rotate(local));
        Attack(p);
        // Checked without stepping a frame: the attack coroutine settles the flag, the animator
        // bool and the speed before its first yield.
        Assert.True(strikes == p.attacking, where);
        Assert.Equal(strikes, p.animator!.GetBool(HugePreyControllerBase.IsAttackingBool));
        Assert.Equal(speed, p.agent!.speed);
    }

    [Fact]
    public void Standing_in_its_attack_it_turns_toward_the_player_one_degree_a_second()
    {
        var s = WildScene.Extended(SceneCatalog.Lion);
        var p = Prey(s, "ElephantOnPath");
        var root = p.hugePreyContainer!;
        // Held in place, so only the attack's own turn moves it.
        p.agent!.updateRotation = false;
        p.agent.isStopped = true;
        var start = root.rotation;
        // This offset is about 80 degrees to the side (2.4 across, 0.4 ahead) and about 2.4 away.
        // The player is thus in front and in reach, yet far enough round that a ten-degree turn
        // cannot finish early.
        s.PlayerAt(root, root.rotation.Rotate(new Vector3(2.4f, 0, 0.4f)));
        var player = s.Player.transform.position;
        Attack(p);
        for (int i = 0; i < 600; i++)
        {
            // Its blows land meanwhile; the player must outlive ten seconds of them.
            s.Player.transform.position = player;
            s.Player.healthAmount = 1f;
            s.Frames(1);
        }
        Assert.True(p.attacking);
        // 600 frames at 60 a second are ten seconds, so one degree a second gives 10, with half a
        // degree of slack.
        Assert.InRange(MathX.Angle(start, root.rotation), 9.5f, 10.5f);
    }

    [Fact]
    public void The_player_leaving_sends_it_back_to_its_path_with_attacking_left_on()
    {
        var s = WildScene.Extended(SceneCatalog.Lion);
        var p = Prey(s, "GiraffeOnPath");
        var root = p.hugePreyContainer!;
        s.PlayerAt(root, root.forward * 2f);
        Attack(p);
        Assert.True(p.attacking);
        s.PlayerAt(root, new Vector3(0, 0, 60));
        // The exit handler is called directly, after the player is already far off, so the result
        // does not hang on the physics step noticing the move.
        p.CallTriggerExit(Attacker(s));
        s.Frames(2);
        // The flag stays true although speed and animation are those of the walk, so attacking
        // alone does not tell whether the animal is still fighting.
        Assert.True(p.attacking);
        Assert.Equal(p.walkSpeed, p.agent!.speed);
        Assert.Equal("Walk", p.animator!.CurrentStateName);
    }

    [Fact]
    public void The_level_stopping_ends_the_attack_at_the_next_frame()
    {
        var s = WildScene.Extended(SceneCatalog.Lion);
        var p = Prey(s, "GiraffeOnPath");
        var root = p.hugePreyContainer!;
        s.PlayerAt(root, root.forward * 2f);
        Attack(p);
        s.Level.gameIsRunning = false;
        s.Frames(1);
        Assert.False(p.attacking);
        // The reverse of leaving the trigger: a stopped level clears the attacking flag but leaves
        // the animator bool set, so the two can disagree.
        Assert.True(p.animator!.GetBool(HugePreyControllerBase.IsAttackingBool));
        Assert.Equal(p.walkSpeed, p.agent!.speed);
    }

    [Fact]
    public void The_bear_huge_prey_strikes_in_reach_behind_it_too()
    {
        var s = WildScene.Extended(SceneCatalog.Bear);
        var p = Prey(s, "RhinoOnPath");
        var root = p.hugePreyContainer!;
        // The same distance behind the lion scene's animal gives no strike; the bear's controller
        // looks at reach without asking for the player to be in front.
        s.PlayerAt(root, -root.forward * 2f);
        Attack(p);
        Assert.True(p.attacking);
        Assert.Equal(0f, p.agent!.speed);
    }

    /// <summary>
    /// Each row pairs an animal with the method that lands its blow and the health points it costs.
    /// The methods are named with nameof, so renaming one keeps the row in step.
    /// </summary>
    public static TheoryData<int, string, string, float> Hits() => new()
    {
        { SceneCatalog.Lion, "GiraffeOnPath", nameof(HugePreyStrikerBase.HitAttacker), 30f },
        { SceneCatalog.Lion, "RhinoOnPath", nameof(HugePreyStrikerBase.RhinoHitsAttacker), 40f },
        { SceneCatalog.Lion, "ElephantOnPath", nameof(HugePreyStrikerBase.ElephantHitAttacker), 60f },
        { SceneCatalog.CrocMain, "RhinoOnPath", nameof(HugePreyStrikerBase.RhinoHitsAttacker), 40f },
        { SceneCatalog.Bear, "ElephantOnPath", nameof(HugePreyControllerBear.HitPlayer), 20f },
    };

    [Theory]
    [MemberData(nameof(Hits))]
    public void Each_blow_takes_its_health_points_and_none_while_the_level_is_stopped(int scene, string name, string blow, float points)
    {
        var s = WildScene.Extended(scene);
        var p = Prey(s, name);
        var player = s.Player;
        float before = player.healthAmount;
        // The blow is called by its name alone, without an attack or any check of distance, so
        // only its damage and the running flag matter.
        p.SendMessage(blow);
        // healthAmount is a share of the maximum, so the loss is multiplied by maxHealth to
        // compare it in points, to two decimals.
        Assert.Equal(points, (before - player.healthAmount) * player.maxHealth, 2);
        s.Level.gameIsRunning = false;
        float stopped = player.healthAmount;
        p.SendMessage(blow);
        Assert.Equal(stopped, player.healthAmount);
    }

    /// <summary>
    /// The first number is the stored GiraffeBigBonus: 0 means no earlier kill and pays 300, 1
    /// means the bonus was taken and pays 60. Both end with 1 stored.
    /// </summary>
    public static TheoryData<int, int> LionBonus() => new() { { 0, 300 }, { 1, 60 } };

    [Theory]
    [MemberData(nameof(LionBonus))]
    public void A_lion_huge_prey_dies_in_place_and_pays_its_first_kill_bonus_once(int stored, int paid)
    {
        var s = WildScene.Extended(SceneCatalog.Lion);
        s.Engine.Prefs.SetInt("GiraffeBigBonus", stored);
        var p = Prey(s, "GiraffeOnPath");
        var sensor = s.On<DangerSensor>("GiraffeSensor");
        // Read before the kill, so the payment is measured as a difference and does not depend on
        // the power the level starts with.
        int power = LevelGame.PowerOf(s.Level);
        sensor.DangerTakesDamage(s.Player.transform, sensor.maxHealth, false);
        s.Frames(1);
        Assert.True(p.IsDestroyed);
        Assert.False(sensor.hugePreyAgent!.enabled);
        // Four seconds leave time for the payment, and a second one within them would break the
        // exact sum below.
        s.For(4f);
        Assert.Equal(1, s.Engine.Prefs.GetInt("GiraffeBigBonus"));
        Assert.Equal(power + paid, LevelGame.PowerOf(s.Level));
    }

    [Fact]
    public void The_bear_huge_prey_pass_milestones_one_and_three_and_a_milestone_comes_once()
    {
        var s = WildScene.Extended(SceneCatalog.Bear);
        var bar = s.Find<TaskbarManagerBear>();
        // These two kills must set the first and third flags and leave the second alone, which is
        // why the second is then called by hand.
        foreach (var name in new[] { "RhinoSensor", "ElephantSensor" })
        {
            var sensor = s.On<DangerSensorBear>(name);
            sensor.DangerTakesDamage(s.Player.transform, sensor.maxHealth, false);
        }
        s.For(1.2f);
        Assert.True(bar.firstHugePreyIsKilledBear);
        Assert.True(bar.thirdHugePreyIsKilledBear);
        Assert.False(bar.secondHugePreyIsKilledBear);
        bar.SecondHugePreyIsKilled();
        // Taken after the first call, so only what the repeated call adds is compared, and that
        // must be nothing.
        float line = bar.lineAmountForThreeHead;
        bar.SecondHugePreyIsKilled();
        Assert.Equal(line, bar.lineAmountForThreeHead);
    }

    [Fact]
    public void The_crocodile_rhino_stops_at_death_starts_nothing_after_and_opens_its_card_once()
    {
        var s = WildScene.Extended(SceneCatalog.CrocMain);
        // The cast is needed for healthControllerEnemyCroc, which is read from the crocodile's own
        // controller type.
        var p = (HugePreyControllerCroc)Prey(s, "RhinoOnPath");
        var m = s.Find<GameManagerCroc>();
        var root = p.hugePreyContainer!;
        s.PlayerAt(root, root.forward * 2f);
        Attack(p);
        var health = p.healthControllerEnemyCroc!;
        health.ReduceHealth(s.Player.transform, health.maxHealth);
        s.Frames(1);
        Assert.Equal(0, p.RunningCoroutineCount);
        Assert.False(p.agent!.enabled);
        // A player entering the trigger after the death must not start the attack again, hence the
        // second count of running coroutines.
        p.CallTriggerEnter(Attacker(s));
        s.Frames(2);
        Assert.Equal(0, p.RunningCoroutineCount);
        s.For(1.2f);
        Assert.Equal(1, s.Engine.Prefs.GetInt("RhinoBigBonusCroc"));
        // The rhino's card is at index 1; checking index 0 as well shows that the kill opened this
        // card and not its neighbour.
        Assert.True(m.achivements[1].activeSelf);
        Assert.False(m.achivements[0].activeSelf);
    }

    /// <summary>
    /// Tests both edges: 1 and 3 load, while 0 and 4, one step outside, are reported.
    /// </summary>
    public static TheoryData<int, bool> Numbers() => new() { { 0, false }, { 1, true }, { 3, true }, { 4, false } };

    [Theory]
    [MemberData(nameof(Numbers))]
    public void A_crocodile_huge_prey_numbered_outside_its_cards_fails_the_scene_load(int number, bool loads)
    {
        var engine = new Engine(new EngineOptions { ProfileFolder = null, Clock = new ManualClock(), RunLoadHooks = false });
        engine.SceneManager.Register(new LambdaScene("CrocNumbered", 1, b =>
        {
            // The real scene is built first and the rhino's number overwritten inside the same
            // build, so the load check sees the changed value.
            new CrocMainScene().Build(b);
            var rhino = b.Scene.AllObjects().First(o => o.name == "RhinoOnPath");
            rhino.GetComponent<HealthControllerEnemyCroc>()!.hugePreyNumber = number;
        }));
        engine.Start(1);
        var problems = engine.SceneManager.LastLoadProblems.Where(x => x.Contains("hugePreyNumber")).ToList();
        Assert.Equal(loads, problems.Count == 0);
    }
}
