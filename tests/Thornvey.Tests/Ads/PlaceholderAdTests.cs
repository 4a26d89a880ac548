/*
 * Exercises the in-scene placeholder ads as a player meets them: they cover the screen, suspend
 * the game, count down and close by a tap. Ads are requested through AdsManager, while the bed's
 * SDK exposes the ad on screen as Current, with its canvas, close button and progress. Time moves
 * with Pass, and Tap sends pointer input through the engine instead of calling the button.
 */
using Thornvey.Ads.Publisher;

namespace Thornvey.Tests.Ads;

[Collection("Ads")]
public sealed class PlaceholderAdTests
{
    /// <summary>
    /// Counts its own updates, which shows whether game code runs while an ad is up.
    /// </summary>
    private sealed class Counter : Component
    {
        public int updates;
        protected override void Update() => updates++;
    }

    /// <summary>A press and release on the middle of an element, one frame each.</summary>
    private static void Tap(AdsBed bed, UIElement target)
    {
        var input = bed.Engine.Input;
        var at = target.ScreenRect(input.screenWidth, input.screenHeight).Center;
        input.SetPointer(true, at);
        // A frame has to run between press and release, or the input would go from up to up and no
        // click would be seen.
        bed.World.Frames(1);
        input.SetPointer(false, at);
        bed.World.Frames(1);
    }

    [Fact]
    public void An_interstitial_covers_and_suspends_the_game_and_its_button_closes_it_after_the_countdown()
    {
        Counter? counter = null;
        using var bed = new AdsBed(scene: b => counter = b.Add<Counter>(b.Object("Game")));
        bed.CreateLoaded(AdType.Interstitial);
        bed.Clock.Monotonic = 100;
        Assert.True(AdsManager.ShowInterstitial());

        var ad = bed.Sdk.Current!;
        Assert.True(bed.Engine.Suspended);
        Assert.Equal("DontDestroyOnLoad", ad.Root!.scene!.name);
        // Being last in canvas order means that the ad is drawn over the other screen canvases.
        Assert.Same(ad.Canvas, bed.Engine.UI.ScreenCanvasesInOrder().Last());
        int updates = counter!.updates;
        bed.Settle(5);
        Assert.Equal(updates, counter.updates);

        Assert.False(ad.CloseButton!.gameObject.activeSelf);
        // The button is inactive during the countdown, so this tap must not close the ad.
        Tap(bed, ad.CloseButton); // not offered yet
        Assert.Same(ad, bed.Sdk.Current);

        bed.Pass(3);
        Assert.True(ad.CloseButton.gameObject.activeSelf);
        Tap(bed, ad.CloseButton);
        bed.Settle();

        Assert.Null(bed.Sdk.Current);
        Assert.False(bed.Engine.Suspended);
        Assert.True(ad.Root.IsDestroyed);
        Assert.True(counter.updates > updates);
        Assert.True(AdsManager.IsInterstitialReady()); // reloaded after the close
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rewarded_ad_rewards_only_when_watched_to_the_end(bool watch)
    {
        using var bed = new AdsBed();
        int runs = 0;
        bed.CreateLoaded(AdType.Rewarded);
        Assert.True(AdsManager.ShowRewarded(() => runs++));
        var ad = bed.Sdk.Current!;
        Assert.True(ad.CloseButton!.gameObject.activeSelf); // closing early is always possible

        bed.Pass(3);
        Assert.Equal("Reward in 3 s", ad.Countdown!.text);
        // Three seconds left at half progress means a countdown of 6 seconds.
        Assert.Equal(0.5f, ad.Progress!.fillAmount, 3);
        if (watch)
        {
            // 3 + 2.9 is 5.9 seconds, just short of the end, so the ad must still be up. The next
            // 0.1 completes it without a tap.
            bed.Pass(2.9);
            Assert.Same(ad, bed.Sdk.Current);
            bed.Pass(0.1);
        }
        else Tap(bed, ad.CloseButton);
        bed.Settle();

        Assert.Null(bed.Sdk.Current);
        Assert.False(bed.Engine.Suspended);
        Assert.Equal(watch ? 1 : 0, runs);
    }

    [Fact]
    public void A_display_failure_shows_nothing_and_leaves_the_game_running()
    {
        using var bed = new AdsBed();
        int after = 0;
        AdsManager.OnAfterRewarded += () => after++;
        bed.CreateLoaded(AdType.Rewarded);
        bed.Sdk.Defaults.FailDisplay = true;
        // The request counts as shown even though the display then fails; the failure is reported
        // afterwards, and OnAfterRewarded still fires once.
        Assert.True(AdsManager.ShowRewarded(() => { }));
        bed.Settle();
        Assert.Null(bed.Sdk.Current);
        Assert.False(bed.Engine.Suspended);
        Assert.Equal(1, after);
        Assert.Empty(bed.Engine.UI.Canvases);
    }
}
