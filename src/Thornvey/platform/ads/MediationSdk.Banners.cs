namespace Thornvey.Platform.Ads;

/// <summary>
/// The mediation SDK's banners: created at a screen position, loaded after the unit's latency, shown and hidden on
/// demand. A shown, loaded banner pays one impression per load and is drawn as a strip at its position, above the
/// game's UI and below a full-screen ad. A failed load is retried by the SDK itself after
/// <see cref="BannerRefreshSeconds"/>.
/// </summary>
public sealed partial class MediationSdk
{
    public const int BannerSortingOrder = PlaceholderAd.SortingOrder - 1000;
    /// <summary>Strip size in reference pixels (a leaderboard banner).</summary>
    public static readonly Vector2 BannerStripSize = new(728, 90);

    private sealed class BannerUnit
    {
        public BannerPosition Position;
        public bool Shown;
        public bool Loaded;
        public bool ImpressionPaid;
        public double LoadDue;
        public GameObject? Strip;
        public Color? Background;
        public readonly Dictionary<string, string> Extras = new(StringComparer.Ordinal);
    }

    private readonly Dictionary<string, BannerUnit> banners = new(StringComparer.Ordinal);
    // Walked as a copy (a handler may add a banner), reused so a frame makes no garbage.
    private readonly List<KeyValuePair<string, BannerUnit>> bannersPolled = new();
    private readonly List<BannerCall> bannerCalls = new();

    public double BannerRefreshSeconds { get; set; } = 30;
    public IReadOnlyList<BannerCall> BannerCalls => bannerCalls;

    public bool HasBanner(string adUnitId) => banners.ContainsKey(adUnitId ?? "");
    public bool IsBannerShown(string adUnitId) => banners.TryGetValue(adUnitId ?? "", out var b) && b.Shown;
    public bool IsBannerLoaded(string adUnitId) => banners.TryGetValue(adUnitId ?? "", out var b) && b.Loaded;
    /// <summary>The drawn strip of a banner (null while hidden, not loaded, or without a scene).</summary>
    public GameObject? BannerStrip(string adUnitId)
        => banners.TryGetValue(adUnitId ?? "", out var b) && b.Strip is { IsDestroyed: false } s && s.activeSelf ? s : null;

    /// <summary>Creates (or moves) a banner and starts its load; it stays hidden until shown.</summary>
    public void CreateBanner(string adUnitId, BannerPosition position)
    {
        adUnitId ??= "";
        bannerCalls.Add(new BannerCall("create", adUnitId, position));
        if (banners.TryGetValue(adUnitId, out var old))
        {
            old.Position = position;
            DropStrip(old);
            return;
        }
        banners[adUnitId] = new BannerUnit { Position = position, LoadDue = Now + Math.Max(0, ScriptOrDefaults(adUnitId).LoadLatency) };
    }

    public void SetBannerExtraParameter(string adUnitId, string key, string value)
    {
        if (banners.TryGetValue(adUnitId ?? "", out var b)) b.Extras[key] = value;
    }

    public string? BannerExtraParameter(string adUnitId, string key)
        => banners.TryGetValue(adUnitId ?? "", out var b) && b.Extras.TryGetValue(key, out var v) ? v : null;

    public void SetBannerBackgroundColor(string adUnitId, Color color)
    {
        if (banners.TryGetValue(adUnitId ?? "", out var b)) b.Background = color;
    }

    public Color? BannerBackgroundColor(string adUnitId) => banners.TryGetValue(adUnitId ?? "", out var b) ? b.Background : null;

    public void ShowBanner(string adUnitId)
    {
        adUnitId ??= "";
        bannerCalls.Add(new BannerCall("show", adUnitId, PositionOf(adUnitId)));
        if (!banners.TryGetValue(adUnitId, out var b)) return;
        b.Shown = true;
        PayImpression(adUnitId, b);
        RefreshStrip(adUnitId, b);
    }

    public void HideBanner(string adUnitId)
    {
        adUnitId ??= "";
        bannerCalls.Add(new BannerCall("hide", adUnitId, PositionOf(adUnitId)));
        if (!banners.TryGetValue(adUnitId, out var b)) return;
        b.Shown = false;
        RefreshStrip(adUnitId, b);
    }

