/*
 * Builds the crocodile level's ten places to buy and the way into the outlying ones. Build gathers
 * the manager, sensor, canvas and camera into a Context that the helpers share. Zone prepares a
 * place's trigger and cost slot, and Add puts its component on that trigger. Area wraps both for
 * the five outlying areas, adding a fence, contents and a camera mark; these and the tribe house
 * then go through FreeZone. FreeZone comes last for a place, because it reads the finished
 * component's name, collider and slot.
 */
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Scenes.Common;

namespace Thornvey.Scenes;

/// <summary>
/// The crocodile's ten places: four near the den, the tribe house and five outlying areas around the map, each
/// area behind a free-unlock zone that lets the player in with enough power or offers power for an ad. Call it
/// after the level objects.
/// </summary>
public static class CrocMainPlaceObjects
{
    // The guardian's post stands clear of the deer herd's round, where a hunt would pour the power into it.
    public static readonly Vector2 StoneAt = new(15, -2), BreedAt = new(-6, -25), ShrineAt = new(-2, 9), DangerFighterAt = new(-2, -36);
    /// <summary>
    /// For an outlying area this is where its paying zone stands, not its contents: Area sets the
    /// fence 4.5 and the contents 11 farther from the den, and FreeZone puts the free zone nearer
    /// to it.
    /// </summary>
    public static readonly Vector2 TribeHouseAt = new(-31, -14), SnakeIslandAt = new(-26, -36), SafariAt = new(38, -20);
    public static readonly Vector2 DungeonAt = new(-36, 2), VillageAt = new(8, -46), MonkeyLandAt = new(30, 8);
    // The stone opens with the start's power and the two first deliveries (150 + 2 x 25).
    public const int StoneCost = 200, BreedCost = 50, ShrineCost = 450, DangerFighterCost = 600, TribeHouseCost = 800;
    public const int SnakeIslandCost = 1000, SafariCost = 1200, DungeonCost = 1500, VillageCost = 1800, MonkeyLandCost = 2200;
    /// <summary>A free-unlock zone stands this far in front of its area, toward the den.</summary>
    public const float FreeZoneAhead = 6.5f;

    /// <summary>
    /// The den is kept as a ground-plane point because directions in and out of an area are
    /// measured from it. Only the camera may be null; Build throws when the manager, sensor or
    /// canvas is absent.
    /// </summary>
    private sealed record Context(SceneBuilder b, GameManagerCroc m, PlayerSecondSensorCroc sensor, Func<float, float, Vector3> ground,
        Vector2 den, GameObject canvas, CamCam? cam);

