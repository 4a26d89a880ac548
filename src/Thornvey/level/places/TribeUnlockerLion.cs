/*
 * Swaps the two models on restore and unlock alike; the mission step runs only on an unlock.
 */
namespace Thornvey.Level;

/// <summary>The lion's tribe house: built, it reports mission 9.</summary>
public sealed class TribeUnlockerLion() : LionPlace("TribeHouse")
{
    public const int Mission = 9;

    [Required] public GameObject realModel;
    [Required] public GameObject transModel;
    public TaskbarManagerLion? taskbarManager;

    protected override void ShowOpen(bool restoring) => Swap(realModel, transModel);

    protected override void ReportAndShow()
    {
        var chain = taskbarManager ??= FindObjectOfType<TaskbarManagerLion>();
        // Level 9 or lower still progresses the task; at 10 the chain is past it and stays
        // untouched.
        if (chain is not null && chain.taskLevelLion <= Mission) chain.ProgressInTask9();
    }
}
