using System.Globalization;
using Thornvey.Ads.Publisher;

namespace Thornvey.Level;

/// <summary>
/// The portal's two-hour cooldown after a trip to the side scene, with one rewarded early opening that comes
/// back only after a cooldown that ran out by itself. Measured on the UTC clock and never longer than two hours
/// from now, so a time-zone change or a clock set back cannot keep the portal shut.
/// </summary>
public sealed class PortalTimer : Component
{
    public const string TimerIsOnKey = "dungeonTimerIsOn";
    public const string TimerHasStartedKey = "dungeonTimerHasStarted";
    public const string ExpiryKey = "expirydate";
    public const string ResetOnceKey = "dungeonTimerResetOnceCroc";
    public static readonly TimeSpan Cooldown = TimeSpan.FromHours(2);

    // "expirydate" is a date's 64-bit binary form as decimal text: the top two bits give the kind
    // (1 UTC, 2 or 3 local), the rest the UTC ticks.
    private const ulong TicksMask = 0x3FFF_FFFF_FFFF_FFFFUL;

    /// <summary>When the portal opens again (UTC).</summary>
    public DateTime expirydate;
    [Required] public Text timerText;
    [Required] public GameObject portalController;
    [Required] public GameObject portalCollider;
    [Required] public GameObject rewardButton;

    private DateTime UtcNow => Engine.Clock.UtcNow;

    protected override void Awake()
    {
        if (Prefs.GetInt(ResetOnceKey) > 0) rewardButton.SetActive(false);
        if (Prefs.GetInt(TimerIsOnKey) <= 0)
        {
            gameObject.SetActive(false);
            return;
        }
        if (Prefs.GetInt(TimerHasStartedKey) <= 0)
        {
            expirydate = UtcNow + Cooldown;
            Prefs.SetInt(TimerHasStartedKey, 1);
            StoreExpiry();
        }
        else if (!TryReadExpiry(Prefs.GetString(ExpiryKey), out expirydate))
        {
            Log.Warning($"PortalTimer: stored \"{ExpiryKey}\" is unreadable; opening the portal");
            Prefs.DeleteKey(ExpiryKey);
            OpenPortal();
            Prefs.Save();
            return;
        }
        KeepWithinCooldown();
        portalController.SetActive(false);
        portalCollider.SetActive(true);
    }

    protected override void Update()
    {
        KeepWithinCooldown();
        var now = UtcNow;
        timerText.text = FormatLeft(expirydate - now);
        if (now > expirydate) OpenPortal();
    }

    public void ResetTimerIsClicked() => AdsManager.ShowRewarded(ResetTimer);

    /// <summary>The reward: the portal opens now; the next cooldown offers no early opening. Saved at once.</summary>
    public void ResetTimer()
    {
        Prefs.SetInt(TimerIsOnKey, 0);
        Prefs.SetInt(TimerHasStartedKey, 0);
        Prefs.SetInt(ResetOnceKey, 1);
        Prefs.Save();
        portalController.SetActive(true);
        portalCollider.SetActive(false);
        gameObject.SetActive(false);
    }

    /// <summary>The cooldown ran out: open, and offer the early opening again next time.</summary>
    private void OpenPortal()
    {
        Prefs.SetInt(ResetOnceKey, 0);
        Prefs.SetInt(TimerIsOnKey, 0);
        Prefs.SetInt(TimerHasStartedKey, 0);
        portalController.SetActive(true);
        portalCollider.SetActive(false);
        gameObject.SetActive(false);
    }

    /// <summary>A clock set back would stretch the wait; it never exceeds the cooldown from now.</summary>
    private void KeepWithinCooldown()
    {
        var latest = UtcNow + Cooldown;
        if (expirydate <= latest) return;
        expirydate = latest;
        StoreExpiry();
    }

    private void StoreExpiry()
    {
        Prefs.SetString(ExpiryKey, expirydate.ToBinary().ToString(CultureInfo.InvariantCulture));
        Prefs.Save();
    }

    /// <summary>Reads the stored moment as UTC; false for anything that is not a UTC or local binary date.</summary>
    public static bool TryReadExpiry(string text, out DateTime utc)
    {
        utc = default;
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long raw)) return false;
        ulong bits = unchecked((ulong)raw);
        ulong kind = bits >> 62;
        long ticks = (long)(bits & TicksMask);
        if (kind == 0 || ticks > DateTime.MaxValue.Ticks) return false;
        utc = new DateTime(ticks, DateTimeKind.Utc);
        return true;
    }

    /// <summary>Total hours, minutes and seconds left, without leading zeros ("1:59:59"); nothing left shows "0:0:0".</summary>
    public static string FormatLeft(TimeSpan left)
    {
        if (left < TimeSpan.Zero) left = TimeSpan.Zero;
        return string.Create(CultureInfo.InvariantCulture, $"{(int)left.TotalHours}:{left.Minutes}:{left.Seconds}");
    }
}