    public static void Build(SceneBuilder b, GameObject player, Func<float, float, Vector3> ground, Vector3 denAt)
    {
        // World X and Z become X and Y: a Vector2 position in this class is a point on the ground,
        // so its Y is world Z.
        var den = new Vector2(denAt.X, denAt.Z);
        var m = PlaceKit.Find<GameManagerCroc>(b) ?? throw new InvalidOperationException("The crocodile's places need its level manager: build the level objects first");
        var sensor = PlaceKit.Find<PlayerSecondSensorCroc>(b)
            ?? throw new InvalidOperationException("The places need the interaction sensor: author the hunt objects first");
        m.playerSecondSensorCroc = sensor;
        var canvas = PlaceKit.Named(b, "LevelCanvas") ?? throw new InvalidOperationException("The crocodile's places need the level canvas");
        var c = new Context(b, m, sensor, ground, den, canvas, PlaceKit.Find<CamCam>(b));

        var stone = PlaceKit.UpgradeStone(b, PlaceKit.Behind(ground, StoneAt));
        // The same name goes to Zone and to Add, which stores it as placeName. Slots run from 0 to
        // 9, one per place, and FreeZone later asks the manager for a slot by that name, so the
        // two must agree.
        Add<UpgradeStoneManagerCroc>(c, Zone(c, 0, StoneCost, "Stone", StoneAt, new Color(0.4f, 0.7f, 1f)), "Stone", p =>
        {
            // UpgradePanelZones later hangs the panel's trigger under this glow and throws if
            // zoneParticle is null.
            p.stoneRenderer = stone.stone; p.realMaterial = stone.real; p.zoneParticle = stone.glow; p.unlockParticle = stone.burst;
        });

        var nest = PlaceKit.BreedNest(b, PlaceKit.Behind(ground, BreedAt));
        Add<BreedManagerCroc>(c, Zone(c, 1, BreedCost, "Breed", BreedAt, new Color(1f, 0.55f, 0.7f)), "Breed", p =>
        {
            p.realModel = nest.real; p.transModel = nest.ghost; p.zoneParticle = nest.glow; p.unlockParticle = nest.burst;
        });

        var shrine = PlaceKit.ShrineGate(b, PlaceKit.Behind(ground, ShrineAt), new Color(0.55f, 0.62f, 0.5f));
        Add<ExtendShrineManagerCroc>(c, Zone(c, 2, ShrineCost, "Shrine", ShrineAt, new Color(1f, 0.85f, 0.35f)), "Shrine", p =>
        {
            p.realModel = shrine.real; p.transModel = shrine.ghost; p.zoneParticle = shrine.glow; p.unlockParticle = shrine.burst;
            // The XP bar and the mission container are looked up without a throw, so an absent one
            // leaves its field null and the build goes on.
            p.xpContainer = PlaceKit.Named(b, "XpBar");
            p.noXPcontainer = LevelUi.NoXpCover(b);
            p.taskbarContainer = PlaceKit.Named(b, LevelMissions.ContainerName);
            p.dangerManager = m.dangerManager;
        });

        var post = PlaceKit.GuardianPost(b, PlaceKit.Behind(ground, DangerFighterAt));
        Add<DangerFighterUnlockerCroc>(c, Zone(c, 3, DangerFighterCost, "DangerFighter", DangerFighterAt, new Color(0.95f, 0.35f, 0.3f)), "DangerFighter", p =>
        {
            p.stoneRenderer = post.stone; p.dangerFighterCon = post.post; p.unlockParticle = post.burst;
        });

        var hut = PlaceKit.TribeHut(b, PlaceKit.Behind(ground, TribeHouseAt));
        // The trigger starts off, so the player cannot pay here until the free-unlock zone lets
        // them in.
        var tribe = Add<TribeUnlockerCroc>(c, Zone(c, 4, TribeHouseCost, "TribeHouse", TribeHouseAt, new Color(0.95f, 0.6f, 0.25f), triggerOn: false), "TribeHouse", p =>
        {
            p.realModel = hut.real; p.transModel = hut.ghost; p.taskbarManagerCroc = m.taskbarManagerCroc;
        });
        // The tribe house has no fence: its finished hut stands in for both the contents and the
        // opened bound, and the ghost hut for the closed one.
        FreeZone(c, tribe, TribeHouseAt, "Tribe House", 9, hut.real, hut.real, hut.ghost);

        // The number after the position is the mission. MissionLeads.CrocPlaces pairs the same
        // numbers with these unlocker types (11, 14, 21, 25 and 27, and 9 for the tribe house), so
        // change both together.
        Area<SnakeUnlockerCroc>(c, 5, SnakeIslandCost, "SnakeIsland", "Snake Island", SnakeIslandAt, 11, new Color(0.45f, 0.8f, 0.35f),
            SnakeIsland, (p, env) => p.snakeEnv = env);
        // Safari and Monkey Land also pass a setter for stones, which is what makes Area build end
        // stones at their fences.
        Area<SafariUnlockerCroc>(c, 6, SafariCost, "Safari", "Safari", SafariAt, 14, new Color(0.9f, 0.75f, 0.35f),
            Safari, (p, env) => p.safariEnv = env, (p, stones) => p.addingStones = stones);
        Area<DungeonUnlockerCroc>(c, 7, DungeonCost, "Dungeon", "Dungeon", DungeonAt, 21, new Color(0.6f, 0.5f, 0.75f),
            Dungeon, (p, env) => p.env = env);
        Area<VillageUnlockerCroc>(c, 8, VillageCost, "Village", "Village", VillageAt, 25, new Color(0.85f, 0.55f, 0.35f),
            Village, (p, env) => p.env = env);
        Area<MonkeyUnlockerCroc>(c, 9, MonkeyLandCost, "MonkeyLand", "Monkey Land", MonkeyLandAt, 27, new Color(0.55f, 0.85f, 0.3f),
            MonkeyLand, (p, env) => p.env = env, (p, stones) => p.addingStones = stones);
    }

