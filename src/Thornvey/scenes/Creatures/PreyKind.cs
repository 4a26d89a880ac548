using Thornvey.Scenes.Common;

namespace Thornvey.Scenes.Creatures;

/// <summary>One prey kind as the scenes place it: its look, body sizes and the values its components need.</summary>
internal sealed class PreyKind
{
    public required string name;
    public required string corpseTag;
    /// <summary>Power a predator's or vulture's bite costs the player.</summary>
    public required int meatPower;
    public required float mass;
    /// <summary>Height of the pelvis (the middle of the torso) above the feet.</summary>
    public required float hip;
    public required Vector3 torso;
    public required Vector3 headAt;
    public required float headRadius;
    /// <summary>Builds the shapes and returns the torso's renderer, which flashes at each bite.</summary>
    public required Func<BodyKit, ShapeRenderer> look;
    /// <summary>Radius of the herd-alarm trigger.</summary>
    public float alarmRadius = 4f;
    public Color shine = new(1f, 0.92f, 0.85f);
}
