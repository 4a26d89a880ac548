/*
 * Exercises the lake through a WildBed that holds the bear, the fish and, on request, a grown
 * child. Fish are pinned inside or outside a catcher's reach, frames are stepped, and the fill
 * amount, tags and counts are read. The manager's count and the fish objects are separate: a catch
 * through FishRemover lowers only the count, while a refill raises it and adds copies. The last
 * tests cover the splash pool and the allocations of a running lake.
 */
using Thornvey.Creatures.Family;
using Thornvey.Creatures.Wild;
using Thornvey.Player;

namespace Thornvey.Tests.Creatures.Wild;

/// <summary>The lake: its refills, the bear's circle, a fishing child's catch and the splash pool.</summary>
public class FishTests
{
    public static TheoryData<int, int> Refills => new() { { 5, 4 }, { 4, 7 }, { 1, 7 } };

    /// <summary>A catch that leaves 4 fish changes nothing; at 3 or fewer the lake is back to 7 five seconds later.</summary>
    [Theory]
    [MemberData(nameof(Refills))]
    public void A_catch_refills_the_lake_five_seconds_later_when_three_or_fewer_are_left(int before, int after)
    {
        var bed = new WildBed();
        var m = bed.Fishes;
        // Parks the bear far off on x, so that no refill zone is skipped for being near it.
        bed.PutBear(new Vector3(200, 0, 0));
        m.currentNumberOfFishes = before;
        m.FishRemover();
        bed.Seconds(4.9f);
        Assert.Equal(before - 1, m.currentNumberOfFishes);
        bed.Seconds(0.2f);
        Assert.Equal(after, m.currentNumberOfFishes);
        // Starting from 5, a catch leaves 4 and makes 0; from 4 it leaves 3 and makes 4; from 1 it
        // leaves 0 and makes 7. The copies join the seven fish already there, as FishRemover takes
        // no object away.
        int made = Math.Max(0, after - (before - 1));
        Assert.Equal(7 + made, bed.LakeFish.Count);
        Assert.All(bed.LakeFish, f => Assert.Equal("Fish", f.gameObject.tag));
    }

    [Fact]
    public void Two_catches_within_five_seconds_refill_once()
    {
        var bed = new WildBed();
        var m = bed.Fishes;
        bed.PutBear(new Vector3(200, 0, 0));
        m.currentNumberOfFishes = 4;
        m.FishRemover();
        bed.Seconds(2f);
        // The count drops to 2 while the first catch's refill is pending, so that refill makes 7 -
        // 2 = 5 fish, not 4.
        m.FishRemover();
        bed.Seconds(3.2f);
        Assert.Equal(7, m.currentNumberOfFishes);
        // Passes the point five seconds after the second catch; a refill of its own would show as
        // more than twelve fish.
        bed.Seconds(2f);
        Assert.Equal(7, m.currentNumberOfFishes);
        Assert.Equal(7 + 5, bed.LakeFish.Count);
    }

    [Fact]
    public void A_zone_near_the_bear_on_x_is_skipped_even_far_away_on_z_but_the_next_is_used_anyway()
    {
        var bed = new WildBed();
        var m = bed.Fishes;
        var zones = m.zones;
        // Zone 0 within 10 of the bear on x, 100 away on z; zone 1 within 10 too.
        bed.PutBear(new Vector3(zones[0].position.X + 3f, 0, zones[0].position.Z + 100f));
        // The bear is at +3 from zone 0 and this zone at -4, so they are 7 apart on x. A second
        // check would skip it too.
        zones[1].position = new Vector3(zones[0].position.X - 4f, zones[1].position.Y, zones[1].position.Z);
        m.currentNumberOfFishes = 6;
        m.zoneIndex = 0;
        m.CheckNumberOfFishes();
        Assert.Equal(6, m.currentNumberOfFishes); // 6 > 3: nothing
        m.currentNumberOfFishes = 3;
        var made = new List<Vector3>();
        int before = bed.LakeFish.Count;
        m.CheckNumberOfFishes();
        var copies = bed.LakeFish.Skip(before).Select(f => f.transform.position).ToList();
        // From 3 up to 7 makes four copies, all within the call, with no frame stepped.
        Assert.Equal(4, copies.Count);
        // Zone 0 is skipped and zone 1 used without being tested again; the next copy takes zone
        // 2, so the index moves on with each fish.
        Assert.Equal(zones[1].position, copies[0]);
        Assert.Equal(zones[2].position, copies[1]);
    }

