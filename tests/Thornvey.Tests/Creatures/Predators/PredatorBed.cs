using Thornvey.Creatures.Predators;
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Scenes;
using Thornvey.Tests.Level;

namespace Thornvey.Tests.Creatures.Predators;

/// <summary>
/// A level scene as the game builds it, loaded headless, with handles on its predators: the spawner's templates
/// copied where a test wants them, the player's meat and power, and a stand-in for the player's position.
/// </summary>
internal sealed class PredatorBed
{
    public Engine Engine { get; }
    public Animal Animal { get; }

    public PredatorBed(Animal animal, Action<Preferences>? stored = null)
    {
        Animal = animal;
        Engine = new Engine(new EngineOptions { ProfileFolder = null, Clock = new ManualClock(), RunLoadHooks = false });
        SceneCatalog.RegisterAll(Engine);
        stored?.Invoke(Engine.Prefs);
        Assert.True(Engine.Start(LevelGame.SceneOf(animal)), string.Join("\n", Engine.SceneManager.LastLoadProblems));
        Engine.RunFrames(2);
        // Past the lion's tutorial, as once the shrine stands; the tutorial's own test sets it again.
        if (Level is ProfileLevelManager m) m.tutorial = false;
    }

    public T Find<T>() where T : class => Engine.FindObjectOfType<T>(includeInactive: true)!;

    public DangerManagerBase Spawner => Find<DangerManagerBase>();
    public PreyDangersManager Hunters => Find<PreyDangersManager>();
    public PlayerSecondSensorBase Sensor => Find<PlayerSecondSensorBase>();
    public LevelManagerBase Level => Find<LevelManagerBase>();
    public Transform Den => Spawner.dangers[0].GetComponentInChildren<DangerControllerBase>(true)!.haven!;
    public int Power => LevelGame.PowerOf(Level);
    public int Meat => Sensor.MeatCount(0);

    public void SetMeat(int n) => Sensor.MeatCount(0) = n;

    public void SetPower(int n) => Level.SetPowerForArrow(n);

    public void Seconds(float s) => Engine.RunFor(s);

    public void Frames(int n) => Engine.RunFrames(n);

    /// <summary>A copy of spawner template <paramref name="template"/> at a point, as a spawner makes it.</summary>
    public DangerControllerBase Spawn(int template, Vector3 at, Action<DangerControllerBase>? set = null)
    {
        var copy = Engine.Instantiate(Spawner.dangers[template], at, Quaternion.Identity);
        var d = copy.GetComponentInChildren<DangerControllerBase>(true)!;
        set?.Invoke(d);
        copy.SetActive(true);
        return d;
    }

    /// <summary>A copy of prey-hunter template <paramref name="template"/> at its ring's first point.</summary>
    public DangerControllerBase SpawnHunter(int template)
    {
        var t = Hunters.preyDangers[template];
        var d0 = t.GetComponentInChildren<DangerControllerBase>(true)!;
        var copy = Engine.Instantiate(t, d0.points[0].position, Quaternion.Identity);
        copy.SetActive(true);
        return copy.GetComponentInChildren<DangerControllerBase>()!;
    }

    /// <summary>A point on the ground beside the den, <paramref name="metres"/> from it.</summary>
    public Vector3 NearDen(float metres)
    {
        var p = Den.position + new Vector3(metres, 0, 0);
        return p;
    }

    /// <summary>A plain object standing for the player where only its position matters.</summary>
    public Transform PlayerStandIn(DangerControllerBase d, Vector3 at)
    {
        var t = Engine.CreateObject("PlayerStandIn").transform;
        t.position = at;
        d.playerT = t;
        return t;
    }

    public static DangerSensorBase SensorOf(DangerControllerBase d) => d.GetComponentInChildren<DangerSensorBase>(true)!;

    /// <summary>Blows of the player's animal on a predator's sensor.</summary>
    public void Strike(DangerControllerBase d, params float[] blows)
    {
        var attacker = Find<PlayerMovement>().transform;
        foreach (var blow in blows) SensorOf(d).DangerTakesDamage(attacker, blow, false);
    }

    public PlayerMovement Player => Find<PlayerMovement>();

    /// <summary>
    /// A bed whose player animal no predator notices: its attack trigger is off, so raids and trips near where it
    /// stands run without a fight.
    /// </summary>
    public static PredatorBed Unseen(Animal animal, Action<Preferences>? stored = null)
    {
        var bed = new PredatorBed(animal, stored);
        foreach (var c in bed.Player.GetComponentsInChildren<Collider>(true))
            if (c.CompareTag("PlayerAttacker")) c.enabled = false;
        return bed;
    }

    /// <summary>The guardian ally under its post; <see cref="OpenPost"/> brings it into the scene.</summary>
    public DangerFighterControllerBase Ally => Find<DangerFighterControllerBase>();
    public DangerFighterReviveManagerBase ReviveSpot => Find<DangerFighterReviveManagerBase>();

    /// <summary>The stored key that says the guardian post is bought.</summary>
    public static string PostKey(Animal animal) => "DangerFighterUnlocked" + (animal == Animal.Lion ? "Lion" : LevelGame.Suffix(animal));

    public void OpenPost() => Ally.transform.Parent!.gameObject.SetActive(true);

    /// <summary>A predator that stands where it is put (no role) until something starts a fight or a trip.</summary>
    public DangerControllerBase Standing(Vector3 at, Action<DangerControllerBase>? set = null)
        => Spawn(0, at, x => { (x.familyDanger, x.havenDanger, x.preyDanger) = (false, false, false); set?.Invoke(x); });

    /// <summary>Runs frame by frame until <paramref name="done"/> holds, at most <paramref name="seconds"/>.</summary>
    public bool Until(Func<bool> done, float seconds = 10f)
    {
        for (float t = 0; t < seconds; t += 1f / 60f)
        {
            if (done()) return true;
            Frames(1);
        }
        return done();
    }

    /// <summary>Runs until the raider has walked to its eating place and done there what it does.</summary>
    public void UntilResting(DangerControllerBase d, float most = 40f)
    {
        Seconds(0.5f);
        for (float t = 0; t < most && d.RunningCoroutineCount > 0; t += 0.5f) Seconds(0.5f);
    }
}

/// <summary>The mate as a family predator's death reaches her.</summary>
internal sealed class FakeMate : Component, IFamilyDangerReport
{
    public int reports;
    public void CheckFamilyDangers() => reports++;
}

internal sealed class FakeGuide : Component, IMeatOnGroundGuide
{
    public GameObject? meatOnGround { get; set; }
}

internal sealed class FakeWarning : Component, IBaseWarning
{
    public int warnings;
    public void Warning() => warnings++;
}

internal sealed class FakeHugePrey : Component, IHugePreyBehaviour
{
}

internal sealed class FakeEnemyCroc : Component, IEnemyCrocBehaviour
{
    public int deaths;
    public void CrocIsDead() => deaths++;
}
