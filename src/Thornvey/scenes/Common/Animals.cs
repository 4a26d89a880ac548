/*
 * Builds every creature in one order: an empty Model child on the body's layer, named parts placed
 * around it, the PoseRig, the legs, the head and tail groups, and last BodyFromRest. Group finds
 * parts again by name, so each name it is given must belong to a part made earlier; legs are
 * handed to the rig directly as they are made. Part positions and pivots use the same model
 * coordinates, so moving a part usually means moving its pivot too. The methods share no mutable
 * state: variation comes in through the maned flag or a look record.
 */
namespace Thornvey.Scenes.Common;

/// <summary>
/// Placeholder animals made of shapes, facing +z with the model's origin at the feet, until the real
/// models arrive. Each builds a "Model" child under the given body, with a <see cref="PoseRig"/> that tells the
/// renderer which shapes are legs, head and tail, so the body animator's states pose them.
/// </summary>
public static class Animals
{
    /// <summary>Height of the withers above the feet: water up to here is wading, deeper would close over the back.</summary>
    public const float LionShoulder = 1.15f, BearShoulder = 1.55f;

    public static GameObject Lion(SceneBuilder b, Transform body) => Lion(b, body, maned: true);

    /// <summary>The lioness (the mate) has no mane, so she and the player are told apart at a glance.</summary>
    public static GameObject Lioness(SceneBuilder b, Transform body) => Lion(b, body, maned: false);

    /// <summary>
    /// Both public lion methods end here. The maned flag decides two things that must agree:
    /// whether the Mane part is made, and whether the head group names it.
    /// </summary>
    private static GameObject Lion(SceneBuilder b, Transform body, bool maned)
    {
        var m = b.Object("Model", Vector3.Zero, body).transform;
        m.gameObject.layer = body.gameObject.layer;
        var coat = Shapes.Paint("LionCoat", new Color(0.86f, 0.58f, 0.28f));
        // The lioness needs this paint as well, because her tail tuft is made with it.
        var mane = Shapes.Paint("LionMane", new Color(0.45f, 0.24f, 0.10f));
        var dark = Shapes.Paint("LionNose", new Color(0.20f, 0.12f, 0.08f));
        // The capsule's long side is its own y axis; the 90 degree turn about x lays those 1.9
        // units along z, from -1.0 to 0.9.
        Shapes.Part(b, m, "Body", PrimitiveShape.Capsule, new(0, 1.05f, -0.05f), new(0.75f, 1.9f, 0.75f), coat, new(90, 0, 0));
        if (maned) Shapes.Part(b, m, "Mane", PrimitiveShape.Sphere, new(0, 1.38f, 0.78f), new(1.0f, 1.0f, 0.75f), mane);
        Shapes.Part(b, m, "Head", PrimitiveShape.Sphere, new(0, 1.42f, 1.08f), new(0.56f, 0.56f, 0.62f), coat);
        Shapes.Part(b, m, "Snout", PrimitiveShape.Box, new(0, 1.30f, 1.40f), new(0.28f, 0.22f, 0.22f), coat);
        Shapes.Part(b, m, "Nose", PrimitiveShape.Box, new(0, 1.37f, 1.52f), new(0.12f, 0.08f, 0.05f), dark);
        Shapes.Part(b, m, "Tail", PrimitiveShape.Cylinder, new(0, 1.00f, -1.28f), new(0.08f, 0.9f, 0.08f), coat, new(-125, 0, 0));
        Shapes.Part(b, m, "TailTuft", PrimitiveShape.Sphere, new(0, 0.72f, -1.64f), new(0.2f, 0.24f, 0.2f), mane);

        // legLength repeats the height given to Legs below, so change the two together. The belly
        // hangs at 1.05 - 0.375 = 0.675, and a lieDrop of 0.6 brings it to just above the ground.
        var rig = Rig(b, m, new(0, 1.05f, 0), r => { r.legLength = 0.8f; r.stride = 26f; r.headDown = 35f; r.reach = 0.35f; r.lieDrop = 0.6f; });
        Legs(b, m, coat, rig, hipX: 0.24f, frontZ: 0.62f, backZ: -0.68f, height: 0.80f, thick: 0.22f);
        // Group throws for a name the model does not have, so the lioness needs a list without the
        // mane.
        if (maned) Group(rig, m, PoseRole.Head, new(0, 1.25f, 0.55f), "Mane", "Head", "Snout", "Nose");
        else Group(rig, m, PoseRole.Head, new(0, 1.25f, 0.55f), "Head", "Snout", "Nose");
        // The pivot is the tail's root, worked out from its tilt: half its length is 0.45, and at
        // -125 degrees the upper end lies 0.26 above and 0.37 in front of the centre (1.00,
        // -1.28), which gives y 1.26 and z -0.91. The other end meets the tuft.
        Group(rig, m, PoseRole.Tail, new(0, 1.26f, -0.91f), "Tail", "TailTuft");
        // Stays last, after the legs, head and tail have their roles: the trunk itself is named in
        // no Group call.
        rig.BodyFromRest(m);
        return m.gameObject;
    }

