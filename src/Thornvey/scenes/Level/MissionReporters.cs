using Thornvey.Creatures.Enemies;
using Thornvey.Level;
using Thornvey.Scenes.Common;

namespace Thornvey.Scenes;

/// <summary>
/// Who reports the missions that no code reports, per scene: enemies carry the number of the mission their kill
/// advances, a place's unlock reports its mission, and trigger zones report the places a mission sends the player
/// to while that mission shows. Every enemy of the scene but the tribe warriors gets the chain, so a number added
/// later reaches it.
/// Call it last, once every creature and place stands.
/// </summary>
public static class MissionReporters
{
    public const string ZonesName = "MissionZones";

    /// <summary>Lion kills: enemy object name, mission.</summary>
    public static readonly (string enemy, int mission)[] LionKills =
    {
        ("GiraffeLion", 5), ("RhinoLion", 16), ("ElephantLion", 19), ("Hunterman0", 20), ("Hunterman1", 20),
    };

    /// <summary>Crocodile kills: enemy object name, mission.</summary>
    public static readonly (string enemy, int mission)[] CrocKills =
    {
        ("GorillaCroc", 5), ("HippoCroc", 6), ("Snake2", 12), ("SnakeKing", 19), ("Hunterman0", 24), ("Hunterman1", 24),
        ("VillageBoss", 26), ("Monkey0", 28), ("Monkey1", 28),
    };
    /// <summary>The lone snakes of Snake Island all count for its mission.</summary>
    public const string LoneSnakePrefix = "Snake2";

    public static readonly Vector2 LionLakeAt = new(38, 30), LionFarLakeAt = new(-55, -50);
    public const float LionLakeRadius = 19f, LionFarLakeRadius = 9.5f;

    public static void Lion(SceneBuilder b, LevelLayout.Built level)
    {
        var chain = Chain<TaskbarManagerLion>(b);
        Kills<HealthControllerEnemy>(b, LionKills, h => h.taskbarManager = chain);
        Place<PondManager>(b, chain, 6);
        Place<DangerFighterUnlocker>(b, chain, 21);

        var ground = level.ground.OnGround;
        var zones = b.Object(ZonesName);
        var tribeHouse = LionPlaceObjects.TribeHouseAt;
        Zone(b, chain, 22, "MissionTribeHouseZone", ground(tribeHouse.X, tribeHouse.Y), 4f, zones.transform);
        Zone(b, chain, 23, "MissionLakeZone", ground(LionLakeAt.X, LionLakeAt.Y), LionLakeRadius, zones.transform);
        var pondWater = PlaceKit.Named(b, "PondDrinkingWater") ?? throw new InvalidOperationException("The pond mission needs the pond's water");
        Zone(b, chain, 24, "MissionPondZone", pondWater.transform.position, 3.5f, pondWater.transform.Parent);
        // Behind place entries 4 and 5: they show only once the missions before them open the way.
        var path = PlaceKit.Named(b, "NewPathToFarLake") ?? throw new InvalidOperationException("The path mission needs the new path");
        var pathEnd = MissionEntryContent.LionFarLakeAt;
        Zone(b, chain, 25, "MissionPathEndZone", ground(pathEnd.X, pathEnd.Y), 3f, path.transform);
        Zone(b, chain, 26, "MissionFarLakeZone", ground(LionFarLakeAt.X, LionFarLakeAt.Y), LionFarLakeRadius, path.transform);
        var rock = PlaceKit.Named(b, "LookoutRock") ?? throw new InvalidOperationException("The lookout mission needs the lookout rock");
        Zone(b, chain, 27, "MissionLookoutZone", rock.transform.position, 6f, rock.transform);
        Zone(b, chain, 28, "MissionDenZone", level.den.transform.position, 3f, zones.transform);
        var shrine = LionPlaceObjects.ShrineAt;
        Zone(b, chain, 29, "MissionShrineZone", ground(shrine.X, shrine.Y), 3f, zones.transform);
    }

    public static void Croc(SceneBuilder b)
    {
        var chain = Chain<TaskbarManagerCroc>(b);
        Kills<HealthControllerEnemyCroc>(b, CrocKills, h => h.taskbarManagerCroc = chain);
        var dungeon = PlaceKit.Named(b, "DungeonEnv") ?? throw new InvalidOperationException("The dungeon mission needs the dungeon");
        // Inside the opened dungeon: it shows once its place is unlocked.
        Zone(b, chain, 22, "MissionDungeonZone", dungeon.transform.position, 4.5f, dungeon.transform);
    }

    private static T Chain<T>(SceneBuilder b) where T : MissionChain
        => PlaceKit.Find<T>(b) ?? throw new InvalidOperationException($"The mission reporters need the {typeof(T).Name}: build the level objects first");

    /// <summary>Every enemy of the scene reports to the chain; those in the table carry their mission.</summary>
    private static void Kills<T>(SceneBuilder b, (string enemy, int mission)[] table, Action<T> bind) where T : HealthControllerEnemyBase
    {
        foreach (var o in b.Scene.AllObjects())
        {
            // A tribe warrior reports its own mission through its controller; its health stays out of the chain.
            if (o.GetComponent<T>() is not { } h || o.GetComponent<TribeControllerBase>() is not null) continue;
            bind(h);
            foreach (var (enemy, mission) in table)
                if (o.name == enemy || (enemy == LoneSnakePrefix && o.name.StartsWith(LoneSnakePrefix, StringComparison.Ordinal)))
                    h.missionIndex = mission;
        }
    }

    private static void Place<T>(SceneBuilder b, MissionChain chain, int mission) where T : UnlockPlace
    {
        var place = PlaceKit.Find<T>(b) ?? throw new InvalidOperationException($"Mission {mission} needs the place {typeof(T).Name}");
        place.missionReport = b.Add<MissionReport>(place.gameObject, r => { r.chain = chain; r.mission = mission; });
    }

    /// <summary>A round trigger the player walks into; it reports while its mission shows.</summary>
    private static void Zone(SceneBuilder b, MissionChain chain, int mission, string name, Vector3 at, float radius, Transform? parent)
    {
        var go = b.Object(name, parent is null ? at : at - parent.position, parent);
        go.layer = Layers.Trigger;
        b.Add<SphereCollider>(go, c => { c.isTrigger = true; c.radius = radius; });
        b.Add<MissionReport>(go, r => { r.chain = chain; r.mission = mission; r.byZone = true; });
    }
}
