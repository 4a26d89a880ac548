/*
 * Scatters breakable and bendable scenery over a level while the scene is being authored. Build
 * goes through the given centres, sets a ring of six props round each and, where the crocodile's
 * sensor is found, a crate in the middle. The private helpers each author one prop: a trigger
 * body, its look, and the components that act on it in play, wired to the player, the sensor or
 * each other. Nothing is kept between calls, so the player, the ground and the crocodile's sensor
 * must stand before Build runs.
 */
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Scenes.Common;

namespace Thornvey.Scenes;

/// <summary>
/// Small props the animal pushes through: plants that bend, bushes that burst leaves, and ground objects (pots,
/// crates) that shatter. They stand in clusters; a cluster far from the camera along x is switched off. In the
/// crocodile's scenes each cluster also has a crate the crocodile smashes for its power.
/// </summary>
public static class LevelProps
{
    /// <summary>A cluster farther than this from the camera (along x) is off.</summary>
    public const float ClusterShownWithin = 45f;

    /// <summary>
    /// The pot colour also paints the crate and its planks, so changing it changes them too.
    /// </summary>
    public sealed record Look(Color plant, Color bush, Color pot);

    public static readonly Look Savanna = new(new Color(0.55f, 0.62f, 0.25f), new Color(0.42f, 0.52f, 0.2f), new Color(0.72f, 0.45f, 0.28f));
    public static readonly Look Swamp = new(new Color(0.3f, 0.55f, 0.3f), new Color(0.22f, 0.45f, 0.25f), new Color(0.55f, 0.4f, 0.28f));
    public static readonly Look Forest = new(new Color(0.25f, 0.5f, 0.28f), new Color(0.2f, 0.42f, 0.22f), new Color(0.5f, 0.38f, 0.26f));

    /// <summary>
    /// Each cluster is a pair of world x and z, so its Y is depth and not height. With no clusters
    /// given, nothing is placed.
    /// </summary>
    public static void Build(SceneBuilder b, LevelLayout.Built level, Look look, params Vector2[] clusters)
    {
        var player = level.player.player.transform;
        var plant = Shapes.Paint("Plant", look.plant);
        var bush = Shapes.Paint("Bush", look.bush);
        var pot = Shapes.Paint("Pot", look.pot);
        for (int c = 0; c < clusters.Length; c++)
        {
            var at = clusters[c];
            // The height comes from the ground at the centre. The root carries the Disabler, and
            // the props hang one level below it in a single group.
            var root = b.Object("PropCluster" + c, level.ground.OnGround(at.X, at.Y));
            b.Add<Disabler>(root, d => d.dis = ClusterShownWithin);
            var group = b.Object("Props", Vector3.Zero, root.transform);
            for (int i = 0; i < 6; i++)
            {
                // The ring steps 60 degrees per prop, and each further cluster is turned 25
                // degrees more so that neighbours do not look alike. The radius cycles through
                // 2.5, 3.5 and 4.5. For c = 1 and i = 4 the angle is 265 degrees and the radius
                // 3.5, which lands about 3.49 below the centre in x and 0.31 below it in z.
                float a = (i * 60f + c * 25f) * MathX.Deg2Rad;
                float r = 2.5f + (i % 3);
                var p = new Vector2(at.X + MathF.Sin(a) * r, at.Y + MathF.Cos(a) * r);
                // Sampled again at the prop's own point, since on a slope the centre's height
                // would leave it floating or buried.
                var ground = level.ground.OnGround(p.X, p.Y);
                // The radius uses the same remainder, so each kind keeps its own distance: two
                // plants at 2.5, two bushes at 3.5 and two pots at 4.5, the pair of each kind
                // facing each other across the centre.
                switch (i % 3)
                {
                    case 0: Plant(b, group.transform, ground, player, plant); break;
                    case 1: Bush(b, group.transform, ground, bush); break;
                    default: GroundObject(b, group.transform, ground, pot); break;
                }
            }
            // The lookup gives null where the scene has no crocodile sensor, and the cluster then
            // goes without a crate.
            if (PlaceKit.Find<PlayerSecondSensorCroc>(b) is { } croc)
                Crate(b, group.transform, level.ground.OnGround(at.X, at.Y), croc, pot);
        }
    }

