/*
 * Gives physics tests a running engine, shapes to fill it and a recorder of contacts. The
 * constructor registers and starts one scene; Make creates objects, Box, Sphere and Ground build
 * on it, and Steps then advances the simulation. A ContactLog turns the contact callbacks of its
 * object into strings, which a test reads from calls or drains with Take.
 */
using System.Numerics;
using Thornvey.Platform;

namespace Thornvey.Tests.Physics;

/// <summary>A headless engine with one empty scene, stepped one fixed step per frame.</summary>
public sealed class PhysicsKit
{
    /// <summary>
    /// Passed to RunFrames as the frame time: 50 steps make one simulated second, so Steps(100) is
    /// two seconds.
    /// </summary>
    public const float Step = 0.02f;
    public Engine Engine { get; }

    private sealed class EmptyScene : SceneDefinition
    {
        private readonly Action<SceneBuilder>? build;
        public EmptyScene(Action<SceneBuilder>? build) { this.build = build; }
        public override string Name => "Test";
        public override int BuildIndex => 0;
        public override void Build(SceneBuilder b) => build?.Invoke(b);
    }

    public PhysicsKit(Action<SceneBuilder>? build = null)
    {
        Engine = new Engine(new EngineOptions { ProfileFolder = null, Clock = new ManualClock(), RunLoadHooks = false });
        Engine.SceneManager.Register(new EmptyScene(build));
        Assert.True(Engine.Start(0));
    }

    public PhysicsWorld Physics => Engine.Physics;

    /// <summary>Runs frames of one fixed step each.</summary>
    public void Steps(int n = 1) => Engine.RunFrames(n, Step);

    public GameObject Make(string name, Vector3 position, Transform? parent = null)
    {
        var go = Engine.CreateObject(name, parent);
        // Without a parent the position is in world space; with one it is relative to the parent,
        // so a child at (0, -1, 0) under a parent at height 8 sits at 7.
        if (parent is null) go.transform.position = position; else go.transform.localPosition = position;
        return go;
    }

    public T Box<T>(string name, Vector3 position, Vector3 size, bool trigger = false, int layer = 0, Transform? parent = null) where T : Component, new()
    {
        var go = Make(name, position, parent);
        go.layer = layer;
        // The collider goes on before T, so the shape is already there when T is attached. The
        // caller gets T and can reach the collider through GetComponent.
        go.AddComponent(new BoxCollider { size = size, isTrigger = trigger });
        return go.AddComponent<T>();
    }

    public SphereCollider Sphere(string name, Vector3 position, float radius, bool trigger = false, int layer = 0, Transform? parent = null)
    {
        var go = Make(name, position, parent);
        go.layer = layer;
        var c = new SphereCollider { radius = radius, isTrigger = trigger };
        go.AddComponent(c);
        return c;
    }

    /// <summary>A terrain whose corner is at <paramref name="corner"/>, with heights from a function of world x, z.</summary>
    public Terrain Ground(Vector3 corner, float size, Func<float, float, float> height, int resolution = 33, int layer = 0)
    {
        // The order counts: the object stands at its corner and the grid has its resolution and
        // size before Fill sets the heights, and the collider is added once the heights exist.
        var go = Make("Ground", corner);
        go.layer = layer;
        var t = go.AddComponent<Terrain>();
        t.resolution = resolution;
        t.sizeX = t.sizeZ = size;
        t.Fill(height);
        go.AddComponent<TerrainCollider>();
        return t;
    }
}

/// <summary>Writes every contact call it receives, as "kind other-name".</summary>
public sealed class ContactLog : Component
{
    public readonly List<string> calls = new();
    public Func<string, Collider, bool>? onCall;

    protected override void OnTriggerEnter(Collider other) => Note("enter", other);
    protected override void OnTriggerStay(Collider other) => Note("stay", other);
    protected override void OnTriggerExit(Collider other) => Note("exit", other);
    protected override void OnCollisionEnter(Collision c) => Note("hit", c.collider);
    protected override void OnCollisionExit(Collision c) => Note("leave", c.collider);

    private void Note(string kind, Collider other)
    {
        calls.Add(kind + " " + other.name);
        onCall?.Invoke(kind, other);
    }

    /// <summary>
    /// Empties the log as it returns it, so the next call covers only what came after; no contacts
    /// give an empty string.
    /// </summary>
    public string Take()
    {
        var s = string.Join(", ", calls);
        calls.Clear();
        return s;
    }
}
