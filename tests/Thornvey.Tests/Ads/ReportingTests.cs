/*
 * Follows what the ad layer reports outwards: paid impressions to attribution and analytics, stage
 * milestones and custom events to the tracker, and the start-up of the attribution and analytics
 * SDKs. Revenue either goes straight to AttributionRevenueSender or is raised as an SDK event,
 * which reaches attribution only after HookRevenue has brought the mediation SDK to ready. Results
 * are read from the recording services on AdRuntime and the engine, and from the bed's log lines.
 */
using Thornvey.Ads.Publisher;
using Thornvey.Platform.Ads;

namespace Thornvey.Tests.Ads;

[Collection("Ads")]
public sealed class ReportingTests
{
    /// <summary>
    /// Network, placement and precision are fixed, so a test varies just format, revenue and unit
    /// id.
    /// </summary>
    private static AdInfo Paid(AdFormat format, double revenue = 0.004, string id = "unit-1")
        => new(id, format, "Some Network", "level_end", revenue, "exact");

    private static AdFormat ParseFormat(char c) => c switch
    {
        'I' => AdFormat.Interstitial,
        'R' => AdFormat.Rewarded,
        'B' => AdFormat.Banner,
        _ => AdFormat.MRec,
    };

    /// <summary>One letter per revenue event: I interstitial, R rewarded, B banner.</summary>
    [Theory]
    [InlineData("IIIIIIIIIIII", "IS_5,IS_10")]
    [InlineData("RRRRRRRRRR", "RV_5,RV_10")]
    [InlineData("IIIIRRRRBBBBBBBBBBIR", "IS_5,RV_5")]
    [InlineData("IRIRIRIRIR", "IS_5,RV_5")]
    [InlineData("BBBBBBBBBBBB", "")]
    public void Every_paid_impression_is_a_record_and_the_fifth_and_tenth_of_a_run_are_marked(string sequence, string expected)
    {
        using var bed = new AdsBed();
        foreach (char c in sequence) AttributionRevenueSender.SendAdData("unit-1", Paid(ParseFormat(c)));

        var attribution = AdRuntime.Attribution!;
        Assert.Equal(expected, string.Join(",", attribution.Events));
        // Every impression leaves a revenue record, banners included, although banners never
        // produce a marker event.
        Assert.Equal(sequence.Length, attribution.RevenueRecords.Count);
        Assert.Equal(sequence.Count(c => c == 'I'), AttributionRevenueSender.IS_COUNT);
        Assert.Equal(sequence.Count(c => c == 'R'), AttributionRevenueSender.RV_COUNT);
    }

    [Theory]
    [InlineData(AdFormat.Interstitial, 0.0042, true)]
    [InlineData(AdFormat.Rewarded, 0.0, true)]
    [InlineData(AdFormat.Banner, 1.5, true)]
    [InlineData(AdFormat.MRec, 0.01, true)]
    [InlineData(AdFormat.Interstitial, -1.0, false)]
    [InlineData(AdFormat.Banner, -1.0, false)]
    public void A_paid_impression_reaches_analytics_as_purchase_unless_its_revenue_is_unknown(AdFormat format, double revenue, bool purchase)
    {
        // Analytics hears of revenue through the Rev component, so it must be in the scene and
        // have settled before an event is raised.
        using var bed = new AdsBed(scene: b => b.Add<Rev>(b.Object("Revenue")));
        bed.Settle(1);
        var events = format switch
        {
            AdFormat.Interstitial => bed.Sdk.Interstitial,
            AdFormat.Rewarded => bed.Sdk.Rewarded,
            AdFormat.Banner => bed.Sdk.Banner,
            _ => bed.Sdk.MRec,
        };
        HookRevenue(bed);
        events.RaiseRevenuePaid("unit-9", Paid(format, revenue, "unit-9"));
        bed.Settle();

        var logged = bed.Engine.Services.Analytics.Events.Where(e => e.Name == "purchase").ToList();
        // A revenue of -1 means unknown and logs nothing, whereas 0 is a known amount and is still
        // logged as a purchase.
        if (!purchase) Assert.Empty(logged);
        else
        {
            var e = Assert.Single(logged);
            // The comparison covers the order of the keys as well as their names.
            Assert.Equal(new[] { "adUnitIdentifier", "currency", "networkName", "value", "location" }, e.Parameters.Keys);
            Assert.Equal("unit-9", e.Parameters["adUnitIdentifier"]);
            Assert.Equal("USD", e.Parameters["currency"]);
            Assert.Equal("Some Network", e.Parameters["networkName"]);
            Assert.Equal(revenue, e.Parameters["value"]);
            Assert.Equal("ZZ", e.Parameters["location"]);
        }
        // Attribution hears the mediation formats whatever the revenue; medium rectangles are analytics only.
        var record = AdRuntime.Attribution!.RevenueRecords.SingleOrDefault();
        if (format == AdFormat.MRec) Assert.Null(record);
        else
        {
            Assert.NotNull(record);
            Assert.Equal((AttributionSdk.MediationSource, "USD", revenue), (record.Source, record.Currency, record.Revenue));
            Assert.Equal(("unit-9", "Some Network", "level_end"), (record.AdUnitId, record.NetworkName, record.PlacementName));
        }
    }