    private static PlaceKit.Zone Zone(Context c, int slot, int cost, string name, Vector2 at, Color color, bool triggerOn = true)
        => PlaceKit.Prepare(c.b, c.m, slot, cost, name, at, color, c.ground, triggerOn);

    private static T Add<T>(Context c, PlaceKit.Zone zone, string name, Action<T> set) where T : CrocPlace, new()
        => c.b.Add<T>(zone.gameObject, p =>
        {
            p.placeName = name; p.gameManagerCroc = c.m; p.playerSecondSensorCroc = c.sensor; p.powerPlace = zone.powerPlace;
            set(p);
        });

    /// <summary>Away from the den, in the ground plane.</summary>
    private static Vector2 Outward(Context c, Vector2 at) => Vector2.Normalize(at - c.den);

    /// <summary>
    /// An outlying area: its zone (trigger off until the free-unlock zone lets the player in), the closed fence
    /// across its way in with the gate posts that stay once it opens, its contents beyond, and its free-unlock zone.
    /// </summary>
    private static void Area<T>(Context c, int slot, int cost, string name, string title, Vector2 at, int mission, Color color,
        Func<Context, Vector2, Vector2, GameObject> contents, Action<T, GameObject> setEnv, Action<T, List<Transform>>? setStones = null)
        where T : CrocAreaPlace, new()
    {
        var b = c.b;
        // A unit vector from the den through the place; the point must differ from the den, or
        // there is no direction to normalise. With the den at the origin, Safari at (38, -20)
        // gives about (0.88, -0.47), which puts its fence near (42, -22.1) and its contents near
        // (47.7, -25.1).
        var outward = Outward(c, at);
        PlaceKit.ClearProps(b, at + outward * 9f, 10f);
        var side = new Vector2(outward.Y, -outward.X);
        var fenceAt = at + outward * 4.5f;
        // Turns local Z onto side, so parts spaced along Z stand across the way in. For outward
        // (0, 1), side is (1, 0) and the yaw is 90 degrees, which lays the fence along world X.
        float yaw = MathF.Atan2(side.X, side.Y) * MathX.Rad2Deg;

        // The gate posts start off and the closed fence on, at the same spot and turn, so one can
        // take the other's place without a shift.
        var bound = b.Object(name + "Bound", c.ground(fenceAt.X, fenceAt.Y), new Vector3(0, yaw, 0), active: false);
        var closed = b.Object(name + "BoundClosed", c.ground(fenceAt.X, fenceAt.Y), new Vector3(0, yaw, 0));
        var log = Shapes.Paint(name + "FenceLog", new Color(0.40f, 0.30f, 0.20f));
        var gate = Shapes.Paint(name + "GatePost", PlaceKit.Dim(color, 0.8f));
        Shapes.Part(b, bound.transform, "GateLeft", PrimitiveShape.Cylinder, new Vector3(0, 1.3f, -3.6f), new Vector3(0.5f, 2.6f, 0.5f), gate);
        Shapes.Part(b, bound.transform, "GateRight", PrimitiveShape.Cylinder, new Vector3(0, 1.3f, 3.6f), new Vector3(0.5f, 2.6f, 0.5f), gate);
        // Five logs at Z -2.8, -1.4, 0, 1.4 and 2.8; the rail reaches 3.2 to either side, just
        // short of the gate posts at 3.6.
        for (int i = -2; i <= 2; i++)
            Shapes.Part(b, closed.transform, "FenceLog", PrimitiveShape.Cylinder, new Vector3(0, 0.8f, i * 1.4f), new Vector3(0.35f, 1.6f, 0.35f), log);
        Shapes.Part(b, closed.transform, "FenceRail", PrimitiveShape.Box, new Vector3(0, 1.2f, 0), new Vector3(0.2f, 0.2f, 6.4f), log);
        // Stays empty for an area without setStones, which FreeZone reads as having nothing more
        // to handle.
        var stones = new List<Transform>();
        if (setStones is not null)
        {
            var stone = Shapes.Paint(name + "EndStone", new Color(0.52f, 0.50f, 0.46f));
            // The stones stand beyond the gate posts and are children of the closed fence, so
            // switching that fence off hides them unless they are moved out first.
            foreach (float z in new[] { -4.6f, 4.6f })
                stones.Add(Shapes.Part(b, closed.transform, "EndStone", PrimitiveShape.Sphere, new Vector3(0, 0.3f, z), new Vector3(1.1f, 0.8f, 1f), stone).transform);
        }

        // Each contents method returns a root that is switched off. The outward direction is
        // passed to all of them, but only the dungeon turns by it.
        var env = contents(c, at + outward * 11f, outward);
        var look = c.b.Object(name + "CameraPlace", c.ground(at.X + outward.X * 9f, at.Y + outward.Y * 9f));

        // The area types keep their contents in differently named fields (snakeEnv, safariEnv,
        // env), so the caller supplies the assignment through setEnv.
        var place = Add<T>(c, Zone(c, slot, cost, name, at, color, triggerOn: false), name, p =>
        {
            p.bound = bound; p.boundNoAnim = closed; p.cameraPlace = look.transform; p.camCam = c.cam;
            p.taskbarManagerCroc = c.m.taskbarManagerCroc;
            setEnv(p, env);
            setStones?.Invoke(p, stones);
        });
        FreeZone(c, place, at, title, mission, env, bound, closed, stones, look.transform);
    }

