using Thornvey.Level;
using Thornvey.Scenes.Common;

namespace Thornvey.Scenes;

/// <summary>
/// Authoring pieces of the unlockable places: the zone the player stands in (a pad with a ring of posts, the
/// trigger, the point the power icons fly to and the slot label floating above), the ghost and real models of
/// what a place opens, and its effects.
/// </summary>
internal static class PlaceKit
{
    public const float ZoneSize = 5f;
    /// <summary>Models stand this far behind their zone (the follow camera looks north, +z).</summary>
    public const float ModelBehind = 4f;

    public static Material Ghost() => new("PlaceGhost", new Color(0.85f, 0.9f, 1f, 0.35f)) { emission = new Color(0.1f, 0.12f, 0.18f) };

    public static Color Dim(Color c, float k) => new(c.r * k, c.g * k, c.b * k, c.a);

    public sealed record Zone(GameObject gameObject, Transform powerPlace, GameObject labelCanvas, BoxCollider trigger);

    /// <summary>The place's own object: what goes off when it is unlocked.</summary>
    public static Zone Build(SceneBuilder b, string name, Vector3 at, Color color, Text label, bool triggerOn = true)
    {
        var go = b.Object(name, at);
        go.layer = Layers.Trigger;
        var trigger = b.Add<BoxCollider>(go, c =>
        {
            c.isTrigger = true;
            c.size = new Vector3(ZoneSize, 3f, ZoneSize);
            c.center = new Vector3(0, 1.5f, 0);
        });
        trigger.enabled = triggerOn;
        var pad = new Material(name + "Pad", new Color(color.r, color.g, color.b, 0.45f)) { emission = Dim(color, 0.25f) };
        var post = new Material(name + "Post", color) { emission = Dim(color, 0.4f) };
        // A plinth reaching down, so the pad's top shows on sloping ground too.
        Shapes.Part(b, go.transform, "Pad", PrimitiveShape.Cylinder, new Vector3(0, -0.22f, 0), new Vector3(ZoneSize, 0.6f, ZoneSize), pad);
        for (int i = 0; i < 8; i++)
        {
            float a = i * 45f * MathX.Deg2Rad;
            var p = new Vector3(MathF.Sin(a), 0, MathF.Cos(a)) * (ZoneSize * 0.5f) + new Vector3(0, 0.3f, 0);
            Shapes.Part(b, go.transform, "RingPost", PrimitiveShape.Cylinder, p, new Vector3(0.22f, 0.6f, 0.22f), post);
        }
        var powerPlace = b.Object("PowerPlace", new Vector3(0, 1.5f, ModelBehind), go.transform);
        var canvas = Label(b, go.transform, label, new Vector3(0, 2.4f, 0));
        return new Zone(go, powerPlace.transform, canvas, trigger);
    }

    /// <summary>Moves a slot label from the screen canvas onto a small world canvas floating over the place.</summary>
    public static GameObject Label(SceneBuilder b, Transform parent, Text label, Vector3 localAt)
    {
        var go = b.Object("LabelCanvas", localAt, parent);
        b.Add<Canvas>(go, c => { c.renderMode = CanvasMode.World; c.worldScale = 0.01f; });
        b.Add<Image>(b.Object("LabelBack", default, go.transform), i => { i.size = new Vector2(280, 100); i.color = LevelUi.PanelColor; });
        label.transform.SetParent(go.transform, worldPositionStays: false);
        label.anchoredPosition = Vector2.Zero;
        label.size = new Vector2(280, 100);
        label.fontSize = 64f;
        return go;
    }

    /// <summary>An effect object: a glow that stays (looping) or a burst that plays when switched on.</summary>
    public static GameObject Effect(SceneBuilder b, string name, Vector3 at, Color color, bool looping, float size = 1.2f, bool active = false)
    {
        var go = b.Object(name, at, active: active);
        b.Add<ParticleSystem>(go, p => { p.color = color; p.looping = looping; p.playOnAwake = true; p.duration = looping ? 1f : 1.5f; p.size = size; });
        return go;
    }

