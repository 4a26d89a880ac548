/*
 * Hits a vulture through its sensor and follows what comes of it over time. Each test builds a
 * level bed, takes the vulture of zone 0 and damages it from a placed attacker. Effects due at
 * once, such as the tag, the colliders, the emptied zone and the dropped meat, are read before
 * time advances; the reward and the sinking are read after the bed has run on. The bed's stored
 * power is the baseline for the reward of 25.
 */
using Thornvey.Creatures.Health;
using Thornvey.Creatures.Prey;
using Thornvey.Tests.Level;

namespace Thornvey.Tests.Creatures.Vultures;

/// <summary>Hits, the death and its reward, the dropped meat, the sinking body.</summary>
public class VultureDeathTests
{
    /// <summary>
    /// The lion rows bracket the killing damage: 9 is survived and 9.5 kills. The last croc row
    /// shows that damage adds up, since neither hit of 5 would kill alone.
    /// </summary>
    public static TheoryData<Animal, float[], int> Hits => new()
    {
        // animal, the hits in order, how many of them it takes to kill (0: it survives them all)
        { Animal.Lion, new[] { 1000f }, 1 },
        { Animal.Croc, new[] { 1000f }, 1 },
        { Animal.Bear, new[] { 1000f }, 1 },
        { Animal.Lion, new[] { 9.5f }, 1 },
        { Animal.Lion, new[] { 9f }, 0 },
        { Animal.Croc, new[] { 5f, 5f }, 2 },
    };

    [Theory]
    [MemberData(nameof(Hits))]
    public void A_killing_hit_throws_the_vulture_down_empties_its_zone_and_pays_a_second_later(Animal animal, float[] hits, int killedBy)
    {
        var bed = new VultureBed(animal, power: 100);
        var v = bed.Vulture(0);
        var sensor = VultureBed.SensorOf(v);
        // Two units behind on Z, so a body thrown away from the attacker moves toward positive Z,
        // which the pelvis check below relies on.
        var attacker = bed.Attacker(v.transform.position + new Vector3(0, 0, -2));
        for (int i = 0; i < hits.Length; i++)
        {
            sensor.DangerTakesDamage(attacker, hits[i]);
            // Death must come at hit number killedBy and not before. For 5 and 5 with killedBy 2,
            // the first pass gives 1 >= 2, alive, and the second 2 >= 2, dead; with 0 the second
            // condition keeps the result false.
            Assert.Equal(i + 1 >= killedBy && killedBy > 0, sensor.isDead);
        }
        bool dead = killedBy > 0;
        Assert.Equal(dead ? GameObject.Untagged : VultureSensorBase.LiveTag, sensor.tag);
        Assert.Equal(dead, bed.Manager.firstZoneIsEmpty);
        Assert.Equal(!dead, v.hittingCollider!.enabled);
        Assert.Equal(!dead, v.huntingCollider!.enabled);
        Assert.Equal(dead, !v.pelvisRb!.isKinematic);

        // At 0.9 s the reward must still be outstanding; the next wait brings the total to 2.4 s,
        // well past the one second delay.
        bed.For(0.9f);
        Assert.Equal(100, bed.Power);
        bed.For(1.5f);
        Assert.Equal(dead ? 125 : 100, bed.Power);
        if (!dead) return;

        // Hits on the body change nothing and pay nothing more.
        sensor.DangerTakesDamage(attacker, 1000f);
        bed.For(2f);
        Assert.Equal(125, bed.Power);
        var pelvis = v.pelvisRb.transform.position;
        Assert.True(pelvis.Z - v.transform.position.Z > 0.2f || pelvis.Y < v.transform.position.Y, $"the body did not fall away: {pelvis} from {v.transform.position}");
        Assert.All(v.ragColliders, c => Assert.Equal(Layers.Ragdoll, c.gameObject.layer));
        Assert.Empty(bed.Errors);
    }

    [Fact]
    public void The_body_sinks_after_six_seconds_and_goes_off()
    {
        var bed = new VultureBed(Animal.Lion);
        var v = bed.Vulture(0);
        VultureBed.SensorOf(v).DangerTakesDamage(bed.Attacker(v.transform.position), 1000f);
        // The two waits, to 5.9 s and 6.1 s, bracket the sixth second, when the controller is
        // switched off. The object itself goes inactive later, so that is awaited with a limit.
        bed.For(5.9f);
        Assert.True(v.enabled);
        bed.For(0.2f);
        Assert.False(v.enabled);
        Assert.True(bed.Until(() => !v.gameObject.activeSelf, 60f), "the body never went");
        Assert.True(v.transform.position.Y < CorpseSink.Easing.Depth + 1f);
    }

    [Fact]
    public void A_vulture_killed_with_meat_in_its_beak_drops_it_and_its_trip_ends()
    {
        var bed = new VultureBed(Animal.Lion, power: 500);
        var v = bed.Vulture(0);
        var corpse = bed.Kill();
        Assert.True(bed.Until(() => v.hasMeat, 20f));
        // Kept in a local along with its position, because the checks after the kill need the meat
        // itself once the vulture has let go of it.
        var meat = v.meatIns!;
        var from = meat.transform.position;
        VultureBed.SensorOf(v).DangerTakesDamage(bed.Attacker(v.transform.position + new Vector3(2, 0, 0)), 1000f);

        Assert.False(v.hasMeat);
        Assert.Null(meat.transform.Parent);
        Assert.False(meat.GetComponent<Rigidbody>()!.isKinematic);
        Assert.True(meat.GetComponent<Collider>()!.enabled);
        bed.For(1f);
        // Meat that was already within 0.3 of the ground has hardly any way to fall, so that case
        // passes too.
        Assert.True(meat.transform.position.Y < from.Y - 0.05f || from.Y - VultureBed.Ground < 0.3f, "the meat did not fall");
        // Taken a second after the death and compared exactly 3 seconds later, so any movement
        // toward the perch would show. The wait ends before the body starts to sink at six
        // seconds.
        var stayed = v.transform.position;
        bed.For(3f);
        Assert.Equal(stayed, v.transform.position); // no flight home
        Assert.Equal(2, corpse.numberOfRemainMeat);
        Assert.Equal(490 + 25, bed.Power); // the bite, then the kill's reward
    }
}
