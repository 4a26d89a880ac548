/*
 * Yields one case per catalog scene, each on a fresh engine from BenchEngine with the default
 * frame counts.
 */
using Thornvey.Platform;
using Thornvey.Scenes;

namespace Thornvey.Bench;

/// <summary>Every scene of the catalog, loaded and left to run on its own.</summary>
public sealed class SceneCases : IBenchCaseSource
{
    public IEnumerable<IBenchCase> Cases()
    {
        foreach (var s in SceneCatalog.All()) yield return new SceneCase(s.BuildIndex, s.Name);
    }

    private sealed class SceneCase(int buildIndex, string sceneName) : IBenchCase
    {
        public string Name => $"scene {buildIndex} {sceneName}";

        public Engine Setup()
        {
            var engine = BenchEngine.Create();
            SceneCatalog.RegisterAll(engine);
            // A scene that fails to load throws with its load problems, which the runner prints as
            // that case's failed row instead of timing it.
            if (!engine.Start(buildIndex))
                throw new InvalidOperationException(string.Join("; ", engine.SceneManager.LastLoadProblems));
            return engine;
        }
    }
}
