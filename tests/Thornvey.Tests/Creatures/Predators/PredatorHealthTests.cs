/*
 * Strikes predators through their sensors and follows what a death brings: marks, power, healing,
 * camera shake and the sinking body. Health is a fraction of maxHealth, and a blow that leaves
 * 0.05 or less kills. The player's blows go through PredatorBed.Strike, the ally's straight to
 * DangerTakesDamage with true as the last argument. Player rewards arrive after a delay, so those
 * tests run time before reading the power, while the ally's reward is read at once. Later tests
 * turn a spawned predator into huge prey by setting its sensor's fields before the blow.
 */
using Thornvey.Creatures.Predators;
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Tests.Level;

namespace Thornvey.Tests.Creatures.Predators;

/// <summary>A predator's health: blows, death marks, the reward, the ragdoll and the sinking body; and its huge-prey form.</summary>
public class PredatorHealthTests
{
    /// <summary>
    /// With a maximum of 100, a blow of 95 leaves 0.05 and kills, while 94 leaves 0.06 and does
    /// not.
    /// </summary>
    public static TheoryData<float[], bool> Blows => new()
    {
        { new[] { 50f, 50f }, true },
        { new[] { 95f }, true },
        { new[] { 50f }, false },
        { new[] { 94f }, false },
    };

