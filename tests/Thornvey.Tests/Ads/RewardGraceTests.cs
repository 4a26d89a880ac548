using Thornvey.Ads.Publisher;
using Thornvey.Platform.Ads;

namespace Thornvey.Tests.Ads;

/// <summary>A reward that arrives after the rewarded ad closed: paid for a view watched to its end, never for one cut short.</summary>
[Collection("Ads")]
public sealed class RewardGraceTests
{
    public static TheoryData<double, double, int> Cases() => new()
    {
        // seconds watched of the 6 s view, seconds from the close to the reward, rewards paid
        { 1, 0, 0 },
        { 1, 1, 0 },
        { 1, 4, 0 },
        { 5.9, 0, 0 },
        { 0, 1, 0 },
        { 6, 0, 1 },
        { 6, 1, 1 },
        { 6, Rewarded.RewardAfterCloseGrace, 1 },
        { 6, 4, 0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_reward_after_the_close_pays_only_a_view_that_was_watched_to_its_end(double watched, double late, int paid)
    {
        using var bed = new AdsBed();
        bed.CreateLoaded(AdType.Rewarded);
        Assert.Equal(6, bed.Sdk.Defaults.WatchSeconds);
        int runs = 0;
        Assert.True(AdsManager.ShowRewarded(() => runs++));
        bed.Clock.Advance(watched);
        // The service reports the close (its close button, or the end of the view) and sends the reward later.
        bed.Sdk.CloseEarly();
        bed.Settle();
        if (late > 0) bed.Pass(late);
        Reward();
        bed.Settle();
        Reward();   // a second reward for the same view
        bed.Settle();

        Assert.Equal(paid, runs);
        Assert.False(AdsManager.RewardedAd!.HasPendingReward);
        if (watched < 6) Assert.Contains(bed.Lines, l => l.Contains("closed before its end; nothing is paid"));
        Assert.False(bed.Engine.Suspended);

        // The next view is paid as usual.
        bed.Settle(30);
        Assert.True(AdsManager.ShowRewarded(() => runs += 10));
        bed.Sdk.CompleteShow();
        bed.Settle();
        Assert.Equal(paid + 10, runs);

        void Reward() => bed.Sdk.Rewarded.RaiseReward(AdsBed.RvPrimary, new Reward("reward", 1),
            new AdInfo(AdsBed.RvPrimary, AdFormat.Rewarded, MediationSdk.NetworkName, "", 0, "exact"));
    }
}
