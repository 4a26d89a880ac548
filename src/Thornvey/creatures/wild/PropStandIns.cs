namespace Thornvey.Level;

// STAND-IN until the props land: the crocodile scene's coconut pool cut down to its launch, with the same name and
// fields, so the monkeys throw in this branch's scene. At the merge this file goes and the props' own class stays.

/// <summary>Stand-in: the coconut pool the monkeys throw from, one coconut after another.</summary>
public sealed class CoconutManager : Component
{
    public List<Rigidbody> bullets = new();
    public List<GameObject> hitParticles = new();
    public float shootForce = 12f;
    public int bulletIndex, hitIndex;

    public void EnableBullet(Transform bulletPlace, Transform target)
    {
        if (bullets.Count == 0) return;
        var coconut = bullets[bulletIndex];
        coconut.gameObject.SetActive(true);
        coconut.transform.position = bulletPlace.position;
        coconut.isKinematic = false;
        coconut.AddForce(shootForce * Vector3.Normalize(target.position - bulletPlace.position + MathX.Up * 0.7f), ForceMode.Impulse);
        bulletIndex = (bulletIndex + 1) % bullets.Count;
    }
}
