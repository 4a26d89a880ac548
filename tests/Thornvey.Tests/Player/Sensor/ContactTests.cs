/*
 * Feeds colliders to an animal's trigger sensor and checks what each tag makes it do: kill,
 * damage, start a fight, switch itself off, drink or ask for an interstitial. Each test builds its
 * own HuntBed for one animal and disposes it at the end, so no contact state carries over.
 * Contacts are mostly handed straight to the sensor with Enter and Exit; the den hole test instead
 * moves the den onto the sensor and lets physics report the touch. Timed results need the bed's
 * frames or seconds to run, because the fight timer is a coroutine on engine time.
 */
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Tests.Level;

namespace Thornvey.Tests.Player.Sensor;

/// <summary>The trigger protocol: prey, vultures, predators and their fight timer, human enemies, tribes, props and water.</summary>
[Collection("Ads")]
public sealed class ContactTests
{
    /// <summary>
    /// Used where the three animals must behave alike; the other theories list their animals inline
    /// because the expected result differs by animal.
    /// </summary>
    public static TheoryData<Animal> Animals => new() { Animal.Lion, Animal.Croc, Animal.Bear };

    /// <summary>
    /// The attack window is a single flag, CanHit. The hit that lands clears it, and that is why
    /// the second prey survives although it is touched in the same lunge.
    /// </summary>
    [Theory]
    [MemberData(nameof(Animals))]
    public void Prey_is_killed_only_inside_an_attack_window_and_only_once_per_lunge(Animal animal)
    {
        using var bed = new HuntBed(animal);
        var s = bed.Sensor;
        var (first, _) = bed.Prey(PlayerSecondSensorBase.PreySensorTag, "ZebraCorpse");
        var (second, _) = bed.Prey(PlayerSecondSensorBase.PreySensorTag, "ZebraCorpse");
        var shake = bed.Engine.MainCamera!.GetComponent<CameraShake>()!;

        bed.Enter(first); // no lunge under way
        Assert.Equal(PlayerSecondSensorBase.PreySensorTag, first.tag);
        Assert.True(first.enabled);
        Assert.Empty(bed.Engine.Services.Haptics.Pulses);

        bed.CanHit = true;
        bed.Enter(first);
        bed.Enter(second); // the same lunge reaches a second prey
        Assert.Equal("ZebraCorpse", first.tag);
        Assert.False(first.enabled);
        Assert.False(bed.CanHit);
        Assert.Equal(PlayerSecondSensorBase.PreySensorTag, second.tag);
        Assert.True(second.enabled);
        Assert.Equal(new[] { HapticKind.Medium }, bed.Engine.Services.Haptics.Pulses);
        Assert.Equal(1, s.hitParticle.PlayCount);
        // The crocodile shows the hit at its mouth and the others at hitPlaceT, so the expected
        // spot depends on the sensor type.
        var effectAt = s is PlayerSecondSensorCroc croc ? croc.crocMouth : s.hitPlaceT;
        Assert.Equal(effectAt.position, s.hitParticle.transform.position);
        Assert.Equal(0.7f, shake.trauma, 3);
        // A prey kill asks for no interstitial, unlike the vulture kill in the next test.
        Assert.Equal(0, bed.InterstitialRequests);
    }

    [Theory]
    [MemberData(nameof(Animals))]
    public void A_vulture_in_an_attack_window_takes_1000_damage_loses_its_collider_and_asks_for_one_interstitial(Animal animal)
    {
        using var bed = new HuntBed(animal);
        var (col, vulture) = bed.Creature<FakeVulture>(PlayerSecondSensorBase.VultureTag, "Vulture");

        bed.Enter(col);
        // Outside a window the contact must cost nothing: no damage, no request, and the collider
        // stays usable for the second Enter below.
        Assert.Empty(vulture.hits);
        Assert.Equal(0, bed.InterstitialRequests);

        bed.CanHit = true;
        bed.Enter(col);
        // The damage names the sensor's own transform as its source, and one entry in the list
        // proves a single blow.
        Assert.Equal(new[] { (bed.Sensor.transform, 1000f) }, vulture.hits);
        Assert.False(col.enabled);
        Assert.False(bed.CanHit);
        // For a vulture the effect is at hitPlaceT for the crocodile too, not at its mouth as with
        // prey.
        Assert.Equal(bed.Sensor.hitPlaceT.position, bed.Sensor.hitParticle.transform.position);
        Assert.Equal(1, bed.InterstitialRequests);
    }

