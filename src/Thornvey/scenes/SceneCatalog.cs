namespace Thornvey.Scenes;

/// <summary>The scenes of the build, by build index: 0 boot, 1 crocodile main, 2 lion, 3 bear, 4 crocodile side, 5 the publisher's splash.</summary>
public static class SceneCatalog
{
    public const int Boot = 0, CrocMain = 1, Lion = 2, Bear = 3, CrocSide = 4, Splash = 5;

    public static IReadOnlyList<SceneDefinition> All() => new SceneDefinition[]
    {
        new BootScene(), new CrocMainScene(), new LionScene(), new BearScene(), new CrocSideScene(), new SplashScene(),
    };

    public static void RegisterAll(Engine engine)
    {
        foreach (var s in All()) engine.SceneManager.Register(s);
    }
}
