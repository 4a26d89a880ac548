/*
 * Turns plain measurements into animal bodies made of primitive shapes. Each big animal has a
 * factory that returns a WildLook, which holds only data, and Build reads that look to make a
 * pelvis, hang the parts on it and group the head parts so that they pose together. Snake skips
 * WildLook and BodyKit: it lays its parts straight under one body object and scales them by a
 * single size. Both builders put their root object on the creature layer and return a renderer,
 * the torso for Build and the first coil for Snake.
 */
using Thornvey.Scenes.Common;

namespace Thornvey.Scenes.Creatures;

/// <summary>The big animals, huge prey and snakes made of simple shapes until the real models arrive.</summary>
internal static class WildBodies
{
    private static Material M(string name, Color c) => Shapes.Paint(name, c);

    /// <summary>
    /// No dark colour or headDown is set, so WildLook's defaults apply, a near-black brown and 30.
    /// The trunk and both ears are flagged true and so move with the head.
    /// </summary>
    public static WildLook Elephant() => new()
    {
        name = "Elephant", skin = new Color(0.52f, 0.52f, 0.55f), hip = 2.1f, torso = new(1.9f, 1.9f, 3.2f),
        legHeight = 1.5f, legThick = 0.55f, hipX = 0.65f, frontZ = 1.1f, backZ = -1.1f,
        headAt = new(0, 2.6f, 1.9f), headSize = new(1.2f, 1.2f, 1.0f), reach = 2.4f,
        extras = new[]
        {
            ("Trunk", PrimitiveShape.Cylinder, new Vector3(0, 1.7f, 2.5f), new Vector3(0.3f, 1.6f, 0.3f), new Vector3(15, 0, 0), true),
            ("EarLeft", PrimitiveShape.Box, new Vector3(-0.75f, 2.7f, 1.6f), new Vector3(0.1f, 1.1f, 0.9f), new Vector3(0, 20, 0), true),
            ("EarRight", PrimitiveShape.Box, new Vector3(0.75f, 2.7f, 1.6f), new Vector3(0.1f, 1.1f, 0.9f), new Vector3(0, -20, 0), true),
        },
    };

    /// <summary>
    /// The neck is flagged true, so it bends with the head, by 60 instead of the default 30. The
    /// spots stay with the torso; at 0.95 wide against the torso's 0.9 they stand out slightly at
    /// the sides.
    /// </summary>
    public static WildLook Giraffe() => new()
    {
        name = "Giraffe", skin = new Color(0.86f, 0.66f, 0.3f), dark = new Color(0.45f, 0.28f, 0.12f), hip = 2.0f,
        torso = new(0.9f, 1.0f, 1.9f), legHeight = 1.6f, legThick = 0.18f, hipX = 0.28f, frontZ = 0.7f, backZ = -0.7f,
        headAt = new(0, 4.6f, 1.7f), headSize = new(0.35f, 0.4f, 0.7f), headDown = 60f, reach = 1.6f,
        extras = new[]
        {
            ("Neck", PrimitiveShape.Box, new Vector3(0, 3.4f, 1.2f), new Vector3(0.35f, 2.6f, 0.4f), new Vector3(18, 0, 0), true),
            ("Spots", PrimitiveShape.Box, new Vector3(0, 2.0f, 0), new Vector3(0.95f, 0.3f, 1.6f), Vector3.Zero, false),
        },
    };

    public static WildLook Rhino() => new()
    {
        name = "Rhino", skin = new Color(0.48f, 0.45f, 0.42f), hip = 1.2f, torso = new(1.3f, 1.2f, 2.5f),
        legHeight = 0.75f, legThick = 0.4f, hipX = 0.45f, frontZ = 0.85f, backZ = -0.85f,
        headAt = new(0, 1.3f, 1.6f), headSize = new(0.7f, 0.65f, 0.9f), reach = 1.9f,
        extras = new[]
        {
            ("Horn", PrimitiveShape.Cone, new Vector3(0, 1.75f, 1.95f), new Vector3(0.22f, 0.6f, 0.22f), new Vector3(20, 0, 0), true),
        },
    };

    /// <summary>
    /// The snout is posed with the head, so it must keep its flag or it would hang in the air when
    /// the head goes down.
    /// </summary>
    public static WildLook Hippo() => new()
    {
        name = "Hippo", skin = new Color(0.48f, 0.4f, 0.44f), hip = 0.95f, torso = new(1.5f, 1.3f, 2.6f),
        legHeight = 0.45f, legThick = 0.4f, hipX = 0.5f, frontZ = 0.85f, backZ = -0.85f,
        headAt = new(0, 1.05f, 1.75f), headSize = new(1.0f, 0.8f, 1.0f), reach = 2f,
        extras = new[]
        {
            ("Snout", PrimitiveShape.Box, new Vector3(0, 0.9f, 2.25f), new Vector3(0.9f, 0.5f, 0.5f), Vector3.Zero, true),
        },
    };

    /// <summary>
    /// The arms are flagged false, so they stay put while the head tips by its small 10.
    /// </summary>
    public static WildLook Gorilla() => new()
    {
        name = "Gorilla", skin = new Color(0.16f, 0.15f, 0.15f), dark = new Color(0.3f, 0.28f, 0.27f), hip = 1.2f,
        torso = new(1.2f, 1.5f, 0.9f), legHeight = 0.8f, legThick = 0.35f, hipX = 0.4f, frontZ = 0.35f, backZ = -0.3f,
        headAt = new(0, 2.2f, 0.35f), headSize = new(0.6f, 0.6f, 0.6f), headDown = 10f, reach = 1.4f,
        extras = new[]
        {
            ("ArmLeft", PrimitiveShape.Cylinder, new Vector3(-0.75f, 1.3f, 0.4f), new Vector3(0.3f, 1.3f, 0.3f), new Vector3(10, 0, 8), false),
            ("ArmRight", PrimitiveShape.Cylinder, new Vector3(0.75f, 1.3f, 0.4f), new Vector3(0.3f, 1.3f, 0.3f), new Vector3(10, 0, -8), false),
        },
    };

