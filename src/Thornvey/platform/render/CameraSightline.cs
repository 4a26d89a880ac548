namespace Thornvey.Platform;

/// <summary>
/// On the follow camera: each frame, after the camera has moved, the scenery between it and the animal is flagged so
/// the renderer can fade it.
/// </summary>
public sealed class CameraSightline : Component
{
    public Transform? target;
    /// <summary>The point looked at, above the animal's feet.</summary>
    public float height = 1f;
    /// <summary>How wide the sightline is: about the animal's half width.</summary>
    public float margin = 0.8f;

    protected override void LateUpdate()
    {
        if (target is null) return;
        Engine.Occluders.Sightline(transform.position, target.position + MathX.Up * height, margin);
    }

    protected override void OnDisable() => Engine.Occluders.Sightline(Vector3.Zero, Vector3.Zero, 0f);
}
