using Thornvey.Ads.Glue;
using Thornvey.Ads.Publisher;
using Thornvey.Level;
using Thornvey.Platform.Ads;
using Thornvey.Tests.Level;
using Thornvey.Tests.Player.Health;

namespace Thornvey.Tests.Ads;

/// <summary>
/// Every ad button a player can press in the levels: pressed, it puts the placeholder ad on screen, and watched to
/// the end the ad pays what the button offers; with no ad to show, the player is told so on screen.
/// </summary>
[Collection("Ads")]
public sealed class AdButtonTests
{
    public enum Offer { Revive, FullEnergy, HealthUpgrade, MapExtension, Sample }

    public static TheoryData<Animal, Offer> Buttons()
    {
        var d = new TheoryData<Animal, Offer>();
        foreach (var a in new[] { Animal.Lion, Animal.Croc, Animal.Bear })
            foreach (var o in new[] { Offer.Revive, Offer.FullEnergy, Offer.HealthUpgrade, Offer.MapExtension })
                d.Add(a, o);
        // The sample button stands in the lion and crocodile levels.
        d.Add(Animal.Lion, Offer.Sample);
        d.Add(Animal.Croc, Offer.Sample);
        return d;
    }

    private static string ButtonOf(Offer o) => o switch
    {
        Offer.Revive => "ReviveButton",
        Offer.FullEnergy => "FullEnergyButton",
        Offer.HealthUpgrade => "HealthAdButton",
        Offer.MapExtension => "ExtendMapAdButton",
        _ => "RewardedAdButton",
    };

    /// <summary>Brings the level to where the button is offered; returns what the reward is checked by.</summary>
    private static Func<bool> Prepare(LifeBed bed, Offer o)
    {
        var c = bed.Controller;
        switch (o)
        {
            case Offer.Revive:
                bed.Kill();
                bed.Seconds(2.1f);
                Assert.True(c.revivePanel!.activeSelf);
                return () => bed.Manager.gameIsRunning && c.healthAmount == 1f;
            case Offer.FullEnergy:
                c.energyAmount = 0.1f;
                // The crocodile spends energy at every step, standing or not.
                return () => c.energyAmount > 0.99f;
            case Offer.HealthUpgrade:
                int level = c.healthLevel;
                return () => c.healthLevel == level + 1;
            case Offer.MapExtension:
                string key = bed.Manager.ExtensionKey;
                int step = bed.Engine.Prefs.GetInt(key);
                return () => bed.Engine.Prefs.GetInt(key) == step + 1;
            default:
                return () => AdRuntime.Notice!.Shown == RewardVideoManager.RewardText
                             && bed.Ads.Lines.Contains("Player receives reward");
        }
    }

    [Theory]
    [MemberData(nameof(Buttons))]
    public void The_button_shows_the_placeholder_ad_and_the_watched_ad_pays(Animal animal, Offer offer)
    {
        using var bed = new LifeBed(animal);
        var paid = Prepare(bed, offer);
        bed.Frames(2);
        bed.Click(ButtonOf(offer));
        var ad = bed.Ads.Sdk.Current;
        Assert.NotNull(ad);
        Assert.Equal(AdFormat.Rewarded, ad.Format);
        Assert.True(ad.Root is { IsDestroyed: false } && ad.Root.activeInHierarchy, "the placeholder ad is not on screen");
        Assert.False(paid(), "paid before the ad was watched");

        bed.EndAd(watched: true);
        bed.Frames(3);
        Assert.True(paid(), $"{offer}: no reward after the watched ad");
        Assert.Null(bed.Ads.Sdk.Current);
        Assert.Equal(0, bed.Engine.ExceptionCount);
    }

    [Theory]
    [MemberData(nameof(Buttons))]
    public void With_no_ad_to_show_the_button_says_so_on_screen(Animal animal, Offer offer)
    {
        using var bed = new LifeBed(animal);
        var paid = Prepare(bed, offer);
        // No rewarded ads in this run (no ad unit id for them, say).
        AdsManager.DisableAdType(AdType.Rewarded);
        bed.Frames(2);
        bed.Click(ButtonOf(offer));
        bed.Frames(1);

        Assert.Null(bed.Ads.Sdk.Current);
        Assert.Equal(AdNotice.NoAdText, AdRuntime.Notice!.Shown);
        var line = bed.Engine.FindByName("AdNoticeText")?.GetComponent<Text>();
        Assert.True(line is { gameObject.activeInHierarchy: true } && line.text == AdNotice.NoAdText, "the notice is not on screen");
        Assert.False(paid());
        // It goes after a few seconds.
        bed.Ads.Pass(AdNotice.Seconds + 0.1);
        Assert.Null(AdRuntime.Notice.Shown);
        Assert.False(line!.gameObject.activeInHierarchy);
    }
}
