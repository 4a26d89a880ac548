namespace Thornvey.Level;

public sealed class SnakeUnlockerCroc : CrocAreaPlace
{
    [Required] public GameObject snakeEnv;

    protected override string ExpectedName => "SnakeIsland";
    protected override GameObject Env => snakeEnv;
    protected override int Mission => 11;

    /// <summary>Snake island shows itself before it reports.</summary>
    protected override void ReportAndShow()
    {
        ShowCut();
        ReportMission();
    }
}
