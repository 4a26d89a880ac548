using Thornvey.Ads.Publisher;

namespace Thornvey.Desktop;

/// <summary>
/// The desktop's ad stand-in shows a placeholder for any ad unit id, so the window plays with placeholder ids
/// wherever the environment names none: run straight from the build, every ad button still shows its ad.
/// These are not real ids.
/// </summary>
internal static class PlaceholderAdIds
{
    private static readonly Dictionary<string, string> Ids = new(StringComparer.Ordinal)
    {
        ["QUORVALE_AOS_IS_AdUnitID"] = "desktop-placeholder-interstitial",
        ["QUORVALE_AOS_RV_AdUnitID"] = "desktop-placeholder-rewarded",
        ["THORNVEY_SECOND_BANNER_AdUnitID"] = "desktop-placeholder-second-banner",
    };

    public static void Use()
    {
        var environment = AdRuntime.Environment;
        AdRuntime.Environment = name => environment(name) is { Length: > 0 } set ? set : Ids.GetValueOrDefault(name);
    }
}
