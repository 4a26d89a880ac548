/*
 * Sends prey hunters to corpses and follows each trip from the walk through the wait and the bite
 * to the meal at a patrol point. Trip gives most tests a hunter, 500 power and a hand-made corpse,
 * so that the distance, the kind and the price are known. A trip is started either by calling
 * GoToCorpse or by letting the hunter notice the corpse as frames run. The tests then read the
 * hunter's flags, the piece in its mouth, the meat left on the corpse and the player's power. The
 * second class repeats the trip with a herd zebra killed in the scene.
 */
using Thornvey.Creatures.Predators;
using Thornvey.Creatures.Prey;
using Thornvey.Tests.Level;

namespace Thornvey.Tests.Creatures.Predators;

/// <summary>Prey hunters' corpse trips: walking to a corpse, the bite and its cost, carrying and eating, and the trips that end early.</summary>
public class CorpseTripTests
{
    /// <summary>
    /// The power one bite costs, set on each hand-made corpse: a single bite takes 500 down to 490.
    /// </summary>
    private const int MeatPower = 10;

    /// <summary>A prey hunter on its ring and a corpse of a kind some metres ahead of it.</summary>
    private static (PredatorBed bed, DangerControllerBase d, PreySensor corpse) Trip(Animal animal, int kind, float metres = 5f)
    {
        var bed = new PredatorBed(animal);
        bed.SetPower(500);
        var d = bed.SpawnHunter(0);
        // Two frames go by before the hunter's position is read, because the corpse is placed
        // relative to it.
        bed.Frames(2);
        var corpse = Corpse(bed, animal, kind, d.transform.position + new Vector3(metres, 0, 0));
        return (bed, d, corpse);
    }

    /// <summary>
    /// The place of a tag in its array is the kind number that GoToCorpse takes, so a corpse and
    /// its trip must use the same index.
    /// </summary>
    public static string[] Tags(Animal animal) => animal switch
    {
        Animal.Lion => DangerController.CorpseTags,
        Animal.Croc => DangerControllerCroc.CorpseTags,
        _ => DangerControllerBear.CorpseTags,
    };

    private static PreySensor Corpse(PredatorBed bed, Animal animal, int kind, Vector3 at)
    {
        var go = bed.Engine.CreateObject("Corpse");
        go.transform.position = at;
        go.tag = Tags(animal)[kind];
        go.AddComponent<SphereCollider>().isTrigger = true;
        var p = go.AddComponent<PreySensor>();
        (p.LionLevel, p.crocLevel, p.bearLevel) = (animal == Animal.Lion, animal == Animal.Croc, animal == Animal.Bear);
        // The casts give null for the two managers that do not belong to this level, in step with
        // the three level flags set above.
        p.gameManager = bed.Level as Thornvey.Level.GameManager;
        p.gameManagerCroc = bed.Level as Thornvey.Level.GameManagerCroc;
        p.gameManagerBear = bed.Level as Thornvey.Level.GameManagerBear;
        p.meatPower = MeatPower;
        return p;
    }

    /// <summary>
    /// Only the lion's first kind is approached less closely, at 1.5 m; the other eight pairs stop
    /// at 1 m.
    /// </summary>
    public static TheoryData<Animal, int, float> StopDistances => new()
    {
        { Animal.Lion, 0, 1.5f }, { Animal.Lion, 1, 1f }, { Animal.Lion, 2, 1f },
        { Animal.Croc, 0, 1f }, { Animal.Croc, 1, 1f }, { Animal.Croc, 2, 1f },
        { Animal.Bear, 0, 1f }, { Animal.Bear, 1, 1f }, { Animal.Bear, 2, 1f },
    };

    [Theory]
    [MemberData(nameof(StopDistances))]
    public void A_hunter_stops_just_inside_the_kinds_distance_bites_once_and_eats_the_piece_at_its_patrol_point(Animal animal, int kind, float stop)
    {
        var (bed, d, corpse) = Trip(animal, kind);
        d.GoToCorpse(kind, corpse.gameObject);
        Assert.True(d.chasingDeadPrey);
        Assert.True(bed.Until(() => d.animator!.GetBool(DangerControllerBase.IsEating)));
        // Measured as eating begins. A stop distance of 1.5 allows 1.2 to 1.5 m, so stopping
        // outside the distance fails as surely as walking too far in.
        float at = Vector3.Distance(d.transform.position, corpse.transform.position);
        Assert.InRange(at, stop - 0.3f, stop);

        // The bite comes after a wait and not on arrival; 1.05 seconds is enough for it to have
        // happened.
        bed.Seconds(1.05f);
        Assert.True(d.hasMeat);
        Assert.Same(d.dangerMouth, d.meatIns!.transform.Parent);
        Assert.Equal(2, corpse.numberOfRemainMeat);
        Assert.Equal(500 - MeatPower, bed.Power);

        Assert.True(bed.Until(() => d.isTrackingPoints, 30f));
        Assert.False(d.hasMeat);
        Assert.False(d.chasingDeadPrey);
        Assert.Null(d.meatIns);
        // Still 2 once the meal is over, so the piece that is eaten takes nothing more from the
        // corpse.
        Assert.Equal(2, corpse.numberOfRemainMeat);
    }