    /// <summary>A boulder as one shape, so its material and renderer can be switched.</summary>
    public static ShapeRenderer Boulder(SceneBuilder b, string name, Vector3 at, Material material, float scale = 1f)
    {
        var go = b.Object(name, at);
        var shape = b.Add<ShapeRenderer>(go, r =>
        {
            r.shape = PrimitiveShape.Sphere;
            r.size = new Vector3(2.2f, 2.6f, 2f) * scale;
            r.offset = new Vector3(0, 1.0f * scale, 0);
            r.material = material;
        });
        // As tall as the animal: faded, like the trees, while it stands between the camera and the animal.
        b.Add<Occluder>(go);
        return shape;
    }

    /// <summary>A see-through outline of what the place will build.</summary>
    public static GameObject GhostOf(SceneBuilder b, string name, Vector3 at, PrimitiveShape shape, Vector3 size)
    {
        var go = b.Object(name, at);
        Shapes.Part(b, go.transform, "Outline", shape, new Vector3(0, size.Y * 0.5f, 0), size, Ghost());
        return go;
    }

    /// <summary>A nest of logs around a soft bed.</summary>
    private static GameObject Nest(SceneBuilder b, string name, Vector3 at, bool active)
    {
        var go = b.Object(name, at, active: active);
        var log = Shapes.Paint("NestLog", new Color(0.42f, 0.30f, 0.18f));
        var bed = Shapes.Paint("NestBed", new Color(0.74f, 0.66f, 0.42f));
        Shapes.Part(b, go.transform, "Bed", PrimitiveShape.Cylinder, new Vector3(0, 0.12f, 0), new Vector3(3f, 0.24f, 3f), bed);
        for (int i = 0; i < 10; i++)
        {
            float a = i * 36f;
            var p = new Vector3(MathF.Sin(a * MathX.Deg2Rad), 0, MathF.Cos(a * MathX.Deg2Rad)) * 1.8f + new Vector3(0, 0.25f, 0);
            Shapes.Part(b, go.transform, "Log", PrimitiveShape.Capsule, p, new Vector3(0.35f, 1.5f, 0.35f), log, new Vector3(90, a + 90, 0));
        }
        return go;
    }

    /// <summary>Two pillars under a lintel on a stone step.</summary>
    private static GameObject Shrine(SceneBuilder b, string name, Vector3 at, Color stone, bool active)
    {
        var go = b.Object(name, at, active: active);
        var m = new Material(name + "Stone", stone) { emission = Dim(stone, 0.15f) };
        Shapes.Part(b, go.transform, "Step", PrimitiveShape.Box, new Vector3(0, 0.2f, 0), new Vector3(4.4f, 0.4f, 2.4f), m);
        Shapes.Part(b, go.transform, "PillarLeft", PrimitiveShape.Cylinder, new Vector3(-1.5f, 2f, 0), new Vector3(0.6f, 3.2f, 0.6f), m);
        Shapes.Part(b, go.transform, "PillarRight", PrimitiveShape.Cylinder, new Vector3(1.5f, 2f, 0), new Vector3(0.6f, 3.2f, 0.6f), m);
        Shapes.Part(b, go.transform, "Lintel", PrimitiveShape.Box, new Vector3(0, 3.8f, 0), new Vector3(4.2f, 0.5f, 0.9f), m);
        return go;
    }

