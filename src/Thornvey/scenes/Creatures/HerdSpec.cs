using Thornvey.Creatures.Prey;
using Thornvey.Scenes.Common;

namespace Thornvey.Scenes.Creatures;

/// <summary>One herd as a scene places it.</summary>
internal sealed class HerdSpec
{
    public required HerdKind kind;
    public required PreyKind prey;
    /// <summary>Middle of the herd (world x, z): the herd object stands here, and so its own spawn point.</summary>
    public required Vector2 center;
    public int members = 7;
    /// <summary>Radii of the loop of path points around the middle (x and z).</summary>
    public Vector2 loopRadius = new(12f, 9f);
    public int loopPoints = 8;
    /// <summary>Indices of the loop points where a walking member stops to graze.</summary>
    public int[] eatingPoints = { 2, 5 };
    /// <summary>Members stand this far apart, and keep the same spacing on their paths.</summary>
    public float spacing = 4.5f;
    public bool active = true;
    /// <summary>Where the herd comes back once every member is gone (world x, z); unset, its middle.</summary>
    public Vector2? refillAt;
    public int minNumber = 3, maxNumber = 7;
    /// <summary>Scene flags of the body sensors.</summary>
    public bool lion, croc, bear;
}
