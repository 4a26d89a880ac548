namespace Thornvey.Level;

public sealed class SnakeUnlockerCroc() : CrocAreaPlace("SnakeIsland", 11)
{
    [Required] public GameObject snakeEnv;

    protected override GameObject Env => snakeEnv;

    /// <summary>Snake island shows itself before it reports.</summary>
    protected override void ReportAndShow()
    {
        ShowCut();
        ReportMission();
    }
}
