/*
 * Builds ready-wired enemies for the health tests inside a HuntBed scene. The constructor passes
 * HuntBed a callback that authors one root per EnemySpec, and Author adds the parts and sets the
 * references on the health component. The animal picks between the lion and crocodile health
 * classes and the player objects they are linked to. Afterwards tests reach an enemy by the index
 * of its spec, strike it with Hit and let time pass with For; disposing the bed disposes the hunt
 * scene.
 */
using Thornvey.Creatures.Enemies;
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Tests.Level;
using Thornvey.Tests.Player.Sensor;

namespace Thornvey.Tests.Creatures.Enemies;

/// <summary>How a fixture enemy is made.</summary>
internal sealed class EnemySpec
{
    public string name = "Enemy";
    public Vector3 at = new(0, 2, 10);
    public float maxHealth = 100f;
    /// <summary>
    /// Power paid for a kill. For a huge prey this is the bonus for the first kill under its
    /// hugeName, and later kills of that name pay normalBonus instead.
    /// </summary>
    public int powerBonus = 25;
    public bool hugePrey, boss, bar, ragdoll = true, particle;
    public string hugeName = "";
    public int hugeNumber = 1, normalBonus = 10;
    /// <summary>
    /// Counted from 1: mission 5 is entry 4 of the chain's taskAmounts. It has an effect in a test
    /// only together with the mission flag, which links the taskbar manager.
    /// </summary>
    public int missionIndex;
    public bool mission;
}

/// <summary>
/// A small enemy in a lion or crocodile level scene with the hunt objects on the player: a root with the enemy
/// health and its ragdoll switch, a living body collider, a pelvis part and a hit sensor, both flashing renderers.
/// </summary>
internal sealed class EnemyBed : IDisposable
{
    /// <summary>
    /// Shared by all beds, so a test can tell by reference, with Assert.Same, whether a renderer is
    /// flashing.
    /// </summary>
    public static readonly Material Normal = new("Normal", Color.Gray), Shiny = new("Shiny", Color.White);

    public HuntBed Hunt { get; }
    public Engine Engine => Hunt.Engine;
    public Animal Animal => Hunt.Animal;
    private readonly List<GameObject> roots = new();
    public GameObject Panel { get; private set; } = null!;

    public EnemyBed(Animal animal, params EnemySpec[] specs)
    {
        Hunt = new HuntBed(animal, author: (b, sensor) =>
        {
            // Starts hidden, so a test that finds it active knows that a reward opened it.
            Panel = b.Object("MoreBonusPanel", Vector3.Zero, null, false);
            // No specs means one enemy with the default values. The roots are added in the order
            // of the specs, and that order is the index the accessors below take.
            foreach (var s in specs.Length == 0 ? new[] { new EnemySpec() } : specs) roots.Add(Author(b, animal, s, Panel));
        });
    }

