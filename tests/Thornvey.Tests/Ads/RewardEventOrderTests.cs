/*
 * Plays scripted sequences of show, close and reward events against AdsManager through AdsBed's
 * simulated ad service, then checks which reward callbacks ran and on which thread. An Order value
 * picks the script, and Orders pairs it with the expected callbacks and whether a reward is logged
 * as turned away. The theory runs the script, settles the bed so that queued events are handled,
 * and then applies one common set of checks. The separate fact covers a second request made while
 * a view is open and the state that its refusal must leave alone.
 */
using Thornvey.Ads.Publisher;
using Thornvey.Platform.Ads;

namespace Thornvey.Tests.Ads;

/// <summary>An ad service that sends its events late, twice or out of turn: one reward, once, for its own view.</summary>
[Collection("Ads")]
public sealed class RewardEventOrderTests
{
    public enum Order
    {
        RewardThenHidden,
        HiddenThenReward,
        RewardWithNoShow,
        RewardAfterARequestWithNothingLoaded,
        RewardAfterAFailedDisplay,
        EarlyCloseThenALateReward,
        SecondRequestDuringAShow,
        SecondRequestDuringAnInterstitial,
        RewardTwiceFromTwoThreads,
    }

    /// <summary>
    /// The expected payment is a string with one letter per callback, split into characters for the
    /// comparison: "A" becomes one entry named A, and "" means that no callback may run.
    /// </summary>
    public static TheoryData<Order, string, bool> Orders() => new()
    {
        // order, callbacks paid (in order), a line says a reward was turned away
        { Order.RewardThenHidden, "A", false },
        { Order.HiddenThenReward, "A", false },
        { Order.RewardWithNoShow, "", true },
        { Order.RewardAfterARequestWithNothingLoaded, "", true },
        { Order.RewardAfterAFailedDisplay, "", true },
        { Order.EarlyCloseThenALateReward, "", true },
        { Order.SecondRequestDuringAShow, "A", false },
        { Order.SecondRequestDuringAnInterstitial, "", false },
        { Order.RewardTwiceFromTwoThreads, "A", false },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void Each_order_pays_at_most_once_and_only_its_own_view(Order order, string paid, bool turnedAway)
    {
        using var bed = new AdsBed();
        int main = Environment.CurrentManagedThreadId;
        var runs = new List<string>();
        var threads = new List<int>();
        // Builds a callback that records its own name and the thread it ran on, so the checks can
        // tell whose reward was paid and that it was paid on the test's thread.
        Action Pay(string name) => () => { runs.Add(name); threads.Add(Environment.CurrentManagedThreadId); };
        // Raises the reward event directly, without going through the simulated view, so a script
        // decides when the reward comes relative to the close.
        void StrayReward() => bed.Sdk.Rewarded.RaiseReward(AdsBed.RvPrimary, new Reward("reward", 1), Info());

        if (order == Order.RewardAfterARequestWithNothingLoaded)
        {
            // The 30 s load time keeps the ad unavailable when ShowRewarded is called, so the
            // request is refused. The later stray reward must not find callback A still waiting
            // from it.
            bed.Sdk.Defaults.LoadLatency = 30;
            AdsManager.CreateRewarded();
            bed.Settle();
            Assert.False(AdsManager.ShowRewarded(Pay("A")));
            bed.Pass(30);   // the ad loads later: loading pays nothing
            bed.Settle();
            StrayReward();
        }
        else
        {
            bed.CreateLoaded(AdType.Rewarded);
            switch (order)
            {
                case Order.RewardThenHidden:
                    Assert.True(AdsManager.ShowRewarded(Pay("A")));
                    bed.Sdk.CompleteShow();
                    break;
                case Order.HiddenThenReward:
                    Assert.True(AdsManager.ShowRewarded(Pay("A")));
                    // The whole watch time passes before the close, and the reward follows 1 s
                    // later, inside the grace period, so A is still paid.
                    bed.Clock.Advance(bed.Sdk.Defaults.WatchSeconds);   // watched to its end...
                    bed.Sdk.CloseEarly();   // ...the service reports the close first...
                    bed.Settle();
                    bed.Pass(1);            // ...and the reward a moment later
                    StrayReward();
                    break;
                case Order.RewardWithNoShow:
                    StrayReward();
                    break;
                case Order.RewardAfterAFailedDisplay:
                    // The request is accepted although the display will fail. Settle delivers the
                    // failure before the reward is raised, so the reward belongs to no view.
                    bed.Sdk.Defaults.FailDisplay = true;
                    Assert.True(AdsManager.ShowRewarded(Pay("A")));
                    bed.Settle();
                    StrayReward();
                    break;
                case Order.EarlyCloseThenALateReward:
                    Assert.True(AdsManager.ShowRewarded(Pay("A")));
                    bed.Sdk.CloseEarly();
                    bed.Settle();
                    // One second beyond the grace period. The clock also stood still between show
                    // and close, so the view was not watched to its end either.
                    bed.Pass(Rewarded.RewardAfterCloseGrace + 1);
                    StrayReward();
                    break;
                case Order.SecondRequestDuringAShow:
                    Assert.True(AdsManager.ShowRewarded(Pay("A")));
                    // B is refused while A's view is open and must not replace A as the callback
                    // to pay.
                    Assert.False(AdsManager.ShowRewarded(Pay("B")));
                    bed.Sdk.CompleteShow();
                    break;
                case Order.SecondRequestDuringAnInterstitial:
                    bed.CreateLoaded(AdType.Interstitial);
                    bed.Clock.Monotonic = 100;
                    Assert.True(AdsManager.ShowInterstitial());
                    Assert.False(AdsManager.ShowRewarded(Pay("B")));
                    bed.Sdk.CompleteShow();
                    break;
                case Order.RewardTwiceFromTwoThreads:
                    Assert.True(AdsManager.ShowRewarded(Pay("A")));
                    // The barrier releases both threads together, so two rewards compete for one
                    // waiting callback. Both threads are joined before the barrier is disposed,
                    // and the close is sent after them.
                    using (var go = new Barrier(2))
                    {
                        var workers = Enumerable.Range(0, 2).Select(_ => new Thread(() => { go.SignalAndWait(); StrayReward(); })).ToList();
                        workers.ForEach(t => t.Start());
                        workers.ForEach(t => t.Join());
                    }
                    bed.Sdk.CloseEarly();
                    break;
            }
        }
        bed.Settle();

        Assert.Equal(paid.Select(c => c.ToString()).ToArray(), runs.ToArray());
        Assert.All(threads, t => Assert.Equal(main, t));
        Assert.Equal(turnedAway, bed.Lines.Any(l => l.Contains("nothing is paid")));
        // Whether the reward was paid or refused, no callback may stay behind for a later view,
        // and the engine must be running again.
        Assert.False(AdsManager.RewardedAd!.HasPendingReward);
        Assert.False(bed.Engine.Suspended);
    }

    [Fact]
    public void A_refused_request_leaves_the_first_callers_reward_and_the_interstitial_stamp_as_they_were()
    {
        using var bed = new AdsBed();
        var runs = new List<string>();
        bed.CreateLoaded(AdType.Rewarded);
        bed.Clock.Monotonic = 100;
        Assert.True(AdsManager.ShowRewarded(() => runs.Add("A")));
        // Moving the clock from 100 to 140 makes a wrong restamp visible: timeCount has to keep
        // the 100 of the accepted show.
        bed.Clock.Monotonic = 140;
        Assert.False(AdsManager.ShowRewarded(() => runs.Add("B")));
        Assert.Equal(100, AdsManager.timeCount);
        Assert.True(AdsManager.RewardedAd!.HasPendingReward);
        bed.Sdk.CompleteShow();
        bed.Settle();
        Assert.Equal(new[] { "A" }, runs.ToArray());
        // Once the view has closed, the next request is served as usual.
        Assert.True(AdsManager.ShowRewarded(() => runs.Add("C")));
    }

    private static AdInfo Info() => new(AdsBed.RvPrimary, AdFormat.Rewarded, MediationSdk.NetworkName, "", 0, "exact");
}
