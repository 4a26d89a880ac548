/*
 * Checks how the audio logo ad behaves on a headless engine: its automatic shows after
 * interstitial closes, shows asked for by hand, its revenue record, its SDK's start, and where an
 * anchor places it. The final test covers the in-scene ad's start and camera instead. The logo
 * tests build their world with Bed, create the logo, let frames run so the SDK can finish
 * starting, then raise closes and read the ad unit, the SDK and the log. The ad layer is static,
 * so a bed is held by a using declaration, whose disposal resets that layer before the next test.
 */
using Thornvey.Ads.Publisher;
using Thornvey.Platform.Ads;

namespace Thornvey.Tests.Ads;

[Collection("Ads")]
public sealed class AudioLogoTests
{
    /// <summary>
    /// Settings are filled before the ad types are registered and consent is granted, so a logo
    /// created later finds all three in place. The caller's configure runs last and can override
    /// the defaults set here.
    /// </summary>
    private static AdsBed Bed(int count = 2, Action<AdSettings>? configure = null, Action<SceneBuilder>? scene = null)
    {
        var bed = new AdsBed(scene: scene, configure: a =>
        {
            a.AOS_AudioLogoApiKey = "AUDIO-KEY-42";
            a.iOS_storeID = "store-7";
            a.audioLogoInterstitialCount = count;
            configure?.Invoke(a);
        });
        PublisherAdTypes.Register();
        Quorvale.PrepareSettings(true);
        return bed;
    }

    /// <summary>Creates the logo and lets its SDK finish starting.</summary>
    private static AudioLogoAdUnit Started(AdsBed bed)
    {
        // Creation only begins the SDK's start; the logo reports ready after frames have run, so
        // the unit is handed out only past Settle.
        Assert.True(AdsManager.CreateAudioLogo());
        bed.Settle();
        Assert.True(AdsManager.IsAudioLogoReady());
        return ((AudioLogoAd)AdsManager.AudioLogoAd!).AdUnit!;
    }

    /// <summary>
    /// Raises the hidden event directly, with no interstitial created or shown, so a test can
    /// produce many closes without loads or the gap between shows. The zero revenue keeps the
    /// interstitial itself out of the sums.
    /// </summary>
    private static void CloseInterstitial() => AdRuntime.InterstitialEvents.RaiseHidden("is", new AdInfo("is", AdFormat.Interstitial, "n", "", 0, "exact"));

    /// <summary>
    /// The first close shows at once, and the count sets the distance to the next show: 3 gives
    /// closes 1, 4 and 7. A close with no logo available does not use up the turn: with 2 and close
    /// 1 missing, the show moves to close 2 and the next falls on 4, counted from the late show. A
    /// count of 0 turns automatic shows off.
    /// </summary>
    [Theory]
    [InlineData(2, "", 6, "1,3,5")]
    [InlineData(3, "", 7, "1,4,7")]
    [InlineData(2, "1", 5, "2,4")]
    [InlineData(2, "1,2", 4, "3")]
    [InlineData(1, "", 3, "1,2,3")]
    [InlineData(0, "", 4, "")]
    public void The_logo_shows_by_itself_after_every_nth_interstitial_close_and_retries_when_none_is_available(
        int count, string unavailableAt, int closes, string expected)
    {
        using var bed = Bed(count);
        var unit = Started(bed);
        var missing = unavailableAt.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToHashSet();
        var shownAt = new List<int>();
        for (int close = 1; close <= closes; close++)
        {
            // Set before the close is raised, because the show is decided while the event is
            // handled; no frame runs before the count is read.
            unit.AdAvailable = !missing.Contains(close);
            int before = unit.ShowCount;
            CloseInterstitial();
            if (unit.ShowCount > before) shownAt.Add(close);
        }
        Assert.Equal(expected, string.Join(",", shownAt));
    }

    [Fact]
    public void A_real_interstitial_close_plays_the_logo_and_its_impression_reaches_attribution_in_thousandths()
    {
        using var bed = Bed();
        var unit = Started(bed);
        unit.RevenuePerImpression = 2.5;
        unit.PlacementId = "logo-top";
        bed.CreateLoaded(AdType.Interstitial);
        bed.Clock.Monotonic = 500; // past the interstitial gap
        Assert.True(AdsManager.ShowInterstitial());
        // Opening the interstitial must not play the logo; only its close does.
        Assert.Equal(0, unit.ShowCount);
        bed.Sdk.CompleteShow();
        bed.Settle();

        Assert.Equal(1, unit.ShowCount);
        var record = Assert.Single(AdRuntime.Attribution!.RevenueRecords);
        // The unit gives revenue per thousand impressions, so 2.5 is recorded as 2.5 / 1000 =
        // 0.0025 for this single one.
        Assert.Equal((AudioLogoAd.AD_PLATFORM, "USD", 0.0025), (record.Source, record.Currency, record.Revenue));
        Assert.Equal(("logo-top", "AUDIO_LOGO"), (record.PlacementId, record.AdType));
    }

