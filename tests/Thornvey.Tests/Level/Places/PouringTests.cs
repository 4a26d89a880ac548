using Thornvey.Level;
using Thornvey.Player;

namespace Thornvey.Tests.Level.Places;

/// <summary>The sensor's flow into a place: its pace, its icons, the no-power popups, and one flow at a time.</summary>
public class PouringTests
{
    /// <summary>The times at which the power went down, frame by frame, over a span.</summary>
    private static List<float> StepTimes(PlacesGame g, float seconds, float dt)
    {
        var times = new List<float>();
        int last = g.Power;
        for (float t = 0; t < seconds; t += dt)
        {
            g.Engine.RunFrames(1, dt);
            for (; last > g.Power; last--) times.Add(g.Now);
        }
        return times;
    }

    [Fact]
    public void Thirty_power_into_a_cost_50_stone_make_30_steps_over_at_least_one_and_a_half_seconds()
    {
        using var g = new PlacesGame();
        g.Open(Animal.Lion, power: 30, "Stone", cost: 50);
        var sensor = g.Game.Find<PlayerSecondSensor>();
        g.Player.transform.position = g.PlaceObject("Stone").transform.position;
        var steps = new List<float>();
        float end = 0;
        for (int last = g.Power; g.Now < 3f;)
        {
            g.Engine.RunFrames(1);
            for (; last > g.Power; last--) steps.Add(g.Now);
            if (end == 0 && steps.Count > 0 && !sensor.givingPower) end = g.Now;
        }

        Assert.Equal(30, steps.Count);
        Assert.All(steps.Zip(steps.Skip(1)), p => Assert.True(p.Second - p.First >= 0.05f - 1e-4f, $"steps {p.First:0.000} and {p.Second:0.000}"));
        Assert.Equal(0, g.Power);
        Assert.Equal("30/50", g.Label(Animal.Lion, "Stone").text);
        Assert.False(sensor.givingPower);
        Assert.True(end - steps[0] >= 1.5f - 1e-3f, $"the flow ended {end - steps[0]:0.000} s after its first step");

        // Dry: no new icons start; the ones that landed stay until the animal leaves.
        var shown = g.Icons.Where(i => i.activeSelf).ToList();
        Assert.NotEmpty(shown);
        var where = shown.Select(i => i.transform.position).ToList();
        g.Engine.RunFor(0.5f);
        Assert.Equal(where, shown.Select(i => i.transform.position));
        Assert.False(g.Place("Stone").isUnlocked);
        Assert.False(g.NoPowerPanel.activeSelf);

        g.WalkOut();
        Assert.All(g.Icons, i => Assert.False(i.activeSelf));
        Assert.Equal((0, 30), g.Stored(Animal.Lion, "Stone"));
    }

    public static TheoryData<Animal, string, float, int> Paces => new()
    {
        { Animal.Lion, "Stone", 1f / 500f, 20 },
        { Animal.Lion, "Pond", 1f / 500f, 50 },
        { Animal.Lion, "Shrine", 1f / 500f, 20 },
        { Animal.Croc, "Breed", 1f / 500f, 20 },
        { Animal.Croc, "DangerFighter", 1f / 500f, 100 },
        { Animal.Croc, "SnakeIsland", 1f / 60f, 60 }, // shorter than a frame: one step a frame
        { Animal.Croc, "MonkeyLand", 1f / 60f, 60 },
        { Animal.Bear, "DangerFighter", 1f / 500f, 20 },
    };

