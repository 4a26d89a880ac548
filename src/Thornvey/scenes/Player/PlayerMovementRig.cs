using Thornvey.Creatures.Prey;
using Thornvey.Player;
using Thornvey.Scenes.Common;

namespace Thornvey.Scenes;

/// <summary>
/// Makes the player rig real: the animal's controller on "Player" with its body, colliders, animator, effects and
/// sensors; the joystick canvas; the follow camera on "Main Camera". Call <see cref="Build"/> after the level
/// layout and before the level objects (they take the joystick canvas made here), and <see cref="ShowTargets"/>
/// last, when what the camera shows stands.
/// <para>Under "Player" (children, by name):</para>
/// <list type="bullet">
/// <item>"PlayerSecondSensor": the interaction trigger over the body and a little ahead of it. It is the one
///   collider tagged "PlayerAttacker", so places, meat stores, herds, damage zones, the portal and the chooser each
///   meet the player once. It is the controller's <c>secondCollider</c>, switched off in a fight.</item>
/// <item>"HitBox": the trigger tagged "BulletTaker" that shots and blows land on.</item>
/// <item>"HeadPoint": the head, from which a fight's reach is measured.</item>
/// <item>"Dust", "Wind", "FootTrail0".."FootTrail3" (lion, bear); "WaterSplash", "WaterDetector" (bear);
///   "SwimSensor", "CrocReciever" (crocodile: under water the receiver switches the interaction trigger off, so the
///   herds do not see it).</item>
/// </list>
/// The body itself (on "Player", layer "Player") has a kinematic rigid body and one solid capsule, so it meets
/// meat and creatures. The fight's own objects (front trigger, blow hit boxes, damage effects) go under "Player"
/// from the fight's builder.
/// </summary>
public static class PlayerMovementRig
{
    /// <summary>How one animal's body is laid out (metres, from the feet; the animal faces +z).</summary>
    private sealed record Shape(float bodyHeight, float bodyRadius, float bodyLength, Vector3 head,
        Vector3 reachCentre, Vector3 reachSize, Vector3 hitCentre, Vector3 hitSize, float hipX, float frontZ, float backZ);

    private static Shape ShapeOf(PlayerAnimal a) => a switch
    {
        // The crocodile's fight reach is taken from the back of its jaws, not the snout's tip: a tribe warrior fights
        // within 3 m of the animal's middle, and from the tip of the long grown body one at its flank was out of reach.
        PlayerAnimal.Croc => new(0.42f, 0.34f, 3.2f, new(0, 0.42f, 1.0f),
            new(0, 0.45f, 0.8f), new(1.4f, 0.9f, 3.6f), new(0, 0.4f, 0f), new(1.0f, 0.6f, 3.0f), 0.55f, 0.72f, -0.72f),
        PlayerAnimal.Bear => new(1.25f, 0.62f, 2.2f, new(0, 1.55f, 1.2f),
            new(0, 1.1f, 0.6f), new(1.6f, 1.8f, 2.8f), new(0, 1.2f, 0f), new(1.3f, 1.6f, 2.2f), 0.36f, 0.6f, -0.62f),
        _ => new(1.05f, 0.42f, 2.5f, new(0, 1.42f, 1.1f),
            new(0, 1.0f, 0.6f), new(1.3f, 1.5f, 3.0f), new(0, 1.05f, 0f), new(0.9f, 1.2f, 2.4f), 0.24f, 0.62f, -0.68f),
    };

    public sealed record Body(PlayerAnimal animal, GameObject player, PlayerMovement controller, JoystickManager joystick,
        GameObject joystickCanvas, BoxCollider interaction, BoxCollider hitBox);

    public sealed record Rig(Body body, GameObject rig, CamCam camera);

    /// <summary>The whole rig of a level scene: body, joystick, water volumes and camera.</summary>
    public static Rig Build(SceneBuilder b, LevelLayout.Built level, PlayerAnimal animal)
    {
        var body = Animal(b, animal, level.player.player);
        var cam = Camera(b, body, level.player.camera.gameObject);
        cam.playerAndCamera = level.player.rig.transform;
        cam.haven = level.den.transform;
        if (animal != PlayerAnimal.Lion)
            WaterVolumes.Build(b, level.ground, animal == PlayerAnimal.Croc ? PlayerCrocSwimSensor.SwimTag : WaterDetector.WaterBottomTag);
        return new Rig(body, level.player.rig, cam);
    }

