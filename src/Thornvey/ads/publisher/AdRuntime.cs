using Thornvey.Platform.Ads;

namespace Thornvey.Ads.Publisher;

/// <summary>
/// What the publisher layer needs of the running game: the engine (clock, preferences, log, dispatcher),
/// the partner SDK stand-ins, main-thread copies of the mediation events, and timers whose continuations run
/// on the main thread. The layer's state is static, so it is bound to one engine at a time; binding another
/// engine (or <see cref="Reset"/>) starts the whole layer afresh.
/// </summary>
public static class AdRuntime
{
    private sealed class Timer
    {
        public double Due;
        public long Seq;
        public Action Action = null!;
        public bool Cancelled;
    }

    /// <summary>A pending timer; cancel it to drop its continuation.</summary>
    public readonly struct TimerHandle
    {
        private readonly object? timer;
        internal TimerHandle(object t) { timer = t; }
        public void Cancel() { if (timer is Timer t) t.Cancelled = true; }
        public bool IsPending => timer is Timer { Cancelled: false } t && pending.Contains(t);
    }

    private static readonly List<Timer> pending = new();
    private static readonly List<Timer> dueScratch = new();
    private static long timerSeq;
    private static Action<float>? tickHandler;

    public static Engine? Engine { get; private set; }
    public static MediationSdk? Sdk { get; private set; }
    public static HeaderBiddingSdk? HeaderBidding { get; private set; }
    public static AttributionSdk? Attribution { get; private set; }
    public static ProductAnalyticsSdk? ProductAnalytics { get; private set; }
    public static AudioAdSdk? AudioAds { get; private set; }
    public static InSceneAdSdk? InSceneAds { get; private set; }
    public static SocialSdk? Social { get; private set; }
    public static PartnerAdNetworkSdk? PartnerNetwork { get; private set; }
    /// <summary>The line on screen that tells the player about an ad they asked for.</summary>
    public static AdNotice? Notice { get; private set; }
    /// <summary>The bridge to the Android runtime; replaceable (tests) before the first scene.</summary>
    public static IAndroidBridge? AndroidBridge { get; set; }

    /// <summary>Interstitial events of the mediation SDK, delivered on the main thread.</summary>
    public static FullscreenAdEvents InterstitialEvents { get; private set; } = new();
    /// <summary>Rewarded events of the mediation SDK, delivered on the main thread.</summary>
    public static FullscreenAdEvents RewardedEvents { get; private set; } = new();
    /// <summary>Banner events of the mediation SDK, delivered on the main thread.</summary>
    public static FullscreenAdEvents BannerEvents { get; private set; } = new();
    /// <summary>Medium-rectangle events of the mediation SDK, delivered on the main thread.</summary>
    public static FullscreenAdEvents MRecEvents { get; private set; } = new();
    /// <summary>The mediation SDK's initialised event, delivered on the main thread.</summary>
    public static event Action<SdkConfiguration>? SdkInitialized;

    /// <summary>Run-time configuration (partner keys, ad unit ids): the process environment unless replaced.</summary>
    public static Func<string, string?> Environment { get; set; } = System.Environment.GetEnvironmentVariable;

    public static bool IsBound => Engine is not null;

    /// <summary>Seconds since the application started, on the engine's clock (0 while unbound).</summary>
    public static double Now => Engine?.Time.realtimeSinceStartup ?? 0;