    /// <summary>
    /// Also divides the circle the planks start on, so another count still spaces them evenly.
    /// </summary>
    public const int CrateFragments = 6;
    /// <summary>
    /// The crate's lift, hit box, gem and hint heights follow from this; the planks' size and their
    /// 0.3 ring are fixed numbers and do not.
    /// </summary>
    public const float CrateSize = 1.1f;

    /// <summary>
    /// A crate tagged "Breakable" with a power gem wobbling over it: the crocodile's smash hides both, its power flies
    /// home and the prepared planks fly out. The planks freeze where they land, sleep once still, and go 12 s later;
    /// one that sinks through the ground is caught below and switched off.
    /// </summary>
    private static PropController Crate(SceneBuilder b, Transform parent, Vector3 at, PlayerSecondSensorCroc sensor, Material paint)
    {
        var go = b.Object("BreakableCrate", Vector3.Zero, parent);
        // Half the size, 0.55, lifts the box so that its bottom rests on the ground. This is set
        // as a world position because the point is in world space, while b.Object places a child
        // relative to its parent.
        go.transform.position = at + new Vector3(0, CrateSize * 0.5f, 0);
        go.tag = PlayerSecondSensorCroc.BreakableTag;
        go.layer = Layers.Trigger;
        var look = b.Add<ShapeRenderer>(go, r => { r.shape = PrimitiveShape.Box; r.size = Vector3.One * CrateSize; r.material = paint; });
        // The trigger is 1.5 wide against the 1.1 box, so it reaches 0.2 past each face.
        var hit = b.Add<BoxCollider>(go, c => { c.isTrigger = true; c.size = Vector3.One * (CrateSize + 0.4f); });

        var gem = b.Object("CratePowerGem", new Vector3(0, CrateSize, 0), go.transform);
        b.Add<ShapeRenderer>(gem, r =>
        {
            r.shape = PrimitiveShape.Sphere; r.size = Vector3.One * 0.4f;
            r.material = new Material("CrateGem", new Color(1f, 0.85f, 0.2f)) { emission = new Color(0.6f, 0.45f, 0.05f) };
        });
        // Only Y has an amount and rotation is off, so the gem bobs without drifting sideways or
        // turning.
        b.Add<OJig>(gem, j => { j.power = 1f; j.positionJigAmount = new Vector3(0, 0.15f, 0); j.positionFrequency = 3f; j.jigRotation = false; j.scaleFrequency = 3f; });

        // Authored off, so the planks stay hidden inside the whole crate until the smash.
        var debris = b.Object("CrateDebris", Vector3.Zero, go.transform, active: false);
        b.Add<Vanisher>(debris);
        var parts = new List<Rigidbody>();
        for (int i = 0; i < CrateFragments; i++)
        {
            float a = i * MathF.Tau / CrateFragments;
            // Planks alternate between 0.15 below and 0.15 above the crate's centre. With the 0.3
            // ring, they all start within the crate's walls.
            var plank = b.Object($"CratePlank{i}", new Vector3(MathF.Sin(a) * 0.3f, (i % 2) * 0.3f - 0.15f, MathF.Cos(a) * 0.3f), debris.transform);
            // The tag is the one declared by DisableObjects, the component the catcher below
            // carries.
            plank.tag = DisableObjects.FragmentTag;
            plank.layer = Layers.Ragdoll;
            b.Add<ShapeRenderer>(plank, r => { r.shape = PrimitiveShape.Box; r.size = new Vector3(0.5f, 0.12f, 0.25f); r.material = paint; });
            b.Add<BoxCollider>(plank, c => c.size = new Vector3(0.5f, 0.12f, 0.25f));
            parts.Add(b.Add<Rigidbody>(plank, r => r.mass = 0.3f));
            b.Add<DebrisPart>(plank);
            b.Add<PieceController>(plank);
        }

        // "Smash!" over the crate while the crocodile stands by it.
        var hint = PlaceKit.Label(b, go.transform, b.Add<Text>(b.Object("CrateHintText"), t => { t.text = "Smash!"; t.color = Color.White; }),
            new Vector3(0, CrateSize + 1.4f, 0));
        hint.SetActive(false);
        // A child of its own keeps this 3.5 reach apart from the crate's hit box, which is the
        // collider handed to PropController.
        var near = b.Object("CrateHintZone", Vector3.Zero, go.transform);
        near.layer = Layers.Trigger;
        b.Add<SphereCollider>(near, c => { c.isTrigger = true; c.radius = 3.5f; });
        b.Add<DisableIt>(near, d => { d.it = hint; d.playerT = sensor.transform; });

        // Parented beside the crate, not under it. The box spans 1 to 2 units below the crate's
        // ground point and reaches 6 to each side.
        var catcher = b.Object("CrateDebrisCatcher", Vector3.Zero, parent);
        catcher.transform.position = at - new Vector3(0, 1.5f, 0);
        catcher.layer = Layers.Trigger;
        b.Add<BoxCollider>(catcher, c => { c.isTrigger = true; c.size = new Vector3(12f, 1f, 12f); });
        b.Add<DisableObjects>(catcher);

        // Added last because it takes the renderer, collider, gem and planks made above.
        return b.Add<PropController>(go, p =>
        {
            p._renderer = look; p._collider = hit; p.debrisParts = parts; p.debrisParent = debris;
            p.additionalObject = gem; p.playerSecondSensor = sensor; p.force = 4f; p.offset = new Vector3(0, -0.4f, 0);
        });
    }

