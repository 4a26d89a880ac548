/*
 * Runs the bear's scene in a simulated engine and checks two linked behaviours: swarms of bees
 * that rest, chase the bear and let it go, and hives that the bear empties for a bonus. Each test
 * builds its own WildBed, forces a situation by writing fields or moving transforms, lets time
 * pass with Seconds or Game.Frames, then reads the state back. The order matters, since contacts
 * and timers take effect only while frames run. Swarm fetches the bees below a hive, and
 * HiveAtTheBear brings a hive to the bear with its bees switched off, so the eating tests run
 * without stings.
 */
using Thornvey.Creatures.Wild;
using Thornvey.Player;
using Thornvey.Scenes.Creatures;
using Thornvey.Tests.Level;

namespace Thornvey.Tests.Creatures.Wild;

/// <summary>The bees' flight and chase, and the bear eating a hive for its bonus.</summary>
public class BeesAndHiveTests
{
    private static BeesManager Swarm(WildBed bed, int hive = 0) => bed.Hives[hive].GetComponentInChildren<BeesManager>()!;

    [Fact]
    public void A_bee_rests_two_seconds_at_each_point_of_its_loop()
    {
        var bed = new WildBed();
        var bee = Swarm(bed).beeControllers[0];
        bee.isEating = false;
        bee.delta = bee.eatingTime;
        var point = bee.points[bee.pointIndex];
        // Taken before any frame runs, because arriving moves pointIndex on as the rest begins.
        // The remainder wraps the loop: with four points, index 3 is followed by 0.
        int next = (bee.pointIndex + 1) % bee.points.Count;
        bee.transform.position = point.position + new Vector3(0.5f, 0, 0);
        bed.Game.Frames(2);
        Assert.True(bee.isEating);
        Assert.Equal(next, bee.pointIndex);
        Assert.True(bee.animator!.GetBool(BeeController.IsEatingParameter));
        var rested = bee.transform.position;
        // The two checks bracket the rest: after 1.85 s the bee must still be resting, and 0.3 s
        // later, at about 2.15 s, it must have left.
        bed.Seconds(1.85f);
        Assert.True(bee.isEating);
        Assert.Equal(rested, bee.transform.position);
        bed.Seconds(0.3f);
        Assert.False(bee.isEating);
        Assert.False(bee.animator!.GetBool(BeeController.IsEatingParameter));
    }

    [Fact]
    public void A_swarm_starts_and_lets_go_once_however_often_it_is_told()
    {
        var bed = new WildBed();
        var swarm = Swarm(bed);
        var resting = swarm.beeControllers[1];
        // One bee is put to rest by hand, so the last checks can show that a chase leaves isEating
        // as it found it.
        resting.isEating = true;
        swarm.AttackPlayer();
        swarm.AttackPlayer();
        Assert.True(swarm.theyAreAttacking);
        Assert.True(swarm.playerArrow!.activeSelf);
        Assert.All(swarm.beeControllers, b => Assert.True(b.isAttacking));
        swarm.LetPlayerGo();
        swarm.LetPlayerGo();
        Assert.False(swarm.playerArrow.activeSelf);
        Assert.All(swarm.beeControllers, b => Assert.False(b.isAttacking));
        // Its rest goes on after the chase.
        Assert.True(resting.isEating);
        // The other hive's swarm was never told to attack, so this shows that the chase flag
        // belongs to one swarm.
        Assert.False(Swarm(bed, 1).theyAreAttacking);
    }

    [Fact]
    public void A_bee_near_the_bear_stings_one_point_at_a_time()
    {
        var bed = new WildBed();
        var bear = bed.Bear;
        var swarm = Swarm(bed);
        // With one bee left active, the health lost below can only come from a single stinger.
        foreach (var b in swarm.beeControllers.Skip(1)) b.gameObject.SetActive(false);
        var bee = swarm.beeControllers[0];
        bee.transform.position = bear.transform.position + new Vector3(0, 1.5f, 2.5f);
        float before = bear.healthAmount;
        swarm.AttackPlayer();
        bed.Seconds(0.2f);
        Assert.True(bee.beeIsNearBear);
        bed.Seconds(0.6f);
        // Health is kept as a fraction, so one point costs 1 / maxHealth; with a maxHealth of 50
        // that would be 0.02. Just one sting may land in the 0.8 s run so far.
        Assert.Equal(before - 1f / bear.maxHealth, bear.healthAmount, 4);
        Assert.Equal(0, bee.stopFactor);
    }

