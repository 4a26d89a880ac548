namespace Thornvey.Platform;

/// <summary>A collider of a scene object; a trigger reports contacts without pushing.</summary>
public abstract class Collider : Component
{
    public bool isTrigger;
}

public sealed class BoxCollider : Collider
{
    public Vector3 center;
    public Vector3 size = Vector3.One;
}

public sealed class SphereCollider : Collider
{
    public Vector3 center;
    public float radius = 0.5f;
}

public sealed class CapsuleCollider : Collider
{
    public Vector3 center;
    public float radius = 0.5f;
    public float height = 2f;
    /// <summary>0 = x, 1 = y, 2 = z.</summary>
    public int direction = 1;
}

public sealed class Collision
{
    public required Collider collider;
    public GameObject gameObject => collider.gameObject;
    public Transform transform => collider.transform;
}
