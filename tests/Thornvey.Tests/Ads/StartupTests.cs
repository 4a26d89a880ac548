/*
 * Runs the ad layer end to end: its own start-up on a hand-built Engine, the sample reward button,
 * and a search of the log for configured ids and keys. The first test turns on the load hooks and
 * makes no initialise call itself, while the other two work through an AdsBed. AdRuntime and
 * AdsManager are static, so the class sits in the Ads collection, whose tests xunit does not run
 * in parallel with one another. Callbacks and timers need frames to run, so each step is followed
 * by frames or a Settle before its result is read.
 */
using Thornvey.Ads.Glue;
using Thornvey.Ads.Publisher;

namespace Thornvey.Tests.Ads;

[Collection("Ads")]
public sealed class StartupTests : IDisposable
{
    /// <summary>
    /// xunit makes a new instance for each test case and disposes it afterwards, so the static
    /// runtime is also reset between the two rows of the theory.
    /// </summary>
    public void Dispose() => AdRuntime.Reset();

    [Fact]
    public void The_layer_starts_itself_around_the_first_scene_and_creates_its_ads()
    {
        AdRuntime.Reset();
        var env = new Dictionary<string, string>
        {
            ["QUORVALE_AOS_IS_AdUnitID"] = "is-env-1",
            ["QUORVALE_AOS_RV_AdUnitID"] = "rv-env-1",
            ["QUORVALE_MEDIATION_KEY"] = "mk-env-0042",
        };
        // This has to be set before engine.Start, because the hooks read it during the start:
        // SdkKey is already mk-env-0042 on the next checks. A name that is not in the dictionary
        // gives null.
        AdRuntime.Environment = n => env.GetValueOrDefault(n);
        var lines = new List<LogEntry>();
        var log = new Logger { MinLevel = Thornvey.Platform.LogLevel.Debug };
        log.AddSink(lines.Add);
        var clock = new ManualClock();
        var engine = new Engine(new EngineOptions { Log = log, Clock = clock, ProfileFolder = null, RunLoadHooks = true });
        engine.SceneManager.Register(new LambdaScene("Boot", 0, _ => { }));

        Assert.True(engine.Start(0));
        Assert.Same(engine, AdRuntime.Engine);
        // Both texts must be in the same entry, so the banner line itself has to carry the
        // retention day, which is 0 on a first launch.
        Assert.Contains(lines, l => l.Message.Contains("================== Quorvale 3.0.24 ==================") && l.Message.Contains("Retention: 0"));
        var sdk = AdRuntime.Sdk!;
        Assert.Equal("mk-env-0042", sdk.SdkKey);
        Assert.True(sdk.HasUserConsent);
        Assert.False(sdk.DoNotSell);
        Assert.True(AdsManager.HAS_USER_CONSENT);
        Assert.Equal("1---", AdsManager.US_PRIVACY_STRING);
        Assert.Equal(AdUnitLevel.Default, QuorvaleSettings.Instance!.adSettings.rewardedAdUnitLevel);

        engine.RunFrames(2); // the SDK reports ready
        Assert.True(Quorvale.isInitialized);
        // The manual clock moves only when advanced, so timed creation of the ads needs this loop:
        // six steps of 1, each followed by one frame that can act on it.
        for (int i = 0; i < 6; i++) { clock.Advance(1); engine.RunFrames(1); }
        Assert.NotNull(AdsManager.InterstitialAd);
        Assert.NotNull(AdsManager.RewardedAd);
        Assert.True(AdsManager.IsRewardedReady());
        Assert.Equal("2026-01-01", engine.Prefs.GetString(Retention.LAST_LAUNCH_DATE));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_sample_reward_button_offers_a_rewarded_ad_and_rewards_a_full_watch(bool watch)
    {
        Button? button = null;
        using var bed = new AdsBed(scene: b =>
        {
            var ui = b.Object("UI");
            b.Add<Canvas>(ui);
            button = b.Add<Button>(b.Object("RewardButton", default, ui.transform));
            b.Add<RewardVideoManager>(b.Object("Rewards"), r => r.rewardedAdButton = button);
        });
        bed.Settle(1);
        // The button stays off until a rewarded ad exists and has loaded, which the CreateRewarded
        // call and the Settle after it bring about.
        Assert.False(button!.interactable);
        AdsManager.CreateRewarded();
        bed.Settle();
        Assert.True(button.interactable);

        button.Click();
        Assert.NotNull(bed.Sdk.Current);
        if (watch) bed.Sdk.CompleteShow(); else bed.Sdk.CloseEarly();
        bed.Settle();
        // Both rows end the show, but only the full watch may log the reward. Counting instead of
        // searching also catches a reward paid twice.
        Assert.Equal(watch ? 1 : 0, bed.Lines.Count(l => l == "Player receives reward"));
    }

    [Fact]
    public void No_log_line_ever_carries_a_configured_id_or_key()
    {
        var keys = new Dictionary<string, string>
        {
            ["QUORVALE_MEDIATION_KEY"] = "MEDIATION-KEY-Zq81",
            ["QUORVALE_ATTRIBUTION_API_KEY"] = "thornvey_ab12cd34",
            ["QUORVALE_ATTRIBUTION_SECRET_KEY"] = "SECRET-77aa99bb",
            ["QUORVALE_BACKUP_AOS_IS_AdUnitID"] = "BACKUP-IS-0001",
            ["QUORVALE_TEST_AudioLogoKey"] = "TEST-AUDIO-KEY-55",
        };
        using var bed = new AdsBed(configure: a =>
        {
            a.adInitializationOrder = AdInitializationOrder.Inter_Reward_Banner;
            a.AOS_HeaderBidding_AppID = "HB-APP-3141";
            a.AOS_HeaderBidding_IS_SlotID = "HB-IS-SLOT-2718";
            a.AOS_HeaderBidding_RV_SlotID = "HB-RV-SLOT-1618";
            a.AOS_HeaderBidding_BN_SlotID = "HB-BN-SLOT-1414";
            a.AOS_AudioLogoApiKey = "AUDIO-LOGO-KEY-9";
            a.AOS_InSceneAdApiKey = "IN-SCENE-KEY-8";
        });
        AdRuntime.Environment = n => keys.GetValueOrDefault(n);
        // The thrown message holds a unit id and the mediation key, so exception text becomes one
        // of the ways a secret could reach the log. The check for "refused with key ***" further
        // down proves that this path really ran and was masked.
        AdTypeFactories.Banner = () => throw new InvalidOperationException($"unit {AdsBed.BnSecond} refused with key {Keys.QUORVALE_MEDIATION_KEY}");
        // One failed load each for a second-level and a primary unit makes the failure messages
        // part of the searched log too.
        bed.Sdk.Script(AdsBed.IsSecond).FailNextLoads = 1;
        bed.Sdk.Script(AdsBed.RvPrimary).FailNextLoads = 1;

        Quorvale.Initialize(true);
        bed.Settle();
        for (int i = 0; i < 10; i++) bed.Pass(1);
        bed.Sdk.Script(AdsBed.RvSecond).FailNextLoads = 1;
        AdsManager.ChangeAdUnitLevel(AdType.Rewarded, AdUnitLevel.Default);
        for (int i = 0; i < 30; i++) bed.Pass(1);
        bed.Clock.Monotonic = 500;
        AdsManager.ShowInterstitial();
        bed.Sdk.CompleteShow();
        bed.Settle();
        AdsManager.ShowRewarded(() => { });
        bed.Sdk.CompleteShow();
        bed.Settle();
        AccessData.BackupSetup(RuntimePlatform.Android);
        AccessData.TestSetup();
        // With all types disabled, the same calls take their refusing paths. Their results are
        // dropped, since they are made for the lines they may log.
        AdsManager.DisableAdType(AdType.All);
        AdsManager.ShowInterstitial();
        AdsManager.ShowRewarded(() => { });
        AdsManager.IsInterstitialReady();
        AdsManager.IsRewardedReady();
        AdsManager.GetTimeUntilNextInterstitial();
        AdsManager.ShowBanner();
        AdsManager.HideBanner();
        AdsManager.IsBannerReady();
        AdsManager.IsBannerDisplayed();
        bed.Settle();

        Assert.Contains(bed.World.Errors, e => e.Contains("refused with key ***"));
        var secrets = bed.Ad.ConfiguredValues().Concat(keys.Values).ToArray();
        // An ordinal substring match finds a secret inside a longer message as well, and keeping
        // the offending lines in a list lets a failing assert show them.
        var leaks = bed.Lines.Where(l => secrets.Any(s => l.Contains(s, StringComparison.Ordinal))).ToList();
        Assert.Empty(leaks);
    }
}