    [Fact]
    public void The_fish_template_stands_outside_the_fish_area()
    {
        var bed = new WildBed();
        // The template must not be a child of the fish area, where it could be taken for one of
        // the lake's seven.
        Assert.False(bed.Fishes.fishForIns.transform.IsChildOf(bed.Fishes.transform));
        Assert.Equal(7, bed.Fishes.currentNumberOfFishes);
        Assert.Equal(7, bed.LakeFish.Count);
    }

    [Theory]
    [InlineData(1, 1.0f)]
    [InlineData(2, 0.5f)]
    public void The_bears_circle_fills_in_about_a_second_per_fish_in_reach(int fish, float seconds)
    {
        var bed = new WildBed();
        var catcher = bed.Engine.FindObjectOfType<FishCatcher>()!;
        var lakeFish = bed.LakeFish;
        bed.Game.Frames(2);
        for (int i = 0; i < fish; i++) WildBed.Pin(lakeFish[i], catcher.transform.position + new Vector3(0.1f + 0.3f * i, 0, 0.1f));
        // At 80 percent of the expected time the circle should stand near 0.8, with one fish or
        // with two, since the rate grows with the number in reach.
        bed.Seconds(seconds * 0.8f);
        Assert.True(bed.Bear.isFishing, $"not fishing, fill {catcher.fillingAmount}");
        Assert.InRange(catcher.fillingAmount, 0.7f, 0.9f);

        // A fish leaving before the swipe resets the circle; the last one leaving lets the bear drink again.
        for (int i = 0; i < fish; i++) WildBed.Pin(lakeFish[i], new Vector3(300, 0, 0));
        bed.Seconds(0.1f);
        Assert.Equal(0f, catcher.fillingAmount);
        Assert.False(bed.Bear.isFishing);

        // Staying in reach, the full circle swipes (and starts again).
        for (int i = 0; i < fish; i++) WildBed.Pin(lakeFish[i], catcher.transform.position + new Vector3(0.1f + 0.3f * i, 0, 0.1f));
        // The circle fills at 1.0 of the time, swipes and restarts, so at 1.1 it holds only about
        // 0.1. Without a swipe it would be far above 0.4.
        bed.Seconds(seconds * 1.1f);
        Assert.True(catcher.fillingAmount < 0.4f, $"no swipe: {catcher.fillingAmount}");
    }

    [Fact]
    public void A_fish_a_child_claimed_neither_fills_nor_resets_the_bears_circle()
    {
        var bed = new WildBed();
        var catcher = bed.Engine.FindObjectOfType<FishCatcher>()!;
        bed.Game.Frames(2);
        var claimed = bed.LakeFish[0];
        // Removing the Fish tag is what marks a fish as claimed, so the bear's catcher must ignore
        // it even in reach.
        claimed.gameObject.tag = "Untagged";
        WildBed.Pin(claimed, catcher.transform.position + new Vector3(0.1f, 0, 0.1f));
        bed.Seconds(0.5f);
        Assert.Equal(0f, catcher.fillingAmount);
        Assert.False(bed.Bear.isFishing);
    }

