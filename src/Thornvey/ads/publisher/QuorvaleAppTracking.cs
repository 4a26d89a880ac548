namespace Thornvey.Ads.Publisher;

public static class QuorvaleAppTracking
{
    /// <summary>Tracking needs no permission on this platform: the answer is yes, at once.</summary>
    public static void RequestTrackingAuthorization(Action<bool>? callback) => callback?.Invoke(true);
}
