using Thornvey.Ads.Publisher;

namespace Thornvey.Scenes;

/// <summary>
/// The publisher's splash: its logo on a dark screen while a short animation plays; the animation's end passes to
/// the game scene named in the publisher settings. In the build, but not first: the boot scene stays index 0.
/// </summary>
public sealed class SplashScene : SceneDefinition
{
    /// <summary>Seconds the logo stays before the game scene loads.</summary>
    public const float LogoSeconds = 2.5f;
    public const string AnimationState = "ShowLogo";

    public override string Name => "Splash";
    public override int BuildIndex => SceneCatalog.Splash;
    public override IReadOnlyList<SceneNeed> Needs => SceneNeeds.For(BuildIndex);

    public override void Build(SceneBuilder b)
    {
        var cam = b.Object("Main Camera", new Vector3(0, 1, -10));
        cam.tag = "MainCamera";
        b.Add<Camera>(cam, c => { c.fieldOfView = 60f; c.farClipPlane = 100f; c.backgroundColor = new Color(0.06f, 0.06f, 0.08f); });

        var canvas = LevelUi.Canvas(b, "SplashCanvas", 100);
        LevelUi.Panel(b, canvas, "Backdrop", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-0.001f, -0.001f), new Color(0.06f, 0.06f, 0.08f, 1f));

        var animation = b.Object("SplashAnimation", default, canvas.transform);
        b.Add<Animator>(animation, a => a.controller = new AnimatorController("Splash")
            .State(AnimationState, LogoSeconds, loop: false)
            .Event(AnimationState, 1f, nameof(SplashScreenAnimationDelegate.OnAnimationComplete)));
        b.Add<SplashScreenAnimationDelegate>(animation);

        var logo = b.Object("CompanyLogo", default, animation.transform);
        b.Add<Image>(logo, i => { i.size = new Vector2(560, 220); i.color = new Color(0.86f, 0.36f, 0.22f, 1f); });
        b.Add<SplashScreen>(logo, s => s._settings = QuorvaleSettings.Instance);
        LevelUi.Label(b, logo, "CompanyName", "QUORVALE", 84f);
        LevelUi.Label(b, canvas, "Presents", "presents", 36f, new Vector2(0, -170), new Vector2(400, 60));
    }
}
