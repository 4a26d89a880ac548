/*
 * Walks the player in and out of the crocodile's free-unlock zones and checks the offer panel, the
 * area's trigger and the stored power. PlacesGame supplies the level, the walking and a profile
 * folder; g.Open must come first, since it loads the scene that the lookups below search. Rewarded
 * ads are enabled only in the tests that click the offer's button, and Dispose clears the static
 * ad state after each test.
 */
using Thornvey.Ads.Publisher;
using Thornvey.Level;
using Thornvey.Scenes;

namespace Thornvey.Tests.Level.Places;

/// <summary>The crocodile's free-unlock zones: who they let into an area, the rewarded power, and the free opening.</summary>
[Collection("Ads")]
public class FreeUnlockTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each one starts on its own
    /// game and profile.
    /// </summary>
    private readonly PlacesGame g = new();

    public void Dispose()
    {
        AdRuntime.Reset();
        g.Dispose();
    }

    /// <summary>
    /// These three search the scene at each read, so they do not hold on to objects from an earlier
    /// load.
    /// </summary>
    private Collider AreaTrigger => g.Place("SnakeIsland").GetComponent<Collider>()!;
    private GameObject Offer => g.Game.Obj("SnakeIslandFreeUnlockPanel");
    private FreeUnlocker Offerer => Offer.GetComponent<FreeUnlocker>()!;

    [Theory]
    [InlineData(999, 0, false, true, false)]  // short of the cost: the offer, the area stays shut
    [InlineData(1000, 0, false, false, true)]
    [InlineData(600, 400, false, false, true)] // enough for what is still missing
    [InlineData(599, 400, false, true, false)]
    [InlineData(10, 0, true, false, true)]    // after the reward: in, whatever the power
    public void The_zone_lets_the_player_in_with_the_missing_power_or_after_the_reward(int power, int inSlot, bool rewarded, bool offer, bool open)
    {
        g.Open(Animal.Croc, power, "SnakeIsland", inSlot);
        // Set by hand in place of a watched ad, so this case needs no ad runtime.
        if (rewarded) Offerer.rewardedOnce = 1;

        g.WalkInto("SnakeIslandFreeUnlockZone");
        Assert.Equal(offer, Offer.activeSelf);
        Assert.Equal(open, AreaTrigger.enabled);
        // The zone only decides on entry; the power is spent in the place itself, so here it must
        // be unchanged.
        Assert.Equal(power, g.Power);

        g.WalkOut();
        Assert.False(Offer.activeSelf);
    }

    [Fact]
    public void The_rewarded_power_opens_the_area_for_the_visit_and_an_unfinished_area_shuts_behind_the_player()
    {
        g.Open(Animal.Croc, 0, "SnakeIsland");
        var ads = g.Game.EnableRewardedAds();
        g.WalkInto("SnakeIslandFreeUnlockZone");
        Assert.True(Offer.activeSelf);

        g.Game.Obj("SnakeIslandFreeUnlockButton").GetComponent<Button>()!.Click();
        g.Game.EndAd(ads, watched: true);
        Assert.Equal(500, g.Power);
        // A fresh Preferences on the same folder reads what is on disk, so the reward must have
        // been saved at once and not just held in memory.
        Assert.Equal(500, new Preferences(new Logger(), g.Profile).GetInt("PowerAmountCroc"));
        Assert.False(Offer.activeSelf);
        Assert.True(AreaTrigger.enabled);
        Assert.True(g.Manager.powerConAnimator.IsTriggerSet(FreeUnlocker.ReceiveTrigger));

        g.WalkInto("SnakeIslandPlace");
        g.Engine.RunFor(1.5f); // one step a frame: 500 power in about 8 s, so it is left unfinished
        g.WalkOut();
        Assert.False(AreaTrigger.enabled);
        int poured = g.SlotAmount(Animal.Croc, "SnakeIsland");
        // At about 60 steps a second, 1.5 s pours around 90, and the range leaves room for the
        // frames spent walking. Power and slot must still add up to 500 on disk.
        Assert.InRange(poured, 60, 120);
        Assert.Equal((500 - poured, poured), g.Stored(Animal.Croc, "SnakeIsland"));

        // About 410 power is left and over 900 is missing, yet the area opens without an offer:
        // the earlier reward still counts.
        g.WalkInto("SnakeIslandFreeUnlockZone");
        Assert.True(AreaTrigger.enabled);
        Assert.False(Offer.activeSelf);
    }

    [Fact]
    public void A_closed_ad_gives_nothing_and_keeps_the_area_shut()
    {
        g.Open(Animal.Croc, 0, "SnakeIsland");
        var ads = g.Game.EnableRewardedAds();
        g.WalkInto("SnakeIslandFreeUnlockZone");
        g.Game.Obj("SnakeIslandFreeUnlockButton").GetComponent<Button>()!.Click();
        g.Game.EndAd(ads, watched: false);
        Assert.Equal(0, g.Power);
        Assert.False(AreaTrigger.enabled);
        Assert.Equal(0, Offerer.rewardedOnce);
    }

    [Fact]
    public void Opening_an_area_for_free_stores_it_and_the_area_restores_at_the_next_start()
    {
        g.Open(Animal.Croc, 0, "Safari");
        // Called directly, without zone or ad, to test just what the opening does.
        g.Game.Obj("SafariFreeUnlockPanel").GetComponent<FreeUnlocker>()!.FreeUnlock();

        Assert.True(g.Game.Obj("SafariEnv").activeSelf);
        Assert.True(g.Game.Obj("SafariBound").activeSelf);
        Assert.False(g.Game.Obj("SafariBoundClosed").activeSelf);
        Assert.False(g.PlaceObject("Safari").activeSelf);
        Assert.Equal(2, g.Game.Obj("SafariBound").transform.Children.Count(c => c.name == "EndStone"));
        g.Engine.RunFrames(1);

        // Both games use one profile folder. The second Dispose finds it already deleted, and
        // PlacesGame swallows that IOException.
        using var again = g.Restart();
        // Opened through Game and not PlacesGame.Open, which would write power and slot values
        // into the store under test.
        again.Game.Open(Animal.Croc);
        Assert.True(again.Place("Safari").isUnlocked);
        Assert.True(again.Game.Obj("SafariEnv").activeSelf);
        Assert.Contains(again.Game.Obj("SafariBound").transform.Children, c => c.name == "EndStone");
        Assert.Equal(CrocMainPlaceObjects.SafariCost, ((GameManagerCroc)again.Manager).TheUnlockCost(6));
    }
}
