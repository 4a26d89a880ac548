/*
 * Checks the health bar: its number, what hits and heals do to it, and the red trail that follows
 * it down. Health is a fraction from 0 to 1, while hits are dealt in points and divided by the
 * maximum. Tests call PlayerLoseHealth and IncreaseHealth on the controller of a LifeBed, then
 * read the bar, label, saved value and animator, running frames only where an effect needs time.
 */
using Thornvey.Player;
using Thornvey.Tests.Level;

namespace Thornvey.Tests.Player.Health;

[Collection("Ads")]
public sealed class HealthTests
{
    /// <summary>
    /// The number is fraction times maximum, rounded up and never below 0: 0.501 of 120 is 60.12
    /// and shows 61. The rows for 110 and 21 guard against a tiny float excess being rounded up to
    /// an extra point.
    /// </summary>
    [Theory]
    [InlineData(1f, 120f, 120)]
    [InlineData(110f / 120f, 120f, 110)]
    [InlineData(0.5f, 120f, 60)]
    [InlineData(0.501f, 120f, 61)] // part of a point shows as a whole one
    [InlineData(0.05f, 420f, 21)]
    [InlineData(0f, 120f, 0)]
    [InlineData(-0.01f, 120f, 0)]
    public void A_bar_shows_the_points_left_rounded_up(float fraction, float maximum, int shown)
        => Assert.Equal(shown, PlayerMovement.ShownNumber(fraction, maximum));

    /// <summary>
    /// What remains decides: 100 of 120 points leaves 0.167 and the animal lives with 20, while 109
    /// leaves 0.092, under a tenth, so health drops straight to 0.
    /// </summary>
    [Theory]
    [InlineData(Animal.Lion, 100f, true, "20")]
    [InlineData(Animal.Lion, 109f, false, "0")] // less than a tenth of the bar would remain
    [InlineData(Animal.Croc, 10f, true, "110")]
    [InlineData(Animal.Croc, 109f, false, "0")]
    [InlineData(Animal.Bear, 20f, true, "100")]
    [InlineData(Animal.Bear, 500f, false, "0")]
    public void A_hit_takes_its_points_from_the_bar_and_kills_below_a_tenth(Animal animal, float points, bool alive, string label)
    {
        using var bed = new LifeBed(animal);
        var c = bed.Controller;
        // Clears what building the scene left unsaved, so the dirty flag checked at the end comes
        // from the hit.
        bed.Engine.Prefs.Flush();

        c.PlayerLoseHealth(points);

        Assert.Equal(alive, bed.Manager.gameIsRunning);
        Assert.Equal(alive ? 1f - points / 120f : 0f, c.healthAmount, 4);
        Assert.Equal(label, c.healthNumberText!.text);
        // The shake counts whether its trigger is still pending or the animator has already
        // entered that state.
        Assert.True(c.heartAnimator!.IsTriggerSet(PlayerMovement.ShakeTrigger) || c.heartAnimator.CurrentStateName == PlayerMovement.ShakeTrigger);
        // Saved and flushed on every hit: a death saves 0.
        Assert.Equal(c.healthAmount, bed.Engine.Prefs.GetFloat(bed.HealthKey), 4);
        Assert.True(bed.Engine.Prefs.IsDirty);
    }

    [Fact]
    public void The_hit_blinks_the_model_white_for_a_moment()
    {
        using var bed = new LifeBed(Animal.Lion);
        var c = bed.Controller;
        // Read before the hit, since the blink swaps the renderer's material and must put this
        // same instance back.
        var normal = c.modelRederer!.material;
        c.PlayerLoseHealth(10f);
        Assert.Same(c.shineMaterial, c.modelRederer.material);
        bed.Seconds(0.2f);
        Assert.Same(normal, c.modelRederer.material);
    }

