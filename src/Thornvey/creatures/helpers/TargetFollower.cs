namespace Thornvey.Creatures.Misc;

/// <summary>Keeps the object at an offset from a target every frame; its rotation is left alone.</summary>
public sealed class TargetFollower : Component
{
    [Required] public Transform target;
    public Vector3 offset;

    protected override void Update() => transform.position = target.position + offset;
}
