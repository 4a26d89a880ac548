/*
 * Stores the end of the pause in the engine's preferences, where isFrozen reads it back and
 * compares it with the engine clock on each call. Without an engine nothing is stored and ads
 * count as not frozen.
 */
using System.Globalization;

namespace Thornvey.Ads.Publisher;

/// <summary>A 24-hour pause of ads, stored as an invariant UTC time stamp.</summary>
public static class FreezeAds
{
    public const string FREEZE_ADS_TIMESTAMP = "TSLK_FreezeAds_TimeStamp";

    public static void BeginFreeze()
    {
        var engine = AdRuntime.Engine;
        if (engine is null) return;
        // A second call replaces the end rather than extending it.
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
            // ToUniversalTime would treat an unspecified kind as local time and shift the end by
            // the zone offset.
            if (until.Kind == DateTimeKind.Unspecified) until = DateTime.SpecifyKind(until, DateTimeKind.Utc);
            return engine.Clock.UtcNow < until.ToUniversalTime();
        }
        QuorvaleLogger.Warn("Failed to parse freeze time: " + text);
        engine.Prefs.DeleteKey(FREEZE_ADS_TIMESTAMP);
        return false;
    }
}
