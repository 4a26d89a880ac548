using Jitter2.Collision.Shapes;

namespace Thornvey.Platform;

/// <summary>
/// A collider of a scene object; a trigger reports contacts without pushing. It takes part while it is enabled and
/// its object is active. Its shape belongs to the nearest rigid body on its object or above it, or else to a fixed
/// body of its own that follows the object when it is moved directly. Centre, size and the object's scale may change
/// at run time; the shape is rebuilt at the next physics step.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>Settable at run time; read at every physics step.</summary>
    public bool isTrigger;

    // Physics bookkeeping, reset in Awake so a copy never shares it with its template.
    internal int id;
    internal int regIndex = -1;
    internal PhysBody? body;
    internal RigidBodyShape? shape;
    internal Rigidbody? attached;
    internal Rigidbody? group;
    internal Transform? lastParent;
    internal GeometryKey key;
    internal int queryStamp;
    internal PhysicsWorld? world;
    /// <summary>The physics step count when this collider last stopped taking part; its pairs seen since then are new.</summary>
    internal int offStep = int.MinValue;

    /// <summary>Taking part now. A copy that has not come on yet still holds its template's bookkeeping, so ask the world.</summary>
    internal bool IsRegistered => regIndex >= 0 && world is not null && world.Holds(this);

    protected override void Awake()
    {
        id = 0; regIndex = -1; world = null; body = null; shape = null; attached = null; group = null; lastParent = null; key = default; queryStamp = 0; offStep = int.MinValue;
    }

    protected override void OnEnable() => Physics.Register(this);
    protected override void OnDisable() => Physics.Unregister(this);
    protected override void OnDestroy() => gameObject.engine?.Physics.Unregister(this);

    /// <summary>The rigid body this collider belongs to, if any.</summary>
    public Rigidbody? attachedRigidbody
    {
        get
        {
            if (!IsRegistered) return null;
            Physics.EnsureStructure();
            return attached;
        }
    }

    /// <summary>World-space box around the collider as the physics last placed it (empty when not taking part).</summary>
    public Bounds bounds
    {
        get
        {
            if (!IsRegistered) return new Bounds(transform.position, Vector3.Zero);
            Physics.EnsureStructure();
            return Physics.BoundsOf(this);
        }
    }

    /// <summary>The point of the collider nearest to <paramref name="point"/>; the point itself when it is inside.</summary>
    public Vector3 ClosestPoint(Vector3 point) => IsRegistered ? Physics.ClosestPoint(this, point) : transform.position;

    /// <summary>Shape geometry in the frame of the collider's own transform, before scale: kind, half extents, radius, half segment.</summary>
    internal abstract bool LocalShape(Vector3 scale, out ShapeKind kind, out Vector3 centre, out Quaternion axis, out Vector3 half, out float radius, out float halfSegment);

    /// <summary>The values that, when changed, need a new shape.</summary>
    internal abstract GeometryKey Geometry(Vector3 scale, Vector3 relPos, Quaternion relRot);
}
