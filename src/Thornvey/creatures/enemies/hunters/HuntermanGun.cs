namespace Thornvey.Creatures.Enemies;

/// <summary>
/// A hunter's gun: a pool of bullets copied once from the template on the first frame, fired in a fixed cycle; a shot
/// takes the next slot even while that bullet still flies, and moves it back to the muzzle.
/// </summary>
public abstract class HuntermanGun : Component
{
    public const string ShootingParameter = "Shooting";
    /// <summary>The player animal's interaction trigger, which the hunters' sensors wait for.</summary>
    public const string PlayerAttackerTag = "PlayerAttacker";

    public int totalNumberOfBullets = 20;
    public int bulletIndex;
    public Transform? playerT;
    [Required] public Transform? gunOutput;
    [Required] public GameObject? bullet;
    public List<Rigidbody> bulletInsesRevolver = new();
    public ParticleSystem? shootParticle;

    private bool poolMade;

    /// <summary>Fills the pool; a second call (the hunter switched off and on again) makes nothing.</summary>
    public void CreateBulletsRevolver()
    {
        if (poolMade || bullet is null) return;
        poolMade = true;
        for (int i = 0; i < totalNumberOfBullets; i++)
        {
            var copy = Instantiate(bullet);
            if (copy.GetComponent<Rigidbody>() is { } rb) bulletInsesRevolver.Add(rb);
        }
    }

    /// <summary>One bullet from the muzzle along <paramref name="aim"/>.</summary>
    protected void Fire(Quaternion aim)
    {
        if (bulletInsesRevolver.Count == 0 || gunOutput is null) return;
        if (bulletIndex >= bulletInsesRevolver.Count) bulletIndex = 0;
        var rb = bulletInsesRevolver[bulletIndex];
        rb.transform.position = gunOutput.position;
        rb.gameObject.SetActive(true);
        rb.transform.rotation = aim;
        rb.GetComponent<BulletController>()?.Launch();
        bulletIndex = bulletIndex + 1 >= bulletInsesRevolver.Count ? 0 : bulletIndex + 1;
        shootParticle?.Play();
    }

    protected override void Validate(SceneValidator v)
    {
        if (totalNumberOfBullets < 1) v.Fail(this, nameof(totalNumberOfBullets), $"is {totalNumberOfBullets}; a gun needs at least one bullet");
        if (bullet is not null && bullet.GetComponent<Rigidbody>() is null) v.Fail(this, nameof(bullet), "has no rigid body to fly");
    }
}
