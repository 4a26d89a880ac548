/*
 * Gives tests a small engine to drive by hand. TestWorld registers one LambdaScene, but nothing
 * loads until Start is called with the index of a registered scene; Frames then moves the engine
 * on, and Lines and Errors read what was logged. A Probe placed in a scene shows the order in
 * which its hooks ran.
 */
namespace Thornvey.Tests;

/// <summary>A headless engine with one scene built from a lambda, on a manual clock, logging to memory.</summary>
internal sealed class TestWorld
{
    public Engine Engine { get; }
    /// <summary>
    /// Also serves as the lock: the sink and Lines both take it, so no copy is made during a write.
    /// </summary>
    private readonly List<LogEntry> lines = new();
    /// <summary>A snapshot of the log: ad-layer workers may still be writing from their threads.</summary>
    public List<LogEntry> Lines { get { lock (lines) return lines.ToList(); } }
    public ManualClock Clock { get; } = new();

    public TestWorld(Action<SceneBuilder>? build = null, string? profile = null, int buildIndex = 1)
    {
        var log = new Logger { MinLevel = LogLevel.Debug };
        // Attached before the engine exists, so messages from its construction are kept too.
        log.AddSink(e => { lock (lines) lines.Add(e); });
        Engine = new Engine(new EngineOptions { Log = log, Clock = Clock, ProfileFolder = profile, RunLoadHooks = false });
        Engine.SceneManager.Register(new LambdaScene("Test", buildIndex, build ?? (_ => { })));
    }

    public TestWorld Start(int index = 1)
    {
        Assert.True(Engine.Start(index), string.Join("\n", Engine.SceneManager.LastLoadProblems));
        return this;
    }

    /// <summary>
    /// Each read takes a new snapshot, so a stored result won't show later errors.
    /// </summary>
    public IEnumerable<string> Errors => Lines.Where(l => l.Level >= LogLevel.Error).Select(l => l.Message);

    public void Frames(int n, float dt = 1f / 60f) => Engine.RunFrames(n, dt);
}

internal sealed class LambdaScene : SceneDefinition
{
    private readonly Action<SceneBuilder> build;
    public LambdaScene(string name, int index, Action<SceneBuilder> build) { Name = name; BuildIndex = index; this.build = build; }
    public override string Name { get; }
    public override int BuildIndex { get; }
    public override void Build(SceneBuilder b) => build(b);
}

/// <summary>Records its hook calls into a shared journal as "name:Hook".</summary>
internal class Probe : Component
{
    /// <summary>
    /// Give several probes the same list to see their hooks in one sequence; otherwise each keeps
    /// its own.
    /// </summary>
    public List<string> journal = new();
    public string label = "";
    /// <summary>
    /// A label of "a" gives "a:Awake"; an empty one falls back to name.
    /// </summary>
    private void Note(string hook) => journal.Add($"{(label.Length > 0 ? label : name)}:{hook}");
    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void OnDisable() => Note("OnDisable");
    protected override void Start() => Note("Start");
    protected override void Update() => Note("Update");
    protected override void LateUpdate() => Note("LateUpdate");
    protected override void FixedUpdate() => Note("FixedUpdate");
    protected override void OnDestroy() => Note("OnDestroy");
}
