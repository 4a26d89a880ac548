namespace Thornvey.Platform;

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
