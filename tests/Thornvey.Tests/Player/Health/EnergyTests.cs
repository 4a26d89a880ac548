/*
 * Checks how an animal's energy bar is spent, runs low and is filled again by a drink or a watched
 * ad. Each test builds a LifeBed for one animal, sets the bar, the stick or the water, lets
 * simulated time pass and then reads the controller and its UI. Energy is a fraction from 0 to 1;
 * points appear only through the maximum, as a cost or as the number on the label. The bar, stick
 * and pointer keep their state from step to step, so the order of calls within a test matters.
 */
using Thornvey.Player;
using Thornvey.Scenes;
using Thornvey.Tests.Level;

namespace Thornvey.Tests.Player.Health;

/// <summary>
/// Test classes of one xUnit collection do not run in parallel with each other, which LifeBed needs
/// because it binds the ad layer.
/// </summary>
[Collection("Ads")]
public sealed class EnergyTests
{
    /// <summary>
    /// The bar is a fraction, so the same 1.8 points weigh less on a larger maximum: two seconds
    /// cost 3.6 / 120 = 0.03 of the bar, but with 420 points only about 0.0086.
    /// </summary>
    [Theory]
    [InlineData(Animal.Lion, 1f, 120f, 1.8f / 120f)]
    [InlineData(Animal.Lion, 1f, 420f, 1.8f / 420f)]
    [InlineData(Animal.Lion, 0.5f, 120f, 0f)] // walking is free
    [InlineData(Animal.Bear, 1f, 120f, 1.8f / 120f)]
    [InlineData(Animal.Bear, 0f, 120f, 0f)]
    [InlineData(Animal.Croc, 0f, 120f, 1.8f / 120f)] // the crocodile spends standing still too
    [InlineData(Animal.Croc, 0.5f, 120f, 1.8f / 120f)]
    public void Running_spends_1_8_points_a_second(Animal animal, float stick, float maxEnergy, float perSecond)
    {
        using var bed = new LifeBed(animal);
        var c = bed.Controller;
        c.maxEnergy = maxEnergy;
        // At zero the stick is not touched at all, so no finger is down and the animal really
        // stands still.
        if (stick > 0f) bed.Stick(stick);
        bed.Seconds(0.5f); // up to speed
        float before = c.energyAmount;
        bed.Seconds(2f);
        Assert.Equal(perSecond * 2f, before - c.energyAmount, 3);
        Assert.Equal(PlayerMovement.ShownNumber(c.energyAmount, maxEnergy).ToString(), c.energyNumberText!.text);
        Assert.Equal(c.energyAmount, c.energyLineImage!.fillAmount, 4);
    }

    [Fact]
    public void The_crocodile_spends_nothing_while_it_swims()
    {
        using var bed = new LifeBed(Animal.Croc);
        var c = (PlayerControllerCroc)bed.Controller;
        c.energyAmount = 0.96f; // not thirsty: swimming does not drink either
        // Called directly, so the crocodile need not be brought to water first. An unchanged bar
        // then rules out a drink as well as the 0.03 that two seconds out of the water would cost
        // at 120 points.
        c.Swimming();
        bed.Seconds(2f);
        Assert.Equal(0.96f, c.energyAmount, 4);
    }

