using Thornvey.Creatures.Health;
using Thornvey.Player;

namespace Thornvey.Creatures.Enemies;

/// <summary>
/// The bear tribesman's hit receiver, tagged "Tribe": its own health as a fraction of <see cref="maxHealth"/>; at
/// 0.05 or below it dies, pays 25 power and a heal a second later, falls as a ragdoll and sinks after six seconds.
/// </summary>
public class TribeSensorBear : FractionHealth, IDangerTakesDamage
{
    public const string TribeTag = "Tribe";

    [Required] public TribeControllerBear? tribeControllerBear;
    public TribeRagdoll? tribeRagdoll;
    public NavAgent? agent;
    [Required] public PlayerSecondSensorBear? playerSecondSensorBear { get => sensor as PlayerSecondSensorBear; set => sensor = value; }
    public int maxHealth = 50;
    public PlayerControllerBear? playerControllerBear { get => player as PlayerControllerBear; set => player = value; }
    public Material? shineMaterial, normalMaterial;
    public Renderer? modelRederer;

    protected override float MaxHealth => maxHealth;

    /// <summary>One hit; the ally's flag changes nothing here (two hits of 24 on 50 kill).</summary>
    public void DangerTakesDamage(Transform attackerT, float damage, bool fighter)
    {
        if (isDead) return;
        if (!Strike(damage, HitTrauma)) return;
        MarkDead();
        if (tribeControllerBear is not null) tribeControllerBear.tribeIsDead = true;
        if (agent is not null) agent.enabled = false;
        tribeRagdoll?.ToggleTribeRagdoll(true, attackerT);
        StartCoroutine(DisappearTheCorpse());
    }

    protected override void Flash() => StartCoroutine(BlinkRed());

    public IEnumerator BlinkRed() => HitFlash.Blink(modelRederer, shineMaterial, normalMaterial, pointOneSecondDelay);

    /// <summary>Six seconds after death the behaviour stops, the body freezes and sinks; the agent's object goes off.</summary>
    public IEnumerator DisappearTheCorpse()
    {
        yield return sixSecondDelay;
        if (tribeControllerBear is null) yield break;
        tribeControllerBear.enabled = false;
        tribeRagdoll?.TribeRagdollToDisappear();
        var body = tribeControllerBear.transform;
        yield return CorpseSink.Easing.Sink(body, agent?.gameObject ?? body.gameObject, Time);
    }

    protected override void Validate(SceneValidator v)
    {
        if (maxHealth <= 0) v.Fail(this, nameof(maxHealth), $"is {maxHealth}; it must be above 0");
    }
}
