using Thornvey.Platform.Ads;

namespace Thornvey.Ads.Publisher;

/// <summary>
/// Before the first scene: the partner ad network's HTML and video interstitials may be skipped after 5 seconds.
/// The network is reached through the bridge to the Android runtime; a missing class or a failing call is logged
/// and start-up goes on, since nothing else depends on it.
/// </summary>
public static class SkipOffsetWorkaround
{
    public const int INTERSTITIAL_SKIP_OFFSET = 5;

    public static void SetOffset()
    {
        var log = AdRuntime.Engine?.Log;
        if (AdRuntime.AndroidBridge is not { } bridge)
        {
            log?.Warning("Partner ad network: no bridge to the Android runtime; the interstitial skip offset is not set");
            return;
        }
        IJavaObject? javaClass = null, offset = null;
        try
        {
            javaClass = bridge.GetClass(PartnerAdNetworkSdk.ClassName);
            offset = bridge.NewInteger(INTERSTITIAL_SKIP_OFFSET);
            bridge.CallStatic(javaClass, PartnerAdNetworkSdk.SetHtmlSkipOffset, offset);
            bridge.CallStatic(javaClass, PartnerAdNetworkSdk.SetVideoSkipOffset, offset);
            log?.Info($"Partner ad network: interstitial skip offset set to {INTERSTITIAL_SKIP_OFFSET} s");
        }
        catch (Exception e)
        {
            log?.Warning(Secrets.Scrub($"Partner ad network: the interstitial skip offset could not be set: {e.GetType().Name}: {e.Message}"));
        }
        finally
        {
            offset?.Dispose();
            javaClass?.Dispose();
        }
    }
}
