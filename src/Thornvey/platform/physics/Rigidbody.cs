using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Thornvey.Platform;

/// <summary>
/// A body moved by the physics (dynamic) or by its object's transform (kinematic). The colliders on its object and
/// below it (down to the next rigid body) are its shapes. A kinematic body follows its transform, so a kinematic
/// child follows its parent when the parent is moved directly. Switching to dynamic takes the body from where its
/// transform is at that moment.
/// <para>Forces do not move a kinematic body. The horizontal part of an impulse given to it is kept as
/// <see cref="pushVelocity"/>, which decays over time: a controller that places its body directly (the player
/// animal) adds it to its own motion, so creatures can push it.</para>
/// </summary>
public sealed class Rigidbody : Component
{
    private bool kinematic;
    private float bodyMass = 1f;
    private bool gravity = true;

    /// <summary>Linear and angular drag, per second.</summary>
    public float drag;
    public float angularDrag = 0.05f;
    /// <summary>Angular speed limit in radians per second.</summary>
    public float maxAngularVelocity = 7f;
    /// <summary>How fast <see cref="pushVelocity"/> dies away, per second.</summary>
    public float pushDecay = 6f;

    internal PhysBody? body;
    internal Vector3 push;

    public bool isKinematic
    {
        get => kinematic;
        set
        {
            if (kinematic == value) return;
            kinematic = value;
            if (Own is { } b) Engine.Physics.ApplyMotionType(b);
        }
    }

    public float mass
    {
        get => bodyMass;
        set
        {
            bodyMass = value > 1e-6f ? value : 1e-6f;
            Own?.J.SetMassInertia(bodyMass);
        }
    }

    public bool useGravity
    {
        get => gravity;
        set { gravity = value; if (Own is { } b) b.J.AffectedByGravity = value; }
    }

    /// <summary>The body, when it is this component's own (a copy that has not come on yet still holds its template's).</summary>
    internal PhysBody? Own => body is { } b && b.Rb == this ? b : null;
    internal bool IsRegistered => Own is not null;

    protected override void Awake() { body = null; push = Vector3.Zero; }
    protected override void OnEnable() => Physics.Register(this);
    protected override void OnDisable() => Physics.Unregister(this);
    protected override void OnDestroy() => gameObject.engine?.Physics.Unregister(this);

    /// <summary>Horizontal push velocity of a kinematic body (see the class summary).</summary>
    public Vector3 pushVelocity => push;

    /// <summary>The push's displacement over a step; the controller adds it to where it places the body.</summary>
    public Vector3 PushDisplacement(float dt) => push * dt;

    public Vector3 velocity
    {
        get => Own is { } b ? b.J.Velocity : Vector3.Zero;
        set { if (Own is { } b && !kinematic) b.J.Velocity = value; }
    }

    public Vector3 angularVelocity
    {
        get => Own is { } b ? b.J.AngularVelocity : Vector3.Zero;
        set { if (Own is { } b && !kinematic) b.J.AngularVelocity = value; }
    }

    public Vector3 position => transform.position;
    public Quaternion rotation => transform.rotation;

    /// <summary>Moves the body's object; a kinematic body sweeps there during the next step, pushing what it meets.</summary>
    public void MovePosition(Vector3 p) => transform.position = p;
    public void MoveRotation(Quaternion r) => transform.rotation = r;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (Own is not { } b) return;
        if (kinematic) { AddPush(force, mode); return; }
        JVector f = force;
        switch (mode)
        {
            case ForceMode.Force: b.J.AddForce(f); break;
            case ForceMode.Acceleration: f = force * bodyMass; b.J.AddForce(f); break;
            case ForceMode.Impulse: b.J.ApplyImpulse(f); break;
            case ForceMode.VelocityChange: b.J.Velocity += f; b.J.SetActivationState(true); break;
        }
    }

    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(transform.rotation.Rotate(force), mode);

    /// <summary>A torque in world axes; the Force mode acts over the next physics step.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (Own is not { } b || kinematic) return;
        var j = b.J;
        switch (mode)
        {
            case ForceMode.Force: j.Torque += (JVector)torque; break;
            case ForceMode.Acceleration: j.AngularVelocity += (JVector)(torque * Engine.Time.fixedDeltaTime); break;
            case ForceMode.Impulse:
                JVector l = torque;
                j.AngularVelocity += JVector.Transform(l, j.Data.InverseInertiaWorld);
                break;
            case ForceMode.VelocityChange: j.AngularVelocity += (JVector)torque; break;
        }
        j.SetActivationState(true);
    }

    /// <summary>A torque about the body's own axes (a spin about its local up, for example).</summary>
    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => AddTorque(transform.rotation.Rotate(torque), mode);

    /// <summary>An impulse away from a point, weaker with distance, with some lift; nothing beyond the radius.</summary>
    public void AddExplosionForce(float force, Vector3 origin, float radius, float upwards = 0f, ForceMode mode = ForceMode.Impulse)
    {
        var d = position - origin;
        float dist = d.Length();
        if (radius > 0 && dist > radius) return;
        var dir = (d.Normalized() + Vector3.UnitY * upwards).Normalized();
        if (dir == Vector3.Zero) dir = Vector3.UnitY;
        float k = radius > 0 ? 1f - dist / radius : 1f;
        AddForce(dir * force * k, mode);
    }

    public void Sleep() { if (Own is { } b && !kinematic) b.J.SetActivationState(false); }
    public void WakeUp() => Own?.J.SetActivationState(true);
    public bool IsSleeping() => Own is not { } b || !b.J.IsActive;

    private void AddPush(Vector3 force, ForceMode mode)
    {
        float dt = Engine.Time.fixedDeltaTime;
        var dv = mode switch
        {
            ForceMode.Force => force * dt / bodyMass,
            ForceMode.Acceleration => force * dt,
            ForceMode.Impulse => force / bodyMass,
            _ => force,
        };
        push += new Vector3(dv.X, 0, dv.Z);
    }

    internal void DecayPush(float dt)
    {
        if (push == Vector3.Zero) return;
        push *= MathF.Exp(-MathF.Max(0f, pushDecay) * dt);
        if (push.LengthSquared() < 1e-6f) push = Vector3.Zero;
    }
}
