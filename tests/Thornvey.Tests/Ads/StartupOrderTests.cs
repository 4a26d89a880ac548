/*
 * Runs the publisher start-up on a real engine with load hooks on and checks the order of its log
 * lines and the state it leaves. Bound resets the static ad layer, builds an engine and binds
 * simulated partner SDKs to it; a test then scripts those partners before engine.Start sets off
 * the hooks. Progress afterwards comes from moving the shared manual clock and running frames.
 * Later tests cover repeated starts, early ad requests, and answers that arrive after the engine
 * was replaced.
 */
using Thornvey.Ads.Publisher;
using Thornvey.Platform.Ads;

namespace Thornvey.Tests.Ads;

/// <summary>
/// The publisher start-up through the real load-time hooks, from the skip offset to mediation ready, with partner
/// stand-ins that work or fail. Before the hooks run the layer is bound here, so each case can script its partners.
/// </summary>
[Collection("Ads")]
public sealed class StartupOrderTests : IDisposable
{
    private const string SkipSet = "Partner ad network: interstitial skip offset set to 5 s";
    private const string SkipFailed = "Partner ad network: the interstitial skip offset could not be set";
    private const string SocialFailed = "[QUORVALE][WARN] Social-network SDK failed to initialize";

    /// <summary>
    /// Collected across calls to Bound, so a restart test sees the lines of both engines. Access is
    /// locked because a line may be logged from another thread.
    /// </summary>
    private readonly List<LogEntry> lines = new();
    /// <summary>
    /// Shared by the engines a test builds, so one Advance moves time for an old and a new engine
    /// alike.
    /// </summary>
    private readonly ManualClock clock = new();
    private Engine engine = null!;

    public void Dispose() => AdRuntime.Reset();

    /// <summary>
    /// Returns a copy made under the lock, so a search is not disturbed by lines added meanwhile.
    /// </summary>
    private List<string> Messages { get { lock (lines) return lines.Select(l => l.Message).ToList(); } }

    /// <summary>
    /// Binds the layer but does not start the engine. That gap is where a test can set latencies
    /// and failures, because the hooks run in Start. It also replaces the engine field, so a test
    /// that still needs the old engine must keep its own reference.
    /// </summary>
    private Engine Bound(Dictionary<string, string>? extra = null)
    {
        AdRuntime.Reset();
        var env = new Dictionary<string, string>
        {
            ["QUORVALE_AOS_IS_AdUnitID"] = "is-order-1",
            ["QUORVALE_AOS_RV_AdUnitID"] = "rv-order-1",
            ["QUORVALE_logLevel"] = "Info",
        };
        // Entries in extra overwrite the defaults above or add to them.
        foreach (var (k, v) in extra ?? new()) env[k] = v;
        AdRuntime.Environment = n => env.GetValueOrDefault(n);
        var log = new Logger { MinLevel = Thornvey.Platform.LogLevel.Debug };
        log.AddSink(e => { lock (lines) lines.Add(e); });
        engine = new Engine(new EngineOptions { Log = log, Clock = clock, ProfileFolder = null, RunLoadHooks = true });
        engine.SceneManager.Register(new LambdaScene("Boot", 0, _ => { }));
        engine.SceneManager.Register(new LambdaScene("Next", 1, _ => { }));
        AdRuntime.Bind(engine);
        return engine;
    }

    /// <summary>Asserts that each fragment is found in a log line after the line of the fragment before it.</summary>
    private void InOrder(params string[] fragments)
    {
        var messages = Messages;
        // Starting at -1 makes the first search begin at index 0. FindIndex returns -1 for a
        // missing fragment, which is never greater than at, so one comparison catches it. A
        // fragment that occurs only before the previous match also counts as missing.
        int at = -1;
        foreach (var f in fragments)
        {
            int next = messages.FindIndex(at + 1, m => m.Contains(f, StringComparison.Ordinal));
            Assert.True(next > at, $"'{f}' is missing after line {at}:\n{string.Join("\n", messages)}");
            at = next;
        }
    }

    private int Count(string fragment) => Messages.Count(m => m.Contains(fragment, StringComparison.Ordinal));

    public enum Partners { Working, PartnerClassMissing, PartnerCallFails, SocialStartThrows, SocialAlreadyRunning, SocialStaysDown }

    /// <summary>
    /// Built from the enum, so a new Partners value becomes a test case without being listed here.
    /// </summary>
    public static TheoryData<Partners> Cases() => new(Enum.GetValues<Partners>());

