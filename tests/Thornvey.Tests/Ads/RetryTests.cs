/*
 * Pins down how interstitial and rewarded ads recover from failed loads, and how the first
 * rewarded load goes through a header bid. At level Default a failure switches to Backup at once
 * with a new ad object; at Backup the same object retries after growing waits. Both types obey the
 * same rules, so the small helpers at the top map an AdType to its calls, ad units and level
 * setting. Waits are measured on the manual clock from the times of the recorded load requests.
 */
using Thornvey.Ads.Publisher;
using Thornvey.Platform.Ads;

namespace Thornvey.Tests.Ads;

[Collection("Ads")]
public sealed class RetryTests
{
    private static bool Create(AdType type) => type == AdType.Interstitial ? AdsManager.CreateInterstitial() : AdsManager.CreateRewarded();
    private static string Primary(AdType type) => type == AdType.Interstitial ? AdsBed.IsPrimary : AdsBed.RvPrimary;
    private static string Second(AdType type) => type == AdType.Interstitial ? AdsBed.IsSecond : AdsBed.RvSecond;
    private static AdUnitLevel LevelOf(AdsBed bed, AdType type)
        => type == AdType.Interstitial ? bed.Ad.interstitialAdUnitLevel : bed.Ad.rewardedAdUnitLevel;

    /// <summary>Creates the type at level Backup with its first loads failing, and lets the first answer land.</summary>
    private static void CreateFailingAtBackup(AdsBed bed, AdType type, int failures)
    {
        // The level must be set before the ad is created, as it decides which ad unit the first
        // load uses.
        if (type == AdType.Interstitial) bed.Ad.interstitialAdUnitLevel = AdUnitLevel.Backup;
        else bed.Ad.rewardedAdUnitLevel = AdUnitLevel.Backup;
        bed.Sdk.Script(Primary(type)).FailNextLoads = failures;
        Assert.True(Create(type));
        bed.Settle();
    }

    /// <summary>Moves the clock a second at a time until the next load request; returns the wait since the previous one.</summary>
    private static double WaitForNextLoad(AdsBed bed, AdType type)
    {
        var before = bed.LoadsOf(type);
        // 200 steps of a second leave ample room for the longest expected wait of 75.
        for (int i = 0; i < 200; i++)
        {
            bed.Pass(1);
            var now = bed.LoadsOf(type);
            if (now.Count > before.Count)
            {
                // Lets the answer to the new load land, so that the next call starts with the
                // following retry already scheduled.
                bed.Settle();
                // The difference between the last load and the one before it, so time spent before
                // the call is part of the wait.
                return now[^1].Time - before[^1].Time;
            }
        }
        // No load came; infinity equals none of the expected waits, so the caller's assert fails.
        return double.PositiveInfinity;
    }

    [Theory]
    [InlineData(AdType.Interstitial)]
    [InlineData(AdType.Rewarded)]
    public void At_default_level_the_first_failure_switches_to_backup_at_once(AdType type)
    {
        using var bed = new AdsBed();
        Assert.Equal(AdUnitLevel.Default, LevelOf(bed, type));
        // Only the second unit fails, so the switch to the primary one succeeds at its first load.
        bed.Sdk.Script(Second(type)).FailNextLoads = 1;
        Assert.True(Create(type));
        var first = AdsBed.Object(type);
        bed.Settle();

        Assert.Equal(AdUnitLevel.Backup, LevelOf(bed, type));
        var replacement = AdsBed.Object(type);
        Assert.NotSame(first, replacement);
        // The old object has to be disposed, or its callbacks and retries could go on beside the
        // replacement.
        Assert.True(first!.IsDisposed);
        var loads = bed.LoadsOf(type);
        Assert.Equal(new[] { Second(type), Primary(type) }, loads.Select(l => l.AdUnitId).ToArray());
        Assert.Equal(loads[0].Time, loads[1].Time); // no wait
        Assert.True(replacement!.IsReady());
    }

