namespace Thornvey.Level;

/// <summary>
/// Counted amounts the player earns (power, meat, gems). A credit on a huge stored amount stops at the top
/// instead of wrapping into debt.
/// </summary>
public static class Amounts
{
    /// <summary>The most power, meat or gems the game counts.</summary>
    public const int Max = int.MaxValue;

    /// <summary><paramref name="amount"/> plus <paramref name="change"/>, held within int range and at most <see cref="Max"/>.</summary>
    public static int Add(int amount, int change) => (int)Math.Clamp((long)amount + change, int.MinValue, Max);
}
