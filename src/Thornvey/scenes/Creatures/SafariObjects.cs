/*
 * Assembles the safari's jeep and everything it refers to, then joins the parts by reference.
 * Build first finds the safari contents and the crocodile, lays out the tour, escape, gate and
 * starting positions around the safari's middle, and then makes the jeep from simple shapes.
 * Riders, wheels, sensor and bite zone are children of the jeep, so they travel with it, while the
 * route points stay behind under a separate root. The behaviours that refer to one another come
 * last, in an order that gives each one an existing target. Two private helpers supply the
 * photographers' animation and the gate.
 */
using Thornvey.Creatures.Enemies;
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Scenes.Common;

namespace Thornvey.Scenes.Creatures;

/// <summary>
/// Authors the safari's jeep in the safari's contents (switched on when the safari is bought): the jeep with its
/// wheels, two photographers, its sensor and rear bite zone, the tour and escape routes with the gate, and the
/// dispatcher that sends it out again, switched off and wired both ways. Call it after the places.
/// </summary>
public static class SafariObjects
{
    public static readonly Animals.PersonLook PhotographerLook =
        new("Photographer", new Color(0.9f, 0.9f, 0.85f), new Color(0.55f, 0.5f, 0.4f), new Color(0.9f, 0.72f, 0.58f), new Color(0.85f, 0.8f, 0.6f), scale: 0.8f);

