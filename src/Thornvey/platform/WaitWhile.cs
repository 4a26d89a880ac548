/*
 * Has the same shape as WaitUntil, so only the type tells which way the condition counts.
 */
namespace Thornvey.Platform;

public sealed class WaitWhile
{
    public readonly Func<bool> condition;
    public WaitWhile(Func<bool> condition) { this.condition = condition; }
}
