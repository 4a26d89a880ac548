/*
 * Creates the ads and routes the game's calls to them through static fields. Initialize records
 * the request and starts StagedCreation; if settings or the runtime binding are missing, the state
 * falls back to NotStarted and PrepareManager starts it again later. The creators fill one field
 * per ad type, and the public calls check that field before using it. The Disable methods empty
 * the field and clear the type's bit in _activeAdTypes, which the mediation creators test;
 * ChangeAdUnitLevel disables, changes the level and creates again. ShowInterstitial and
 * ShowRewarded share timeCount, so a rewarded request also delays interstitials.
 */
using Thornvey.Platform.Ads;

namespace Thornvey.Ads.Publisher;

/// <summary>
/// The one entry point through which the game asks for ads. It owns at most one object of each ad type,
/// creates them in the configured order with a pause between them, and guards the two calls the game makes
/// all the time: <see cref="ShowInterstitial"/> (65-second and tutorial gates) and <see cref="ShowRewarded"/>
/// (one pending reward callback that runs once, only when the reward is granted).
/// Everything here runs on the main thread. Log lines never carry ad unit ids.
/// </summary>
public static class AdsManager
{
    /// <summary>Seconds after an interstitial or rewarded request during which interstitials are refused.</summary>
    public const double InterstitialGap = 65.0;
    /// <summary>
    /// Compared with the engine's active build index, so they must follow the scene order of the
    /// build.
    /// </summary>
    public const int CrocMainSceneIndex = 1, LionSceneIndex = 2;
    public const string CrocTutorialKey = "ArrowTargetIndexCroc", LionTutorialKey = "ArrowTargetIndex";
    /// <summary>
    /// The saved progress must reach this number before interstitials may show in that scene.
    /// </summary>
    public const int CrocTutorialSteps = 7, LionTutorialSteps = 3;

    private const string NotCreated = " ad is not created or has been destroyed - AD UNIT ID: ";

    /// <summary>Raised once when the staged creation has finished, then emptied.</summary>
    public static event Action? OnInitialized;
    /// <summary>Raised each time a rewarded ad has loaded.</summary>
    public static event Action? OnRewardedAdLoaded;

    /// <summary>
    /// The interstitial and rewarded names lead to the same two FullscreenAdType events. A handler
    /// added through both names is held twice and runs twice per raise.
    /// </summary>
    public static event Action OnBeforeInterstitial { add => FullscreenAdType.OnBeforeShow += value; remove => FullscreenAdType.OnBeforeShow -= value; }
    public static event Action OnAfterInterstitial { add => FullscreenAdType.OnAfterShow += value; remove => FullscreenAdType.OnAfterShow -= value; }
    public static event Action OnBeforeRewarded { add => FullscreenAdType.OnBeforeShow += value; remove => FullscreenAdType.OnBeforeShow -= value; }
    public static event Action OnAfterRewarded { add => FullscreenAdType.OnAfterShow += value; remove => FullscreenAdType.OnAfterShow -= value; }

    public static string US_PRIVACY_STRING = "";
    public static bool HAS_USER_CONSENT;
    /// <summary>Clock time of the last interstitial show attempt or rewarded request.</summary>
    public static double timeCount;

    private static bool _isInitializeRequested;
    /// <summary>
    /// NotStarted goes to Running when a run begins, then to Done at its end, or back to NotStarted
    /// if it stopped early.
    /// </summary>
    private enum Creation { NotStarted, Running, Done }
    private static Creation _creation;
    /// <summary>
    /// The types the game wants. A cleared bit makes the matching creator skip, even when an id is
    /// configured.
    /// </summary>
    private static AdType _activeAdTypes = AdType.All;
    private static Interstitial? _interstitial;
    private static Rewarded? _rewarded;
    private static IBannerAd? _banner;
    private static IAudioLogoAd? _audioLogo;
    private static IInSceneAd? _inSceneAd;

    public static Interstitial? InterstitialAd => _interstitial;
    public static Rewarded? RewardedAd => _rewarded;
    public static IBannerAd? BannerAd => _banner;
    public static IAudioLogoAd? AudioLogoAd => _audioLogo;
    public static IInSceneAd? InSceneAd => _inSceneAd;
    public static AdType ActiveAdTypes => _activeAdTypes;
    public static bool IsInitializeRequested => _isInitializeRequested;

