namespace Thornvey.Platform.Ads;

/// <summary>
/// Stand-in for the ad mediation SDK: loads, readiness and shows by ad unit id, with scriptable answers.
/// A shown ad is a full-screen placeholder over the game that takes all input while the game is suspended.
/// Answers arrive on the engine's always-on tick, or from a worker thread when <see cref="EventsOnWorkerThread"/> is set;
/// callers must not assume the thread.
/// </summary>
public sealed partial class MediationSdk
{
    /// <summary>Local extra parameter keys the SDK reserves for header-bidding results.</summary>
    public const string HeaderBiddingResponseKey = "hb_bid_response";
    public const string HeaderBiddingErrorKey = "hb_bid_error";
    public const string NetworkName = "Placeholder Network";

    private enum UnitState { Idle, Loading, Loaded, Showing }

    private sealed class Unit
    {
        public UnitState State;
        public double LoadDue;
        public readonly Dictionary<string, object?> Extras = new(StringComparer.Ordinal);
    }

    private readonly Engine engine;
    private readonly Dictionary<(AdFormat, string), Unit> units = new();
    // A handler may create a unit while the poll walks them; the walk is over this copy, reused so a frame makes no garbage.
    private readonly List<KeyValuePair<(AdFormat, string), Unit>> unitsPolled = new();
    private readonly Dictionary<string, AdUnitScript> scripts = new(StringComparer.Ordinal);
    private readonly List<LoadRequest> loadRequests = new();
    private readonly object raiseGate = new();
    private Task raiseChain = Task.CompletedTask;
    private double? initDue;

    public FullscreenAdEvents Interstitial { get; } = new();
    public FullscreenAdEvents Rewarded { get; } = new();
    public FullscreenAdEvents Banner { get; } = new();
    /// <summary>Medium-rectangle ads; the game shows none, but revenue handlers listen here too.</summary>
    public FullscreenAdEvents MRec { get; } = new();
    public event Action<SdkConfiguration>? OnSdkInitializedEvent;

    public AdUnitScript Defaults { get; } = new();
    public bool EventsOnWorkerThread { get; set; }
    public double InitializationLatency { get; set; }

    public string SdkKey { get; private set; } = "";
    public bool HasUserConsent { get; private set; }
    public bool DoNotSell { get; private set; }
    public bool IsInitialized { get; private set; }

    /// <summary>The ad on screen, if any.</summary>
    public PlaceholderAd? Current { get; private set; }
    public IReadOnlyList<LoadRequest> LoadRequests => loadRequests;
    public int ImpressionCount { get; private set; }

    public MediationSdk(Engine engine)
    {
        this.engine = engine;
        engine.AlwaysTick += _ => Poll();
        engine.AlwaysTick += _ => PollBanners();
    }

    private double Now => engine.Time.realtimeSinceStartup;

    /// <summary>The script of one ad unit (made from <see cref="Defaults"/> on first use).</summary>
    public AdUnitScript Script(string adUnitId)
    {
        if (!scripts.TryGetValue(adUnitId, out var s)) scripts[adUnitId] = s = Defaults.Copy();
        return s;
    }

    /// <summary>Seconds of watching a rewarded ad of this unit takes to earn its reward.</summary>
    public double RewardedWatchSeconds(string adUnitId) => ScriptOrDefaults(adUnitId ?? "").WatchSeconds;

    private AdUnitScript ScriptOrDefaults(string adUnitId) => scripts.TryGetValue(adUnitId, out var s) ? s : Defaults;

    // ---- set-up ----

    public void SetSdkKey(string key) => SdkKey = key ?? "";
    public void SetHasUserConsent(bool consent) => HasUserConsent = consent;
    public void SetDoNotSell(bool doNotSell) => DoNotSell = doNotSell;

    /// <summary>Starts the SDK; the initialised event follows after <see cref="InitializationLatency"/>.</summary>
    public void InitializeSdk()
    {
        if (IsInitialized) { Raise(() => OnSdkInitializedEvent?.Invoke(Configuration)); return; }
        initDue ??= Now + InitializationLatency;
    }

    private static SdkConfiguration Configuration => new(true, "ZZ");

    /// <summary>The configuration the SDK reported at start (country code "ZZ": unknown).</summary>
    public SdkConfiguration GetSdkConfiguration() => Configuration;

    // ---- full-screen ads ----

    private FullscreenAdEvents EventsOf(AdFormat f) => f == AdFormat.Interstitial ? Interstitial : Rewarded;

    private Unit UnitOf(AdFormat f, string id)
    {
        if (!units.TryGetValue((f, id), out var u)) units[(f, id)] = u = new Unit();
        return u;
    }

    public void LoadAd(AdFormat format, string adUnitId)
    {
        adUnitId ??= "";
        loadRequests.Add(new LoadRequest(format, adUnitId, Now));
        var u = UnitOf(format, adUnitId);
        if (u.State != UnitState.Idle) return; // already loading, loaded or on screen
        u.State = UnitState.Loading;
        u.LoadDue = Now + Math.Max(0, ScriptOrDefaults(adUnitId).LoadLatency);
    }

