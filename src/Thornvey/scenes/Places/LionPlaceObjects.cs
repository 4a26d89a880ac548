/*
 * Builds the lion's places in a fixed slot order, 0 to 5, where the slot number picks the entry in
 * the manager's cost and label arrays. For each place, PlaceKit first makes the models behind the
 * pad, then Prepare makes the zone, and a place component on the zone object receives the parts.
 * The pond takes slot 3 through its own method, because its parts sit in one inactive group that
 * the manager keeps. The level manager and the interaction sensor must be in the scene before
 * Build runs.
 */
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Scenes.Common;

namespace Thornvey.Scenes;

/// <summary>
/// The lion's six places around the den, each with its cost. The first (the stone) is paid with the starting
/// power and two or three deliveries; the costs rise from there. Call it after the level objects.
/// </summary>
public static class LionPlaceObjects
{
    /// <summary>
    /// Each pair is the centre of a pad, with the second number used as world z. The model goes
    /// further along z: the stone's pad at (-2, 15) puts the stone itself at (-2, 19).
    /// </summary>
    public static readonly Vector2 StoneAt = new(-2, 15), BreedAt = new(-26, 12), ShrineAt = new(-13, 27);
    public static readonly Vector2 PondAt = new(12, 5), DangerFighterAt = new(-30, -8), TribeHouseAt = new(-10, -22);
    // No prey walks between the stone step and the birth: the breeding place costs what the tutorial leaves in hand.
    public const int StoneCost = 200, BreedCost = 50, ShrineCost = 450, PondCost = 600, DangerFighterCost = 800, TribeHouseCost = 1000;
    /// <summary>How far under the ground the pond's water waits.</summary>
    public const float PondDepth = 2.5f;

    /// <summary>
    /// The slot numbers passed below must stay distinct and inside the manager's arrays, since Cost
    /// overwrites whatever the slot held. The ground function turns an x and z into a point on the
    /// terrain.
    /// </summary>
    public static void Build(SceneBuilder b, GameObject player, Func<float, float, Vector3> ground)
    {
        // Both lookups run before anything is created, so a wrong build order stops here without
        // leaving half a set of places.
        var m = PlaceKit.Find<GameManager>(b) ?? throw new InvalidOperationException("The lion's places need its level manager: build the level objects first");
        var sensor = PlaceKit.Find<PlayerSecondSensor>(b)
            ?? throw new InvalidOperationException("The places need the interaction sensor: author the hunt objects first");
        m.playerSecondSensor = sensor;

        // Puts the place component on the zone's own object, beside its trigger. The shared fields
        // are filled first and the callback runs last, so a place can rely on them or replace
        // them.
        T Add<T>(PlaceKit.Zone zone, string name, Action<T> set) where T : LionPlace, new()
            => b.Add<T>(zone.gameObject, p =>
            {
                p.placeName = name; p.gameManager = m; p.playerSecondSensor = sensor; p.powerPlace = zone.powerPlace;
                set(p);
            });

        var stone = PlaceKit.UpgradeStone(b, PlaceKit.Behind(ground, StoneAt));
        Add<UpgradeStoneManager>(PlaceKit.Prepare(b, m, 0, StoneCost, "Stone", StoneAt, new Color(0.4f, 0.7f, 1f), ground), "Stone", p =>
        {
            // The boulder already wears the see-through material, so the real one is handed over
            // separately; this place has one renderer and no second model.
            p.stoneRenderer = stone.stone; p.realMaterial = stone.real; p.zoneParticle = stone.glow; p.unlockParticle = stone.burst;
        });

        var nest = PlaceKit.BreedNest(b, PlaceKit.Behind(ground, BreedAt));
        Add<BreedManager>(PlaceKit.Prepare(b, m, 1, BreedCost, "Breed", BreedAt, new Color(1f, 0.55f, 0.7f), ground), "Breed", p =>
        {
            // The real nest starts inactive and the ghost active, so the place holds both halves
            // of the swap.
            p.realModel = nest.real; p.transModel = nest.ghost; p.zoneParticle = nest.glow; p.unlockParticle = nest.burst;
        });

        var shrine = PlaceKit.ShrineGate(b, PlaceKit.Behind(ground, ShrineAt), new Color(0.78f, 0.70f, 0.55f));
        Add<ExtendShrineManager>(PlaceKit.Prepare(b, m, 2, ShrineCost, "Shrine", ShrineAt, new Color(1f, 0.85f, 0.35f), ground), "Shrine", p =>
        {
            p.realModel = shrine.real; p.transModel = shrine.ghost; p.zoneParticle = shrine.glow; p.unlockParticle = shrine.burst;
            // The later systems it opens switch on as they arrive; the experience bar already stands.
            p.xpContainer = PlaceKit.Named(b, "XpBar");
            p.noXPcontainer = LevelUi.NoXpCover(b);
            p.taskbarContainer = PlaceKit.Named(b, LevelMissions.ContainerName);
        });

        // Fills slot 3. The manager keeps the whole group, so one switch covers the water, the
        // fountain and the zone.
        m.pond = Pond(b, m, sensor, ground);

        var post = PlaceKit.GuardianPost(b, PlaceKit.Behind(ground, DangerFighterAt));
        var postZone = PlaceKit.Prepare(b, m, 4, DangerFighterCost, "DangerFighter", DangerFighterAt, new Color(0.95f, 0.35f, 0.3f), ground);
        Add<DangerFighterUnlocker>(postZone, "DangerFighter", p =>
        {
            // The boulder is a finished, solid one here rather than a ghost, and the post at the
            // same spot starts inactive. The post has no glow, so only the burst is passed.
            p.stoneRenderer = post.stone; p.dangerFighterCon = post.post; p.unlockParticle = post.burst;
        });

        var hut = PlaceKit.TribeHut(b, PlaceKit.Behind(ground, TribeHouseAt));
        Add<TribeUnlockerLion>(PlaceKit.Prepare(b, m, 5, TribeHouseCost, "TribeHouse", TribeHouseAt, new Color(0.95f, 0.6f, 0.25f), ground), "TribeHouse", p =>
        {
            // Find gives null when the scene has no taskbar manager, and unlike the lookups at the
            // top this one does not throw.
            p.realModel = hut.real; p.transModel = hut.ghost; p.taskbarManager = PlaceKit.Find<TaskbarManagerLion>(b);
        });
    }

