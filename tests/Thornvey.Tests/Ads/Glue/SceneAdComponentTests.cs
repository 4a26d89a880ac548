/*
 * Checks three small scene components: the starters of the in-scene ad SDK, the interstitial
 * request at the end of a stage, and the swaying Rotate. Each test builds a scene with just the
 * objects it needs, runs frames so the components start, and reads the result from the SDK or the
 * transform.
 */
using Thornvey.Ads.Glue;
using Thornvey.Ads.Publisher;
using Thornvey.Platform.Ads;

namespace Thornvey.Tests.Ads.Glue;

[Collection("Ads")]
public sealed class SceneAdComponentTests
{
    private static readonly InSceneUserData NotKnown = new(InSceneAgeSegment.Unknown, InSceneGender.Unknown);

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)] // an editor-set camera wins over the main camera
    public void Scene_starters_run_the_in_scene_sdk_with_unknown_user_data_on_a_camera(bool viaInitializer, bool ownCamera)
    {
        Camera main = null!, other = null!;
        InitializeInSceneAdSDK? init = null;
        using var bed = new GlueBed(scene: b =>
        {
            main = b.Add<Camera>(b.Object("Main Camera"));
            // The tag is what makes this the main camera, the one used when a starter has none of
            // its own.
            main.gameObject.tag = "MainCamera";
            other = b.Add<Camera>(b.Object("Other"));
            var go = b.Object("Starter");
            // The callback sets GameCamera while the scene is being built, before the component
            // starts and looks for a camera.
            if (viaInitializer) init = b.Add<InitializeInSceneAdSDK>(go, c => { if (ownCamera) c.GameCamera = other; });
            else b.Add<inSceneAdInit>(go);
        });
        bed.Ads.Settle(1);

        var sdk = AdRuntime.InSceneAds!;
        Assert.Equal((true, 1, NotKnown, ""), (sdk.IsRunning, sdk.StartCount, sdk.UserData, sdk.Extra));
        Assert.False(sdk.HasKey);
        Assert.Same(ownCamera ? other : main, sdk.MainCamera);
        // The initializer's own field must end up holding the camera in use, even when it began
        // empty.
        if (init is not null) Assert.Same(sdk.MainCamera, init.GameCamera);
    }

    [Fact]
    public void Stage_complete_asks_the_facade_for_an_interstitial()
    {
        InterstitialManager im = null!;
        using var bed = new GlueBed(scene: b => im = b.Add<InterstitialManager>(b.Object("IS")));
        bed.Ads.CreateLoaded(AdType.Interstitial);
        // Past the 30 second display interval, which would otherwise refuse the interstitial.
        bed.Ads.Clock.Monotonic = 100;
        im.OnStageComplete();
        Assert.NotNull(bed.Ads.Sdk.Current);
    }

    /// <summary>
    /// The yaw follows 60 * sin(t) degrees with t in seconds: at pi/6 that is 60 * 0.5 = 30, at
    /// 3pi/2 it is -60.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0.0)]
    [InlineData(Math.PI / 2, 60.0)]
    [InlineData(Math.PI, 0.0)]
    [InlineData(3 * Math.PI / 2, -60.0)]
    [InlineData(Math.PI / 6, 30.0)]
    public void Rotate_sways_about_the_vertical_axis(double seconds, double yaw)
    {
        Rotate r = null!;
        var world = new TestWorld(b => r = b.Add<Rotate>(b.Object("Sway", new Vector3(1, 2, 3)))).Start();
        float step = 1f / 120f;
        int frames = (int)Math.Round(seconds / step);
        // Stretches the step so that a whole number of frames fills the time: pi/2 gives 188
        // frames of about 0.00836 seconds. Zero frames would divide by zero, so that row keeps the
        // plain step.
        world.Frames(frames + 1, frames == 0 ? step : (float)(seconds / frames));

        var forward = Vector3.Transform(Vector3.UnitZ, r.transform.rotation);
        Assert.Equal(0, forward.Y, 4); // no pitch or roll
        // Reads the yaw from the turned forward vector: zero along +Z and positive towards +X. The
        // comparison below rounds to whole degrees.
        double turned = Math.Atan2(forward.X, forward.Z) * 180 / Math.PI;
        Assert.Equal(yaw, turned, 0);
    }
}
