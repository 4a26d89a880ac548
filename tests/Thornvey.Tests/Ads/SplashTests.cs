/*
 * Runs the splash scene on an engine with the whole scene catalog registered and checks the logo,
 * how long it stays and where the scene leads. Names supplies the configured scene name, the scene
 * expected at the end and the expected error, if any. A name that is unknown or empty must leave
 * the splash active with an error line rather than an exception.
 */
using Thornvey.Ads.Publisher;
using Thornvey.Scenes;

namespace Thornvey.Tests.Ads;

/// <summary>The publisher's splash scene as the build carries it: logo from the settings, then the game scene by name.</summary>
[Collection("Ads")]
public sealed class SplashTests : IDisposable
{
    public void Dispose() => AdRuntime.Reset();

    public static TheoryData<string?, int, string?> Names() => new()
    {
        { null, SceneCatalog.CrocMain, null },          // the shipped settings: boot, which opens the first level
        { "Lion", SceneCatalog.Lion, null },
        { "Nowhere", SceneCatalog.Splash, "No scene named 'Nowhere' in the build" },
        { "", SceneCatalog.Splash, "Splash screen: the publisher settings name no game scene" },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void The_splash_shows_the_logo_then_passes_to_the_named_scene_or_stays_with_a_log_line(string? gameScene, int endsIn, string? error)
    {
        AdRuntime.Reset();
        // A null name leaves the shipped settings in place. The other cases use a different logo
        // name, which proves that the image follows the settings.
        if (gameScene is not null) QuorvaleSettings.Use(new QuorvaleSettings { gameSceneName = gameScene, companyLogo = "TestLogo" });
        var errors = new List<string>();
        var engine = new Engine(new EngineOptions { ProfileFolder = null, Clock = new ManualClock(), RunLoadHooks = false });
        engine.Log.AddSink(e => { if (e.Level >= Thornvey.Platform.LogLevel.Error) errors.Add(e.Message); });
        SceneCatalog.RegisterAll(engine);
        Assert.True(engine.Start(SceneCatalog.Splash), string.Join("\n", engine.SceneManager.LastLoadProblems));

        var logo = engine.FindObjectOfType<SplashScreen>()!;
        Assert.Equal(gameScene is null ? "QuorvaleLogo" : "TestLogo", logo._companyLogoImage!.sprite);
        // At 60 frames a second this stops 10 frames before the logo time ends. The 30 frames that
        // follow go about 20 past it, enough for the scene change.
        engine.RunFrames((int)(SplashScene.LogoSeconds * 60) - 10);
        Assert.Equal(SceneCatalog.Splash, engine.SceneManager.ActiveBuildIndex); // still showing the logo

        engine.RunFrames(30);
        Assert.Equal(endsIn, engine.SceneManager.ActiveBuildIndex);
        if (error is null) Assert.Empty(errors);
        else Assert.Contains(errors, e => e.Contains(error, StringComparison.Ordinal));
        Assert.Equal(0, engine.ExceptionCount);
    }
}