    /// <summary>Lets the mediation SDK report ready, which hooks attribution on the revenue events.</summary>
    private static void HookRevenue(AdsBed bed)
    {
        // Turned off so that becoming ready does not also create ads, leaving the test's own
        // events as the only ones.
        bed.Ad.initializeOnLoad = false;
        Quorvale.Initialize(true);
        bed.Settle();
        Assert.True(Quorvale.isInitialized);
    }

    [Fact]
    public void A_real_interstitial_pays_once_to_attribution_and_analytics_and_a_second_start_up_does_not_double_it()
    {
        using var bed = new AdsBed(scene: b => b.Add<Rev>(b.Object("Revenue")));
        bed.Settle(1);
        HookRevenue(bed);
        // Clearing the flag makes Initialize run its start-up again instead of stopping because it
        // is already done. A handler added twice would then give two records for one ad.
        Quorvale.isInitialized = false; // a second start-up before ready runs again; hooks must stay single
        Quorvale.Initialize(true);
        bed.Settle();
        bed.CreateLoaded(AdType.Interstitial);
        // Shown through the SDK and not through AdsManager, so the 65 second limit plays no part.
        bed.Sdk.ShowAd(AdFormat.Interstitial, AdsManager.InterstitialAd!.adUnitID);
        bed.Sdk.CompleteShow();
        bed.Settle();

        var record = Assert.Single(AdRuntime.Attribution!.RevenueRecords);
        // At the default level the interstitial loads from the second ad unit, so that id is the
        // one that pays.
        Assert.Equal(AdsBed.IsSecond, record.AdUnitId);
        Assert.Equal(MediationSdk.NetworkName, record.NetworkName);
        Assert.Single(bed.Engine.Services.Analytics.Events, e => e.Name == "purchase");
        Assert.Equal(1, AttributionRevenueSender.IS_COUNT);
    }

    [Fact]
    public void The_attribution_sdk_starts_on_its_own_object_with_the_configured_credentials_once_per_start_up()
    {
        using var bed = new AdsBed();
        var env = new Dictionary<string, string>
        {
            ["QUORVALE_ATTRIBUTION_API_KEY"] = "thornvey_ab12cd34",
            ["QUORVALE_ATTRIBUTION_SECRET_KEY"] = "0123456789abcdef0123456789abcdef",
        };
        // Credentials are looked up through this delegate, so the test supplies its own values; an
        // unknown name gives null.
        AdRuntime.Environment = n => env.GetValueOrDefault(n);
        Quorvale.Initialize(true);
        // The host object already exists when Initialize returns, before the SDK reports ready.
        // The reference is kept to prove later that it was destroyed.
        var first = Quorvale.AttributionObject;
        Quorvale.Initialize(true); // still before ready: the start-up runs again and replaces the host
        bed.Settle();

        var attribution = AdRuntime.Attribution!;
        Assert.True(attribution.StartedWith("thornvey_ab12cd34", "0123456789abcdef0123456789abcdef"));
        Assert.True(attribution.RegisteredForAdNetworkAttribution);
        Assert.True(first!.IsDestroyed);
        Assert.Equal(Quorvale.AttributionObjectName, Quorvale.AttributionObject!.name);
        Assert.NotNull(Quorvale.AttributionObject.GetComponent<AttributionSdkComponent>());
        // Neither credential may show up in a log line.
        Assert.DoesNotContain(bed.Lines, l => env.Values.Any(v => l.Contains(v, StringComparison.Ordinal)));
    }

    /// <summary>
    /// Only stages 10, 20 and 30 send a milestone; 0, 15 and 40 do not. Readiness decides just
    /// which line is logged, so stage 20 still sends its event while the tracker reports that it is
    /// not initialised.
    /// </summary>
    [Theory]
    [InlineData(10, true, "Stage10", "[QUORVALE][INFO] Default Event Tracker: Cleared Stage 10")]
    [InlineData(20, false, "Stage20", "[QUORVALE][INFO] Event Tracker is NOT initialized!")]
    [InlineData(30, true, "Stage30", "[QUORVALE][INFO] Default Event Tracker: Cleared Stage 30")]
    [InlineData(15, true, null, "[QUORVALE][INFO] Default Event Tracker: Cleared Stage 15")]
    [InlineData(40, false, null, "[QUORVALE][INFO] Event Tracker is NOT initialized!")]
    [InlineData(0, true, null, "[QUORVALE][INFO] Default Event Tracker: Cleared Stage 0")]
    public void Clearing_stage_ten_twenty_or_thirty_sends_a_milestone_even_before_the_tracker_is_ready(int stage, bool initialized, string? milestone, string line)
    {
        using var bed = new AdsBed();
        if (initialized) EventTracker.Initialize();
        EventTracker.ClearStage(stage, "Stage");
        // The whole list is compared, so an extra event would fail the row as well as a missing
        // one.
        Assert.Equal(milestone is null ? Array.Empty<string>() : new[] { milestone }, AdRuntime.Attribution!.Events);
        Assert.Equal(line, bed.Lines.Last());
    }

