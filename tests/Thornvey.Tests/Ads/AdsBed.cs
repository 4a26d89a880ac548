using Thornvey.Ads.Publisher;
using Thornvey.Platform.Ads;
using PubLogLevel = Thornvey.Ads.Publisher.LogLevel;

namespace Thornvey.Tests.Ads;

/// <summary>Every test that touches the static ad layer runs here, one at a time.</summary>
[CollectionDefinition("Ads", DisableParallelization = true)]
public sealed class AdsCollection { }

/// <summary>
/// A headless engine with the ad layer bound to it, settings with distinct ids at both levels, and levels chosen
/// for a first start (Default). Time moves only through <see cref="Pass"/>.
/// </summary>
internal sealed class AdsBed : IDisposable
{
    public const string IsPrimary = "IS-primary-7f3a", IsSecond = "IS-second-19c4";
    public const string RvPrimary = "RV-primary-a5e2", RvSecond = "RV-second-6b0d";
    public const string BnPrimary = "BN-primary-33d1", BnSecond = "BN-second-c8e7";

    public TestWorld World { get; }
    public Engine Engine => World.Engine;
    public ManualClock Clock => World.Clock;
    public MediationSdk Sdk { get; }
    public QuorvaleSettings Settings { get; }
    public AdSettings Ad => Settings.adSettings;

    public AdsBed(int buildIndex = 3, Action<AdSettings>? configure = null, PubLogLevel level = PubLogLevel.Info,
        Action<SceneBuilder>? scene = null)
    {
        AdRuntime.Reset();
        World = new TestWorld(scene, buildIndex: buildIndex).Start(buildIndex);
        AdRuntime.Bind(Engine);
        Sdk = AdRuntime.Sdk!;
        Settings = new QuorvaleSettings { logLevel = level };
        Ad.AOS_IS_AdUnitID = IsPrimary;
        Ad.AOS_IS_Backup_AdUnitID = IsSecond;
        Ad.AOS_RV_AdUnitID = RvPrimary;
        Ad.AOS_RV_Backup_AdUnitID = RvSecond;
        Ad.AOS_BN_AdUnitID = BnPrimary;
        Ad.AOS_BN_Backup_AdUnitID = BnSecond;
        configure?.Invoke(Ad);
        QuorvaleSettings.Use(Settings);
        Ad.Initialize();
    }

    /// <summary>Moves the clock on and runs one frame.</summary>
    public void Pass(double seconds)
    {
        Clock.Advance(seconds);
        World.Frames(1);
    }

    /// <summary>Frames without moving the clock, so answers and posted events land.</summary>
    public void Settle(int frames = 3) => World.Frames(frames);

    public IEnumerable<string> Lines => World.Lines.Select(l => l.Message);

    /// <summary>Creates the ad type and lets its first load land.</summary>
    public void CreateLoaded(AdType type)
    {
        Assert.True(type == AdType.Interstitial ? AdsManager.CreateInterstitial() : AdsManager.CreateRewarded());
        Settle();
        Assert.True(type == AdType.Interstitial ? AdsManager.IsInterstitialReady() : AdsManager.IsRewardedReady());
    }

    public static FullscreenAdType? Object(AdType type)
        => type == AdType.Interstitial ? AdsManager.InterstitialAd : AdsManager.RewardedAd;

    public static AdFormat Format(AdType type) => type == AdType.Interstitial ? AdFormat.Interstitial : AdFormat.Rewarded;

    public List<LoadRequest> LoadsOf(AdType type) => Sdk.LoadRequests.Where(r => r.Format == Format(type)).ToList();

    public void Dispose() => AdRuntime.Reset();
}

/// <summary>A banner that only records what the facade asks of it.</summary>
internal sealed class FakeBanner : IBannerAd
{
    public bool Shown, Disposed;
    public bool IsReady() => true;
    public bool Show() { Shown = true; return true; }
    public void Hide() => Shown = false;
    public bool IsDisplayed => Shown;
    public void Dispose() => Disposed = true;
}
