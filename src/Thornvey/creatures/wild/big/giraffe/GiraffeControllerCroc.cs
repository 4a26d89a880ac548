using Thornvey.Creatures.Enemies;
using Thornvey.Level;
using Thornvey.Player;

namespace Thornvey.Creatures.Wild;

public class GiraffeControllerCroc : GiraffeControllerBase
{
    public PlayerControllerCroc? playerControllerCroc { get => victim as PlayerControllerCroc; set => victim = value; }
    public HealthControllerEnemyCroc? healthControllerEnemyCroc;
    public GameManagerCroc? gameManagerCroc { get => level as GameManagerCroc; set => level = value; }

    protected override HealthControllerEnemyBase? Health => healthControllerEnemyCroc;
}
