/*
 * Checks the staged creation of banner, interstitial and rewarded ads: the order, the wait after
 * each created type, skipped types, repeated starts, missing settings and a creator that throws.
 * The tests adjust the settings through AdsBed, call AdsManager.Initialize and let the bed's clock
 * run. Watch turns that run into a table of first-seen times, so the order and the delays can be
 * read as plain numbers. AdsManager is static, so each test works inside its own disposable bed.
 */
using Thornvey.Ads.Publisher;

namespace Thornvey.Tests.Ads;

[Collection("Ads")]
public sealed class StagedCreationTests
{
    /// <summary>Runs the clock a second at a time and notes when each ad object appeared and when OnInitialized came.</summary>
    private static Dictionary<string, double> Watch(AdsBed bed, double seconds = 12)
    {
        var seen = new Dictionary<string, double>();
        // Subscribed before Initialize, because the event is raised once and a later handler could
        // miss it.
        AdsManager.OnInitialized += () => seen["initialized"] = bed.Clock.Monotonic;
        void Look()
        {
            // TryAdd keeps the first time an ad was seen, as later looks find it again.
            if (AdsManager.BannerAd is not null) seen.TryAdd("banner", bed.Clock.Monotonic);
            if (AdsManager.InterstitialAd is not null) seen.TryAdd("interstitial", bed.Clock.Monotonic);
            if (AdsManager.RewardedAd is not null) seen.TryAdd("rewarded", bed.Clock.Monotonic);
        }
        AdsManager.Initialize(AdType.All);
        // The first type is created without a wait, so it has to be looked for before the clock
        // moves; otherwise it would be noted at 1 instead of 0.
        Look();
        // Looking once a second gives whole-second times. The default 12 s covers three delays of
        // 2 s with room to spare.
        for (int i = 0; i < seconds; i++) { bed.Pass(1); Look(); }
        return seen;
    }

    [Theory]
    [InlineData(AdInitializationOrder.Banner_Inter_Reward, "banner", "interstitial", "rewarded")]
    [InlineData(AdInitializationOrder.Banner_Reward_Inter, "banner", "rewarded", "interstitial")]
    [InlineData(AdInitializationOrder.Inter_Banner_Reward, "interstitial", "banner", "rewarded")]
    [InlineData(AdInitializationOrder.Inter_Reward_Banner, "interstitial", "rewarded", "banner")]
    [InlineData(AdInitializationOrder.Reward_Banner_Inter, "rewarded", "banner", "interstitial")]
    [InlineData(AdInitializationOrder.Reward_Inter_Banner, "rewarded", "interstitial", "banner")]
    public void Types_are_created_in_the_configured_order_one_delay_apart(AdInitializationOrder order, string first, string second, string third)
    {
        using var bed = new AdsBed(configure: a => a.adInitializationOrder = order);
        // The banner is created through this factory, and without one the type is skipped. A fake
        // lets all three types take part in the order.
        AdTypeFactories.Banner = () => new FakeBanner();
        var seen = Watch(bed);
        // With the default delay of 2 s the types appear at 0, 2 and 4. A wait follows the last
        // one too, so OnInitialized comes at 6.
        Assert.Equal(0, seen[first]);
        Assert.Equal(2, seen[second]);
        Assert.Equal(4, seen[third]);
        Assert.Equal(6, seen["initialized"]); // audio logo and in-scene ads skipped: no key
        Assert.Contains($"[QUORVALE][INFO] First Ad type: Create{Creator(first)}", bed.Lines);
        Assert.Contains($"[QUORVALE][INFO] Third Ad Type: Create{Creator(third)}", bed.Lines);
    }

    private static string Creator(string type) => type switch { "banner" => "Banner", "interstitial" => "Interstitial", _ => "Rewarded" };

    [Fact]
    public void A_creator_that_skips_costs_no_wait()
    {
        using var bed = new AdsBed(configure: a => { a.AOS_RV_AdUnitID = ""; a.AOS_RV_Backup_AdUnitID = ""; a.adInitializationDelay = 3; });
        var seen = Watch(bed);
        // No banner factory and no rewarded id: only the interstitial is made, and one wait follows it.
        Assert.Equal(new[] { "initialized", "interstitial" }, seen.Keys.Order().ToArray());
        Assert.Equal(0, seen["interstitial"]);
        // One created type costs one 3 s delay. If skipped types waited as well, this would be 9.
        Assert.Equal(3, seen["initialized"]);
        Assert.Contains("[QUORVALE][INFO] Skipping rewarded initialization", bed.Lines);
    }

    [Fact]
    public void OnInitialized_is_raised_once_and_emptied()
    {
        using var bed = new AdsBed(configure: a => a.adInitializationDelay = 0);
        int calls = 0;
        AdsManager.OnInitialized += () => calls++;
        AdsManager.Initialize(AdType.All);
        bed.Settle(5);
        // The second run goes through creation again, but the handler was dropped after the first
        // raise, so the count stays at 1.
        AdsManager.PrepareManager(); // a second run of the staged creation
        bed.Settle(5);
        Assert.Equal(1, calls);
    }

    /// <summary>
    /// The second call asks for more types than the first. It must not widen the mask, so the
    /// rewarded ad stays null and ActiveAdTypes stays Interstitial.
    /// </summary>
    [Fact]
    public void A_second_initialize_only_warns_and_keeps_the_first_mask()
    {
        using var bed = new AdsBed(configure: a => a.adInitializationDelay = 0);
        AdsManager.Initialize(AdType.Interstitial);
        AdsManager.Initialize(AdType.All);
        bed.Settle(5);
        Assert.Contains("[QUORVALE][WARN] AdsManager is already initializing or initialized!", bed.Lines);
        Assert.NotNull(AdsManager.InterstitialAd);
        Assert.Null(AdsManager.RewardedAd);
        Assert.Equal(AdType.Interstitial, AdsManager.ActiveAdTypes);
    }

    [Fact]
    public void Without_settings_creation_waits_and_PrepareManager_resumes_it()
    {
        using var bed = new AdsBed(configure: a => a.adInitializationDelay = 0);
        // Kept aside before the settings are cleared, so the same object can be put back for the
        // second half.
        var settings = bed.Settings;
        QuorvaleSettings.Use(null);
        AdsManager.Initialize(AdType.All);
        bed.Settle();
        Assert.Null(AdsManager.InterstitialAd);
        // Missing settings are a reason to wait, not an error, so nothing may be logged as one.
        Assert.Empty(bed.World.Errors);

        QuorvaleSettings.Use(settings);
        AdsManager.PrepareManager();
        bed.Settle(5);
        Assert.NotNull(AdsManager.InterstitialAd);
        Assert.NotNull(AdsManager.RewardedAd);
    }

    [Fact]
    public void An_exception_ends_the_creation_without_OnInitialized_and_keeps_what_was_made()
    {
        // The banner comes second here, so its exception strikes after the interstitial exists and
        // before the rewarded ad is reached.
        using var bed = new AdsBed(configure: a => a.adInitializationOrder = AdInitializationOrder.Inter_Banner_Reward);
        AdTypeFactories.Banner = () => throw new InvalidOperationException("banner network is down");
        var seen = Watch(bed);
        Assert.Equal(new[] { "interstitial" }, seen.Keys.ToArray());
        Assert.Contains(bed.World.Errors, e => e.Contains("banner network is down"));
    }
}