    /// <summary>
    /// Returns the static state to its start values. It only drops the references to the ad objects
    /// and does not call Dispose on them.
    /// </summary>
    internal static void ResetState()
    {
        OnInitialized = null;
        OnRewardedAdLoaded = null;
        US_PRIVACY_STRING = "";
        HAS_USER_CONSENT = false;
        timeCount = 0;
        _isInitializeRequested = false;
        _creation = Creation.NotStarted;
        _activeAdTypes = AdType.All;
        _interstitial = null;
        _rewarded = null;
        _banner = null;
        _audioLogo = null;
        _inSceneAd = null;
    }

    /// <summary>
    /// Read afresh on each use, since the settings can arrive after the first call; null until
    /// then.
    /// </summary>
    private static AdSettings? Ad => QuorvaleSettings.Instance?.adSettings;

    // ---- initialisation ----

    public static void Initialize(AdType activeAdTypes)
    {
        if (_isInitializeRequested)
        {
            QuorvaleLogger.Warn("AdsManager is already initializing or initialized!");
            return;
        }
        // Set before the creation starts, so that PrepareManager can resume the request if this
        // run finds no settings.
        _isInitializeRequested = true;
        QuorvaleLogger.Info("Initializing AdsManager..");
        _activeAdTypes = activeAdTypes;
        InitializeAdTypes();
    }

    /// <summary>Called when the mediation SDK is ready: resumes an initialisation asked for before.</summary>
    public static void PrepareManager()
    {
        QuorvaleLogger.Info("Preparing Ads Manager");
        // Without an earlier Initialize nothing is created here; the later Initialize call then
        // starts the run itself.
        if (_isInitializeRequested) InitializeAdTypes();
    }

    /// <summary>
    /// The staged creation; its waits resume on the main thread. It runs once: a request while it runs or after it
    /// has finished (an early request resumed when the mediation SDK is ready) only logs.
    /// </summary>
    public static void InitializeAdTypes()
    {
        if (_creation != Creation.NotStarted)
        {
            QuorvaleLogger.Info(_creation == Creation.Running ? "Ad types are already being created" : "Ad types are already created");
            return;
        }
        // Set before the sequence is started, so a second request made during the run is turned
        // away.
        _creation = Creation.Running;
        AdRuntime.RunSequence(Once(StagedCreation()), "Ad initialization");
    }

    // A run that stopped early (no settings) or failed may be started again; a finished one stays done.
    private static IEnumerator<double> Once(IEnumerator<double> run)
    {
        // The finally block runs when the inner run ends, throws or is disposed. StagedCreation
        // sets Done only at its end, so finding Running here means the run was cut short and may
        // be started again.
        try
        {
            while (run.MoveNext()) yield return run.Current;
        }
        finally
        {
            if (_creation == Creation.Running) _creation = Creation.NotStarted;
        }
    }

