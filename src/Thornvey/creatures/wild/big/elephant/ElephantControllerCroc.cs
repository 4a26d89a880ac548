using Thornvey.Creatures.Enemies;
using Thornvey.Level;
using Thornvey.Player;

namespace Thornvey.Creatures.Wild;

public class ElephantControllerCroc : ElephantControllerBase
{
    public PlayerControllerCroc? playerControllerCroc { get => victim as PlayerControllerCroc; set => victim = value; }
    public HealthControllerEnemyCroc? healthControllerEnemyCroc { get => health as HealthControllerEnemyCroc; set => health = value; }
    public GameManagerCroc? gameManagerCroc { get => level as GameManagerCroc; set => level = value; }
}