    /// <summary>Ties the layer to an engine; the SDK stand-ins are made for it unless given.</summary>
    public static void Bind(Engine engine, MediationSdk? sdk = null, HeaderBiddingSdk? headerBidding = null)
    {
        if (Engine == engine && (sdk is null || sdk == Sdk) && (headerBidding is null || headerBidding == HeaderBidding)) return;
        if (Engine is not null) Reset();
        Engine = engine;
        Sdk = sdk ?? new MediationSdk(engine);
        HeaderBidding = headerBidding ?? new HeaderBiddingSdk();
        Attribution = new AttributionSdk();
        ProductAnalytics = new ProductAnalyticsSdk();
        AudioAds = new AudioAdSdk(engine);
        InSceneAds = new InSceneAdSdk();
        Social = new SocialSdk(engine);
        PartnerNetwork = new PartnerAdNetworkSdk();
        Notice = new AdNotice(engine);
        AndroidBridge = new AndroidRuntimeBridge(PartnerNetwork);
        InterstitialEvents = new FullscreenAdEvents();
        RewardedEvents = new FullscreenAdEvents();
        BannerEvents = new FullscreenAdEvents();
        MRecEvents = new FullscreenAdEvents();
        var dispatcher = engine.Dispatcher;
        Action<Action> post = dispatcher.Post;
        InterstitialEvents.ForwardFrom(Sdk.Interstitial, post);
        RewardedEvents.ForwardFrom(Sdk.Rewarded, post);
        BannerEvents.ForwardFrom(Sdk.Banner, post);
        MRecEvents.ForwardFrom(Sdk.MRec, post);
        // A ready report of an SDK that is no longer bound (a rebind meanwhile) reaches nobody.
        var bound = Sdk;
        Sdk.OnSdkInitializedEvent += c => post(() => { if (Sdk == bound) SdkInitialized?.Invoke(c); });
        tickHandler = _ => RunDueTimers();
        engine.AlwaysTick += tickHandler;
    }

    /// <summary>Forgets the engine and every piece of the layer's static state (tests, and a rebind).</summary>
    public static void Reset()
    {
        if (Engine is not null && tickHandler is not null) Engine.AlwaysTick -= tickHandler;
        tickHandler = null;
        Engine = null;
        Sdk = null;
        HeaderBidding = null;
        Attribution = null;
        ProductAnalytics = null;
        AudioAds = null;
        InSceneAds = null;
        Social = null;
        PartnerNetwork = null;
        Notice = null;
        AndroidBridge = null;
        InterstitialEvents = new FullscreenAdEvents();
        RewardedEvents = new FullscreenAdEvents();
        BannerEvents = new FullscreenAdEvents();
        MRecEvents = new FullscreenAdEvents();
        SdkInitialized = null;
        pending.Clear();
        Environment = System.Environment.GetEnvironmentVariable;
        AdsManager.ResetState();
        FullscreenAdType.ResetEvents();
        QuorvaleSettings.ResetState();
        Retention.ResetState();
        Quorvale.ResetState();
        AdTypeFactories.Reset();
        AttributionRevenueSender.ResetState();
        EventTracker.ResetState();
    }

    /// <summary>Hands work to the main thread (runs at the start of the next frame).</summary>
    public static void Post(Action a)
    {
        if (Engine is { } e) e.Dispatcher.Post(a);
    }

    /// <summary>Runs <paramref name="action"/> on the main thread once <paramref name="seconds"/> have passed on the engine's clock.</summary>
    public static TimerHandle After(double seconds, Action action)
    {
        var t = new Timer { Due = Now + Math.Max(0, seconds), Seq = timerSeq++, Action = action };
        pending.Add(t);
        return new TimerHandle(t);
    }

    public static int PendingTimers => pending.Count(t => !t.Cancelled);

    private static void RunDueTimers()
    {
        if (pending.Count == 0) return;
        double now = Now;
        // Taken out first: a step may schedule the next one, which waits for a later frame. Reused, so a frame
        // with nothing due makes no garbage.
        var due = dueScratch.Count == 0 ? dueScratch : new List<Timer>();
        for (int i = 0; i < pending.Count; i++)
            if (pending[i].Due <= now) due.Add(pending[i]);
        if (due.Count > 1) due.Sort(static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Seq.CompareTo(b.Seq));
        try { RunTimers(due); }
        finally { due.Clear(); }
    }

    private static void RunTimers(List<Timer> due)
    {
        foreach (var t in due)
        {
            pending.Remove(t);
            if (t.Cancelled) continue;
            try { t.Action(); }
            catch (Exception e) { LogException("A timed ad step", e); }
        }
    }

    /// <summary>Runs a sequence whose steps yield the seconds to wait before the next; the first step runs now.</summary>
    public static void RunSequence(IEnumerator<double> steps, string name)
    {
        void Step()
        {
            bool more;
            try { more = steps.MoveNext(); }
            catch (Exception e) { LogException(name, e); return; }
            if (more) After(steps.Current, Step);
        }
        Step();
    }

    /// <summary>An exception goes to the engine's error log, with any configured secret blanked out of its text.</summary>
    public static void LogException(string where, Exception e)
        => Engine?.Log.Error(Secrets.Scrub($"{where} failed: {e.GetType().Name}: {e.Message}"));
}