    [Theory]
    [MemberData(nameof(Cases))]
    public void Start_up_runs_in_order_from_the_hooks_to_mediation_ready(Partners partners)
    {
        Bound();
        var bridge = (AndroidRuntimeBridge)AdRuntime.AndroidBridge!;
        var partner = AdRuntime.PartnerNetwork!;
        var social = AdRuntime.Social!;
        switch (partners)
        {
            case Partners.PartnerClassMissing: bridge.HasPartnerClass = false; break;
            case Partners.PartnerCallFails: partner.FailSetters = true; break;
            case Partners.SocialStartThrows: social.FailStart = true; break;
            case Partners.SocialStaysDown: social.StaysUninitialized = true; break;
            // The SDK is started and completed before the hooks run, so the later StartCount of 1
            // is this start and the publisher must add none.
            case Partners.SocialAlreadyRunning: social.Init(() => { }); social.Complete(); break;
        }

        Assert.True(engine.Start(0));
        engine.RunFrames(3);

        // A missing class and a failing setter both end in the failure line and leave the two
        // offsets null.
        bool offsetSet = partners is not (Partners.PartnerClassMissing or Partners.PartnerCallFails);
        var order = new List<string>
        {
            offsetSet ? SkipSet : SkipFailed,
            "[QUORVALE][INFO] Initialize Event Tracker",
            "Scene 'Boot' (0) loaded",
            "================== Quorvale 3.0.24 ==================",
            "[QUORVALE][INFO] Consent status: True",
            "[QUORVALE][INFO] Starting the social-network SDK",
        };
        // The failure lines go between the social and attribution steps, which shows that a failed
        // social start does not stop the rest. SocialStaysDown is left out of this order; its
        // warning is counted below.
        if (partners == Partners.SocialStartThrows) order.AddRange(new[] { "The social-network SDK start failed", SocialFailed });
        order.AddRange(new[] { "[QUORVALE][INFO] Starting the attribution SDK", "[QUORVALE][INFO] Starting the mediation SDK", "[QUORVALE][INFO] Preparing Ads Manager" });
        InOrder(order.ToArray());

        var banner = Messages.Single(m => m.Contains("================== Quorvale", StringComparison.Ordinal));
        // The banner is one log entry with line breaks in it, compared whole, so spacing and line
        // order matter.
        Assert.Equal("\n================== Quorvale 3.0.24 ==================\n    Log Level: Info\n    Test Mode: False\n" +
            "    Retention: 0\n========================================================", banner);
        Assert.Equal(offsetSet ? 5 : null, partner.HtmlInterstitialSkipOffset);
        Assert.Equal(offsetSet ? 5 : null, partner.VideoInterstitialSkipOffset);
        Assert.Equal(0, bridge.Held); // class and integer released whatever happened
        bool socialFails = partners is Partners.SocialStartThrows or Partners.SocialStaysDown;
        Assert.Equal(socialFails ? 1 : 0, Count(SocialFailed));
        Assert.Equal(socialFails ? 0 : 1, social.ActivationCount);
        Assert.Equal(1, social.StartCount); // an SDK that already runs is only told of the activation

        var sdk = AdRuntime.Sdk!;
        Assert.True(sdk.HasUserConsent);
        Assert.False(sdk.DoNotSell);
        Assert.Empty(social.DataProcessingOptions!);
        Assert.Equal("1---", AdsManager.US_PRIVACY_STRING);
        Assert.True(AdsManager.HAS_USER_CONSENT);
        Assert.True(Quorvale.isInitialized);
        Assert.NotNull(Quorvale.AttributionObject);
        Assert.Equal(0, engine.ExceptionCount);
    }

