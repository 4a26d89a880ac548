/*
 * Joins the inherited damage and death handling to the bear scene's types and its taskbar. The
 * taskbar is looked up along with the level manager while the sensor wakes, then told the prey's
 * number on a first huge kill.
 */
using Thornvey.Level;
using Thornvey.Player;

namespace Thornvey.Creatures.Predators;

/// <summary>The bear scene's predator sensor; a huge prey's first kill also passes its milestone by number.</summary>
public class DangerSensorBear() : HugePreyDangerSensor(Suffix)
{
    public const string Suffix = "BigBonusBear";

    public IHugePreyBehaviour? hugePreyControllerBear { get => hugePrey; set => hugePrey = value; }
    public TaskbarManagerBear? taskbarManagerBear;

    /// <summary>
    /// Reads and writes the inherited field; a sensor of another type reads as null through this
    /// view.
    /// </summary>
    public PlayerSecondSensorBear? playerSecondSensorBear { get => sensor as PlayerSecondSensorBear; set => sensor = value; }
    public PlayerControllerBear? playerControllerBear { get => player as PlayerControllerBear; set => player = value; }
    public GameManagerBear? gameManagerBear { get => level as GameManagerBear; set => level = value; }
    public DangerControllerBear? dangerControllerBear { get => controller as DangerControllerBear; set => controller = value; }

    protected override void LookUpScene()
    {
        // Keeps the inherited lookups running; without this call they would be skipped.
        base.LookUpScene();
        // Searches only when no taskbar was assigned, and also finds one on a switched-off object.
        taskbarManagerBear ??= FindObjectOfType<TaskbarManagerBear>(includeInactive: true);
    }

    /// <summary>
    /// With no taskbar found, the milestone is silently passed over.
    /// </summary>
    protected override void FirstHugeKill() => taskbarManagerBear?.HugePreyIsKilled(hugePreyNumber);
}
