using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Scenes;
using HuntBed = Thornvey.Tests.Player.Sensor.HuntBed;

namespace Thornvey.Tests.Level.Places;

/// <summary>
/// The level game with each level scene's places on flat ground, and the player's attack trigger walked in and
/// out of them through the physics layer. A profile folder keeps the store on disk across a restart.
/// </summary>
internal sealed class PlacesGame : IDisposable
{
    public static readonly Vector3 Away = new(0, 0, -60);
    public LevelGame Game { get; }
    public string Profile { get; }
    private readonly Action<int, SceneBuilder>? extra;
    /// <summary>A cost the scenes author for one place, as a scene would set it.</summary>
    private (string place, int cost)? costOverride;

    public PlacesGame(string? profile = null, Action<int, SceneBuilder>? extra = null)
    {
        Profile = profile ?? LevelGame.NewProfile();
        this.extra = extra;
        Game = new LevelGame(Profile, extra: Build);
    }

    private void Build(int index, SceneBuilder b)
    {
        var player = b.Scene.RootObjects.First(o => o.name == "Player");
        player.transform.position = Away;
        // Flat ground for the animal's rays to stand it on.
        var ground = b.Object("Ground", new Vector3(0, -0.5f, 0));
        ground.layer = Layers.Ground;
        b.Add<BoxCollider>(ground, c => c.size = new Vector3(400, 1, 400));
        static Vector3 Flat(float x, float z) => new(x, 0, z);
        // The places pour through the scene's interaction sensor; its den stays out of their way.
        HuntBed.Author(b, index, player, new Vector3(120, 0, 120));
        switch (index)
        {
            case SceneCatalog.Lion: LionPlaceObjects.Build(b, player, Flat); break;
            case SceneCatalog.CrocMain: CrocMainPlaceObjects.Build(b, player, Flat, new Vector3(5, 0, -12)); break;
            case SceneCatalog.Bear: BearPlaceObjects.Build(b, player, Flat); break;
        }
        if (costOverride is var (place, cost)) SetCost(b.Scene.AllObjects().Select(o => o.GetComponent<LevelManagerBase>()).First(m => m is not null)!, place, cost);
        extra?.Invoke(index, b);
    }

    /// <summary>A second start of the game on the same store.</summary>
    public PlacesGame Restart() => new(Profile, extra);

    public void Dispose()
    {
        try { Directory.Delete(Profile, true); } catch (IOException) { }
    }

    public Engine Engine => Game.Engine;
    public Preferences Prefs => Game.Prefs;
    public LevelManagerBase Manager => Game.Manager;
    public float Now => Engine.Time.time;

    /// <summary>Opens the level with this power and this much in one slot already stored; the cost is set after the load.</summary>
    public LevelManagerBase Open(Animal a, int power, string place = "Stone", int inSlot = 0, int? cost = null)
    {
        if (cost is int c) costOverride = (place, c);
        Game.Open(a);
        Prefs.SetInt(Manager.PowerKey, power);
        Prefs.SetInt(SlotKey(a, place), inSlot);
        // The lion's pond comes with the first map extension.
        if (place == "Pond") Prefs.SetInt(Manager.ExtensionKey, 1);
        Prefs.Save();
        Engine.RunFrames(1);
        return Game.Open(a);
    }

    private static void SetCost(LevelManagerBase manager, string place, int cost)
    {
        if (manager is GameManagerBear bear)
        {
            switch (place)
            {
                case "Stone": bear.upgradeStoneCost = cost; break;
                case "Breed": bear.breedCost = cost; break;
                case "Shrine": bear.shrineCost = cost; break;
                default: bear.dangerFighterCost = cost; break;
            }
        }
        else
        {
            var m = (ProfileLevelManager)manager;
            m.unlockCosts[m.SlotOf(place)] = cost;
        }
    }

    public static int Slot(Animal a, string place) => a switch
    {
        Animal.Lion => GameManager.LionPlaceNames.ToList().IndexOf(place),
        Animal.Croc => GameManagerCroc.CrocPlaceNames.ToList().IndexOf(place),
        _ => Array.IndexOf(new[] { "Stone", "Breed", "Shrine", "DangerFighter" }, place),
    };

    public static string SlotKey(Animal a, string place) => a switch
    {
        Animal.Lion => $"unlockAmounts{Slot(a, place)}Lion",
        Animal.Croc => $"unlockAmounts{Slot(a, place)}",
        _ => place == "Stone" ? "StoneAmountBear" : place + "AmountBear",
    };

    public static string UnlockKey(Animal a, string place) => a switch
    {
        Animal.Lion => place + "UnlockedLion",
        Animal.Croc => place + "UnlockedCroc",
        _ => place + "UnlockedBear",
    };

    public int Power => LevelGame.PowerOf(Manager);

    /// <summary>One slot step for a place, as its pouring sequence makes it.</summary>
    public void SlotStep(Animal a, string place)
        => Manager.SendMessage(Manager is ProfileLevelManager p ? p.SlotOperation(Slot(a, place)) : "UpdatePowerLossFor" + place);

    public int SlotAmount(Animal a, string place) => int.Parse(Label(a, place).text.Split('/')[0]);

    public Text Label(Animal a, string place) => Manager switch
    {
        ProfileLevelManager p => p.unlockAmountTexts[Slot(a, place)],
        GameManagerBear bear => place switch
        {
            "Stone" => bear.upgradeStoneAmountText,
            "Breed" => bear.breedAmountText,
            "Shrine" => bear.shrineAmountText,
            _ => bear.dangerFighterAmountText,
        },
        _ => throw new InvalidOperationException(),
    };

    public GameObject PlaceObject(string place) => Game.Obj(place + "Place");
    public UnlockPlace Place(string place) => PlaceObject(place).GetComponent<UnlockPlace>()!;
    public GameObject Player => Game.Obj("Player");
    /// <summary>The player's one collider tagged "PlayerAttacker" (the rig's interaction trigger).</summary>
    public Collider Attacker => Engine.SceneManager.ActiveScene!.AllObjects()
        .First(o => o.CompareTag(UnlockPlace.PlayerAttackerTag) && o.GetComponent<Collider>() is not null).GetComponent<Collider>()!;
    /// <summary>The object of the interaction sensor; the animal's death switches it off.</summary>
    public GameObject Sensor => Game.Find<IPouringSensor>() is Component c ? c.gameObject : throw new InvalidOperationException("no sensor");
    public List<GameObject> Icons => Game.Obj("PowerIcons3D").transform.Children.Select(t => t.gameObject).ToList();
    public GameObject NoPowerPanel => Manager.noPowerPanel;

    /// <summary>Puts the player on a place (or a free-unlock zone) and lets a physics step see it.</summary>
    public void WalkInto(string objectName)
    {
        Player.transform.position = Game.Obj(objectName).transform.position;
        Engine.RunFrames(2);
    }

    public void WalkOut()
    {
        Player.transform.position = Away;
        Engine.RunFrames(2);
    }

    /// <summary>Runs frames until the condition holds (or the time is up); returns the time it took.</summary>
    public float RunUntil(Func<bool> done, float seconds, float dt = 1f / 60f)
    {
        float start = Now;
        for (float t = 0; t < seconds && !done(); t += dt) Engine.RunFrames(1, dt);
        return Now - start;
    }

    /// <summary>What the store on disk holds now: the power and the slot's amount.</summary>
    public (int power, int slot) Stored(Animal a, string place)
    {
        var disk = new Preferences(new Logger(), Profile);
        return (disk.GetInt(Manager.PowerKey), disk.GetInt(SlotKey(a, place)));
    }
}
