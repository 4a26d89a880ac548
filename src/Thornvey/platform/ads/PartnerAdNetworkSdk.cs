namespace Thornvey.Platform.Ads;

/// <summary>
/// Stand-in for the partner ad network's static SDK class, reached only through the bridge. It keeps the two
/// interstitial skip offsets it was given; <see cref="FailSetters"/> makes its setters throw.
/// </summary>
public sealed class PartnerAdNetworkSdk
{
    public const string ClassName = "com.placeholder.partnerads.PartnerAdsSdk";
    public const string SetHtmlSkipOffset = "setHtmlInterstitialSkipOffset";
    public const string SetVideoSkipOffset = "setVideoInterstitialSkipOffset";

    public int? HtmlInterstitialSkipOffset { get; private set; }
    public int? VideoInterstitialSkipOffset { get; private set; }
    public bool FailSetters { get; set; }

    internal void Call(string method, int value)
    {
        if (FailSetters) throw new AndroidBridgeException($"{ClassName}.{method} failed");
        switch (method)
        {
            case SetHtmlSkipOffset: HtmlInterstitialSkipOffset = value; break;
            case SetVideoSkipOffset: VideoInterstitialSkipOffset = value; break;
            default: throw new AndroidBridgeException($"{ClassName} has no static method {method}");
        }
    }
}