    /// <summary>
    /// The start-up's "adcount" alternation asks for the logo at every second close; the logo itself refuses
    /// that while it counts closes on its own, so with a count the shows come from its own count.
    /// </summary>
    [Theory]
    [InlineData(0, "2,4", "1,0,1,0", 0)]
    [InlineData(2, "1,3", "1,0,1,0", 2)]
    public void Every_second_close_asks_for_the_logo_through_the_stored_count(int count, string expectedShows, string adcounts, int refusals)
    {
        using var bed = Bed(count, a => a.initializeOnLoad = false);
        Quorvale.Initialize(true);
        bed.Settle();
        Quorvale.isInitialized = false;
        Quorvale.Initialize(true); // the SDK reports ready a second time; the alternation must not double
        bed.Settle();
        var unit = Started(bed);
        var shownAt = new List<int>();
        var stored = new List<int>();
        for (int close = 1; close <= 4; close++)
        {
            int before = unit.ShowCount;
            CloseInterstitial();
            if (unit.ShowCount > before) shownAt.Add(close);
            // The default of -1 tells a key that was never written from a stored 0, which is a
            // real value of the alternation.
            stored.Add(bed.Engine.Prefs.GetInt(Quorvale.AdCountKey, -1));
        }
        Assert.Equal(expectedShows, string.Join(",", shownAt));
        Assert.Equal(adcounts, string.Join(",", stored));
        // With a count of 2 the alternation asks at closes 2 and 4 and is refused both times,
        // while the logo's own count shows it at 1 and 3. Matching on the start of the warning
        // leaves the count in its text free.
        Assert.Equal(refusals, bed.Lines.Count(l => l.StartsWith("[QUORVALE][WARN] Audio logo is set to show after every", StringComparison.Ordinal)));
        // One line per close, four in all; an alternation subscribed twice would write more.
        Assert.Equal(new[] { "baw", "awe", "baw", "awe" }, bed.Lines.Where(l => l is "awe" or "baw"));
    }

    /// <summary>
    /// A positive count refuses the request even though an ad is available. Zero and -1 both mean
    /// no counting, so the request then depends on availability alone.
    /// </summary>
    [Theory]
    [InlineData(2, true, false, "[QUORVALE][WARN] Audio logo is set to show after every 2 interstitials. Do you really want to show it manually?")]
    [InlineData(0, true, true, "[QUORVALE][INFO] Showing audio logo")]
    [InlineData(-1, true, true, "[QUORVALE][INFO] Showing audio logo")]
    [InlineData(0, false, false, "[QUORVALE][INFO] Audio logo ad unit is not available yet")]
    public void An_on_demand_show_is_refused_while_the_logo_counts_interstitials(int count, bool available, bool shown, string line)
    {
        using var bed = Bed(count);
        var unit = Started(bed);
        unit.AdAvailable = available;
        Assert.Equal(shown, AdsManager.ShowAudioLogo());
        Assert.Equal(shown ? 1 : 0, unit.ShowCount);
        Assert.Equal(line, bed.Lines.Last());
    }

    [Fact]
    public void Once_its_sdk_is_up_the_logo_passes_consent_and_the_application_pauses_on()
    {
        using var bed = Bed();
        Assert.True(AdsManager.CreateAudioLogo());
        Assert.False(AdsManager.ShowAudioLogo()); // the SDK has not finished starting
        Assert.Contains("[QUORVALE][INFO] Audio logo SDK is not initialized yet", bed.Lines);
        bed.Settle();

        var sdk = AdRuntime.AudioAds!;
        Assert.Equal("store-7", sdk.StoreId);
        Assert.True(sdk.HasApiKey);
        Assert.Equal((true, false, "1---", false), (sdk.Consent, sdk.DoNotSell, sdk.PrivacyString, sdk.ChildDirected));
        Assert.NotNull(sdk.MainThreadDispatcherObject!.GetComponent<AudioLogoAd.ApplicationLifecycleTracker>());
        bed.Engine.NotifyApplicationPause(true);
        bed.Engine.NotifyApplicationPause(false);
        // Both edges must arrive in order, since a lost resume would leave the SDK paused.
        Assert.Equal(new[] { true, false }, sdk.PauseCalls);
        Assert.Contains("[QUORVALE][INFO] Application paused: True", bed.Lines);
        Assert.DoesNotContain(bed.Lines, l => l.Contains("AUDIO-KEY-42"));
    }

