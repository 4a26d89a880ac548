namespace Thornvey.Platform.Ads;

public enum AdFormat { Interstitial, Rewarded, Banner, MRec }

public enum BannerPosition { TopLeft, TopCenter, TopRight, Centered, CenterLeft, CenterRight, BottomLeft, BottomCenter, BottomRight }

/// <summary>What the SDK tells about one ad: its unit, the network that filled it and what it paid.</summary>
public sealed record AdInfo(string AdUnitIdentifier, AdFormat AdFormat, string NetworkName, string Placement, double Revenue, string RevenuePrecision)
{
    /// <summary>The format as the SDK names it in its ad information.</summary>
    public string AdFormatLabel => AdFormat switch
    {
        AdFormat.Interstitial => "INTER",
        AdFormat.Rewarded => "REWARDED",
        AdFormat.Banner => "BANNER",
        AdFormat.MRec => "MREC",
        _ => "",
    };
}

public enum AdErrorCode { Unspecified = -1, NoFill = 204, AdLoadFailed = -5001, AdNotReady = -4205, FullscreenAdAlreadyShowing = -23 }

public sealed record ErrorInfo(AdErrorCode Code, string Message);

public readonly record struct Reward(string Label, int Amount);

/// <summary>Handed over with the SDK's initialised event; nothing in the game reads it.</summary>
public sealed record SdkConfiguration(bool IsSuccessfullyInitialized, string CountryCode);

/// <summary>The events of one ad format, with the SDK's argument lists (the stand-in's banners raise loaded, load-failed and revenue-paid).</summary>
public sealed class FullscreenAdEvents
{
    public event Action<string, AdInfo>? OnAdLoadedEvent;
    public event Action<string, ErrorInfo>? OnAdLoadFailedEvent;
    public event Action<string, AdInfo>? OnAdDisplayedEvent;
    public event Action<string, ErrorInfo, AdInfo>? OnAdDisplayFailedEvent;
    public event Action<string, AdInfo>? OnAdHiddenEvent;
    public event Action<string, AdInfo>? OnAdRevenuePaidEvent;
    /// <summary>Raised for rewarded ads only.</summary>
    public event Action<string, Reward, AdInfo>? OnAdReceivedRewardEvent;
    /// <summary>Raised for banners only.</summary>
    public event Action<string, AdInfo>? OnAdClickedEvent, OnAdExpandedEvent, OnAdCollapsedEvent;

    internal void RaiseLoaded(string id, AdInfo info) => OnAdLoadedEvent?.Invoke(id, info);
    internal void RaiseLoadFailed(string id, ErrorInfo e) => OnAdLoadFailedEvent?.Invoke(id, e);
    internal void RaiseDisplayed(string id, AdInfo info) => OnAdDisplayedEvent?.Invoke(id, info);
    internal void RaiseDisplayFailed(string id, ErrorInfo e, AdInfo info) => OnAdDisplayFailedEvent?.Invoke(id, e, info);
    internal void RaiseHidden(string id, AdInfo info) => OnAdHiddenEvent?.Invoke(id, info);
    internal void RaiseRevenuePaid(string id, AdInfo info) => OnAdRevenuePaidEvent?.Invoke(id, info);
    internal void RaiseReward(string id, Reward r, AdInfo info) => OnAdReceivedRewardEvent?.Invoke(id, r, info);
    internal void RaiseClicked(string id, AdInfo info) => OnAdClickedEvent?.Invoke(id, info);
    internal void RaiseExpanded(string id, AdInfo info) => OnAdExpandedEvent?.Invoke(id, info);
    internal void RaiseCollapsed(string id, AdInfo info) => OnAdCollapsedEvent?.Invoke(id, info);

    /// <summary>Re-raises every event of <paramref name="source"/> here, each through <paramref name="post"/>.</summary>
    internal void ForwardFrom(FullscreenAdEvents source, Action<Action> post)
    {
        source.OnAdLoadedEvent += (id, i) => post(() => RaiseLoaded(id, i));
        source.OnAdLoadFailedEvent += (id, e) => post(() => RaiseLoadFailed(id, e));
        source.OnAdDisplayedEvent += (id, i) => post(() => RaiseDisplayed(id, i));
        source.OnAdDisplayFailedEvent += (id, e, i) => post(() => RaiseDisplayFailed(id, e, i));
        source.OnAdHiddenEvent += (id, i) => post(() => RaiseHidden(id, i));
        source.OnAdRevenuePaidEvent += (id, i) => post(() => RaiseRevenuePaid(id, i));
        source.OnAdReceivedRewardEvent += (id, r, i) => post(() => RaiseReward(id, r, i));
        source.OnAdClickedEvent += (id, i) => post(() => RaiseClicked(id, i));
        source.OnAdExpandedEvent += (id, i) => post(() => RaiseExpanded(id, i));
        source.OnAdCollapsedEvent += (id, i) => post(() => RaiseCollapsed(id, i));
    }
}

/// <summary>How the simulated networks answer for one ad unit. Change it at any time; the next operation reads it.</summary>
public sealed class AdUnitScript
{
    /// <summary>Seconds from a load request to its answer.</summary>
    public double LoadLatency;
    /// <summary>The next n loads fail with no fill.</summary>
    public int FailNextLoads;
    public bool AlwaysFail;
    /// <summary>A show of a loaded ad fails to display.</summary>
    public bool FailDisplay;
    public double RevenuePerImpression = 0.002;
    /// <summary>Interstitials: seconds before the close button appears.</summary>
    public double CloseDelay = 3;
    /// <summary>Rewarded ads: seconds of watching that earn the reward.</summary>
    public double WatchSeconds = 6;

    public AdUnitScript Copy() => (AdUnitScript)MemberwiseClone();
}

public readonly record struct LoadRequest(AdFormat Format, string AdUnitId, double Time);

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
    private readonly List<KeyValuePair<(AdFormat, string), Unit>> pollScratch = new();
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
        // A handler may ask for a load (a new unit) while this runs: the units are walked from a copy, kept for reuse.
        pollScratch.Clear();
        foreach (var entry in units) pollScratch.Add(entry);
        foreach (var ((format, id), u) in pollScratch)
        {
            if (u.State != UnitState.Loading || now < u.LoadDue) continue;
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
        Current?.Tick();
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
