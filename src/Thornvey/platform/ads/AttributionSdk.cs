namespace Thornvey.Platform.Ads;

/// <summary>
/// Stand-in for the attribution SDK: records its start, ad-revenue reports and named events. Reports made before
/// the start are kept as the real SDK queues them. The key and secret are held, never written anywhere.
/// </summary>
public sealed class AttributionSdk
{
    /// <summary>The source names the SDK defines for the mediation network.</summary>
    public const string MediationSource = "placeholder_mediation";

    private readonly List<AdRevenueRecord> revenue = new();
    private readonly List<string> events = new();
    private string apiKey = "", secret = "";

    public int StartCount { get; private set; }
    public bool IsStarted => StartCount > 0;
    public bool HasCredentials => apiKey.Length > 0 && secret.Length > 0;
    public bool RegisteredForAdNetworkAttribution { get; private set; }
    public IReadOnlyList<AdRevenueRecord> RevenueRecords => revenue;
    public IReadOnlyList<string> Events => events;

    public void Start(string apiKey, string secret)
    {
        this.apiKey = apiKey ?? "";
        this.secret = secret ?? "";
        StartCount++;
    }

    /// <summary>True when the SDK was started with exactly these credentials (for checks without exposing them).</summary>
    public bool StartedWith(string apiKey, string secret) => IsStarted && this.apiKey == apiKey && this.secret == secret;

    public void RegisterAppForAdNetworkAttribution() => RegisteredForAdNetworkAttribution = true;
    public void TrackAdRevenue(AdRevenueRecord record) => revenue.Add(record);
    public void TrackEvent(string name) => events.Add(name ?? "");
}
