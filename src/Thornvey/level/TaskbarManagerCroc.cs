namespace Thornvey.Level;

/// <summary>
/// Seam: the crocodile's mission chain. The level purchase reads the chain level and reports mission 29;
/// the mission-chain issue fills in the missions, their counters, labels and events.
/// </summary>
public class TaskbarManagerCroc : Component
{
    public int taskLevelCroc = 1;

    /// <summary>The lion level was bought; the mission-chain issue fills this in.</summary>
    public void ProgressInTask29() { }

    /// <summary>Den deliveries of zebra-kind, ostrich and buffalo meat; the mission-chain issue fills these in.</summary>
    public void ProgressInTask1() { }

    public void ProgressInTask8() { }

    public void ProgressInTask17() { }
}