    private static IEnumerator<double> StagedCreation()
    {
        // The settings object is fetched once and used for the whole run, across its pauses.
        var ad = Ad;
        if (ad is null || !AdRuntime.IsBound)
        {
            QuorvaleLogger.Info("Ads Manager is not prepared. It will continue initialization after settings are loaded.");
            yield break;
        }
        QuorvaleLogger.Info($"IS Ad Unit Level: {ad.interstitialAdUnitLevel}\nRV Ad Unit Level: {ad.rewardedAdUnitLevel}\nBN Ad Unit Level: {ad.bannerAdUnitLevel}");
        // Header bidding is started ahead of the creators, and only when an app id is set and the
        // runtime offers it.
        if (ad.HasHeaderBiddingKey() && AdRuntime.HeaderBidding is { } hb)
        {
            QuorvaleLogger.Info("Starting header bidding");
            hb.Start(ad.headerBiddingAppId);
            hb.SetMediationNetwork(MediationSdk.NetworkName);
            hb.SetShareGeoLocation(true);
        }
        double delay = ad.adInitializationDelay;
        // The order here is a contract with CreatorSlots, whose numbers index this array: 0 is the
        // banner, 1 the interstitial, 2 the rewarded ad.
        var creators = new (Func<bool> create, string name)[]
        {
            (CreateBanner, nameof(CreateBanner)),
            (CreateInterstitial, nameof(CreateInterstitial)),
            (CreateRewarded, nameof(CreateRewarded)),
        };
        string[] slotNames = { "First Ad type: ", "Second Ad Type: ", "Third Ad Type: " };
        int[] slots = ad.adInitializationOrder.CreatorSlots();
        for (int i = 0; i < slots.Length; i++)
        {
            // A slot number of 3 or more has no creator; it is logged and the remaining slots are
            // still tried.
            if (slots[i] >= creators.Length)
            {
                QuorvaleLogger.Error($"Ad initialization order {(int)ad.adInitializationOrder} names no ad type in slot {i + 1}");
                continue;
            }
            var (create, name) = creators[slots[i]];
            // A type that is switched off, lacks an id or already exists returns false and costs
            // no pause. On a restarted run this passes quickly over the types made earlier.
            if (!create()) continue;
            QuorvaleLogger.Info(slotNames[i] + name);
            // With a delay of 2 and all three types created, the pauses before the audio logo add
            // up to 6.
            yield return delay;
        }
        if (CreateAudioLogo())
        {
            QuorvaleLogger.Info("Creating audio logo ad");
            yield return delay;
        }
        // The last step, so no pause follows it. The camera may be null and is handed on as it is.
        if (ad.initializeInSceneAdOnAwake)
        {
            CreateInSceneAd(AdRuntime.Engine?.MainCamera);
            QuorvaleLogger.Info("Creating in-scene ad");
        }
        // Done is set before the event, so a handler that asks for creation again is turned away,
        // and one that throws does not reopen the run.
        _creation = Creation.Done;
        // The list is swapped for null before the call, so each handler runs once. A handler added
        // after this point is not called for this run.
        Interlocked.Exchange(ref OnInitialized, null)?.Invoke();
    }

    // ---- creators ----

    public static bool CreateInterstitial()
    {
        // Refusing a second object keeps the first from being overwritten without Dispose. The
        // result is true only when a new object was made, which is what the staged creation waits
        // on.
        if (_interstitial is not null)
        {
            QuorvaleLogger.Warn("Interstitial is already initialized!!");
            return false;
        }
        // The type must be wanted, have an id at its current level and have a bound runtime. Null
        // settings fail the pattern, so no separate check is needed.
        if (_activeAdTypes.HasFlag(AdType.Interstitial) && Ad is { hasInterstitial: true } && AdRuntime.IsBound)
        {
            _interstitial = new Interstitial();
            return true;
        }
        QuorvaleLogger.Info("Skipping intersitial initialization");
        return false;
    }

    public static bool CreateRewarded()
    {
        if (_rewarded is not null)
        {
            QuorvaleLogger.Warn("Rewarded is already initialized!");
            return false;
        }
        if (_activeAdTypes.HasFlag(AdType.Rewarded) && Ad is { hasRewarded: true } && AdRuntime.IsBound)
        {
            _rewarded = new Rewarded();
            // Subscribed only together with a new object, and removed in DisableRewarded. Keep the
            // two paired, or OnRewardedAdLoaded would be raised more than once per load.
            AdRuntime.RewardedEvents.OnAdLoadedEvent += InternalLoadedCallback;
            return true;
        }
        QuorvaleLogger.Info("Skipping rewarded initialization");
        return false;
    }

    public static bool CreateBanner()
    {
        if (_banner is not null)
        {
            QuorvaleLogger.Warn("Banner is already initialized!");
            return false;
        }
        // The banner comes from a registered factory, so a null factory skips it just as a missing
        // id does.
        if (_activeAdTypes.HasFlag(AdType.Banner) && Ad is { hasBanner: true } && AdTypeFactories.Banner is { } make)
        {
            _banner = make();
            return true;
        }
        QuorvaleLogger.Info("Skipping banner initialization");
        return false;
    }

