/*
 * Builds ready-made ad configurations, reading ids and keys from the layer's run-time environment.
 * BackupSetup picks the variables by platform and falls back to TestSetup where it has no prefix
 * for one; TestSetup mixes fixed values with two keys from the environment.
 */
namespace Thornvey.Ads.Publisher;

/// <summary>Fallback and test ad configurations for games that use the layer (nothing here calls them).</summary>
public sealed class AccessData
{
    public const string ApplicationIdentifier = "com.thornvey.game";
    /// <summary>Environment prefixes of the build-supplied backup ids and test keys.</summary>
    public const string BackupPrefix = "QUORVALE_BACKUP_";
    public const string TestPrefix = "QUORVALE_TEST_";

    public string BundleId = "";
    public int Platform;
    public int InterstitialInterval;
    public string InterstitialAdUnitId = "";
    public string BannerAdUnitId = "";
    public string RewardedAdUnitId = "";
    public string AudioLogoKey = "";
    public string StoreId = "";
    public bool InSceneAdSandboxMode;
    public string InSceneAdKey = "";
    public string Extra = "";

    /// <summary>
    /// A missing variable becomes an empty string and surrounding spaces are trimmed, so a setup
    /// never fails on absent configuration; the caller gets an empty id instead.
    /// </summary>
    private static string Config(string name) => AdRuntime.Environment(name)?.Trim() ?? "";

    public static AccessData BackupSetup(RuntimePlatform platform)
    {
        QuorvaleLogger.Info($"BackupSetup for QN - {platform}");
        string prefix = platform switch
        {
            RuntimePlatform.IPhonePlayer => "iOS",
            RuntimePlatform.Android => "AOS",
            _ => "",
        };
        // Platforms other than iPhone and Android, such as Desktop, have no backup ids and get the
        // test configuration.
        if (prefix.Length == 0)
        {
            QuorvaleLogger.Info("BackupSetup failed");
            return TestSetup();
        }
        // On Android the interstitial id is read from QUORVALE_BACKUP_AOS_IS_AdUnitID. Fields not
        // set here, such as the audio and in-scene keys, keep their empty or false defaults.
        return new AccessData
        {
            BundleId = ApplicationIdentifier,
            Platform = platform == RuntimePlatform.Android ? 1 : 2,
            InterstitialInterval = 30,
            InterstitialAdUnitId = Config($"{BackupPrefix}{prefix}_IS_AdUnitID"),
            BannerAdUnitId = Config($"{BackupPrefix}{prefix}_BN_AdUnitID"),
            RewardedAdUnitId = Config($"{BackupPrefix}{prefix}_RV_AdUnitID"),
        };
    }

    public static AccessData TestSetup()
    {
        QuorvaleLogger.Info("TestSetup");
        // Platform is 1 here whatever the device, the same value BackupSetup gives Android.
        return new AccessData
        {
            BundleId = ApplicationIdentifier,
            Platform = 1,
            InterstitialInterval = 30,
            InterstitialAdUnitId = "InterstitialAdUnitID",
            BannerAdUnitId = "BannerAdUnitID",
            RewardedAdUnitId = "RewardedAdUnitID",
            AudioLogoKey = Config(TestPrefix + "AudioLogoKey"),
            StoreId = "2960417358",
            InSceneAdSandboxMode = true,
            InSceneAdKey = Config(TestPrefix + "InSceneAdKey"),
        };
    }
}
