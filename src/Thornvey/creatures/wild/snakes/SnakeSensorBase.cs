namespace Thornvey.Creatures.Wild;

/// <summary>A snake's own sensor: the player's attack trigger wakes it; the sensor stays on.</summary>
public abstract class SnakeSensorBase : Component
{
    protected abstract SnakeBase? Snake { get; }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(WildMoves.PlayerAttackerTag) && Snake is { } s) s.playerIsNear = true;
    }

    protected override void Validate(SceneValidator v)
    {
        if (Snake is null) v.Fail(this, "snakeController", "is missing; the sensor wakes its snake");
    }
}
