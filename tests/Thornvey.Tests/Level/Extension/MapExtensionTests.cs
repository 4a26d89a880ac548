/*
 * Plays extension steps in the real level scenes, from the payment or reward through the shrine
 * scene and tour to the moment the camera returns to the player. Returning prepares the store and
 * loads the scene, ExtendMap or ExtendWithReward starts the step, and RunUntil waits on
 * StepIsRunning or on an object that marks a phase. The tests compare three views of the result:
 * the manager's fields, the store on disk and the objects switched on in the scene. Level and
 * price are settled at the start of a step, while the tour only shows the new land.
 */
using Thornvey.Level;

namespace Thornvey.Tests.Level.Extension;

/// <summary>The map extension in the game's own scenes: paying for a step, its shrine scene and tour, and what stays.</summary>
public class MapExtensionTests
{
    private static int Power(LevelManagerBase m) => LevelGame.PowerOf(m);
    private static int Extension(LevelManagerBase m) => LevelGame.ExtensionOf(m);

    /// <summary>
    /// Columns are the animal, the level before the step, the power held and whether the step runs.
    /// Rows that run hold the exact price, so the power ends at 0; 149 and 549 are one short of 150
    /// and 550.
    /// </summary>
    public static TheoryData<Animal, int, int, bool> PaidSteps => new()
    {
        { Animal.Lion, 0, 150, true },
        { Animal.Lion, 0, 149, false },
        { Animal.Croc, 0, 50, true },
        { Animal.Croc, 1, 550, true },
        { Animal.Croc, 1, 549, false },
        { Animal.Croc, 2, 900, true },
        { Animal.Bear, 2, 600, true },
    };