    public static WildLook Monkey() => new()
    {
        name = "Monkey", skin = new Color(0.5f, 0.34f, 0.2f), dark = new Color(0.78f, 0.62f, 0.45f), hip = 0.6f,
        torso = new(0.45f, 0.6f, 0.4f), legHeight = 0.4f, legThick = 0.12f, hipX = 0.14f, frontZ = 0.1f, backZ = -0.1f,
        headAt = new(0, 1.1f, 0.1f), headSize = new(0.35f, 0.35f, 0.35f), headDown = 10f, reach = 1f,
        extras = new[]
        {
            ("Tail", PrimitiveShape.Cylinder, new Vector3(0, 0.7f, -0.4f), new Vector3(0.06f, 0.8f, 0.06f), new Vector3(-50, 0, 0), false),
        },
    };

    /// <summary>The body under <paramref name="under"/>: the shapes ride on a pelvis posed by the animator above it.</summary>
    public static (Transform pelvis, ShapeRenderer torso) Build(SceneBuilder b, Transform under, WildLook l)
    {
        // The pelvis sits at hip height while the look's positions count from the feet, so BodyKit
        // is given the same hip value along with it.
        var pelvis = b.Object("Pelvis", new Vector3(0, l.hip, 0), under).transform;
        pelvis.gameObject.layer = Layers.Creature;
        var k = new BodyKit(b, pelvis, l.hip);
        var skin = M(l.name + "Skin", l.skin);
        var dark = M(l.name + "Dark", l.dark);
        // The 90 degree turn about x lays the capsule's long axis along z, which is why the look's
        // Z and Y trade places in the size. The elephant's (1.9, 1.9, 3.2) becomes (1.9, 3.2,
        // 1.9), centred at 2.1 + 1.5 * 0.1 = 2.25.
        var torso = k.Part("Torso", PrimitiveShape.Capsule, new Vector3(0, l.hip + l.legHeight * 0.1f, 0),
            new Vector3(l.torso.X, l.torso.Z, l.torso.Y), skin, new Vector3(90, 0, 0));
        k.Part("Head", PrimitiveShape.Sphere, l.headAt, l.headSize, skin);
        // Collects the names of the parts that pose with the head. The list must be complete
        // before k.Head below; for the giraffe it ends as Head and Neck.
        var headParts = new List<string> { "Head" };
        foreach (var e in l.extras)
        {
            // The dark paint is picked by the exact name "Spots", so renaming that part would give
            // it the skin colour.
            k.Part(e.name, e.shape, e.at, e.size, e.name is "Spots" ? dark : skin, e.euler);
            if (e.head) headParts.Add(e.name);
        }
        k.Legs(skin, dark, l.hipX, l.frontZ, l.backZ, l.legHeight, l.legThick);
        // The head's pivot lies 0.2 above the hip over the front legs, for the elephant at (0,
        // 2.3, 1.1).
        k.Head(new Vector3(0, l.hip + 0.2f, l.frontZ), l.headDown, headParts.ToArray());
        return (pelvis, torso);
    }

    /// <summary>A snake: a coil of segments low on the ground and a raised head; the look shows its kind.</summary>
    public static ShapeRenderer Snake(SceneBuilder b, Transform under, string name, Color skin, float size)
    {
        var body = b.Object("Body", Vector3.Zero, under).transform;
        body.gameObject.layer = Layers.Creature;
        var m = M(name + "Skin", skin);
        // The belly colour lies halfway between the skin and a pale yellow, so it follows whatever
        // skin is passed in.
        var belly = M(name + "Belly", Color.Lerp(skin, new Color(0.85f, 0.8f, 0.55f), 0.5f));
        ShapeRenderer? first = null;
        for (int i = 0; i < 6; i++)
        {
            // Coils trail backwards from z = 0 to -2.25 * size and sway sideways by a sine of at
            // most 0.3 * size. Each is 8% of the first coil's size smaller than the one before, so
            // the last has factor 0.6; past twelve steps the factor would turn negative.
            float z = -0.45f * i * size;
            float x = MathF.Sin(i * 1.1f) * 0.3f * size;
            var part = Shapes.Part(b, body, $"Coil{i}", PrimitiveShape.Sphere, new Vector3(x, 0.2f * size, z),
                new Vector3(0.45f, 0.35f, 0.6f) * size * (1f - i * 0.08f), i % 2 == 0 ? m : belly);
            // Only Coil0's renderer is kept. The loop has a fixed count of six, so the return
            // below relies on that coil carrying a ShapeRenderer.
            first ??= part.GetComponent<ShapeRenderer>();
        }
        // The neck spans heights 0.2 to 0.9 times size and the head starts at 0.85, so the two
        // overlap and show no gap.
        Shapes.Part(b, body, "Neck", PrimitiveShape.Cylinder, new Vector3(0, 0.55f * size, 0.25f * size), new Vector3(0.22f, 0.7f, 0.22f) * size, m);
        Shapes.Part(b, body, "Head", PrimitiveShape.Box, new Vector3(0, 0.95f * size, 0.45f * size), new Vector3(0.35f, 0.2f, 0.5f) * size, m);
        return first!;
    }
}
