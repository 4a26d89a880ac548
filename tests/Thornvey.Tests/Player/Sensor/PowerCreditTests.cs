/*
 * Exercises CollectPower, which adds power over several frames and writes the total to the store
 * when it is done. Each test gets its bed from Bed, with the power at 200, starts one or two
 * credits, and compares the live power with the value stored under PowerKey. collectingPower tells
 * whether a credit still runs, so Watch and the overlap test step frames until it drops. The later
 * tests interrupt a credit by switching off the sensor's object or only its component.
 */
using Thornvey.Player;
using Thornvey.Tests.Level;

namespace Thornvey.Tests.Player.Sensor;

/// <summary>Power credits: step by step, at most one step a frame, saved once at the end; overlapping credits each paid in full.</summary>
[Collection("Ads")]
public sealed class PowerCreditTests
{
    private const int Start = 200;

    /// <summary>Runs frames until no credit runs; returns the power after the call and after each frame.</summary>
    private static List<int> Watch(HuntBed bed, Action start)
    {
        start();
        // The first sample is taken before any frame, so a step paid inside the call itself is
        // seen too.
        var seen = new List<int> { bed.Power };
        // The cap of 300 frames turns a credit that never ends into a failed assertion instead of
        // a hang.
        for (int i = 0; i < 300 && bed.Sensor.collectingPower; i++)
        {
            bed.Frames(1);
            seen.Add(bed.Power);
        }
        Assert.False(bed.Sensor.collectingPower);
        return seen;
    }

    private static HuntBed Bed(Animal animal)
    {
        var bed = new HuntBed(animal, profile: LevelGame.NewProfile());
        LevelGame.SetPower(bed.Manager, Start);
        bed.Frames(1);
        return bed;
    }

    public static TheoryData<Animal, int, int, int> Credits
    {
        get
        {
            var d = new TheoryData<Animal, int, int, int>();
            foreach (var a in Enum.GetValues<Animal>())
            {
                // Columns are animal, amount, number of steps and biggest step. 25 goes in ones,
                // 60 in 30 twos, and 51 in 25 twos and a one, which makes 26.
                d.Add(a, 25, 25, 1);
                d.Add(a, 60, 30, 2);
                d.Add(a, 51, 26, 2); // the last step pays only what remains
                d.Add(a, 100, 50, 2);
            }
            return d;
        }
    }

