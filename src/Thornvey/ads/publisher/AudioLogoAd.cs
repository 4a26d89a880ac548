/*
 * Runs the audio logo on top of the audio-ad SDK. Initialize creates the ad unit, hooks the events
 * and starts the SDK; OnInitialized then passes on consent and attaches the pause tracker and the
 * revenue handler. After that the logo is shown in one of two ways: AutoShowAudioLogo on
 * interstitial closes when the count is above 0, or Show on request when it is not. Dispose
 * unhooks the events and empties _adUnit, which the other methods take as "no logo".
 */
using Thornvey.Platform.Ads;

namespace Thornvey.Ads.Publisher;

/// <summary>
/// A small logo of the audio-ad SDK that plays a short audio advertisement. It shows by itself after every n-th
/// interstitial close (n = audioLogoInterstitialCount; on demand only when n is 0 or less), forwards consent and
/// application pauses to its SDK, and reports each impression's revenue to attribution. Main thread only.
/// </summary>
public sealed class AudioLogoAd : AdTypeBase, IAudioLogoAd
{
    public const string AD_PLATFORM = AudioAdSdk.PlatformName;
    public const string AD_CURRENCY = "USD";

    /// <summary>
    /// Null before Initialize, after Dispose, and when Initialize found no SDK or settings.
    /// </summary>
    private AudioLogoAdUnit? _adUnit;
    /// <summary>
    /// Counts interstitial closes that were handled, not logos shown; only a due close without an
    /// available ad is taken back.
    /// </summary>
    private int _shownCount;

    private static AdSettings? Ad => QuorvaleSettings.Instance?.adSettings;
    private static AudioAdSdk? Sdk => AdRuntime.AudioAds;
    /// <summary>
    /// Missing settings count as 0, which means no automatic showing.
    /// </summary>
    private static int Count => Ad?.audioLogoInterstitialCount ?? 0;

    public AudioLogoAdUnit? AdUnit => _adUnit;
    public int ShownCount => _shownCount;

    public void Initialize()
    {
        // Leaves without any subscription if the SDK or the settings are missing.
        if (Sdk is not { } sdk || Ad is not { } ad) return;
        _adUnit = sdk.CreateAudioLogoAdUnit();
        var place = ad.audioLogoPosition;
        if (place.useScreenPositioning)
            _adUnit.SetLogoPosition(place.audioLogoLogoAnchor, place.audioLogoLogoOffset.x, place.audioLogoLogoOffset.y, place.audioLogoLogoSize);
        // Both handlers are attached before Start, so a result reported during Start is not
        // missed.
        sdk.OnInitializationFinished += OnInitialized;
        sdk.OnInitializationFailed += OnInitializationFailed;
        // Decided once at start-up: raising the count from 0 later does not switch automatic
        // showing on.
        if (ad.audioLogoInterstitialCount > 0) AdRuntime.InterstitialEvents.OnAdHiddenEvent += AutoShowAudioLogo;
        sdk.Start(ad.AOS_AudioLogoApiKey, ad.iOS_storeID);
    }

    private static void OnInitializationFailed(int code, string message)
        => QuorvaleLogger.Error($"Audio logo SDK failed to initialize with error code: {code}, and message: {message}");

    public override bool IsReady()
    {
        if (Sdk is { IsInitialized: true }) return true;
        QuorvaleLogger.Info("Audio logo SDK is not initialized yet");
        return false;
    }

    public override bool Show()
    {
        int count = Count;
        // A positive count gives the logo to AutoShowAudioLogo, so a manual request is refused
        // even if an ad is available.
        if (count > 0)
        {
            QuorvaleLogger.Warn($"Audio logo is set to show after every {count} interstitials. Do you really want to show it manually?");
            return false;
        }
        if (_adUnit?.IsAdAvailable() == true)
        {
            QuorvaleLogger.Info("Showing audio logo");
            _adUnit.ShowAd();
            return true;
        }
        QuorvaleLogger.Info("Audio logo ad unit is not available yet");
        return false;
    }

    public void Hide()
    {
        QuorvaleLogger.Info("Hiding audio logo");
        _adUnit?.CloseAd();
    }