    public bool IsAdReady(AdFormat format, string adUnitId)
        => units.TryGetValue((format, adUnitId ?? ""), out var u) && u.State == UnitState.Loaded;

    public void SetLocalExtraParameter(AdFormat format, string adUnitId, string key, object? value)
        => UnitOf(format, adUnitId ?? "").Extras[key] = value;

    public object? GetLocalExtraParameter(AdFormat format, string adUnitId, string key)
        => units.TryGetValue((format, adUnitId), out var u) && u.Extras.TryGetValue(key, out var v) ? v : null;

    public void ShowAd(AdFormat format, string adUnitId, string? placement = null, string? customData = null)
    {
        adUnitId ??= "";
        var events = EventsOf(format);
        var info = Info(format, adUnitId, placement, 0);
        if (Current is not null)
        {
            Raise(() => events.RaiseDisplayFailed(adUnitId, new ErrorInfo(AdErrorCode.FullscreenAdAlreadyShowing, "Another ad is on screen"), info));
            return;
        }
        var u = UnitOf(format, adUnitId);
        if (u.State != UnitState.Loaded)
        {
            Raise(() => events.RaiseDisplayFailed(adUnitId, new ErrorInfo(AdErrorCode.AdNotReady, "No ad is loaded"), info));
            return;
        }
        var script = ScriptOrDefaults(adUnitId);
        if (script.FailDisplay)
        {
            u.State = UnitState.Idle;
            Raise(() => events.RaiseDisplayFailed(adUnitId, new ErrorInfo(AdErrorCode.Unspecified, "The ad could not be displayed"), info));
            return;
        }
        u.State = UnitState.Showing;
        ImpressionCount++;
        var paid = Info(format, adUnitId, placement, script.RevenuePerImpression);
        Current = new PlaceholderAd(engine, format, adUnitId, paid,
            format == AdFormat.Interstitial ? script.CloseDelay : script.WatchSeconds, Finish);
        engine.Suspended = true;
        Raise(() => events.RaiseDisplayed(adUnitId, paid));
        Raise(() => events.RaiseRevenuePaid(adUnitId, paid));
    }

    /// <summary>Plays the ad on screen to its end: a rewarded ad earns its reward, then it closes.</summary>
    public void CompleteShow() => Current?.Complete();

    /// <summary>Closes the ad on screen before its end: no reward.</summary>
    public void CloseEarly() => Current?.CloseEarly();

    private void Finish(PlaceholderAd ad, bool rewardEarned)
    {
        if (Current != ad) return;
        Current = null;
        engine.Suspended = false;
        UnitOf(ad.Format, ad.AdUnitId).State = UnitState.Idle;
        var events = EventsOf(ad.Format);
        if (rewardEarned && ad.Format == AdFormat.Rewarded)
            Raise(() => events.RaiseReward(ad.AdUnitId, new Reward("reward", 1), ad.Info));
        Raise(() => events.RaiseHidden(ad.AdUnitId, ad.Info));
    }

    private static AdInfo Info(AdFormat f, string id, string? placement, double revenue)
        => new(id, f, NetworkName, placement ?? "", revenue, "exact");

    // ---- the SDK's own clock ----

    private void Poll()
    {
        double now = Now;
        if (initDue is double due && now >= due)
        {
            initDue = null;
            IsInitialized = true;
            Raise(() => OnSdkInitializedEvent?.Invoke(Configuration));
        }
        unitsPolled.Clear();
        foreach (var entry in units) unitsPolled.Add(entry);
        foreach (var ((format, id), u) in unitsPolled)
            if (u.State == UnitState.Loading && now >= u.LoadDue) LandLoad(format, id, u);
        Current?.Tick();
    }

    // Its own method: the event's closure is made only for a load that lands, not for every unit every frame.
    private void LandLoad(AdFormat format, string id, Unit u)
    {
        var script = ScriptOrDefaults(id);
        var events = EventsOf(format);
        bool fail = script.AlwaysFail || script.FailNextLoads > 0;
        if (script.FailNextLoads > 0) script.FailNextLoads--;
        if (fail)
        {
            u.State = UnitState.Idle;
            Raise(() => events.RaiseLoadFailed(id, new ErrorInfo(AdErrorCode.NoFill, "No fill")));
        }
        else
        {
            u.State = UnitState.Loaded;
            var info = Info(format, id, null, 0);
            Raise(() => events.RaiseLoaded(id, info));
        }
    }

    /// <summary>Raises an event here, or on the SDK's worker thread in the order asked for.</summary>
    private void Raise(Action a)
    {
        if (!EventsOnWorkerThread) { a(); return; }
        lock (raiseGate)
            raiseChain = raiseChain.ContinueWith(_ =>
            {
                try { a(); }
                catch (Exception e) { engine.Log.Error($"Mediation event handler failed: {e.GetType().Name}: {e.Message}"); }
            }, TaskScheduler.Default);
    }
}
