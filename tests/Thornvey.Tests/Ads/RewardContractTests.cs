/*
 * Sets out what a caller of AdsManager.ShowRewarded can rely on: the callback runs once for an ad
 * watched to the end, and not at all after an early close, a failure or disposal. A request stores
 * its callback on the rewarded object, a later request replaces it, and the SDK's reward event
 * consumes it. The tests also cover the request's effect on the interstitial limit and the thread
 * on which the callback runs. The SDK's answers take effect only once the bed settles, so each
 * test settles before it counts runs.
 */
using Thornvey.Ads.Publisher;

namespace Thornvey.Tests.Ads;

[Collection("Ads")]
public sealed class RewardContractTests
{
    public enum Outcome { WatchedToTheEnd, ClosedEarly, DisplayFailed, NotLoaded }

    [Theory]
    [InlineData(Outcome.WatchedToTheEnd, "second")]
    [InlineData(Outcome.ClosedEarly, "")]
    [InlineData(Outcome.DisplayFailed, "")]
    [InlineData(Outcome.NotLoaded, "")]
    public void Two_requests_then_one_show_run_at_most_the_second_callback_once(Outcome outcome, string expected)
    {
        using var bed = new AdsBed();
        var runs = new List<string>();
        // With 5 seconds of latency the first request is certain to come before the ad is loaded.
        bed.Sdk.Defaults.LoadLatency = 5;
        Assert.True(AdsManager.CreateRewarded());
        bed.Settle();

        Assert.False(AdsManager.ShowRewarded(() => runs.Add("first"))); // nothing loaded yet: kept, not run
        // Passing the latency loads the ad. NotLoaded skips this, so its second request is refused
        // like the first.
        if (outcome != Outcome.NotLoaded) { bed.Pass(5); bed.Settle(); }
        if (outcome == Outcome.DisplayFailed) bed.Sdk.Defaults.FailDisplay = true;
        bool shown = AdsManager.ShowRewarded(() => runs.Add("second"));
        // A display failure still returns true here, because it is reported only after the show
        // has been accepted.
        Assert.Equal(outcome != Outcome.NotLoaded, shown);

        if (outcome == Outcome.WatchedToTheEnd) bed.Sdk.CompleteShow();
        if (outcome == Outcome.ClosedEarly) bed.Sdk.CloseEarly();
        bed.Settle();
        bed.Pass(5); // a pending load lands: loading never runs a callback
        bed.Settle();

        Assert.Equal(expected.Length == 0 ? Array.Empty<string>() : new[] { expected }, runs.ToArray());
        Assert.False(bed.Engine.Suspended);
        // An early close, a failure or a missing ad leave nothing that a later reward event could pay.
        Assert.False(AdsManager.RewardedAd!.HasPendingReward);
    }

    [Fact]
    public void A_granted_reward_is_cleared_so_a_later_show_without_a_request_runs_nothing()
    {
        using var bed = new AdsBed();
        int runs = 0;
        bed.CreateLoaded(AdType.Rewarded);
        AdsManager.ShowRewarded(() => runs++);
        bed.Sdk.CompleteShow();
        bed.Settle();
        Assert.True(AdsManager.IsRewardedReady()); // reloaded after the close
        // Shown on the object itself, not through ShowRewarded, so no new callback is stored. A
        // leftover one would raise runs to 2.
        Assert.True(AdsManager.RewardedAd!.Show());
        bed.Sdk.CompleteShow();
        bed.Settle();
        Assert.Equal(1, runs);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rewarded_request_holds_back_interstitials_for_65_seconds_shown_or_not(bool rewardedLoaded)
    {
        using var bed = new AdsBed();
        bed.CreateLoaded(AdType.Interstitial);
        if (rewardedLoaded) bed.CreateLoaded(AdType.Rewarded);
        else { bed.Sdk.Script(AdsBed.RvSecond).AlwaysFail = true; bed.Sdk.Script(AdsBed.RvPrimary).AlwaysFail = true; AdsManager.CreateRewarded(); bed.Settle(); }

        bed.Clock.Monotonic = 100;
        Assert.Equal(rewardedLoaded, AdsManager.ShowRewarded(() => { }));
        bed.Sdk.CloseEarly();
        bed.Settle();
        // 165 is exactly 65 seconds after the rewarded request at 100, and the limit must be
        // exceeded, so only 165.5 passes.
        bed.Clock.Monotonic = 165;
        Assert.False(AdsManager.ShowInterstitial());
        bed.Clock.Monotonic = 165.5;
        Assert.True(AdsManager.ShowInterstitial());
    }

    [Fact]
    public void An_empty_callback_is_refused_and_does_not_move_the_stamp()
    {
        using var bed = new AdsBed();
        bed.CreateLoaded(AdType.Interstitial);
        bed.CreateLoaded(AdType.Rewarded);
        bed.Clock.Monotonic = 100;
        Assert.False(AdsManager.ShowRewarded(null));
        Assert.Null(bed.Sdk.Current);
        Assert.Contains("[QUORVALE][WARN] Rewarding callback is not set properly!", bed.Lines);
        // The clock still stands at 100, so this succeeds only if the refused request left the
        // stamp at 0.
        Assert.True(AdsManager.ShowInterstitial());
    }

    [Fact]
    public void Disposing_the_rewarded_object_drops_its_pending_callback()
    {
        using var bed = new AdsBed();
        int runs = 0;
        bed.CreateLoaded(AdType.Rewarded);
        // The ad is on screen with its callback stored when the object is disposed, so the reward
        // arrives after its owner is gone.
        AdsManager.ShowRewarded(() => runs++);
        AdsManager.DisableRewarded();
        bed.Sdk.CompleteShow(); // the ad that was on screen still reports its reward
        bed.Settle();
        Assert.Equal(0, runs);
        // With the rewarded type disabled there is no object left to hold a callback, so the
        // request is refused.
        Assert.False(AdsManager.ShowRewarded(() => runs++));
    }

    [Fact]
    public void The_callback_runs_on_the_main_thread_when_the_sdk_answers_from_a_worker()
    {
        using var bed = new AdsBed();
        bed.Sdk.EventsOnWorkerThread = true;
        // The test's own thread acts as the main thread, because it is the one that settles the
        // bed.
        int main = Environment.CurrentManagedThreadId;
        int? ranOn = null;
        AdsManager.CreateRewarded();
        PumpUntil(bed, AdsManager.IsRewardedReady);
        Assert.True(AdsManager.ShowRewarded(() => ranOn = Environment.CurrentManagedThreadId));
        bed.Sdk.CompleteShow();
        PumpUntil(bed, () => ranOn is not null);
        Assert.Equal(main, ranOn);
    }

    /// <summary>
    /// Settles the bed from the calling thread until the condition holds, so that work queued by
    /// the worker runs there. The 10 second limit is real time, since the manual clock says nothing
    /// about another thread.
    /// </summary>
    private static void PumpUntil(AdsBed bed, Func<bool> done)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!done())
        {
            Assert.True(DateTime.UtcNow < deadline, "the SDK's worker never answered");
            bed.Settle(1);
            Thread.Yield();
        }
    }
}
