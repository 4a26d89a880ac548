/*
 * Plays the death of the lion, the crocodile and the bear through to its possible ends: a watched
 * ad that revives, an ad closed early, a refusal, a ring that runs out, or a paid reset. Each test
 * owns a LifeBed, kills the animal through it and moves time on with Seconds. The waits add up
 * from the death: the revive panel opens at about 2 s and gives way to the reset panel by 9 s. Two
 * tests call Revive directly, to reach cases the buttons do not set up.
 */
using Thornvey.Player;
using Thornvey.Tests.Level;

namespace Thornvey.Tests.Player.Health;

/// <summary>
/// xUnit does not run tests of one collection in parallel, so these never overlap with the other
/// classes in "Ads".
/// </summary>
[Collection("Ads")]
public sealed class DeathAndRevivalTests
{
    /// <summary>
    /// Object names of both panels, looked up in the scene by the reset test.
    /// </summary>
    private static readonly string[] Offers = ["RevivePanel", "ResetPanel"];

    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Croc)]
    [InlineData(Animal.Bear)]
    public void Death_stops_the_level_and_offers_a_revival_two_seconds_later(Animal animal)
    {
        using var bed = new LifeBed(animal);
        var c = bed.Controller;

        bed.Kill();

        // These four are checked before the test lets more time pass: control, collisions and
        // eating end with the death itself, not with the panel.
        Assert.False(c.joystickCanvas!.activeSelf);
        Assert.False(c._collider!.enabled);
        Assert.False(bed.Sensor.gameObject.activeSelf);
        Assert.False(bed.Sensor.isEating);
        // The two waits bracket the delay: still closed at 1.9 s, open at 2.1 s.
        bed.Seconds(1.9f);
        Assert.False(c.revivePanel!.activeSelf);
        bed.Seconds(0.2f);
        Assert.True(c.revivePanel.activeSelf);
        Assert.False(c.resetPanel!.activeSelf);
        // The bear's scene has no such button at all, which is why the refusal test leaves the
        // bear out.
        Assert.Equal(animal != Animal.Bear, bed.Engine.SceneManager.ActiveScene!.AllObjects().Any(o => o.name == "NoThanksButton"));
    }

    [Fact]
    public void The_lion_stops_fighting_when_it_dies()
    {
        using var bed = new LifeBed(Animal.Lion);
        var c = bed.Controller;
        // The flag and the animator's parameter are set by hand, as no opponent is there; death
        // has to clear both, since they are separate state.
        c.isFighting = true;
        c.animator!.SetBool(PlayerMovement.FightingParameter, true);
        bed.Kill();
        Assert.False(c.isFighting);
        Assert.False(c.animator.GetBool(PlayerMovement.FightingParameter));
    }

    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Bear)]
    public void Without_a_revival_the_ring_runs_out_in_about_seven_seconds_into_the_reset_offer(Animal animal)
    {
        using var bed = new LifeBed(animal);
        var c = bed.Controller;
        bed.Kill();
        bed.Seconds(2.1f);
        // 2.1 + 6.4 = 8.5 s after the death the ring is nearly full but not done; the next half
        // second, to 9.0 s, must finish it. The ring fills up toward 1 rather than emptying.
        bed.Seconds(6.4f);
        Assert.True(c.revivePanel!.activeSelf);
        Assert.InRange(c.reviveRing!.fillAmount, 0.9f, 0.999f);
        bed.Seconds(0.5f);
        Assert.False(c.revivePanel.activeSelf);
        Assert.True(c.resetPanel!.activeSelf);
        Assert.False(bed.Manager.gameIsRunning);
    }

    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Croc)]
    public void No_thanks_goes_straight_to_the_reset_offer(Animal animal)
    {
        using var bed = new LifeBed(animal);
        bed.Kill();
        // Past the 2 s delay, so the panel and its button are showing when clicked.
        bed.Seconds(2.5f);
        bed.Click("NoThanksButton");
        Assert.False(bed.Controller.revivePanel!.activeSelf);
        Assert.True(bed.Controller.resetPanel!.activeSelf);
        bed.Seconds(8f); // the stopped ring does not come back
        Assert.False(bed.Controller.revivePanel.activeSelf);
    }

    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Croc)]
    [InlineData(Animal.Bear)]
    public void An_ad_closed_early_revives_nothing_and_the_offer_keeps_counting_down(Animal animal)
    {
        using var bed = new LifeBed(animal);
        var c = bed.Controller;
        bed.Kill();
        bed.Seconds(2.5f);

        bed.Click("ReviveButton");
        bed.EndAd(watched: false);

        Assert.False(bed.Manager.gameIsRunning);
        Assert.Equal(0f, c.healthAmount);
        Assert.True(c.revivePanel!.activeSelf);
        // 2.5 + 7 = 9.5 s after the death, later than the 9 s by which an unanswered offer is
        // gone. Had closing the ad stopped the countdown, the reset panel would still be hidden.
        bed.Seconds(7f);
        Assert.True(c.resetPanel!.activeSelf);
        Assert.False(bed.Manager.gameIsRunning);
    }

    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Croc)]
    [InlineData(Animal.Bear)]
    public void A_watched_revive_ad_brings_the_animal_back_with_full_bars(Animal animal)
    {
        using var bed = new LifeBed(animal);
        var c = bed.Controller;
        c.energyAmount = 0.03f;
        c.HeCanRun = false; // exhausted: the revival undoes it
        // Halves the speed to imitate exhaustion; the next line doubles it back to get the speed
        // the revival must restore.
        c.maxSpeed *= 0.5f;
        float speed = c.maxSpeed * 2f;
        bed.Kill();
        bed.Seconds(2.5f);

        bed.Click("ReviveButton");
        Assert.False(bed.Manager.gameIsRunning); // nothing until the reward arrives
        bed.EndAd(watched: true);

        Assert.True(bed.Manager.gameIsRunning);
        Assert.False(c.revivePanel!.activeSelf);
        Assert.False(c.resetPanel!.activeSelf);
        Assert.True(c.joystickCanvas!.activeSelf);
        Assert.True(c.reviveParticle!.activeSelf);
        Assert.True(bed.Sensor.gameObject.activeSelf);
        Assert.True(bed.Sensor._collider.enabled);
        Assert.True(c._collider!.enabled);
        Assert.Equal(1f, c.healthAmount);
        // The bar holds a fraction and the text shows points: full health is 1 and reads 120.
        Assert.Equal("120", c.healthNumberText!.text);
        // Health is also stored in the preferences, and the revival has to refill that value along
        // with the live one.
        Assert.Equal(1f, bed.Engine.Prefs.GetFloat(bed.HealthKey));
        Assert.InRange(c.energyAmount, 0.99f, 1f); // the crocodile spends a little in every step since
        Assert.True(c.HeCanRun);
        Assert.Equal(speed, c.maxSpeed, 4);
        // The ring is gone with the offer: it does not lead to the reset offer later.
        bed.Seconds(8f);
        Assert.False(c.resetPanel.activeSelf);
        // Alive again: hits count.
        c.PlayerLoseHealth(12f);
        // 12 of 120 points is 0.1 of the bar, so 1 becomes 0.9.
        Assert.Equal(0.9f, c.healthAmount, 4);
    }

    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Bear)] // its revival stops every sequence on the controller, the trail among them
    public void After_a_quick_revival_the_next_hit_still_gets_its_trail(Animal animal)
    {
        using var bed = new LifeBed(animal);
        var c = bed.Controller;
        bed.Kill();
        bed.Seconds(2.1f);
        // Guards the setup: the revival has to come while the trail is still running, hence the
        // click at 2.1 s, just after the panel opens.
        Assert.True(c.isUpdating); // the trail is still falling to 0
        bed.Click("ReviveButton");
        bed.EndAd(watched: true);
        bed.Frames(1);

        c.PlayerLoseHealth(60f);
        bed.Seconds(3f);
        // 60 of 120 points leaves 0.5, and the red line must have come down to it within 3 s. A
        // trail that never started would leave the line elsewhere.
        Assert.Equal(0.5f, c.redLine!.fillAmount, 4);
        Assert.Same(c.normalMaterial, c.modelRederer!.material);
    }

    [Fact]
    public void A_lion_with_no_wake_place_revived_below_the_ground_comes_back_at_height_one()
    {
        using var bed = new LifeBed(Animal.Lion);
        var c = bed.Controller;
        // With no wake place the revival has only the place of death to go by: x and z stay, and
        // the height goes from -3 to 1.
        c.wakeAt = null;
        bed.Kill();
        var p = c.transform.position;
        c.transform.position = new Vector3(p.X, -3f, p.Z);
        c.Revive();
        Assert.Equal(new Vector3(p.X, 1f, p.Z), c.transform.position);
    }

    /// <summary>Fallen far off, or through the ground where it fell, the animal wakes on the ground at its wake place.</summary>
    [Theory]
    [InlineData(Animal.Lion, 0f)]
    [InlineData(Animal.Lion, -3f)]
    [InlineData(Animal.Bear, 0f)]
    [InlineData(Animal.Bear, -3f)]
    [InlineData(Animal.Croc, 0f)]
    [InlineData(Animal.Croc, -3f)]
    public void A_revived_animal_wakes_at_its_wake_place_not_in_the_fight_that_killed_it(Animal animal, float below)
    {
        using var bed = new LifeBed(animal);
        var c = bed.Controller;
        var start = c.wakeAt!.position;
        // About 32 units away on the ground plane, so an animal revived where it fell cannot pass
        // the 1 unit limit below.
        var fell = start + new Vector3(25f, 0f, -20f);
        c.transform.position = fell;
        bed.Frames(1);
        bed.Kill();
        // Zero means it stays at the height where it died; otherwise the body is sunk after the
        // kill, as if it had dropped through the ground.
        if (below != 0f) c.transform.position = new Vector3(fell.X, below, fell.Z);
        bed.ReviveWithTheAd();

        Assert.True(bed.Manager.gameIsRunning);
        var at = c.transform.position;
        // Ground distance and height are checked apart, so the wider height allowance of 1.5 does
        // not loosen the check of the place.
        Assert.InRange(Vector2.Distance(new(at.X, at.Z), new(start.X, start.Z)), 0f, 1f);
        Assert.InRange(MathF.Abs(at.Y - start.Y), 0f, 1.5f);
    }

    /// <summary>Killed while frozen (at a corpse, in a cut-scene), the animal wakes free to move, not frozen for good.</summary>
    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Croc)]
    [InlineData(Animal.Bear)]
    public void An_animal_killed_while_frozen_wakes_free_to_move(Animal animal)
    {
        using var bed = new LifeBed(animal);
        var c = bed.Controller;
        // Frozen before the kill, so the freeze is not part of the death and the revival has to
        // lift it as well.
        c.StopMovement();
        bed.Kill();
        bed.ReviveWithTheAd();

        Assert.True(bed.Manager.gameIsRunning);
        Assert.False(c.stopMoving);
    }

    [Fact]
    public void A_reward_for_a_living_animal_revives_nothing()
    {
        using var bed = new LifeBed(Animal.Lion);
        var c = bed.Controller;
        c.PlayerLoseHealth(30f);
        // 30 of 120 points leaves 0.75; a revival that ignored the animal being alive would fill
        // the bar to 1.
        c.Revive();
        Assert.Equal(0.75f, c.healthAmount, 4);
    }

    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Croc)]
    [InlineData(Animal.Bear)]
    public void The_reset_button_restarts_at_the_den_with_full_bars_for_the_death_cost(Animal animal)
    {
        using var bed = new LifeBed(animal);
        var c = bed.Controller;
        // Gives enough power for the cost to show in full; the balance is read after the gift and
        // before the death.
        bed.Manager.PlayerRecivePower(500);
        int power = LevelGame.PowerOf(bed.Manager);
        c.energyAmount = 0.2f;
        // Moves the animal off its start, so that finding it at local zero, its parent's origin,
        // proves the reset carried it back.
        var walked = c.transform.localPosition + new Vector3(3, 0, 3);
        c.transform.localPosition = walked;
        bed.Kill();
        // Long enough for the 2 s delay and the whole ring, which brings up the reset panel with
        // no click on the revive offer.
        bed.Seconds(9f);
        Assert.True(c.resetPanel!.activeSelf);

        bed.Click("ResetButton");

        Assert.True(bed.Manager.gameIsRunning);
        foreach (var offer in Offers) Assert.False(bed.Obj(offer).activeSelf);
        Assert.True(c.joystickCanvas!.activeSelf);
        Assert.True(bed.Sensor.gameObject.activeSelf);
        Assert.True(c._collider!.enabled);
        Assert.Equal(Vector3.Zero, c.transform.localPosition);
        Assert.Equal(1f, c.healthAmount);
        Assert.InRange(c.energyAmount, 0.99f, 1f);
        Assert.Equal(1f, bed.Engine.Prefs.GetFloat(bed.HealthKey));
        // The difference must be exactly one deathCost, so a reset that charged twice or not at
        // all fails here.
        Assert.Equal(power - bed.Manager.deathCost, LevelGame.PowerOf(bed.Manager));
    }
}
