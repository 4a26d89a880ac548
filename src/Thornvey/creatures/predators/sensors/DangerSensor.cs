/*
 * Ties the huge prey sensor to this scene by a suffix and by typed views of the inherited
 * references. The views store nothing themselves: setting one replaces the shared field that the
 * inherited code reads.
 */
using Thornvey.Level;
using Thornvey.Player;

namespace Thornvey.Creatures.Predators;

/// <summary>The lion scene's predator sensor.</summary>
public class DangerSensor() : HugePreyDangerSensor(Suffix)
{
    public const string Suffix = "BigBonus";

    public IHugePreyBehaviour? hugePreyController { get => hugePrey; set => hugePrey = value; }

    /// <summary>
    /// The cast yields null when the shared field holds another type, so null here does not prove
    /// that the field is empty.
    /// </summary>
    public PlayerSecondSensor? playerSecondSensor { get => sensor as PlayerSecondSensor; set => sensor = value; }
    public PlayerController? playerController { get => player as PlayerController; set => player = value; }
    public GameManager? gameManager { get => level as GameManager; set => level = value; }
    public DangerController? dangerController { get => controller as DangerController; set => controller = value; }
}
