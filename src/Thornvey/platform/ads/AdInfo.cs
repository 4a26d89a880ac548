namespace Thornvey.Platform.Ads;

/// <summary>What the SDK tells about one ad: its unit, the network that filled it and what it paid.</summary>
public sealed record AdInfo(string AdUnitIdentifier, AdFormat AdFormat, string NetworkName, string Placement, double Revenue, string RevenuePrecision)
{
    /// <summary>The format as the SDK names it in its ad information.</summary>
    public string AdFormatLabel => AdFormat switch
    {
        AdFormat.Interstitial => "INTER",
        AdFormat.Rewarded => "REWARDED",
        AdFormat.Banner => "BANNER",
        AdFormat.MRec => "MREC",
        _ => "",
    };
}
