namespace Thornvey.Platform;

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
