/*
 * Checks what a rage adds to damage, particle window, size and health, and that its end takes
 * exactly that away again, for the lion and the bear. Most tests buy upgrades on an UpgradeBed,
 * call PlayerIsInRage, and either run past 25 s or call BackToNormalSituation. Upgrades bought
 * while raging must be stored from the normal values, so the tests compare stored and live
 * numbers. The last two tests cover RageManager, which shows the button on a timer once the shrine
 * is unlocked.
 */
using Thornvey.Player;
using Thornvey.Tests.Level;

namespace Thornvey.Tests.Player.Upgrades;

/// <summary>The lion's and bear's rage: its gains, its end, upgrades bought during it, and the button's timer.</summary>
public sealed class RageTests
{
    private static (int damage, int index, int min, int max) Window(UpgradeBed bed) => bed.Stats.Damage;

    /// <summary>
    /// Columns are animal, strength steps bought first, normal damage, raging damage and raging
    /// window start. Five lion steps of 25 give 50 + 125 = 175, and the rage adds 75 for 250; the
    /// bear's four steps give 250, and its rage adds 50.
    /// </summary>
    [Theory]
    [InlineData(Animal.Lion, 0, 50, 125, 4)]
    [InlineData(Animal.Lion, 5, 175, 250, 24)] // 250 is not above the line: moved by 4
    [InlineData(Animal.Lion, 6, 200, 275, 36)]
    [InlineData(Animal.Bear, 4, 250, 300, 16)] // above the line: the bear's window stays
    [InlineData(Animal.Bear, 3, 200, 250, 16)]
    public void A_rage_raises_damage_and_its_window_and_its_end_puts_them_back(Animal animal, int strength, int damage, int raged, int ragedMin)
    {
        var bed = new UpgradeBed(animal);
        for (int i = 0; i < strength; i++) bed.C.UpgradeStrength();
        var normal = Window(bed);
        Assert.Equal(damage, normal.damage);
        float scale = bed.C.playerScale;

        bed.C.PlayerIsInRage();
        // The live index is put at the start of the window, and the window always spans start to
        // start + 3.
        Assert.Equal((raged, ragedMin, ragedMin, ragedMin + 3), Window(bed));
        Assert.Equal(scale + (animal == Animal.Bear ? 0.075f : 0.195f), bed.C.transform.localScale.X, 4);
        Assert.True(bed.C.rageParticle!.activeSelf);

        // 24.9 s and then 25.1 s bracket the 25 s that a rage lasts.
        bed.Engine.RunFor(24.9f);
        Assert.True(bed.C.isRaging);
        bed.Engine.RunFor(0.2f);
        Assert.False(bed.C.isRaging);
        Assert.Equal((damage, normal.min, normal.min, normal.min + 3), Window(bed));
        Assert.Equal(scale, bed.C.transform.localScale.X, 4);
        Assert.False(bed.C.rageParticle.activeSelf);
        // Nothing of a rage is stored.
        Assert.Equal(damage, bed.Prefs.GetInt("PlayerDamage" + LevelGame.Suffix(animal)));
    }

    [Fact]
    public void The_health_points_grow_with_the_rage_and_shrink_back()
    {
        var bed = new UpgradeBed(Animal.Lion);
        bed.C.healthAmount = 0.5f;
        bed.C.ShowHealthNumber();
        // The number is the health fraction times the maximum: 0.5 of 120 is 60, and 0.5 of the
        // raging 300 is 150. The fraction itself does not change.
        Assert.Equal("60", bed.C.healthNumberText!.text);
        bed.C.PlayerIsInRage();
        Assert.Equal("150", bed.C.healthNumberText.text);
        bed.C.BackToNormalSituation();
        Assert.Equal("60", bed.C.healthNumberText.text);
    }

    [Fact]
    public void A_strength_step_during_a_rage_is_stored_from_the_normal_values_and_kept_after_it()
    {
        var bed = new UpgradeBed(Animal.Lion);
        bed.C.PlayerIsInRage();
        bed.C.UpgradeStrength();

        // 50 + 25 = 75 is stored, not 125 + 25. The lion's keys carry no suffix, unlike the
        // bear's.
        Assert.Equal((75, 4), (bed.Prefs.GetInt("PlayerDamage"), bed.Prefs.GetInt("DamageParticleMinIdex")));
        Assert.Equal(1.035f, bed.Prefs.GetFloat("PlayerScale"), 4);
        // The rage's gains sit on top of the new normal values: 75 + 75 damage, window start 4 +
        // 4, and below it scale 1.035 + 0.195.
        Assert.Equal((150, 8, 8, 11), Window(bed));
        Assert.Equal(1.23f, bed.C.playerScale, 4);

        bed.Engine.RunFor(25.1f);
        Assert.Equal((75, 4, 4, 7), Window(bed));
        Assert.Equal(1.035f, bed.C.playerScale, 4);
    }

