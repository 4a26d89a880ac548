namespace Thornvey.Platform;

/// <summary>A static method taking the engine, run once around the first scene load.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class LoadHookAttribute : Attribute
{
    public LoadHookTime When { get; }
    public LoadHookAttribute(LoadHookTime when) { When = when; }
}
