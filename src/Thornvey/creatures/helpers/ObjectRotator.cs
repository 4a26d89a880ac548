namespace Thornvey.Creatures.Misc;

/// <summary>Spins the object about its own z axis.</summary>
public sealed class ObjectRotator : Component
{
    public float speed;

    protected override void Update() => transform.Rotate(MathX.Forward, Time.deltaTime * speed);
}