    /// <summary>A round hut with a cone roof.</summary>
    public static GameObject Hut(SceneBuilder b, Transform? parent, string name, Vector3 at, Color wall, Color roof, bool active = true, float scale = 1f)
    {
        var go = b.Object(name, at, parent, active);
        Shapes.Part(b, go.transform, "Wall", PrimitiveShape.Cylinder, new Vector3(0, 1.1f, 0) * scale, new Vector3(3.2f, 2.2f, 3.2f) * scale, Shapes.Paint(name + "Wall", wall));
        Shapes.Part(b, go.transform, "Roof", PrimitiveShape.Cone, new Vector3(0, 3f, 0) * scale, new Vector3(4f, 1.8f, 4f) * scale, Shapes.Paint(name + "Roof", roof));
        Shapes.Part(b, go.transform, "Door", PrimitiveShape.Box, new Vector3(0, 0.7f, -1.55f) * scale, new Vector3(0.8f, 1.4f, 0.2f) * scale, Shapes.Paint(name + "Door", new Color(0.15f, 0.1f, 0.06f)));
        b.Add<Occluder>(go);
        return go;
    }

    /// <summary>The point a pad's model stands at: behind the pad, on the ground.</summary>
    public static Vector3 Behind(Func<float, float, Vector3> ground, Vector2 pad, float distance = ModelBehind) => ground(pad.X, pad.Y + distance);

    /// <summary>A place's zone with its slot's cost and label, on ground cleared of props.</summary>
    public static Zone Prepare(SceneBuilder b, ProfileLevelManager m, int slot, int cost, string name, Vector2 at, Color color,
        Func<float, float, Vector3> ground, bool triggerOn = true)
        => Prepare(b, Cost(m, slot, cost), name, at, color, ground, triggerOn);

    public static Zone Prepare(SceneBuilder b, Text label, string name, Vector2 at, Color color, Func<float, float, Vector3> ground, bool triggerOn = true)
    {
        ClearProps(b, at + new Vector2(0, ModelBehind * 0.5f), 9f);
        return Build(b, name + "Place", ground(at.X, at.Y), color, label, triggerOn);
    }

    // ---- what the places open ----

    public sealed record StoneParts(ShapeRenderer stone, Material real, GameObject glow, GameObject burst);
    public sealed record BuiltParts(GameObject real, GameObject ghost, GameObject glow, GameObject burst);
    public sealed record PostParts(ShapeRenderer stone, GameObject post, GameObject burst);

    private static readonly Vector3 Up = new(0, 1f, 0);

    /// <summary>The upgrade stone: a grey outline of a boulder that takes a glowing blue material.</summary>
    public static StoneParts UpgradeStone(SceneBuilder b, Vector3 at)
    {
        var stone = Boulder(b, "UpgradeStone", at, Ghost());
        var real = new Material("UpgradeStoneReal", new Color(0.42f, 0.66f, 0.95f)) { emission = new Color(0.15f, 0.35f, 0.75f) };
        return new StoneParts(stone, real,
            Effect(b, "StoneZoneParticle", at + Up, new Color(0.5f, 0.8f, 1f, 0.6f), looping: true),
            Effect(b, "StoneUnlockParticle", at + Up, new Color(1f, 1f, 0.8f), looping: false, size: 1.2f));
    }

    /// <summary>The breeding place: a ghost ring that becomes a nest of logs.</summary>
    public static BuiltParts BreedNest(SceneBuilder b, Vector3 at)
        => new(Nest(b, "BreedNest", at, active: false), GhostOf(b, "BreedNestGhost", at, PrimitiveShape.Cylinder, new Vector3(4f, 0.6f, 4f)),
            Effect(b, "BreedZoneParticle", at + Up, new Color(1f, 0.7f, 0.8f, 0.6f), looping: true),
            Effect(b, "BreedUnlockParticle", at + Up, new Color(1f, 1f, 0.8f), looping: false, size: 1.2f));

    /// <summary>The shrine: a ghost block that becomes two pillars under a lintel.</summary>
    public static BuiltParts ShrineGate(SceneBuilder b, Vector3 at, Color stone)
        => new(Shrine(b, "Shrine", at, stone, active: false), GhostOf(b, "ShrineGhost", at, PrimitiveShape.Box, new Vector3(4.4f, 4f, 1.2f)),
            Effect(b, "ShrineZoneParticle", at + Up * 2f, new Color(1f, 0.9f, 0.5f, 0.6f), looping: true),
            Effect(b, "ShrineUnlockParticle", at + Up * 2f, new Color(1f, 1f, 0.8f), looping: false, size: 1.4f));

