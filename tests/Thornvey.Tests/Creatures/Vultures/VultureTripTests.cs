/*
 * Follows a vulture from its perch to a corpse and back, checking state and power at each stage. A
 * test kills a prey, then steps the bed until a flag flips: isHunting spans the whole trip,
 * isFlying a flight, and hasMeat the carried bite. Those waits must keep this order, since each
 * starts from the state the last one reached. Other cases cover repeated trips, a corpse emptied
 * while the bird is in the air, and a second corpse offered during a trip.
 */
using Thornvey.Creatures.Prey;
using Thornvey.Tests.Creatures.Prey;
using Thornvey.Tests.Level;

namespace Thornvey.Tests.Creatures.Vultures;

/// <summary>Trips to corpses: the flight, the bite at the player's cost, the way home and the meat eaten on the perch.</summary>
public class VultureTripTests
{
    public static TheoryData<Animal, int, int> CorpseKinds => new()
    {
        // animal, power before, power after one bite of meat power 10
        { Animal.Lion, 500, 490 },
        { Animal.Croc, 500, 490 },
        { Animal.Bear, 500, 490 },
        // less power than the bite costs: the bird still eats, the player loses nothing
        { Animal.Lion, 5, 5 },
    };

    [Theory]
    [MemberData(nameof(CorpseKinds))]
    public void A_corpse_in_reach_draws_the_vulture_which_bites_it_at_the_players_cost_and_eats_at_home(Animal animal, int before, int after)
    {
        var bed = new VultureBed(animal, power: before);
        var v = bed.Vulture(0);
        var perch = v.firstPlace!.position;
        Assert.Equal(perch, v.transform.position);
        bed.For(0.5f);
        Assert.False(v.isHunting); // a live prey in reach is no target

        var corpse = bed.Kill();
        Assert.True(bed.Until(() => v.isHunting, 3f), "the corpse never drew the vulture");
        // The detector is off for the length of a trip and must be on again at its end, as checked
        // below; left off, the bird could not notice another corpse.
        Assert.False(v.huntingCollider!.enabled);
        Assert.True(bed.Until(() => v.isFlying, 5f), "it never took off");
        Assert.True(v.animator!.GetBool(VultureController.IsFlyingParameter));

        Assert.True(bed.Until(() => !v.isFlying, 10f), "it never landed");
        var landed = v.transform.position;
        Assert.InRange(landed.Y, VultureBed.Ground - 0.01f, VultureBed.Ground + 0.1f);
        var flat = corpse.transform.position - landed;
        // The height difference is dropped, so the 1.5 limit applies to the distance along the
        // ground.
        flat.Y = 0;
        Assert.True(flat.Length() < 1.5f, $"landed {flat.Length()} from the corpse");
        // Landing is free: the power must stay unchanged here and again half a second into the
        // eating, until the bite itself.
        Assert.Equal(before, bed.Power);

        bed.For(1.5f); // landed 1 s, then eating
        Assert.True(v.animator.GetBool(VultureController.IsEatingParameter));
        Assert.Equal(before, bed.Power);
        // By now 3.1 seconds have passed since landing, and the bite is done: one of the corpse's
        // three portions is gone and the meat hangs from the mouth.
        bed.For(1.6f);
        Assert.True(v.hasMeat);
        Assert.NotNull(v.meatIns);
        Assert.True(v.meatIns!.transform.IsChildOf(v.vultureMouth!));
        Assert.Equal(2, corpse.numberOfRemainMeat);
        Assert.Equal(after, bed.Power);
        // Power counts as lost just in the rows where the bite was paid for; with 5 before and 5
        // after, nothing may be reported.
        Assert.Equal(after < before, LevelGame.PowerLost(bed.Level));

        Assert.True(bed.Until(() => Vector3.Distance(v.transform.position, perch) < VultureController.PerchReach, 15f), "it never came home");
        // Held in a local because the vulture clears its own reference when the meat is eaten, and
        // the test must still see that the object was destroyed.
        var meat = v.meatIns;
        Assert.True(bed.Until(() => !v.isHunting, 10f), "it never finished its meat");
        Assert.True(meat!.IsDestroyed);
        Assert.Null(v.meatIns);
        Assert.False(v.animator.GetBool(VultureController.IsEatingParameter));
        Assert.True(v.huntingCollider.enabled);
        Assert.Empty(bed.Errors);
    }

