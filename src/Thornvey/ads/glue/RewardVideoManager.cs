using Thornvey.Ads.Publisher;

namespace Thornvey.Ads.Glue;

/// <summary>A sample rewarded button: enabled once a rewarded ad is ready; a tap offers the ad.</summary>
public sealed class RewardVideoManager : Component
{
    [Required] public Button rewardedAdButton;

    private Action? enableOnLoad;

    protected override void Start()
    {
        enableOnLoad = () => { if (!rewardedAdButton.IsDestroyed) rewardedAdButton.interactable = true; };
        AdsManager.OnRewardedAdLoaded += enableOnLoad;
        rewardedAdButton.interactable = false;
        rewardedAdButton.Bind(this, nameof(OnRewardedButtonClicked));
    }

    protected override void Update()
    {
        if (AdsManager.IsRewardedReady()) rewardedAdButton.interactable = true;
    }

    // The facade's event outlives the scene; a destroyed button must not stay subscribed.
    protected override void OnDestroy()
    {
        if (enableOnLoad is not null) AdsManager.OnRewardedAdLoaded -= enableOnLoad;
    }

    public const string RewardText = "Reward received";

    public void OnRewardedButtonClicked()
    {
        var log = Log;
        AdsManager.ShowRewarded(() =>
        {
            log.Info("Player receives reward");
            // A sample has no reward of its own: the player sees that it came.
            AdRuntime.Notice?.Show(RewardText);
        });
    }
}