    [Fact]
    public void The_corpse_finder_sends_a_hunter_holding_nothing_and_ignores_a_second_corpse_and_every_corpse_while_holding()
    {
        var (bed, d, corpse) = Trip(Animal.Lion, 1, metres: 6f);
        // Nothing calls GoToCorpse here; the hunter has to notice the corpse by itself.
        bed.Seconds(0.1f);
        Assert.True(d.chasingDeadPrey);
        // Put 3 m away on the other side, nearer than the first corpse was at the start, to tempt
        // the hunter off its way. Its full 3 pieces show that it was never bitten.
        var second = Corpse(bed, Animal.Lion, 0, d.transform.position + new Vector3(-3, 0, 0));
        bed.Seconds(0.1f);
        Assert.True(bed.Until(() => d.hasMeat));
        Assert.Equal(3, second.numberOfRemainMeat);

        var third = Corpse(bed, Animal.Lion, 2, d.transform.position + new Vector3(0, 0, 3));
        bed.Seconds(0.2f);
        // Asks outright as well, so the refusal while holding a piece does not rest on the third
        // corpse going unnoticed.
        d.GoToCorpse(2, third.gameObject);
        Assert.True(bed.Until(() => d.isTrackingPoints, 30f));
        Assert.Equal(3, third.numberOfRemainMeat);
        Assert.Equal(2, corpse.numberOfRemainMeat);
    }

    /// <summary>
    /// The flag says when the corpse is lost: false while the hunter is still walking, true once it
    /// has arrived and is waiting to bite.
    /// </summary>
    public static TheoryData<string, bool> Losses => new()
    {
        { "untagged on the way", false },
        { "switched off on the way", false },
        { "emptied in the wait", true },
        { "gone in the wait", true },
    };

    [Theory]
    [MemberData(nameof(Losses))]
    public void A_corpse_lost_before_the_bite_ends_the_trip_with_no_piece_and_no_charge_and_the_hunter_patrols(string how, bool inTheWait)
    {
        var (bed, d, corpse) = Trip(Animal.Croc, 0);
        d.GoToCorpse(0, corpse.gameObject);
        if (inTheWait) Assert.True(bed.Until(() => d.animator!.GetBool(DangerControllerBase.IsEating)));
        else bed.Seconds(0.3f);
        // Untagged and emptied do the same thing to the corpse at different moments; the other two
        // rows switch it off.
        if (how.StartsWith("untagged") || how.StartsWith("emptied"))
        {
            corpse.gameObject.tag = GameObject.Untagged;
            corpse.numberOfRemainMeat = 0;
        }
        else corpse.gameObject.SetActive(false);
        // Longer than the wait before a bite, so a bite that still went ahead would show up in the
        // checks below.
        bed.Seconds(1.2f);
        Assert.False(d.hasMeat);
        Assert.Null(d.meatIns);
        Assert.False(d.chasingDeadPrey);
        Assert.True(d.isTrackingPoints);
        Assert.Equal(500, bed.Power);
    }

    [Fact]
    public void A_trip_to_something_that_is_no_corpse_starts_nothing_nor_does_one_of_a_hunter_with_no_patrol_points()
    {
        var (bed, d, corpse) = Trip(Animal.Bear, 1);
        // Has the right tag but no PreySensor, so the tag alone must not be enough to start a
        // trip.
        var plain = bed.Engine.CreateObject("NotAPrey");
        plain.tag = DangerControllerBear.CorpseTags[1];
        d.GoToCorpse(1, plain);
        Assert.False(d.chasingDeadPrey);
        d.GoToCorpse(1, null);
        Assert.False(d.chasingDeadPrey);
        // The piece is eaten at a patrol point, so a hunter without any has nowhere to take it and
        // must not set off.
        d.points = new List<Transform>();
        d.GoToCorpse(1, corpse.gameObject);
        Assert.False(d.chasingDeadPrey);
    }