    /// <summary>The tribe house: a ghost cone that becomes a hut.</summary>
    public static BuiltParts TribeHut(SceneBuilder b, Vector3 at)
        => new(Hut(b, null, "TribeHouse", at, new Color(0.62f, 0.48f, 0.30f), new Color(0.78f, 0.66f, 0.36f), active: false, scale: 1.3f),
            GhostOf(b, "TribeHouseGhost", at, PrimitiveShape.Cone, new Vector3(5f, 4.6f, 5f)),
            Effect(b, "TribeHouseZoneParticle", at + Up, new Color(1f, 0.6f, 0.3f, 0.6f), looping: true),
            Effect(b, "TribeHouseUnlockParticle", at + Up * 2f, new Color(1f, 1f, 0.8f), looping: false, size: 1.4f));

    /// <summary>The guardian's post: a boulder that goes, and the post it hid (where the guardian ally stands).</summary>
    public static PostParts GuardianPost(SceneBuilder b, Vector3 at)
    {
        var stone = Boulder(b, "GuardianPostStone", at, Shapes.Paint("GuardianPostStone", new Color(0.45f, 0.42f, 0.40f)), 1.3f);
        var post = b.Object("DangerFighterCon", at, active: false);
        var wood = Shapes.Paint("GuardianTotem", new Color(0.55f, 0.32f, 0.18f));
        var paint = new Material("GuardianMark", new Color(0.9f, 0.25f, 0.15f)) { emission = new Color(0.4f, 0.08f, 0.04f) };
        Shapes.Part(b, post.transform, "Totem", PrimitiveShape.Cylinder, new Vector3(0, 1.6f, 0), new Vector3(0.7f, 3.2f, 0.7f), wood);
        Shapes.Part(b, post.transform, "TotemMark", PrimitiveShape.Box, new Vector3(0, 2.6f, -0.36f), new Vector3(0.5f, 0.5f, 0.05f), paint);
        for (int i = 0; i < 6; i++)
        {
            float a = i * 60f * MathX.Deg2Rad;
            Shapes.Part(b, post.transform, "PostStone", PrimitiveShape.Sphere, new Vector3(MathF.Sin(a) * 1.6f, 0.2f, MathF.Cos(a) * 1.6f),
                new Vector3(0.6f, 0.45f, 0.55f), Shapes.Paint("PostStone", new Color(0.5f, 0.48f, 0.45f)));
        }
        return new PostParts(stone, post, Effect(b, "GuardianUnlockParticle", at + Up, new Color(1f, 0.5f, 0.4f), looping: false, size: 1.2f));
    }

    /// <summary>Hides the scattered trees and rocks standing where a place is built, as an editor would move them.</summary>
    public static void ClearProps(SceneBuilder b, Vector2 at, float radius)
    {
        var props = b.Scene.RootObjects.FirstOrDefault(o => o.name == "Props");
        if (props is null) return;
        foreach (var child in props.transform.Children)
        {
            var p = child.position;
            if (Vector2.Distance(new Vector2(p.X, p.Z), at) < radius) child.gameObject.SetActive(false);
        }
    }

    public static T? Find<T>(SceneBuilder b) where T : class
        => b.Scene.AllObjects().Select(o => o.GetComponent<T>()).FirstOrDefault(c => c is not null);

    public static GameObject? Named(SceneBuilder b, string name) => b.Scene.AllObjects().FirstOrDefault(o => o.name == name);

    /// <summary>Sets a slot's cost and shows its empty label.</summary>
    public static Text Cost(ProfileLevelManager m, int slot, int cost)
    {
        m.unlockCosts[slot] = cost;
        var label = m.unlockAmountTexts[slot];
        label.text = "0/" + cost.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return label;
    }
}
