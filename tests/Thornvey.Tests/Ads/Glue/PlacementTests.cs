/*
 * Starts the game's real scenes in a headless engine and checks that the ad and service components
 * are present and wired up. The theories pair scene indexes with component types or with the state
 * of the developer switch, and each row gets its own CatalogBed. The bed's constructor resets the
 * static AdRuntime, so an environment or a binding is set after it and before the scene starts.
 */
using Thornvey.Ads.Glue;
using Thornvey.Ads.Publisher;
using Thornvey.Scenes;
using Thornvey.Scenes.Ads;

namespace Thornvey.Tests.Ads.Glue;

/// <summary>Each service component stands in the scene it belongs to.</summary>
[Collection("Ads")]
public sealed class PlacementTests
{
    private static readonly int[] Levels = { SceneCatalog.CrocMain, SceneCatalog.Lion, SceneCatalog.Bear, SceneCatalog.CrocSide };

    /// <summary>
    /// Gives 25 rows: four for Boot, five for each of the four levels, and the banner manager for
    /// Bear alone. CrocSide differs from the other levels in its in-scene ad starter.
    /// </summary>
    public static TheoryData<int, Type> Placed()
    {
        var d = new TheoryData<int, Type>();
        foreach (var c in new[] { typeof(Rev), typeof(notifManager), typeof(analyticsInit), typeof(mediationInit) }) d.Add(SceneCatalog.Boot, c);
        foreach (int s in Levels)
        {
            foreach (var c in new[] { typeof(AudioLogoAnchor), typeof(RateUsManager), typeof(InterstitialManager), typeof(Rotate) }) d.Add(s, c);
            d.Add(s, s == SceneCatalog.CrocSide ? typeof(inSceneAdInit) : typeof(InitializeInSceneAdSDK));
        }
        d.Add(SceneCatalog.Bear, typeof(BannerManager));
        return d;
    }

    [Theory]
    [MemberData(nameof(Placed))]
    public void Each_service_component_stands_in_its_scene(int scene, Type component)
    {
        using var bed = new CatalogBed();
        bed.Start(scene);
        // Compares the exact type, so a subclass of the expected component would not count.
        Assert.Contains(bed.Engine.FindObjectsOfType<Component>(), c => c.GetType() == component);
    }

    public static TheoryData<int, bool> Panel()
    {
        var d = new TheoryData<int, bool>();
        foreach (int s in Levels) { d.Add(s, false); d.Add(s, true); }
        return d;
    }

    [Theory]
    [MemberData(nameof(Panel))]
    public void The_test_panel_is_only_in_a_level_behind_the_developer_switch(int scene, bool switchedOn)
    {
        using var bed = new CatalogBed();
        // Only the panel's own switch gets an answer; any other variable reads as unset.
        AdRuntime.Environment = n => n == AdServiceObjects.TestPanelSwitch && switchedOn ? "1" : null;
        bed.Start(scene);
        bed.Engine.RunFrames(2);
        Assert.Equal(switchedOn, bed.Engine.FindObjectOfType<TesselarkTestScript>() is not null);
        Assert.Equal(0, bed.Engine.ExceptionCount);
    }

    [Fact]
    public void The_rate_button_in_scene_camera_and_signpost_of_a_level_work()
    {
        using var bed = new CatalogBed();
        // Bound before the scene starts, so that the in-scene SDK is there when the level's
        // starter hands it a camera.
        AdRuntime.Bind(bed.Engine);
        bed.Start(SceneCatalog.Lion);
        var rateButton = bed.Engine.FindByName("RateUsButton")!.GetComponent<Button>()!;
        var camera = bed.Engine.FindObjectOfType<InitializeInSceneAdSDK>()!.GameCamera;
        bed.Engine.RunFrames(2);

        Assert.Same(bed.Engine.MainCamera, camera);
        Assert.Same(camera, AdRuntime.InSceneAds!.MainCamera);
        rateButton.Click(); // on Android, the store's review
        bed.Engine.RunFrames(3);
        Assert.Equal(1, GlueServices.Store.Requests);
        Assert.Equal(1, GlueServices.Store.Launches);

        var post = bed.Engine.FindObjectOfType<Rotate>()!.transform;
        // Folds an angle from the 0 to 360 range into a signed one, so 350 becomes -10 and a swing
        // to either side is measured from zero.
        float yaw = post.eulerAngles.Y > 180f ? post.eulerAngles.Y - 360f : post.eulerAngles.Y;
        // The lower bound proves that the post has moved; the upper one is the 60 degree swing
        // plus room for rounding.
        Assert.InRange(MathF.Abs(yaw), 0.1f, 60.01f); // swaying
    }
}
