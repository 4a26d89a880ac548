/*
 * Checks the place entries of the authored scenes against the mission chain. An AuthoredScene
 * loads at a stored level, and the tests compare each entry's open state, its lock and the content
 * beneath it with what that level should have opened, both on load and right after a completion.
 * The last test breaks a copy of the lion scene in one place at a time and expects the load to be
 * refused. The Contents table ties entry indexes to object names, so it must change together with
 * the scenes.
 */
using Thornvey.Level;
using Thornvey.Scenes;

namespace Thornvey.Tests.Level.Missions;

/// <summary>The place entries of the authored lion and crocodile scenes: what each mission opens, at its completion and at every load.</summary>
public sealed class MissionEntriesInSceneTests
{
    /// <summary>What each entry holds, by scene: the table of the issue note.</summary>
    private static string[] Contents(int scene) => scene == SceneCatalog.Lion
        ? new[] { "TribeHousePlace", "", "", "DangerFighterPlace", "NewPathToFarLake", "LookoutRock" }
        : new[] { "TribeHouseFreeUnlockZone", "SnakeIslandFreeUnlockZone", "SafariFreeUnlockZone", "DungeonFreeUnlockZone", "VillageFreeUnlockZone", "MonkeyLandFreeUnlockZone" };

    /// <summary>
    /// Columns are the scene, the stored level and the entries open at it. The lion's entry 0 opens
    /// with mission 8 and entry 3 with mission 20, so level 21 has both.
    /// </summary>
    public static TheoryData<int, int, int[]> Loads() => new()
    {
        { SceneCatalog.Lion, 1, new int[0] },
        { SceneCatalog.Lion, 21, new[] { 0, 3 } },
        { SceneCatalog.Lion, 27, new[] { 0, 3, 4, 5 } },
        { SceneCatalog.CrocMain, 9, new[] { 0 } },
        { SceneCatalog.CrocMain, 14, new[] { 0, 1, 2 } },
        { SceneCatalog.CrocMain, 30, new[] { 0, 1, 2, 3, 4, 5 } },
    };

    [Theory]
    [MemberData(nameof(Loads))]
    public void On_load_exactly_the_entries_of_the_chain_level_are_open_and_their_locks_gone(int scene, int level, int[] open)
    {
        var s = new AuthoredScene(scene, level);
        var contents = Contents(scene);
        for (int k = 0; k < MissionChain.PlaceEntryCount; k++)
        {
            // The lion's entries 1 and 2 have no content, so they must stay closed, and the name
            // and lock checks below cannot apply to them.
            if (contents[k].Length == 0)
            {
                Assert.False(s.Open(k), $"entry {k} opens nothing, yet it is open");
                continue;
            }
            bool isOpen = open.Contains(k);
            Assert.Equal(isOpen, s.Open(k));
            // Lock and entry are opposites: exactly one of the two shows at any level.
            Assert.Equal(!isOpen, s.Locked(k));
            Assert.Equal(isOpen, s.Obj(contents[k]).activeInHierarchy);
            // The content must sit below its entry, because opening the entry is what makes it
            // active in the hierarchy.
            Assert.True(s.Obj(contents[k]).transform.IsChildOf(s.Chain.unlockPlaces[k].transform));
        }
        Assert.Equal(0, s.Engine.ExceptionCount);
    }

    public static TheoryData<int, int, int> Completions() => new()
    {
        // scene, mission (its goal reached by reports), entry it opens
        { SceneCatalog.Lion, 8, 0 },
        { SceneCatalog.Lion, 20, 3 },
        { SceneCatalog.CrocMain, 10, 1 },
        { SceneCatalog.CrocMain, 26, 5 },
    };

