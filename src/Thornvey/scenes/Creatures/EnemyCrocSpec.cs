using Thornvey.Creatures.Enemies;
using Thornvey.Creatures.Predators;
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Scenes.Common;

namespace Thornvey.Scenes.Creatures;

/// <summary>The lion lake's crocodile as a designer sets it.</summary>
public sealed class EnemyCrocSpec
{
    /// <summary>The lake it lives by; its home is on the dry shore at a bearing (degrees from north) off the lake's middle,
    /// away from the lion's way in from the den.</summary>
    public Vector2 lake = new(38, 30);
    public float shoreBearing = 20f, shoreDistance = 23f;
    public float reach = 2.5f;
    /// <summary>The close detector, switched on at the leap: wider than the reach, so the leap lands inside it.</summary>
    public float closeDetector = 3.5f;
    public float bigDetector = 11f;
    public float homeDistance = 1.2f;
    public float walkSpeed = 1f, runSpeed = 3f;
    public int maxHealth = 300;
    public int firstKillBonus = 150, normalBonus = 40;
    public float scale = 1.3f;
}
