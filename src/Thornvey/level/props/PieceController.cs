namespace Thornvey.Level;

/// <summary>A fragment that stays where it lands: half a second after it meets the ground it freezes for good.</summary>
public sealed class PieceController : Component
{
    public const string GroundTag = "Ground";

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.collider.CompareTag(GroundTag)) Invoke(nameof(FreezeIt), 0.5f);
    }

    public void FreezeIt()
    {
        if (GetComponent<Rigidbody>() is { } rb) rb.isKinematic = true;
        if (GetComponent<Collider>() is { } c) c.enabled = false;
        Destroy(this);
    }
}
