namespace Thornvey.Platform.Ads;

/// <summary>How the simulated networks answer for one ad unit. Change it at any time; the next operation reads it.</summary>
public sealed class AdUnitScript
{
    /// <summary>Seconds from a load request to its answer.</summary>
    public double LoadLatency;
    /// <summary>The next n loads fail with no fill.</summary>
    public int FailNextLoads;
    public bool AlwaysFail;
    /// <summary>A show of a loaded ad fails to display.</summary>
    public bool FailDisplay;
    public double RevenuePerImpression = 0.002;
    /// <summary>Interstitials: seconds before the close button appears.</summary>
    public double CloseDelay = 3;
    /// <summary>Rewarded ads: seconds of watching that earn the reward.</summary>
    public double WatchSeconds = 6;

    public AdUnitScript Copy() => (AdUnitScript)MemberwiseClone();
}
