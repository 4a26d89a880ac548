/*
 * Follows health, energy, speed and strength from the first-run defaults through upgrades to their
 * caps, and through a second start that must restore them from the store. Most tests share a path:
 * build a bed, upgrade or write stored values, call Open and compare the controller, its labels
 * and its pay buttons. Health is kept as a share of the maximum, so the number shown is a product
 * of the two. The last tests cover stored values out of range and an upgrade made while the animal
 * is exhausted.
 */
using Thornvey.Player;
using Thornvey.Scenes;
using Thornvey.Tests.Level;

namespace Thornvey.Tests.Player.Stats;

public sealed class StatsTests
{
    [Theory]
    [InlineData(Animal.Lion, 5f, 1f)]
    [InlineData(Animal.Croc, 4.7f, 1.45f)]
    [InlineData(Animal.Bear, 5.05f, 1.45f)]
    public void A_fresh_install_stores_and_uses_the_defaults_and_the_next_start_restores_them(Animal animal, float speed, float scale)
    {
        var bed = new StatsBed(animal);
        var c = bed.C;
        var p = bed.Engine.Prefs;

        // Health starts as the share 1, a full bar, while the two maxima are points.
        Assert.Equal((1f, 120f, 120f, 1, 1, 1), (c.healthAmount, c.maxHealth, c.maxEnergy, c.healthLevel, c.energyLevel, c.speedLevel));
        Assert.Equal(speed, c.maxSpeed, 4);
        // Damage 50, with the effect index at 0 in a window from 0 to 3.
        Assert.Equal((50, 0, 0, 3), bed.Damage);
        Assert.Equal(scale, c.transform.localScale.X, 4);
        Assert.Equal((1f, 120f, 1, 120f, 1, 1), (p.GetFloat(bed.Key("Health")), p.GetFloat(bed.Key("MaxHealth")), p.GetInt(bed.Key("HealthLevel")),
            p.GetFloat(bed.Key("MaxEnergy")), p.GetInt(bed.Key("EnergyLevel")), p.GetInt(bed.Key("SpeedLevel"))));
        Assert.Equal((50, 0, scale), (p.GetInt(bed.Key("PlayerDamage")), p.GetInt(bed.Key("DamageParticleMinIdex")), p.GetFloat(bed.Key("PlayerScale"))));

        c = bed.Open();
        Assert.Equal(new[] { "Lvl. 1", "Lvl. 1", "Lvl. 1" }, new[] { c.speedLevelText!.text, c.healthLevelText!.text, c.energyLevelText!.text });
        // The speed is rebuilt from level 1, not added to the last start's.
        Assert.Equal(speed, c.maxSpeed, 4);
        Assert.Equal(scale, c.transform.localScale.X, 4);
        Assert.Equal("120", c.healthNumberText!.text);
        Assert.Empty(bed.Warnings);
    }

    /// <summary>
    /// The number is share times maximum: 0.75 of 420 shows 315. A share of 0 or 0.04 comes back as
    /// a full bar. The pay buttons vanish at the top level, 10 for the lion and 5 for the bear.
    /// </summary>
    [Theory]
    [InlineData(Animal.Lion, 0f, 120f, 1, 1f, "120", "Lvl. 1", true)] // died and closed before revival: full
    [InlineData(Animal.Croc, 0.04f, 120f, 1, 1f, "120", "Lvl. 1", true)]
    [InlineData(Animal.Lion, 0.5f, 240f, 6, 0.5f, "120", "Lvl. 6", true)]
    [InlineData(Animal.Lion, 0.75f, 420f, 10, 0.75f, "315", "Lvl. Max", false)]
    [InlineData(Animal.Bear, 1f, 480f, 4, 1f, "480", "Lvl. 4", true)]
    [InlineData(Animal.Bear, 0.5f, 600f, 5, 0.5f, "300", "Lvl. Max", false)]
    public void The_stored_health_and_its_level_come_back(Animal animal, float stored, float max, int level, float health,
        string number, string label, bool buttons)
    {
        var bed = new StatsBed(animal);
        var p = bed.Engine.Prefs;
        p.SetFloat(bed.Key("Health"), stored);
        p.SetFloat(bed.Key("MaxHealth"), max);
        p.SetInt(bed.Key("HealthLevel"), level);

        var c = bed.Open();

        Assert.Equal((health, max, level), (c.healthAmount, c.maxHealth, c.healthLevel));
        Assert.Equal(health, c.currentHealthAmount);
        Assert.Equal(health, c.healthLineImage!.fillAmount, 4);
        Assert.Equal(health, c.redLine!.fillAmount, 4);
        Assert.Equal(number, c.healthNumberText!.text);
        Assert.Equal(label, c.healthLevelText!.text);
        Assert.Equal(buttons, c.healthPayButtons!.activeSelf);
    }

