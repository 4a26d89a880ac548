namespace Thornvey.Creatures.Misc;

/// <summary>Puts the object at an offset from a target once, on its first frame.</summary>
public sealed class SetPosition : Component
{
    [Required] public Transform target;
    public Vector3 offest;

    protected override void Start() => transform.position = target.position + offest;
}
