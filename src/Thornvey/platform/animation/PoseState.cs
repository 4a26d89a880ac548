namespace Thornvey.Platform;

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
