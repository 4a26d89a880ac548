namespace Thornvey.Platform;

/// <summary>
/// The pieces a creature's ragdoll switch is made of. At death: the animator goes off, the parts turn dynamic with
/// their colliders on (<see cref="Switch"/>), an impulse pushes the body away from the attacker on the flat
/// (<see cref="Push"/>), a short spin follows (<see cref="Spin"/>, a continuous relative torque), then the parts
/// move to the ragdoll layer (<see cref="MoveToLayer"/>). Each part has one body of its own; there are no joints.
/// Parts of one ragdoll (under one topmost rigid body) do not push each other.
/// </summary>
public static class Ragdoll
{
    /// <summary>Every rigid body of an object and its active children.</summary>
    public static Rigidbody[] CollectBodies(GameObject root) => root.GetComponentsInChildren<Rigidbody>().ToArray();

    /// <summary>Every collider of an object and its active children.</summary>
    public static Collider[] CollectColliders(GameObject root) => root.GetComponentsInChildren<Collider>().ToArray();

    /// <summary>
    /// On (dead): animator off, every body dynamic, every collider on. Off (alive): animator on, every body
    /// kinematic, every collider off. Missing entries are skipped.
    /// </summary>
    public static void Switch(bool on, Animator? animator, IReadOnlyList<Rigidbody?> bodies, IReadOnlyList<Collider?> colliders)
    {
        if (animator is not null) animator.enabled = !on;
        foreach (var b in bodies) if (b is not null && !b.IsDestroyed) b.isKinematic = !on;
        foreach (var c in colliders) if (c is not null && !c.IsDestroyed) c.enabled = on;
    }

    /// <summary>Unit direction from the attacker to the body; with <paramref name="flat"/> the height difference is dropped
    /// first. Zero when the two stand at the same place.</summary>
    public static Vector3 PushDirection(Vector3 attacker, Vector3 body, bool flat = true)
    {
        var d = body - attacker;
        if (flat) d.Y = 0;
        return d.Normalized();
    }

    /// <summary>An impulse of <paramref name="power"/> on <paramref name="part"/> away from the attacker.</summary>
    public static void Push(Rigidbody? part, Vector3 attacker, Vector3 body, float power, bool flat = true)
    {
        if (part is null || part.IsDestroyed) return;
        part.AddForce(PushDirection(attacker, body, flat) * power, ForceMode.Impulse);
    }

    /// <summary>One frame of the death spin: a torque about the part's own up axis, with its spin capped.</summary>
    public static void Spin(Rigidbody? part, float torque, float maxAngularVelocity)
    {
        if (part is null || part.IsDestroyed) return;
        part.maxAngularVelocity = maxAngularVelocity;
        part.AddRelativeTorque(Vector3.UnitY * torque);
    }

    /// <summary>Moves the object of every collider to a layer (the ragdoll layer 11 by default).</summary>
    public static void MoveToLayer(IReadOnlyList<Collider?> colliders, int layer = Layers.Ragdoll)
    {
        foreach (var c in colliders) if (c is not null && !c.IsDestroyed) c.gameObject.layer = layer;
    }

    /// <summary>The body is done falling: every body kinematic and every collider off (before a corpse sinks).</summary>
    public static void Freeze(IReadOnlyList<Rigidbody?> bodies, IReadOnlyList<Collider?> colliders)
    {
        foreach (var b in bodies) if (b is not null && !b.IsDestroyed) b.isKinematic = true;
        foreach (var c in colliders) if (c is not null && !c.IsDestroyed) c.enabled = false;
    }
}
