using Thornvey.Creatures.Enemies;
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Scenes.Common;

namespace Thornvey.Scenes.Creatures;

/// <summary>The crocodile's safari as a designer sets it: the jeep's tour, its escape through the gate, its bite zone.</summary>
public sealed class SafariSpec
{
    /// <summary>Tour stops and escape points, from the safari's middle.</summary>
    public Vector2[] stops = { new(-9, 4), new(0, 10), new(9, 4), new(0, -6) };
    public Vector2[] escape = { new(12, -8), new(18, -16), new(24, -24) };
    public Vector2 gate = new(15, -12);
    /// <summary>Where the jeep sets out from, each time the dispatcher sends it.</summary>
    public Vector2 firstPlace = new(-8, -10);
    public float sensorRadius = 7f;
    public float walkSpeed = 1.5f, runSpeed = 4f;
    public float nextJeepTime = 30f;
}
