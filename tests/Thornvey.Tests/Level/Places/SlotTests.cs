/*
 * Walks animals into unlock places and checks what the slot takes, what its label shows, when the
 * place unlocks and what is stored. PlacesGame opens a level with a chosen power, slot amount and
 * cost. The tests with a restart open the second game without any amounts, so the values they
 * check there must come from storage. The last two cover stored amounts that already reach or
 * exceed the cost.
 */
using Thornvey.Level;

namespace Thornvey.Tests.Level.Places;

/// <summary>Unlock slots: one power per step up to the cost, the unlock in the step that fills it, and what is stored.</summary>
public class SlotTests
{
    [Theory]
    [InlineData(Animal.Lion, "Stone", 200)]
    [InlineData(Animal.Lion, "TribeHouse", 200)]
    [InlineData(Animal.Croc, "Stone", 200)]
    [InlineData(Animal.Bear, "Stone", 200)]
    [InlineData(Animal.Bear, "DangerFighter", 150)]
    public void A_slot_one_short_takes_one_power_unlocks_and_takes_nothing_more(Animal animal, string place, int cost)
    {
        using var g = new PlacesGame();
        // Only one step fits: 199 of 200 becomes 200 and 50 power becomes 49. A full second of
        // running then gives a second step every chance to show up.
        g.Open(animal, power: 50, place, inSlot: cost - 1, cost: cost);

        g.WalkInto(place + "Place");
        g.Engine.RunFor(1f);

        Assert.Equal(cost + "/" + cost, g.Label(animal, place).text);
        Assert.Equal(49, g.Power);
        Assert.True(g.Place(place).isUnlocked);
        Assert.False(g.PlaceObject(place).activeSelf);
        Assert.Equal((49, cost), g.Stored(animal, place));
        // A new Preferences over the same profile is read here, not the instance the game holds,
        // so the unlock must have been stored.
        Assert.Equal(1, new Preferences(new Logger(), g.Profile).GetInt(PlacesGame.UnlockKey(animal, place)));
        Assert.All(g.Icons, i => Assert.False(i.activeSelf));

        // A late step of the sequence, or a stray call, takes nothing from a paid slot.
        g.SlotStep(animal, place);
        Assert.Equal(49, g.Power);
        Assert.Empty(g.Game.Errors);
    }

    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Croc)]
    [InlineData(Animal.Bear)]
    public void Three_power_stay_in_the_slot_across_exit_reentry_and_restart(Animal animal)
    {
        using var g = new PlacesGame();
        g.Open(animal, power: 3, "Stone", cost: 200);

        g.WalkInto("StonePlace");
        g.Engine.RunFor(1f);
        Assert.Equal(0, g.Power);
        Assert.Equal("3/200", g.Label(animal, "Stone").text);

        g.WalkOut();
        Assert.Equal((0, 3), g.Stored(animal, "Stone"));
        // Coming back with 0 power must neither add to the 3 in the slot nor take from them.
        g.WalkInto("StonePlace");
        g.Engine.RunFor(0.5f);
        Assert.Equal("3/200", g.Label(animal, "Stone").text);
        g.WalkOut();

        using var again = g.Restart();
        // No power or slot amount is given here, unlike in the first Open, so 3 and 0 can come
        // only from what the first game stored.
        again.Game.Open(animal);
        Assert.Equal(3, again.SlotAmount(animal, "Stone"));
        Assert.Equal(0, again.Power);
        Assert.False(again.Place("Stone").isUnlocked);
    }

    [Fact]
    public void Leaving_after_40_and_restarting_shows_40_again()
    {
        using var g = new PlacesGame();
        g.Open(Animal.Lion, power: 500, "Breed");
        g.WalkInto("BreedPlace");
        // Stops at the first check that finds 40 or more, or after 5 s. The range below allows 41,
        // one step past the target, and the later checks use the amount really poured.
        g.RunUntil(() => g.SlotAmount(Animal.Lion, "Breed") >= 40, 5f);
        g.WalkOut();
        int poured = g.SlotAmount(Animal.Lion, "Breed");
        Assert.InRange(poured, 40, 41);

        using var again = g.Restart();
        again.Game.Open(Animal.Lion);
        // No cost was passed to Open, so the label is expected to show the scene's own cost.
        Assert.Equal($"{poured}/{LionPlaceCost("Breed")}", again.Label(Animal.Lion, "Breed").text);
        Assert.Equal(500 - poured, again.Power);
    }

    /// <summary>
    /// A name other than "Breed" falls through to the Stone cost, so a further place with its own
    /// cost needs its own arm.
    /// </summary>
    private static int LionPlaceCost(string place) => place switch
    {
        "Breed" => Thornvey.Scenes.LionPlaceObjects.BreedCost,
        _ => Thornvey.Scenes.LionPlaceObjects.StoneCost,
    };

    /// <summary>A cost lowered below what a slot already holds must not leave its place locked for good.</summary>
    [Theory]
    [InlineData(Animal.Lion, 150, 120)]
    [InlineData(Animal.Bear, 40, 30)]
    public void A_slot_already_at_its_lowered_cost_unlocks_on_the_next_entry(Animal animal, int stored, int newCost)
    {
        using var g = new PlacesGame();
        g.Open(animal, power: 10, "Stone", inSlot: stored, cost: newCost);

        // The slot holds more than the cost (150 of 120, or 40 of 30), so there is nothing left to
        // pour. The unlock is checked without running further frames, and the 10 power must stay.
        g.WalkInto("StonePlace");

        Assert.True(g.Place("Stone").isUnlocked);
        Assert.Equal(10, g.Power);
    }

    [Fact]
    public void A_stored_slot_beyond_its_cost_is_read_as_the_cost_with_a_warning()
    {
        using var g = new PlacesGame();
        g.Open(Animal.Lion, power: 10, "Stone", inSlot: 5000);
        Assert.Equal($"{Thornvey.Scenes.LionPlaceObjects.StoneCost}/{Thornvey.Scenes.LionPlaceObjects.StoneCost}", g.Label(Animal.Lion, "Stone").text);
        // The warning must name the stored key, so that the bad value can be found.
        Assert.Contains(g.Game.Warnings, w => w.Contains("unlockAmounts0Lion"));
    }
}