    /// <summary>
    /// The low, long model is made of boxes laid end to end along z, with the tail cut into three
    /// pieces so that each can turn about its own joint.
    /// </summary>
    public static GameObject Crocodile(SceneBuilder b, Transform body)
    {
        var m = b.Object("Model", Vector3.Zero, body).transform;
        m.gameObject.layer = body.gameObject.layer;
        var hide = Shapes.Paint("CrocHide", new Color(0.20f, 0.31f, 0.13f));
        var belly = Shapes.Paint("CrocBelly", new Color(0.62f, 0.64f, 0.38f));
        var eye = Shapes.Paint("CrocEye", new Color(0.95f, 0.80f, 0.15f));
        Shapes.Part(b, m, "Body", PrimitiveShape.Box, new(0, 0.42f, 0), new(0.95f, 0.42f, 2.2f), hide);
        // The belly's underside is the lowest point of the trunk, at 0.27 - 0.07 = 0.20; the
        // lieDrop of 0.18 leaves it 0.02 above the ground.
        Shapes.Part(b, m, "Belly", PrimitiveShape.Box, new(0, 0.27f, 0), new(0.85f, 0.14f, 2.0f), belly);
        Shapes.Part(b, m, "Head", PrimitiveShape.Box, new(0, 0.42f, 1.32f), new(0.62f, 0.32f, 0.5f), hide);
        Shapes.Part(b, m, "Snout", PrimitiveShape.Box, new(0, 0.36f, 1.92f), new(0.40f, 0.18f, 0.8f), hide);
        Shapes.Part(b, m, "EyeLeft", PrimitiveShape.Sphere, new(-0.2f, 0.62f, 1.35f), new(0.13f, 0.13f, 0.13f), eye);
        Shapes.Part(b, m, "EyeRight", PrimitiveShape.Sphere, new(0.2f, 0.62f, 1.35f), new(0.13f, 0.13f, 0.13f), eye);
        Shapes.Part(b, m, "Tail1", PrimitiveShape.Box, new(0, 0.40f, -1.45f), new(0.62f, 0.32f, 0.75f), hide);
        Shapes.Part(b, m, "Tail2", PrimitiveShape.Box, new(0, 0.36f, -2.15f), new(0.42f, 0.24f, 0.7f), hide);
        Shapes.Part(b, m, "Tail3", PrimitiveShape.Box, new(0, 0.32f, -2.8f), new(0.24f, 0.16f, 0.65f), hide);

        // Short splayed legs take wide steps; lying down, the belly settles onto the ground.
        var rig = Rig(b, m, new(0, 0.42f, 0), r => { r.legLength = 0.3f; r.stride = 32f; r.headDown = 12f; r.reach = 0.45f; r.lieDrop = 0.18f; });
        // The hips stand at 0.55, outside the trunk's half width of 0.475, yet the 0.2 thick legs
        // still overlap its sides slightly.
        Legs(b, m, hide, rig, hipX: 0.55f, frontZ: 0.72f, backZ: -0.72f, height: 0.30f, thick: 0.2f);
        Group(rig, m, PoseRole.Head, new(0, 0.42f, 1.08f), "Head", "Snout", "EyeLeft", "EyeRight");
        // Each tail pivot sits at the front end of its box: Tail1 is centred on -1.45 and 0.75
        // long, so it starts near -1.08; the next two start at -1.8 and about -2.48. The segment
        // numbers 0, 1 and 2 count from the root to the tip.
        Group(rig, m, PoseRole.Tail, new(0, 0.40f, -1.08f), "Tail1");
        Group(rig, m, PoseRole.Tail, new(0, 0.36f, -1.8f), 1, "Tail2");
        Group(rig, m, PoseRole.Tail, new(0, 0.32f, -2.48f), 2, "Tail3");
        rig.BodyFromRest(m);
        return m.gameObject;
    }