    public static bool CreateAudioLogo()
    {
        if (_audioLogo is not null)
        {
            QuorvaleLogger.Warn("Audio logo ad is already initialized!");
            return false;
        }
        // The audio logo has no bit in AdType; its API key alone decides whether it is wanted.
        if (Ad is not { audioLogoApiKey.Length: > 0 })
        {
            QuorvaleLogger.Info("Audio logo API key is empty, skipping audio logo ad");
            return false;
        }
        if (AdTypeFactories.AudioLogo is not { } make)
        {
            QuorvaleLogger.Info("Audio logo ad is not available, skipping audio logo ad");
            return false;
        }
        _audioLogo = make();
        _audioLogo.Initialize();
        return true;
    }

    private static void InternalLoadedCallback(string adUnitId, AdInfo adInfo) => OnRewardedAdLoaded?.Invoke();

    // ---- the two calls the game makes ----

    public static bool ShowInterstitial()
    {
        if (_interstitial is null)
        {
            QuorvaleLogger.Info("ShowInterstitial is called but interstitial" + NotCreated);
            return false;
        }
        // One reading serves both the test and the new timeCount.
        double now = AdRuntime.Now;
        // With the last request at 100, a call at 165 is refused and one at 165.1 passes.
        // timeCount starts at 0, so calls are also refused until the clock has passed 65.
        if (now - timeCount <= InterstitialGap) return false;
        // Tested before timeCount is written, so a refusal during the tutorial does not start a
        // new gap.
        if (!TutorialAllowsInterstitial()) return false;
        // Written before Show, so an attempt that shows nothing also starts the 65 seconds.
        timeCount = now;
        return _interstitial.Show();
    }

    /// <summary>
    /// In scene 1 a saved progress of 6 refuses and 7 allows; in scene 2 the limit is 3. A key that
    /// was never saved counts as 0 and refuses. Other scenes, or no engine, allow.
    /// </summary>
    private static bool TutorialAllowsInterstitial()
    {
        var engine = AdRuntime.Engine;
        if (engine is null) return true;
        return engine.SceneManager.ActiveBuildIndex switch
        {
            CrocMainSceneIndex => engine.Prefs.GetInt(CrocTutorialKey, 0) >= CrocTutorialSteps,
            LionSceneIndex => engine.Prefs.GetInt(LionTutorialKey, 0) >= LionTutorialSteps,
            _ => true,
        };
    }

    /// <summary>
    /// Keeps <paramref name="callback"/> as the one pending reward and shows a rewarded ad. The callback runs once,
    /// on the main thread, when the reward is granted; never on an early close, a display failure or a missing ad.
    /// The request holds back interstitials for 65 seconds whether or not an ad was shown.
    /// </summary>
    public static bool ShowRewarded(Action? callback)
    {
        // The three refusals come before SetReward and timeCount, so a refused request neither
        // replaces the pending reward nor delays interstitials. Only the missing ad also shows the
        // player a notice.
        if (_rewarded is null)
        {
            QuorvaleLogger.Info("ShowRewarded is called but rewarded ad is not created or has been destroyed! - AD UNIT ID: ");
            NoAdForThePlayer();
            return false;
        }
        if (callback is null)
        {
            QuorvaleLogger.Warn("Rewarding callback is not set properly!");
            return false;
        }
        if (IsFullscreenAdOnScreen)
        {
            // The view on screen pays its own caller; this request must not take its reward.
            QuorvaleLogger.Info("ShowRewarded is called while a full-screen ad is on screen; the request is refused");
            return false;
        }
        // Stored before Show, so the callback is already in place when the ad reports its reward.
        _rewarded.SetReward(callback);
        timeCount = AdRuntime.Now;
        // False means no ad was shown, so the player is told. The new timeCount stays in force.
        if (_rewarded.Show()) return true;
        NoAdForThePlayer();
        return false;
    }

    // A player who pressed an ad button and saw nothing happen would think the game broken.
    private static void NoAdForThePlayer() => AdRuntime.Notice?.Show(AdNotice.NoAdText);

    // ---- queries ----

