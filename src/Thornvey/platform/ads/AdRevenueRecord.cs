/*
 * Carries one revenue report: source, currency and amount are fixed at construction, while the
 * descriptive fields start empty. AttributionSdk.TrackAdRevenue keeps the same instance, so a
 * later change shows in its list.
 */
namespace Thornvey.Platform.Ads;

/// <summary>One ad-revenue record as the attribution SDK takes it.</summary>
public sealed class AdRevenueRecord
{
    public string Source { get; }
    public string Currency { get; }
    public double Revenue { get; }
    public string AdUnitId { get; set; } = "";
    public string NetworkName { get; set; } = "";
    public string PlacementName { get; set; } = "";
    public string PlacementId { get; set; } = "";
    public string AdType { get; set; } = "";

    public AdRevenueRecord(string source, string currency, double revenue)
    {
        // Null text becomes empty, while the amount is stored as given.
        Source = source ?? "";
        Currency = currency ?? "";
        Revenue = revenue;
    }
}
