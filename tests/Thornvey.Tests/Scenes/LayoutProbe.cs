using Thornvey.Scenes;

namespace Thornvey.Tests.Scenes;

/// <summary>A level scene loaded once for the layout checks: its objects by name, walks across it, and the clearance rule.</summary>
internal sealed class LayoutProbe(int scene)
{
    private readonly Lazy<Engine> engine = new(() =>
    {
        var e = new Engine(new EngineOptions { ProfileFolder = null, Clock = new ManualClock(), RunLoadHooks = false });
        SceneCatalog.RegisterAll(e);
        Assert.True(e.Start(scene), string.Join("\n", e.SceneManager.LastLoadProblems));
        return e;
    });

    public Engine Engine => engine.Value;

    public GameObject Named(string n)
        => Engine.SceneManager.LiveScenes().SelectMany(s => s.AllObjects()).FirstOrDefault(o => o.name == n)
           ?? throw new InvalidOperationException($"no {n} in scene {scene}");

    private static IEnumerable<Transform> Below(Transform t) => t.Children.SelectMany(c => Below(c).Prepend(c));

    /// <summary>Where the parts of an object whose names hold <paramref name="part"/> stand (a path's points).</summary>
    public List<Vector3> Children(string n, string part = "Point")
        => Below(Named(n).transform).Where(t => t.name.Contains(part, StringComparison.Ordinal)).Select(t => t.position).ToList();

    public static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z));

    /// <summary>Points a metre apart along a straight walk.</summary>
    public static IEnumerable<Vector3> Way(Vector3 from, Vector3 to)
    {
        int n = (int)Flat(from, to) + 1;
        for (int i = 0; i <= n; i++) yield return Vector3.Lerp(from, to, i / (float)n);
    }

    /// <summary>No point of the danger comes nearer than <paramref name="clearance"/> to a point of the place.</summary>
    public static void AssertClear(string danger, List<Vector3> from, string place, List<Vector3> to, float clearance)
    {
        Assert.NotEmpty(from);
        Assert.NotEmpty(to);
        float nearest = from.SelectMany(a => to.Select(b => Flat(a, b))).Min();
        Assert.True(nearest >= clearance, $"the {danger} comes within {nearest:F1} m of the {place}; it should stay {clearance:F1} m off");
    }
}