    /// <summary>An interstitial or a rewarded ad is on screen.</summary>
    public static bool IsFullscreenAdOnScreen => _interstitial?.IsOnScreen == true || _rewarded?.IsOnScreen == true;

    /// <summary>
    /// The queries answer false or 0 when the object is missing, and log it, so callers need no
    /// check of their own.
    /// </summary>
    public static bool IsInterstitialReady()
    {
        if (_interstitial is not null) return _interstitial.IsReady();
        QuorvaleLogger.Info("IsInterstitialReady is called but interstitial" + NotCreated);
        return false;
    }

    public static bool IsRewardedReady()
    {
        if (_rewarded is not null) return _rewarded.IsReady();
        QuorvaleLogger.Info("IsRewardedReady is called but rewarded" + NotCreated);
        return false;
    }

    /// <summary>
    /// The answer comes from the interstitial object; this method does not look at timeCount or the
    /// tutorial. Zero therefore does not promise that ShowInterstitial will succeed.
    /// </summary>
    public static float GetTimeUntilNextInterstitial()
    {
        if (_interstitial is not null) return _interstitial.GetTimeUntilNextInterstitial();
        QuorvaleLogger.Info("GetTimeUntilNextInterstitial is called but interstitial" + NotCreated);
        return 0;
    }

    // ---- banner ----

    public static void ShowBanner()
    {
        if (_banner is not null) { _banner.Show(); return; }
        if (Ad is { } ad) ad.showBannerOnLoad = true; // a banner created later shows at once
        QuorvaleLogger.Info("ShowBanner is called but banner" + NotCreated);
    }

    public static void HideBanner()
    {
        if (_banner is not null) { _banner.Hide(); return; }
        // Remembers the wish in the loaded settings, so that a hide before creation is the
        // counterpart of the one in ShowBanner.
        if (Ad is { } ad) ad.showBannerOnLoad = false;
        QuorvaleLogger.Info("HideBanner is called but banner" + NotCreated);
    }

    public static bool IsBannerReady()
    {
        if (_banner is not null) return _banner.IsReady();
        QuorvaleLogger.Info("IsBannerReady is called but banner" + NotCreated);
        return false;
    }

    public static bool IsBannerDisplayed()
    {
        if (_banner is not null) return _banner.IsDisplayed;
        QuorvaleLogger.Info("IsBannerDisplayed is called but banner" + NotCreated);
        return false;
    }

    // ---- audio logo ----

    private const string AudioLogoMissing = "Audio logo ad is not created or has been destroyed";

    public static bool ShowAudioLogo()
    {
        if (_audioLogo is null) { QuorvaleLogger.Info(AudioLogoMissing); return false; }
        // IsReady is asked first, so Show is not reached until the audio SDK has initialized. Show
        // still returns false when the logo is set to appear by itself.
        return _audioLogo.IsReady() && _audioLogo.Show();
    }

    public static void HideAudioLogo()
    {
        if (_audioLogo is null) { QuorvaleLogger.Info(AudioLogoMissing); return; }
        if (_audioLogo.IsReady()) _audioLogo.Hide();
    }

    public static bool IsAudioLogoReady()
    {
        if (_audioLogo is null) { QuorvaleLogger.Info(AudioLogoMissing); return false; }
        return _audioLogo.IsReady();
    }

    /// <summary>
    /// True means the link was passed on. The logo still ignores it when the settings use screen
    /// positioning.
    /// </summary>
    public static bool LinkLogoToRectTransform(int position, UIElement rectTransform, Canvas? canvas)
    {
        if (_audioLogo is null) return false;
        _audioLogo.LinkLogoToRectTransform(position, rectTransform, canvas);
        return true;
    }

    // ---- in-scene ads ----

    public static bool InitializeInSceneAd(Camera? camera)
    {
        // The setting alone decides here, whether or not the start-up run has reached the in-scene
        // ad yet.
        if (Ad is { initializeInSceneAdOnAwake: true })
        {
            QuorvaleLogger.Warn("In-scene ad was already created during start-up; use ChangeInSceneAdCamera to change its camera");
            return false;
        }
        if (_inSceneAd is not null)
        {
            QuorvaleLogger.Warn("In-scene ad is already initialized!");
            return false;
        }
        CreateInSceneAd(camera);
        // True means creation was tried; CreateInSceneAd may still have skipped it for lack of a
        // key or a factory.
        return true;
    }