    [Fact]
    public void The_tracker_logs_tries_and_custom_events_only_at_info_level_and_only_once_initialised()
    {
        using var bed = new AdsBed();
        // Both calls come before initialisation, so each leaves the same refusal line and its
        // content is lost.
        EventTracker.TryStage(3, "Level");
        EventTracker.LogCustomEvent("opened", new Dictionary<string, string> { ["a"] = "1" });
        // This hook initialises the tracker, so the explicit Initialize after it only logs that
        // the work is already done.
        EventTracker.AfterAssembliesLoaded();
        EventTracker.Initialize();
        EventTracker.TryStage(3, "Level");
        EventTracker.LogCustomEvent("opened", new Dictionary<string, string> { ["a"] = "1", ["b"] = "2" });
        EventTracker.LogCustomEvent("closed");
        // Other log lines are filtered out, so the exact list below depends on nothing but the ad
        // layer.
        var lines = bed.Lines.Where(l => l.StartsWith("[QUORVALE]", StringComparison.Ordinal)).ToList();
        Assert.Equal(new[]
        {
            "[QUORVALE][INFO] Event Tracker is NOT initialized!",
            "[QUORVALE][INFO] Event Tracker is NOT initialized!",
            "[QUORVALE][INFO] Initialize Event Tracker",
            "[QUORVALE][INFO] Event Tracker is already initialized!",
            "[QUORVALE][INFO] Default Event Tracker: Trying Level 3",
            "[QUORVALE][INFO] Default Event Tracker: opened logged with parameters: \na : 1\nb : 2\n",
            "[QUORVALE][INFO] Default Event Tracker: closed logged without any parameters",
        }, lines);
        Assert.Empty(AdRuntime.Attribution!.Events);

        // At Warning the info lines disappear, so ClearStage must add no line while its event
        // still goes out.
        bed.Settings.logLevel = Thornvey.Ads.Publisher.LogLevel.Warning;
        EventTracker.ClearStage(10, "Stage");
        Assert.Equal(lines.Count, bed.Lines.Count(l => l.StartsWith("[QUORVALE]", StringComparison.Ordinal)));
        Assert.Equal(new[] { "Stage10" }, AdRuntime.Attribution.Events); // the milestone does not depend on the log level
    }

    [Fact]
    public void The_layer_marks_the_tracker_ready_before_the_first_scene()
    {
        // Uses a bare engine and not AdsBed, because the load hooks themselves are under test. The
        // static state is reset before the run and again in the finally block, so that no other
        // test sees what the hooks set.
        AdRuntime.Reset();
        var engine = new Engine(new EngineOptions { ProfileFolder = null, Clock = new ManualClock(), RunLoadHooks = true });
        engine.SceneManager.Register(new LambdaScene("Boot", 0, _ => { }));
        try
        {
            // With RunLoadHooks on, starting the engine has to be enough: nothing here calls
            // EventTracker.Initialize or registers the ad types.
            Assert.True(engine.Start(0));
            Assert.True(EventTracker.IsInitialized);
            Assert.NotNull(AdTypeFactories.Banner);
        }
        finally { AdRuntime.Reset(); }
    }

    [Theory]
    [InlineData(DependencyStatus.Available, null)]
    [InlineData(DependencyStatus.UnavailableMissing, "UnavailableMissing")]
    [InlineData(DependencyStatus.UnavailableUpdaterequired, "UnavailableUpdaterequired")]
    public void Analytics_set_up_keeps_the_app_only_when_every_dependency_is_there(DependencyStatus status, string? errorName)
    {
        using var bed = new AdsBed();
        // The status has to be set before the component is added, since its dependency check
        // starts from there.
        AdRuntime.ProductAnalytics!.Status = status;
        var init = bed.Engine.CreateObject("Analytics").AddComponent<analyticsInit>();
        // The check finishes on its own schedule in real time, so the loop polls until the app is
        // set or an error is recorded. After 5 seconds it gives up and the asserts below fail.
        var deadline = DateTime.UtcNow.AddSeconds(5);
        while (DateTime.UtcNow < deadline && init.app is null && !bed.World.Errors.Any()) Thread.Sleep(5);

        if (errorName is null) Assert.Same(AdRuntime.ProductAnalytics.DefaultInstance, init.app);
        else
        {
            Assert.Null(init.app);
            Assert.Contains(bed.World.Errors, e => e.Contains(errorName));
        }
    }
}