    /// <summary>
    /// The bear is mostly overlapping spheres stretched per axis, so no part but the legs needs an
    /// end matched to its neighbour.
    /// </summary>
    public static GameObject Bear(SceneBuilder b, Transform body)
    {
        var m = b.Object("Model", Vector3.Zero, body).transform;
        m.gameObject.layer = body.gameObject.layer;
        var fur = Shapes.Paint("BearFur", new Color(0.40f, 0.26f, 0.15f));
        var muzzle = Shapes.Paint("BearMuzzle", new Color(0.62f, 0.46f, 0.30f));
        var dark = Shapes.Paint("BearNose", new Color(0.08f, 0.06f, 0.05f));
        // The trunk reaches from y 0.65 to 1.85. The legs are 0.85 high, so their tops are buried
        // in it, and a lieDrop of 0.6 leaves 0.05 below the belly.
        Shapes.Part(b, m, "Body", PrimitiveShape.Sphere, new(0, 1.25f, -0.05f), new(1.3f, 1.2f, 2.0f), fur);
        Shapes.Part(b, m, "Hump", PrimitiveShape.Sphere, new(0, 1.62f, 0.45f), new(0.9f, 0.6f, 0.8f), fur);
        Shapes.Part(b, m, "Head", PrimitiveShape.Sphere, new(0, 1.55f, 1.12f), new(0.78f, 0.72f, 0.75f), fur);
        Shapes.Part(b, m, "Snout", PrimitiveShape.Sphere, new(0, 1.42f, 1.50f), new(0.38f, 0.32f, 0.42f), muzzle);
        Shapes.Part(b, m, "Nose", PrimitiveShape.Sphere, new(0, 1.48f, 1.71f), new(0.13f, 0.1f, 0.08f), dark);
        Shapes.Part(b, m, "EarLeft", PrimitiveShape.Sphere, new(-0.27f, 1.92f, 1.05f), new(0.22f, 0.22f, 0.12f), fur);
        Shapes.Part(b, m, "EarRight", PrimitiveShape.Sphere, new(0.27f, 1.92f, 1.05f), new(0.22f, 0.22f, 0.12f), fur);
        Shapes.Part(b, m, "Tail", PrimitiveShape.Sphere, new(0, 1.3f, -1.05f), new(0.22f, 0.22f, 0.22f), fur);

        var rig = Rig(b, m, new(0, 1.25f, 0), r => { r.legLength = 0.85f; r.stride = 22f; r.headDown = 40f; r.reach = 0.35f; r.lieDrop = 0.6f; });
        Legs(b, m, fur, rig, hipX: 0.36f, frontZ: 0.6f, backZ: -0.62f, height: 0.85f, thick: 0.38f);
        // The pivot lies behind the head's centre, at the neck, so that snout, nose and ears swing
        // round with the head instead of spinning in place. The hump is left out and stays with
        // the trunk.
        Group(rig, m, PoseRole.Head, new(0, 1.5f, 0.75f), "Head", "Snout", "Nose", "EarLeft", "EarRight");
        Group(rig, m, PoseRole.Tail, new(0, 1.3f, -0.95f), "Tail");
        rig.BodyFromRest(m);
        return m.gameObject;
    }

    /// <summary>How a placeholder predator looks: its coat, the darker mane, snout and tail tip, and its size.</summary>
    public sealed record PredatorLook(string name, Color coat, Color dark, float scale, bool spotted = false);

