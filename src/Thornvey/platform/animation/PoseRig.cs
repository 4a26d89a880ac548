namespace Thornvey.Platform;

/// <summary>The part of an animal a group of shapes plays in its pose.</summary>
public enum PoseRole { Body, Head, LegFrontLeft, LegFrontRight, LegBackLeft, LegBackRight, Tail }

/// <summary>What the playing animator state asks of the body. <see cref="None"/> leaves the shapes where they are.</summary>
public enum PoseMotion { None, Idle, Walk, Run, Attack, Eat, Sleep, Swim }

/// <summary>Shapes that move together, turning about one pivot (in the rig's own space, before any pose).</summary>
public sealed class PoseGroup : ICopiedData
{
    public PoseRole role;
    /// <summary>Place along the tail, 0 at the root; each segment turns on top of the ones before it.</summary>
    public int segment;
    public Vector3 pivot;
    public List<Transform> parts = new();

    public object CopyWith(Func<object, object> map)
    {
        var copy = new PoseGroup { role = role, segment = segment, pivot = pivot, parts = new List<Transform>(parts.Count) };
        foreach (var p in parts) copy.parts.Add((Transform)map(p));
        return copy;
    }
}

/// <summary>The sizes a pose is scaled by, in metres and degrees.</summary>
public readonly record struct PoseSizes(float legLength, float stride, float headDown, float reach, float lieDrop);

/// <summary>
/// Names the shapes of a composed animal by role so that the renderer can pose them from the animator: walk and run
/// cycles, breathing, a lunge, the head down to eat, lying down, swimming, and the spine's sway of head and tail. The
/// pose is drawn only: the objects' transforms, and so colliders and game logic, never see it. A dead body (animator
/// off) gets no pose at all, as its ragdoll moves the real transforms.
/// </summary>
public sealed class PoseRig : Component
{
    /// <summary>Found on this object or above it when not set.</summary>
    public Animator? animator;
    /// <summary>Optional; found on this object or above it.</summary>
    public ProceduralSpine? spine;
    /// <summary>Float parameter that speeds the gait up (0 standing, about 1 at full stick); unused when the controller lacks it.</summary>
    public string speedParameter = "Magnitude";
    /// <summary>Hip height above the feet.</summary>
    public float legLength = 0.8f;
    /// <summary>Leg swing at a full walk, degrees either way.</summary>
    public float stride = 24f;
    /// <summary>How far the head bows to eat, degrees.</summary>
    public float headDown = 35f;
    /// <summary>How far the head lunges forward in an attack.</summary>
    public float reach = 0.3f;
    /// <summary>How far the body sinks lying down.</summary>
    public float lieDrop = 0.5f;
    /// <summary>The body tilts and rolls about this point.</summary>
    public Vector3 bodyPivot;
    public List<PoseGroup> groups = new();

    private bool searched;

    public PoseSizes Sizes => new(legLength, stride, headDown, reach, lieDrop);

    protected override void Start() => FindDrivers();

    /// <summary>The animator that drives the pose, looked up once when not authored.</summary>
    public Animator? Driver
    {
        get
        {
            if (animator is null && !searched) FindDrivers();
            return animator;
        }
    }

    private void FindDrivers()
    {
        searched = true;
        animator ??= GetComponentInParent<Animator>();
        spine ??= GetComponentInParent<ProceduralSpine>();
    }

    /// <summary>Puts a shape into the group of a role (made on first use, with its pivot), out of any other group.</summary>
    public PoseGroup Assign(PoseRole role, Vector3 pivot, Transform part, int segment = 0)
    {
        foreach (var g in groups) g.parts.Remove(part);
        var group = groups.Find(g => g.role == role && g.segment == segment);
        if (group is null)
        {
            group = new PoseGroup { role = role, segment = segment, pivot = pivot };
            groups.Add(group);
        }
        group.parts.Add(part);
        return group;
    }

    /// <summary>Every shape directly under <paramref name="root"/> that is in no group yet joins the body.</summary>
    public void BodyFromRest(Transform root)
    {
        foreach (var child in root.children)
        {
            if (child.gameObject.GetComponent<ShapeRenderer>() is null) continue;
            bool grouped = false;
            foreach (var g in groups) grouped |= g.parts.Contains(child);
            if (!grouped) Assign(PoseRole.Body, bodyPivot, child);
        }
    }

