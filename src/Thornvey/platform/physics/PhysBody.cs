using Jitter2.Dynamics;

namespace Thornvey.Platform;

/// <summary>One simulated body: a rigid body component's, or the fixed body of a collider that has none.</summary>
internal sealed class PhysBody
{
    public readonly RigidBody J;
    public readonly Rigidbody? Rb;
    /// <summary>The transform whose pose the body takes (the rigid body's object, or the collider's).</summary>
    public readonly Transform Frame;
    public readonly List<Collider> Colliders = new(2);
    /// <summary>Centre of mass in the frame's axes, relative to the frame's origin.</summary>
    public Vector3 Com;
    public bool ShapesDirty;
    public Vector3 LastPos;
    public Quaternion LastRot = Quaternion.Identity;
    public int Index = -1;
    public bool WarnedBadPose;

    public PhysBody(RigidBody j, Rigidbody? rb, Transform frame) { J = j; Rb = rb; Frame = frame; }
    public bool IsDynamic => Rb is { isKinematic: false };
}
