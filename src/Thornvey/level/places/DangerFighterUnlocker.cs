namespace Thornvey.Level;

/// <summary>The lion's guardian post: the stone that blocks it goes and the guardian ally comes.</summary>
public sealed class DangerFighterUnlocker() : LionPlace("DangerFighter")
{
    [Required] public Renderer stoneRenderer;
    public GameObject? dangerFighterCon;

    protected override void ShowOpen(bool restoring) => OpenPost(stoneRenderer, dangerFighterCon);
}