    /// <summary>A fishing child catches in about 4 s at 0.25 a second, twice as fast with a second fish in its trigger.</summary>
    [Theory]
    [InlineData(1, 4.0f)]
    [InlineData(2, 2.0f)]
    public void A_fishing_childs_catch_fills_at_a_quarter_a_second_per_fish(int fish, float seconds)
    {
        var bed = new WildBed(grown: 1);
        // Only the child without a parent is wanted; Single also fails the test if there is more
        // than one.
        var c = (GrownChildControllerBear)bed.Engine.FindObjectsOfType<GrownChildControllerBear>().Single(x => x.transform.Parent is null);
        bed.Game.Frames(2);
        // Stops the child's own routines so that they do not move it or choose another target
        // while the catch is timed.
        c.StopAllCoroutines();
        c.babyType = 1;
        c.numberOfHunted = 0;
        c.SetPreyTarget();
        c.agent.Warp(new Vector3(70, 0, -50));
        // With no speed the child stays put, and the fish pinned around its catcher remain in the
        // trigger.
        c.agent.speed = 0f;
        bed.Game.Frames(2);
        var catcher = c.fishCatcherObject.GetComponent<FishCatcherGchild>()!;
        var lake = bed.LakeFish;
        for (int i = 0; i < fish; i++) WildBed.Pin(lake[i], catcher.transform.position + new Vector3(0.1f + 0.2f * i, 0, 0.1f));
        float t = 0f;
        // The eight-second limit is twice the slowest expected catch; a catch that never comes
        // ends in a failed assertion, not an endless loop.
        while (!c.hasMeat && t < 8f) { bed.Game.Frames(1); t += 1f / 60f; }
        Assert.True(c.hasMeat);
        Assert.InRange(t, seconds - 0.15f, seconds + 0.15f);
        // Whichever pinned fish became the target must have lost its tag; Single throws if the
        // target is none of them.
        var claimed = lake.Take(fish).Single(f => f.transform == c.targetFish);
        Assert.Equal("Untagged", claimed.gameObject.tag);
        Assert.Null(catcher.currentTarget);
    }

    /// <summary>
    /// The full speed is 7. At distance 3, inside 4.5, it falls to 7 * 0.7 = 4.9; at 6 it is
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData(3f, 4.9f)]
    [InlineData(6f, 7f)]
    public void A_child_runs_at_seventy_percent_once_within_four_and_a_half_of_its_fish(float distance, float speed)
    {
        var bed = new WildBed(grown: 1);
        var c = bed.Engine.FindObjectsOfType<GrownChildControllerBear>().Single(x => x.transform.Parent is null);
        c.StopAllCoroutines();
        c.agent.Warp(new Vector3(70, 0, -50));
        var fish = bed.LakeFish[0];
        WildBed.Pin(fish, c.transform.position + new Vector3(0, 0, distance));
        c.SetTargetFish(fish.transform);
        c.RunTowardFish();
        bed.Game.Frames(1);
        Assert.Equal(speed, c.agent.speed, 3);
        Assert.True(c.isFishing);
        Assert.True(c.running);
    }

    [Fact]
    public void The_splash_pool_plays_its_splashes_in_turn_on_the_water_and_wraps()
    {
        var bed = new WildBed();
        var pool = bed.Engine.FindObjectOfType<WaterSplashManager>()!;
        var spot = bed.Engine.CreateObject("Spot");
        spot.transform.position = new Vector3(3, 7, -2);
        Assert.Equal(pool.waterSplashes.Count, pool.total);
        // One call for each splash brings the index back to 0, so the extra call below plays
        // splash 0 a second time.
        for (int i = 0; i < pool.total; i++) pool.EnableWaterSplash(spot.transform);
        Assert.Equal(0, pool.index);
        pool.EnableWaterSplash(spot.transform);
        Assert.Equal(1, pool.index);
        Assert.Equal(2, pool.waterSplashes[0].PlayCount);
        // Only x and z come from the spot; its height of 7 is replaced by the pool's water level.
        Assert.Equal(new Vector3(3, pool.waterLevel, -2), pool.waterSplashes[0].transform.position);
    }

    /// <summary>Fish swimming, bees flying their loops and a grown child on its way to the lake: nothing allocated a frame.</summary>
    [Fact]
    public void The_lake_the_bees_and_a_walking_grown_child_allocate_nothing_per_frame()
    {
        var bed = new WildBed(grown: 1);
        // Lets start-up work and first-time allocations pass before anything is measured.
        bed.Seconds(3.5f);
        long best = long.MaxValue;
        for (int round = 0; round < 3; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            bed.Game.Frames(60);
            // Keeps the lowest of three rounds: a stray allocation spoils one round, while a real
            // one per frame shows in them all.
            best = Math.Min(best, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, best);
    }
}