    [Fact]
    public void The_vulture_comes_back_for_the_same_corpse_until_its_three_bites_are_gone()
    {
        var bed = new VultureBed(Animal.Lion, power: 500);
        var v = bed.Vulture(0);
        var corpse = bed.Kill();
        for (int trip = 1; trip <= 3; trip++)
        {
            Assert.True(bed.Until(() => v.isHunting, 3f), $"trip {trip} never began");
            Assert.True(bed.Until(() => !v.isHunting, 40f), $"trip {trip} never ended");
            // One bite of 10 for each trip: 490, then 480, then 470.
            Assert.Equal(500 - 10 * trip, bed.Power);
        }
        Assert.Equal(GameObject.Untagged, corpse.tag);
        // As long as the wait allowed for a trip to begin, so a fourth trip would have started by
        // now. The untagged corpse no longer draws the bird.
        bed.For(3f);
        Assert.False(v.isHunting);
        Assert.Equal(470, bed.Power);
    }

    [Fact]
    public void A_corpse_eaten_up_by_another_eater_meanwhile_sends_the_vulture_home_empty()
    {
        var bed = new VultureBed(Animal.Lion, power: 500);
        var v = bed.Vulture(0);
        var corpse = bed.Kill();
        Assert.True(bed.Until(() => v.isFlying, 5f));
        var eater = bed.Engine.CreateObject("Eater").AddComponent<Eater>();
        // Three bites use up the corpse while the vulture is in flight, so it loses its tag before
        // the bird lands.
        for (int i = 0; i < 3; i++) eater.Bite(corpse, false);
        Assert.Equal(GameObject.Untagged, corpse.tag);

        Assert.True(bed.Until(() => !v.isFlying, 10f));
        // The landing pause of about a second is over, so the bird would be eating by now if it
        // had found meat.
        bed.For(1.2f);
        Assert.False(v.animator!.GetBool(VultureController.IsEatingParameter));
        Assert.True(bed.Until(() => !v.isHunting, 20f));
        Assert.False(v.hasMeat);
        Assert.Null(v.meatIns);
        Assert.Equal(v.firstPlace!.position, v.transform.position, new Vec3Near(0.1f));
        // Neither the other eater's bites nor the fruitless trip may cost the player anything.
        Assert.Equal(500, bed.Power);
    }

    [Fact]
    public void A_second_corpse_during_a_trip_is_ignored()
    {
        var bed = new VultureBed(Animal.Lion, power: 500);
        var v = bed.Vulture(0);
        var (first, second) = (bed.Prey(0), bed.Prey(1));
        bed.Kill(first);
        Assert.True(bed.Until(() => v.isHunting, 3f));
        bed.Kill(second);
        // Called directly as well, so the test does not depend on the detector, which is off
        // during the trip, to offer the second corpse.
        v.GoToZebraCorpse(second.transform);
        Assert.Same(first.transform, v.corpse);
        Assert.True(bed.Until(() => v.hasMeat, 20f));
        // The counts show whose meat was taken: the first corpse is down from 3 to 2, and the
        // second is untouched.
        Assert.Equal(2, first.numberOfRemainMeat);
        Assert.Equal(3, second.numberOfRemainMeat);
    }
}

/// <summary>Vectors equal within a distance.</summary>
internal sealed class Vec3Near(float within) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= within;
    /// <summary>
    /// Vectors that count as equal must share a hash code. Any hash made from the coordinates could
    /// differ for two near vectors, so a constant is used.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}
