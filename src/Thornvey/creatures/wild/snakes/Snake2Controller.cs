namespace Thornvey.Creatures.Wild;

/// <summary>The lone snake: it goes home when the level stops; once dead it stands still, its cast put away.</summary>
public class Snake2Controller : HealthySnakeBase
{
    protected override float CastRate => 0.5f;

    protected override void LevelStopped() => PlayerIsAway();

    protected override void OnDeath()
    {
        WildMoves.Show(castParticleT, false);
        if (agent is not null)
        {
            agent.isStopped = true;
            agent.enabled = false;
        }
    }
}