    /// <summary>The predator ("Hyena" and the like): long-legged, low-headed, with a heavy neck and a short tail.</summary>
    public static GameObject Predator(SceneBuilder b, Transform body, PredatorLook look)
    {
        var m = b.Object("Model", Vector3.Zero, body).transform;
        m.gameObject.layer = body.gameObject.layer;
        // Positions, sizes, pivots and rig lengths are all multiplied by this scale, while angles
        // are not: at 1.5 the body's centre rises from 0.95 to 1.425, but its 90 degree turn
        // stays. A length added without the factor fits only at scale 1.
        float k = look.scale;
        var coat = Shapes.Paint(look.name + "Coat", look.coat);
        var dark = Shapes.Paint(look.name + "Dark", look.dark);
        Shapes.Part(b, m, "Body", PrimitiveShape.Capsule, new Vector3(0, 0.95f, 0) * k, new Vector3(0.6f, 1.6f, 0.6f) * k, coat, new(90, 0, 0));
        Shapes.Part(b, m, "Neck", PrimitiveShape.Box, new Vector3(0, 1.12f, 0.72f) * k, new Vector3(0.36f, 0.46f, 0.5f) * k, coat, new(-30, 0, 0));
        Shapes.Part(b, m, "Head", PrimitiveShape.Sphere, new Vector3(0, 1.18f, 1.05f) * k, new Vector3(0.44f, 0.42f, 0.5f) * k, coat);
        Shapes.Part(b, m, "Snout", PrimitiveShape.Box, new Vector3(0, 1.08f, 1.34f) * k, new Vector3(0.22f, 0.2f, 0.3f) * k, dark);
        Shapes.Part(b, m, "EarLeft", PrimitiveShape.Box, new Vector3(-0.14f, 1.42f, 0.98f) * k, new Vector3(0.1f, 0.18f, 0.06f) * k, dark);
        Shapes.Part(b, m, "EarRight", PrimitiveShape.Box, new Vector3(0.14f, 1.42f, 0.98f) * k, new Vector3(0.1f, 0.18f, 0.06f) * k, dark);
        Shapes.Part(b, m, "Tail", PrimitiveShape.Cylinder, new Vector3(0, 0.9f, -1.05f) * k, new Vector3(0.08f, 0.5f, 0.08f) * k, dark, new(-140, 0, 0));
        // Four spots alternate sides along the back: x is 0.2, -0.2, 0.2, -0.2 while z runs -0.5,
        // -0.2, 0.1, 0.4, all before scaling. They share one name, so a lookup by name could not
        // tell them apart; no group asks for them.
        if (look.spotted)
            for (int i = 0; i < 4; i++)
                Shapes.Part(b, m, "Spot", PrimitiveShape.Sphere, new Vector3(i % 2 == 0 ? 0.2f : -0.2f, 1.12f, -0.5f + i * 0.3f) * k,
                    new Vector3(0.14f, 0.08f, 0.14f) * k, dark);

        var rig = Rig(b, m, new Vector3(0, 0.95f, 0) * k, r =>
        {
            // legLength, reach and lieDrop are lengths and follow the scale; stride and headDown
            // do not.
            r.legLength = 0.75f * k; r.stride = 28f; r.headDown = 40f; r.reach = 0.4f * k; r.lieDrop = 0.5f * k;
            r.speedParameter = "";
        });
        // Legs knows nothing of the look's scale, so each measure is scaled here before it is
        // passed.
        Legs(b, m, coat, rig, hipX: 0.2f * k, frontZ: 0.55f * k, backZ: -0.55f * k, height: 0.75f * k, thick: 0.16f * k);
        Group(rig, m, PoseRole.Head, new Vector3(0, 1.05f, 0.5f) * k, "Neck", "Head", "Snout", "EarLeft", "EarRight");
        Group(rig, m, PoseRole.Tail, new Vector3(0, 1.05f, -0.85f) * k, "Tail");
        rig.BodyFromRest(m);
        return m.gameObject;
    }

    /// <summary>The pose rig on the model; the body tilts about <paramref name="bodyPivot"/>.</summary>
    private static PoseRig Rig(SceneBuilder b, Transform m, Vector3 bodyPivot, Action<PoseRig> sizes)
        => b.Add<PoseRig>(m.gameObject, r => { r.bodyPivot = bodyPivot; sizes(r); });

    /// <summary>
    /// Shorthand for a group in one piece, which is segment 0.
    /// </summary>
    private static void Group(PoseRig rig, Transform m, PoseRole role, Vector3 pivot, params string[] parts)
        => Group(rig, m, role, pivot, 0, parts);

    /// <summary>
    /// Gives all the named parts one role and one pivot, so they move as a single piece; segment
    /// tells apart the pieces of a jointed tail. An empty list assigns nothing.
    /// </summary>
    private static void Group(PoseRig rig, Transform m, PoseRole role, Vector3 pivot, int segment, params string[] parts)
    {
        // A missing part stops the build with the model's and the part's name, so a renamed part
        // cannot silently lose its pose.
        foreach (var name in parts)
            rig.Assign(role, pivot, m.Find(name) ?? throw new ArgumentException($"model '{m.name}' has no part '{name}'"), segment);
    }