    public void DestroyBanner(string adUnitId)
    {
        adUnitId ??= "";
        bannerCalls.Add(new BannerCall("destroy", adUnitId, PositionOf(adUnitId)));
        if (!banners.Remove(adUnitId, out var b)) return;
        DropStrip(b);
        units.Remove((AdFormat.Banner, adUnitId));
    }

    private BannerPosition PositionOf(string adUnitId) => banners.TryGetValue(adUnitId, out var b) ? b.Position : default;

    private void PollBanners()
    {
        double now = Now;
        bannersPolled.Clear();
        foreach (var entry in banners) bannersPolled.Add(entry);
        foreach (var (id, b) in bannersPolled)
        {
            if (!b.Loaded && now >= b.LoadDue) LandBanner(id, b, now);
            if (b.Shown && b.Loaded && b.Strip is null) RefreshStrip(id, b); // the scene may have come after the show
        }
    }

    // Its own method: the event's closure is made only for a load that lands, not for every banner every frame.
    private void LandBanner(string id, BannerUnit b, double now)
    {
        var script = ScriptOrDefaults(id);
        bool fail = script.AlwaysFail || script.FailNextLoads > 0;
        if (script.FailNextLoads > 0) script.FailNextLoads--;
        if (fail)
        {
            b.LoadDue = now + Math.Max(0.001, BannerRefreshSeconds);
            Raise(() => Banner.RaiseLoadFailed(id, new ErrorInfo(AdErrorCode.NoFill, "No fill")));
            return;
        }
        b.Loaded = true;
        b.ImpressionPaid = false;
        var info = Info(AdFormat.Banner, id, null, 0);
        Raise(() => Banner.RaiseLoaded(id, info));
        PayImpression(id, b);
    }

    private void PayImpression(string id, BannerUnit b)
    {
        if (!b.Shown || !b.Loaded || b.ImpressionPaid) return;
        b.ImpressionPaid = true;
        ImpressionCount++;
        var paid = Info(AdFormat.Banner, id, null, ScriptOrDefaults(id).RevenuePerImpression);
        Raise(() => Banner.RaiseRevenuePaid(id, paid));
    }

    private void RefreshStrip(string id, BannerUnit b)
    {
        bool visible = b.Shown && b.Loaded;
        if (visible && b.Strip is null or { IsDestroyed: true }) b.Strip = BuildStrip(b.Position);
        b.Strip?.SetActive(visible);
    }

    private void DropStrip(BannerUnit b)
    {
        if (b.Strip is { IsDestroyed: false } s) engine.Destroy(s);
        b.Strip = null;
    }

    /// <summary>Screen anchor of a banner position (y up).</summary>
    public static Vector2 AnchorOf(BannerPosition p) => p switch
    {
        BannerPosition.TopLeft => new(0f, 1f),
        BannerPosition.TopCenter => new(0.5f, 1f),
        BannerPosition.TopRight => new(1f, 1f),
        BannerPosition.CenterLeft => new(0f, 0.5f),
        BannerPosition.Centered => new(0.5f, 0.5f),
        BannerPosition.CenterRight => new(1f, 0.5f),
        BannerPosition.BottomLeft => new(0f, 0f),
        BannerPosition.BottomRight => new(1f, 0f),
        _ => new(0.5f, 0f),
    };

    private GameObject? BuildStrip(BannerPosition position)
    {
        if (engine.SceneManager.ActiveScene is null) return null;
        var root = engine.CreateObject("BannerAd");
        engine.SceneManager.DontDestroyOnLoad(root);
        root.AddComponent<Canvas>().sortingOrder = BannerSortingOrder;
        var strip = engine.CreateObject("Strip", root.transform).AddComponent<Image>();
        strip.anchor = strip.pivot = AnchorOf(position);
        strip.size = BannerStripSize;
        strip.color = new Color(0.12f, 0.12f, 0.16f, 0.95f);
        strip.raycastTarget = true; // taps on the banner do not reach the game
        var label = engine.CreateObject("Label", strip.transform).AddComponent<Text>();
        label.text = "Advertisement";
        label.fontSize = 36;
        label.color = new Color(0.95f, 0.72f, 0.2f, 1f);
        label.size = BannerStripSize;
        return root;
    }
}