    [Theory]
    [MemberData(nameof(PaidSteps))]
    public void A_paid_step_takes_its_price_and_stores_the_level_with_the_power(Animal a, int from, int power, bool runs)
    {
        using var g = new RealLevel();
        var m = g.Returning(a, from, power);
        m.ExtendMap();
        // The store reaches the disk with the frame's save, so the disk is read only after a frame
        // has run.
        g.Frames(1);

        Assert.Equal(runs ? from + 1 : from, Extension(m));
        Assert.Equal(runs ? 0 : power, Power(m));
        Assert.Equal(!runs, m.noPowerPanel.activeSelf);
        Assert.Equal(runs, g.Cam.notShowingPlayer);
        Assert.Equal(runs ? from + 1 : from, g.OnDisk(m.ExtensionKey));
        Assert.Equal(runs ? 0 : power, g.OnDisk(m.PowerKey));
        Assert.Empty(g.Errors);
    }

    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Bear)]
    public void At_the_last_level_neither_start_does_anything(Animal a)
    {
        using var g = new RealLevel();
        // With 5000 power the price cannot be what stops the step, which leaves the level as the
        // reason.
        var m = g.Returning(a, 3, 5000);
        m.ExtendMap();
        m.ExtendWithReward();
        g.Frames(2);
        Assert.Equal(3, Extension(m));
        Assert.Equal(5000, Power(m));
        Assert.False(m.StepIsRunning);
        Assert.False(g.Cam.notShowingPlayer);
    }

    [Fact]
    public void A_rewarded_step_stores_its_level_at_once_and_takes_no_power()
    {
        using var g = new RealLevel();
        var m = g.Returning(Animal.Lion, 1, 20);
        m.ExtendWithReward();
        g.Frames(1);
        Assert.Equal(2, Extension(m));
        // The level is on disk while the tour still runs, so leaving in the middle does not lose
        // the reward.
        Assert.Equal(2, g.OnDisk(m.ExtensionKey));
        Assert.Equal(20, Power(m));
        Assert.True(m.StepIsRunning);
    }

    [Fact]
    public void A_step_does_not_overlap_another()
    {
        using var g = new RealLevel();
        var m = g.Returning(Animal.Croc, 0, 2000);
        m.ExtendMap();
        g.Frames(30);
        m.ExtendMap();
        m.ExtendWithReward();
        g.Frames(30);
        Assert.Equal(1, Extension(m));
        // Only the first call is charged, 2000 - 50 = 1950, although the rest would cover the
        // second step's 550.
        Assert.Equal(1950, Power(m));

        g.RunUntil(() => !m.StepIsRunning, 40f, what: "the tour's end");
        // The same call works once the tour is over, so the earlier refusal was due to the running
        // step.
        m.ExtendMap();
        g.Frames(1);
        Assert.Equal(2, Extension(m));
    }

    /// <summary>The first step frame by frame: approach, arc, wait, the two phases, the return, the hand-back.</summary>
    [Theory]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void The_first_lion_step_plays_its_scene_and_tour_in_order(int chainLevel, bool reported)
    {
        using var g = new RealLevel();
        var m = (GameManager)g.Returning(Animal.Lion, 0, 150, p => p.SetInt("taskLevelLion", chainLevel));
        var cam = m.cameraT!;
        var arc = m.extendShrineArc!.gameObject;
        var shrineView = m.shrineT!.position + LevelManagerBase.ShrineViewOffset;
        var before = cam.position;
        // The count at index 3 belongs to mission 4. With the chain at 4 the tour adds one to it;
        // at 5 the chain has passed that mission and the count must stay.
        float mission = m.taskbarManager!.taskAmounts[3];
        var joystick = m.joystickCanvas;

        m.ExtendMap();
        Assert.False(arc.activeSelf);
        g.RunUntil(() => arc.activeSelf, 20f, what: "the arc");
        // The arc may show only once the camera has arrived at its view of the shrine.
        Assert.InRange(Vector3.Distance(cam.position, shrineView), 0f, LevelManagerBase.ArrivedDistance + 0.3f);
        Assert.True(g.Cam.notShowingPlayer);
        // The panels already belong to the new level here, before the tour has begun.
        Assert.True(m.panelForLevels[1].activeSelf);
        Assert.False(m.panelForLevels[0].activeSelf);

        float wait = g.RunUntil(() => m.pond!.activeSelf, 5f, what: "the tour");
        // The pond marks the start of the tour, so this measures the wait of about two seconds
        // after the arc, with a few frames of tolerance.
        Assert.InRange(wait, 1.95f, 2.1f);
        Assert.True(m.hugePreysT[0].gameObject.activeSelf);
        Assert.True(m.huntermans!.activeSelf && m.preyDangers!.activeSelf && m.vultures!.activeSelf && m.ostrichGrowManager!.activeSelf);
        // The ostriches belong to the second phase; if they were on already, the next measurement
        // would end at once.
        Assert.False(m.ostriches!.activeSelf);
        Assert.Equal(0f, arc.transform.localPosition.Y, 2);

        float first = g.RunUntil(() => m.ostriches.activeSelf, 8f, what: "the herd");
        // The first phase lasts about five seconds, measured from the pond to the herd.
        Assert.InRange(first, 4.95f, 5.1f);
        float rest = g.RunUntil(() => !g.Cam.notShowingPlayer, 30f, what: "the hand-back");
        Assert.True(rest > 6f, $"the herd was shown {rest} s, with the return");
        // The camera has to come back to where it stood before the step, not merely stop showing
        // the shrine.
        Assert.InRange(Vector3.Distance(cam.position, before), 0f, LevelManagerBase.ArrivedDistance + 0.3f);
        Assert.True(joystick.activeSelf);
        Assert.True(m.animalChooser!.activeSelf && m.ostrichMeatUI!.activeSelf);
        Assert.False(m.playerController.stopMoving);
        Assert.False(m.StepIsRunning);

        g.Frames(2);
        Assert.Equal(mission + (reported ? 1 : 0), m.taskbarManager.taskAmounts[3]);
        Assert.Empty(g.Errors);
    }

    /// <summary>
    /// Columns are the level before the step, the chain's level and whether the tour is counted.
    /// Each pair holds the step's own mission and the one after it.
    /// </summary>
    public static TheoryData<int, int, bool> CrocMissions => new()
    {
        { 0, 4, true }, { 0, 5, false },
        { 1, 16, true }, { 1, 17, false },
        { 2, 23, true }, { 2, 24, false },
    };

    [Theory]
    [MemberData(nameof(CrocMissions))]
    public void Each_crocodile_tour_counts_for_its_mission_until_the_chain_has_passed_it(int from, int chainLevel, bool reported)
    {
        using var g = new RealLevel();
        var m = (GameManagerCroc)g.Returning(Animal.Croc, from, 900, p => p.SetInt("taskLevelCroc", chainLevel));
        // The step taken from level 0, 1 or 2 serves mission 4, 16 or 23; counts are indexed from
        // zero, hence mission - 1 below.
        int mission = new[] { 4, 16, 23 }[from];
        float count = m.taskbarManagerCroc!.taskAmounts[mission - 1];
        m.ExtendMap();
        g.RunUntil(() => !m.StepIsRunning, 60f, what: "the tour's end");
        g.Frames(2);
        Assert.Equal(count + (reported ? 1 : 0), m.taskbarManagerCroc.taskAmounts[mission - 1]);
        // Only the tour of the first step ends with the rating panel.
        Assert.Equal(from == 0, m.rateUsPanel!.activeSelf);
    }

    [Fact]
    public void The_third_step_at_a_low_frame_rate_still_hides_the_zone_and_hands_back()
    {
        using var g = new RealLevel();
        var m = g.Returning(Animal.Lion, 2, 600);
        m.ExtendMap();
        // Steps of 0.1 s give ten frames a second, so movement and fades advance in coarse jumps
        // and must still reach their ends.
        g.RunUntil(() => !m.StepIsRunning, 60f, dt: 0.1f, what: "the hand-back");
        Assert.False(m.shrineZone!.activeSelf);
        Assert.True(m.hugePreysT[2].gameObject.activeSelf);
        Assert.False(g.Cam.notShowingPlayer);
        Assert.InRange(m.treeOnShrineMat!.GetFloat(LevelManagerBase.TreeOnShrineFloat), 0.95f, 1f);
        // Level 3 has no next step to offer, so no level panel may stay on.
        Assert.All(m.panelForLevels, p => Assert.False(p.activeSelf));
    }

    /// <summary>What a step and its tour switch, as a load would show it (the shrine's two looks aside).</summary>
    private static Dictionary<string, bool> SceneState(LevelManagerBase m)
    {
        var objects = new List<GameObject?> { m.animalChooser, m.huntermans, m.preyDangers, m.vultures, m.dangerFighter, m.shrineZone, m.extendShrineArc?.gameObject };
        objects.AddRange(m.panelForLevels);
        objects.AddRange(m.hugePreysT.Select(t => t.gameObject));
        switch (m)
        {
            case GameManager lion: objects.Add(lion.pond); break;
            case GameManagerCroc croc: objects.Add(croc.tribes); break;
            case GameManagerBear bear:
                objects.AddRange(new[] { bear.secondPreyGroup, bear.thirdPreyGroup, bear.secondPreyGrowManager, bear.thirdPreyGrowManager, bear.meatType2UI, bear.meatType3UI, bear.tribes, bear.extendMapButton });
                break;
        }
        // Stands apart from the switch because the lion and crocodile managers are both of this
        // type and add these objects to their own.
        if (m is ProfileLevelManager p)
            objects.AddRange(new[] { p.ostriches, p.buffalos, p.ostrichGrowManager, p.buffaloGrowManager, p.ostrichMeatUI, p.buffaloMeatUI });
        // Missing objects are dropped and the rest are keyed by path, so states from two separate
        // loads can be compared. Two listed objects with the same path would make ToDictionary
        // throw.
        var state = objects.Where(o => o is not null).ToDictionary(o => o!.Path, o => o!.activeSelf);
        // The arc's height is kept as a yes or no at 0.01, so tiny differences in position do not
        // fail the comparison.
        state["arc height"] = Math.Abs(m.extendShrineArc!.localPosition.Y) < 0.01f;
        return state;
    }

    public static TheoryData<Animal, int> EverySteps => new()
    {
        { Animal.Lion, 0 }, { Animal.Lion, 1 }, { Animal.Lion, 2 },
        { Animal.Croc, 0 }, { Animal.Croc, 1 }, { Animal.Croc, 2 },
        { Animal.Bear, 0 }, { Animal.Bear, 1 }, { Animal.Bear, 2 },
    };

    [Theory]
    [MemberData(nameof(EverySteps))]
    public void A_step_leaves_the_scene_as_a_load_at_the_new_level_shows_it(Animal a, int from)
    {
        using var g = new RealLevel();
        var m = g.Returning(a, from, 1000);
        m.ExtendMap();
        g.RunUntil(() => !m.StepIsRunning, 60f, what: "the tour's end");
        // Both snapshots are taken ten frames after their last event, which gives the objects the
        // same time to settle.
        g.Frames(10);
        var played = SceneState(m);

        var loaded = g.Load(a);
        g.Frames(10);
        // Without this check, equal states could also mean that no step had run.
        Assert.Equal(from + 1, Extension(loaded));
        Assert.Equal(played, SceneState(loaded));
        Assert.Empty(g.Errors);
    }

    [Fact]
    public void A_restart_in_the_middle_of_a_tour_shows_the_new_land_without_the_tour()
    {
        using var g = new RealLevel();
        var m = (GameManager)g.Returning(Animal.Lion, 0, 150);
        m.ExtendMap();
        g.RunUntil(() => m.pond!.activeSelf, 20f, what: "the tour");
        // One second into the tour the herd's phase has not come yet, so the ostriches seen after
        // the load come from the stored level.
        g.Frames(60);

        var again = (GameManager)g.Load(Animal.Lion);
        g.Frames(2);
        Assert.False(again.StepIsRunning);
        Assert.False(g.Cam.notShowingPlayer);
        Assert.True(again.ostriches!.activeSelf && again.pond!.activeSelf && again.ostrichMeatUI!.activeSelf);
        Assert.True(again.hugePreysT[0].gameObject.activeSelf);
        // The price stays paid after the restart: 150 - 150 = 0.
        Assert.Equal(0, again.powerAmount);
    }

    [Fact]
    public void The_offer_shows_while_the_player_stands_at_the_opened_shrine()
    {
        using var g = new RealLevel();
        // The player has no power at all, so standing in the zone is enough to show the panel.
        var m = g.Returning(Animal.Lion, 0, 0);
        var player = g.Obj("Player");
        var zone = m.shrineZone!;
        Assert.True(zone.activeInHierarchy);
        player.transform.position = zone.transform.position;
        g.Frames(3);
        Assert.True(m.extensionPanel!.activeSelf);
        Assert.True(m.panelForLevels[0].activeInHierarchy);
        player.transform.position = zone.transform.position + new Vector3(0, 0, -30);
        g.Frames(3);
        Assert.False(m.extensionPanel.activeSelf);
    }

    [Fact]
    public void A_step_ends_a_running_cut_scene_and_keeps_the_camera_until_its_tour_hands_back()
    {
        using var g = new RealLevel();
        var m = g.Returning(Animal.Croc, 0, 50);
        g.Cam.ShowUnlockPlace(m.hugePreysT[1]);
        g.Frames(40);
        Assert.True(g.Cam.notShowingPlayer);
        m.ExtendMap();
        g.Frames(1);
        Assert.False(g.Cam.showingTarget);
        Assert.True(g.Cam.notShowingPlayer);
        // The interrupted cut scene must not give the camera back on its own later, so the hold is
        // checked again after five seconds.
        g.Frames(5 * 60);
        Assert.True(g.Cam.notShowingPlayer);
        g.RunUntil(() => !m.StepIsRunning, 60f, what: "the tour's end");
        Assert.False(g.Cam.notShowingPlayer);
    }
}
