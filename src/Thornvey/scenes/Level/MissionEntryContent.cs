using Thornvey.Level;
using Thornvey.Scenes.Common;

namespace Thornvey.Scenes;

/// <summary>
/// What stands behind the mission chain's place entries, per scene: each entry holds what its mission opens, hidden
/// until then, and its lock panel is a fence with a sign naming the mission to finish, shown until then. The chain
/// opens them at the completion and again on the first frame of every load.
/// <para>Lion: 0 (mission 8) the tribe house's zone; 3 (mission 20) the guardian post's zone; 4 (mission 24) the
/// new path to the far lake; 5 (mission 26) the lookout rock.</para>
/// <para>Crocodile: the way into each outlying place, its free-unlock zone: 0 (mission 8) the tribe house,
/// 1 (mission 10) the snake island, 2 (mission 13) the safari, 3 (mission 20) the dungeon, 4 (mission 24) the
/// village, 5 (mission 26) the monkey land.</para>
/// Call it once the places stand.
/// </summary>
public static class MissionEntryContent
{
    public const string EntriesName = "MissionPlaceEntries";
    public static readonly Vector2 LionNewPathAt = new(-30, -30), LionFarLakeAt = new(-46, -42);
    public static readonly Vector2 LionLookoutAt = new(-24, 46), LionLookoutFenceAt = new(-20, 39);

    private static readonly Color Wood = new(0.45f, 0.32f, 0.2f);
    private static readonly Color Board = new(0.78f, 0.64f, 0.4f);

    public static void Lion(SceneBuilder b, Func<float, float, Vector3> ground)
    {
        var chain = Chain<TaskbarManagerLion>(b);
        Zone(b, chain, 0, 8, "TribeHousePlace", ground);
        Zone(b, chain, 3, 20, "DangerFighterPlace", ground);
        Fill(b, chain, 4, NewPath(b, ground));
        Lock(b, chain, 4, 24, LionNewPathAt, ground);
        Fill(b, chain, 5, Lookout(b, ground));
        Lock(b, chain, 5, 26, LionLookoutFenceAt, ground);
        Check(b, chain);
    }

    public static void Croc(SceneBuilder b, Func<float, float, Vector3> ground)
    {
        var chain = Chain<TaskbarManagerCroc>(b);
        (int entry, int mission, string place)[] entries =
        {
            (0, 8, "TribeHouse"), (1, 10, "SnakeIsland"), (2, 13, "Safari"), (3, 20, "Dungeon"), (4, 24, "Village"), (5, 26, "MonkeyLand"),
        };
        foreach (var (entry, mission, place) in entries) Zone(b, chain, entry, mission, place + "FreeUnlockZone", ground);
        Check(b, chain);
    }

    private static T Chain<T>(SceneBuilder b) where T : MissionChain
        => PlaceKit.Find<T>(b) ?? throw new InvalidOperationException($"The place entries need the {typeof(T).Name}: build the level objects first");

    private static void Check(SceneBuilder b, MissionChain chain)
        => b.Add<MissionEntries>(PlaceKit.Named(b, EntriesName) ?? b.Object(EntriesName), c => c.chain = chain);

    /// <summary>A zone of the places moves behind the entry, and the lock stands where it was.</summary>
    private static void Zone(SceneBuilder b, MissionChain chain, int entry, int mission, string name, Func<float, float, Vector3> ground)
    {
        var zone = PlaceKit.Named(b, name) ?? throw new InvalidOperationException($"No place zone '{name}' for place entry {entry}");
        var at = zone.transform.position;
        Fill(b, chain, entry, zone);
        Lock(b, chain, entry, mission, new Vector2(at.X, at.Z), ground);
    }

    private static void Fill(SceneBuilder b, MissionChain chain, int entry, GameObject content)
        => content.transform.SetParent(chain.unlockPlaces[entry].transform);

