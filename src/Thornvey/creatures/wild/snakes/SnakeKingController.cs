namespace Thornvey.Creatures.Wild;

/// <summary>The snake king: once awake it never goes home; its death shows the portal it guards.</summary>
public class SnakeKingController : HealthySnakeBase
{
    public const string DieTrigger = "die";

    public GameObject? portal;

    protected override float CastRate => 0.4f;

    protected override void OnDeath()
    {
        animator?.SetTrigger(DieTrigger);
        portal?.SetActive(true);
    }

    /// <summary>Sends the king home, keeping its cast and chase set-up (only a scene event calls this).</summary>
    public override void PlayerIsAway()
    {
        bool cast = castStarted, run = runStarted;
        base.PlayerIsAway();
        castStarted = cast;
        runStarted = run;
    }
}
