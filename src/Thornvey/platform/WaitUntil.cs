/*
 * Holds the delegate unevaluated, so the condition is tested by whoever reads the field.
 */
namespace Thornvey.Platform;

public sealed class WaitUntil
{
    public readonly Func<bool> condition;
    public WaitUntil(Func<bool> condition) { this.condition = condition; }
}
