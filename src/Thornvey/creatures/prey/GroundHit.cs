namespace Thornvey.Creatures.Prey;

/// <summary>What the last ground ray found: the point and normal it hit, and what it hit, or nothing.</summary>
public struct GroundHit
{
    public bool hit;
    public Vector3 point;
    public Vector3 normal;
    public GameObject? gameObject;
}
