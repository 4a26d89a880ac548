namespace Thornvey.Creatures.Predators;

/// <summary>The crocodile's tail hit-box: it also knocks what it strikes along the tail's forward direction.</summary>
public class CrocTailDamager : CrocDamagerBase
{
    public float force = 10f;

    protected override void AfterEnemyHit(Collider other)
    {
        var body = other.attachedRigidbody ?? other.GetComponent<Rigidbody>();
        body?.AddForce(transform.forward * force, ForceMode.Impulse);
    }

    protected override void AfterDangerHit(DangerSensorCroc danger) => danger.ReciveForce(transform.forward * force);
}
