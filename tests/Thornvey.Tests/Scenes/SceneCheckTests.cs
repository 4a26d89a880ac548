using System.Numerics;
using Thornvey.Platform;

namespace Thornvey.Tests.Scenes;

/// <summary>A scene with a broken reference or a short list fails its load with one line and leaves the current scene in place.</summary>
public class SceneCheckTests
{
    /// <summary>Would throw deep in its creation step without the load-time check.</summary>
    public sealed class Follower : Component
    {
        [Required] public GameObject target = null!;
        protected internal override void Awake() => _ = target.name.Length;
    }

    public sealed class Patrol : Component
    {
        [Required(3)] public List<Transform> spots = new();
        protected internal override void Awake() => _ = spots[2].position;
    }

    private sealed class FixtureScene(string name, int index, Action<SceneBuilder> build) : SceneDefinition
    {
        public override string Name => name;
        public override int BuildIndex => index;
        public override void Build(SceneBuilder b) => build(b);
    }

    public static TheoryData<string, string, string> BrokenScenes() => new()
    {
        { "missing reference", "Wolf", "target" },
        { "list too short", "Guard", "spots" },
    };

    private static void BuildBroken(SceneBuilder b, string fault)
    {
        var spot1 = b.Object("Spot1", new Vector3(1, 0, 0));
        var spot2 = b.Object("Spot2", new Vector3(2, 0, 0));
        if (fault == "missing reference")
        {
            b.Add<Follower>(b.Object("Wolf"));
            b.Add<Patrol>(b.Object("Guard"), p => p.spots = new() { spot1.transform, spot2.transform, spot1.transform });
        }
        else
        {
            b.Add<Follower>(b.Object("Wolf"), f => f.target = spot1);
            b.Add<Patrol>(b.Object("Guard"), p => p.spots = new() { spot1.transform, spot2.transform });
        }
    }

    [Theory]
    [MemberData(nameof(BrokenScenes))]
    public void Broken_scene_fails_with_one_line_naming_object_and_field(string fault, string objectName, string field)
    {
        var engine = new Engine(new EngineOptions { ProfileFolder = null, Clock = new ManualClock(), RunLoadHooks = false });
        var errors = new List<string>();
        engine.Log.AddSink(e => { if (e.Level >= LogLevel.Error) errors.Add(e.Message); });
        engine.SceneManager.Register(new FixtureScene("Meadow", 20, b => b.Object("Flower")));
        engine.SceneManager.Register(new FixtureScene("Broken", 21, b => BuildBroken(b, fault)));
        Assert.True(engine.Start(20));

        engine.SceneManager.LoadScene(21);
        engine.RunFrames(2);

        var problem = Assert.Single(engine.SceneManager.LastLoadProblems);
        Assert.Contains($"'{objectName}'", problem);
        Assert.Contains($"'{field}'", problem);
        Assert.Contains(problem, errors);
        Assert.Equal("Meadow", engine.SceneManager.ActiveScene!.name);
        Assert.NotNull(engine.FindByName("Flower"));
        Assert.Equal(0, engine.ExceptionCount);
    }
}
