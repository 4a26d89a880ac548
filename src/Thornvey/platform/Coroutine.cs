/*
 * Keeps one sequence's progress between steps; CoroutineRunner advances it and marks it finished.
 */
namespace Thornvey.Platform;

/// <summary>Handle of a running sequence.</summary>
public sealed class Coroutine
{
    internal readonly Component host;
    /// <summary>
    /// The innermost routine is on top; when it ends, its parent continues in the same step.
    /// </summary>
    internal readonly Stack<IEnumerator> stack = new();
    internal readonly string? startedByName;
    internal object? waitingOn;
    /// <summary>
    /// Measured on scaled or unscaled time, depending on waitingOn's type.
    /// </summary>
    internal double resumeAt;
    internal int lastStepFrame;
    internal bool waitsFixed;
    public bool IsFinished { get; internal set; }

    internal Coroutine(Component host, IEnumerator routine, string? name)
    {
        this.host = host;
        stack.Push(routine);
        startedByName = name;
    }
}
