using Thornvey.Creatures.Enemies;
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Scenes;
using Thornvey.Tests.Level;

namespace Thornvey.Tests.Creatures.Humans;

/// <summary>
/// A level scene as the game builds it, loaded headless, with the hunters' group switched on as after the first map
/// extension, and handles on the hunters, their bullets and the animal's hit box.
/// </summary>
internal sealed class HunterBed
{
    public Engine Engine { get; }
    public Animal Animal { get; }

    public HunterBed(Animal animal, bool huntersOn = true)
    {
        Animal = animal;
        Engine = new Engine(new EngineOptions { ProfileFolder = null, Clock = new ManualClock(), RunLoadHooks = false });
        SceneCatalog.RegisterAll(Engine);
        Assert.True(Engine.Start(LevelGame.SceneOf(animal)), string.Join("\n", Engine.SceneManager.LastLoadProblems));
        Engine.RunFrames(2);
        if (Level is ProfileLevelManager m) m.tutorial = false;
        if (huntersOn)
        {
            Level.huntermans!.SetActive(true);
            Engine.RunFrames(1);
        }
    }

    public T Find<T>() where T : class => Engine.FindObjectOfType<T>(includeInactive: true)!;
    public LevelManagerBase Level => Find<LevelManagerBase>();
    public PlayerMovement Player => Find<PlayerMovement>();
    public BulletTakerBase Taker => Find<BulletTakerBase>();
    public int Power => LevelGame.PowerOf(Level);

    public List<WalkingHunterman> Walkers => Engine.FindObjectsOfType<WalkingHunterman>(includeInactive: true);
    public HuntermanBear BearHunter => Find<HuntermanBear>();
    public HuntermanGun Gun => Animal == Animal.Bear ? BearHunter : Walkers[0];

    /// <summary>A plain object standing for the player where only its position matters.</summary>
    public Transform StandIn(HuntermanGun gun, Vector3 at)
    {
        var t = Engine.CreateObject("PlayerStandIn").transform;
        t.position = at;
        gun.playerT = t;
        return t;
    }

    /// <summary>Moves the player's whole rig so its animal stands at a point.</summary>
    public void PutPlayer(Vector3 at)
    {
        var rig = Player.transform.Parent!;
        rig.position += at - Player.transform.position;
    }

    public void Seconds(float s, float dt = 1f / 60f) => Engine.RunFor(s, dt);
    public void Frames(int n, float dt = 1f / 60f) => Engine.RunFrames(n, dt);
}
