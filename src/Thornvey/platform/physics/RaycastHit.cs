/*
 * Describes one ray hit; transform, gameObject and rigidbody are read through collider, so they
 * throw while it is null.
 */
namespace Thornvey.Platform;

public struct RaycastHit
{
    public Vector3 point;
    public Vector3 normal;
    public float distance;
    public Collider collider;
    public Transform transform => collider.transform;
    public GameObject gameObject => collider.gameObject;
    public Rigidbody? rigidbody => collider.attachedRigidbody;
}
