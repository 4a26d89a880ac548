/*
 * Builds a small scene around one player animal and gives tests the handles to drive it. The
 * constructor only registers the scene as number 2; Start loads it, fills in Player, Controller,
 * Camera and Joystick, which are null until then, and runs one frame. After that a test sets input
 * with Stick, Pointer or Lift and advances time with Frames. While the scene is built, the scene
 * callback runs before the rig exists and the after callback once rig and level objects are in
 * place.
 */
using Thornvey.Player;
using Thornvey.Scenes;
using Thornvey.Scenes.Common;

namespace Thornvey.Tests.Player.Movement;

/// <summary>
/// One player animal with its rig, joystick, follow camera and level manager on flat ground (top at y = 0, layer
/// "Ground"), stepped one fixed step (0.02 s) per frame. The scene can add its own ground or props.
/// </summary>
internal sealed class MovementBed
{
    /// <summary>
    /// Given to the engine as the frame time, so tests can work out speeds and positions by hand,
    /// step by step.
    /// </summary>
    public const float Step = 0.02f;
    public static readonly Vector2 Centre = new(640, 360);

    public Engine Engine { get; }
    /// <summary>
    /// Also serves as its own lock: the log sink adds and Lines copies while holding it.
    /// </summary>
    private readonly List<LogEntry> lines = new();
    /// <summary>A snapshot of the log: ad-layer workers may still be writing from their threads.</summary>
    public List<LogEntry> Lines { get { lock (lines) return lines.ToList(); } }
    public PlayerMovement Controller { get; private set; } = null!;
    public CamCam Camera { get; private set; } = null!;
    public JoystickManager Joystick { get; private set; } = null!;
    public GameObject Player { get; private set; } = null!;

    public MovementBed(PlayerAnimal animal = PlayerAnimal.Lion, Action<SceneBuilder>? scene = null, bool flatGround = true,
        Action<SceneBuilder, PlayerMovementRig.Body, CamCam>? after = null, string? profile = null, Action<Preferences>? stored = null)
    {
        var log = new Logger { MinLevel = LogLevel.Debug };
        log.AddSink(e => { lock (lines) lines.Add(e); });
        Engine = new Engine(new EngineOptions { Log = log, Clock = new ManualClock(), ProfileFolder = profile, RunLoadHooks = false });
        Engine.SceneManager.Register(new LambdaScene("Bed", 2, b =>
        {
            if (flatGround) Block(b, "Ground", new Vector3(0, -0.5f, 0), new Vector3(400, 1, 400));
            scene?.Invoke(b);
            var rig = b.Object("PlayerAndCamera");
            var player = b.Object("Player", Vector3.Zero, rig.transform);
            player.tag = "Player";
            player.layer = Layers.Player;
            var body = PlayerMovementRig.Animal(b, animal, player);
            // The camera is a sibling of the player under the rig, not its child, so turning the
            // animal does not turn the camera by itself.
            var camGo = b.Object("Main Camera", PlayerRig.CameraOffset, new Vector3(CamCam.Pitch, 0, 0), rig.transform);
            camGo.tag = "MainCamera";
            b.Add<Thornvey.Platform.Camera>(camGo);
            var cam = PlayerMovementRig.Camera(b, body, camGo);
            cam.playerAndCamera = rig.transform;
            switch (animal)
            {
                case PlayerAnimal.Lion: LionLevelObjects.Build(b, player); break;
                case PlayerAnimal.Croc: CrocSideLevelObjects.Build(b, player); break;
                default: BearLevelObjects.Build(b, player); break;
            }
            after?.Invoke(b, body, cam);
        }));
        // Runs before Start loads the scene, so code that reads preferences while loading already
        // finds these values.
        stored?.Invoke(Engine.Prefs);
    }

    /// <summary>Loads the scene and runs its first frame (creation and first-frame work).</summary>
    public MovementBed Start()
    {
        Assert.True(Engine.Start(2), string.Join("\n", Engine.SceneManager.LastLoadProblems));
        Player = Engine.FindByName("Player")!;
        Controller = Player.GetComponent<PlayerMovement>()!;
        Camera = Engine.FindObjectOfType<CamCam>()!;
        Joystick = Engine.FindObjectOfType<JoystickManager>()!;
        Frames(1);
        return this;
    }

    /// <summary>
    /// The position is the middle of the box: a step 0.45 m high standing on y = 0 needs its centre
    /// at 0.225. The default layer makes it ground to walk on, so an obstacle should be given
    /// another layer.
    /// </summary>
    public static GameObject Block(SceneBuilder b, string name, Vector3 centre, Vector3 size, Vector3 euler = default, int layer = Layers.Ground)
    {
        var go = b.Object(name, centre, euler);
        go.layer = layer;
        b.Add<BoxCollider>(go, c => c.size = size);
        return go;
    }

    public void Frames(int n = 1) => Engine.RunFrames(n, Step);

    /// <summary>Holds the stick at a vector (the joystick itself is switched off so it keeps the value).</summary>
    public void Stick(Vector3 v)
    {
        Joystick.enabled = false;
        Joystick.mainDir = v;
        // The direction alone is not enough: with the finger up the animal slows down even though
        // mainDir still holds a value.
        Engine.Input.SetPointer(true, Centre);
    }

    public void Lift() => Engine.Input.SetPointer(false, Centre);

    public void Pointer(bool held, Vector2 at) => Engine.Input.SetPointer(held, at);

    public Animator Animator => Player.GetComponent<Animator>()!;
    public float Magnitude => Animator.GetFloat(PlayerMovement.MagnitudeParameter);
    public Vector3 Position => Player.transform.position;
    /// <summary>
    /// Wrapped so that a turn to the left compares as a negative angle: 315 degrees reads as -45.
    /// </summary>
    public float Yaw => MathX.WrapAngle(Player.transform.eulerAngles.Y);

    public IEnumerable<string> Errors => Lines.Where(l => l.Level >= LogLevel.Error).Select(l => l.Message);
    public IEnumerable<string> Warnings => Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message);
}
