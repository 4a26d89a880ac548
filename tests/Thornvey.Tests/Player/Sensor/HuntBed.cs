using Thornvey.Ads.Publisher;
using Thornvey.Creatures;
using Thornvey.Creatures.Prey;
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Scenes;
using Thornvey.Tests.Level;
using PubLogLevel = Thornvey.Ads.Publisher.LogLevel;

namespace Thornvey.Tests.Player.Sensor;

/// <summary>
/// A level scene of one animal with its level objects, the hunt objects on a player stand-in and a plain den with
/// its hole. The ad layer is bound without an interstitial, so every interstitial request shows as one log line.
/// Tests that use it run in the "Ads" collection.
/// </summary>
internal sealed class HuntBed : IDisposable
{
    public const string InterstitialLine = "ShowInterstitial is called";

    public LevelGame Game { get; }
    public Animal Animal { get; }
    public Engine Engine => Game.Engine;
    public Preferences Prefs => Game.Prefs;
    public ManualClock Clock => Game.Clock;
    public PlayerSecondSensorBase Sensor { get; private set; } = null!;
    public LevelManagerBase Manager => Game.Manager;

    public HuntBed(Animal animal, Action<Preferences>? stored = null, string? profile = null,
        Action<SceneBuilder, PlayerSecondSensorBase>? author = null)
    {
        Animal = animal;
        AdRuntime.Reset();
        Game = new LevelGame(profile, extra: (index, b) =>
        {
            var player = b.Scene.AllObjects().First(o => o.name == "Player");
            Author(b, index, player, new Vector3(0, 0, 30));
            var sensor = b.Scene.AllObjects().Select(o => o.GetComponent<PlayerSecondSensorBase>()).First(c => c is not null)!;
            author?.Invoke(b, sensor);
        });
        AdRuntime.Bind(Engine);
        QuorvaleSettings.Use(new QuorvaleSettings { logLevel = PubLogLevel.Info });
        stored?.Invoke(Prefs);
        Load();
    }

    /// <summary>A plain den with its hole at <paramref name="denAt"/> and the scene's hunt objects on the player.</summary>
    public static void Author(SceneBuilder b, int index, GameObject player, Vector3 denAt)
    {
        var den = b.Object("Den", denAt);
        var hole = b.Object("DenHole", Vector3.Zero, den.transform);
        hole.tag = "Hole";
        b.Add<BoxCollider>(hole, c => { c.isTrigger = true; c.size = new Vector3(3, 2, 3); });
        if (index == SceneCatalog.Lion) LionHuntObjects.Build(b, player, den);
        else if (index == SceneCatalog.CrocMain) CrocMainHuntObjects.Build(b, player, den);
        else if (index == SceneCatalog.Bear) BearHuntObjects.Build(b, player, den);
        else if (index == SceneCatalog.CrocSide) CrocSideHuntObjects.Build(b, player, den);
    }

    /// <summary>Loads the animal's scene again (the next start of the level on the same store).</summary>
    public HuntBed Load()
    {
        Game.Load(LevelGame.SceneOf(Animal));
        Sensor = Game.Find<PlayerSecondSensorBase>();
        return this;
    }

    public int InterstitialRequests => Game.Lines.Count(l => l.Message.Contains(InterstitialLine));

    public int Power => LevelGame.PowerOf(Manager);

    public string MeatKey(int kind) => MeatKeyOf(Animal, kind);
    public string CapacityKey => CapacityKeyOf(Animal);
    public string StrengthKey => StrengthKeyOf(Animal);

    /// <summary>The stored key of a meat count.</summary>
    public static string MeatKeyOf(Animal animal, int kind) => animal switch
    {
        Animal.Lion => new[] { "MeatCountZebra", "MeatCountOstrich", "MeatCountBuffalo" }[kind],
        Animal.Croc => new[] { "MeatCountZebraCroc", "MeatCountOstrichCroc", "MeatCountBuffaloCroc" }[kind],
        _ => new[] { "meatCountType1Bear", "meatCountType2Bear", "meatCountType3Bear" }[kind],
    };

    public static string CapacityKeyOf(Animal animal) => animal switch { Animal.Lion => "CapacityLevel", Animal.Croc => "CapacityLevelCroc", _ => "capacityLevelBear" };
    public static string StrengthKeyOf(Animal animal) => animal switch { Animal.Lion => "StrengthLevel", Animal.Croc => "StrengthLevelCroc", _ => "strengthLevelBear" };

    /// <summary>The tags of the corpses by kind.</summary>
    public string CorpseTag(int kind) => Animal switch
    {
        Animal.Lion => new[] { "ZebraCorpse", "OstrichCorpse", "BuffaloCorpse" }[kind],
        Animal.Croc => new[] { "DeerCorpse", "OstrichCorpse", "BuffaloCorpse" }[kind],
        _ => new[] { "Meat1Corpse", "Meat2Corpse", "Meat3Corpse" }[kind],
    };

    /// <summary>The controller's attack window.</summary>
    public bool CanHit
    {
        get => Sensor switch
        {
            PlayerSecondSensor s => s.playerController.canHit,
            PlayerSecondSensorCroc s => s.playerControllerCroc.canHit,
            PlayerSecondSensorBear s => s.playerControllerBear.canHit,
            _ => throw new InvalidOperationException(),
        };
        set
        {
            switch (Sensor)
            {
                case PlayerSecondSensor s: s.playerController.canHit = value; break;
                case PlayerSecondSensorCroc s: s.playerControllerCroc.canHit = value; break;
                case PlayerSecondSensorBear s: s.playerControllerBear.canHit = value; break;
            }
        }
    }