    [Fact]
    public void The_player_arriving_mid_walk_stops_the_trip_and_a_later_corpse_starts_one_again()
    {
        var (bed, d, corpse) = Trip(Animal.Lion, 0, metres: 8f);
        d.GoToCorpse(0, corpse.gameObject);
        bed.Seconds(0.3f);
        var stand = bed.PlayerStandIn(d, d.dangerContainer!.position + new Vector3(0, 0, 3));
        d.AttackPlayer();
        Assert.False(d.chasingDeadPrey);
        stand.position += new Vector3(0, 0, 40);
        bed.Frames(2);
        Assert.True(d.isTrackingPoints);
        d.GoToCorpse(0, corpse.gameObject);
        Assert.True(d.chasingDeadPrey);
        Assert.True(bed.Until(() => d.hasMeat));
    }

    [Fact]
    public void A_fight_within_02_s_of_a_bite_keeps_the_corpses_shine()
    {
        var (bed, d, corpse) = Trip(Animal.Lion, 2);
        var shine = new Material("Shine", Color.Red);
        var normal = new Material("Normal", Color.White);
        var model = bed.Engine.CreateObject("Model");
        var r = model.AddComponent<ShapeRenderer>();
        r.material = normal;
        (corpse.modelRederer, corpse.shineMaterial, corpse.normalMaterial) = (r, shine, normal);
        d.GoToCorpse(2, corpse.gameObject);
        Assert.True(bed.Until(() => d.hasMeat));
        Assert.Same(shine, r.material);
        bed.PlayerStandIn(d, d.dangerContainer!.position + new Vector3(0, 0, 3));
        d.AttackPlayer();
        // Half a second is well past the 0.2 s, so a change back to the normal material that
        // outlived the fight would show here.
        bed.Seconds(0.5f);
        Assert.Same(shine, r.material);
    }

    [Fact]
    public void A_piece_whose_eating_a_fight_cuts_off_is_destroyed_not_left_shrunken_in_the_mouth()
    {
        var (bed, d, corpse) = Trip(Animal.Bear, 0);
        d.GoToCorpse(0, corpse.gameObject);
        Assert.True(bed.Until(() => d.hasMeat));
        // hasMeat turns false when the eating starts, while the piece is still in the mouth and
        // shrinking. Half a second later it is below full size but not yet gone, which is the
        // moment the fight has to interrupt.
        Assert.True(bed.Until(() => !d.hasMeat, 30f));
        bed.Seconds(0.5f);
        var piece = d.meatIns!;
        Assert.True(piece.transform.localScale.X < 1f);
        bed.PlayerStandIn(d, d.dangerContainer!.position + new Vector3(0, 0, 3));
        d.AttackPlayer();
        // Checked with no frame in between, so the attack itself must destroy the piece and clear
        // the reference.
        Assert.True(piece.IsDestroyed);
        Assert.Null(d.meatIns);
    }
}

/// <summary>A corpse trip in the real scene: a zebra of the herd killed, and a prey hunter walking past it.</summary>
public class CorpseTripInSceneTests
{
    [Fact]
    public void A_prey_hunter_passing_a_killed_zebra_finds_it_bites_it_and_the_player_pays_its_meat_power()
    {
        var bed = PredatorBed.Unseen(Animal.Lion);
        bed.SetPower(500);
        // Picks a zebra that is still alive; its tag changes to ZebraCorpse only after it has been
        // killed and the time below has passed.
        var zebra = bed.Engine.FindObjectsOfType<PreySensor>().First(p => p.corpseTag == "ZebraCorpse" && p.CompareTag(PreySensor.LiveTag));
        zebra.MakePreyDeadd(bed.Player.transform);
        bed.Seconds(1.5f);
        Assert.True(zebra.CompareTag("ZebraCorpse"));
        var at = zebra.transform.position;
        var d = bed.SpawnHunter(0);
        bed.Frames(1);
        var point = bed.Engine.CreateObject("PastTheCorpse").transform;
        // The only patrol point lies 12 m to one side of the corpse and the hunter starts 16 m to
        // the other, so its ordinary walk leads past the body. The index goes back to 0 because
        // the new list has a single entry.
        point.position = at + new Vector3(-12f, 0, 0);
        d.points = new List<Transform> { point };
        d.pointIndex = 0;
        d.agent!.Warp(at + new Vector3(16f, 0, 0));
        Assert.True(bed.Until(() => d.hasMeat, 20f));
        Assert.Equal(2, zebra.numberOfRemainMeat);
        // The price is read from the zebra itself, as its meat power comes from the scene and not
        // from this class.
        Assert.Equal(500 - zebra.meatPower, bed.Power);
    }
}
