using Thornvey.Player;

namespace Thornvey.Creatures.Wild;

public class ElephantDamagerLion : ElephantDamagerBase
{
    public PlayerController? playerController { get => victim as PlayerController; set => victim = value; }
}