    /// <summary>Four upright legs standing on y = 0, each swinging from its top.</summary>
    private static void Legs(SceneBuilder b, Transform m, Material mat, PoseRig rig, float hipX, float frontZ, float backZ, float height, float thick)
    {
        // The cylinder is centred at half its height so that the foot rests on y = 0 and the top
        // is at height, where the pivot goes: the lion's 0.80 legs are centred at 0.40 and swing
        // from 0.80.
        var size = new Vector3(thick, height, thick);
        foreach (var (role, x, z) in new[]
                 {
                     (PoseRole.LegFrontLeft, -hipX, frontZ), (PoseRole.LegFrontRight, hipX, frontZ),
                     (PoseRole.LegBackLeft, -hipX, backZ), (PoseRole.LegBackRight, hipX, backZ),
                 })
        {
            // The role doubles as the part's name, for example LegFrontLeft.
            var leg = Shapes.Part(b, m, role.ToString(), PrimitiveShape.Cylinder, new(x, height * 0.5f, z), size, mat);
            rig.Assign(role, new Vector3(x, height, z), leg.transform);
        }
    }
    /// <summary>How a placeholder person looks: shirt, trousers, skin and hat, and whether a gun or a spear is held.</summary>
    public sealed record PersonLook(string name, Color shirt, Color trousers, Color skin, Color hat, bool gun = false, float scale = 1f);

    /// <summary>
    /// A person (hunter, tribesman, villager): two legs that swing as a walking pair, a torso, arms, head and hat;
    /// with <c>gun</c> a rifle held at the hip, its muzzle a child named "GunOutput". Origin at the feet, facing +z.
    /// </summary>
    public static GameObject Person(SceneBuilder b, Transform body, PersonLook look)
    {
        var m = b.Object("Model", Vector3.Zero, body).transform;
        m.gameObject.layer = body.gameObject.layer;
        float k = look.scale;
        var shirt = Shapes.Paint(look.name + "Shirt", look.shirt);
        var trousers = Shapes.Paint(look.name + "Trousers", look.trousers);
        var skin = Shapes.Paint(look.name + "Skin", look.skin);
        var hat = Shapes.Paint(look.name + "Hat", look.hat);
        Shapes.Part(b, m, "Body", PrimitiveShape.Box, new Vector3(0, 1.25f, 0) * k, new Vector3(0.5f, 0.7f, 0.3f) * k, shirt);
        Shapes.Part(b, m, "ArmLeft", PrimitiveShape.Cylinder, new Vector3(-0.33f, 1.2f, 0.05f) * k, new Vector3(0.12f, 0.6f, 0.12f) * k, shirt);
        Shapes.Part(b, m, "ArmRight", PrimitiveShape.Cylinder, new Vector3(0.33f, 1.2f, 0.05f) * k, new Vector3(0.12f, 0.6f, 0.12f) * k, shirt);
        Shapes.Part(b, m, "Head", PrimitiveShape.Sphere, new Vector3(0, 1.78f, 0) * k, new Vector3(0.3f, 0.32f, 0.3f) * k, skin);
        Shapes.Part(b, m, "Hat", PrimitiveShape.Cylinder, new Vector3(0, 1.97f, 0) * k, new Vector3(0.42f, 0.1f, 0.42f) * k, hat);
        if (look.gun)
        {
            var gunMat = Shapes.Paint(look.name + "Gun", new Color(0.15f, 0.13f, 0.12f));
            Shapes.Part(b, m, "Gun", PrimitiveShape.Box, new Vector3(0.3f, 1.05f, 0.45f) * k, new Vector3(0.08f, 0.08f, 0.9f) * k, gunMat);
        }
        var rig = Rig(b, m, new Vector3(0, 1.0f, 0) * k, r =>
        {
            r.legLength = 0.9f * k; r.stride = 30f; r.headDown = 5f; r.reach = 0.2f * k; r.lieDrop = 0.8f * k;
            r.speedParameter = "";
        });
        // The leg height of 0.9 appears again as the centre 0.45, the pivot 0.9 and the rig's
        // legLength. It also matches the torso's underside, 1.25 - 0.35 = 0.9, so changing one
        // means changing them all.
        var legSize = new Vector3(0.16f, 0.9f, 0.16f) * k;
        // Legs would make four, so the two are built here, with one front and one back role. Both
        // stand at z = 0: LegBackRight is simply the right leg, not one further back.
        foreach (var (role, x) in new[] { (PoseRole.LegFrontLeft, -0.13f), (PoseRole.LegBackRight, 0.13f) })
        {
            var leg = Shapes.Part(b, m, role.ToString(), PrimitiveShape.Cylinder, new Vector3(x, 0.45f, 0) * k, legSize, trousers);
            rig.Assign(role, new Vector3(x, 0.9f, 0) * k, leg.transform);
        }
        // The pivot is the top of the torso, 1.25 + 0.35 = 1.6, so head and hat tip together from
        // the neck.
        Group(rig, m, PoseRole.Head, new Vector3(0, 1.6f, 0) * k, "Head", "Hat");
        rig.BodyFromRest(m);
        return m.gameObject;
    }
}
