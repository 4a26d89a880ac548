namespace Thornvey.Platform;

/// <summary>
/// A solid contact as the collision hooks see it. Tags and names are read from the live objects. The physics reuses
/// one instance for every call, so a handler reads what it needs during the call and keeps no reference to it.
/// </summary>
public sealed class Collision
{
    public Collider collider { get; internal set; } = null!;
    public Rigidbody? rigidbody { get; internal set; }
    /// <summary>Velocity of the other body relative to this one when the contact began or ended.</summary>
    public Vector3 relativeVelocity { get; internal set; }
    public GameObject gameObject => collider.gameObject;
    public Transform transform => collider.transform;
}