    /// <summary>The free-unlock zone in front of an outlying place, and its offer on the screen.</summary>
    private static void FreeZone(Context c, CrocOutlyingPlace place, Vector2 at, string title, int mission,
        GameObject env, GameObject bound, GameObject closed, List<Transform>? moreStuff = null, Transform? cameraPlace = null)
    {
        var b = c.b;
        // Steps back toward the den, so the player coming from there meets the offer before the
        // paying zone. With the den at the origin, Safari's lands near (32.2, -17).
        var zoneAt = at - Outward(c, at) * FreeZoneAhead;
        PlaceKit.ClearProps(b, zoneAt, 4f);
        var zoneGo = b.Object(place.placeName + "FreeUnlockZone", c.ground(zoneAt.X, zoneAt.Y));
        zoneGo.layer = Layers.Trigger;
        // Centred at half its height of 3, so the trigger's bottom rests on the ground.
        b.Add<BoxCollider>(zoneGo, z => { z.isTrigger = true; z.size = new Vector3(4f, 3f, 4f); z.center = new Vector3(0, 1.5f, 0); });
        // Sunk so that only a thin disc shows: 0.6 high and centred at -0.24, its top is 0.06
        // above the ground.
        Shapes.Part(b, zoneGo.transform, "Pad", PrimitiveShape.Cylinder, new Vector3(0, -0.24f, 0), new Vector3(4f, 0.6f, 4f),
            new Material("FreeUnlockPad", new Color(0.35f, 0.55f, 0.95f, 0.35f)) { emission = new Color(0.1f, 0.18f, 0.35f) });

        var panel = LevelUi.Panel(b, c.canvas, place.placeName + "FreeUnlockPanel", new Vector2(0.5f, 0.5f), new Vector2(0, -160),
            new Vector2(760, 220), LevelUi.PanelColor, active: false, blocks: true).gameObject;
        LevelUi.Label(b, panel, place.placeName + "FreeUnlockText", title + " needs more power", 36f, new Vector2(0, 60), new Vector2(720, 50));
        // Made before the button and the zone's manager, since the button calls it and the manager
        // takes both it and its collider.
        var offer = b.Add<FreeUnlocker>(panel, f =>
        {
            f.env = env; f.bound = bound; f.boundNoAnim = closed; f.normalUnlocker = place.gameObject;
            f.gameManagerCroc = c.m; f.taskbarManagerCroc = c.m.taskbarManagerCroc; f.placeName = place.placeName;
            // This is the place's own trigger, prepared switched off, and the zone's manager below
            // gets the same one. PlaceKit.Prepare must therefore leave a collider on the place's
            // object.
            f.taskLevel = mission; f.unlockerCollider = place.GetComponent<Collider>()!; f.powerConAnimator = c.m.powerConAnimator;
            f.camCam = c.cam; f.cameraPlace = cameraPlace;
            // The pattern fails for null (the tribe house) as well as for an empty list (an area
            // without end stones), and both leave these two fields at their defaults.
            if (moreStuff is { Count: > 0 }) { f.hasMoreStuff = true; f.moreStuff = moreStuff; }
        });
        // The 500 is only label text: no amount is passed to FreeUnlocker here, so keep the
        // wording in step with what ButtonIsClicked gives.
        LevelUi.Button(b, panel, place.placeName + "FreeUnlockButton", "+500 power (watch an ad)", new Vector2(0, -40), new Vector2(460, 90),
            LevelUi.AdColor, offer, nameof(FreeUnlocker.ButtonIsClicked));
        b.Add<FreeUnlockManager>(zoneGo, z =>
        {
            // The cost is found through the place's name, so its slot must already be prepared
            // when FreeZone runs.
            z.unlockCostIndex = c.m.SlotOf(place.placeName); z.panel = panel; z.unlockerCollider = offer.unlockerCollider; z.freeUnlocker = offer;
        });
    }

