/*
 * Checks a hand-built test panel against the ad layer: its button labels and enabled states, its
 * covering canvas and the calls its handlers make. Bed supplies a scene and a test bed; a test
 * then changes the ad state through the bed, or calls a panel handler directly as a click would.
 * The bed has to settle before anything is read, because the panel's labels and buttons follow the
 * ad state only as the scene runs. Results are read from the scene objects, the bed's log lines or
 * the recorded attribution events.
 */
using Thornvey.Ads.Glue;
using Thornvey.Ads.Publisher;

namespace Thornvey.Tests.Ads.Glue;

/// <summary>
/// xUnit runs the tests of one collection one after another. That matters here because AdsManager
/// and AdRuntime hold static state, which parallel tests would overwrite for each other.
/// </summary>
[Collection("Ads")]
public sealed class TestPanelTests
{
    private sealed class Panel
    {
        public TesselarkTestScript Script = null!;
        public GameObject BadCanvas = null!;

        public static Button LabelledButton(SceneBuilder b, string name)
        {
            var go = b.Object(name);
            // The text sits on a child object because State finds it with GetComponentInChildren.
            b.Add<Text>(b.Object("Label", parent: go.transform));
            return b.Add<Button>(go);
        }

        public void Build(SceneBuilder b)
        {
            b.Add<Camera>(b.Object("Main Camera")).gameObject.tag = "MainCamera";
            var canvas = b.Object("Canvas");
            b.Add<Canvas>(canvas);
            // Starts inactive, so finding it active later shows that the panel raised it.
            BadCanvas = b.Object("BigBadCanvas", parent: canvas.transform, active: false);
            var anchor = b.Add<Image>(b.Object("LogoAnchor", parent: canvas.transform));
            var init = LabelledButton(b, "Init");
            var isb = LabelledButton(b, "IS");
            var rv = LabelledButton(b, "RV");
            var show = LabelledButton(b, "ShowBN");
            var hide = LabelledButton(b, "HideBN");
            var bad = BadCanvas;
            // The panel's references are filled in the callback given to Add, so the objects they
            // point to have to be built first.
            Script = b.Add<TesselarkTestScript>(b.Object("Panel"), c =>
            {
                c._bigBadCanvas = bad;
                c._audioLogoAnchor = anchor;
                c._initializeAdsManagerButton = init;
                c._showInterstitialButton = isb;
                c._showRewardedButton = rv;
                c._showBannerButton = show;
                c._hideBannerButton = hide;
            });
        }

        public (string, bool) State(Button b) => (b.GetComponentInChildren<Text>()!.text, b.interactable);
    }

    private static (GlueBed, Panel) Bed(int interval = 30)
    {
        var panel = new Panel();
        // With the banner not shown on load, a test decides itself when one is created and shown.
        // The interval is the number of seconds the interstitial button counts down.
        var bed = new GlueBed(scene: panel.Build, configure: a => { a.interstitialInterval = interval; a.showBannerOnLoad = false; });
        PublisherAdTypes.Register();
        return (bed, panel);
    }

    /// <summary>
    /// The label shows the interval less the clock, to two decimals: 30 - 17.5 gives 12.50 and 30 -
    /// 29.99 gives 0.01. At exactly 30 the button is already enabled. The first row creates no ad,
    /// so the loading label wins over the countdown.
    /// </summary>
    [Theory]
    [InlineData(false, 0.0, "Loading Interstitial..", false)]
    [InlineData(true, 17.5, "Waiting for 12.50 seconds..", false)]
    [InlineData(true, 29.99, "Waiting for 0.01 seconds..", false)]
    [InlineData(true, 30.0, "Show Interstitial", true)]
    [InlineData(true, 45.0, "Show Interstitial", true)]
    public void The_interstitial_button_follows_readiness_and_the_interval(bool created, double now, string label, bool enabled)
    {
        var (bed, panel) = Bed();
        using var _ = bed;
        if (created) bed.Ads.CreateLoaded(AdType.Interstitial);
        bed.Ads.Clock.Monotonic = now;
        bed.Ads.Settle(1);
        Assert.Equal((label, enabled), panel.State(panel.Script._showInterstitialButton));
    }

