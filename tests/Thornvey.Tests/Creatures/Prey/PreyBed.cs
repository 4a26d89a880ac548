using Thornvey.Creatures.Prey;
using Thornvey.Level;
using Thornvey.Scenes;
using Thornvey.Scenes.Common;
using Thornvey.Scenes.Creatures;

namespace Thornvey.Tests.Creatures.Prey;

/// <summary>
/// A headless scene with flat ground at <see cref="Height"/>, a player far to the south, optionally the lion level's
/// manager, and whatever the test adds: herds as the level scenes author them, or a bare mover on its own path.
/// </summary>
internal sealed class PreyBed
{
    public const float Height = 2f;
    public static readonly Vector3 FarPlayer = new(0, Height, -70);

    public Engine Engine { get; }
    private readonly List<LogEntry> lines = new();
    /// <summary>A snapshot of the log: ad-layer workers may still be writing from their threads.</summary>
    public List<LogEntry> Lines { get { lock (lines) return lines.ToList(); } }
    public Transform Player { get; private set; } = null!;
    public LevelGround Ground { get; private set; } = null!;
    public float GroundHeight { get; }

    public PreyBed(Action<PreyBed, SceneBuilder>? build = null, float ground = Height, bool lionManager = false, int seed = 12345, Vector3? player = null)
    {
        GroundHeight = ground;
        var log = new Logger { MinLevel = LogLevel.Debug };
        log.AddSink(e => { lock (lines) lines.Add(e); });
        Engine = new Engine(new EngineOptions { Log = log, Clock = new ManualClock(), ProfileFolder = null, RunLoadHooks = false, Seed = seed });
        Engine.SceneManager.Register(new LambdaScene("PreyBed", SceneCatalog.Lion, b =>
        {
            var cam = b.Object("Main Camera", new Vector3(0, 20, -90));
            cam.tag = "MainCamera";
            b.Add<Camera>(cam);
            Ground = LevelGround.Build(b, new GroundSpec
            {
                size = 160f, resolution = 33, baseHeight = ground, hillHeight = 0f, bumpHeight = 0f, ridgeHeight = 0f,
            });
            var p = b.Object("Player", player ?? new Vector3(FarPlayer.X, ground, FarPlayer.Z));
            Player = p.transform;
            if (lionManager) LionLevelObjects.Build(b, p);
            build?.Invoke(this, b);
        }));
        Assert.True(Engine.Start(SceneCatalog.Lion), string.Join("\n", Engine.SceneManager.LastLoadProblems));
    }

    public IEnumerable<string> Errors => Lines.Where(l => l.Level >= LogLevel.Error).Select(l => l.Message);

    public void Frames(int n = 1) => Engine.RunFrames(n);
    public void For(float seconds) => Engine.RunFor(seconds);
    public float Now => Engine.Time.time;

    public T Find<T>() where T : class => Engine.FindObjectOfType<T>(includeInactive: true)!;

    // ---- herds, as the level scenes author them ----

    public static HerdSpec Spec(HerdKind kind, int members = 4, Vector2? center = null) => new()
    {
        kind = kind,
        prey = kind switch
        {
            HerdKind.Deers => PreyBodies.Deer(),
            HerdKind.Ostriches => PreyBodies.Ostrich(),
            HerdKind.Buffalos => PreyBodies.Buffalo(),
            HerdKind.Preys => PreyBodies.Boar(),
            _ => PreyBodies.Zebra(),
        },
        center = center ?? Vector2.Zero,
        members = members,
        lion = true,
    };

    public PreyHerd Herd(SceneBuilder b, HerdSpec layout) => PreyHerds.Build(b, Ground, Player, layout);

    /// <summary>A bed with one herd; the herd and its members in list order.</summary>
    public static (PreyBed bed, PreyHerd herd) WithHerd(HerdSpec layout, bool lionManager = false, Vector3? player = null, int seed = 12345)
    {
        PreyHerd? herd = null;
        var bed = new PreyBed((t, b) => herd = t.Herd(b, layout), lionManager: lionManager, player: player, seed: seed);
        bed.Frames();
        return (bed, herd!);
    }

    public static List<PreyController> Members(PreyHerd h) => h switch
    {
        ZebrasManager z => z.zebraControllers,
        OstrichesManager o => o.ostrichControllers,
        BuffalosManager bu => bu.buffaloControllers,
        DeersManager d => d.deerControllers,
        PreysManager p => p.preyControllers,
        _ => throw new ArgumentException(h.GetType().Name),
    };

    public static PreySensor SensorOf(PreyController p) => p.GetComponentInChildren<PreySensor>()!;

    /// <summary>What a kill does to the herd's view of a member: its root is no longer tagged "Prey".</summary>
    public static void MarkDead(PreyController p) => p.gameObject.tag = GameObject.Untagged;

    public static void Sweep(PreyHerd h)
    {
        switch (h)
        {
            case ZebrasManager z: z.ZebraRemover(); break;
            case OstrichesManager o: o.OstrichRemover(); break;
            case BuffalosManager bu: bu.BuffaloRemover(); break;
            case DeersManager d: d.DeerRemover(); break;
            case PreysManager p: p.PreyRemover(); break;
        }
    }

    /// <summary>An attacker's trigger, as the player's or a grown child's attack trigger meets the herds.</summary>
    public Transform Attacker(Vector3 at, string tag = "PlayerAttacker")
    {
        var go = Engine.CreateObject("Attacker" + tag);
        go.tag = tag;
        go.layer = Layers.Trigger;
        go.transform.position = at;
        go.AddComponent(new SphereCollider { isTrigger = true, radius = 0.6f });
        return go.transform;
    }

    // ---- a bare mover ----

    /// <summary>A prey root with only its mover and animator, on the ground, with path points at (x, z) offsets.</summary>
    public static PreyController Mover(SceneBuilder b, Vector3 at, params (string name, Vector2 at)[] points)
    {
        var root = b.Object("Walker", at);
        root.tag = "Prey";
        b.Add<Animator>(root, a => a.controller = PreyHerds.Controller());
        var path = new List<Transform>();
        foreach (var (name, p) in points)
            path.Add(b.Object(name, new Vector3(at.X + p.X, at.Y, at.Z + p.Y)).transform);
        return b.Add<PreyController>(root, m => { m.GroundLayerMask = PreyHerds.GroundMask; m.targetPoints = path; });
    }

    public static PreyBed WithMover(out PreyController mover, Vector3 at, int seed = 12345, params (string, Vector2)[] points)
    {
        PreyController? m = null;
        var bed = new PreyBed((t, b) => m = Mover(b, at, points), seed: seed);
        bed.Frames();
        mover = m!;
        return bed;
    }
}

/// <summary>An eater: runs a corpse's bite on itself, as predators, vultures and the player do.</summary>
internal sealed class Eater : Component
{
    public void Bite(PreySensor corpse, bool warning) => StartCoroutine(corpse.ShineEffect(warning));
}
