namespace Thornvey.Platform;

/// <summary>A move between states. <see cref="from"/> null means from any state.</summary>
public sealed class AnimatorTransition
{
    public string? from;
    public string to = "";
    public List<AnimatorCondition> conditions = new();
    /// <summary>When set, the move waits until the state's normalised time reaches <see cref="exitTime"/>.</summary>
    public bool hasExitTime;
    public float exitTime = 1f;
    /// <summary>Normalised time the target state starts at.</summary>
    public float offset;
    /// <summary>For moves from any state: whether it may restart the state it leads to.</summary>
    public bool canTransitionToSelf;
}
