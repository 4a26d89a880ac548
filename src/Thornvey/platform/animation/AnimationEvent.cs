namespace Thornvey.Platform;

/// <summary>A call made when a state's clip passes a normalised time (0 = start, 1 = end).</summary>
public sealed class AnimationEvent
{
    public float time;
    public string functionName = "";
    /// <summary>Optional argument (an int, float or string) for a method taking one.</summary>
    public object? argument;
}
