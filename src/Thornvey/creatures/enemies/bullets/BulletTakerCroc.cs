/*
 * Hit box whose bullet cost is adjustable per instance.
 */
using Thornvey.Player;

namespace Thornvey.Creatures.Enemies;

public class BulletTakerCroc : BulletTakerBase
{
    public float damage = BulletDamage;
    public PlayerControllerCroc? playerControllerCroc { get => player as PlayerControllerCroc; set => player = value; }
    /// <summary>
    /// Read at each hit, so a changed damage counts from the next bullet.
    /// </summary>
    protected override float Damage => damage;
}
