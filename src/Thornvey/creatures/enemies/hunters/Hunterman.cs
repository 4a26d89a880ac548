using Thornvey.Level;

namespace Thornvey.Creatures.Enemies;

/// <summary>The lion scene's walking hunter.</summary>
public class Hunterman : WalkingHunterman
{
    public HealthControllerEnemy? healthControllerEnemy;
    public GameManager? gameManager { get => level as GameManager; set => level = value; }

    protected override HealthControllerEnemyBase? Health => healthControllerEnemy;
}
