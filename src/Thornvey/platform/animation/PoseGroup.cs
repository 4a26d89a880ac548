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