    [Theory]
    [MemberData(nameof(Paces))]
    public void Each_place_pours_at_its_own_pace(Animal animal, string place, float dt, int stepsInASecond)
    {
        using var g = new PlacesGame();
        g.Open(animal, power: 5000, place, cost: 5000);
        if (g.Place(place) is CrocOutlyingPlace outlying) outlying.GetComponent<Collider>()!.enabled = true;
        g.WalkInto(place + "Place");
        var steps = StepTimes(g, 1.5f, dt);
        int inFirstSecond = steps.Count(t => t - steps[0] < 1f - 1e-3f);
        Assert.InRange(inFirstSecond, stepsInASecond - 1, stepsInASecond + 1);
    }

    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Croc)]
    [InlineData(Animal.Bear)]
    public void No_power_at_a_locked_place_shows_the_popup_once_for_two_seconds(Animal animal)
    {
        using var g = new PlacesGame();
        g.Open(animal, power: 0, "Stone");

        g.WalkInto("StonePlace");
        float shown = g.Now;
        Assert.True(g.NoPowerPanel.activeSelf);
        g.WalkOut();
        g.Engine.RunFor(0.5f);
        g.WalkInto("StonePlace"); // within the 2 s: no second popup, nor a longer one
        g.RunUntil(() => !g.NoPowerPanel.activeSelf, 3f);

        Assert.InRange(g.Now - shown, 1.95f, 2.1f);
        Assert.All(g.Icons, i => Assert.False(i.activeSelf));
        Assert.Equal(0, g.SlotAmount(animal, "Stone"));
        Assert.False(g.Manager.somethingIsShowing);
    }

    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Croc)]
    [InlineData(Animal.Bear)]
    public void Power_that_comes_in_while_the_animal_stands_in_a_dry_place_flows_on_and_opens_it(Animal animal)
    {
        using var g = new PlacesGame();
        g.Open(animal, power: 30, "Stone", cost: 50);
        g.WalkInto("StonePlace");
        g.RunUntil(() => g.Power == 0, 3f);
        g.Engine.RunFor(1f);
        Assert.Equal(30, g.SlotAmount(animal, "Stone"));
        // Dry and standing still: the empty counter asks for nothing again.
        Assert.False(g.NoPowerPanel.activeSelf);

        // A grown child's delivery pays at once, without the animal stepping out and back.
        LevelGame.SetPower(g.Manager, 40);
        g.RunUntil(() => g.Place("Stone").isUnlocked, 3f);
        Assert.True(g.Place("Stone").isUnlocked);
        Assert.Equal(20, g.Power);
    }

    [Theory]
    [InlineData(10, 20, true)]  // runs dry short of the cost: the popup, still locked
    [InlineData(1, 2, true)]
    [InlineData(10, 10, false)] // filled exactly by the last point: open, no popup
    [InlineData(30, 5, false)]
    public void The_dungeon_warns_when_the_power_runs_out_before_it_opens(int power, int missing, bool popup)
    {
        using var g = new PlacesGame();
        g.Open(Animal.Croc, power, "Dungeon", inSlot: 1000, cost: 1000 + missing);
        g.Place("Dungeon").GetComponent<Collider>()!.enabled = true;

        g.WalkInto("DungeonPlace");
        g.Engine.RunFor(0.5f);

        Assert.Equal(popup, g.NoPowerPanel.activeSelf);
        Assert.Equal(!popup, g.Place("Dungeon").isUnlocked);
        Assert.Equal(Math.Max(0, power - missing), g.Power);
    }

    public static TheoryData<string> Overlaps => new() { "attack trigger off and on", "a second entry call" };

    /// <summary>A blow chain switching the attack trigger off and on must not start a second flow into the slot.</summary>
    [Theory]
    [MemberData(nameof(Overlaps))]
    public void Overlapping_entries_never_run_two_flows_into_one_slot(string how)
    {
        using var g = new PlacesGame();
        g.Open(Animal.Lion, power: 1000, "Stone", cost: 1000);
        g.WalkInto("StonePlace");
        g.Engine.RunFor(0.3f);
        var sensor = g.Game.Find<PlayerSecondSensor>();
        var place = (LionPlace)g.Place("Stone");

        if (how == "a second entry call") sensor.GivePowerToUnlock(place.powerPlace, place.placeName);
        else
        {
            g.Attacker.enabled = false;
            g.Engine.RunFrames(3);
            g.Attacker.enabled = true;
            g.Engine.RunFrames(3);
        }
        int before = g.Power, slotBefore = g.SlotAmount(Animal.Lion, "Stone");
        g.Engine.RunFor(1f);

        Assert.InRange(before - g.Power, 19, 21);
        Assert.Equal(before - g.Power, g.SlotAmount(Animal.Lion, "Stone") - slotBefore);
        Assert.Equal(2, sensor.RunningCoroutineCount); // the steps and the icons of one flow
    }
}
