using Thornvey.Level;
using Thornvey.Player;

namespace Thornvey.Creatures.Enemies;

public class TribeController : TribeControllerBase
{
    public const int Mission = 17;

    public PlayerController? playerController { get => player as PlayerController; set => player = value; }
    public HealthControllerEnemy? healthControllerEnemy;
    public GameManager? gameManager { get => level as GameManager; set => level = value; }
    public TaskbarManagerLion? taskbarManager;

    protected override HealthControllerEnemyBase? Health => healthControllerEnemy;
    protected override MissionChain? Chain => taskbarManager;
    protected override int TribeMission => Mission;
}