    private static GameObject Author(SceneBuilder b, Animal animal, EnemySpec s, GameObject panel)
    {
        // The root gets no Rigidbody here, so gravity leaves it at its spawn height and tests can
        // compare its position directly.
        var root = b.Object(s.name, s.at);
        root.tag = PlayerMovement.EnemyTag;
        var main = b.Add<BoxCollider>(root, c => c.size = new Vector3(1, 2, 1));
        var pelvis = b.Object("Pelvis", new Vector3(0, 0.5f, 0), root.transform);
        var pelvisRb = b.Add<Rigidbody>(pelvis, r => r.mass = 1f);
        b.Add<SphereCollider>(pelvis, c => c.radius = 0.3f);
        var pelvisLook = b.Add<ShapeRenderer>(pelvis, r => r.material = Normal);
        var sensor = b.Object("Sensor", Vector3.Zero, root.transform);
        // At 1.5 wide against 1 for the body, the trigger stands out by 0.25 on each side. Its
        // rigidbody is kinematic so that it stays with the root instead of falling.
        var sensorCol = b.Add<BoxCollider>(sensor, c => { c.isTrigger = true; c.size = new Vector3(1.5f, 2, 1.5f); });
        var sensorRb = b.Add<Rigidbody>(sensor, r => r.isKinematic = true);
        var sensorLook = b.Add<ShapeRenderer>(sensor, r => r.material = Normal);
        var body = b.Object("Body", Vector3.Zero, root.transform);
        var effect = b.Object("DeathEffect", Vector3.Zero, root.transform, false);
        // Added even when the spec has no ragdoll; the choice is made by itHasRagdoll in Common.
        var rag = b.Add<RagdollEnemy>(root, r =>
        {
            r.pelvisRb = pelvisRb; r.sensorCollider = sensorCol; r.sensorRigidbody = sensorRb; r.mainCollider = main;
            r.attackerPower = 5f;
        });
        GameObject? canvas = null;
        Image? line = null, red = null;
        if (s.bar)
        {
            canvas = b.Object("HealthCanvas", new Vector3(0, 2, 0), root.transform);
            line = b.Add<Image>(b.Object("Line", Vector3.Zero, canvas.transform));
            red = b.Add<Image>(b.Object("Red", Vector3.Zero, canvas.transform));
        }
        // Sets what both health classes inherit from their base, so the two branches below add
        // only the references of their own animal. Without a bar, the canvas and both images stay
        // null and hasHealthCanvas is false.
        void Common(HealthControllerEnemyBase h)
        {
            h.maxHealth = s.maxHealth; h.powerBonus = s.powerBonus;
            h.normalMaterial = Normal; h.shinyMaterial = Shiny;
            h.modelRederers = new List<Renderer> { pelvisLook, sensorLook };
            h.itHasRagdoll = s.ragdoll; h.ragdollEnemy = rag;
            h.hasParticle = s.particle; h.enemy = body; h.deathParticle = effect;
            h.hasHealthCanvas = s.bar; h.healthCanvas = canvas; h.healthLineImage = line; h.redLine = red;
            h.itsHugePrey = s.hugePrey; h.hugePreyname = s.hugeName; h.hugePreyNumber = s.hugeNumber;
            h.hugePreyNormalBonus = s.normalBonus; h.moreBonusRewardPanel = panel; h.itsBoss = s.boss;
            h.missionIndex = s.missionIndex;
        }
        if (animal == Animal.Croc)
            b.Add<HealthControllerEnemyCroc>(root, h =>
            {
                Common(h);
                // These lookups search the scene as authored so far, so the player objects must be
                // there before the enemies are made.
                h.playerSecondSensorCroc = Find<PlayerSecondSensorCroc>(b);
                h.playerControllerCroc = Find<PlayerControllerCroc>(b);
                h.gameManagerCroc = Find<GameManagerCroc>(b);
                if (s.mission) h.taskbarManagerCroc = Find<TaskbarManagerCroc>(b);
            });
        else
            b.Add<HealthControllerEnemy>(root, h =>
            {
                Common(h);
                h.playerSecondSensor = Find<PlayerSecondSensor>(b);
                h.playerController = Find<PlayerController>(b);
                if (s.mission) h.taskbarManager = Find<TaskbarManagerLion>(b);
            });
        return root;
    }

    /// <summary>
    /// Returns the first match, or null when no object has the component, so a missing one leaves
    /// the reference unset instead of stopping the build.
    /// </summary>
    private static T? Find<T>(SceneBuilder b) where T : class
        => b.Scene.AllObjects().Select(o => o.GetComponent<T>()).FirstOrDefault(c => c is not null);

    public GameObject Root(int i = 0) => roots[i];
    public HealthControllerEnemyBase Health(int i = 0) => roots[i].GetComponent<HealthControllerEnemyBase>()!;
    public RagdollEnemy Rag(int i = 0) => roots[i].GetComponent<RagdollEnemy>()!;
    /// <summary>
    /// Looks below the root at the time of the call. The death effect leaves the root when an enemy
    /// without a ragdoll dies, so fetch that part before the kill.
    /// </summary>
    public Transform Part(string name, int i = 0) => roots[i].transform.Find(name)!;

    public PlayerMovement Player => Hunt.Game.Find<PlayerMovement>();
    public int Power => Hunt.Power;
    public int Interstitials => Hunt.InterstitialRequests;

    /// <summary>
    /// Each call creates another object, so every Hit leaves one more attacker in the scene.
    /// </summary>
    public Transform Attacker(Vector3 at)
    {
        var t = Engine.CreateObject("Attacker").transform;
        t.position = at;
        return t;
    }

    /// <summary>An attacker standing two units south of the enemy.</summary>
    public Transform AttackerOf(int i = 0) => Attacker(roots[i].transform.position + new Vector3(0, 0, -2));

    /// <summary>
    /// Goes straight to the health component, past the sensor and the player's attack. The attacker
    /// is placed from the root's present position: for an enemy at z 10 it stands at z 8.
    /// </summary>
    public void Hit(float damage, int i = 0) => Health(i).ReduceHealth(AttackerOf(i), damage);

    public void For(float seconds) => Engine.RunFor(seconds);

    public IEnumerable<string> Errors => Hunt.Game.Errors;

    public void Dispose() => Hunt.Dispose();
}