    public override void Dispose()
    {
        // Removing a handler that was not added does nothing, so this needs no check of the count
        // or of whether Initialize completed.
        AdRuntime.InterstitialEvents.OnAdHiddenEvent -= AutoShowAudioLogo;
        if (Sdk is { } sdk)
        {
            sdk.OnInitializationFinished -= OnInitialized;
            sdk.OnInitializationFailed -= OnInitializationFailed;
        }
        _adUnit?.Dispose();
        _adUnit = null;
    }

    public void LinkLogoToRectTransform(int position, UIElement rectTransform, Canvas? canvas)
    {
        // A fixed screen position, already set in Initialize, takes precedence over linking to a
        // UI element.
        if (Ad?.audioLogoPosition.useScreenPositioning == true)
        {
            QuorvaleLogger.Info("Audio logo uses screen positioning; the audio logo anchor is not to be used");
            return;
        }
        _adUnit?.LinkLogoToRectTransform((AudioLogoScreenPosition)position, rectTransform, canvas, AudioLogoSizing.Flexible);
    }

    public void OnInitialized()
    {
        if (Sdk is not { } sdk) return;
        // Unhooked at once, so a repeated signal cannot add a second tracker or count impressions
        // twice.
        sdk.OnInitializationFinished -= OnInitialized;
        if (sdk.MainThreadDispatcherObject is { } host) host.AddComponent<ApplicationLifecycleTracker>();
        else QuorvaleLogger.Warn("No scene for the audio logo's pause tracker");
        // Consent is read at this moment; the game has to set HAS_USER_CONSENT and
        // US_PRIVACY_STRING before the SDK finishes initializing.
        sdk.SetConsent(AdsManager.HAS_USER_CONSENT);
        // Do-not-sell is the inverse of consent: without consent it is true.
        sdk.SetDoNotSell(!AdsManager.HAS_USER_CONSENT, AdsManager.US_PRIVACY_STRING);
        sdk.SetChildDirected(false);
        if (_adUnit is not null) _adUnit.OnImpression += OnAdImpression;
    }

    public void AutoShowAudioLogo(string adUnitId, AdInfo adInfo)
    {
        // Read on each close, so a changed count takes effect without a restart.
        int count = Count;
        if (count <= 0 || _adUnit is null) return; // the count was switched off since start-up, or the logo is gone
        int old = _shownCount;
        _shownCount = old + 1;
        // The test uses the count before this close. With a count of 2, closes 1, 3 and 5 see 0, 2
        // and 4 and show the logo, while closes 2 and 4 see 1 and 3 and do not.
        if (old % count != 0) return;
        if (_adUnit.IsAdAvailable())
        {
            _adUnit.ShowAd();
            return;
        }
        QuorvaleLogger.Info("Audio logo ad unit is not available yet");
        // Restores the value that was due: if close 3 finds no ad, the counter returns to 2 and
        // the next close is due again.
        _shownCount--; // the next close tries again
    }

    public void OnAdImpression(AudioImpression impression)
    {
        // Attribution receives a thousandth of the reported figure, so a Revenue of 2000 is sent
        // as 2. Without attribution the impression is dropped.
        AdRuntime.Attribution?.TrackAdRevenue(new AdRevenueRecord(AD_PLATFORM, AD_CURRENCY, impression.Revenue / 1000)
        {
            PlacementId = impression.PlacementId,
            AdType = impression.AdType,
        });
    }

    /// <summary>Hands the application's pauses and resumes to the audio-ad SDK.</summary>
    public sealed class ApplicationLifecycleTracker : Component
    {
        /// <summary>
        /// Subscribed only while the component is enabled; the matching removal in OnDisable keeps
        /// one subscription however often it is toggled.
        /// </summary>
        protected override void OnEnable() => Engine.ApplicationPause += OnApplicationPause;
        protected override void OnDisable() => Engine.ApplicationPause -= OnApplicationPause;

        public void OnApplicationPause(bool paused)
        {
            QuorvaleLogger.Info($"Application paused: {(paused ? "True" : "False")}");
            // The SDK is looked up on each call, so without one the pause is only logged.
            AdRuntime.AudioAds?.OnApplicationPause(paused);
        }
    }
}