    [Theory]
    [InlineData(Animal.Lion, true, false)] // no refill offer during the lion's tutorial
    [InlineData(Animal.Lion, false, true)]
    [InlineData(Animal.Croc, true, true)]
    [InlineData(Animal.Bear, false, true)]
    public void Below_a_quarter_the_warning_comes_up_with_the_refill_offer(Animal animal, bool tutorial, bool offer)
    {
        using var bed = new LifeBed(animal, tutorial);
        var c = bed.Controller;
        // Starts just above the quarter so that the run itself carries the bar over the line: at
        // 120 points running costs 0.015 a second, and the spare 0.0005 is gone in about 0.03 s.
        c.energyAmount = 0.2505f;
        bed.Stick(1f);
        bed.Seconds(0.5f);
        Assert.True(c.energyCanvasIsShowing);
        Assert.True(c.energyCanvas!.activeSelf);
        Assert.Equal(offer, c.fullEnergyCanvas!.activeSelf);
        Assert.Equal(c.energyAmount, c.energyRingImage!.fillAmount, 4);
    }

    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Croc)]
    [InlineData(Animal.Bear)]
    public void An_exhausted_animal_can_no_longer_run_and_goes_at_half_speed(Animal animal)
    {
        using var bed = new LifeBed(animal);
        var c = bed.Controller;
        float speed = c.maxSpeed;
        // The stick stays held, because the later check that nothing more is spent would prove
        // little for an animal at rest.
        bed.RunToExhaustion(keepRunning: true);

        Assert.False(c.HeCanRun);
        Assert.Equal(speed * 0.5f, c.maxSpeed, 4);
        Assert.Equal(0.4f, c.slowFactor);
        Assert.True(c.lowEnergyParticle!.activeSelf);
        Assert.True(c.energyBarAnimator!.GetBool(PlayerMovement.LowEnergyParameter));
        // It no longer runs, so it no longer spends (and the crocodile's bar stops where it is).
        float left = c.energyAmount;
        bed.Seconds(2f);
        Assert.Equal(left, c.energyAmount);
        Assert.True(c.currentSpeed <= speed * 0.5f + 1e-3f, $"speed {c.currentSpeed}");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_refill_offer_fills_the_bar_only_when_its_ad_is_watched(bool watched)
    {
        using var bed = new LifeBed(Animal.Bear);
        var c = bed.Controller;
        float speed = c.maxSpeed;
        // The finger comes off the stick here, so when the ad is closed early the bar must still
        // equal the value read into left exactly.
        bed.RunToExhaustion();
        Assert.True(c.fullEnergyCanvas!.activeSelf);
        float left = c.energyAmount;

        bed.Click("FullEnergyButton");
        bed.EndAd(watched);

        Assert.Equal(watched ? 1f : left, c.energyAmount);
        Assert.Equal(watched, c.HeCanRun);
        Assert.Equal(watched ? speed : speed * 0.5f, c.maxSpeed, 4);
        Assert.Equal(!watched, c.fullEnergyCanvas.activeSelf);
        Assert.Equal(!watched, c.energyCanvas!.activeSelf);
        // Without the reward the label keeps the remainder, rounded up: just under 0.05 of 120
        // points reads 6.
        Assert.Equal(watched ? "120" : PlayerMovement.ShownNumber(left, 120f).ToString(), c.energyNumberText!.text);
    }

    /// <summary>
    /// Times count from the start of the drink: no gain at 0.95 s, able to run at 1.15 s, then at
    /// the lake not yet full at 5.35 s and full by 5.75 s. At the pond the last two checks fall at
    /// 3.05 s and 3.45 s.
    /// </summary>
    [Theory]
    [InlineData(Animal.Lion, "LakeDrinkingWater0", 4.6f)]
    [InlineData(Animal.Lion, "PondDrinkingWater", 2.3f)] // twice as fast at the pond
    [InlineData(Animal.Bear, "LakeDrinkingWater0", 4.6f)]
    public void From_exhaustion_a_drink_fills_the_bar_after_a_second_of_start_up(Animal animal, string water, float drinking)
    {
        using var bed = new LifeBed(animal);
        var c = bed.Controller;
        float speed = c.maxSpeed;
        bed.RunToExhaustion();
        // Gives the animal time to come to rest after the run, since moving ends a drink.
        bed.Seconds(0.5f);
        Assert.False(c.HeCanRun);
        var collider = bed.Obj(water).GetComponent<Collider>()!;
        Assert.Equal(PlayerSecondSensorBase.WaterTag, collider.gameObject.tag);
        collider.enabled = false; // as the sensor does
        float start = c.energyAmount;
        int interstitials = Interstitials(bed);

        // Started by hand, without the sensor; the casts pick the DrinkWater of the lion's or the
        // bear's controller. The coroutine's first step runs inside StartCoroutine, which is why
        // the drink flag and the canvas can be checked before a frame has passed.
        c.StartCoroutine(animal == Animal.Lion ? ((PlayerController)c).DrinkWater(collider) : ((PlayerControllerBear)c).DrinkWater(collider));
        Assert.True(c.animator!.GetBool(PlayerMovement.DrinkParameter));
        Assert.True(c.energyCanvas!.activeSelf);
        bed.Seconds(0.95f);
        Assert.Equal(start, c.energyAmount);
        bed.Seconds(0.2f);
        Assert.True(c.HeCanRun); // past the exhaustion line again
        Assert.Equal(speed, c.maxSpeed, 4);
        bed.Seconds(drinking - 0.4f);
        Assert.True(c.energyAmount < 1f, $"already full at {c.energyAmount}");
        Assert.False(collider.enabled);
        bed.Seconds(0.4f);

        Assert.Equal(1f, c.energyAmount);
        // The test switched this collider off, and the coroutine has to switch it on again, or the
        // water could not be entered a second time.
        Assert.True(collider.enabled);
        Assert.False(c.animator.GetBool(PlayerMovement.DrinkParameter));
        Assert.False(c.energyCanvas.activeSelf);
        Assert.Equal("120", c.energyNumberText!.text);
        // The bear asks for an interstitial after a full drink.
        Assert.Equal(animal == Animal.Bear ? 1 : 0, Interstitials(bed) - interstitials);
    }

    /// <summary>
    /// Counts matching lines in the ad log, which keeps growing, so a caller takes one count before
    /// the action and compares the difference.
    /// </summary>
    private static int Interstitials(LifeBed bed) => bed.Ads.Lines.Count(l => l.Contains("ShowInterstitial is called"));

    /// <summary>
    /// Only the sign of heldAt is used: zero or more means the bar must stay put, negative means
    /// the animal drinks. The value to compare with is read from the bar just before the water is
    /// entered.
    /// </summary>
    [Theory]
    [InlineData(0.96f, false, 0f)]   // not thirsty
    [InlineData(0.5f, true, 0.5f)]   // the stick is held: it waits and does not drink
    [InlineData(0.5f, false, -1f)]   // drinks
    public void Entering_water_through_the_sensor_drinks_once_unless_full_or_moving(float energy, bool moving, float heldAt)
    {
        using var bed = new LifeBed(Animal.Lion);
        var c = bed.Controller;
        c.energyAmount = energy;
        // Half a stick is a walk, which costs the lion nothing, so the bar can be compared exactly
        // afterwards.
        if (moving) { bed.Stick(0.5f); bed.Seconds(0.2f); }
        var lake = bed.Obj("LakeDrinkingWater0").GetComponent<Collider>()!;
        float before = c.energyAmount;

        bed.Sensor.CallTriggerEnter(lake);

        // From 0.95 up the sensor leaves the water alone: the collider stays on and no drink
        // begins.
        if (energy >= 0.95f)
        {
            Assert.True(lake.enabled);
            return;
        }
        // A visit that is accepted switches the water off at once, even for an animal that is
        // still moving.
        Assert.False(lake.enabled);
        // Long enough for the moving lion to give up and the water to come back on, but still
        // inside the one-second start-up of a drink.
        bed.Seconds(0.6f);
        if (heldAt >= 0f)
        {
            Assert.True(lake.enabled);
            Assert.Equal(before, c.energyAmount);
            Assert.False(c.animator!.GetBool(PlayerMovement.DrinkParameter));
            return;
        }
        // Brings the visit to 1.6 s, past the start-up, so the bar must have begun to rise.
        bed.Seconds(1f);
        Assert.True(c.energyAmount > before);
        // Moving ends the drink where it is; the water is on again for the next visit.
        bed.Stick(0.5f);
        bed.Seconds(0.1f);
        float stopped = c.energyAmount;
        Assert.True(lake.enabled);
        Assert.False(c.energyCanvas!.activeSelf);
        bed.Seconds(0.5f);
        Assert.Equal(stopped, c.energyAmount);
    }

    [Fact]
    public void The_crocodile_drinks_while_it_swims_and_stops_when_it_leaves_the_water()
    {
        using var bed = new LifeBed(Animal.Croc);
        var c = (PlayerControllerCroc)bed.Controller;
        c.energyAmount = 0.5f;

        c.Swimming();
        bed.Seconds(1f);
        Assert.Equal(0.7f, c.energyAmount, 2); // a fifth of the bar per second, no start-up wait
        Assert.False(c.energyCanvas!.activeSelf);
        c.NotSwimming();
        float left = c.energyAmount;
        bed.Seconds(1f);
        Assert.True(c.energyAmount < left); // spending again, not drinking
        c.Swimming();
        // The bar stands near 0.68 here and gains 0.2 a second, so it needs about 1.6 s; the rest
        // of the time shows that it stops at exactly 1.
        bed.Seconds(3f);
        Assert.Equal(1f, c.energyAmount);
    }

    [Fact]
    public void Only_the_lion_and_bear_scenes_have_drinking_water_at_their_lakes()
    {
        foreach (var (animal, has) in new[] { (Animal.Lion, true), (Animal.Bear, true), (Animal.Croc, false) })
        {
            using var bed = new LifeBed(animal);
            var lakes = bed.Engine.SceneManager.ActiveScene!.AllObjects().Where(o => o.name.StartsWith(PlayerHealthUi.LakeWaterName)).ToList();
            Assert.Equal(has, lakes.Count > 0);
            // Passes on an empty list, so the count above is what proves that the lion and bear
            // lakes exist.
            Assert.All(lakes, l => Assert.True(l.CompareTag(PlayerSecondSensorBase.WaterTag) && l.GetComponent<Collider>()!.isTrigger));
        }
    }
}
