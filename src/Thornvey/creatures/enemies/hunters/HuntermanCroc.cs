using Thornvey.Level;

namespace Thornvey.Creatures.Enemies;

/// <summary>The crocodile scene's walking hunter.</summary>
public class HuntermanCroc : WalkingHunterman
{
    public HealthControllerEnemyCroc? healthControllerEnemy;
    public GameManagerCroc? gameManager { get => level as GameManagerCroc; set => level = value; }

    protected override HealthControllerEnemyBase? Health => healthControllerEnemy;
}
