/*
 * Loads a deliberately broken scene over a running one and checks that the load is refused before
 * the broken components wake. BrokenScenes names the fault, BuildBroken leaves just that one field
 * wrong, and the test reads the result from the scene manager, the log and the exception count.
 * Both components use their fields in Awake, so a check that came too late would show up as an
 * exception.
 */
namespace Thornvey.Tests.Scenes;

/// <summary>A scene with a broken reference or a short list fails its load with one line and leaves the current scene in place.</summary>
public class SceneCheckTests
{
    /// <summary>Would throw deep in its creation step without the load-time check.</summary>
    public sealed class Follower : Component
    {
        [Required] public GameObject target = null!;
        protected override void Awake() => _ = target.name.Length;
    }

    public sealed class Patrol : Component
    {
        /// <summary>
        /// Awake reads index 2, so three entries are the least that work; the broken scene supplies
        /// two.
        /// </summary>
        [Required(3)] public List<Transform> spots = new();
        protected override void Awake() => _ = spots[2].position;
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
            // Here target is bound, so the short list is the only thing left to report.
            b.Add<Follower>(b.Object("Wolf"), f => f.target = spot1);
            b.Add<Patrol>(b.Object("Guard"), p => p.spots = new() { spot1.transform, spot2.transform });
        }
    }

    [Theory]
    [MemberData(nameof(BrokenScenes))]
    public void Broken_scene_fails_with_one_line_naming_object_and_field(string fault, string objectName, string field)
    {
        var world = new TestWorld(b => b.Object("Flower"), buildIndex: 20).Start(20);
        var engine = world.Engine;
        engine.SceneManager.Register(new LambdaScene("Broken", 21, b => BuildBroken(b, fault)));

        engine.SceneManager.LoadScene(21);
        engine.RunFrames(2);

        var problem = Assert.Single(engine.SceneManager.LastLoadProblems);
        Assert.Contains($"'{objectName}'", problem);
        Assert.Contains($"'{field}'", problem);
        // Compares whole messages, so the log must carry exactly the line kept in
        // LastLoadProblems.
        Assert.Contains(problem, world.Errors);
        Assert.Equal("Test", engine.SceneManager.ActiveScene!.name);
        Assert.NotNull(engine.FindByName("Flower"));
        Assert.Equal(0, engine.ExceptionCount);
    }
}
