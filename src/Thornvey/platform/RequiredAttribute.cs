namespace Thornvey.Platform;

/// <summary>
/// Marks a scene-set reference that must be filled in, or a list that must hold at least a count. A property serves
/// where a variant names a shared base field by its own name.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class RequiredAttribute : Attribute
{
    public int MinCount { get; }
    public RequiredAttribute(int minCount = 0) { MinCount = minCount; }
}
