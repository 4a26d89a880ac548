namespace Thornvey.Platform;

public sealed class AnimatorState
{
    public string name = "";
    /// <summary>Clip length in seconds at speed 1.</summary>
    public float length = 1f;
    public bool loop = true;
    public float speed = 1f;
    public List<AnimationEvent> events = new();
}
