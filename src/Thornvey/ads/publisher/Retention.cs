using System.Globalization;

namespace Thornvey.Ads.Publisher;

/// <summary>
/// Whole days since the previous start of the game, computed once per run. The launch date is stored in an
/// invariant form (yyyy-MM-dd) so a change of the device's language or region cannot make it unreadable;
/// an unreadable stored date counts as no previous start.
/// </summary>
public static class Retention
{
    public const string LAST_LAUNCH_DATE = "TSLK_LastLaunchDate";
    public const string DateFormat = "yyyy-MM-dd";

    private static int _days = -1;

    public static int Days
    {
        get
        {
            if (_days >= 0) return _days;
            var engine = AdRuntime.Engine;
            if (engine is null) return 0; // nothing to read yet; computed once bound
            var today = engine.Clock.Now.Date;
            int days = 0;
            var stored = engine.Prefs.GetString(LAST_LAUNCH_DATE, "");
            if (TryParseDate(stored, out var last) && (today - last.Date).TotalDays > 0)
                days = (int)(today - last.Date).TotalDays;
            engine.Prefs.SetString(LAST_LAUNCH_DATE, today.ToString(DateFormat, CultureInfo.InvariantCulture));
            engine.Prefs.Save();
            _days = days;
            return _days;
        }
    }

    public static bool TryParseDate(string text, out DateTime date)
        => DateTime.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out date);

    internal static void ResetState() => _days = -1;
}

/// <summary>A 24-hour pause of ads, stored as an invariant UTC time stamp.</summary>
public static class FreezeAds
{
    public const string FREEZE_ADS_TIMESTAMP = "TSLK_FreezeAds_TimeStamp";

    public static void BeginFreeze()
    {
        var engine = AdRuntime.Engine;
        if (engine is null) return;
        var until = engine.Clock.UtcNow.AddHours(24);
        engine.Prefs.SetString(FREEZE_ADS_TIMESTAMP, until.ToString("o", CultureInfo.InvariantCulture));
        engine.Prefs.Save();
    }

    public static bool isFrozen()
    {
        var engine = AdRuntime.Engine;
        if (engine is null) return false;
        var text = engine.Prefs.GetString(FREEZE_ADS_TIMESTAMP, "");
        if (DateTime.TryParseExact(text, "o", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var until))
        {
            if (until.Kind == DateTimeKind.Unspecified) until = DateTime.SpecifyKind(until, DateTimeKind.Utc);
            return engine.Clock.UtcNow < until.ToUniversalTime();
        }
        QuorvaleLogger.Warn("Failed to parse freeze time: " + text);
        engine.Prefs.DeleteKey(FREEZE_ADS_TIMESTAMP);
        return false;
    }
}

/// <summary>The partner keys, supplied at run time through the environment; empty when not given.</summary>
public static class Keys
{
    public static string QUORVALE_MEDIATION_KEY => Read(nameof(QUORVALE_MEDIATION_KEY));
    public static string QUORVALE_ATTRIBUTION_API_KEY => Read(nameof(QUORVALE_ATTRIBUTION_API_KEY));
    public static string QUORVALE_ATTRIBUTION_SECRET_KEY => Read(nameof(QUORVALE_ATTRIBUTION_SECRET_KEY));

    private static string Read(string name) => AdRuntime.Environment(name)?.Trim() ?? "";

    internal static IEnumerable<string> All()
        => new[] { QUORVALE_MEDIATION_KEY, QUORVALE_ATTRIBUTION_API_KEY, QUORVALE_ATTRIBUTION_SECRET_KEY };
}

public enum RuntimePlatform { Android, IPhonePlayer, Desktop }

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
        if (prefix.Length == 0)
        {
            QuorvaleLogger.Info("BackupSetup failed");
            return TestSetup();
        }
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
