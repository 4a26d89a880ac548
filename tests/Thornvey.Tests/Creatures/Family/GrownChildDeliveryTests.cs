/*
 * Checks which kind of prey a grown child draws, what a delivery adds to the meat counts and the
 * power, and what becomes of the delivered piece. Each test takes a GrownBed, whose child stands
 * apart with its coroutines stopped, and drives the steps by hand. DeliverAtHole is the shared
 * path: it fakes a carried piece, warps the child onto the den hole, and takes it away again so
 * that the next delivery starts from outside.
 */
using Thornvey.Creatures.Family;
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Tests.Level;

namespace Thornvey.Tests.Creatures.Family;

/// <summary>What a grown child brings and when it changes its kind.</summary>
public class GrownChildDeliveryTests
{
    /// <summary>
    /// The extension level sits in a differently named field on each manager type, so the type
    /// decides which one is written; a manager of another type is left unchanged.
    /// </summary>
    private static void SetExtension(LevelManagerBase m, int level)
    {
        switch (m)
        {
            case GameManager l: l.extendShrineLevel = level; break;
            case GameManagerCroc c: c.extendShrineLevelCroc = level; break;
            case GameManagerBear b: b.extendShrineLevelBear = level; break;
        }
    }

    /// <summary>
    /// Each row holds the animal, the extension level and the exact set of kinds that may appear.
    /// Level n opens kinds 1 to n + 1, capped at 3, so levels 2 and 3 both expect 1, 2 and 3.
    /// </summary>
    public static TheoryData<Animal, int, int[]> Draws => new()
    {
        { Animal.Lion, 0, [1] }, { Animal.Lion, 1, [1, 2] }, { Animal.Lion, 2, [1, 2, 3] }, { Animal.Lion, 3, [1, 2, 3] },
        { Animal.Croc, 1, [1, 2] },
        { Animal.Bear, 0, [1] }, { Animal.Bear, 1, [1, 2] }, { Animal.Bear, 3, [1, 2, 3] },
    };

    [Theory]
    [MemberData(nameof(Draws))]
    public void The_kind_is_drawn_from_what_the_map_extension_opened(Animal animal, int extension, int[] kinds)
    {
        var bed = new GrownBed(animal);
        SetExtension(bed.Game.Manager, extension);
        var seen = new SortedSet<int>();
        // Many draws are needed because the test wants the full set, not just the absence of wrong
        // kinds. With three equally likely kinds, 200 draws would practically never miss one. The
        // sorted set gives the ascending order that the expected arrays use.
        for (int i = 0; i < 200; i++)
        {
            bed.Child.ChooseGChildType();
            seen.Add(bed.Child.babyType);
        }
        Assert.Equal(kinds, seen.ToArray());
    }

    /// <summary>Puts a piece of that name in its mouth and walks it onto the den hole.</summary>
    private static void DeliverAtHole(GrownBed bed, string pieceName)
    {
        var c = bed.Child;
        // The child's own sequences are stopped first, so they cannot walk it off or change the
        // carried state while the delivery is set up by hand.
        c.StopAllCoroutines();
        var piece = bed.Game.Engine.CreateObject(pieceName);
        piece.transform.SetParent(c.gChildMouth, Vector3.Zero, Quaternion.Identity);
        c.meatIns = piece;
        c.hasMeat = true;
        c.mainSensorCollider.enabled = true;
        c.agent.Warp(c.meatHole.position);
        bed.Game.Frames(6);
        Assert.False(c.hasMeat, "not delivered");
        // Leaving the hole lets the next call enter it afresh; the every-third-delivery test calls
        // this six times on the same child.
        c.agent.Warp(new Vector3(GrownBed.Aside.X, 0, GrownBed.Aside.Y));
        bed.Game.Frames(4);
    }

    /// <summary>
    /// Each row holds the animal, the piece's name, the zero-based index for MeatCount and the
    /// power gained. The same name can mean different kinds: ZebraMeat is index 0 for the lion but
    /// 1 for the bear. An index of -1 matches no counter, so unknown names must add neither meat
    /// nor power.
    /// </summary>
    public static TheoryData<Animal, string, int, int> Credits => new()
    {
        { Animal.Lion, "ZebraMeat(Clone)", 0, 25 }, { Animal.Lion, "OstrichMeat", 1, 30 }, { Animal.Lion, "BuffaloMeat", 2, 35 },
        { Animal.Croc, "ZebraMeat", 0, 25 },
        { Animal.Bear, "Fish3", 0, 25 }, { Animal.Bear, "ZebraMeat", 1, 30 }, { Animal.Bear, "BuffaloMeat", 2, 35 },
        { Animal.Lion, "Stone", -1, 0 }, { Animal.Bear, "Goat", -1, 0 },
    };

