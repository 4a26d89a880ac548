using Thornvey.Ads.Publisher;
using Thornvey.Player;

namespace Thornvey.Level;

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
