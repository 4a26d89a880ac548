using Thornvey.Platform.Ads;

namespace Thornvey.Ads.Publisher;

/// <summary>
/// Starts the social-network SDK, or reports the app's activation when it already runs. Its failures are logged
/// and start-up goes on. One start is awaited at a time: a second start-up while the first still waits does not
/// start it again, and an answer of an SDK the layer no longer holds does nothing.
/// </summary>
public static class SocialSdkInitializer
{
    private const string Failed = "Social-network SDK failed to initialize";

    private static SocialSdk? _starting;

    internal static void ResetState() => _starting = null;

    public static void Initialize()
    {
        if (AdRuntime.Social is not { } sdk)
        {
            QuorvaleLogger.Warn("Social-network SDK is not available");
            return;
        }
        if (_starting == sdk)
        {
            QuorvaleLogger.Info("Social-network SDK is already starting");
            return;
        }
        try
        {
            if (sdk.IsInitialized) sdk.ActivateApp();
            else
            {
                _starting = sdk;
                sdk.Init(() => Answered(sdk));
            }
        }
        catch (Exception e)
        {
            if (_starting == sdk) _starting = null;
            AdRuntime.LogException("The social-network SDK start", e);
            QuorvaleLogger.Warn(Failed);
        }
    }

    private static void Answered(SocialSdk sdk)
    {
        if (AdRuntime.Social != sdk)
        {
            AdRuntime.Engine?.Log.Info("Social-network SDK answered a start of an earlier run; ignored");
            return;
        }
        if (_starting == sdk) _starting = null;
        OnSocialSdkInitialized();
    }

    /// <summary>The start's completion: activation when the SDK now runs, else a warning.</summary>
    public static void OnSocialSdkInitialized()
    {
        if (AdRuntime.Social is not { } sdk) return;
        if (!sdk.IsInitialized)
        {
            QuorvaleLogger.Warn(Failed);
            return;
        }
        try { sdk.ActivateApp(); }
        catch (Exception e)
        {
            AdRuntime.LogException("The social-network SDK activation", e);
            QuorvaleLogger.Warn(Failed);
        }
    }
}
