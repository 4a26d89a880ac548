using Thornvey.Ads.Publisher;

namespace Thornvey.Ads.Glue;

/// <summary>A sample interstitial hook for a scene binding.</summary>
public sealed class InterstitialManager : Component
{
    public void OnStageComplete() => AdsManager.ShowInterstitial();
}
