using Thornvey.Level;
using Thornvey.Player;

namespace Thornvey.Creatures.Predators;

/// <summary>The crocodile scene's predator sensor: every death is a predator's; its tail can push it.</summary>
public class DangerSensorCroc : DangerSensorBase
{
    public Rigidbody? dangerRb;

    /// <summary>An impulse on the predator's body (the crocodile's tail).</summary>
    public void ReciveForce(Vector3 forceDir) => dangerRb?.AddForce(forceDir, ForceMode.Impulse);
}
