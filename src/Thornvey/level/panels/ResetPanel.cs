using Thornvey.Ads.Publisher;

namespace Thornvey.Level;

/// <summary>
/// The panel that restarts play after a death without a revival: the level's restart (back at the den, the
/// death cost taken), then an interstitial. The variants name their manager; the crocodile's side scene also
/// goes back to the main scene between the two.
/// </summary>
public abstract class ResetPanel : Component
{
    protected abstract LevelManagerBase? Manager { get; }

    /// <summary>Between the restart and the interstitial: nothing, or the way back to the main scene.</summary>
    protected virtual void AfterReset() { }

    public void ResetTheGameInPanel()
    {
        Manager?.ResetTheGame();
        AfterReset();
        AdsManager.ShowInterstitial();
    }

    public void DisablePanel() => gameObject.SetActive(false);

    protected override void Validate(SceneValidator v)
    {
        if (Manager is null) v.Fail(this, "gameManager", "is not set");
    }
}
