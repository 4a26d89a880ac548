/*
 * Hit box exposing the inherited player as a PlayerController, without separate storage.
 */
using Thornvey.Player;

namespace Thornvey.Creatures.Enemies;

public class BulletTaker : BulletTakerBase
{
    public PlayerController? playerController { get => player as PlayerController; set => player = value; }
}
