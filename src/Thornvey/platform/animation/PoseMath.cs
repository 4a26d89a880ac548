namespace Thornvey.Platform;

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
