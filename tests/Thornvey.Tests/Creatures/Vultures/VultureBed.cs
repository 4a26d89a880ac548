using Thornvey.Creatures.Prey;
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Scenes;
using Thornvey.Scenes.Common;
using Thornvey.Scenes.Creatures;
using Thornvey.Tests.Level;
using Thornvey.Tests.Player.Sensor;
using Thornvey.Tests.Creatures.Prey;

namespace Thornvey.Tests.Creatures.Vultures;

/// <summary>
/// One animal's level scene on flat ground: the level objects, the hunt objects on the player (far to the south),
/// a herd of the scene's first prey kind with its middle just east of the first vulture's dead tree, and the
/// scene's vultures as the level scenes author them. The map extension is stored at step 1, so the level manager
/// brings the vultures in as it loads.
/// </summary>
internal sealed class VultureBed
{
    public const float Ground = 1f;
    public static readonly Vector2 Zone0 = new(0, 0), Zone1 = new(-60, 50), Zone2 = new(60, 50);
    public static readonly Vector3 FarPlayer = new(0, Ground, -60);

    public LevelGame Game { get; }
    public Animal Animal { get; }
    public Engine Engine => Game.Engine;
    public LevelManagerBase Level => Game.Manager;
    public VulturesManager Manager { get; private set; } = null!;
    public PreyHerd Herd { get; private set; } = null!;
    public Transform Player { get; private set; } = null!;

    public VultureBed(Animal animal, int extension = 1, int power = 500, Vector2? herdAt = null)
    {
        Animal = animal;
        Game = new LevelGame(extra: (index, b) =>
        {
            var ground = LevelGround.Build(b, new GroundSpec
            {
                size = 200f, resolution = 41, baseHeight = Ground, hillHeight = 0f, bumpHeight = 0f, ridgeHeight = 0f,
            });
            var player = b.Scene.AllObjects().First(o => o.name == "Player");
            player.transform.position = FarPlayer;
            Player = player.transform;
            HuntBed.Author(b, index, player, new Vector3(0, Ground, -80));
            var flock = Spec(animal);
            Herd = PreyHerds.Build(b, ground, player.transform, new HerdSpec
            {
                kind = animal == Animal.Croc ? HerdKind.Deers : animal == Animal.Bear ? HerdKind.Preys : HerdKind.Zebras,
                prey = animal == Animal.Croc ? PreyBodies.Deer() : animal == Animal.Bear ? PreyBodies.Boar() : PreyBodies.Zebra(),
                center = herdAt ?? new Vector2(8, 0), members = 2, spacing = 3f, loopRadius = new(2, 2),
                lion = animal == Animal.Lion, croc = animal == Animal.Croc, bear = animal == Animal.Bear,
            });
            Manager = VultureFlocks.Build(b, ground, player.transform, flock);
        });
        // A stored power marks a later start, which restores the stored extension step.
        Game.Prefs.SetInt("PowerAmount" + LevelGame.Suffix(animal), Math.Max(power, 0));
        Game.Prefs.SetInt("ExtendShrineLevel" + LevelGame.Suffix(animal), extension);
        Game.Load(LevelGame.SceneOf(animal));
        if (power >= 0) LevelGame.SetPower(Level, power);
    }

    public static VultureSpec Spec(Animal a)
    {
        var s = a switch { Animal.Croc => VultureFlocks.Croc(), Animal.Bear => VultureFlocks.Bear(), _ => VultureFlocks.Lion() };
        s.zones = new[] { Zone0, Zone1, Zone2 };
        return s;
    }

    public int Power => LevelGame.PowerOf(Level);

    public VultureController Vulture(int zone) => Engine.FindByName($"Vulture{zone}")!.GetComponent<VultureController>()!;

    public static VultureSensorBase SensorOf(VultureController v) => v.GetComponentInChildren<VultureSensorBase>()!;

    public PreySensor Prey(int i) => PreyBed.SensorOf(PreyBed.Members(Herd)[i]);

    /// <summary>A kill as the player's sensor makes it: the body sensor's trigger goes off with it.</summary>
    public PreySensor Kill(int i = 0) => Kill(Prey(i));

    public PreySensor Kill(PreySensor sensor)
    {
        var killer = Engine.CreateObject("Killer").transform;
        killer.position = sensor.transform.position + new Vector3(0, 0, -2);
        sensor.MakePreyDeadd(killer);
        sensor.GetComponent<Collider>()!.enabled = false;
        return sensor;
    }

    public Transform Attacker(Vector3 at)
    {
        var t = Engine.CreateObject("Attacker").transform;
        t.position = at;
        return t;
    }

    public void For(float seconds) => Engine.RunFor(seconds);
    public void Frames(int n) => Engine.RunFrames(n);

    /// <summary>
    /// Runs frame by frame until the condition holds, at most <paramref name="limit"/> seconds; false when it never
    /// did. Frame by frame, because a trip's end and the next trip's start can be one frame apart.
    /// </summary>
    public bool Until(Func<bool> done, float limit)
    {
        float end = Engine.Time.time + limit;
        while (!done())
        {
            if (Engine.Time.time > end) return false;
            Frames(1);
        }
        return true;
    }

    public IEnumerable<string> Errors => Game.Errors;
}