    [Fact]
    public void The_lions_last_strength_level_bought_raging_stores_275_and_the_last_window()
    {
        var bed = new UpgradeBed(Animal.Lion);
        // Eight steps bring the damage to 50 + 200 = 250, one step short of the last, so the rage
        // shows 325.
        for (int i = 0; i < 8; i++) bed.C.UpgradeStrength();
        bed.C.PlayerIsInRage();
        Assert.Equal(325, Window(bed).damage);
        bed.C.UpgradeStrength();
        Assert.Equal((275, 36), (bed.Prefs.GetInt("PlayerDamage"), bed.Prefs.GetInt("DamageParticleMinIdex")));
        Assert.Equal((350, 36, 36, 39), Window(bed));
        bed.C.BackToNormalSituation();
        Assert.Equal((275, 36, 36, 39), Window(bed));
    }

    [Fact]
    public void A_bear_buying_health_while_raging_stores_240_not_360()
    {
        var bed = new UpgradeBed(Animal.Bear);
        bed.C.PlayerIsInRage();
        Assert.Equal(240f, bed.C.maxHealth);
        bed.C.UpgradeHealth();
        // The raging maximum of 240 holds 120 from the rage. The step adds 120 to the normal 120,
        // so 240 is stored and 360 is live.
        Assert.Equal(240f, bed.Prefs.GetFloat("MaxHealthBear"));
        Assert.Equal(360f, bed.C.maxHealth);
        bed.C.BackToNormalSituation();
        Assert.Equal(240f, bed.C.maxHealth);
    }

    [Fact]
    public void A_second_rage_starts_the_time_again_instead_of_stacking()
    {
        var bed = new UpgradeBed(Animal.Lion);
        bed.C.PlayerIsInRage();
        bed.Engine.RunFor(20f);
        bed.C.PlayerIsInRage();
        Assert.Equal(125, Window(bed).damage);
        // 30 s after the first rage but only 10 s after the second: still raging, because the
        // later start counts.
        bed.Engine.RunFor(10f);
        Assert.True(bed.C.isRaging);
        bed.Engine.RunFor(15.2f);
        Assert.Equal((50, 0, 0, 3), Window(bed));
        Assert.Equal(1f, bed.C.playerScale, 4);
    }

    [Fact]
    public void The_rage_button_shows_90_s_after_the_timer_starts_for_10_s_then_every_100_s_and_a_rage_hides_it()
    {
        // The shrine must be unlocked before the scene loads, or the button's timer object stays
        // inactive.
        var bed = new UpgradeBed(Animal.Lion, p => p.SetInt("ShrineUnlockedLion", 1));
        var button = bed.Engine.FindObjectOfType<RageManager>()!.rageButton;
        bool Shown() => button.activeSelf;

        bed.Engine.RunFor(89.5f);
        Assert.False(Shown());
        bed.Engine.RunFor(1f);
        Assert.True(Shown());
        bed.C.PlayerIsInRage();
        Assert.True(bed.C.isRaging);
        Assert.False(Shown());
        // Now 99.5 s, still inside the 10 s showing that began at 90 s, so it is the rage that
        // keeps the button hidden.
        bed.Engine.RunFor(9f);
        Assert.False(Shown());
        // The rage moved neither countdown: the next showing is still 100 s after the first.
        bed.Engine.RunFor(89f);     // 188.5 s
        Assert.False(Shown());
        bed.Engine.RunFor(2f);      // 190.5 s
        Assert.True(Shown());
        bed.Engine.RunFor(10f);
        Assert.False(Shown());
    }

    [Fact]
    public void The_rage_comes_after_the_shrine_in_the_lion_and_bear_scenes()
    {
        foreach (var (animal, key) in new[] { (Animal.Lion, "ShrineUnlockedLion"), (Animal.Bear, "ShrineUnlockedBear") })
        {
            var bed = new UpgradeBed(animal);
            // Without the shrine the manager exists but is inactive, so a plain search would miss
            // it.
            var timer = bed.Engine.FindObjectOfType<RageManager>(includeInactive: true)!;
            Assert.False(timer.gameObject.activeInHierarchy);
            bed = new UpgradeBed(animal, p => p.SetInt(key, 1));
            timer = bed.Engine.FindObjectOfType<RageManager>(includeInactive: true)!;
            Assert.True(timer.gameObject.activeInHierarchy);
            Assert.Same(bed.C.rageButton, timer.rageButton);
            Assert.False(timer.rageButton.activeSelf);
        }
    }
}
