using Thornvey.Level;
using Thornvey.Player;

namespace Thornvey.Creatures.Predators;

/// <summary>The crocodile scene's predator sensor: every death is a predator's; its tail can push it.</summary>
public class DangerSensorCroc : DangerSensorBase
{
    public Rigidbody? dangerRb;

    public PlayerSecondSensorCroc? playerSecondSensorCroc { get => sensor as PlayerSecondSensorCroc; set => sensor = value; }
    public PlayerControllerCroc? playerControllerCroc { get => player as PlayerControllerCroc; set => player = value; }
    public GameManagerCroc? gameManagerCroc { get => level as GameManagerCroc; set => level = value; }
    public DangerControllerCroc? dangerControllerCroc { get => controller as DangerControllerCroc; set => controller = value; }

    /// <summary>An impulse on the predator's body (the crocodile's tail).</summary>
    public void ReciveForce(Vector3 forceDir) => dangerRb?.AddForce(forceDir, ForceMode.Impulse);
}