    /// <summary>
    /// The camera's show targets, once the level objects and creatures stand: the three prey herds in the order the
    /// scene authors them, entry 20 of the task targets the animal chooser (the side scene has none), entry 15 the
    /// portal (the crocodile's main scene). The mission targets of the other entries come with the missions. In the
    /// crocodile's main scene the portal's way back arrives at spot 1, next to the portal.
    /// </summary>
    public static void ShowTargets(SceneBuilder b, Rig rig, LevelGround ground)
    {
        var cam = rig.camera;
        var herds = b.Scene.AllObjects().Select(o => o.GetComponent<PreyHerd>()).OfType<PreyHerd>().Select(h => h.transform).ToList();
        cam.firstPreysParent = herds.ElementAtOrDefault(0);
        cam.secoendPreysParent = herds.ElementAtOrDefault(1);
        cam.thirdPreysParent = herds.ElementAtOrDefault(2);
        cam.taskTargets = new List<Transform>(new Transform[CamCam.AnimalChoiceTarget + 1]);
        cam.taskTargets[CamCam.AnimalChoiceTarget] = Named(b, "AnimalChooser")?.transform!;
        cam.animalChoserButton = Named(b, "AnimalChoserPanel");
        var portal = Named(b, "Portal");
        if (portal is null || rig.body.animal != PlayerAnimal.Croc) return;
        cam.taskTargets[CamCam.PortalTarget] = portal.transform;

        cam.itsMainScene = true;
        var spots = b.Object("RigSpots");
        var start = b.Object("RigSpot0", rig.rig.transform.position, spots.transform);
        var p = portal.transform.position;
        var byPortal = b.Object("RigSpot1", ground.OnGround(p.X - 5f, p.Z - 6f), spots.transform);
        cam.posOnMap = new List<Transform> { start.transform, byPortal.transform };
    }

    /// <summary>The place a revived animal wakes, on the ground at <paramref name="at"/> with no prop on it.</summary>
    public static void WakePlace(SceneBuilder b, LevelLayout.Built level, string name, Vector2 at)
    {
        PlaceKit.ClearProps(b, at, 2f);
        level.player.player.GetComponent<PlayerMovement>()!.wakeAt = b.Object(name, level.ground.OnGround(at.X, at.Y)).transform;
    }

    private static GameObject? Named(SceneBuilder b, string name) => b.Scene.AllObjects().FirstOrDefault(o => o.name == name);

    public static PlayerAnimal AnimalOf(Type controller)
        => controller == typeof(PlayerControllerCroc) ? PlayerAnimal.Croc : controller == typeof(PlayerControllerBear) ? PlayerAnimal.Bear : PlayerAnimal.Lion;

    /// <summary>The controller and its parts on a body whose origin is at its feet, and the joystick canvas.</summary>
    public static Body Animal(SceneBuilder b, PlayerAnimal animal, GameObject player)
    {
        var s = ShapeOf(animal);
        var joystick = Joystick(b);
        var body = player.transform;

        b.Add<Rigidbody>(player, r => { r.isKinematic = true; r.useGravity = false; });
        b.Add<CapsuleCollider>(player, c =>
        {
            c.direction = 2;
            c.center = new Vector3(0, s.bodyHeight, 0);
            c.radius = s.bodyRadius;
            c.height = s.bodyLength;
        });
        b.Add<Animator>(player, a => a.controller = PlayerAnimators.For(animal));
        if (animal == PlayerAnimal.Lion) b.Add<ProceduralSpine>(player, sp => sp.SetWalking());

        var interaction = Trigger(b, body, "PlayerSecondSensor", "PlayerAttacker", s.reachCentre, s.reachSize);
        var hitBox = Trigger(b, body, "HitBox", "BulletTaker", s.hitCentre, s.hitSize);
        var head = b.Object("HeadPoint", s.head, body);

        PlayerMovement controller = animal switch
        {
            PlayerAnimal.Croc => Crocodile(b, player, interaction),
            PlayerAnimal.Bear => Bear(b, player, s),
            _ => Lion(b, player, s),
        };
        controller.joystickManager = joystick.manager;
        controller.GroundLayerMask = 1 << Layers.Ground;
        controller.headT = head.transform;
        controller.secondCollider = interaction;
        return new Body(animal, player, controller, joystick.manager, joystick.canvas, interaction, hitBox);
    }

    private static PlayerController Lion(SceneBuilder b, GameObject player, Shape s)
    {
        var dust = Dust(b, player.transform, "Dust", new Color(0.78f, 0.66f, 0.45f, 0.55f));
        var wind = Wind(b, player.transform, s);
        var trails = FootTrails(b, player.transform, s);
        return b.Add<PlayerController>(player, c =>
        {
            c.dustParticle = dust;
            c.windParticle = wind;
            c.footTrails = trails;
        });
    }

    private static PlayerControllerBear Bear(SceneBuilder b, GameObject player, Shape s)
    {
        var dust = Dust(b, player.transform, "Dust", new Color(0.55f, 0.45f, 0.32f, 0.55f));
        var splash = Dust(b, player.transform, "WaterSplash", new Color(0.80f, 0.90f, 1f, 0.7f));
        var wind = Wind(b, player.transform, s);
        var trails = FootTrails(b, player.transform, s);
        var bear = b.Add<PlayerControllerBear>(player, c =>
        {
            c.dustParticle = dust;
            c.waterSplashParticle = splash;
            c.windParticle = wind;
            c.footTrails = trails;
        });
        // High over the bear, looking down: it sees the water's volume before the lake's floor under it.
        var detector = b.Object("WaterDetector", new Vector3(0, 4f, 0), new Vector3(180, 0, 0), player.transform);
        b.Add<WaterDetector>(detector, d =>
        {
            d.playerControllerBear = bear;
            d.theLayer = (1 << Layers.Ground) | (1 << Layers.Water);
        });
        return bear;
    }

