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
