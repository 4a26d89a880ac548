using Thornvey.Ads.Publisher;
using Thornvey.Platform.Ads;

namespace Thornvey.Ads.Glue;

/// <summary>
/// The game's second banner, with its own ad unit id, independent of the publisher layer's banner: created
/// hidden at the bottom centre on the first frame and shown only by <see cref="ShowBannerAd"/>.
/// </summary>
public sealed class BannerManager : Component
{
    /// <summary>Where the build supplies the second banner's ad unit id.</summary>
    public const string AdUnitIdVariable = "THORNVEY_SECOND_BANNER_AdUnitID";
    public const string RefreshParameter = "ad_refresh_seconds";

    public static BannerManager? Instance;
    /// <summary>A configuration value; never written to the log.</summary>
    public static string bannerAdUnitId = "";

    public int refresh = 120;
    public float deltaTime, fps;

    private bool created;
    private FullscreenAdEvents? listeningOn;

    // The second banner listens to its events without acting on them.
    private static readonly Action<string, AdInfo> Ignore = (_, _) => { };
    private static readonly Action<string, ErrorInfo> IgnoreFailure = (_, _) => { };

    internal static void ResetState()
    {
        Instance = null;
        bannerAdUnitId = "";
    }

    protected override void Awake()
    {
        if (GlueServices.Serves(Engine)) Instance = this;
        Time.targetFrameRate = 60;
    }

    protected override void Start() => InitializeBannerAds();

    public void InitializeBannerAds()
    {
        if (!GlueServices.Serves(Engine)) return;
        if (bannerAdUnitId.Length == 0) bannerAdUnitId = AdRuntime.Environment(AdUnitIdVariable)?.Trim() ?? "";
        if (bannerAdUnitId.Length == 0)
        {
            Log.Info($"No second banner ad unit id is configured (environment {AdUnitIdVariable}): the second banner stays off");
            return;
        }
        if (AdRuntime.Engine != Engine || AdRuntime.Sdk is not { } sdk) return;
        sdk.CreateBanner(bannerAdUnitId, BannerPosition.BottomCenter);
        sdk.SetBannerExtraParameter(bannerAdUnitId, RefreshParameter, "30");
        sdk.SetBannerBackgroundColor(bannerAdUnitId, new Color(0, 0, 0, 1));
        created = true;
        Listen(true);
    }

    private void Listen(bool on)
    {
        if ((listeningOn is not null) == on) return;
        var e = on ? AdRuntime.BannerEvents : listeningOn!;
        listeningOn = on ? e : null;
        if (on)
        {
            e.OnAdLoadedEvent += Ignore;
            e.OnAdLoadFailedEvent += IgnoreFailure;
            e.OnAdClickedEvent += Ignore;
            e.OnAdRevenuePaidEvent += Ignore;
            e.OnAdExpandedEvent += Ignore;
            e.OnAdCollapsedEvent += Ignore;
        }
        else
        {
            e.OnAdLoadedEvent -= Ignore;
            e.OnAdLoadFailedEvent -= IgnoreFailure;
            e.OnAdClickedEvent -= Ignore;
            e.OnAdRevenuePaidEvent -= Ignore;
            e.OnAdExpandedEvent -= Ignore;
            e.OnAdCollapsedEvent -= Ignore;
        }
    }

    public void ShowBannerAd()
    {
        if (created && AdRuntime.Engine == Engine) AdRuntime.Sdk?.ShowBanner(bannerAdUnitId);
    }

    public void HideBannerAd()
    {
        if (created && AdRuntime.Engine == Engine) AdRuntime.Sdk?.HideBanner(bannerAdUnitId);
    }

    protected override void OnDestroy()
    {
        Listen(false);
        if (Instance == this) Instance = null;
    }
}
