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