    [Fact]
    public void The_crocodile_side_scene_starts_with_full_health_but_keeps_the_maximum()
    {
        // The stored share of 0.5 is ignored by the side scene but must not be overwritten by it:
        // the main scene, opened afterwards, still reads 0.5.
        var bed = new StatsBed(Animal.Croc);
        bed.Engine.Prefs.SetFloat("HealthCroc", 0.5f);
        bed.Engine.Prefs.SetFloat("MaxHealthCroc", 160f);
        var c = bed.Open(SceneCatalog.CrocSide);
        Assert.Equal((1f, 160f), (c.healthAmount, c.maxHealth));
        c = bed.Open(SceneCatalog.CrocMain);
        Assert.Equal(0.5f, c.healthAmount);
    }

    /// <summary>
    /// The lion and the crocodile gain 0.25 a step, the bear 0.4. Nine steps take the lion from 5
    /// to 7.25, and four take the bear from 5.05 to 6.65.
    /// </summary>
    [Theory]
    [InlineData(Animal.Lion, 1, 5.25f, "Lvl. 2", true)]
    [InlineData(Animal.Lion, 9, 7.25f, "Lvl. Max", false)]
    [InlineData(Animal.Croc, 9, 6.95f, "Lvl. Max", false)]
    [InlineData(Animal.Bear, 3, 6.25f, "Lvl. 4", true)]
    [InlineData(Animal.Bear, 4, 6.65f, "Lvl. Max", false)]
    public void Speed_upgrades_step_the_speed_up_to_the_cap_and_the_level_survives_a_restart(Animal animal, int upgrades, float speed,
        string label, bool buttons)
    {
        var bed = new StatsBed(animal);
        var c = bed.C;
        StatsBed.Times(upgrades, c.UpgradeSpeed);
        Assert.Equal(speed, c.maxSpeed, 4);
        Assert.Equal(label, c.speedLevelText!.text);
        Assert.Equal(buttons, c.speedPayButtons!.activeSelf);
        Assert.Equal(upgrades + 1, bed.Engine.Prefs.GetInt(bed.Key("SpeedLevel")));

        c = bed.Open();
        Assert.Equal(upgrades + 1, c.speedLevel);
        Assert.Equal(speed, c.maxSpeed, 4);
        Assert.Equal(label, c.speedLevelText!.text);
        Assert.Equal(buttons, c.speedPayButtons!.activeSelf);
    }

    /// <summary>
    /// One entry for each upgrade. The starting 120 of level 1 is left out, so the top level is the
    /// length plus one: 10 for nine entries, 5 for four.
    /// </summary>
    public static TheoryData<Animal, float[]> Ladders => new()
    {
        { Animal.Lion, new float[] { 140, 160, 185, 210, 240, 280, 320, 370, 420 } },
        { Animal.Croc, new float[] { 140, 160, 185, 210, 240, 280, 320, 370, 420 } },
        { Animal.Bear, new float[] { 240, 360, 480, 600 } },
    };

    [Theory]
    [MemberData(nameof(Ladders))]
    public void Health_and_energy_climb_their_ladder_to_Max_and_stay_there(Animal animal, float[] ladder)
    {
        var bed = new StatsBed(animal);
        var c = bed.C;
        // Half a bar, to show that an upgrade raises the maximum without refilling health.
        c.healthAmount = 0.5f;
        var health = new List<float>();
        var energy = new List<float>();
        // The loop variable is unused; the ladder just sets how many upgrades are made.
        foreach (var _ in ladder)
        {
            c.UpgradeHealth();
            c.UpgradeEnergy();
            health.Add(c.maxHealth);
            energy.Add(c.maxEnergy);
        }
        Assert.Equal(ladder, health);
        Assert.Equal(ladder, energy);
        // The share of the bar stays, the points grow.
        Assert.Equal(0.5f, c.healthAmount);
        Assert.Equal(PlayerMovement.ShownNumber(0.5f, ladder[^1]).ToString(), c.healthNumberText!.text);
        Assert.Equal(ladder[^1].ToString(), c.energyNumberText!.text);
        Assert.Equal(("Lvl. Max", "Lvl. Max", false, false),
            (c.healthLevelText!.text, c.energyLevelText!.text, c.healthPayButtons!.activeSelf, c.energyPayButtons!.activeSelf));

        c.UpgradeHealth(); // at the cap: refused, the ladder is not read past its end
        Assert.Equal(ladder[^1], c.maxHealth);
        Assert.Contains(bed.Warnings, w => w.Contains("top level"));

        // The restart follows the refused upgrade, so it also shows that the refusal stored no
        // level or maximum beyond the top.
        c = bed.Open();
        Assert.Equal((ladder.Length + 1, ladder[^1], ladder.Length + 1, ladder[^1]), (c.healthLevel, c.maxHealth, c.energyLevel, c.maxEnergy));
        Assert.Equal(("Lvl. Max", false, false), (c.healthLevelText!.text, c.healthPayButtons!.activeSelf, c.energyPayButtons!.activeSelf));
    }