    [Fact]
    public void A_failed_sdk_start_is_logged_and_the_logo_never_becomes_ready()
    {
        using var bed = Bed();
        // Must be set before the logo is created, as creation starts the SDK.
        AdRuntime.AudioAds!.FailStart = (503, "Service down");
        Assert.True(AdsManager.CreateAudioLogo());
        bed.Settle();
        Assert.Contains("[QUORVALE][ERROR] Audio logo SDK failed to initialize with error code: 503, and message: Service down", bed.Lines);
        Assert.False(AdsManager.IsAudioLogoReady());
        CloseInterstitial();
        // With the default count of 2, the first close would show a working logo, so zero shows
        // proves the failed start blocks it. The ad unit object exists all the same.
        Assert.Equal(0, ((AudioLogoAd)AdsManager.AudioLogoAd!).AdUnit!.ShowCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_anchor_that_loads_before_the_logo_pins_it_once_the_sdk_is_up(bool useScreenPositioning)
    {
        // Filled by the scene callback, which runs while the bed is being constructed, so both are
        // set once Bed returns.
        Image? rect = null;
        Canvas? canvas = null;
        using var bed = Bed(configure: a =>
        {
            a.audioLogoPosition.useScreenPositioning = useScreenPositioning;
            // Differs from the anchor's BottomRight on purpose, so the asserted corner tells which
            // of the two sources placed the logo.
            a.audioLogoPosition.audioLogoLogoAnchor = AudioLogoScreenPosition.TopRight;
        }, scene: b =>
        {
            var ui = b.Object("UI");
            canvas = b.Add<Canvas>(ui);
            var spot = b.Object("LogoSpot", default, ui.transform);
            rect = b.Add<Image>(spot);
            b.Add<AudioLogoAnchor>(spot, c => c._anchor = AudioLogoScreenPosition.BottomRight);
        });
        bed.Settle(1);
        Assert.NotNull(rect!.GetComponent<AudioLogoAnchor>()); // waiting for the logo

        var unit = Started(bed);
        // The anchor removes itself in both modes, even when screen positioning leaves it without
        // effect.
        Assert.Null(rect.GetComponent<AudioLogoAnchor>());
        if (useScreenPositioning)
        {
            Assert.Null(unit.Pinned);
            Assert.Equal((AudioLogoScreenPosition.TopRight, 0, 150, 64), unit.ScreenPlacement);
            Assert.Contains("[QUORVALE][INFO] Audio logo uses screen positioning; the audio logo anchor is not to be used", bed.Lines);
        }
        else
        {
            Assert.Equal((AudioLogoScreenPosition.BottomRight, (UIElement)rect, canvas, AudioLogoSizing.Flexible), unit.Pinned);
            Assert.Null(unit.ScreenPlacement);
        }
    }

    [Fact]
    public void An_anchor_outside_a_canvas_says_so_and_pins_without_one()
    {
        Image? rect = null;
        using var bed = Bed(scene: b =>
        {
            var spot = b.Object("LogoSpot");
            rect = b.Add<Image>(spot);
            b.Add<AudioLogoAnchor>(spot);
        });
        Started(bed);
        bed.Settle(1);
        Assert.Contains(bed.World.Errors, e => e.Contains("AudioLogoAnchor on 'LogoSpot' must be a descendant of a canvas"));
        var unit = ((AudioLogoAd)AdsManager.AudioLogoAd!).AdUnit!;
        // The missing canvas is reported as an error but does not stop the pinning: the rect is
        // kept and the canvas stays null.
        Assert.Same(rect, unit.Pinned!.Value.Rect);
        Assert.Null(unit.Pinned.Value.Canvas);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void In_scene_ads_start_with_the_consent_and_follow_the_camera(bool consent)
    {
        Camera? first = null, second = null;
        // Start on awake is switched off so that the explicit call below is the first one and can
        // return true.
        using var bed = new AdsBed(configure: a => { a.AOS_InSceneAdApiKey = "IN-SCENE-KEY"; a.initializeInSceneAdOnAwake = false; },
            scene: b =>
            {
                first = b.Add<Camera>(b.Object("Cam1"));
                second = b.Add<Camera>(b.Object("Cam2"));
            });
        PublisherAdTypes.Register();
        Quorvale.PrepareSettings(consent);
        Assert.True(AdsManager.InitializeInSceneAd(first));
        Assert.False(AdsManager.InitializeInSceneAd(first)); // once per run

        var sdk = AdRuntime.InSceneAds!;
        Assert.Equal(1, sdk.StartCount);
        Assert.True(sdk.HasKey);
        // Restricted is the inverse of consent: consent true gives false, and consent false gives
        // true.
        Assert.Equal((InScenePlatform.Android, !consent), (sdk.Platform, sdk.Restricted));
        Assert.Equal(new InSceneUserData(InSceneAgeSegment.Unknown, InSceneGender.Unknown), sdk.UserData);
        Assert.Same(first, sdk.MainCamera);
        AdsManager.ChangeInSceneAdCamera(second);
        Assert.Same(second, sdk.MainCamera);
        Assert.DoesNotContain(bed.Lines, l => l.Contains("IN-SCENE-KEY"));
    }
}
