namespace Thornvey.Level;

/// <summary>The lion's guardian post: the stone that blocks it goes and the guardian ally comes.</summary>
public sealed class DangerFighterUnlocker : LionPlace
{
    [Required] public Renderer stoneRenderer;
    public GameObject? dangerFighterCon;

    protected override string ExpectedName => "DangerFighter";

    protected override void ShowOpen(bool restoring) => OpenPost(stoneRenderer, dangerFighterCon);
}
