using Thornvey.Scenes.Common;

namespace Thornvey.Scenes.Creatures;

/// <summary>
/// Places shape parts on a prey's pelvis, given in the animal's own space with the feet at y = 0, and names them for
/// the pelvis's <see cref="PoseRig"/>: every part rides on the body until it is given to the head, the tail or a leg.
/// </summary>
internal sealed class BodyKit
{
    private readonly SceneBuilder b;
    private readonly Transform pelvis;
    private readonly float hip;
    public PoseRig Rig { get; }

    public BodyKit(SceneBuilder b, Transform pelvis, float hip)
    {
        this.b = b;
        this.pelvis = pelvis;
        this.hip = hip;
        // The pelvis is the middle of the torso, so the body tilts about its own origin.
        Rig = b.Add<PoseRig>(pelvis.gameObject, r => r.reach = 0.25f);
    }

    private Vector3 FromFeet(Vector3 feet) => feet - new Vector3(0, hip, 0);

    public ShapeRenderer Part(string name, PrimitiveShape shape, Vector3 feet, Vector3 size, Material m, Vector3 euler = default)
    {
        var part = Shapes.Part(b, pelvis, name, shape, FromFeet(feet), size, m, euler);
        Rig.Assign(PoseRole.Body, Rig.bodyPivot, part.transform);
        return part.GetComponent<ShapeRenderer>()!;
    }

    /// <summary>Gives parts made already to a role that turns about <paramref name="pivotFeet"/>.</summary>
    public void Pose(PoseRole role, Vector3 pivotFeet, params string[] parts)
    {
        foreach (var name in parts)
            Rig.Assign(role, FromFeet(pivotFeet), pelvis.Find(name) ?? throw new ArgumentException($"{pelvis.name} has no part '{name}'"));
    }

    /// <summary>The neck and head, bowing <paramref name="down"/> degrees to graze.</summary>
    public void Head(Vector3 pivotFeet, float down, params string[] parts)
    {
        Rig.headDown = down;
        Pose(PoseRole.Head, pivotFeet, parts);
    }

    /// <summary>A pair made by <see cref="Pair"/> joins the front or back legs, left part to the left leg.</summary>
    public void OnLegs(string pairName, bool front)
    {
        Pose(front ? PoseRole.LegFrontLeft : PoseRole.LegBackLeft, default, pairName + "Left");
        Pose(front ? PoseRole.LegFrontRight : PoseRole.LegBackRight, default, pairName + "Right");
    }

    /// <summary>Leg sizes for the gait: hip height, and how far the body sinks lying down.</summary>
    public void LegSizes(float height)
    {
        Rig.legLength = height;
        Rig.lieDrop = height * 0.75f;
    }

    public void Pair(string name, PrimitiveShape shape, Vector3 feet, Vector3 size, Material m, Vector3 euler = default)
    {
        Part(name + "Left", shape, new Vector3(-feet.X, feet.Y, feet.Z), size, m, new Vector3(euler.X, -euler.Y, -euler.Z));
        Part(name + "Right", shape, feet, size, m, euler);
    }

    /// <summary>Four upright legs standing on y = 0, with a darker hoof at each foot; each swings from its top.</summary>
    public void Legs(Material leg, Material hoof, float hipX, float frontZ, float backZ, float height, float thick)
    {
        LegSizes(height);
        foreach (var (name, z, front) in new[] { ("Front", frontZ, true), ("Back", backZ, false) })
        {
            Pair("Leg" + name, PrimitiveShape.Cylinder, new(hipX, height * 0.5f, z), new(thick, height, thick), leg);
            Pair("Hoof" + name, PrimitiveShape.Cylinder, new(hipX, 0.05f, z), new(thick * 1.1f, 0.1f, thick * 1.1f), hoof);
            Pose(front ? PoseRole.LegFrontLeft : PoseRole.LegBackLeft, new(-hipX, height, z), "Leg" + name + "Left", "Hoof" + name + "Left");
            Pose(front ? PoseRole.LegFrontRight : PoseRole.LegBackRight, new(hipX, height, z), "Leg" + name + "Right", "Hoof" + name + "Right");
        }
    }
}
