/*
 * Hands colliders straight to the front sensor's enter handler, then follows IsAttacking and
 * CanHit on the fighter as the bed runs forward. In those tests the creature stands 30 ahead, so
 * the call itself is the contact; one test instead puts prey inside the trigger and lets a frame
 * find it. A kill is imitated by clearing CanHit by hand while the lunge is running.
 */
using Thornvey.Player;

namespace Thornvey.Tests.Player.Fight;

/// <summary>The lunge the front trigger starts: its window, its cooldown after a kill, and what it ignores.</summary>
public class LungeTests
{
    [Theory]
    [InlineData(Beast.Lion, false, 1.0)]
    [InlineData(Beast.Lion, true, 4.0)]
    [InlineData(Beast.Croc, false, 1.0)]
    [InlineData(Beast.Croc, true, 4.0)]
    [InlineData(Beast.Bear, false, 1.0)]
    [InlineData(Beast.Bear, true, 4.0)]
    public void A_lunge_keeps_the_animal_attacking_one_second_after_a_miss_and_four_after_a_kill(Beast beast, bool kill, double busy)
    {
        var bed = new FightBed(beast);
        var prey = bed.Creature(PlayerFight.PreySensorTag, bed.Ahead(30));
        bed.Front.CallTriggerEnter(prey.GetComponent<Collider>()!);
        Assert.True(bed.Fighter.IsAttacking);
        Assert.True(bed.Fighter.CanHit);
        Assert.Equal(bed.Clip(0), bed.LastClip);

        bed.Run(0.5);
        Assert.True(bed.Fighter.CanHit);
        // The state of CanHit decides how long the animal stays busy: cleared here at 0.5 s it
        // gives the four-second case, left alone it gives the one-second case.
        if (kill) bed.Fighter.CanHit = false; // the interaction trigger's kill closes the window

        // Half a second has already run, so this stops one step short of the end. For a kill it
        // runs 4.0 - 0.5 = 3.5 s less a step; the single frame after it must then end the lunge.
        bed.Run(busy - 0.5 - FightBed.Step);
        Assert.True(bed.Fighter.IsAttacking);
        bed.Frames(1);
        Assert.False(bed.Fighter.IsAttacking);
        Assert.False(bed.Fighter.CanHit);
    }

    [Theory]
    [InlineData(Beast.Lion)]
    [InlineData(Beast.Croc)]
    [InlineData(Beast.Bear)]
    public void Prey_entering_during_a_lunge_starts_nothing_and_the_same_prey_later_starts_the_next(Beast beast)
    {
        var bed = new FightBed(beast);
        var prey = bed.Creature(PlayerFight.PreySensorTag, bed.Ahead(30)).GetComponent<Collider>()!;
        bed.Front.CallTriggerEnter(prey);
        int sounds = bed.Engine.Services.Audio.PlayedCount;

        bed.Run(0.5);
        bed.Front.CallTriggerEnter(prey);
        // A second lunge would show up as another coroutine on the sensor or another sound played;
        // neither count may move.
        Assert.Equal(1, bed.Front.RunningCoroutineCount);
        Assert.Equal(sounds, bed.Engine.Services.Audio.PlayedCount);

        bed.Run(0.5); // the first lunge's second is over; the ignored entry did not prolong it
        Assert.False(bed.Fighter.IsAttacking);

        bed.Front.CallTriggerEnter(prey);
        Assert.True(bed.Fighter.IsAttacking);
        Assert.True(bed.Fighter.CanHit);
    }

    [Theory]
    [InlineData(PlayerFight.PreySensorTag, true)]
    [InlineData(PlayerFight.VultureTag, true)]
    [InlineData("DangerSensor", false)]
    [InlineData(PlayerFight.EnemyTag, false)]
    [InlineData("ZebraCorpse", false)]
    [InlineData(GameObject.Untagged, false)]
    public void Only_prey_and_vultures_start_a_lunge(string tag, bool lunges)
    {
        var bed = new FightBed(Beast.Lion);
        bed.Front.CallTriggerEnter(bed.Creature(tag, bed.Ahead(30)).GetComponent<Collider>()!);
        Assert.Equal(lunges, bed.Fighter.IsAttacking);
    }

    [Theory]
    [InlineData(Beast.Lion)]
    [InlineData(Beast.Croc)]
    [InlineData(Beast.Bear)]
    public void Prey_walking_into_the_muzzle_trigger_starts_a_lunge(Beast beast)
    {
        var bed = new FightBed(beast);
        // The prey's place is worked out from the trigger's own radius, so it follows a resized
        // trigger. No handler is called here: the engine has to raise the entry itself during the
        // frame.
        var front = bed.Front.GetComponent<SphereCollider>()!;
        // At the front edge of the muzzle trigger, clear of the animal's other triggers.
        bed.Creature(PlayerFight.PreySensorTag, front.transform.position + bed.Body.forward * (front.radius * 0.9f), 0.15f);
        bed.Frames(1);
        Assert.True(bed.Fighter.IsAttacking);
    }

    [Fact]
    public void The_bears_front_trigger_keeps_the_fish_it_meets_but_not_during_a_lunge()
    {
        var bed = new FightBed(Beast.Bear);
        var bear = (PlayerControllerBear)bed.Controller;
        var fish = bed.Creature(PlayerFight.FishTag, bed.Ahead(30)).GetComponent<Collider>()!;
        bed.Front.CallTriggerEnter(fish);
        Assert.Same(fish.transform, bear.targetFish);
        Assert.False(bear.isAttacking);

        // The fish kept from the first entry is cleared, or the null check at the end could not
        // tell an ignored fish from the old one.
        bear.targetFish = null;
        bed.Front.CallTriggerEnter(bed.Creature(PlayerFight.PreySensorTag, bed.Ahead(30)).GetComponent<Collider>()!);
        bed.Front.CallTriggerEnter(fish);
        Assert.Null(bear.targetFish);
    }

    [Fact]
    public void A_bear_lunge_puts_the_extension_offer_back_to_five_seconds()
    {
        var bed = new FightBed(Beast.Bear);
        // Any start value other than 5 would do: it makes the 5 read afterwards proof that the
        // lunge wrote it.
        bed.BearManager.showDelta = 1.5f;
        bed.Front.CallTriggerEnter(bed.Creature(PlayerFight.PreySensorTag, bed.Ahead(30)).GetComponent<Collider>()!);
        Assert.Equal(5f, bed.BearManager.showDelta);
    }
}
