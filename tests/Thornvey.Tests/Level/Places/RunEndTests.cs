/*
 * Checks that power is conserved when a pouring run stops, for seven endings and three animals.
 * Each theory case opens a place with a known power and slot amount, pours for 0.4 s, brings about
 * the ending, then compares the live values with the stored pair. The second test switches the
 * sensor off and on again and checks that a new walk into the place starts a new run.
 */
using Thornvey.Player;

namespace Thornvey.Tests.Level.Places;

/// <summary>
/// However a pouring run ends, the store keeps the power and the slot together: what left the counter is in the
/// slot, on disk, by the end of that frame.
/// </summary>
public class RunEndTests
{
    public static TheoryData<Animal, string> Endings()
    {
        var d = new TheoryData<Animal, string>();
        foreach (var a in new[] { Animal.Lion, Animal.Croc, Animal.Bear })
            foreach (var e in new[] { "full slot", "no power", "leaving", "death", "sensor switched off", "attack trigger off", "player switched off" })
                d.Add(a, e);
        return d;
    }

    [Theory]
    [MemberData(nameof(Endings))]
    public void Power_and_slot_stored_together_add_up_whatever_ends_the_run(Animal animal, string ending)
    {
        using var g = new PlacesGame();
        // With 190 of 200 in the slot and 50 power, the run ends by itself after 10, leaving 40 +
        // 200 = 240. With 12 power it ends at 0. The other endings have 195 to fill and 100 power,
        // so the interruption comes first.
        var (power, inSlot, cost) = ending switch
        {
            "full slot" => (50, 190, 200),
            "no power" => (12, 0, 200),
            _ => (100, 5, 200),
        };
        g.Open(animal, power, "Stone", inSlot, cost);
        int total = power + inSlot;

        g.WalkInto("StonePlace");
        g.Engine.RunFor(0.4f);
        switch (ending)
        {
            case "leaving": g.WalkOut(); break;
            case "death": g.Sensor.SetActive(false); break;
            case "sensor switched off": g.Sensor.GetComponents<Component>().First(c => c is IPouringSensor).enabled = false; break;
            case "attack trigger off": g.Attacker.enabled = false; break;
            case "player switched off": g.Player.SetActive(false); break;
        }
        // The two endings without a case above need time to happen by themselves; the
        // interruptions must have settled within 0.1 s.
        g.Engine.RunFor(ending == "full slot" || ending == "no power" ? 1.5f : 0.1f);
        // Both values are taken before the extra half second, so a later drop in power shows a run
        // that went on.
        int left = g.Power, poured = g.SlotAmount(animal, "Stone");
        g.Engine.RunFor(0.5f);

        Assert.True(poured > inSlot, "nothing was poured");
        Assert.Equal(left, g.Power); // the flow is over
        Assert.Equal(total, left + poured);
        Assert.Equal((left, poured), g.Stored(animal, "Stone"));
        Assert.Empty(g.Game.Errors);
    }

    [Fact]
    public void A_revived_animal_pours_again_when_it_walks_back_in()
    {
        using var g = new PlacesGame();
        g.Open(Animal.Lion, 100, "Stone");
        g.WalkInto("StonePlace");
        g.Engine.RunFor(0.3f);
        g.Sensor.SetActive(false);
        g.Engine.RunFor(0.3f);
        g.Sensor.SetActive(true);
        g.WalkOut();
        // Read after the first run and the revival, so the range below measures only the second
        // run.
        int before = g.Power;

        g.WalkInto("StonePlace");
        g.Engine.RunFor(0.5f);

        Assert.InRange(before - g.Power, 9, 12);
        Assert.True(g.Game.Find<PlayerSecondSensor>().IsPouring);
    }
}