    [Theory]
    [InlineData(AdType.Interstitial)]
    [InlineData(AdType.Rewarded)]
    public void At_backup_level_failures_wait_25_50_75_75_and_a_success_starts_again_at_25(AdType type)
    {
        using var bed = new AdsBed();
        CreateFailingAtBackup(bed, type, 4);
        // The first load and three retries fail, which gives waits of 25, 50, 75 and 75. The wait
        // stops growing at 75, and the load after the fourth wait succeeds.
        var waits = Enumerable.Range(0, 4).Select(_ => WaitForNextLoad(bed, type)).ToArray();
        Assert.Equal(new double[] { 25, 50, 75, 75 }, waits);
        Assert.True(AdsBed.Object(type)!.IsReady()); // the fifth load succeeded
        Assert.Equal(0, AdsBed.Object(type)!.RetryAttempt);

        bed.Sdk.Script(Primary(type)).FailNextLoads = 1;
        Assert.True(AdsBed.Object(type)!.Show());
        bed.Sdk.CloseEarly(); // the reload after the close fails
        bed.Settle();
        Assert.Equal(25, WaitForNextLoad(bed, type));
        Assert.Equal(AdUnitLevel.Backup, LevelOf(bed, type));
    }

    [Theory]
    [InlineData(AdType.Interstitial)]
    [InlineData(AdType.Rewarded)]
    public void A_disposed_objects_pending_retry_does_not_run(AdType type)
    {
        using var bed = new AdsBed();
        CreateFailingAtBackup(bed, type, 1);
        var obj = AdsBed.Object(type)!;
        Assert.True(obj.RetryPending);

        AdsManager.DisableAdType(type);
        int loads = bed.LoadsOf(type).Count;
        // Together the two steps pass 60 seconds, well beyond the 25 second wait of the first
        // retry.
        bed.Pass(30);
        bed.Pass(30);
        Assert.Equal(loads, bed.LoadsOf(type).Count);
        Assert.Equal(0, AdRuntime.PendingTimers);
    }

    public enum Bid { Succeeds, Fails, SdkIdle }

    [Theory]
    [InlineData(Bid.Succeeds, MediationSdk.HeaderBiddingResponseKey)]
    [InlineData(Bid.Fails, MediationSdk.HeaderBiddingErrorKey)]
    [InlineData(Bid.SdkIdle, MediationSdk.HeaderBiddingErrorKey)]
    public void The_first_load_goes_through_the_header_bid_and_the_answer_travels_with_it(Bid bid, string key)
    {
        using var bed = new AdsBed(configure: a =>
        {
            a.AOS_HeaderBidding_AppID = "hb-app-5521";
            a.AOS_HeaderBidding_RV_SlotID = "hb-slot-rv-9";
        });
        var hb = AdRuntime.HeaderBidding!;
        // In the SdkIdle case the bidding SDK is never started, and the load must still go ahead
        // with an error as its answer.
        if (bid != Bid.SdkIdle) hb.Start(bed.Ad.AOS_HeaderBidding_AppID);
        hb.FailBids = bid == Bid.Fails;
        // Answers arrive on another thread, so the test cannot step to them and has to poll in
        // real time below.
        hb.CallbacksOnWorkerThread = true;

        Assert.True(AdsManager.CreateRewarded());
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!AdsManager.IsRewardedReady() && DateTime.UtcNow < deadline) { bed.Settle(1); Thread.Yield(); }

        Assert.True(AdsManager.IsRewardedReady());
        // The answer is attached to the second unit, because the level is still Default.
        var answer = bed.Sdk.GetLocalExtraParameter(AdFormat.Rewarded, AdsBed.RvSecond, key);
        Assert.IsType(bid == Bid.Succeeds ? typeof(BidResponse) : typeof(BidError), answer);

        AdsManager.RewardedAd!.Show();
        bed.Sdk.CloseEarly();
        bed.Settle();
        Assert.Equal(1, hb.RequestCount); // later loads are plain loads
        Assert.True(AdsManager.IsRewardedReady());
    }
}
