/*
 * Checks what the sensor makes of the stored preferences as it is created. HuntBed takes a
 * callback that fills the store and, where a test needs scene objects, an author callback that
 * attaches them to the sensor; both do their work while the bed is being built. The assertions
 * then read labels, buttons, counts and the store directly, without running a frame. The first
 * test leaves the store empty, and the others play a returning player.
 */
using Thornvey.Player;
using Thornvey.Tests.Level;

namespace Thornvey.Tests.Player.Sensor;

/// <summary>The sensor's creation step: first run against a returning player's counts, levels and claims.</summary>
[Collection("Ads")]
public sealed class SensorStateTests
{
    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Croc)]
    [InlineData(Animal.Bear)]
    public void First_run_starts_with_no_meat_at_level_one_and_writes_the_defaults(Animal animal)
    {
        using var bed = new HuntBed(animal);
        var s = bed.Sensor;

        for (int k = 0; k < 3; k++)
        {
            Assert.Equal(0, s.MeatCount(k));
            Assert.True(bed.Prefs.HasKey(bed.MeatKey(k)));
            // The fallback of -1 tells a stored 0 from a missing key, which a fallback of 0 would
            // hide.
            Assert.Equal(0, bed.Prefs.GetInt(bed.MeatKey(k), -1));
        }
        Assert.Equal(1, bed.Prefs.GetInt(bed.CapacityKey));
        Assert.Equal(1, bed.Prefs.GetInt(bed.StrengthKey));
        Assert.Equal((1, 1), (s.CapacityLevel, s.StrengthLevel));
        Assert.Equal("Lvl. 1", s.capacityLevelText.text);
        Assert.Equal("Lvl. 1", s.strengthLevelText.text);
        Assert.True(s.capacityButtons.activeSelf);
        Assert.False(s.claimMeatAbutton.activeSelf);
        // Read with -1 as well: a result of 0 means the creation step wrote the tutorial flag.
        // Only the croc and bear sensors are checked for such flags.
        if (s is PlayerSecondSensorCroc) Assert.Equal((0, 0), (bed.Prefs.GetInt("MotherTutCroc", -1), bed.Prefs.GetInt("FirstZebraTutCroc", -1)));
        if (s is PlayerSecondSensorBear) Assert.Equal(0, bed.Prefs.GetInt("motherTutBear", -1));
    }

    /// <summary>
    /// Columns are the animal, the stored capacity and strength, then label and button visibility
    /// for capacity and the same for strength. Capacity tops out at 5 and the lion's strength at
    /// 10; at the top the label reads "Lvl. Max" and the buttons go. In the last row 9 comes down
    /// to 5 and -3 up to 1.
    /// </summary>
    public static TheoryData<Animal, int, int, string, bool, string, bool> Levels => new()
    {
        { Animal.Lion, 4, 9, "Lvl. 4", true, "Lvl. 9", true },
        { Animal.Lion, 5, 10, "Lvl. Max", false, "Lvl. Max", false },
        { Animal.Croc, 5, 2, "Lvl. Max", false, "Lvl. 2", true },
        { Animal.Bear, 3, 5, "Lvl. 3", true, "Lvl. Max", false }, // the bear's strength tops out at 5
        { Animal.Bear, 1, 4, "Lvl. 1", true, "Lvl. 4", true },
        // A hand-edited store is brought back within the levels.
        { Animal.Lion, 9, -3, "Lvl. Max", false, "Lvl. 1", true },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_returning_player_gets_the_stored_levels_with_the_top_level_shown_as_max(Animal animal, int capacity, int strength,
        string capacityLabel, bool capacityButtons, string strengthLabel, bool strengthButtons)
    {
        // The keys come from static helpers because the store is filled before there is a bed to
        // ask.
        string capKey = HuntBed.CapacityKeyOf(animal), strKey = HuntBed.StrengthKeyOf(animal);
        string meat0 = HuntBed.MeatKeyOf(animal, 0), meat2 = HuntBed.MeatKeyOf(animal, 2);

        using var bed = new HuntBed(animal, p =>
        {
            // Only kinds 0 and 2 are stored; kind 1 stays absent and must read as zero beside
            // them.
            p.SetInt(meat0, 7);
            p.SetInt(meat2, 12);
            p.SetInt(capKey, capacity);
            p.SetInt(strKey, strength);
        });
        var s = bed.Sensor;

        Assert.Equal(capacityLabel, s.capacityLevelText.text);
        Assert.Equal(capacityButtons, s.capacityButtons.activeSelf);
        Assert.Equal(strengthLabel, s.strengthLevelText.text);
        Assert.Equal(strengthButtons, s.strengthButtons.activeSelf);
        Assert.Equal(Math.Clamp(capacity, 1, 5), s.CapacityLevel);
        Assert.Equal((7, 0, 12), (s.MeatCount(0), s.MeatCount(1), s.MeatCount(2)));
        Assert.Equal(12, bed.Prefs.GetInt(meat2)); // a returning player's counts are not rewritten
        // A warning naming the key is expected only when a stored level had to be corrected. Of
        // the rows above, that is the one with capacity 9 and strength -3.
        Assert.Equal(capacity is < 1 or > 5 || strength < 1, bed.Game.Warnings.Any(w => w.Contains(capKey) || w.Contains(strKey)));
    }

    [Theory]
    [InlineData(Animal.Lion, "addingMeatAlion", "addingMeatBlion")]
    [InlineData(Animal.Croc, "addingMeatAcroc", "addingMeatBcroc")]
    [InlineData(Animal.Bear, "addingMeatAbear", "addingMeatBbear")]
    public void Shop_meat_waiting_to_be_claimed_shows_on_its_claim_button(Animal animal, string keyA, string keyB)
    {
        // A stored 0 means nothing is waiting, so the second button must stay hidden although its
        // key exists.
        using var bed = new HuntBed(animal, p => { p.SetInt(keyA, 15); p.SetInt(keyB, 0); });
        var s = bed.Sensor;
        Assert.True(s.claimMeatAbutton.activeSelf);
        Assert.Equal("+15", s.addingMeatAtext.text);
        Assert.False(s.claimMeatBbutton.activeSelf);
    }

    [Fact]
    public void The_counts_show_in_their_labels_and_a_negative_stored_count_starts_at_zero()
    {
        // The buffalo key is left out, so a missing count and a negative one must both show "0";
        // the negative one must also leave a warning with its key.
        using var bed = new HuntBed(Animal.Lion, p => { p.SetInt("MeatCountZebra", 4); p.SetInt("MeatCountOstrich", -2); });
        var s = (PlayerSecondSensor)bed.Sensor;
        Assert.Equal(("4", "0", "0"), (s.meatCountTextZebra.text, s.meatCountTextOstrich.text, s.meatCountTextBuffalo.text));
        Assert.Contains(bed.Game.Warnings, w => w.Contains("MeatCountOstrich"));
    }

    [Fact]
    public void A_returning_crocodile_past_its_mother_cut_scene_has_the_mate_shown_and_the_first_zebra_gone()
    {
        // Filled by the author callback during construction, hence nullable here and asserted with
        // "!" below.
        GameObject? mother = null, firstZebra = null;
        using var bed = new HuntBed(Animal.Croc,
            p => { p.SetInt("MeatCountZebraCroc", 3); p.SetInt("MotherTutCroc", 1); p.SetInt("FirstZebraTutCroc", 1); },
            author: (b, s) =>
            {
                var croc = (PlayerSecondSensorCroc)s;
                // The mate starts hidden and the zebra visible, the reverse of what is asserted,
                // so the sensor has to switch both for the test to pass.
                croc.mother = mother = b.Object("Mother", active: false);
                croc.firstZebra = firstZebra = b.Object("FirstZebra");
            });
        Assert.True(((PlayerSecondSensorCroc)bed.Sensor).motherCrocTut);
        Assert.True(mother!.activeSelf);
        Assert.False(firstZebra!.activeSelf);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)] // the mate already lies at the breeding place: her dangers stay away
    public void A_returning_bear_past_its_mother_cut_scene_has_the_mate_and_until_she_sleeps_her_dangers(bool motherSleeps, bool dangers)
    {
        GameObject? mother = null, familyDangers = null;
        using var bed = new HuntBed(Animal.Bear,
            p =>
            {
                p.SetInt("meatCountType1Bear", 1);
                p.SetInt("motherTutBear", 1);
                if (motherSleeps) p.SetInt("MotherIsInSleepPlaceBear", 0); // only its presence counts
            },
            author: (b, s) =>
            {
                var bear = (PlayerSecondSensorBear)s;
                bear.mother = mother = b.Object("Mother", active: false);
                // Both objects start hidden. A sleeping mate is therefore proved by the dangers
                // staying off while the mate herself is still switched on.
                bear.familyDangers = familyDangers = b.Object("FamilyDangers", active: false);
            });
        Assert.True(((PlayerSecondSensorBear)bed.Sensor).motherTutBear);
        Assert.True(mother!.activeSelf);
        Assert.Equal(dangers, familyDangers!.activeSelf);
    }
}
