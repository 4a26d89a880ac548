namespace Thornvey.Ads;

/// <summary>
/// TEMPORARY ad facade until the real one lands in this folder: it shows nothing and answers false.
/// It keeps the one pending reward callback (a new request replaces it), so tests can grant or drop the reward
/// the way the real facade does after a watched or an abandoned ad.
/// </summary>
public static class AdsManager
{
    private static Action? pendingReward;

    public static bool ShowInterstitial() => false;

    public static bool ShowRewarded(Action callback)
    {
        if (callback is null) return false;
        pendingReward = callback;
        return false;
    }

    public static void DisableBanner() { }

    /// <summary>Test hook: the ad was watched to the end; runs the pending callback once.</summary>
    internal static bool GrantPendingRewardForTests()
    {
        var reward = pendingReward;
        pendingReward = null;
        if (reward is null) return false;
        reward();
        return true;
    }

    /// <summary>Test hook: the ad was closed early or failed; the callback never runs.</summary>
    internal static void DropPendingRewardForTests() => pendingReward = null;

    internal static bool HasPendingRewardForTests => pendingReward is not null;
}
