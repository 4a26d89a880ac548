using Thornvey.Platform.Ads;

namespace Thornvey.Ads.Publisher;

/// <summary>
/// The mediation SDK's banner at the configured position: created after a banner header bid when one is
/// configured, shown at once when the settings ask for it, and moved to the Backup level after a load failure
/// at Default (at Backup the SDK refreshes it by itself). Handlers run on the main thread.
/// </summary>
public sealed class Banner : AdTypeBase, IBannerAd
{
    public const int HeaderBiddingWidth = 320, HeaderBiddingHeight = 50;

    private bool _isBannerDisplayed;
    private bool _disposed;

    private static AdSettings? Ad => QuorvaleSettings.Instance?.adSettings;
    private static MediationSdk? Sdk => AdRuntime.Sdk;

    /// <summary>The banner ad unit id of the current level, read again at every use.</summary>
    public string adUnitID => Ad?.bannerAdUnitId ?? "";

    public Banner()
    {
        QuorvaleLogger.Info("Createing Banner Ad");
        AdRuntime.BannerEvents.OnAdLoadFailedEvent += OnAdLoadFailed;
        if (Ad?.HasHeaderBiddingKey(AdType.Banner) == true) LoadHeaderBiddingBanner();
        else CreateMediationBannerAd();
    }

    public override bool IsReady() => true;

    public override bool Show()
    {
        QuorvaleLogger.Info("Show Banner");
        Sdk?.ShowBanner(adUnitID);
        _isBannerDisplayed = true;
        return true;
    }

    public void Hide()
    {
        QuorvaleLogger.Info("Hide Banner");
        Sdk?.HideBanner(adUnitID);
        _isBannerDisplayed = false;
    }

    public bool IsDisplayed => _isBannerDisplayed;

    public override void Dispose()
    {
        AdRuntime.BannerEvents.OnAdLoadFailedEvent -= OnAdLoadFailed;
        QuorvaleLogger.Info("Disposing Banner Ad");
        Hide();
        Sdk?.DestroyBanner(adUnitID);
        _disposed = true;
    }

    public void CreateMediationBannerAd()
    {
        if (_disposed) return;
        Sdk?.CreateBanner(adUnitID, Ad?.bannerPosition ?? BannerPosition.BottomCenter);
        if (Ad?.showBannerOnLoad == true) Show();
    }

    /// <summary>A banner header bid; its answer (bid or error) travels with the banner, which is created either way.</summary>
    public void LoadHeaderBiddingBanner()
    {
        QuorvaleLogger.Info("Loading banner ad with a header bid");
        if (AdRuntime.HeaderBidding is not { } hb) { CreateMediationBannerAd(); return; }
        var request = hb.CreateBannerRequest(HeaderBiddingWidth, HeaderBiddingHeight, Ad?.AOS_HeaderBidding_BN_SlotID ?? "");
        request.LoadAd(
            bid => AdRuntime.Post(() => AttachAndCreate(MediationSdk.HeaderBiddingResponseKey, bid)),
            error => AdRuntime.Post(() => AttachAndCreate(MediationSdk.HeaderBiddingErrorKey, error)));
    }

    private void AttachAndCreate(string key, object answer)
    {
        if (_disposed) return;
        Sdk?.SetLocalExtraParameter(AdFormat.Banner, adUnitID, key, answer);
        CreateMediationBannerAd();
    }

    private void OnAdLoadFailed(string adUnitId, ErrorInfo errorInfo)
    {
        // Other banners of the SDK (the game's second banner) fail on their own account.
        if (_disposed || adUnitId != adUnitID) return;
        QuorvaleLogger.Info($"Banner ad failed to load with error code: {errorInfo.Code}, and message: {errorInfo.Message}");
        if (Ad?.bannerAdUnitLevel == AdUnitLevel.Default) AdsManager.ChangeAdUnitLevel(AdType.Banner, AdUnitLevel.Backup);
    }
}