    [Theory]
    [MemberData(nameof(Blows))]
    public void With_a_maximum_of_100_blows_that_leave_005_or_less_kill(float[] blows, bool dies)
    {
        var bed = new PredatorBed(Animal.Lion);
        var d = bed.Spawn(0, bed.NearDen(20));
        var sensor = PredatorBed.SensorOf(d);
        // Set before the blows, since each takes its damage as a share of this maximum.
        sensor.maxHealth = 100;
        bed.Strike(d, blows);
        Assert.Equal(dies, sensor.isDead);
        Assert.Equal(dies, d.dangerIsDead);
    }

    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Croc)]
    [InlineData(Animal.Bear)]
    public void Three_first_run_blows_kill_a_predator_which_is_marked_dead_and_pays_25_with_a_heal_a_second_later(Animal animal)
    {
        var bed = new PredatorBed(animal);
        bed.SetPower(100);
        var player = bed.Find<PlayerMovement>();
        // Below full, so that a heal can show.
        player.healthAmount = 0.5f;
        var d = bed.Spawn(0, bed.NearDen(20));
        bed.Frames(2);
        var sensor = PredatorBed.SensorOf(d);
        var cam = bed.Engine.MainCamera!.GetComponent<CameraShake>()!;
        bed.Strike(d, 50f, 50f);
        // Two blows leave more than 0.05 and the third does not, which puts the unset maximum
        // between about 105 and 158.
        Assert.False(sensor.isDead);
        Assert.True(cam.trauma > 0f);
        bed.Strike(d, 50f);
        Assert.True(sensor.isDead);
        Assert.Equal(DangerSensorBase.DeadName, sensor.name);
        Assert.Equal(GameObject.Untagged, sensor.tag);
        Assert.False(d.animator!.enabled);

        // Checked on both sides of the one-second delay: nothing paid at 0.9 s, 25 paid by 2.4 s.
        bed.Seconds(0.9f);
        Assert.Equal(100, bed.Power);
        bed.Seconds(1.5f);
        Assert.Equal(125, bed.Power);
        Assert.True(player.healthAmount > 0.5f);

        // The body is struck again and given longer than the reward delay, to show that a death
        // pays once.
        bed.Strike(d, 50f);
        bed.Seconds(2f);
        Assert.Equal(125, bed.Power);
    }

    [Fact]
    public void The_allys_last_blow_pays_25_at_once_with_no_heal_or_shake()
    {
        var bed = new PredatorBed(Animal.Lion);
        bed.SetPower(100);
        var player = bed.Find<PlayerMovement>();
        player.healthAmount = 0.5f;
        var d = bed.Spawn(0, bed.NearDen(20));
        var cam = bed.Engine.MainCamera!.GetComponent<CameraShake>()!;
        float trauma = cam.trauma;
        var ally = bed.Engine.CreateObject("Ally").transform;
        PredatorBed.SensorOf(d).DangerTakesDamage(ally, 1000f, true);
        // Read with no time run, so the reward must come within the call; the two seconds below
        // would reveal a second, delayed one.
        Assert.Equal(125, bed.Power);
        Assert.Equal(trauma, cam.trauma);
        bed.Seconds(2f);
        Assert.Equal(125, bed.Power);
        Assert.Equal(0.5f, player.healthAmount);
    }

    [Fact]
    public void A_body_at_height_0_sinks_out_of_sight_about_23_s_after_the_6_s_it_lies()
    {
        var bed = new PredatorBed(Animal.Bear);
        var d = bed.Spawn(0, bed.NearDen(20));
        bed.Frames(2);
        bed.Strike(d, 1000f);
        bed.Seconds(5.9f);
        var p = d.transform.position;
        // The height decides how long the sinking takes, so it is set to 0 just before the six
        // seconds are up.
        d.transform.position = new Vector3(p.X, 0f, p.Z);
        Assert.True(d.gameObject.activeSelf);
        // Reaches 6 s plus 22 s of sinking with the body still active; the next run brings the
        // sinking to 23.5 s, by when it is gone.
        bed.Seconds(0.1f + 22f);
        Assert.True(d.gameObject.activeSelf);
        bed.Seconds(1.5f);
        Assert.False(d.gameObject.activeSelf);
        Assert.False(d.enabled);
    }

    [Fact]
    public void A_huge_prey_pays_its_first_kill_bonus_once_and_an_allys_last_blow_leaves_the_key()
    {
        var bed = new PredatorBed(Animal.Lion);
        bed.SetPower(0);
        var panel = bed.Engine.CreateObject("Panel");
        panel.SetActive(false);
        // Makes a new predator at each call, since a killed one cannot be killed again. They share
        // a name and therefore one stored key, GiraffeBigBonus, which links the three kills below.
        DangerSensor Huge()
        {
            var d = bed.Spawn(0, bed.NearDen(20));
            bed.Frames(2);
            var s = (DangerSensor)PredatorBed.SensorOf(d);
            s.itsHugePey = true;
            s.hugePreyname = "Giraffe";
            s.powerBonus = 200;
            s.hugePreyNormalBonus = 40;
            s.moreBonusRewardPanel = panel;
            s.hugePreyController = d.gameObject.AddComponent<FakeHugePrey>();
            return s;
        }
        var ally = bed.Engine.CreateObject("Ally").transform;
        Huge().DangerTakesDamage(ally, 1000f, true);
        // The ally's kill pays the full 200 but leaves the key at 0, so the player's first kill
        // can still earn it.
        Assert.Equal(200, bed.Power);
        Assert.Equal(0, bed.Engine.Prefs.GetInt("GiraffeBigBonus"));
        Assert.False(panel.activeSelf);

        var first = Huge();
        var prey = first.hugePreyController as FakeHugePrey;
        bed.Strike(first.dangerController!, 1000f);
        Assert.True(prey!.IsDestroyed);
        // Huge prey does not set the controller's death mark; its own behaviour component is
        // destroyed instead.
        Assert.False(first.dangerController!.dangerIsDead);
        bed.Seconds(4f);
        // 200 from the ally's kill and 200 for the player's first. With the key now 1, the next
        // kill adds the normal 40 and makes 440.
        Assert.Equal(400, bed.Power);
        Assert.Equal(1, bed.Engine.Prefs.GetInt("GiraffeBigBonus"));
        Assert.True(panel.activeSelf);

        bed.Strike(Huge().dangerController!, 1000f);
        bed.Seconds(3f);
        Assert.Equal(440, bed.Power);
    }

    [Fact]
    public void The_enemy_crocodile_is_told_of_its_death_and_stays_where_it_fell_and_an_allys_blow_moves_only_its_bar()
    {
        var bed = new PredatorBed(Animal.Lion);
        var d = bed.Spawn(0, bed.NearDen(20));
        bed.Frames(2);
        var s = (DangerSensor)PredatorBed.SensorOf(d);
        var canvas = bed.Engine.CreateObject("Canvas");
        var bar = bed.Engine.CreateObject("Bar").AddComponent<Image>();
        var croc = d.gameObject.AddComponent<FakeEnemyCroc>();
        (s.itsHugePey, s.itsCroc, s.hugePreyname, s.maxHealth) = (true, true, "Crocodile", 100);
        (s.hugePreyHealthCanvas, s.healthLineImage, s.enemyCrocController) = (canvas, bar, croc);
        var cam = bed.Engine.MainCamera!.GetComponent<CameraShake>()!;
        float trauma = cam.trauma;
        // 40 of 100 leaves 0.6 on the bar. The player's 60 then takes the rest and shakes the
        // camera fully.
        s.DangerTakesDamage(bed.Engine.CreateObject("Ally").transform, 40f, true);
        Assert.Equal(trauma, cam.trauma);
        Assert.Equal(0.6f, bar.fillAmount, 4);
        bed.Strike(d, 60f);
        Assert.Equal(1f, cam.trauma);
        Assert.True(s.isDead);
        Assert.Equal(1, croc.deaths);
        Assert.True(croc.IsDestroyed);
        Assert.False(canvas.activeSelf);
        Assert.False(d.dangerIsDead);
        // Longer than the roughly 29 s after which a plain predator's body at height 0 is gone.
        bed.Seconds(40f);
        Assert.True(d.gameObject.activeSelf);
    }

    /// <summary>
    /// Numbers 2 and 3 each set their own key. Number 7 leaves the third key at 0, yet the
    /// first-kill bonus key is still written.
    /// </summary>
    [Theory]
    [InlineData(2, 1, "secondHugePreyIsKilledBear")]
    [InlineData(3, 1, "thirdHugePreyIsKilledBear")]
    [InlineData(7, 0, "thirdHugePreyIsKilledBear")]
    public void A_bear_huge_preys_first_kill_passes_the_milestone_of_its_number(int number, int stored, string key)
    {
        var bed = new PredatorBed(Animal.Bear);
        var d = bed.Spawn(0, bed.NearDen(20));
        bed.Frames(2);
        var s = (DangerSensorBear)PredatorBed.SensorOf(d);
        s.itsHugePey = true;
        s.hugePreyname = "Moose";
        s.hugePreyNumber = number;
        bed.Strike(d, 1000f);
        bed.Seconds(2f);
        Assert.Equal(stored, bed.Engine.Prefs.GetInt(key));
        Assert.Equal(1, bed.Engine.Prefs.GetInt("MooseBigBonusBear"));
    }

    [Fact]
    public void The_crocodiles_tail_and_spikes_deal_five_times_the_stored_damage_read_at_each_activation()
    {
        var bed = new PredatorBed(Animal.Croc);
        // Stored before the damagers are created, because they read it on activation: 50 times 5
        // gives 250.
        bed.Engine.Prefs.SetInt(CrocDamagerBase.PlayerDamageKey, 50);
        var d = bed.Spawn(0, bed.NearDen(20));
        bed.Frames(2);
        var sensor = (DangerSensorCroc)PredatorBed.SensorOf(d);
        sensor.maxHealth = 1000;
        var tailGo = bed.Engine.CreateObject("Tail");
        var tail = tailGo.AddComponent<CrocTailDamager>();
        var spikes = bed.Engine.CreateObject("Spikes").AddComponent<SpikeDamager>();
        Assert.Equal(250f, tail.damage);
        Assert.Equal(250f, spikes.damage);

        var hit = sensor.GetComponent<Collider>()!;
        // Calls the trigger handler directly, with no physics step; 250 of 1000 takes a quarter of
        // the health.
        tail.CallTriggerEnter(hit);
        Assert.Equal(0.75f, sensor.health, 4);
        bed.Engine.Prefs.SetInt(CrocDamagerBase.PlayerDamageKey, 75);
        // The stored value is now 75, but the spikes have not been reactivated and still deal 250,
        // leaving 0.5.
        spikes.CallTriggerEnter(hit);
        Assert.Equal(0.5f, sensor.health, 4);
        // Switching off and on makes the spikes read the value again: 75 times 5 is 375, which
        // takes health from 0.5 to 0.125.
        spikes.enabled = false;
        spikes.enabled = true;
        Assert.Equal(375f, spikes.damage);
        spikes.CallTriggerEnter(hit);
        Assert.Equal(0.125f, sensor.health, 4);
    }
}
