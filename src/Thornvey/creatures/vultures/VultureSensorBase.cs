using Thornvey.Creatures.Health;

namespace Thornvey.Creatures.Prey;

/// <summary>
/// What the three scenes' vulture hit sensors share, on the object the player hits (tagged "Vulture" while alive):
/// health as a fraction, the flash, the death and, a second later, the reward through the scene's interaction
/// sensor and player controller.
/// </summary>
public abstract class VultureSensorBase : FractionHealth, IVultureTakesDamage
{
    public const string LiveTag = "Vulture";

    [Required] public VultureController? vultureController;
    public int maxHealth = 10;
    public Material? shineMaterial, normalMaterial;
    public Renderer? modelRederer;

    // With the default 10, every blow of 9.5 or more kills, the interaction sensor's 1000 at once. A maximum under 1,
    // which the scene check refuses, counts as 1: a copy made at run time never divides a blow by 0.
    protected override float MaxHealth => Math.Max(1, maxHealth);

    public void DangerTakesDamage(Transform attackerT, float damage)
    {
        if (isDead) return;
        if (!Strike(damage, HitTrauma)) return;
        MarkDead();
        var v = vultureController;
        if (v is null) return;
        v.MakeVultureDead();
        v.ToggleVultureRagdoll(true, attackerT);
        StartCoroutine(v.DisappearTheCorpse(sixSecondDelay));
    }

    protected override void Flash() => StartCoroutine(BlinkRed());

    public IEnumerator BlinkRed() => HitFlash.Blink(modelRederer, shineMaterial, normalMaterial, pointOneSecondDelay);

    protected override void Validate(SceneValidator v)
    {
        if (maxHealth <= 0) v.Fail(this, nameof(maxHealth), $"is {maxHealth}; it must be above 0");
    }
}
