using Thornvey.Ads.Publisher;

namespace Thornvey.Ads.Glue;

/// <summary>
/// The device services the game's own glue talks to: the platform it runs on, the local notifications and the
/// store's review. The desktop build is not Android, so reminders and the rate button stay quiet there.
/// </summary>
public static class GlueServices
{
    public static RuntimePlatform Platform { get; set; } = RuntimePlatform.Desktop;
    public static LocalNotifications Notifications { get; set; } = new();
    public static StoreReviewService Store { get; set; } = new();

    public static bool IsAndroid => Platform == RuntimePlatform.Android;

    /// <summary>
    /// Whether the device services belong to <paramref name="engine"/>: like the rest of the ad layer they follow
    /// the engine the layer is bound to, and serve anyone while it is bound to none.
    /// </summary>
    public static bool Serves(Engine engine) => AdRuntime.Engine is null || AdRuntime.Engine == engine;

    /// <summary>Forgets every piece of the glue's static state (tests).</summary>
    public static void Reset()
    {
        Platform = RuntimePlatform.Desktop;
        Notifications = new LocalNotifications();
        Store = new StoreReviewService();
        Review.ResetState();
        BannerManager.ResetState();
    }
}
