/*
 * Checks the zone at the stone that opens the upgrade panel, buying through the panel's buttons,
 * and upgrades earned by watching an ad, in the real level scenes. The zone becomes active once
 * the stone's key is stored, so tests that need it write the key before the scene starts. One test
 * calls the trigger handlers directly; another moves the player in and out and lets frames deliver
 * the same events.
 */
using AdRuntime = Thornvey.Ads.Publisher.AdRuntime;
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Tests.Level;

namespace Thornvey.Tests.Player.Upgrades;

/// <summary>The upgrade panel's zone at the stone and the panel's ad buttons, in the authored level scenes.</summary>
[Collection("Ads")]
public sealed class PanelZoneTests : IDisposable
{
    /// <summary>
    /// The ad runtime is static and outlives a test, so it is cleared after each case, or the next
    /// would start with this one's state.
    /// </summary>
    public void Dispose() => AdRuntime.Reset();

    public static string StoneKey(Animal a) => a switch { Animal.Lion => "StoneUnlockedLion", Animal.Croc => "StoneUnlockedCroc", _ => "StoneUnlockedBear" };

    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Croc)]
    [InlineData(Animal.Bear)]
    public void The_panel_opens_only_at_the_bought_stone_and_not_during_an_attack(Animal animal)
    {
        var bed = new UpgradeBed(animal);
        // Inactive objects are included because the zone is off until the stone is bought; a plain
        // search could not return it.
        var zone = bed.Engine.FindObjectOfType<UpgradePanelZone>(includeInactive: true)!;
        Assert.False(zone.gameObject.activeInHierarchy);

        bed = new UpgradeBed(animal, p => p.SetInt(StoneKey(animal), 1));
        zone = bed.Engine.FindObjectOfType<UpgradePanelZone>(includeInactive: true)!;
        Assert.True(zone.gameObject.activeInHierarchy);
        var attacker = bed.S.GetComponent<Collider>()!;
        var panel = zone.UpgradePanel;
        var fighter = (IPlayerFighter)bed.C;

        fighter.IsAttacking = true;
        zone.CallTriggerEnter(attacker);
        Assert.False(panel.activeSelf);
        fighter.IsAttacking = false;
        // The enter refused during the attack is not remembered; it takes a new enter call to open
        // the panel.
        zone.CallTriggerEnter(attacker);
        Assert.True(panel.activeSelf);
        zone.CallTriggerExit(attacker);
        Assert.False(panel.activeSelf);
    }

    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Croc)]
    [InlineData(Animal.Bear)]
    public void At_the_bought_stone_every_row_buys_its_next_level_with_its_shown_button(Animal animal)
    {
        var bed = new UpgradeBed(animal, p => p.SetInt(StoneKey(animal), 1));
        // Fills the three meat kinds and the power, so that no row is refused for lack of means.
        for (int k = 0; k < 3; k++) bed.SetMeat(k, 100);
        LevelGame.SetPower(bed.M, 2000);
        var zone = bed.Engine.FindObjectOfType<UpgradePanelZone>()!;
        var player = bed.C.transform;
        // With the controller off, its own movement cannot shift the player from the spot set
        // next.
        bed.C.enabled = false;
        player.position = zone.transform.position;
        bed.Engine.RunFrames(3);
        Assert.True(zone.UpgradePanel.activeSelf);

        var rows = new[] { Upgrade.Speed, Upgrade.Capacity, Upgrade.Strength, Upgrade.Health, Upgrade.Energy };
        foreach (var u in rows)
        {
            // Single fails when the row shows no button or more than one, so this also checks that
            // exactly one is on offer. The click takes the row from level 1 to 2 and must leave
            // one button showing.
            var button = bed.S.PayButtons(u).Single(b => b.activeInHierarchy).GetComponent<Button>()!;
            button.Click();
            Assert.Equal(2, bed.S.LevelOf(u));
            Assert.Single(bed.S.PayButtons(u), b => b.activeInHierarchy);
        }
        Assert.True(bed.Power < 2000);
        Assert.True(bed.S.MeatCount(0) < 100);

        // Moves the player 12 units away and gives the engine frames to report the exit.
        player.position += new Vector3(0, 0, -12);
        bed.Engine.RunFrames(3);
        Assert.False(zone.UpgradePanel.activeSelf);
    }

    [Theory]
    [InlineData(Animal.Lion, "SpeedAdButton", Upgrade.Speed)]
    [InlineData(Animal.Croc, "StrengthAdButton", Upgrade.Strength)]
    [InlineData(Animal.Bear, "EnergyAdButton", Upgrade.Energy)]
    public void An_ad_button_upgrades_once_the_ad_is_watched_and_not_when_it_is_closed_early(Animal animal, string button, Upgrade u)
    {
        var bed = new UpgradeBed(animal);
        var ads = bed.EnableRewardedAds();
        var b = bed.Obj(button).GetComponent<Button>()!;

        b.Click();
        bed.EndAd(ads, watched: false);
        Assert.Equal(1, bed.S.LevelOf(u));

        bed.Engine.RunFrames(3);
        b.Click();
        bed.EndAd(ads, watched: true);
        Assert.Equal(2, bed.S.LevelOf(u));
        // The buttons count from zero, so level 2 shows button 1.
        Assert.Equal(new[] { 1 }, bed.Shown(u));
    }
}
