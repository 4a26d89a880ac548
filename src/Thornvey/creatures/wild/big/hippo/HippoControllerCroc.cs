using Thornvey.Creatures.Enemies;
using Thornvey.Level;
using Thornvey.Player;

namespace Thornvey.Creatures.Wild;

/// <summary>
/// The hippo: runs to its next point, aims at the player and throws the next melon of its pool. Only a run frame
/// can end the fight, so a cast under way always ends with its throw.
/// </summary>
public class HippoControllerCroc : PointCasterBase
{
    /// <summary>How far up a throw is tilted before it is made a direction.</summary>
    public const float ThrowLift = 0.7f;

    public float damage = 3f;
    public HealthControllerEnemyCroc? healthControllerEnemyCroc { get => health as HealthControllerEnemyCroc; set => health = value; }
    [Required(1)] public List<Rigidbody> melonRbs = new();
    [Required(1)] public List<GameObject> melons = new();
    public float shootForce = 1f;
    public int shootIndex;
    [Required] public Transform? melonPlace;

    public HippoControllerCroc()
    {
        runSpeed = 3f;
        maxDis = 10f;
    }

    protected override void Fight()
    {
        if (isCasting)
        {
            if (CastFrame()) Shoot();
            return;
        }
        if (RunToPoint(FightPointReach)) isCasting = true;
        if (FightIsOver) EndFight();
    }

    /// <summary>One throw: the next melon of the pool, from its place toward the player, a little upward.</summary>
    public void Shoot()
    {
        if (shootIndex < 0 || shootIndex >= melons.Count) shootIndex = 0;
        var melon = melons[shootIndex];
        melon.SetActive(true);
        melon.transform.position = melonPlace!.position;
        var body = melonRbs[shootIndex];
        body.isKinematic = false;
        var dir = (PlayerPos - melonPlace.position + new Vector3(0, ThrowLift, 0)).Normalized();
        body.AddForce(dir * shootForce, ForceMode.Impulse);
        shootIndex = (shootIndex + 1) % melons.Count;
    }

    /// <summary>Animation event: the hippo's bite, wherever the player is.</summary>
    public void HitPlayer() => Hurt(damage);

    protected override void Validate(SceneValidator v)
    {
        base.Validate(v);
        if (melons.Count != melonRbs.Count)
            v.Fail(this, nameof(melonRbs), $"holds {melonRbs.Count} bodies for {melons.Count} melons; entry i of both is one melon");
        for (int i = 0; i < Math.Min(melons.Count, melonRbs.Count); i++)
            if (melons[i] is null || melonRbs[i] is null) v.Fail(this, nameof(melons), $"entry {i} is empty");
    }
}
