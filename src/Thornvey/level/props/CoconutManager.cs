namespace Thornvey.Level;

/// <summary>The crocodile scene's coconuts: the monkeys throw them from a pool, a little above their target.</summary>
public sealed class CoconutManager : Component
{
    public List<Rigidbody> bullets = new();
    public List<GameObject> hitParticles = new();
    public float shootForce = 12f;
    public int bulletIndex, hitIndex;

    public void EnableBullet(Transform bulletPlace, Transform target)
    {
        var coconut = bullets[bulletIndex];
        coconut.gameObject.SetActive(true);
        coconut.transform.position = bulletPlace.position;
        coconut.isKinematic = false;
        coconut.AddForce(shootForce * Vector3.Normalize(target.position - bulletPlace.position + MathX.Up * 0.7f), ForceMode.Impulse);
        // The pool wraps without asking whether the coconut is still in the air.
        bulletIndex = (bulletIndex + 1) % bullets.Count;
    }

    public void EnableHitParticle(Transform pos)
    {
        var hit = hitParticles[hitIndex];
        hit.SetActive(true);
        hit.transform.position = pos.position;
        hitIndex = (hitIndex + 1) % hitParticles.Count;
    }

    protected override void Validate(SceneValidator v)
    {
        if (bullets.Count == 0) v.Fail(this, nameof(bullets), "is empty");
        if (hitParticles.Count == 0) v.Fail(this, nameof(hitParticles), "is empty");
    }
}