    protected override void Validate(SceneValidator v)
    {
        if (!(legLength > 0)) v.Fail(this, nameof(legLength), $"is {legLength}; it must be above 0");
        foreach (var g in groups)
            foreach (var p in g.parts)
            {
                if (p is null) v.Fail(this, nameof(groups), $"a {g.role} group holds an empty part");
                else if (!p.IsChildOf(transform)) v.Fail(this, nameof(groups), $"part '{p.name}' ({g.role}) is not under '{name}'");
            }
    }
}

/// <summary>How much of each motion is in the pose, 0..1; eased from one state to the next.</summary>
public struct PoseWeights
{
    public float idle, walk, run, attack, eat, sleep, swim;

    public readonly float Of(PoseMotion m) => m switch
    {
        PoseMotion.Idle => idle, PoseMotion.Walk => walk, PoseMotion.Run => run, PoseMotion.Attack => attack,
        PoseMotion.Eat => eat, PoseMotion.Sleep => sleep, PoseMotion.Swim => swim, _ => 0f,
    };
}

/// <summary>The clocks a pose runs on: the gait's cycle, the breath, and the attack's progress.</summary>
public struct PoseClock
{
    /// <summary>Gait cycle, 0..1: one stride of every leg.</summary>
    public float gait;
    /// <summary>Gait cycles per second; kept when the gait ends so the legs settle without a jump.</summary>
    public float cadence;
    /// <summary>Breath cycle, 0..1.</summary>
    public float breath;
    /// <summary>Progress of the attack clip, 0..1; held at its last value once the attack is over.</summary>
    public float attack;
}

/// <summary>A pose: offsets and angles of the parts from their authored places, in the rig's space.</summary>
public struct PoseFrame
{
    public Vector3 bodyOffset;
    /// <summary>Degrees; positive tips the nose down.</summary>
    public float bodyPitch;
    /// <summary>Degrees about the forward axis.</summary>
    public float bodyRoll;
    /// <summary>Leg swings in degrees; positive moves the foot forward.</summary>
    public float legFrontLeft, legFrontRight, legBackLeft, legBackRight;
    public Vector3 headOffset;
    /// <summary>Degrees; positive bows the head.</summary>
    public float headPitch;
    /// <summary>Degrees; positive turns the nose to the right.</summary>
    public float headYaw;
    /// <summary>Tail root's turn in degrees (positive turns like the head, so the tip goes left) and lift (positive raises the tip).</summary>
    public float tailYaw, tailPitch;
    /// <summary>A wave that runs down the tail: its size in degrees per segment and its phase in radians.</summary>
    public float tailSwing, tailSwingPhase;

    public readonly float Leg(PoseRole r) => r switch
    {
        PoseRole.LegFrontLeft => legFrontLeft, PoseRole.LegFrontRight => legFrontRight,
        PoseRole.LegBackLeft => legBackLeft, PoseRole.LegBackRight => legBackRight, _ => 0f,
    };

    /// <summary>Turn of one tail segment on top of the segment before it.</summary>
    public readonly float TailYaw(int segment)
        => tailYaw * MathF.Pow(0.6f, segment) + tailSwing * MathF.Sin(tailSwingPhase - 0.9f * segment);
}

/// <summary>The pose maths: pure functions of the motion weights, the clocks and the rig's sizes.</summary>
public static class PoseMath
{
    public const float BreathSeconds = 3f;
    /// <summary>How fast one motion gives way to the next, per second.</summary>
    public const float BlendRate = 8f;
    /// <summary>Walk and run leg phases (fractions of a cycle) for front-left, front-right, back-left, back-right.
    /// Left and right legs of a pair are always half a cycle apart.</summary>
    private static readonly float[] WalkPhase = { 0.25f, 0.75f, 0f, 0.5f };
    private static readonly float[] RunPhase = { 0f, 0.5f, 0.5f, 0f };
    private const float Tau = MathF.PI * 2f;