    [Theory]
    [MemberData(nameof(Credits))]
    public void A_credit_pays_exactly_its_amount_in_steps_at_most_one_a_frame_and_saves_once(Animal animal, int amount, int steps, int biggestStep)
    {
        using var bed = Bed(animal);
        int writes = bed.Prefs.WriteCount;
        var key = bed.Manager.PowerKey;
        var stored = new List<int>();

        var seen = Watch(bed, () => bed.Sensor.CollectPower(amount));
        // Differences between neighbouring samples, with the gain made inside the call put in
        // front and idle frames dropped: samples 201, 201, 202 give 1, 0, 1 and leave two steps of
        // 1.
        var deltas = seen.Zip(seen.Skip(1), (a, b) => b - a).Prepend(seen[0] - Start).Where(d => d != 0).ToList();

        Assert.Equal(Start + amount, bed.Power);
        Assert.Equal(steps, deltas.Count);
        Assert.Equal(biggestStep, deltas.Max());
        Assert.All(deltas, d => Assert.InRange(d, 1, 2));
        Assert.Equal((Start + amount).ToString(), bed.Manager.powerAmountText.text);
        Assert.Equal(Start + amount, bed.Prefs.GetInt(key));
        // One write for the whole credit, however many steps it took.
        Assert.Equal(1, bed.Prefs.WriteCount - writes);
    }

    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Bear)]
    public void The_power_is_stored_only_when_the_credit_ends(Animal animal)
    {
        using var bed = Bed(animal);
        bed.Sensor.CollectPower(25);
        // At one step a frame at most, 25 steps cannot finish in ten frames, so the credit is
        // still open at each of these checks.
        for (int i = 0; i < 10; i++)
        {
            bed.Frames(1);
            Assert.Equal(Start, bed.Prefs.GetInt(bed.Manager.PowerKey));
        }
        bed.Seconds(1f);
        Assert.Equal(Start + 25, bed.Prefs.GetInt(bed.Manager.PowerKey));
    }

    [Fact]
    public void A_credit_of_nothing_only_saves()
    {
        using var bed = Bed(Animal.Lion);
        int writes = bed.Prefs.WriteCount;
        bed.Sensor.CollectPower(0);
        Assert.False(bed.Sensor.collectingPower);
        bed.Frames(2);
        Assert.Equal(Start, bed.Power);
        Assert.Equal(1, bed.Prefs.WriteCount - writes);
    }

    [Theory]
    [InlineData(Animal.Lion, 25, 60, 5)]
    [InlineData(Animal.Croc, 60, 25, 3)]
    [InlineData(Animal.Bear, 45, 45, 1)]
    public void Two_credits_that_overlap_are_both_paid_in_full_and_the_icons_fly_until_the_last_ends(Animal animal, int first, int second, int framesApart)
    {
        using var bed = Bed(animal);
        bed.Sensor.CollectPower(first);
        // The gap is shorter than the first credit lasts: 25 power takes 25 steps, far more than 5
        // frames, so the second credit starts while the first still runs.
        bed.Frames(framesApart);
        bed.Sensor.CollectPower(second);

        int lastIconIndex = -1, iconMoves = 0;
        while (bed.Sensor.collectingPower)
        {
            bed.Frames(1);
            if (bed.Sensor.powerCollectingIndex != lastIconIndex) { lastIconIndex = bed.Sensor.powerCollectingIndex; iconMoves++; }
        }
        Assert.Equal(Start + first + second, bed.Power);
        Assert.Equal(Start + first + second, bed.Prefs.GetInt(bed.Manager.PowerKey));
        Assert.True(iconMoves > 0);

        int index = bed.Sensor.powerCollectingIndex;
        // Longer than an icon's flight, which the next test shows to be over after 1.05 seconds.
        bed.Seconds(1.1f);
        Assert.Equal(index, bed.Sensor.powerCollectingIndex); // no icon starts once every credit has ended
        Assert.DoesNotContain(bed.Sensor.powerIcons, i => i.activeSelf); // and the flown ones have landed
    }

    [Fact]
    public void Credit_icons_start_where_the_reward_was_won_and_fly_to_the_power_counter()
    {
        using var bed = Bed(Animal.Lion);
        var from = bed.Engine.CreateObject("Kill");
        from.transform.position = new Vector3(3, 0, 10);
        bed.Sensor.CollectPower(25, from.transform);

        // Read before any frame runs, so the icon still sits at its starting point.
        var icon = bed.Sensor.powerIcons[bed.Sensor.powerCollectingIndex];
        var image = icon.GetComponent<Image>()!;
        var cam = bed.Engine.MainCamera!;
        var screen = cam.WorldToScreenPoint(from.transform.position);
        int w = bed.Engine.Input.screenWidth, h = bed.Engine.Input.screenHeight;
        Assert.True(icon.activeSelf);
        // The reward's world position, projected by the main camera, must match the icon's centre
        // within one pixel.
        Assert.Equal(new Vector2(screen.X, screen.Y), image.ScreenRect(w, h).Center, new Vector2Comparer(1f));

        bed.Seconds(1.05f);
        Assert.False(icon.activeSelf); // landed on the counter
    }

    [Fact]
    public void A_reward_that_arrives_while_the_animal_is_down_is_paid_at_once()
    {
        using var bed = Bed(Animal.Lion);
        // With the object inactive the credit cannot be spread over frames, so power and store are
        // both read straight after the call.
        bed.Sensor.gameObject.SetActive(false);
        bed.Sensor.CollectPower(25);
        Assert.Equal(Start + 25, bed.Power);
        Assert.Equal(Start + 25, bed.Prefs.GetInt(bed.Manager.PowerKey));
        Assert.DoesNotContain(bed.Game.Warnings, w => w.Contains("not started"));
    }

    [Fact]
    public void A_credit_cut_short_by_the_animal_going_down_pays_and_saves_the_rest()
    {
        using var bed = Bed(Animal.Croc);
        bed.Sensor.CollectPower(45);
        bed.Frames(10);
        // Proves the credit is only partly paid here; otherwise there would be no rest for the
        // switch-off to settle.
        Assert.InRange(bed.Power, Start + 1, Start + 44);

        bed.Sensor.gameObject.SetActive(false);

        Assert.Equal(Start + 45, bed.Power);
        Assert.Equal(Start + 45, bed.Prefs.GetInt(bed.Manager.PowerKey));
        Assert.False(bed.Sensor.collectingPower);
        // Waking the sensor again must not resume the settled credit, which would pay part of the
        // 45 twice.
        bed.Sensor.gameObject.SetActive(true);
        bed.Seconds(1f);
        Assert.Equal(Start + 45, bed.Power);
    }

    [Fact]
    public void Switching_only_the_sensor_component_off_lets_a_credit_run_on_and_pay_once()
    {
        using var bed = Bed(Animal.Bear);
        bed.Sensor.CollectPower(60);
        bed.Frames(5);
        bed.Sensor.enabled = false;
        bed.Seconds(1f);
        // The exact total catches both a credit that stopped with the component and one that was
        // settled early and then ran on.
        Assert.Equal(Start + 60, bed.Power);
    }
}

internal sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
{
    public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
    /// <summary>
    /// Vectors that count as equal within the tolerance may differ in their bits, so a constant is
    /// the hash that keeps equal values on equal codes.
    /// </summary>
    public int GetHashCode(Vector2 v) => 0;
}
