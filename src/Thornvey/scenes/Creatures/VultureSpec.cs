using Thornvey.Creatures.Prey;
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Scenes.Common;

namespace Thornvey.Scenes.Creatures;

/// <summary>A scene's vultures: the kind names that form its corpse tags and the three zone points (world x, z).</summary>
public sealed class VultureSpec
{
    public required VultureScene scene;
    public required string[] preyNames;
    public required Vector2[] zones;
    /// <summary>How high the perch stands on its dead tree.</summary>
    public float perchHeight = 4.5f;
    public float detectorRadius = 18f;
    public float flyingSpeed = 7f;
    public float quickTimer = 5f, longTimer = 40f;
}
