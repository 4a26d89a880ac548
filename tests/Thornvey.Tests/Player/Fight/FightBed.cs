using System.Reflection;
using Thornvey.Creatures;
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Scenes;

namespace Thornvey.Tests.Player.Fight;

public enum Beast { Lion, Croc, Bear }

/// <summary>
/// A level scene of one animal, stepped one fixed step (0.02 s) per frame, with small stand-ins for what the attacks
/// reach: creatures that record the blows they take, and an interaction trigger that starts blows as the real one does.
/// </summary>
internal sealed class FightBed
{
    public const float Step = 0.02f;

    public Beast Beast { get; }
    public Engine Engine { get; }
    private readonly List<LogEntry> lines = new();
    /// <summary>A snapshot of the log: ad-layer workers may still be writing from their threads.</summary>
    public List<LogEntry> Lines { get { lock (lines) return lines.ToList(); } }
    public Component Controller { get; }
    public IPlayerFighter Fighter => (IPlayerFighter)Controller;
    public FrontSensor Front { get; }
    public Animator Animator => Get<Animator>("animator");
    public Transform Body => Controller.transform;

    public FightBed(Beast beast, Func<SceneDefinition, SceneDefinition>? scene = null)
    {
        Beast = beast;
        var log = new Logger { MinLevel = LogLevel.Debug };
        log.AddSink(e => { lock (lines) lines.Add(e); });
        Engine = new Engine(new EngineOptions { Log = log, Clock = new ManualClock(), ProfileFolder = null, RunLoadHooks = false });
        var def = Definition(beast);
        Engine.SceneManager.Register(scene is null ? def : scene(def));
        Assert.True(Engine.Start(def.BuildIndex), string.Join("\n", Engine.SceneManager.LastLoadProblems));
        Frames(1);
        Controller = beast switch
        {
            Beast.Lion => Engine.FindObjectOfType<PlayerController>()!,
            Beast.Croc => Engine.FindObjectOfType<PlayerControllerCroc>()!,
            _ => Engine.FindObjectOfType<PlayerControllerBear>()!,
        };
        Front = Engine.FindObjectOfType<FrontSensor>()!;
    }

    public static SceneDefinition Definition(Beast beast) => beast switch
    {
        Beast.Lion => new LionScene(),
        Beast.Croc => new CrocMainScene(),
        _ => new BearScene(),
    };

    public void Frames(int n) => Engine.RunFrames(n, Step);

    /// <summary>Runs whole fixed steps for about that many seconds.</summary>
    public void Run(double seconds) => Frames((int)Math.Round(seconds / Step));

    public float Now => Engine.Time.time;

    public IEnumerable<string> Errors => Lines.Where(l => l.Level >= LogLevel.Error).Select(l => l.Message);

    // ---- the controller's own fields, by their names, as the other parts of the game address them ----

    public T Get<T>(string field) => (T)FieldOf(field).GetValue(Controller)!;
    public void Set(string field, object? value) => FieldOf(field).SetValue(Controller, value);
    private FieldInfo FieldOf(string field) => Controller.GetType().GetField(field)
        ?? throw new InvalidOperationException($"{Controller.GetType().Name} has no field '{field}'");

    public Collider Reach { get => Get<Collider>("secondCollider"); set => Set("secondCollider", value); }
    public List<GameObject> Pool => Get<List<GameObject>>("damageParticles");

    /// <summary>The blow the interaction trigger starts on a predator's sensor (the lion's name differs).</summary>
    public IEnumerator BlowAt(Transform danger) => Controller switch
    {
        PlayerController p => p.HitTheDanger(danger),
        PlayerControllerCroc c => c.HitTheEnemy(danger),
        PlayerControllerBear b => b.HitTheEnemy(danger),
        _ => throw new InvalidOperationException(),
    };

    public void SetEnemyTarget(Transform enemy)
    {
        switch (Controller)
        {
            case PlayerController p: p.SetEnemyTarget(enemy); break;
            case PlayerControllerCroc c: c.SetEnemyTarget(enemy); break;
            default: throw new InvalidOperationException("the bear has no fight stance");
        }
    }

    public GameManagerBear BearManager => Engine.FindObjectOfType<GameManagerBear>()!;

    // ---- stand-ins ----

    /// <summary>A creature's sensor: a trigger sphere with a tag, recording the blows it takes.</summary>
    public Victim Creature(string tag, Vector3 at, float radius = 0.4f)
    {
        var go = Engine.CreateObject(tag + "StandIn");
        go.tag = tag;
        go.transform.position = at;
        go.AddComponent(new SphereCollider { radius = radius, isTrigger = true });
        return go.AddComponent<Victim>();
    }

    /// <summary>An interaction trigger at a spot of its own, put in the controller's place for the fight's blows.</summary>
    public StandInReach StandInReach(Vector3 at, float radius = 1f)
    {
        var go = Engine.CreateObject("ReachStandIn");
        go.transform.position = at;
        var col = new SphereCollider { radius = radius, isTrigger = true };
        go.AddComponent(col);
        Reach = col;
        var r = go.AddComponent<StandInReach>();
        r.bed = this;
        return r;
    }

    /// <summary>A point straight ahead of the animal, far from its own triggers.</summary>
    public Vector3 Ahead(float metres) => Body.position + Body.forward * metres + MathX.Up;

    public string Clip(int i) => Get<List<AudioClip>>("audioClips")[i].name;
    public string? LastClip => Engine.Services.Audio.LastClip;
}

/// <summary>What a blow reached: which operation, when, from whom, how hard.</summary>
internal readonly record struct Struck(string how, float time, Transform attacker, float damage, bool fighter);

/// <summary>Stands in for the creatures' damage receivers; can die after some blows, as a real one does.</summary>
internal sealed class Victim : Component, IDangerTakesDamage, IReduceHealth, IVultureTakesDamage
{
    public readonly List<Struck> hits = new();
    /// <summary>Dies (drops its tag, takes the name "Dead") at this many blows; 0 never.</summary>
    public int diesAt;

    public void DangerTakesDamage(Transform attackerT, float damage, bool fighter) => Take("danger", attackerT, damage, fighter);
    public void DangerTakesDamage(Transform attackerT, float damage) => Take("vulture", attackerT, damage, false);
    public void ReduceHealth(Transform attackerT, float damage) => Take("enemy", attackerT, damage, false);

    private void Take(string how, Transform attacker, float damage, bool fighter)
    {
        if (diesAt > 0 && hits.Count >= diesAt) return;
        hits.Add(new Struck(how, Time.time, attacker, damage, fighter));
        if (diesAt > 0 && hits.Count >= diesAt)
        {
            tag = GameObject.Untagged;
            name = PlayerFight.DeadName;
        }
    }
}

/// <summary>
/// Starts a blow on each predator or tribe warrior that enters it, on itself, as the interaction trigger does, and
/// notes when and with which sound each began.
/// </summary>
internal sealed class StandInReach : Component
{
    public FightBed bed = null!;
    public readonly List<(float time, string? clip)> blows = new();

    protected override void OnTriggerEnter(Collider other)
    {
        IEnumerator? blow = other.tag switch
        {
            "DangerSensor" => bed.BlowAt(other.transform),
            "Tribe" when bed.Controller is PlayerControllerBear b => b.HitTheTribe(other.transform),
            _ => null,
        };
        if (blow is null) return;
        int before = bed.Engine.Services.Audio.PlayedCount;
        StartCoroutine(blow);
        if (bed.Engine.Services.Audio.PlayedCount > before) blows.Add((Time.time, bed.LastClip));
    }
}
