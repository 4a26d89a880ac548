using Thornvey.Creatures.Enemies;

namespace Thornvey.Creatures.Wild;

/// <summary>What the lone snake and the king share: a health, a bite named "bite", cast effects hidden at death.</summary>
public abstract class HealthySnakeBase : SnakeBase
{
    public const string BiteTriggerName = "bite";

    public bool triggerDeath;
    public GameObject? castEffectParent;
    [Required] public HealthControllerEnemyCroc? healthControllerEnemy;

    protected override string BiteTrigger => BiteTriggerName;

    protected override bool Dead()
    {
        if (healthControllerEnemy is not { isDead: true }) return false;
        if (triggerDeath) return true;
        triggerDeath = true;
        WildMoves.Show(castEffectParent, false);
        OnDeath();
        return true;
    }

    protected abstract void OnDeath();
}
