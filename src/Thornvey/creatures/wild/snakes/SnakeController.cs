namespace Thornvey.Creatures.Wild;

/// <summary>A snake of a pit: it wakes and goes home with its pit, and disarms the pit when the level stops.</summary>
public class SnakeController : SnakeBase
{
    public const string AttackTrigger = "Attack";

    [Required] public SnakesManager? snakesManager;

    protected override float CastRate => 0.6f;
    protected override string BiteTrigger => AttackTrigger;

    protected override void CloseIn()
    {
        if (runStarted)
        {
            runStarted = false;
            return;
        }
        Move(true);
        animator?.SetBool(IsCastingBool, false);
        animator?.SetBool(IsRunningBool, true);
    }

    protected override void LevelStopped()
    {
        PlayerIsAway();
        snakesManager?.ResetManager();
    }

    public override void PlayerIsAway()
    {
        animator?.ResetTrigger(AttackTrigger);
        base.PlayerIsAway();
    }
}