    /// <summary>
    /// Each contact restarts the wait. The contacts come at 0, 1 and 2 seconds, so the lion and the
    /// bear ask at 2 + 3 = 5 and the crocodile, with its longer wait, at 2 + 4 = 6. A timer left
    /// over from the first contact would ask too early and fail the range check.
    /// </summary>
    [Theory]
    [InlineData(Animal.Lion, 5f)]
    [InlineData(Animal.Croc, 6f)]
    [InlineData(Animal.Bear, 5f)]
    public void Predator_contacts_in_a_burst_ask_for_one_interstitial_after_the_last_one(Animal animal, float expected)
    {
        using var bed = new HuntBed(animal);
        var danger = bed.Thing(PlayerSecondSensorBase.DangerSensorTag, "Danger");
        float t0 = bed.Engine.Time.time;
        float Elapsed() => bed.Engine.Time.time - t0;

        bed.Enter(danger);
        bed.Seconds(1f);
        bed.Enter(danger);
        bed.Seconds(1f);
        bed.Enter(danger);
        while (bed.InterstitialRequests == 0 && Elapsed() < 10f) bed.Frames(1);

        Assert.InRange(Elapsed(), expected - 0.05f, expected + 0.1f);
        // Long enough for any second timer still running to ask as well, so the count of one
        // covers the whole burst.
        bed.Seconds(5f);
        Assert.Equal(1, bed.InterstitialRequests);
        Assert.Equal(0f, bed.Sensor.normalizedFightTime);
    }

    [Fact]
    public void A_fight_timer_whose_host_is_switched_off_does_not_hold_back_the_next_fight()
    {
        using var bed = new HuntBed(Animal.Lion);
        // An enemy's health starts the timer on its own object, then the enemy goes away.
        var enemy = bed.Engine.CreateObject("EnemyHealth").AddComponent<Probe>();
        // The coroutine is hosted by the enemy, not by the sensor, so switching the enemy off
        // stops it halfway and its closing steps never run.
        enemy.StartCoroutine(bed.Sensor.CheckFightToShowInterstitial());
        bed.Seconds(1f);
        enemy.gameObject.SetActive(false);
        bed.Seconds(0.5f);
        // The progress stays above zero after the timer died; the next fight has to start in spite
        // of this leftover value.
        Assert.True(bed.Sensor.normalizedFightTime > 0f);

        var danger = bed.Thing(PlayerSecondSensorBase.DangerSensorTag, "Danger");
        bed.Enter(danger);
        // Nothing at 2.9 seconds and one request by 3.2 shows the new fight gets its full three
        // seconds, neither shortened nor blocked by the dead timer.
        bed.Seconds(2.9f);
        Assert.Equal(0, bed.InterstitialRequests);
        bed.Seconds(0.3f);
        Assert.Equal(1, bed.InterstitialRequests);
    }

    [Fact]
    public void The_first_predator_met_in_the_lion_tutorial_points_the_guide_at_the_meat_once()
    {
        FakeLionGuide? guide = null;
        using var bed = new HuntBed(Animal.Lion, author: (b, s) =>
            ((PlayerSecondSensor)s).playerArrowController = guide = b.Add<FakeLionGuide>(b.Object("Guide")));
        var lion = (PlayerSecondSensor)bed.Sensor;
        Assert.True(lion.gameManager.tutorial);
        var danger = bed.Thing(PlayerSecondSensorBase.DangerSensorTag, "Danger");

        // The second contact must add no guide call; meatOnGroundIsSeen is the flag that stays set
        // after the first.
        bed.Enter(danger);
        bed.Enter(danger);
        Assert.True(lion.meatOnGroundIsSeen);
        Assert.Equal(new[] { "Meat" }, guide!.calls);
    }