    /// <summary>
    /// The trail moves from 1.5 s after the first hit at 0.8 a second: at 1.6 s it is near 0.92, at
    /// 1.85 s near 0.72, and it reaches 0.6 at about 2 s. A delay restarted by the second hit would
    /// leave it at 1 until 2.5 s.
    /// </summary>
    [Fact]
    public void The_trail_waits_from_the_first_of_two_hits_then_follows_the_bar_down()
    {
        using var bed = new LifeBed(Animal.Lion);
        var c = bed.Controller;
        c.PlayerLoseHealth(24f); // 0.8
        bed.Seconds(1f);
        c.PlayerLoseHealth(24f); // 0.6; the trail's delay is not restarted
        Assert.Equal(1f, c.redLine!.fillAmount);
        bed.Seconds(0.6f); // 1.5 s after the first hit the trail starts moving
        Assert.True(c.redLine.fillAmount < 1f && c.redLine.fillAmount > 0.9f, $"trail at {c.redLine.fillAmount}");
        bed.Seconds(0.25f); // at 0.8 of the bar per second
        Assert.InRange(c.redLine.fillAmount, 0.68f, 0.76f);
        bed.Seconds(0.5f);
        Assert.Equal(0.6f, c.redLine.fillAmount, 4);
        Assert.False(c.isUpdating);
    }

    [Fact]
    public void A_heal_while_the_trail_catches_up_sets_the_trail_at_once_and_ends_it()
    {
        using var bed = new LifeBed(Animal.Lion);
        var c = bed.Controller;
        c.PlayerLoseHealth(60f);
        // At 1.7 s the trail has moved for 0.2 s and stands near 0.84, still well above the bar at
        // 0.5, so the heal lands in the middle of the catch-up.
        bed.Seconds(1.7f);
        Assert.True(c.isUpdating);
        c.IncreaseHealth();
        Assert.Equal(0.5f + 10f / 120f, c.currentHealthAmount, 4);
        Assert.Equal(c.healthAmount, c.redLine!.fillAmount, 4);
        bed.Frames(2);
        Assert.False(c.isUpdating);
        Assert.Equal(c.healthAmount, c.redLine.fillAmount, 4);
    }

    [Theory]
    [InlineData(Animal.Lion, 0.5f, 0.5f + 10f / 120f, true)]
    [InlineData(Animal.Lion, 1f, 1f, true)] // never above the full bar, but still saved and shown
    [InlineData(Animal.Croc, 0.5f, 0.5f + 10f / 120f, true)]
    [InlineData(Animal.Bear, 0.5f, 0.6f, false)] // a tenth of the bar, no particle
    public void A_heal_gives_ten_points_up_to_the_full_bar(Animal animal, float before, float after, bool particle)
    {
        using var bed = new LifeBed(animal);
        var c = bed.Controller;
        c.maxHealth = 120f;
        c.healthAmount = before;
        // With the key gone, the value read at the end must have been written by this heal, even
        // in the row where health stays at 1.
        bed.Engine.Prefs.DeleteKey(bed.HealthKey);

        c.IncreaseHealth();

        Assert.Equal(after, c.healthAmount, 4);
        Assert.Equal(after, c.healthLineImage!.fillAmount, 4);
        Assert.Equal(PlayerMovement.ShownNumber(after, 120f).ToString(), c.healthNumberText!.text);
        Assert.Equal(after, bed.Engine.Prefs.GetFloat(bed.HealthKey), 4);
        Assert.Equal(particle, c.healParticle!.isPlaying);
    }

    /// <summary>
    /// A hit of the full maximum kills first. After that a heal leaves lion and crocodile at 0, but
    /// the bear still gains its tenth of the bar.
    /// </summary>
    [Theory]
    [InlineData(Animal.Lion, false)]
    [InlineData(Animal.Croc, false)]
    [InlineData(Animal.Bear, true)]
    public void While_dead_hits_are_ignored_and_only_the_bear_heals(Animal animal, bool heals)
    {
        using var bed = new LifeBed(animal);
        var c = bed.Controller;
        bed.Kill();
        c.PlayerLoseHealth(10f);
        Assert.Equal(0f, c.healthAmount);
        c.IncreaseHealth();
        Assert.Equal(heals ? 0.1f : 0f, c.healthAmount, 4);
    }
}
