namespace Thornvey.Platform.Ads;

/// <summary>Answer of the analytics SDK's dependency check; the first value means every dependency is there.</summary>
public enum DependencyStatus
{
    Available = 0,
    UnavailableDisabled,
    UnavailableInvalid,
    UnavailableMissing,
    UnavailablePermission,
    UnavailableUpdating,
    UnavailableUpdaterequired,
    UnavailableOther,
}

/// <summary>The analytics SDK's default app object.</summary>
public sealed class AnalyticsApp
{
    public string Name { get; } = "[DEFAULT]";
}
