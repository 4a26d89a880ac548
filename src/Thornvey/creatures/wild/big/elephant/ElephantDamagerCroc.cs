using Thornvey.Player;

namespace Thornvey.Creatures.Wild;

public class ElephantDamagerCroc : ElephantDamagerBase
{
    public PlayerControllerCroc? playerController { get => victim as PlayerControllerCroc; set => victim = value; }
}
