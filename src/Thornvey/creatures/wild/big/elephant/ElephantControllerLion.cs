using Thornvey.Creatures.Enemies;
using Thornvey.Level;
using Thornvey.Player;

namespace Thornvey.Creatures.Wild;

public class ElephantControllerLion : ElephantControllerBase
{
    public PlayerController? playerController { get => victim as PlayerController; set => victim = value; }
    public HealthControllerEnemy? healthControllerEnemy;
    public GameManager? gameManager { get => level as GameManager; set => level = value; }

    protected override HealthControllerEnemyBase? Health => healthControllerEnemy;
}
