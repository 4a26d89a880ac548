using System.Numerics;
using Thornvey.Platform;

namespace Thornvey.Desktop;

/// <summary>
/// Poses the composed animals for drawing: each frame every live <see cref="PoseRig"/> reads its animator and gives
/// each of its shapes a world-space correction that the renderer applies on top of the shape's own pose. Nothing is
/// written to the scene, so colliders and game logic see the authored shapes.
/// </summary>
internal sealed class PosePass
{
    private readonly Dictionary<PoseRig, PoseState> states = new();
    private readonly Dictionary<Transform, Matrix4x4> corrections = new();
    private readonly HashSet<PoseRig> seen = new();
    private readonly List<PoseRig> gone = new();

    /// <summary>Works out this frame's corrections for the rigs found by the renderer.</summary>
    public void Update(List<PoseRig> rigs, float dt)
    {
        corrections.Clear();
        foreach (var rig in rigs)
        {
            seen.Add(rig);
            if (!states.TryGetValue(rig, out var state)) states[rig] = state = new PoseState();
            if (!state.Update(rig, dt)) continue;

            // A move in the rig's space becomes a world correction: out of the rig, the move, back into the world.
            var toWorld = rig.transform.localToWorldMatrix;
            if (!Matrix4x4.Invert(toWorld, out var toRig)) continue;
            var groups = rig.groups;
            for (int i = 0; i < groups.Count; i++)
            {
                var c = toRig * state.Delta(i) * toWorld;
                var parts = groups[i].parts;
                for (int p = 0; p < parts.Count; p++)
                    if (parts[p] is { } t) corrections[t] = c;
            }
        }
        DropUnseen();
    }

    /// <summary>The correction of one shape's transform, when it is posed this frame.</summary>
    public bool TryGet(Transform t, out Matrix4x4 correction) => corrections.TryGetValue(t, out correction);

    private void DropUnseen()
    {
        if (states.Count != seen.Count)
        {
            foreach (var rig in states.Keys)
                if (!seen.Contains(rig)) gone.Add(rig);
            foreach (var rig in gone) states.Remove(rig);
            gone.Clear();
        }
        seen.Clear();
    }
}