    /// <summary>The lock panel: a short fence with a sign over it that says which mission opens the way.</summary>
    private static void Lock(SceneBuilder b, MissionChain chain, int entry, int mission, Vector2 at, Func<float, float, Vector3> ground)
    {
        var panel = chain.lockPanels[entry];
        panel.transform.position = ground(at.X, at.Y);
        var wood = Shapes.Paint("LockFence", Wood);
        for (int i = -2; i <= 2; i++)
            Shapes.Part(b, panel.transform, "FencePost", PrimitiveShape.Cylinder, new Vector3(i * 1.3f, 0.7f, 0), new Vector3(0.3f, 1.4f, 0.3f), wood);
        Shapes.Part(b, panel.transform, "FenceRail", PrimitiveShape.Box, new Vector3(0, 1.05f, 0), new Vector3(5.6f, 0.18f, 0.18f), wood);
        Shapes.Part(b, panel.transform, "SignPost", PrimitiveShape.Cylinder, new Vector3(0, 1.3f, 0.3f), new Vector3(0.22f, 2.6f, 0.22f), wood);
        Shapes.Part(b, panel.transform, "SignBoard", PrimitiveShape.Box, new Vector3(0, 2.5f, 0.15f), new Vector3(2.4f, 1f, 0.12f), Shapes.Paint("LockSign", Board));

        var canvas = b.Object("SignCanvas", new Vector3(0, 3.5f, 0), panel.transform);
        b.Add<Canvas>(canvas, c => { c.renderMode = CanvasMode.World; c.worldScale = 0.01f; });
        b.Add<Image>(b.Object("SignBack", default, canvas.transform), i => { i.size = new Vector2(420, 130); i.color = LevelUi.PanelColor; });
        LevelUi.Label(b, canvas, "SignTitle", "Locked", 44f, new Vector2(0, 30), new Vector2(400, 56));
        LevelUi.Label(b, canvas, "SignMission", MissionWords(b, mission), 28f, new Vector2(0, -28), new Vector2(400, 50));
    }

    /// <summary>The words of the task bar's panel of mission n, so the sign reads as the bar does.</summary>
    private static string MissionWords(SceneBuilder b, int n)
        => "Mission: " + (PlaceKit.Named(b, "Task" + n + "Text")?.GetComponent<Text>()?.text ?? n.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>Flat stones from the plain to the far lake's shore, with a marker post at each end.</summary>
    private static GameObject NewPath(SceneBuilder b, Func<float, float, Vector3> ground)
    {
        var path = b.Object("NewPathToFarLake");
        var stone = Shapes.Paint("PathStone", new Color(0.72f, 0.66f, 0.55f));
        var wood = Shapes.Paint("PathMarker", Wood);
        const int stones = 9;
        for (int i = 0; i < stones; i++)
        {
            var p = Vector2.Lerp(LionNewPathAt, LionFarLakeAt, (i + 1f) / (stones + 1f));
            PlaceKit.ClearProps(b, p, 2.5f);
            var s = b.Object("PathStone" + i, ground(p.X, p.Y), path.transform);
            Shapes.Part(b, s.transform, "Stone", PrimitiveShape.Cylinder, new Vector3(0, 0.02f, 0), new Vector3(1.4f, 0.16f, 1.1f), stone, new Vector3(0, i * 37f, 0));
        }
        foreach (var (name, p) in new[] { ("PathStartMarker", LionNewPathAt + new Vector2(1.5f, -1.5f)), ("PathEndMarker", LionFarLakeAt + new Vector2(2f, 1f)) })
        {
            var m = b.Object(name, ground(p.X, p.Y), path.transform);
            Shapes.Part(b, m.transform, "Post", PrimitiveShape.Cylinder, new Vector3(0, 1f, 0), new Vector3(0.3f, 2f, 0.3f), wood);
            Shapes.Part(b, m.transform, "Flag", PrimitiveShape.Box, new Vector3(0.35f, 1.7f, 0), new Vector3(0.6f, 0.4f, 0.05f), Shapes.Paint("PathFlag", new Color(0.85f, 0.3f, 0.2f)));
        }
        return path;
    }

    /// <summary>A stepped rock on the northern rise, where the king looks over the savanna.</summary>
    private static GameObject Lookout(SceneBuilder b, Func<float, float, Vector3> ground)
    {
        PlaceKit.ClearProps(b, LionLookoutAt, 8f);
        var rock = b.Object("LookoutRock", ground(LionLookoutAt.X, LionLookoutAt.Y));
        var stone = Shapes.Paint("LookoutStone", new Color(0.66f, 0.55f, 0.43f));
        var top = Shapes.Paint("LookoutTop", new Color(0.74f, 0.64f, 0.5f));
        Shapes.Part(b, rock.transform, "Base", PrimitiveShape.Sphere, new Vector3(0, 0.6f, 0), new Vector3(8f, 3.2f, 6.5f), stone);
        Shapes.Part(b, rock.transform, "Ledge", PrimitiveShape.Box, new Vector3(0.8f, 2.4f, -1.2f), new Vector3(4.6f, 0.5f, 3.2f), top, new Vector3(-6, 12, 0));
        Shapes.Part(b, rock.transform, "Peak", PrimitiveShape.Sphere, new Vector3(-1.6f, 2.6f, 1.2f), new Vector3(3.4f, 2.6f, 3f), stone);
        for (int i = 0; i < 4; i++)
            Props.Rock(b, rock.transform, "LookoutBoulder", new Vector3(-4.5f + i * 3f, 0, -3.6f + (i % 2) * 0.8f), 0.7f, i * 40f, i % 2 == 0, stone);
        return rock;
    }
}