    /// <summary>The motion of a state, by its name; states of no known kind stand and breathe, death states get no pose.</summary>
    public static PoseMotion Classify(string state)
    {
        if (string.IsNullOrEmpty(state)) return PoseMotion.None;
        if (Starts(state, "Dead") || Starts(state, "Death") || Starts(state, "Die")) return PoseMotion.None;
        if (Starts(state, "Walk")) return PoseMotion.Walk;
        if (Starts(state, "Run")) return PoseMotion.Run;
        if (Has(state, "Swim")) return PoseMotion.Swim;
        if (Starts(state, "Eat") || Starts(state, "Graze") || Starts(state, "Drink")) return PoseMotion.Eat;
        if (Starts(state, "Sleep") || Starts(state, "Lie")) return PoseMotion.Sleep;
        if (Starts(state, "Attack") || Starts(state, "Hit") || Starts(state, "Bite") || Starts(state, "Fight") || Starts(state, "Strike"))
            return PoseMotion.Attack;
        return PoseMotion.Idle;
    }

    private static bool Starts(string s, string p) => s.StartsWith(p, StringComparison.OrdinalIgnoreCase);
    private static bool Has(string s, string p) => s.Contains(p, StringComparison.OrdinalIgnoreCase);

    /// <summary>Eases the weights toward the motion; <see cref="PoseMotion.None"/> drops every weight at once.</summary>
    public static void Blend(ref PoseWeights w, PoseMotion motion, float dt)
    {
        if (motion == PoseMotion.None) { w = default; return; }
        float k = 1f - MathF.Exp(-BlendRate * MathF.Max(0f, dt));
        w.idle = Ease(w.idle, motion == PoseMotion.Idle, k);
        w.walk = Ease(w.walk, motion == PoseMotion.Walk, k);
        w.run = Ease(w.run, motion == PoseMotion.Run, k);
        w.attack = Ease(w.attack, motion == PoseMotion.Attack, k);
        w.eat = Ease(w.eat, motion == PoseMotion.Eat, k);
        w.sleep = Ease(w.sleep, motion == PoseMotion.Sleep, k);
        w.swim = Ease(w.swim, motion == PoseMotion.Swim, k);
    }

    private static float Ease(float w, bool on, float k) => w + ((on ? 1f : 0f) - w) * k;

    /// <summary>
    /// How fast and how wide the gait goes: 1 at the state's own pace. With a speed parameter a slow walk takes
    /// shorter, slower steps than a brisk one (walks are judged against 0.5, runs against 1).
    /// </summary>
    public static float GaitScale(PoseMotion motion, float? speed)
    {
        if (speed is not { } s || !float.IsFinite(s)) return 1f;
        float reference = motion == PoseMotion.Run ? 1f : 0.5f;
        return MathX.Clamp(MathF.Sqrt(MathF.Max(0f, s) / reference), 0.55f, 1.25f);
    }

    /// <summary>
    /// Moves the clocks on by a frame. The gait runs one cycle per clip of a walk, run or swim state (sped by
    /// <paramref name="gaitScale"/>) and keeps its pace through other states; the attack follows the clip's progress.
    /// </summary>
    public static void Advance(ref PoseClock c, float dt, PoseMotion motion, float clipLength, float gaitScale, float progress)
    {
        dt = MathF.Max(0f, dt);
        if (motion is PoseMotion.Walk or PoseMotion.Run or PoseMotion.Swim)
            c.cadence = gaitScale / MathF.Max(clipLength, 0.05f);
        c.gait = Wrap(c.gait + dt * c.cadence);
        c.breath = Wrap(c.breath + dt / BreathSeconds);
        if (motion == PoseMotion.Attack) c.attack = MathX.Clamp01(progress);
    }

    private static float Wrap(float x) => x - MathF.Floor(x);

