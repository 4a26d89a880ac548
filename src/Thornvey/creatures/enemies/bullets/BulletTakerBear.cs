/*
 * Hit box over the inherited player, which reads as null here unless it is a PlayerControllerBear.
 */
using Thornvey.Player;

namespace Thornvey.Creatures.Enemies;

public class BulletTakerBear : BulletTakerBase
{
    public PlayerControllerBear? playerControllerBear { get => player as PlayerControllerBear; set => player = value; }
}