    /// <summary>
    /// Each step adds 0.035 to the lion's scale, 0.045 to the crocodile's and 0.075 to the bear's.
    /// Damage grows by 25, or 50 for the bear, and the window moves by 4. Four bear steps give 1.45
    /// + 0.3 = 1.75, damage 50 + 200 = 250 and a window from 16 to 19.
    /// </summary>
    [Theory]
    [InlineData(Animal.Lion, 4, 1.14f, 150, 16)]
    [InlineData(Animal.Croc, 4, 1.63f, 150, 16)]
    [InlineData(Animal.Bear, 4, 1.75f, 250, 16)]
    [InlineData(Animal.Lion, 9, 1.315f, 275, 36)] // the last strength level: the last window of the pool
    public void Strength_grows_the_body_the_damage_and_moves_the_damage_window(Animal animal, int upgrades, float scale, int damage, int min)
    {
        var bed = new StatsBed(animal);
        StatsBed.Times(upgrades, bed.C.UpgradeStrength);

        Assert.Equal(scale, bed.C.transform.localScale.X, 4);
        Assert.Equal(scale, bed.C.playerScale, 4);
        // The current index jumps to the start of the new window, so the next blow does not play
        // an effect of the old one.
        Assert.Equal((damage, min, min, min + 3), bed.Damage);

        bed.Open();
        Assert.Equal(scale, bed.C.transform.localScale.Y, 4);
        Assert.Equal((damage, min, min, min + 3), bed.Damage);
        Assert.Empty(bed.Warnings);
    }

    /// <summary>
    /// A window spans four effects and the pool's last index is 39, so 36 is the highest start. A
    /// stored 37 would end at 40 and is pulled back to 36; negative values become 0.
    /// </summary>
    [Theory]
    [InlineData(-5, 0, true)]
    [InlineData(0, 0, false)]
    [InlineData(36, 36, false)] // the last window of the 40 effects
    [InlineData(37, 36, true)]
    [InlineData(1000, 36, true)]
    public void A_stored_damage_window_is_kept_inside_the_effect_pool(int stored, int min, bool warned)
    {
        var bed = new StatsBed(Animal.Lion);
        bed.Engine.Prefs.SetInt("DamageParticleMinIdex", stored);
        bed.Open();

        Assert.Equal((min, min, min + 3), (bed.Damage.index, bed.Damage.min, bed.Damage.max));
        Assert.Equal(warned, bed.Warnings.Any(w => w.Contains("DamageParticleMinIdex")));

        // The blows cycle through the window alone.
        var lion = (PlayerController)bed.C;
        var shown = new List<int>();
        // The index is noted before each blow moves it on, so the fifth entry shows the wrap back
        // to the window's start.
        StatsBed.Times(5, () => { shown.Add(lion.damageParticleIndex); lion.PlayDamageParticle(lion.transform); });
        Assert.Equal(new[] { min, min + 1, min + 2, min + 3, min }, shown);
        Assert.True(lion.damageParticles[min + 3].activeSelf);
    }

    /// <summary>
    /// Speed level 99 is cut to 10 and health level -3 raised to 1. The maximum energy of 0 is
    /// rebuilt from the valid energy level 4, which gives 185. Scale and damage return to 1 and 50.
    /// </summary>
    [Fact]
    public void Broken_stored_values_load_as_safe_ones_with_a_warning()
    {
        var bed = new StatsBed(Animal.Lion);
        var p = bed.Engine.Prefs;
        p.SetInt("SpeedLevel", 99);
        p.SetInt("HealthLevel", -3);
        p.SetFloat("MaxEnergy", 0f);
        p.SetInt("EnergyLevel", 4);
        p.SetFloat("PlayerScale", -1f);
        p.SetInt("PlayerDamage", 2);

        var c = bed.Open();

        Assert.Equal((10, 7.25f, 1, 185f, 1f, 50), (c.speedLevel, c.maxSpeed, c.healthLevel, c.maxEnergy, c.playerScale, bed.Damage.damage));
        // Five broken values, five warnings; the valid energy level must not add a sixth.
        Assert.Equal(5, bed.Warnings.Count);
    }

    [Fact]
    public void A_speed_upgrade_while_exhausted_counts_in_full_once_the_animal_recovers()
    {
        var bed = new StatsBed(Animal.Lion);
        var c = bed.C;
        // Leaves so little energy that half a second of running exhausts the lion.
        c.energyAmount = 0.0502f;
        // Disabled so that the manager's own update does not replace the direction set by hand on
        // the next line.
        c.joystickManager.enabled = false;
        c.joystickManager.mainDir = new Vector3(0, 0, 1);
        bed.Engine.Input.SetPointer(true, new Vector2(640, 360));
        bed.Engine.RunFor(0.5f);
        // Confirms the exhausted state first; without it the upgrade below would test nothing
        // special.
        Assert.False(c.HeCanRun);

        // The upgrade comes before the refill on purpose: recovery must restore the full speed of
        // level 2, 5 + 0.25 = 5.25, and not the speed from before the upgrade.
        c.UpgradeSpeed();
        c.MakeEnergyFull();

        Assert.Equal(5.25f, c.maxSpeed, 4);
    }
}
