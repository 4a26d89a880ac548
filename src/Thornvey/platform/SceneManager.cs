namespace Thornvey.Platform;

/// <summary>
/// Scenes by build index and by name. A load asked for during a frame happens after that frame.
/// A scene that fails its checks is not loaded: its problems are logged and the current scene stays.
/// </summary>
public sealed class SceneManager
{
    private readonly Engine engine;
    private readonly Dictionary<int, SceneDefinition> byIndex = new();
    private readonly Dictionary<string, SceneDefinition> byName = new(StringComparer.Ordinal);
    private int? pendingIndex;
    internal Scene? persistent;

    public Scene? ActiveScene { get; private set; }
    public int ActiveBuildIndex => ActiveScene?.buildIndex ?? -1;
    /// <summary>Problems of the last load that failed its checks.</summary>
    public IReadOnlyList<string> LastLoadProblems { get; private set; } = Array.Empty<string>();
    public int LoadCount { get; private set; }
    /// <summary>Wall time of the last successful load, from the build to the end of the activation calls.</summary>
    public double LastLoadMilliseconds { get; private set; }

    private static double Ms(long from, long to) => (to - from) * 1000.0 / System.Diagnostics.Stopwatch.Frequency;
    public event Action<Scene>? SceneLoaded;

    internal SceneManager(Engine engine) { this.engine = engine; }

    public void Register(SceneDefinition def)
    {
        byIndex[def.BuildIndex] = def;
        byName[def.Name] = def;
    }

    public IEnumerable<SceneDefinition> Scenes => byIndex.Values.OrderBy(d => d.BuildIndex);
    public bool HasScene(int index) => byIndex.ContainsKey(index);

    /// <summary>Asks for a scene by build index; it loads after the current frame.</summary>
    public void LoadScene(int buildIndex) => pendingIndex = buildIndex;

    public void LoadScene(string name)
    {
        if (byName.TryGetValue(name, out var d)) pendingIndex = d.BuildIndex;
        else engine.Log.Error($"No scene named '{name}' in the build; staying in the current scene");
    }

    public bool HasPendingLoad => pendingIndex.HasValue;

    internal void RunPendingLoad()
    {
        if (pendingIndex is not int i) return;
        pendingIndex = null;
        LoadNow(i);
    }

    /// <summary>Loads at once (start-up and tests); false when the scene is missing or fails its checks.</summary>
    public bool LoadNow(int buildIndex)
    {
        if (!byIndex.TryGetValue(buildIndex, out var def))
        {
            engine.Log.Error($"Scene {buildIndex} is not in the build; staying in the current scene");
            return false;
        }
        long t0 = System.Diagnostics.Stopwatch.GetTimestamp();
        var scene = new Scene(engine, def.Name, def.BuildIndex);
        try
        {
            def.Build(new SceneBuilder(scene));
        }
        catch (Exception e)
        {
            LastLoadProblems = new[] { $"Scene '{def.Name}' could not be built: {e.GetType().Name}: {e.Message}" };
            engine.Log.Error(LastLoadProblems[0]);
            return false;
        }
        long built = System.Diagnostics.Stopwatch.GetTimestamp();
        var validator = new SceneValidator(def.Name);
        validator.Check(scene, def.Needs);
        LastLoadProblems = validator.Problems.ToArray();
        if (validator.Problems.Count > 0)
        {
            foreach (var p in validator.Problems) engine.Log.Error(p);
            engine.Log.Error($"Scene '{def.Name}' not loaded: {validator.Problems.Count} problem(s)");
            return false;
        }
        long checkedAt = System.Diagnostics.Stopwatch.GetTimestamp();
        if (ActiveScene is not null) engine.UnloadScene(ActiveScene);
        ActiveScene = scene;
        LoadCount++;
        long unloaded = System.Diagnostics.Stopwatch.GetTimestamp();
        scene.GoLive();
        SceneLoaded?.Invoke(scene);
        long live = System.Diagnostics.Stopwatch.GetTimestamp();
        LastLoadMilliseconds = Ms(t0, live);
        engine.Log.Info($"Scene '{def.Name}' ({def.BuildIndex}) loaded in {LastLoadMilliseconds:0} ms " +
                        $"(build {Ms(t0, built):0}, checks {Ms(built, checkedAt):0}, unload {Ms(checkedAt, unloaded):0}, activation {Ms(unloaded, live):0})");
        return true;
    }

    /// <summary>Keeps an object (a root) alive across scene loads.</summary>
    public void DontDestroyOnLoad(GameObject go)
    {
        var root = go.transform.root.gameObject;
        persistent ??= new Scene(engine, "DontDestroyOnLoad", -1) { IsLive = true };
        if (root.scene == persistent) return;
        root.scene?.RemoveRoot(root);
        root.MoveToScene(persistent);
        persistent.AddRoot(root);
    }

    /// <summary>The live scenes: the active one and the one that holds the survivors.</summary>
    public IEnumerable<Scene> LiveScenes()
    {
        if (ActiveScene is not null) yield return ActiveScene;
        if (persistent is not null) yield return persistent;
    }
}