    // ---- the areas' contents, authored off until the area opens ----

    private static GameObject Contents(Context c, string name, Vector2 at, out Transform root)
    {
        // The root rests on the ground at the area's centre and is switched off, which keeps its
        // parts hidden with it.
        var go = c.b.Object(name, c.ground(at.X, at.Y), active: false);
        root = go.transform;
        return go;
    }

    private static Vector3 Local(Context c, Transform root, Vector2 at, Vector2 offset)
    {
        // Takes the ground height under the part itself, so parts follow a slope: with the root at
        // height 2 and the ground at 3 under the part, local Y is 1. It only subtracts the root's
        // position, so the root must stay unturned and unscaled.
        var p = at + offset;
        return c.ground(p.X, p.Y) - root.position;
    }

    /// <summary>An island in the lake: a sandy mound just above the water, rocks and reeds on it.</summary>
    private static GameObject SnakeIsland(Context c, Vector2 at, Vector2 outward)
    {
        var ground = c.ground(at.X, at.Y);
        // The lake's floor lies under the water, so the root is lifted to at least 0.2. Ground at
        // -1 gives 0.2, and the mound, 0.8 thick and centred on the root, then tops out at 0.6;
        // ground above 0.2 keeps its own height.
        var go = c.b.Object("SnakeIslandEnv", new Vector3(at.X, MathF.Max(ground.Y, 0.2f), at.Y), active: false);
        var root = go.transform;
        var sand = Shapes.Paint("SnakeSand", new Color(0.62f, 0.56f, 0.38f));
        var rock = Shapes.Paint("SnakeRock", new Color(0.42f, 0.44f, 0.36f));
        var reed = Shapes.Paint("SnakeReed", new Color(0.40f, 0.55f, 0.22f));
        // Wide enough for the lone snakes round its rim to live apart.
        Shapes.Part(c.b, root, "Island", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(15f, 0.8f, 15f), sand);
        for (int i = 0; i < 6; i++)
        {
            // Six rocks, 60 degrees apart at radius 3.2, sit 0.4 above the root, which is the
            // mound's top. Their sizes cycle through 0.8, 1.0 and 1.2, and halving the offset puts
            // the reeds in an inner ring at 1.6.
            float a = i * 60f * MathX.Deg2Rad;
            var off = new Vector3(MathF.Sin(a), 0, MathF.Cos(a)) * 3.2f + new Vector3(0, 0.4f, 0);
            Props.Rock(c.b, root, "SnakeRock", off, 0.8f + 0.2f * (i % 3), i * 50f, i % 2 == 0, rock);
            Shapes.Part(c.b, root, "Reeds", PrimitiveShape.Cone, off * 0.5f + new Vector3(0, 1.1f, 0), new Vector3(0.6f, 1.4f, 0.6f), reed);
        }
        return go;
    }