    [Fact]
    public void A_second_start_before_ready_recreates_attribution_and_starts_social_mediation_and_ads_once()
    {
        Bound();
        // The mediation latency and the held social answer keep both SDKs unfinished, so the
        // second Initialize falls in the middle of the first start.
        AdRuntime.Sdk!.InitializationLatency = 1;
        AdRuntime.Social!.HoldCompletion = true;
        Assert.True(engine.Start(0));
        var first = Quorvale.AttributionObject;

        Quorvale.Initialize(true);
        engine.RunFrames(1);
        Assert.NotNull(first);
        Assert.True(first!.IsDestroyed);
        Assert.NotSame(first, Quorvale.AttributionObject);
        Assert.Equal(1, AdRuntime.Social.StartCount);
        Assert.Equal(1, Count("Social-network SDK is already starting"));

        AdRuntime.Social.HoldCompletion = false;
        // Eight seconds cover the 1 s mediation latency and the staged ad creation with its
        // delays. A frame follows each step so that due work gets handled.
        for (int i = 0; i < 8; i++) { clock.Advance(1); engine.RunFrames(1); }
        Assert.Equal(1, AdRuntime.Social.ActivationCount);
        Assert.True(Quorvale.isInitialized);

        // Ready again (the SDK started once more) and a start after ready: neither runs anything twice.
        AdRuntime.Sdk.InitializeSdk();
        Quorvale.Initialize(true);
        for (int i = 0; i < 8; i++) { clock.Advance(1); engine.RunFrames(1); }
        Assert.Equal(1, Count("Mediation SDK reported ready again"));
        Assert.Equal(1, Count("Preparing Ads Manager"));
        // Three starts give two consent lines: the first start and the one before ready. The start
        // after ready stops before it gets that far.
        Assert.Equal(2, Count("Consent status: True"));
        Assert.Equal(1, Count("Createing Interstitial Ad"));
        Assert.Equal(1, Count("Createing Rewarded Ad"));
        Assert.NotNull(AdsManager.InterstitialAd);
    }

    [Fact]
    public void An_early_ads_request_is_not_created_a_second_time_when_mediation_is_ready()
    {
        // The in-scene key makes that SDK take part, so its StartCount can show whether the ads
        // were set up twice.
        Bound(new() { ["QUORVALE_AOS_InSceneAdApiKey"] = "in-scene-order-key" });
        // Three seconds leave time for the ads request below to come before mediation is ready.
        // When it is ready, its own ads request must end in one notice that the types are already
        // requested, not in a second creation.
        AdRuntime.Sdk!.InitializationLatency = 3;
        Assert.True(engine.Start(0));
        AdsManager.Initialize(AdType.All); // the test panel's button, before the SDK is ready
        for (int i = 0; i < 10; i++) { clock.Advance(1); engine.RunFrames(1); }

        Assert.True(Quorvale.isInitialized);
        Assert.Equal(1, Count("Ad types are already"));
        Assert.Equal(0, Count("is already initialized"));
        Assert.Equal(1, AdRuntime.InSceneAds!.StartCount);
        Assert.NotNull(AdsManager.InterstitialAd);
        Assert.NotNull(AdsManager.RewardedAd);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_late_social_answer_activates_after_a_scene_change_and_does_nothing_after_a_restart(bool restarted)
    {
        Bound();
        var social = AdRuntime.Social!;
        social.HoldCompletion = true;
        Assert.True(engine.Start(0));
        // Bound replaces the engine field in the restart case, while the late answer still has to
        // be delivered on the engine that asked for it.
        var oldEngine = engine;
        if (restarted)
        {
            Bound();
            Assert.True(engine.Start(0));
            engine.RunFrames(2);
        }
        else
        {
            engine.SceneManager.LoadScene(1);
            engine.RunFrames(1);
            Assert.Equal(1, engine.SceneManager.ActiveBuildIndex);
        }

        social.HoldCompletion = false;
        // Lets the held answer arrive. After a scene change the same run is active, so the SDK is
        // activated once; after a restart the answer belongs to an earlier run and is logged and
        // dropped.
        oldEngine.RunFrames(1);
        Assert.Equal(restarted ? 0 : 1, social.ActivationCount);
        Assert.Equal(0, Count(SocialFailed));
        Assert.Equal(restarted ? 1 : 0, Count("answered a start of an earlier run"));
        Assert.Equal(0, oldEngine.ExceptionCount);
    }

    [Fact]
    public void A_ready_report_of_an_sdk_no_longer_bound_starts_nothing()
    {
        Bound();
        AdRuntime.Sdk!.InitializationLatency = 1;
        Assert.True(engine.Start(0));
        var oldEngine = engine;

        Bound();
        // The shared clock moves 2 s below, past the old SDK's 1 s latency but far short of these
        // 100 s. A ready report can therefore come only from the SDK that is no longer bound.
        AdRuntime.Sdk!.InitializationLatency = 100;
        Assert.True(engine.Start(0));
        clock.Advance(2);
        oldEngine.RunFrames(2); // the old SDK reports ready on the old engine
        engine.RunFrames(2);

        // If the old report were accepted, the new run would count as initialized and prepare its
        // ads before its own mediation SDK was ready.
        Assert.False(Quorvale.isInitialized);
        Assert.Equal(0, Count("Preparing Ads Manager"));
    }
}
