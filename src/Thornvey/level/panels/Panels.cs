using Thornvey.Ads.Publisher;
using Thornvey.Player;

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

public sealed class ResetPanelManager : ResetPanel
{
    public GameManager? gameManager;
    protected override LevelManagerBase? Manager => gameManager;
}

public sealed class ResetPanelManagerCroc : ResetPanel
{
    public GameManagerCroc? gameManagerCroc;
    public ChangeScenePanel? changeScenePanel;
    public bool itsMainScene = true;
    protected override LevelManagerBase? Manager => gameManagerCroc;

    protected override void AfterReset()
    {
        if (!itsMainScene) changeScenePanel?.ChangeScene();
    }

    protected override void Validate(SceneValidator v)
    {
        base.Validate(v);
        if (!itsMainScene && changeScenePanel is null) v.Fail(this, nameof(changeScenePanel), "is needed in the side scene to go back");
    }
}

public sealed class ResetPanelManagerBear : ResetPanel
{
    public GameManagerBear? gameManagerBear;
    protected override LevelManagerBase? Manager => gameManagerBear;
}

/// <summary>
/// The offer after a big first kill: <see cref="theBonus"/> more power for a rewarded ad, flying in from
/// <see cref="takingPowerPlaceT"/>. An ad closed early grants nothing and leaves the offer open.
/// </summary>
public abstract class MoreBonusPanel : Component
{
    public const int DefaultBonus = 300;

    public int theBonus = DefaultBonus;
    public Transform? takingPowerPlaceT;

    protected abstract PlayerSecondSensorBase? Sensor { get; }

    public void MorePowerWithRewardIsClicked() => AdsManager.ShowRewarded(PlayerTakesMorePower);

    public void PlayerTakesMorePower()
    {
        Sensor?.CollectPower(theBonus, takingPowerPlaceT);
        gameObject.SetActive(false);
    }

    /// <summary>The close button: no ad, no power.</summary>
    public void ClosePanel() => gameObject.SetActive(false);

    protected override void Validate(SceneValidator v)
    {
        if (Sensor is null) v.Fail(this, "playerSecondSensor", "is not set");
    }
}

public sealed class MoreBonusCanvas : MoreBonusPanel
{
    public PlayerSecondSensor? playerSecondSensor;
    protected override PlayerSecondSensorBase? Sensor => playerSecondSensor;
}

public sealed class MoreBonusCanvasCroc : MoreBonusPanel
{
    public PlayerSecondSensorCroc? playerSecondSensorCroc;
    protected override PlayerSecondSensorBase? Sensor => playerSecondSensorCroc;
}

public sealed class MoreBonusCanvasBear : MoreBonusPanel
{
    public PlayerSecondSensorBear? playerSecondSensorBear;
    protected override PlayerSecondSensorBase? Sensor => playerSecondSensorBear;
}