    private static GameObject Safari(Context c, Vector2 at, Vector2 outward)
    {
        var go = Contents(c, "SafariEnv", at, out var root);
        var crate = Shapes.Paint("SafariCrate", new Color(0.62f, 0.48f, 0.28f));
        var tent = Shapes.Paint("SafariTent", new Color(0.86f, 0.80f, 0.62f));
        Shapes.Part(c.b, root, "Tent", PrimitiveShape.Cone, Local(c, root, at, new Vector2(0, 0)) + new Vector3(0, 1.4f, 0), new Vector3(4.5f, 2.8f, 4.5f), tent);
        // Four crates in a row at Z -2, -0.7, 0.6 and 1.9, each set on its own ground height and
        // turned 20 degrees more than the one before.
        for (int i = 0; i < 4; i++)
            Shapes.Part(c.b, root, "Crate", PrimitiveShape.Box, Local(c, root, at, new Vector2(3.5f, -2f + i * 1.3f)) + new Vector3(0, 0.5f, 0), new Vector3(1f, 1f, 1f), crate, new Vector3(0, i * 20f, 0));
        return go;
    }

    private static GameObject Dungeon(Context c, Vector2 at, Vector2 outward)
    {
        // MissionReporters.Croc finds this object by name and hangs the dungeon mission's zone
        // under it, so renaming it makes that step throw.
        var go = Contents(c, "DungeonEnv", at, out var root);
        var stone = new Material("DungeonStone", new Color(0.34f, 0.32f, 0.36f)) { emission = new Color(0.05f, 0.03f, 0.08f) };
        var dark = Shapes.Paint("DungeonDark", new Color(0.05f, 0.04f, 0.06f));
        Shapes.Part(c.b, root, "Mound", PrimitiveShape.Sphere, new Vector3(0, 0.6f, 0), new Vector3(7f, 4f, 6f), stone);
        Shapes.Part(c.b, root, "Entrance", PrimitiveShape.Box, new Vector3(0, 0.9f, -2.6f), new Vector3(1.8f, 1.8f, 1.2f), dark);
        Shapes.Part(c.b, root, "PillarLeft", PrimitiveShape.Cylinder, new Vector3(-1.4f, 1.2f, -3f), new Vector3(0.5f, 2.4f, 0.5f), stone);
        Shapes.Part(c.b, root, "PillarRight", PrimitiveShape.Cylinder, new Vector3(1.4f, 1.2f, -3f), new Vector3(0.5f, 2.4f, 0.5f), stone);
        // Points local Z away from the den, which turns the entrance and pillars, at negative Z,
        // toward the arriving player. The parts use plain local offsets rather than Local, whose
        // results would be swung round by this turn.
        root.localRotation = MathX.Euler(0, MathF.Atan2(outward.X, outward.Y) * MathX.Rad2Deg, 0);
        return go;
    }

    private static GameObject Village(Context c, Vector2 at, Vector2 outward)
    {
        var go = Contents(c, "VillageEnv", at, out var root);
        var wall = new Color(0.70f, 0.58f, 0.40f);
        var roof = new Color(0.55f, 0.42f, 0.22f);
        // Offsets run along the world's axes and are not turned by outward, so the huts keep this
        // layout wherever the village lies from the den.
        Vector2[] spots = { new(-4, 0), new(0, 3), new(4, 0) };
        for (int i = 0; i < spots.Length; i++)
            PlaceKit.Hut(c.b, root, "VillageHut" + i, Local(c, root, at, spots[i]), wall, roof);
        return go;
    }

    private static GameObject MonkeyLand(Context c, Vector2 at, Vector2 outward)
    {
        var go = Contents(c, "MonkeyLandEnv", at, out var root);
        var trunk = Shapes.Paint("MonkeyTrunk", new Color(0.36f, 0.26f, 0.16f));
        var leaves = Shapes.Paint("MonkeyLeaves", new Color(0.28f, 0.55f, 0.18f));
        Vector2[] spots = { new(-4, -1), new(0, 3), new(4, -1), new(0, -3) };
        for (int i = 0; i < spots.Length; i++)
            Props.Tree(c.b, root, "MonkeyTree" + i, Local(c, root, at, spots[i]), TreeKind.Palm, trunk, leaves);
        return go;
    }
}
