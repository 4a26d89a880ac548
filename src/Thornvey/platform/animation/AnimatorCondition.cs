/*
 * Pairs a parameter name with a comparison mode and threshold; the static factories pick the mode,
 * so callers don't have to pair the two by hand.
 */
namespace Thornvey.Platform;

public readonly record struct AnimatorCondition(string parameter, AnimatorConditionMode mode, float threshold = 0f)
{
    public static AnimatorCondition If(string p) => new(p, AnimatorConditionMode.If);
    public static AnimatorCondition IfNot(string p) => new(p, AnimatorConditionMode.IfNot);
    /// <summary>A bool parameter's two conditions, on and off, for the transitions that test both ways.</summary>
    public static (AnimatorCondition on, AnimatorCondition off) Both(string p) => (If(p), IfNot(p));
    public static AnimatorCondition Greater(string p, float v) => new(p, AnimatorConditionMode.Greater, v);
    public static AnimatorCondition Less(string p, float v) => new(p, AnimatorConditionMode.Less, v);
    /// <summary>
    /// The int widens to the float threshold, exact for magnitudes up to 16,777,216.
    /// </summary>
    public static AnimatorCondition Equal(string p, int v) => new(p, AnimatorConditionMode.Equals, v);
    public static AnimatorCondition NotEqual(string p, int v) => new(p, AnimatorConditionMode.NotEqual, v);
}
