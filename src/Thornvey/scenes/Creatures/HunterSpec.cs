using Thornvey.Creatures.Enemies;
using Thornvey.Creatures.Prey;
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Scenes.Common;

namespace Thornvey.Scenes.Creatures;

/// <summary>A scene's hunters as a designer sets them: walking patrols (lion, crocodile) or one hunter on a stand (bear).</summary>
public sealed class HunterSpec
{
    public required PlayerAnimal animal;
    /// <summary>Each walking hunter's waypoints as bearings (degrees from north) around the den, at <see cref="patrolRadius"/>.</summary>
    public float[][] patrols = Array.Empty<float[]>();
    public float patrolRadius = 31f;
    /// <summary>A beat's own distance from the den, by hunter, where it differs from <see cref="patrolRadius"/>.</summary>
    public float[] patrolRadii = Array.Empty<float>();
    /// <summary>The bear hunter's stand: bearing and distance from the den, and the stand's height.</summary>
    public float standBearing, standDistance = 28f, standHeight = 0.5f;
    /// <summary>Muzzle height over the hunter's feet; bullets fly level with the line between feet, so a low animal needs a low gun.</summary>
    public float gunHeight = 1.1f;
    public int footprints = 40;
    public float maxHealth = 150f;
    public int powerBonus = 25;
    public float sensorRadius = 12f;
    public float walkSpeed = 2.2f;
    /// <summary>Seconds of the shooting clip; its event fires once a loop.</summary>
    public float shootEvery = 1.5f;
    public int bullets = 20;
}