    /// <summary>
    /// The pose for the weights and clocks. <paramref name="gaitAmount"/> widens the steps (1 at a normal pace);
    /// <paramref name="spineHead"/> and <paramref name="spineTail"/> are the spine's turns of head and tail, degrees.
    /// </summary>
    public static PoseFrame Evaluate(in PoseSizes s, in PoseWeights w, in PoseClock c, float gaitAmount, float spineHead = 0f, float spineTail = 0f)
    {
        var f = new PoseFrame();
        float phi = c.gait * Tau, breath = MathF.Sin(c.breath * Tau), L = s.legLength, a = gaitAmount;

        // Standing still: a slow breath and a lazy tail.
        f.bodyOffset.Y += w.idle * 0.012f * L * breath;
        f.headPitch += w.idle * 2f * MathF.Sin(c.breath * Tau - 0.8f);
        f.tailYaw += w.idle * 5f * breath;

        // Walk: each leg a quarter cycle after the last, two small bobs per stride.
        f.legFrontLeft += w.walk * s.stride * a * MathF.Sin(phi + WalkPhase[0] * Tau);
        f.legFrontRight += w.walk * s.stride * a * MathF.Sin(phi + WalkPhase[1] * Tau);
        f.legBackLeft += w.walk * s.stride * a * MathF.Sin(phi + WalkPhase[2] * Tau);
        f.legBackRight += w.walk * s.stride * a * MathF.Sin(phi + WalkPhase[3] * Tau);
        f.bodyOffset.Y += w.walk * 0.02f * L * a * MathF.Cos(2f * phi);
        f.bodyRoll += w.walk * 1.5f * a * MathF.Sin(phi);
        f.headPitch += w.walk * 3f * a * MathF.Sin(2f * phi + 0.5f);
        f.tailSwing += w.walk * 6f * a;

        // Run: wider diagonal pairs, the body rocking and bouncing, the head low.
        float runStride = s.stride * 1.5f * a * w.run;
        f.legFrontLeft += runStride * MathF.Sin(phi + RunPhase[0] * Tau);
        f.legFrontRight += runStride * MathF.Sin(phi + RunPhase[1] * Tau);
        f.legBackLeft += runStride * MathF.Sin(phi + RunPhase[2] * Tau);
        f.legBackRight += runStride * MathF.Sin(phi + RunPhase[3] * Tau);
        f.bodyOffset.Y += w.run * 0.05f * L * a * MathF.Abs(MathF.Sin(phi));
        f.bodyPitch += w.run * 5f * a * MathF.Sin(phi);
        f.headPitch += w.run * (6f - 4f * a * MathF.Sin(phi));
        f.tailPitch += w.run * 12f;
        f.tailSwing += w.run * 3f * a;

        // Attack: a lunge that peaks half way through the clip, where the blow lands.
        float lunge = MathF.Sin(MathF.PI * c.attack) * w.attack;
        f.headOffset.Z += lunge * s.reach;
        f.headPitch += lunge * 12f;
        f.bodyOffset.Z += lunge * s.reach * 0.5f;
        f.bodyPitch += lunge * 5f;
        f.legFrontLeft += lunge * 18f;
        f.legFrontRight += lunge * 18f;
        f.legBackLeft -= lunge * 10f;
        f.legBackRight -= lunge * 10f;
        f.tailPitch += lunge * 10f;

        // Eat: the head down, nibbling three times a breath.
        f.headPitch += w.eat * (s.headDown + 4f * MathF.Sin(c.breath * Tau * 3f));
        f.bodyPitch += w.eat * 3f;

        // Lie down: the body sinks, the legs fold forward under it, the head rests, the tail curls.
        f.bodyOffset.Y += w.sleep * (-s.lieDrop + 0.015f * L * breath);
        f.legFrontLeft += w.sleep * 80f;
        f.legFrontRight += w.sleep * 80f;
        f.legBackLeft += w.sleep * 80f;
        f.legBackRight += w.sleep * 80f;
        f.headPitch += w.sleep * 12f;
        f.tailYaw += w.sleep * 25f;

        // Swim: the legs tucked back with a small paddle, the tail sweeping, the head steadying against it.
        f.legFrontLeft += w.swim * (-70f + 10f * MathF.Sin(phi));
        f.legFrontRight += w.swim * (-70f - 10f * MathF.Sin(phi));
        f.legBackLeft += w.swim * (-70f - 10f * MathF.Sin(phi));
        f.legBackRight += w.swim * (-70f + 10f * MathF.Sin(phi));
        f.tailSwing += w.swim * 14f;
        f.headYaw -= w.swim * 3f * MathF.Sin(phi);

        f.tailSwingPhase = phi;
        f.headYaw += spineHead;
        f.tailYaw += spineTail;
        return f;
    }

    /// <summary>A turn about a pivot, in the row-vector convention.</summary>
    public static Matrix4x4 About(Vector3 pivot, Quaternion turn)
        => Matrix4x4.CreateTranslation(-pivot) * Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(pivot);

    /// <summary>The body's move in the rig's space; every other part rides on it.</summary>
    public static Matrix4x4 BodyDelta(in PoseFrame f, Vector3 bodyPivot)
        => About(bodyPivot, MathX.Euler(f.bodyPitch, 0f, f.bodyRoll)) * Matrix4x4.CreateTranslation(f.bodyOffset);