    private static void Plant(SceneBuilder b, Transform parent, Vector3 at, Transform player, Material paint)
    {
        var go = b.Object("Plant", Vector3.Zero, parent);
        go.transform.position = at;
        go.layer = Layers.Trigger;
        // The stalk stands above the root, so the plant bends at the ground.
        Shapes.Part(b, go.transform, "Stalk", PrimitiveShape.Cone, new Vector3(0, 1f, 0), new Vector3(0.5f, 2f, 0.5f), paint);
        // Covers the stalk's full height from the ground up, but is 1.2 wide against 0.5, so it is
        // touched a little before the stalk itself.
        b.Add<BoxCollider>(go, c => { c.isTrigger = true; c.size = new Vector3(1.2f, 2f, 1.2f); c.center = new Vector3(0, 1f, 0); });
        b.Add<PlantRotator>(go, p => p.playerT = player);
    }

    private static void Bush(SceneBuilder b, Transform parent, Vector3 at, Material paint)
    {
        var go = b.Object("Bush", Vector3.Zero, parent);
        go.transform.position = at;
        go.layer = Layers.Trigger;
        Shapes.Part(b, go.transform, "Leaves", PrimitiveShape.Sphere, new Vector3(0, 0.6f, 0), new Vector3(1.8f, 1.3f, 1.8f), paint);
        b.Add<BoxCollider>(go, c => { c.isTrigger = true; c.size = new Vector3(1.8f, 1.4f, 1.8f); c.center = new Vector3(0, 0.7f, 0); });
        // Leaves take the bush's colour with red and green raised by a fifth and blue kept: the
        // savanna's 0.42, 0.52, 0.2 becomes about 0.50, 0.62, 0.2. Each call makes a separate
        // emitter under the bush.
        ParticleSystem Leaves(string name) => b.Add<ParticleSystem>(b.Object(name, new Vector3(0, 0.8f, 0), go.transform),
            p => { p.color = new Color(paint.color.r * 1.2f, paint.color.g * 1.2f, paint.color.b, 1f); p.duration = 0.8f; p.size = 1.2f; });
        b.Add<BushAmbush>(go, x => { x.leafExplosion1 = Leaves("LeavesIn"); x.leafExplosion2 = Leaves("LeavesOut"); });
    }

    private static void GroundObject(SceneBuilder b, Transform parent, Vector3 at, Material paint)
    {
        var go = b.Object("GroundPot", Vector3.Zero, parent);
        // Half of the 0.8 height, so the pot stands on the ground.
        go.transform.position = at + new Vector3(0, 0.4f, 0);
        go.layer = Layers.Trigger;
        b.Add<ShapeRenderer>(go, r => { r.shape = PrimitiveShape.Cylinder; r.size = new Vector3(0.7f, 0.8f, 0.7f); r.material = paint; });
        b.Add<BoxCollider>(go, c => { c.isTrigger = true; c.size = new Vector3(1f, 1f, 1f); });
        // Added before ObjectsOnGround, which is handed this component. Unlike the crate, the pot
        // has no pieces authored here, only their number.
        var bomb = b.Add<Fracture>(go, f => { f.generatedPieces = 8; f.force = 3f; f.pieceLifetime = 3f; });
        b.Add<ObjectsOnGround>(go, o => o.bomb = bomb);
    }
}