    [Theory]
    [MemberData(nameof(Completions))]
    public void Completing_the_mission_opens_its_entry_at_once(int scene, int mission, int entry)
    {
        var s = new AuthoredScene(scene, mission);
        // The task bar is shown first, since with it hidden a report for most of these missions
        // might only be stored and not complete.
        s.Obj(LevelMissions.ContainerName).SetActive(true);
        var content = s.Obj(Contents(scene)[entry]);
        Assert.False(content.activeInHierarchy);
        Assert.True(s.Locked(entry));

        // Each mission has its own parameterless method, such as ProgressInTask8, found here by
        // name. Renaming one breaks this test at run time and not at compile time.
        for (int i = 0; i < s.Chain.GoalOf(mission); i++) s.Chain.GetType().GetMethod("ProgressInTask" + mission)!.Invoke(s.Chain, null);

        Assert.Equal(mission + 1, s.Engine.Prefs.GetInt(scene == SceneCatalog.Lion ? "taskLevelLion" : "taskLevelCroc"));
        Assert.True(s.Open(entry));
        Assert.False(s.Locked(entry));
        Assert.True(content.activeInHierarchy);
    }

    [Fact]
    public void A_tribe_house_bought_before_a_reload_stands_built_behind_its_open_entry()
    {
        // Level 12 is past mission 8, so entry 0 is open; the stored purchase then decides between
        // the built house and its ghost.
        var s = new AuthoredScene(SceneCatalog.Lion, 12, p => p.SetInt("TribeHouseUnlockedLion", 1));
        Assert.True(s.Open(0));
        Assert.True(s.Obj("TribeHouse").activeSelf);
        Assert.False(s.Obj("TribeHouseGhost").activeSelf);
        // The bought place switches its own zone off.
        Assert.False(s.Obj("TribeHousePlace").activeSelf);
    }

    [Fact]
    public void A_locked_entry_keeps_the_player_out_of_its_place()
    {
        // Level 5 comes before mission 8, so entry 0 is still closed. The zone's collider is
        // inactive along with it, and the player cannot trigger the purchase.
        var s = new AuthoredScene(SceneCatalog.Lion, 5);
        var zone = s.Obj("TribeHousePlace");
        Assert.False(zone.activeInHierarchy);
        Assert.False(zone.GetComponent<Collider>()!.isActiveAndEnabled);
        // Inactive children are searched too, so the check is on the wording of the lock and not
        // on its visibility.
        Assert.Contains(s.Chain.lockPanels[0].GetComponentsInChildren<Text>(includeInactive: true), t => t.text == "Mission: Bring 2 ostrich meat to your den");
    }

    /// <summary>
    /// Each row pairs a fault with the field that the load problem must name. The first string
    /// selects the case in the switch below; "no lock" is handled by its default branch.
    /// </summary>
    public static TheoryData<string, string> Breaks() => new()
    {
        { "empty entry", "unlockPlaces[3]" },
        { "content behind an entry no mission opens", "unlockPlaces[1]" },
        { "entry shown", "unlockPlaces[0]" },
        { "no lock", "lockPanels[4]" },
    };

    [Theory]
    [MemberData(nameof(Breaks))]
    public void The_lion_scene_does_not_load_with_an_entry_that_opens_nothing_or_shows_no_lock(string fault, string field)
    {
        var engine = new Engine(new EngineOptions { ProfileFolder = null, Clock = new ManualClock(), RunLoadHooks = false });
        engine.SceneManager.Register(new LambdaScene("BrokenLion", 30, b =>
        {
            // The real scene is built first and then damaged in one spot, so a refused load can
            // only come from that fault.
            new LionScene().Build(b);
            var chain = b.Scene.AllObjects().Select(o => o.GetComponent<MissionChain>()).First(c => c is not null)!;
            switch (fault)
            {
                case "empty entry":
                    // The children are copied to a list before the loop, because detaching them
                    // changes the parent's children during the walk.
                    foreach (var child in chain.unlockPlaces[3].transform.Children.ToList()) child.SetParent(null);
                    break;
                case "content behind an entry no mission opens":
                    b.Object("Stray", default, chain.unlockPlaces[1].transform);
                    break;
                case "entry shown":
                    chain.unlockPlaces[0].SetActive(true);
                    break;
                default:
                    foreach (var child in chain.lockPanels[4].transform.Children.ToList()) child.SetParent(null);
                    break;
            }
        }));
        Assert.False(engine.SceneManager.LoadNow(30));
        // Exactly one problem is expected, so a single fault must not set off further complaints
        // about other entries.
        var problem = Assert.Single(engine.SceneManager.LastLoadProblems);
        Assert.Contains("MissionEntries", problem);
        Assert.Contains($"'{field}'", problem);
    }
}