    private int things;

    /// <summary>
    /// A trigger collider with a tag, as the physics hands it to the sensor. Each stands on its own, far from the
    /// player, so only the calls a test makes reach the sensor.
    /// </summary>
    public Collider Thing(string tag, string name = "Thing", Vector3? at = null)
    {
        var go = Engine.CreateObject(name);
        go.tag = tag;
        go.transform.position = at ?? new Vector3(200 + 10 * things++, 0, 200);
        return (Collider)go.AddComponent(new SphereCollider { isTrigger = true });
    }

    /// <summary>A thing with a fake component of the creature it stands for.</summary>
    public (Collider collider, T fake) Creature<T>(string tag, string name = "Creature") where T : Component, new()
    {
        var c = Thing(tag, name);
        return (c, c.gameObject.AddComponent<T>());
    }

    public void Enter(Collider other) => Sensor.CallTriggerEnter(other);

    public void Exit(Collider other) => Sensor.CallTriggerExit(other);

    /// <summary>One physics step's stay in a contact that began earlier.</summary>
    public void Stay(Collider other) => Sensor.CallTriggerStay(other);

    public Collider Hole => Sensor.meatHole.GetComponent<Collider>()!;

    public void Frames(int n) => Engine.RunFrames(n);

    public void Seconds(float s) => Engine.RunFor(s);

    /// <summary>A live prey's body sensor (or, with a corpse tag, a fresh corpse) that dies into a corpse of that tag.</summary>
    public (Collider collider, PreySensor prey) Prey(string tag, string corpseTag)
    {
        var (c, prey) = Creature<PreySensor>(tag, tag == PlayerSecondSensorBase.PreySensorTag ? "Prey" : "Corpse");
        prey.corpseTag = corpseTag;
        (prey.LionLevel, prey.crocLevel, prey.bearLevel) = (Animal == Animal.Lion, Animal == Animal.Croc, Animal == Animal.Bear);
        return (c, prey);
    }

    /// <summary>Eats a fresh corpse of that kind to the end; the animal then carries a piece.</summary>
    public PreySensor EatCorpse(int kind)
    {
        var (corpse, prey) = Prey(CorpseTag(kind), CorpseTag(kind));
        Enter(corpse);
        Seconds(1.1f);
        Assert.True(Sensor.hasMeat);
        return prey;
    }

    public void Dispose() => AdRuntime.Reset();
}

internal sealed class FakeVulture : Component, IVultureTakesDamage
{
    public List<(Transform attacker, float damage)> hits = new();
    public void DangerTakesDamage(Transform attackerT, float damage) => hits.Add((attackerT, damage));
}

/// <summary>Records the steps the hunt asks of a tutorial guide or mission chain, in order.</summary>
internal abstract class Recorder : Component
{
    public List<string> calls = new();
    protected void Note(string call) => calls.Add(call);
}

internal sealed class FakeLionGuide : Recorder, ILionHuntGuide
{
    public bool childTutIsDone { get; set; }
    public bool zebrasTutsIsDone { get; set; }
    public bool lastMeatTut { get; set; }
    public void TargetIsMeat() => Note("Meat");
    public void TargetIsHaven(int stepText) => Note("Haven" + stepText);
    public void TargetIsMeatPlaceAgain() => Note("MeatPlaceAgain");
    public void TargetIsMother() => Note("Mother");
    public void TargetIsUpgradeStone() => Note("UpgradeStone");
    public void TargetIsLake() => Note("Lake");
    public void TargetIsPrey() => Note("Prey");
    public void PieceDelivered() { }
}

internal sealed class FakeCrocGuide : Recorder, ICrocHuntGuide
{
    public bool childTutIsDone { get; set; }
    public bool deersTutsIsDone { get; set; }
    public void TargetIsHaven(int stepText) => Note("Haven" + stepText);
    public void TargetIsMeatPlaceAgain() => Note("MeatPlaceAgain");
    public void TargetIsUpgradeStone() => Note("UpgradeStone");
    public void TargetIsPrey() => Note("Prey");
    public void PieceDelivered() { }
}

internal sealed class FakeLionMissions : Recorder, ILionDeliveryMissions
{
    public int taskLevelLion { get; set; } = 1;
    public void ProgressInTask1() => Note("1");
    public void ProgressInTask2() => Note("2");
    public void ProgressInTask8() => Note("8");
    public void ProgressInTask12() => Note("12");
    public void ProgressInTask14() => Note("14");
}

internal sealed class FakeZebraStore : Component, IZebraMeatStore, IZebraMeatStoreCroc
{
    public int pieces;
    public int growMeatAmount => pieces;
    public int growMeatAmountCroc => pieces;
    public void ReduceGrowMeat() => pieces--;
    public void SetGrowMeatAmount(int n) => pieces = n;
}

/// <summary>A store of any kind, in both the lion's and the crocodile's scenes.</summary>
internal sealed class FakeStore : Component, IOstrichMeatStore, IBuffaloMeatStore, IOstrichMeatStoreCroc, IBuffaloMeatStoreCroc
{
    public int pieces;
    public int ostrichGrowMeatAmount => pieces;
    public int buffaloGrowMeatAmount => pieces;
    public int ostrichGrowMeatAmountCroc => pieces;
    public int buffaloGrowMeatAmountCroc => pieces;
    public void SetGrowMeatAmount(int n) => pieces = n;
}
