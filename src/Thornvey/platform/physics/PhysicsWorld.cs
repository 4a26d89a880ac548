namespace Thornvey.Platform;

public enum QueryTriggerInteraction { Ignore, Collide }

public struct RaycastHit
{
    public Vector3 point;
    public Vector3 normal;
    public float distance;
    public Collider collider;
    public Transform transform => collider.transform;
    public GameObject gameObject => collider.gameObject;
}

/// <summary>Physics of the loaded scenes. (Placeholder until the physics layer lands: no bodies, no contacts.)</summary>
public sealed class PhysicsWorld
{
    private readonly Engine engine;
    internal PhysicsWorld(Engine engine) { this.engine = engine; }

    internal void Step(float dt) { _ = engine; _ = dt; }

    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Layers.All,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.Collide)
    {
        hit = default;
        return false;
    }
}