    private static PlayerControllerCroc Crocodile(SceneBuilder b, GameObject player, Collider interaction)
    {
        var croc = b.Add<PlayerControllerCroc>(player);
        var swim = b.Object("SwimSensor", new Vector3(0, 0.4f, 0), player.transform);
        swim.layer = Layers.Player;
        b.Add<SphereCollider>(swim, c => { c.isTrigger = true; c.radius = 0.35f; });
        b.Add<PlayerCrocSwimSensor>(swim, x => x.playerControllerCroc = croc);
        var receiver = b.Object("CrocReciever", new Vector3(0, 0.2f, 0), player.transform);
        b.Add<CrocRecieverSensor>(receiver, r => r._collider = interaction);
        return croc;
    }

    private static BoxCollider Trigger(SceneBuilder b, Transform body, string name, string tag, Vector3 centre, Vector3 size)
    {
        var go = b.Object(name, Vector3.Zero, body);
        go.tag = tag;
        go.layer = Layers.Player;
        return b.Add<BoxCollider>(go, c => { c.isTrigger = true; c.center = centre; c.size = size; });
    }

    /// <summary>A puff at the feet whose scale the controller sets; nothing shows at scale 0.</summary>
    private static Transform Dust(SceneBuilder b, Transform body, string name, Color color)
    {
        var go = b.Object(name, new Vector3(0, 0.15f, -0.4f), body);
        go.transform.localScale = Vector3.Zero;
        var ps = b.Add<ParticleSystem>(go, p => { p.color = color; p.looping = true; p.duration = 0.7f; p.size = 0.3f; });
        b.Add<DustEmitter>(go, d => d.particle = ps);
        return go.transform;
    }

    private static ParticleSystem Wind(SceneBuilder b, Transform body, Shape s)
    {
        var go = b.Object("Wind", s.head + new Vector3(0, 0.1f, 0.3f), body);
        return b.Add<ParticleSystem>(go, p => { p.color = new Color(1f, 1f, 1f, 0.35f); p.looping = true; p.duration = 0.4f; p.size = 0.18f; });
    }

    private static List<TrailRenderer> FootTrails(SceneBuilder b, Transform body, Shape s)
    {
        var feet = new[] { new Vector3(-s.hipX, 0.05f, s.frontZ), new Vector3(s.hipX, 0.05f, s.frontZ), new Vector3(-s.hipX, 0.05f, s.backZ), new Vector3(s.hipX, 0.05f, s.backZ) };
        var trails = new List<TrailRenderer>();
        for (int i = 0; i < feet.Length; i++)
        {
            var go = b.Object("FootTrail" + i, feet[i], body);
            trails.Add(b.Add<TrailRenderer>(go, t => { t.emitting = false; t.time = 0.45f; }));
        }
        return trails;
    }

    /// <summary>"JoystickCanvas" with the panel that holds the joystick, its ring and, inside the ring, its knob.</summary>
    private static (JoystickManager manager, GameObject canvas) Joystick(SceneBuilder b)
    {
        var canvas = b.Object("JoystickCanvas");
        b.Add<Canvas>(canvas, c => c.sortingOrder = 0);
        var panel = b.Object("JoystickPanel", Vector3.Zero, canvas.transform);
        var ring = b.Add<Image>(b.Object("JoystickBack", Vector3.Zero, panel.transform), i =>
        {
            i.sprite = "circle"; i.color = new Color(1f, 1f, 1f, 0.22f); i.anchor = Vector2.Zero; i.size = new Vector2(330, 330);
        });
        var knob = b.Add<Image>(b.Object("JoystickKnob", Vector3.Zero, ring.transform), i =>
        {
            i.sprite = "circle"; i.color = new Color(1f, 1f, 1f, 0.65f); i.size = new Vector2(130, 130);
        });
        var manager = b.Add<JoystickManager>(panel, j => { j.joystickOut = ring; j.joystickIn = knob; });
        return (manager, canvas);
    }

    /// <summary>The follow camera on the main camera object, which the scene authors after the animal.</summary>
    public static CamCam Camera(SceneBuilder b, Body body, GameObject camera)
    {
        // Scenery between the camera and the animal is faded, so the animal always shows.
        b.Add<CameraSightline>(camera, s => { s.target = body.player.transform; s.height = body.animal == PlayerAnimal.Croc ? 0.5f : 1f; });
        return b.Add<CamCam>(camera, c =>
        {
            c.playerT = body.player.transform;
            c.target = body.player.transform;
            c.joystickPanel = body.joystick.gameObject;
            c.joystickBack = body.joystick.joystickOut.gameObject;
            // The bear's cut-scenes leave it free; the lion's and the crocodile's freeze them.
            c.lionLevel = body.animal == PlayerAnimal.Lion;
            c.fullCrocLevel = body.animal == PlayerAnimal.Croc;
            c.playerController = body.controller as PlayerController;
            c.playerControllerCroc = body.controller as PlayerControllerCroc;
        });
    }
}