    [Fact]
    public void Rewarded_and_banner_buttons_follow_the_facade()
    {
        var (bed, panel) = Bed();
        using var _ = bed;
        var s = panel.Script;
        bed.Ads.Settle(1);
        Assert.Equal(("Loading Rewarded..", false), panel.State(s._showRewardedButton));
        Assert.Equal((false, false), (s._showBannerButton.interactable, s._hideBannerButton.interactable));

        bed.Ads.CreateLoaded(AdType.Rewarded);
        Assert.True(AdsManager.CreateBanner());
        bed.Ads.Settle(1);
        Assert.Equal(("Show Rewarded", true), panel.State(s._showRewardedButton));
        // A created banner is still hidden, so just the show button is enabled. Ads_ShowBN below
        // swaps the pair.
        Assert.Equal((true, false), (s._showBannerButton.interactable, s._hideBannerButton.interactable));

        s.Ads_ShowBN();
        bed.Ads.Settle(1);
        Assert.Equal((false, true), (s._showBannerButton.interactable, s._hideBannerButton.interactable));
        Assert.Contains(bed.Lines, l => l.EndsWith("REWARED IS READY"));
    }

    [Fact]
    public void The_covering_canvas_is_up_exactly_while_a_fullscreen_ad_is_and_handlers_fire_once()
    {
        var (bed, panel) = Bed();
        using var _ = bed;
        bed.Ads.Settle(1);
        bed.Ads.CreateLoaded(AdType.Rewarded);

        panel.Script.Ads_ShowRV();
        bed.Ads.Settle();
        Assert.True(panel.BadCanvas.activeSelf);
        // Assert.Single fails on two matches as well as on none, so a handler subscribed twice
        // would be caught here.
        Assert.Single(bed.Lines, l => l.EndsWith("SHOW LOADING CANVAS"));

        bed.Ads.Sdk.CompleteShow();
        bed.Ads.Settle();
        Assert.Contains(bed.Lines, l => l.EndsWith("-- Your Reward --"));
        Assert.False(panel.BadCanvas.activeSelf);
        Assert.Single(bed.Lines, l => l.EndsWith("HIDE LOADING CANVAS"));
    }

    [Fact]
    public void Initialising_from_the_panel_retires_its_button_and_the_camera_reaches_the_in_scene_sdk()
    {
        var (bed, panel) = Bed();
        using var _ = bed;
        bed.Ads.Settle(1);
        Assert.Same(bed.Engine.MainCamera, AdRuntime.InSceneAds!.MainCamera);

        panel.Script.Ads_InitializeAdsManager();
        // Ten steps of one second give the initialisation started by the handler time to finish
        // and create the interstitial.
        for (int i = 0; i < 10; i++) bed.Ads.Pass(1);
        Assert.NotNull(AdsManager.InterstitialAd);
        Assert.Equal(("Ads Manager Initialized", false), panel.State(panel.Script._initializeAdsManagerButton));
    }

    /// <summary>
    /// Stage 10 sends a milestone and stage 15 sends none, so the second row expects an empty event
    /// list.
    /// </summary>
    [Theory]
    [InlineData(10, "Stage10")]
    [InlineData(15, null)]
    public void Stage_buttons_reach_the_event_tracker(int stage, string? sent)
    {
        var (bed, panel) = Bed();
        using var _ = bed;
        bed.Ads.Settle(1);
        panel.Script.Events_ClearStage(stage);
        var names = AdRuntime.Attribution!.Events;
        if (sent is null) Assert.Empty(names);
        else Assert.Contains(sent, names);
    }
}