    /// <summary>One group's own move about its pivot, before the body's (a tail segment's also before the earlier segments').</summary>
    public static Matrix4x4 GroupDelta(in PoseFrame f, PoseRole role, int segment, Vector3 pivot) => role switch
    {
        PoseRole.Head => About(pivot, MathX.Euler(f.headPitch, f.headYaw, 0f)) * Matrix4x4.CreateTranslation(f.headOffset),
        PoseRole.Tail => About(pivot, MathX.Euler(segment == 0 ? f.tailPitch : 0f, f.TailYaw(segment), 0f)),
        PoseRole.Body => Matrix4x4.Identity,
        // Rotating about +x swings a hanging foot backward, so a forward swing turns the other way.
        _ => About(pivot, MathX.Euler(-f.Leg(role), 0f, 0f)),
    };
}

/// <summary>
/// One rig's pose from frame to frame: reads its animator, eases between motions, runs the clocks and gives each
/// group's move in the rig's space. Owned by the renderer; it never writes to the scene.
/// </summary>
public sealed class PoseState
{
    public PoseWeights weights;
    public PoseClock clock;
    public PoseFrame frame;
    public PoseMotion Motion { get; private set; } = PoseMotion.None;
    /// <summary>False while the rig is drawn as it stands (no animator, animator off, a death state).</summary>
    public bool Posed { get; private set; }

    private Matrix4x4[] deltas = Array.Empty<Matrix4x4>();
    private Animator? seen;
    private int seenChanges = -1;

    /// <summary>Group <paramref name="i"/>'s move in the rig's space, body included.</summary>
    public Matrix4x4 Delta(int i) => Posed && i < deltas.Length ? deltas[i] : Matrix4x4.Identity;

    public bool Update(PoseRig rig, float dt)
    {
        var anim = rig.Driver;
        if (anim is null || !anim.isActiveAndEnabled) return Rest();
        if (!ReferenceEquals(anim, seen) || anim.StateChanges != seenChanges)
        {
            seen = anim;
            seenChanges = anim.StateChanges;
            Motion = PoseMath.Classify(anim.CurrentStateName);
        }
        if (Motion == PoseMotion.None) return Rest();

        float? speed = rig.speedParameter.Length > 0 && anim.HasParameter(rig.speedParameter) ? anim.GetFloat(rig.speedParameter) : null;
        float scale = PoseMath.GaitScale(Motion, speed);
        PoseMath.Blend(ref weights, Motion, dt);
        PoseMath.Advance(ref clock, dt, Motion, anim.CurrentStateLength, scale, anim.Progress);

        float head = 0f, tail = 0f;
        var spine = rig.spine;
        if (spine is not null && spine.isActiveAndEnabled && spine.segments > 0)
        {
            // The spine's sway is a walking sway: a standing animal keeps a little of it.
            float moving = 0.3f + 0.7f * MathX.Clamp01(weights.walk + weights.run + weights.swim);
            head = -spine.Bend(0) * moving;
            tail = -spine.Bend(spine.segments - 1) * moving;
        }
        frame = PoseMath.Evaluate(rig.Sizes, weights, clock, scale, head, tail);
        Compose(rig);
        Posed = true;
        return true;
    }

    private bool Rest()
    {
        weights = default;
        Posed = false;
        return false;
    }

    private void Compose(PoseRig rig)
    {
        var groups = rig.groups;
        if (deltas.Length < groups.Count) deltas = new Matrix4x4[groups.Count];
        var body = PoseMath.BodyDelta(frame, rig.bodyPivot);
        for (int i = 0; i < groups.Count; i++)
        {
            var g = groups[i];
            var own = PoseMath.GroupDelta(frame, g.role, g.segment, g.pivot);
            // A tail segment rides on the segments between it and the root.
            if (g.role == PoseRole.Tail)
                for (int s = g.segment - 1; s >= 0; s--)
                {
                    var earlier = FindTail(groups, s);
                    if (earlier is not null) own *= PoseMath.GroupDelta(frame, PoseRole.Tail, s, earlier.pivot);
                }
            deltas[i] = own * body;
        }
    }

    private static PoseGroup? FindTail(List<PoseGroup> groups, int segment)
    {
        for (int i = 0; i < groups.Count; i++)
            if (groups[i].role == PoseRole.Tail && groups[i].segment == segment) return groups[i];
        return null;
    }
}
