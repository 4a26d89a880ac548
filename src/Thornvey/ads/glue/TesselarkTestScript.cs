/*
 * Drives a manual test panel for the ad facade. Button handlers forward straight to AdsManager and
 * EventTracker, while Update polls readiness each frame and rewrites the button labels and states,
 * so a handler never has to refresh the panel itself. Start subscribes to the facade's static
 * events, which log, retire the initialise button and switch the covering canvas, and OnDestroy
 * takes those subscriptions back.
 */
using System.Globalization;
using Thornvey.Ads.Publisher;

namespace Thornvey.Ads.Glue;

/// <summary>
/// The publisher layer's test panel: buttons for every facade operation, labels that follow the ads' readiness,
/// and a covering canvas while a full-screen ad is up.
/// </summary>
public sealed class TesselarkTestScript : Component
{
    /// <summary>The audio-ad SDK's centred logo position.</summary>
    public const int CenteredLogoPosition = 4;
    public const string StageName = "Stage";

    [Required] public GameObject _bigBadCanvas;
    public UIElement? _audioLogoAnchor;
    [Required] public Button _initializeAdsManagerButton;
    [Required] public Button _showInterstitialButton;
    [Required] public Button _showRewardedButton;
    [Required] public Button _showBannerButton;
    [Required] public Button _hideBannerButton;

    /// <summary>
    /// Kept in fields so that Unsubscribe removes the same handlers that Start added.
    /// </summary>
    private Action? hideInit, rewardedReady, showBad, hideBad;
    /// <summary>
    /// True from the end of the subscriptions in Start until OnDestroy, so a panel destroyed before
    /// Start removes nothing.
    /// </summary>
    private bool subscribed;

    protected override void Start()
    {
        hideInit ??= HideInitializeAdsManagerButton;
        rewardedReady ??= OnRewarededReady;
        showBad ??= ShowBadCanvas;
        hideBad ??= HideBadCanvas;
        // Removing a handler that is not there does nothing, so this is harmless on the first run
        // and keeps a repeated Start from subscribing twice.
        Unsubscribe();
        AdsManager.OnInitialized += hideInit;
        AdsManager.OnRewardedAdLoaded += rewardedReady;
        // The before and after events of both kinds are one event each, so one subscription covers both.
        AdsManager.OnBeforeInterstitial += showBad;
        AdsManager.OnAfterInterstitial += hideBad;
        subscribed = true;
        // Only passes the camera on; with no main camera, or no in-scene SDK because the layer is
        // unbound, the step is skipped.
        if (Engine.MainCamera is { } cam) AdRuntime.InSceneAds?.SetMainCamera(cam);
    }

    private void Unsubscribe()
    {
        AdsManager.OnInitialized -= hideInit;
        AdsManager.OnRewardedAdLoaded -= rewardedReady;
        AdsManager.OnBeforeInterstitial -= showBad;
        AdsManager.OnBeforeRewarded -= showBad;
        AdsManager.OnAfterInterstitial -= hideBad;
        AdsManager.OnAfterRewarded -= hideBad;
    }

    // The facade's events outlive the scene.
    protected override void OnDestroy()
    {
        if (subscribed) Unsubscribe();
        subscribed = false;
    }

    protected override void Update()
    {
        // A loaded ad may still have to wait out the interval, so readiness is checked first and
        // the remaining time second: 12.5 seconds left shows "Waiting for 12.50 seconds.." with
        // the button disabled.
        if (AdsManager.IsInterstitialReady())
        {
            float wait = AdsManager.GetTimeUntilNextInterstitial();
            if (wait > 0) Set(_showInterstitialButton, string.Format(CultureInfo.InvariantCulture, "Waiting for {0:0.00} seconds..", wait), false);
            else Set(_showInterstitialButton, "Show Interstitial", true);
        }
        else Set(_showInterstitialButton, "Loading Interstitial..", false);

        if (AdsManager.IsRewardedReady()) Set(_showRewardedButton, "Show Rewarded", true);
        else Set(_showRewardedButton, "Loading Rewarded..", false);

        if (AdsManager.IsBannerReady())
        {
            // With a banner ready, exactly one of the two buttons is enabled; without one, both
            // are off.
            bool shown = AdsManager.IsBannerDisplayed();
            _showBannerButton.interactable = !shown;
            _hideBannerButton.interactable = shown;
        }
        else _showBannerButton.interactable = _hideBannerButton.interactable = false;
    }

    private static void Set(Button button, string label, bool enabled)
    {
        // The label is optional: a button without a Text child still has its enabled state set.
        if (button.GetComponentInChildren<Text>() is { } text) text.text = label;
        button.interactable = enabled;
    }

    public void HideInitializeAdsManagerButton() => Set(_initializeAdsManagerButton, "Ads Manager Initialized", false);

    public void ShowBadCanvas()
    {
        QuorvaleLogger.Info("SHOW LOADING CANVAS");
        // The event can arrive after the canvas is destroyed, in which case only the log line is
        // written.
        if (!_bigBadCanvas.IsDestroyed) _bigBadCanvas.SetActive(true);
    }

    public void HideBadCanvas()
    {
        QuorvaleLogger.Info("HIDE LOADING CANVAS");
        if (!_bigBadCanvas.IsDestroyed) _bigBadCanvas.SetActive(false);
    }

    public void OnRewarededReady() => QuorvaleLogger.Info("REWARED IS READY");

    public void Ads_InitializeAdsManager() => AdsManager.Initialize(AdType.All);
    public void Ads_ShowIS() => AdsManager.ShowInterstitial();
    /// <summary>
    /// The reward callback only writes a log line, which is enough to see that it was called.
    /// </summary>
    public void Ads_ShowRV() => AdsManager.ShowRewarded(() => QuorvaleLogger.Info("-- Your Reward --"));
    public void Ads_ShowBN() => AdsManager.ShowBanner();
    public void Ads_HideBN() => AdsManager.HideBanner();

    public void Ads_SetAudioLogoPos()
    {
        // The logo is placed relative to the anchor and the canvas found among its parents, so
        // without an anchor the call stops at a warning.
        if (_audioLogoAnchor is null) { Log.Warning("Test panel: no audio-logo anchor is set"); return; }
        AdsManager.LinkLogoToRectTransform(CenteredLogoPosition, _audioLogoAnchor, _audioLogoAnchor.GetComponentInParent<Canvas>());
    }

    public void Ads_ShowAudioLogo() => AdsManager.ShowAudioLogo();
    public void Ads_HideAudioLogo() => AdsManager.HideAudioLogo();
    public void Ads_DisableIS() => AdsManager.DisableAdType(AdType.Interstitial);
    public void Ads_DisableRV() => AdsManager.DisableAdType(AdType.Rewarded);
    public void Ads_DisableBN() => AdsManager.DisableAdType(AdType.Banner);
    /// <summary>
    /// The stage number comes from the caller, and both stage events use the same StageName so that
    /// a try and a clear match.
    /// </summary>
    public void Events_TryStage(int n) => EventTracker.TryStage(n, StageName);
    public void Events_ClearStage(int n) => EventTracker.ClearStage(n, StageName);
}