    /// <summary>
    /// Shared by the staged creation and InitializeInSceneAd. It does not look for an existing ad;
    /// InitializeInSceneAd does that before calling.
    /// </summary>
    public static void CreateInSceneAd(Camera? camera)
    {
        if (Ad is not { inSceneAdApiKey.Length: > 0 })
        {
            QuorvaleLogger.Info("In-scene ad API key is empty, skipping in-scene ad creation");
            return;
        }
        if (AdTypeFactories.InSceneAd is not { } make)
        {
            QuorvaleLogger.Info("In-scene ad is not available, skipping in-scene ad creation");
            return;
        }
        _inSceneAd = make(camera);
    }

    public static void ChangeInSceneAdCamera(Camera? camera)
    {
        if (camera is null)
        {
            QuorvaleLogger.Error("No camera to set for the in-scene ad");
            return;
        }
        QuorvaleLogger.Info($"In-scene ad camera set to {camera.name}");
        // Does nothing if no camera setter is registered. The camera goes to the SDK hook, not
        // through _inSceneAd.
        AdTypeFactories.SetInSceneCamera?.Invoke(camera);
    }

    // ---- disposal and level changes ----

    public static void DisableAdType(AdType type)
    {
        // The tests are independent, so All (7) disables all three and Banner | Rewarded (5)
        // disables two.
        if (type.HasFlag(AdType.Banner)) DisableBanner();
        if (type.HasFlag(AdType.Rewarded)) DisableRewarded();
        if (type.HasFlag(AdType.Interstitial)) DisableInterstitial();
    }

    public static void DisableBanner()
    {
        // With no banner the method leaves before the bit is cleared, so a type that was not yet
        // created stays wanted.
        if (_banner is null) return;
        _banner.Dispose();
        _banner = null;
        // From All, 7 & ~1 leaves 6. CreateBanner then skips until ChangeAdUnitLevel sets the bit
        // again.
        _activeAdTypes &= ~AdType.Banner;
    }

    public static void DisableInterstitial()
    {
        if (_interstitial is null) return;
        _interstitial.Dispose();
        _interstitial = null;
        _activeAdTypes &= ~AdType.Interstitial;
    }

    public static void DisableRewarded()
    {
        if (_rewarded is null) return;
        _rewarded.Dispose();
        _rewarded = null;
        _activeAdTypes &= ~AdType.Rewarded;
        // Undoes the subscription made in CreateRewarded, so a re-created ad starts with exactly
        // one.
        AdRuntime.RewardedEvents.OnAdLoadedEvent -= InternalLoadedCallback;
    }

    /// <summary>Re-creates one ad type (exactly Banner, Interstitial or Rewarded) at another ad-unit level.</summary>
    public static void ChangeAdUnitLevel(AdType type, AdUnitLevel level)
    {
        // May be null; the old ad is then still disposed, but the level is not stored and the
        // creator skips.
        var ad = Ad;
        switch (type)
        {
            case AdType.Banner:
                DisableBanner();
                // DisableBanner has just cleared this bit, and without it CreateBanner would skip.
                // The same holds for the other two types.
                _activeAdTypes |= AdType.Banner;
                // Must precede the creator, which tests the id at the current level.
                if (ad is not null) ad.bannerAdUnitLevel = level;
                CreateBanner();
                break;
            case AdType.Interstitial:
                DisableInterstitial();
                _activeAdTypes |= AdType.Interstitial;
                if (ad is not null) ad.interstitialAdUnitLevel = level;
                CreateInterstitial();
                break;
            case AdType.Rewarded:
                DisableRewarded();
                _activeAdTypes |= AdType.Rewarded;
                if (ad is not null) ad.rewardedAdUnitLevel = level;
                CreateRewarded();
                break;
            default:
                // Combined values such as All land here, and nothing is changed.
                QuorvaleLogger.Error("AdType is not supported!");
                break;
        }
    }
}