    [Fact]
    public void The_waterfall_and_the_bears_death_wash_the_bees_off()
    {
        var bed = new WildBed();
        var honey = bed.Engine.FindObjectOfType<HoneyDetector>()!;
        var waterfall = bed.Engine.FindByName("Waterfall")!;
        var first = Swarm(bed, 0);
        var second = Swarm(bed, 1);
        first.AttackPlayer();
        // The waterfall is brought to the honey detector instead of walking the bear there; the
        // frames that follow let the contact register.
        waterfall.transform.position = honey.transform.position;
        bed.Game.Frames(3);
        Assert.False(first.theyAreAttacking);
        Assert.False(second.theyAreAttacking);

        // The waterfall goes far below the level, and frames pass before the next attack, so that
        // it cannot be what ends the second chase.
        waterfall.transform.position = new Vector3(0, -100, 0);
        bed.Game.Frames(3);
        second.AttackPlayer();
        bed.Game.Frames(1);
        Assert.True(second.theyAreAttacking);
        // Only the running flag is cleared here; the bear's health is not touched.
        bed.Game.Manager.gameIsRunning = false;
        bed.Game.Frames(3);
        Assert.False(second.theyAreAttacking);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_chasing_swarm_shows_the_stung_bear_the_way_to_the_waterfall_and_hides_it_when_it_lets_go(int hive)
    {
        var bed = new WildBed();
        var swarm = Swarm(bed, hive);
        var waterfall = bed.Engine.FindByName("Waterfall")!.transform.position;
        swarm.AttackPlayer();
        bed.Game.Frames(2);
        // An arrow beside the bear, drawn, pointing at the waterfall wherever the bear stands, and the line that says why.
        var arrow = bed.Engine.FindObjectsOfType<PointingArrow>().SingleOrDefault(a => a.target?.position == waterfall);
        Assert.NotNull(arrow);
        Assert.True(arrow.gameObject.activeInHierarchy);
        Assert.Contains(arrow.GetComponentsInChildren<Renderer>(), r => r.isActiveAndEnabled);
        var bear = bed.Bear.transform.position;
        // Both heights are zeroed, so the arrow may float at any height as long as it is within
        // half a metre over the ground.
        Assert.InRange(Vector3.Distance(arrow.transform.position with { Y = 0 }, bear with { Y = 0 }), 0f, 0.5f);
        var way = Vector3.Normalize((waterfall - bear) with { Y = 0 });
        // The dot product is the cosine of the angle between the two directions, so 0.99 allows
        // about 8 degrees. The flattened forward is not normalised again, so a strongly tilted
        // arrow fails too. The upper bound leaves room for rounding.
        Assert.InRange(Vector3.Dot(arrow.transform.forward with { Y = 0 }, way), 0.99f, 1.01f);
        Assert.Contains(bed.Engine.FindObjectsOfType<Text>(), t => t.isActiveAndEnabled && t.text.Contains("waterfall"));
        // One arrow at a time: the lead arrow and the mate's wait while the bees chase.
        var drawn = bed.Engine.FindObjectsOfType<PointingArrow>().Where(p => p.GetComponentsInChildren<Renderer>().Any(r => r.isActiveAndEnabled)).ToList();
        Assert.Same(arrow, Assert.Single(drawn));

        swarm.LetPlayerGo();
        bed.Game.Frames(1);
        Assert.False(arrow.gameObject.activeInHierarchy);
        Assert.DoesNotContain(bed.Engine.FindObjectsOfType<Text>(), t => t.isActiveAndEnabled && t.text.Contains("waterfall"));
    }

    /// <summary>Where the chased bear stands (metres from the hive), whether the hive is empty, whether it carries meat; told to eat?</summary>
    public static TheoryData<float, bool, bool, bool> ChasedAt() => new()
    {
        { 3f, false, false, true },
        { BearWild.AtHiveRadius - 1f, false, false, true },
        { BearWild.AtHiveRadius + 1f, false, false, false },
        { 3f, true, false, false },
        { 3f, false, true, false },
    };

    /// <summary>
    /// The rows stand a metre either side of AtHiveRadius, then stay at 3 m and break one condition
    /// at a time: no honey left, or meat already carried. Eating needs all three to hold.
    /// </summary>
    [Theory]
    [MemberData(nameof(ChasedAt))]
    public void A_chased_bear_by_a_hive_with_honey_is_told_to_eat_it_and_elsewhere_to_run_to_the_waterfall(float metres, bool empty, bool meat, bool eat)
    {
        var bed = new WildBed();
        var hive = bed.Hives[0];
        var swarm = hive.GetComponentInChildren<BeesManager>()!;
        var waterfall = bed.Engine.FindByName("Waterfall")!.transform;
        if (empty) hive.health = -0.01f;
        bed.Sensor.hasMeat = meat;
        var at = hive.transform.position + new Vector3(metres, 0, 0);
        // The bear keeps its own height, so metres is a distance along the ground even if the hive
        // hangs higher.
        bed.PutBear(at with { Y = bed.Bear.transform.position.Y });
        swarm.AttackPlayer();
        bed.Game.Frames(2);

        var arrow = swarm.playerArrow!.GetComponentInChildren<PointingArrow>()!;
        Assert.Same(eat ? hive.transform : waterfall, arrow.target);
        var lines = bed.Engine.FindObjectsOfType<Text>().Where(t => t.isActiveAndEnabled && t.text.StartsWith("Bees!")).Select(t => t.text).ToList();
        // Assert.Single also fails if both lines, or neither, are on screen.
        Assert.Equal(eat ? BearWild.EatWords : BearWild.EscapeWords, Assert.Single(lines));
    }

    /// <summary>The hive at the bear's honey trigger: 1.4 s to stand up, 10 s of eating, then its bonus.</summary>
    private static HiveManager HiveAtTheBear(WildBed bed, int index)
    {
        var hive = bed.Hives[index];
        var honey = bed.Engine.FindObjectOfType<HoneyDetector>()!;
        hive.transform.position = honey.transform.position + new Vector3(0.1f, 0.5f, 0.1f);
        // Active bees could sting or chase the bear and disturb the timings being measured.
        foreach (var bee in hive.GetComponentInChildren<BeesManager>()!.beeControllers) bee.gameObject.SetActive(false);
        return hive;
    }

    [Fact]
    public void The_bear_stands_up_at_a_hive_eats_it_in_ten_seconds_and_gets_its_first_bonus_and_the_milestone()
    {
        var bed = new WildBed();
        var bear = bed.Bear;
        var hive = HiveAtTheBear(bed, 0);
        int power = bed.Game.Power;
        float line = bed.Bar.lineAmountForThreeHead;
        bed.Seconds(0.3f);
        Assert.True(bear.isFishing);
        Assert.False(bear.IsStanding);
        bed.Seconds(1.25f);
        Assert.True(bear.IsStanding);
        Assert.True(hive.scalingDown);
        // This makes 11.05 s in all. Eating began at about 1.4 s, so some 9.65 of its 10 s are
        // done and roughly 0.035 of the health is left, inside the range checked below.
        bed.Seconds(9.5f);
        Assert.Equal("Honey", hive.gameObject.tag);
        Assert.InRange(hive.health, 0f, 0.1f);
        bed.Seconds(1f);
        Assert.True(hive.IsEmpty);
        Assert.Equal("Untagged", hive.gameObject.tag);
        Assert.False(bear.IsStanding);
        // Untagged at once: only emptying can let the bear drink again.
        Assert.False(bear.isFishing);
        Assert.False(hive.hugePreyHealthCanvas!.activeSelf);
        Assert.True(hive.moreBonusRewardPanel!.activeSelf);
        bed.Seconds(1f);
        Assert.Equal(power + hive.powerBonus, bed.Game.Power);
        Assert.Equal(25, hive.powerBonus);
        // The key is the hive's name plus a suffix, and it records that the first bonus has been
        // paid.
        Assert.Equal(1, bed.Game.Prefs.GetInt(hive.hugePreyname + "BigBonusBear"));
        Assert.True(bed.Bar.secondHugePreyIsKilledBear);
        Assert.Equal(line + 0.16f, bed.Bar.lineAmountForThreeHead, 3);
        bed.Seconds(3f);
        Assert.False(hive.moreBonusRewardPanel.activeSelf);
    }

    [Fact]
    public void The_second_hives_first_emptying_pays_its_bonus_but_does_not_move_the_milestone_line_again()
    {
        var bed = new WildBed();
        var bar = bed.Bar;
        float line = bar.lineAmountForThreeHead;
        int power = bed.Game.Power;
        foreach (var hive in bed.Hives)
        {
            // So little is left that a single reduction empties the hive, with no need for the
            // bear or the ten seconds.
            hive.health = 0.001f;
            hive.ReduceHiveHealth(1f);
        }
        bed.Seconds(2f);
        // Two hives were emptied but the line rises once; a second move would make it 0.32.
        Assert.Equal(line + 0.16f, bar.lineAmountForThreeHead, 3);
        // Two first bonuses of 25 each.
        Assert.Equal(power + 50, bed.Game.Power);
        Assert.All(bed.Engine.FindObjectsOfType<HiveManager>(includeInactive: true),
            h => Assert.Equal(1, bed.Game.Prefs.GetInt(h.hugePreyname + "BigBonusBear")));
        Assert.NotEqual(bed.Hives[0].hugePreyname, bed.Engine.FindObjectsOfType<HiveManager>(includeInactive: true)[1].hugePreyname);
    }

    [Fact]
    public void A_hive_emptied_again_in_a_later_load_pays_its_normal_bonus()
    {
        // The key is set through the constructor, so this hive counts as already emptied once.
        var bed = new WildBed(p => p.SetInt("HiveEastBigBonusBear", 1));
        var hive = bed.Hives.Single(h => h.hugePreyname == "HiveEast");
        int power = bed.Game.Power;
        hive.health = 0.001f;
        hive.ReduceHiveHealth(1f);
        bed.Seconds(1f);
        Assert.Equal(power + hive.hugePreyNormalBonus, bed.Game.Power);
        Assert.Equal(10, hive.hugePreyNormalBonus);
        Assert.False(bed.Bar.secondHugePreyIsKilledBear);
    }

    [Fact]
    public void A_bear_carrying_meat_neither_fishes_nor_eats_honey()
    {
        var bed = new WildBed();
        var bear = bed.Bear;
        // Set before the hive arrives, so the bear never meets honey with its mouth free.
        bed.Sensor.hasMeat = true;
        var hive = HiveAtTheBear(bed, 1);
        // Longer than the 1.4 s it takes to stand up, so a bear that did start would be caught
        // standing.
        bed.Seconds(2f);
        Assert.False(bear.isFishing);
        Assert.False(bear.IsStanding);
        Assert.Equal(1f, hive.health);
    }
}
