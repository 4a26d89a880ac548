using Thornvey.Platform.Ads;

namespace Thornvey.Ads.Publisher;

/// <summary>
/// Hands every paid impression of the mediation formats to attribution as an ad-revenue record, and marks the
/// 5th and 10th interstitial and rewarded impression of a run with a named event. Runs on the main thread.
/// </summary>
public static class AttributionRevenueSender
{
    public const string Currency = "USD";

    /// <summary>Interstitial and rewarded revenue events of this run (not stored).</summary>
    public static int IS_COUNT, RV_COUNT;

    internal static void ResetState() => IS_COUNT = RV_COUNT = 0;

    public static void SendAdData(string adUnitId, AdInfo adInfo)
    {
        if (AdRuntime.Attribution is not { } attribution || adInfo is null) return;
        attribution.TrackAdRevenue(new AdRevenueRecord(AttributionSdk.MediationSource, Currency, adInfo.Revenue)
        {
            AdUnitId = adInfo.AdUnitIdentifier,
            NetworkName = adInfo.NetworkName,
            PlacementName = adInfo.Placement,
        });
        switch (adInfo.AdFormatLabel)
        {
            case "REWARDED": Count(ref RV_COUNT, "RV_{0}", attribution); break;
            case "INTER": Count(ref IS_COUNT, "IS_{0}", attribution); break;
        }
    }

    private static void Count(ref int counter, string eventFormat, AttributionSdk attribution)
    {
        counter++;
        if (counter is 5 or 10) attribution.TrackEvent(string.Format(eventFormat, counter));
    }
}
