using Thornvey.Level;
using Thornvey.Player;

namespace Thornvey.Creatures.Enemies;

public class TribeControllerCroc : TribeControllerBase
{
    public const int Mission = 20;

    public PlayerControllerCroc? playerController { get => player as PlayerControllerCroc; set => player = value; }
    public HealthControllerEnemyCroc? healthControllerEnemy;
    public GameManagerCroc? gameManager { get => level as GameManagerCroc; set => level = value; }
    public TaskbarManagerCroc? taskbarManager;

    protected override HealthControllerEnemyBase? Health => healthControllerEnemy;
    protected override MissionChain? Chain => taskbarManager;
    protected override int TribeMission => Mission;
}