    /// <summary>
    /// Both lookups throw before any object is created, so a call made too early adds nothing to
    /// the scene. A successful call adds a complete new set without checking for an earlier one.
    /// </summary>
    public static JeepController Build(SceneBuilder b, LevelLayout.Built level, SafariSpec s)
    {
        var env = PlaceKit.Find<SafariUnlockerCroc>(b)?.safariEnv ?? throw new InvalidOperationException("The jeep tours the safari: build the places first");
        var player = PlaceKit.Find<PlayerControllerCroc>(b) ?? throw new InvalidOperationException("The jeep needs the crocodile");
        var mid = env.transform.position;
        // Offsets are flat: their Y is added to world Z, and the height comes from the ground. The
        // default gate (15, -12) therefore lands at mid.X + 15, mid.Z - 12, halfway between the
        // first two default escape points, (12, -8) and (18, -16).
        Vector3 At(Vector2 off) => level.ground.OnGround(mid.X + off.X, mid.Z + off.Y);
        var root = b.Object("SafariPeople", Vector3.Zero, env.transform);
        root.transform.position = mid;

        // Keeps the array's order in the returned list, so reordering the offsets in the spec
        // reorders the route. An empty array gives an empty list.
        List<Transform> Points(string name, Vector2[] offs)
        {
            var folder = b.Object(name, Vector3.Zero, root.transform);
            var list = new List<Transform>();
            for (int i = 0; i < offs.Length; i++)
            {
                var p = b.Object("Point" + i, Vector3.Zero, folder.transform);
                p.transform.position = At(offs[i]);
                list.Add(p.transform);
            }
            return list;
        }
        var stops = Points("JeepStops", s.stops);
        var escape = Points("JeepEscape", s.escape);
        var gate = Gate(b, root.transform, At(s.gate));
        // A marker of its own under the root, not under the jeep, so the starting place stays
        // fixed while the jeep drives away from it.
        var first = b.Object("JeepFirstPlace", Vector3.Zero, root.transform).transform;
        first.position = At(s.firstPlace);

        var jeepGo = b.Object("Jeep", Vector3.Zero, root.transform);
        jeepGo.transform.position = first.position;
        jeepGo.layer = Layers.Creature;
        var agent = b.Add<NavAgent>(jeepGo, n => { n.speed = s.walkSpeed; n.stoppingDistance = 1f; n.angularSpeed = 120f; });
        var paint = Shapes.Paint("JeepBody", new Color(0.85f, 0.72f, 0.35f));
        var dark = Shapes.Paint("JeepDark", new Color(0.12f, 0.12f, 0.12f));
        Shapes.Part(b, jeepGo.transform, "Body", PrimitiveShape.Box, new Vector3(0, 0.9f, 0), new Vector3(1.9f, 0.8f, 3.8f), paint);
        Shapes.Part(b, jeepGo.transform, "Bonnet", PrimitiveShape.Box, new Vector3(0, 1.45f, 1.2f), new Vector3(1.8f, 0.35f, 1.2f), paint);
        Shapes.Part(b, jeepGo.transform, "Frame", PrimitiveShape.Box, new Vector3(0, 2.3f, -0.4f), new Vector3(1.9f, 0.08f, 2.4f), dark);
        var wheels = new List<Transform>();
        foreach (var (x, z) in new[] { (-1f, 1.2f), (1f, 1.2f), (-1f, -1.2f), (1f, -1.2f) })
        {
            // The wheel object is an unrotated pivot, and only the tyre inside it is tilted by 90
            // degrees to lay its axle across the jeep. The pivots are what the controller
            // receives. Their height of 0.45 is half the tyre's 0.9, so the tyres just reach the
            // jeep's ground level.
            var wheel = b.Object("Wheel", new Vector3(x, 0.45f, z), jeepGo.transform);
            Shapes.Part(b, wheel.transform, "Tyre", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(0.9f, 0.3f, 0.9f), dark, new Vector3(0, 0, 90));
            wheels.Add(wheel.transform);
        }
        var photographers = new Photographer[2];
        for (int i = 0; i < 2; i++)
        {
            // Seat height 1.3 is the top of the body box: its centre at 0.9 plus half of its 0.8
            // height.
            var seat = b.Object("Photographer" + (i + 1), new Vector3(i == 0 ? -0.45f : 0.45f, 1.3f, -0.6f), jeepGo.transform);
            var animator = b.Add<Animator>(seat, a => a.controller = PhotographerController());
            Animals.Person(b, seat.transform, PhotographerLook);
            var flash = b.Object("Flash", new Vector3(0, 1.5f, 0.3f), seat.transform);
            b.Add<ParticleSystem>(flash, p => { p.color = new Color(1f, 1f, 0.9f, 0.9f); p.looping = true; p.playOnAwake = true; p.size = 0.3f; });
            // Starts inactive although its particles play on awake, so no fear shows until this
            // object is switched on. The flash above starts active.
            var fear = b.Object("Fear", new Vector3(0, 2f, 0), seat.transform, active: false);
            b.Add<ParticleSystem>(fear, p => { p.color = new Color(0.6f, 0.8f, 1f, 0.9f); p.looping = true; p.playOnAwake = true; p.size = 0.35f; });
            // A for loop's variable is shared by every lambda that captures it, so this copy fixes
            // the index for each photographer whenever the lambda runs. Only index 1 becomes the
            // second one.
            int n = i;
            photographers[i] = b.Add<Photographer>(seat, x => { x.animator = animator; x.secondOne = n == 1; x.flashParticle = flash; x.fearParticle = fear; });
        }

        var sensorGo = b.Object("JeepSensor", Vector3.Zero, jeepGo.transform);
        sensorGo.layer = Layers.Trigger;
        var sensor = b.Add<SphereCollider>(sensorGo, c => { c.isTrigger = true; c.radius = s.sensorRadius; c.center = new Vector3(0, 1f, 0); });

        // The box is 1.8 deep around z = -2.9, so it covers -3.8 to -2.0 and begins just behind
        // the body, whose back is at -1.9.
        var zone = b.Object("JeepBiteZone", new Vector3(0, 0.6f, -2.9f), jeepGo.transform);
        zone.layer = Layers.Trigger;
        b.Add<BoxCollider>(zone, c => { c.isTrigger = true; c.size = new Vector3(2.4f, 1.6f, 1.8f); });
        // Turned by 90 degrees to lie flat, 0.05 above the jeep's ground level (0.6 - 0.55). At a
        // world scale of 0.01 the 220-unit image is 2.2 wide.
        var ringCanvas = b.Object("BiteZoneRing", new Vector3(0, -0.55f, 0), new Vector3(90, 0, 0), zone.transform);
        b.Add<Canvas>(ringCanvas, c => { c.renderMode = CanvasMode.World; c.worldScale = 0.01f; });
        var ring = b.Add<Image>(b.Object("Ring", Vector3.Zero, ringCanvas.transform), i => { i.size = new Vector2(220, 220); i.sprite = "circle"; i.color = Color.White; });
        b.Add<JeepDamagerCroc>(zone, x => { x.playerAnimator = player.GetComponent<Animator>(); x.circle = ring; });

        // A sibling of the jeep rather than its child, so its active state does not depend on the
        // jeep's. It holds the jeep's object, and the controller below holds this one, which is
        // why both objects must exist before the controller is added.
        var dispatcherGo = b.Object("SafariManager", Vector3.Zero, root.transform, active: false);
        dispatcherGo.transform.position = first.position;
        var dispatcher = b.Add<SafariManagerCroc>(dispatcherGo, x => { x.jeepController = jeepGo; x.playerT = player.transform; x.nextJeepTime = s.nextJeepTime; });

        var jeep = b.Add<JeepController>(jeepGo, x =>
        {
            x.walkSpeed = s.walkSpeed; x.runSpeed = s.runSpeed; x.safariManager = dispatcherGo;
            x.points = stops; x.runPoints = escape; x.wheels = wheels; x.doorPoint = gate.point; x.doorAnimator = gate.animator;
            x.photographer1 = photographers[0]; x.photographer2 = photographers[1]; x.agent = agent; x.sensorCollider = sensor;
            x.jeepFirstPlace = first;
        });
        b.Add<JeepSensorCroc>(sensorGo, x => { x.jeepController = jeep; x.thisCollider = sensor; });
        return jeep;
    }