    [Theory]
    [InlineData(Animal.Lion, "Enemy", false)]
    [InlineData(Animal.Croc, "Enemy", false)]
    [InlineData(Animal.Bear, "Enemy", true)]     // the bear fights no human enemies
    [InlineData(Animal.Croc, "Breakable", false)]
    [InlineData(Animal.Lion, "Breakable", true)] // only the crocodile breaks props
    [InlineData(Animal.Bear, "Tribe", false)]    // a blow at a tribe member switches it off for its length
    public void Enemies_and_props_switch_the_sensor_off_where_the_animal_fights_them(Animal animal, string tag, bool sensorStaysOn)
    {
        using var bed = new HuntBed(animal);
        // A human enemy is fought within reach of the head.
        bed.Enter(bed.Thing(tag, at: tag == PlayerSecondSensorBase.EnemyTag ? HeadOf(bed) : null));
        Assert.Equal(sensorStaysOn, bed.Sensor._collider.enabled);
        // Called in the rows where the collider never went off too: there it has to leave it on.
        bed.Sensor.EnableSecondCollider();
        Assert.True(bed.Sensor._collider.enabled);
    }

    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Croc)]
    public void A_human_enemy_starts_the_fight_stance_against_it(Animal animal)
    {
        using var bed = new HuntBed(animal);
        var enemy = bed.Thing(PlayerSecondSensorBase.EnemyTag, "Hunter", HeadOf(bed));
        bed.Enter(enemy);
        // The sensors keep their controller in differently named fields, so it is brought to the
        // common PlayerMovement type before the checks.
        var controller = bed.Sensor is PlayerSecondSensor l ? (PlayerMovement)l.playerController : ((PlayerSecondSensorCroc)bed.Sensor).playerControllerCroc;
        Assert.True(controller.isFighting);
        Assert.Same(enemy.transform, controller.enemyTarget);
        // Controller and sensor share one collider, so whatever the controller does to
        // secondCollider acts on this sensor.
        Assert.Same(controller.secondCollider, bed.Sensor._collider);
    }

    /// <summary>
    /// The enemy must be within reach of the head, so it is put exactly there, or at the body's
    /// origin if the animal has no head transform.
    /// </summary>
    private static Vector3 HeadOf(HuntBed bed) => (bed.Sensor.Controller.headT ?? bed.Sensor.Controller.transform).position;

    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Bear)]
    public void A_predator_in_front_takes_a_blow_that_switches_the_sensor_off_for_its_length(Animal animal)
    {
        using var bed = new HuntBed(animal);
        var danger = bed.Thing(PlayerSecondSensorBase.DangerSensorTag, "Danger");
        bed.Enter(danger);
        Assert.False(bed.Sensor._collider.enabled);
        // No call to EnableSecondCollider here: the collider has to come back by itself once the
        // blow is over, within 0.6 seconds.
        bed.Seconds(0.6f);
        Assert.True(bed.Sensor._collider.enabled);
    }

    [Fact]
    public void A_tribe_member_starts_the_bears_fight_timer()
    {
        using var bed = new HuntBed(Animal.Bear);
        bed.Enter(bed.Thing(PlayerSecondSensorBear.TribeTag, "Tribe"));
        // The same three seconds as after a predator contact: no request at 2.9, one by 3.1.
        bed.Seconds(2.9f);
        Assert.Equal(0, bed.InterstitialRequests);
        bed.Seconds(0.2f);
        Assert.Equal(1, bed.InterstitialRequests);
    }

    /// <summary>
    /// Drinking is read from the water's collider, which goes off while the drink runs. Of these
    /// rows only the lion's also asks for an interstitial, so the two results are checked apart.
    /// </summary>
    [Theory]
    [InlineData(Animal.Lion, false, true, 1)]
    [InlineData(Animal.Croc, false, false, 0)] // the crocodile does not drink here
    [InlineData(Animal.Bear, false, true, 0)]
    [InlineData(Animal.Bear, true, false, 0)]  // nor does a bear that is fishing
    public void Water_is_drunk_by_the_animals_that_drink_here(Animal animal, bool fishing, bool drinks, int requests)
    {
        using var bed = new HuntBed(animal);
        if (bed.Sensor is PlayerSecondSensorBear bear) bear.playerControllerBear.isFishing = fishing;
        var water = bed.Thing(PlayerSecondSensorBase.WaterTag, "Water");
        // A thirsty animal, so that the drink holds the water off while it runs.
        bed.Sensor.GetComponentInParent<PlayerMovement>()!.energyAmount = 0.5f;

        bed.Enter(water);
        Assert.Equal(drinks, !water.enabled);
        Assert.Equal(requests, bed.InterstitialRequests);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(1, false)]
    public void Water_in_the_lion_tutorial_with_two_zebra_meat_warns_of_the_first_predator_once(int zebra, bool warned)
    {
        FakeLionGuide? guide = null;
        // The meat count is put in the saved values while the bed is built, so the sensor starts
        // with it.
        using var bed = new HuntBed(Animal.Lion, p => p.SetInt("MeatCountZebra", zebra),
            author: (b, s) => ((PlayerSecondSensor)s).playerArrowController = guide = b.Add<FakeLionGuide>(b.Object("Guide")));
        var lion = (PlayerSecondSensor)bed.Sensor;
        lion.gameManager.tutorial = true;

        bed.Enter(bed.Thing(PlayerSecondSensorBase.WaterTag, "Water"));
        // A second water contact shows the warning is given once: with two zebra meat the guide
        // still has a single call, with one it has none.
        bed.Enter(bed.Thing(PlayerSecondSensorBase.WaterTag, "Water2"));

        Assert.Equal(warned, lion.firstDangerWarner.activeSelf);
        Assert.Equal(warned ? new[] { "Haven5" } : Array.Empty<string>(), guide!.calls);
    }

    [Fact]
    public void The_sensor_meets_the_den_hole_through_its_own_trigger()
    {
        using var bed = new HuntBed(Animal.Lion);
        bed.EatCorpse(0);
        var den = bed.Sensor.haven;
        // The den is moved onto the sensor and frames are run, so the delivery depends on the real
        // trigger and not on a call to Enter.
        den.position = bed.Sensor.transform.position;
        bed.Frames(3);
        Assert.False(bed.Sensor.hasMeat);
        Assert.Equal(1, bed.Sensor.MeatCount(0));
    }

    [Fact]
    public void A_contact_with_something_untagged_does_nothing()
    {
        using var bed = new HuntBed(Animal.Croc);
        var thing = bed.Thing(GameObject.Untagged);
        // With the window open, a contact that wrongly counted as a hit would show by using it up.
        bed.CanHit = true;
        bed.Enter(thing);
        bed.Exit(thing);
        Assert.True(bed.CanHit);
        Assert.True(thing.enabled);
        Assert.True(bed.Sensor._collider.enabled);
        Assert.Equal(0, bed.InterstitialRequests);
    }
}
