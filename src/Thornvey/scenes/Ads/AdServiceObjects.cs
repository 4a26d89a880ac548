using Thornvey.Ads.Glue;
using Thornvey.Ads.Publisher;
using Thornvey.Platform.Ads;
using Thornvey.Scenes.Common;

namespace Thornvey.Scenes.Ads;

/// <summary>
/// Where the service components stand. The boot scene holds the ones that run once per start; every level scene
/// holds the audio-logo anchor, the rate button, the sample interstitial hook, an in-scene ad starter for its own
/// camera and a swaying signpost. The publisher's test panel joins a level scene only behind the developer switch.
/// </summary>
public static class AdServiceObjects
{
    /// <summary>Set to 1 in the environment to put the publisher's test panel into every level scene.</summary>
    public const string TestPanelSwitch = "THORNVEY_AD_TEST_PANEL";

    public static bool TestPanelEnabled => AdRuntime.Environment(TestPanelSwitch)?.Trim() == "1";

    public static void Boot(SceneBuilder b)
    {
        b.Add<analyticsInit>(b.Object("analyticsInit"));
        b.Add<mediationInit>(b.Object("mediationInit"));
    }

    /// <param name="camera">the level's main camera, which its in-scene ads look through</param>
    /// <param name="signpostAt">where the swaying signpost stands (on the ground)</param>
    /// <param name="sceneStarter">start in-scene ads with the scene's main camera instead of a set one</param>
    public static void Level(SceneBuilder b, Camera camera, Vector3 signpostAt, bool sceneStarter = false)
    {
        var canvas = LevelUi.Canvas(b, "AdServicesCanvas", 45);

        // Invisible: the audio logo is drawn by its SDK in this rectangle.
        var anchor = LevelUi.Panel(b, canvas, "AudioLogoAnchor", new Vector2(1f, 0.5f), new Vector2(-30, 80), new Vector2(120, 120), new Color(0, 0, 0, 0));
        b.Add<AudioLogoAnchor>(anchor.gameObject, a => a._anchor = AudioLogoScreenPosition.CenterRight);

        var rate = b.Add<RateUsManager>(b.Object("RateUsManager", default, canvas.transform));
        var rateButton = LevelUi.Button(b, canvas, "RateUsButton", "Rate us", new Vector2(-30, 30), new Vector2(200, 70), LevelUi.PanelColor, rate, nameof(RateUsManager.rate));
        rateButton.anchor = rateButton.pivot = new Vector2(1f, 0f);

        b.Add<InterstitialManager>(b.Object("InterstitialManager"));
        if (sceneStarter) b.Add<inSceneAdInit>(b.Object("inSceneAdInit"));
        else b.Add<InitializeInSceneAdSDK>(b.Object("InitializeInSceneAdSDK"), s => s.GameCamera = camera);

        Signpost(b, signpostAt, rateButton);
        if (TestPanelEnabled) TestPanel(b, anchor);
    }

    /// <summary>The swaying signpost; a tap on it in the world is a tap on the rate-us button.</summary>
    private static void Signpost(SceneBuilder b, Vector3 at, Button rateButton)
    {
        // The tap area stands still beside the swaying post, so its collider never has to follow the sway.
        var tap = b.Object("SignpostWorldButton", at + new Vector3(0.3f, 1.4f, 0));
        tap.layer = Layers.WorldButton;
        b.Add<BoxCollider>(tap, c => { c.isTrigger = true; c.size = new Vector3(1.8f, 1.6f, 0.8f); });
        b.Add<WorldButton>(tap, w => w.theButton = rateButton);

        var post = b.Object("SwayingSignpost", at);
        var wood = Shapes.Paint("SignpostWood", new Color(0.45f, 0.32f, 0.20f));
        var board = Shapes.Paint("SignpostBoard", new Color(0.86f, 0.36f, 0.22f));
        Shapes.Part(b, post.transform, "Pole", PrimitiveShape.Cylinder, new Vector3(0, 1f, 0), new Vector3(0.15f, 2f, 0.15f), wood);
        Shapes.Part(b, post.transform, "Board", PrimitiveShape.Box, new Vector3(0.6f, 1.8f, 0), new Vector3(1.2f, 0.5f, 0.08f), board);
        b.Add<Rotate>(post);
    }

    private static void TestPanel(SceneBuilder b, Image audioLogoAnchor)
    {
        var canvas = LevelUi.Canvas(b, "TesselarkTestCanvas", 60);
        var cover = LevelUi.Panel(b, canvas, "BigBadCanvas", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-0.001f, -0.001f),
            new Color(0, 0, 0, 0.6f), active: false, blocks: true);
        LevelUi.Label(b, cover.gameObject, "BigBadCanvasText", "Loading ad..", 48f);

        var panel = LevelUi.Panel(b, canvas, "TestPanel", new Vector2(1f, 0.5f), new Vector2(-20, 0), new Vector2(470, 560), LevelUi.PanelColor);
        var script = b.Add<TesselarkTestScript>(panel.gameObject, t => t._audioLogoAnchor = audioLogoAnchor);
        float y = 230;
        Button Row(string name, string caption, string method)
        {
            var button = LevelUi.Button(b, panel.gameObject, name, caption, new Vector2(0, y), new Vector2(440, 56), LevelUi.AdColor, script, method);
            y -= 64;
            return button;
        }
        script._bigBadCanvas = cover.gameObject;
        script._initializeAdsManagerButton = Row("InitializeAdsManagerButton", "Initialize Ads Manager", nameof(TesselarkTestScript.Ads_InitializeAdsManager));
        script._showInterstitialButton = Row("ShowInterstitialButton", "Show Interstitial", nameof(TesselarkTestScript.Ads_ShowIS));
        script._showRewardedButton = Row("ShowRewardedButton", "Show Rewarded", nameof(TesselarkTestScript.Ads_ShowRV));
        script._showBannerButton = Row("ShowBannerButton", "Show Banner", nameof(TesselarkTestScript.Ads_ShowBN));
        script._hideBannerButton = Row("HideBannerButton", "Hide Banner", nameof(TesselarkTestScript.Ads_HideBN));
        Row("SetAudioLogoPosButton", "Audio logo: centre", nameof(TesselarkTestScript.Ads_SetAudioLogoPos));
        Row("ShowAudioLogoButton", "Show Audio Logo", nameof(TesselarkTestScript.Ads_ShowAudioLogo));
        Row("HideAudioLogoButton", "Hide Audio Logo", nameof(TesselarkTestScript.Ads_HideAudioLogo));
    }
}
