/*
 * Ties the shared enemy health to typed views of its sensor and player, and to the mission chain
 * its kills report to.
 */
using Thornvey.Level;
using Thornvey.Player;

namespace Thornvey.Creatures.Enemies;

/// <summary>The lion scene's enemy health.</summary>
public class HealthControllerEnemy() : HealthControllerEnemyBase(Suffix)
{
    /// <summary>
    /// Ends the first-kill key: prey "Rhino" is stored under "RhinoBigBonusLion".
    /// </summary>
    public const string Suffix = "BigBonusLion";

    /// <summary>
    /// Reads null when the inherited sensor is of another type.
    /// </summary>
    [Required] public PlayerSecondSensor? playerSecondSensor { get => sensor as PlayerSecondSensor; set => sensor = value; }
    [Required] public PlayerController? playerController { get => player as PlayerController; set => player = value; }
    public TaskbarManagerLion? taskbarManager;

    /// <summary>
    /// While null, a death reports no mission, and validation fails any missionIndex above 0.
    /// </summary>
    protected override MissionChain? Chain => taskbarManager;
}