    /// <summary>
    /// The pond's group: its zone, the water waiting under the ground, the fountain and the drinking water. The
    /// map extension's first step switches the group on.
    /// </summary>
    private static GameObject Pond(SceneBuilder b, GameManager m, PlayerSecondSensor sensor, Func<float, float, Vector3> ground)
    {
        // The water lies 7 behind the pad instead of the usual 4, as it reaches 3.5 towards the
        // player: with the pad at z 5 the centre is at 12 and the near edge at 8.5.
        var waterAt = PlaceKit.Behind(ground, PondAt, 7f);
        var group = b.Object("Pond", waterAt, active: false);
        // Only the surface and rim hang under this lowered object. The drinking water and fountain
        // belong to the group directly and so stay at ground height while the model is down.
        var model = b.Object("PondModel", new Vector3(0, -PondDepth, 0), group.transform);
        var water = new Material("PondWater", new Color(0.22f, 0.55f, 0.85f, 0.85f)) { emission = new Color(0.04f, 0.12f, 0.2f) };
        var rim = Shapes.Paint("PondRim", new Color(0.82f, 0.74f, 0.52f));
        Shapes.Part(b, model.transform, "Water", PrimitiveShape.Cylinder, new Vector3(0, 0.08f, 0), new Vector3(8f, 0.16f, 7f), water);
        for (int i = 0; i < 10; i++)
        {
            // Ten steps of 36 degrees close the ring. Its radii of 4.2 and 3.7 lie just outside
            // the water's half sizes of 4 and 3.5, so the stones cover the edge; changing the
            // water's size means changing these too.
            float a = i * 36f * MathX.Deg2Rad;
            Shapes.Part(b, model.transform, "RimStone", PrimitiveShape.Sphere, new Vector3(MathF.Sin(a) * 4.2f, 0.1f, MathF.Cos(a) * 3.7f),
                new Vector3(0.9f, 0.5f, 0.8f), rim);
        }
        var drink = b.Object("PondDrinkingWater", Vector3.Zero, group.transform);
        drink.tag = "Water";
        drink.layer = Layers.Water;
        var waterCollider = b.Add<BoxCollider>(drink, c => { c.isTrigger = true; c.size = new Vector3(7f, 2f, 6f); c.center = new Vector3(0, 0.5f, 0); });
        // The trigger starts disabled separately from the group, so showing the group does not yet
        // make the water drinkable. The pond's component gets the collider to control that.
        waterCollider.enabled = false;
        var fountainGo = b.Object("PondFountain", new Vector3(0, 0.5f, 0), group.transform);
        var fountain = b.Add<ParticleSystem>(fountainGo, p => { p.color = new Color(0.6f, 0.85f, 1f, 0.8f); p.duration = 5f; p.size = 1.6f; });

        var label = PlaceKit.Cost(m, 3, PondCost);
        var zone = PlaceKit.Prepare(b, label, "Pond", PondAt, new Color(0.3f, 0.65f, 1f), ground);
        // The zone is built at its own ground position and joins the group afterwards, which ties
        // it to the group's switch.
        zone.gameObject.transform.SetParent(group.transform);
        b.Add<PondManager>(zone.gameObject, p =>
        {
            // Add is local to Build, so the shared fields are set by hand here and must be kept in
            // step with it.
            p.placeName = "Pond"; p.gameManager = m; p.playerSecondSensor = sensor; p.powerPlace = zone.powerPlace;
            p.fillingCanvas = zone.labelCanvas; p.pondModel = model.transform; p.fountainParticle = fountain; p.waterCollider = waterCollider;
        });
        return group;
    }
}