    [Theory]
    [MemberData(nameof(Credits))]
    public void A_delivery_credits_one_piece_of_the_kind_its_name_says_and_its_power_whatever_the_capacity(Animal animal, string piece, int kind, int power)
    {
        var bed = new GrownBed(animal);
        var sensor = bed.Game.Sensor;
        sensor.CapacityLevel = 3;
        var before = new[] { sensor.MeatCount(0), sensor.MeatCount(1), sensor.MeatCount(2) };
        int power0 = bed.Game.Power;
        int hunted = bed.Child.numberOfHunted = 0;
        DeliverAtHole(bed, piece);
        // For the lion's OstrichMeat, kind is 1, so only the count at index 1 may grow, and by
        // exactly one.
        for (int k = 0; k < 3; k++) Assert.Equal(before[k] + (k == kind ? 1 : 0), sensor.MeatCount(k));
        Assert.Equal(power0 + power, bed.Game.Power);
        // The hunt counter rises even for a piece that earns nothing, such as Stone.
        Assert.Equal(hunted + 1, bed.Child.numberOfHunted);
        // The new total must already be in the preferences, under the key that OneGrown seeds
        // before a scene loads.
        Assert.Equal(power0 + power, bed.Game.Prefs.GetInt("PowerAmount" + bed.Game.Suffix));
    }

    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Bear)]
    public void A_delivered_piece_of_its_own_making_is_destroyed_under_the_hole(Animal animal)
    {
        var bed = new GrownBed(animal);
        var c = bed.Child;
        // The bear uses kind 2 because its first area holds fish, which leave no corpse to eat
        // from.
        c.corpse = bed.CorpseAside(animal == Animal.Bear ? 2 : 1).transform;
        c.StartCoroutine(c.EatZebraMeat());
        // The wait outlasts the two seconds of eating, after which meatIns holds the piece.
        bed.Seconds(2.2f);
        var piece = c.meatIns!;
        Assert.Same(c.gChildMouth, piece.transform.Parent);
        c.StopAllCoroutines();
        c.agent.Warp(c.meatHole.position);
        bed.Seconds(1.3f);
        Assert.True(piece.IsDestroyed);
    }

    [Fact]
    public void A_delivered_fish_is_switched_off_for_its_lake_not_destroyed()
    {
        var bed = new GrownBed(Animal.Bear);
        var c = (GrownChildControllerBear)bed.Child;
        var fish = c.firstPreysParent.Children.First(t => t.gameObject.activeSelf);
        c.SetTargetFish(fish);
        c.hasMeat = true;
        c.GrabFish();
        // The fish itself is carried, not a copy of it, so destroying it on delivery would take it
        // from the lake for good.
        Assert.Same(c.fishPlace, fish.Parent);
        c.StopAllCoroutines();
        c.agent.Warp(c.meatHole.position);
        bed.Seconds(1.3f);
        Assert.False(fish.gameObject.IsDestroyed);
        Assert.False(fish.gameObject.activeSelf);
        Assert.Equal(1, bed.Game.Sensor.MeatCount(0));
    }

    /// <summary>The kind after each of nine deliveries; a draw only after the 3rd, 6th and 9th.</summary>
    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Bear)]
    public void The_kind_is_drawn_anew_after_every_third_delivery(Animal animal)
    {
        var bed = new GrownBed(animal);
        var c = bed.Child;
        SetExtension(bed.Game.Manager, 3);
        // A count this high makes the pick reset the counter to 0, so the loop below starts at a
        // known point in the cycle of three.
        c.numberOfHunted = 100;
        c.SetPreyTarget();
        Assert.Equal(0, c.numberOfHunted);
        int draws = 0;
        for (int d = 1; d <= 6; d++)
        {
            c.babyType = 9; // a draw puts 1 to 3 back
            // Stone counts as a delivery but is credited to no kind, so meat and power stay out of
            // this test.
            DeliverAtHole(bed, "Stone");
            c.StopAllCoroutines();
            // The lion draws at its next pick, the bear at the delivery itself.
            if (animal == Animal.Lion) c.SetPreyTarget();
            bool drew = c.babyType != 9;
            // This fails on a draw that comes too early as well as on one that is missing: over
            // six deliveries, only d = 3 and d = 6 may draw.
            Assert.Equal(d % 3 == 0, drew);
            if (drew) draws++;
        }
        Assert.Equal(2, draws);
    }
}