    /// <summary>
    /// A flag, not a trigger, drives the change, so a photographer stays in Afraid for as long as
    /// running is set and returns to Idle once it is cleared.
    /// </summary>
    private static AnimatorController PhotographerController()
        => new AnimatorController("Photographer")
            .Bool(Photographer.SecondParameter).Bool(Photographer.RunningParameter)
            .State("Idle", 1.5f).State("Afraid", 0.5f)
            .Transition("Idle", "Afraid", AnimatorCondition.If(Photographer.RunningParameter))
            .Transition("Afraid", "Idle", AnimatorCondition.IfNot(Photographer.RunningParameter));

    /// <summary>The gate on the escape route: two posts and a bar that the jeep opens as it passes.</summary>
    private static (Transform point, Animator animator) Gate(SceneBuilder b, Transform parent, Vector3 at)
    {
        // The returned point is the gate's foot, midway between the posts at -2.5 and 2.5, which
        // the 5-long bar spans. Opening is only possible from Closed and closing only from Open.
        var go = b.Object("SafariGate", Vector3.Zero, parent);
        go.transform.position = at;
        var wood = Shapes.Paint("SafariGate", new Color(0.5f, 0.36f, 0.22f));
        Shapes.Part(b, go.transform, "PostLeft", PrimitiveShape.Cylinder, new Vector3(-2.5f, 1f, 0), new Vector3(0.3f, 2f, 0.3f), wood);
        Shapes.Part(b, go.transform, "PostRight", PrimitiveShape.Cylinder, new Vector3(2.5f, 1f, 0), new Vector3(0.3f, 2f, 0.3f), wood);
        Shapes.Part(b, go.transform, "Bar", PrimitiveShape.Box, new Vector3(0, 1.6f, 0), new Vector3(5f, 0.15f, 0.15f), wood);
        var animator = b.Add<Animator>(go, a => a.controller = new AnimatorController("SafariGate")
            .Trigger(JeepController.OpenTrigger).Trigger(JeepController.CloseTrigger)
            .State("Closed", 1f).State("Open", 1f)
            .Transition("Closed", "Open", AnimatorCondition.If(JeepController.OpenTrigger))
            .Transition("Open", "Closed", AnimatorCondition.If(JeepController.CloseTrigger)));
        return (go.transform, animator);
    }
}
