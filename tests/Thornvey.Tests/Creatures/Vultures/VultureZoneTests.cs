using Thornvey.Creatures.Prey;
using Thornvey.Tests.Level;

namespace Thornvey.Tests.Creatures.Vultures;

/// <summary>The vulture manager refilling empty zones while the player is away.</summary>
public class VultureZoneTests
{
    private const float Quick = 1f, Long = 4f;

    private static VultureBed EmptyZones(params int[] zones)
    {
        var bed = new VultureBed(Animal.Lion);
        var m = bed.Manager;
        (m.quickTimer, m.longTimer, m.timeRemaining) = (Quick, Long, Long);
        foreach (int z in zones)
        {
            var v = bed.Vulture(z);
            VultureBed.SensorOf(v).DangerTakesDamage(bed.Attacker(v.transform.position), 1000f);
        }
        return bed;
    }

    private static int Live(VultureBed bed, int zone)
        => bed.Engine.FindObjectsOfType<VultureController>()
            .Count(v => v.gameObject.activeInHierarchy && !VultureBed.SensorOf(v).isDead && v.firstPlace == bed.Manager.zones[zone]);

    [Fact]
    public void A_dead_vultures_zone_gets_a_fresh_vulture_on_its_perch_while_the_player_is_away()
    {
        var bed = EmptyZones(1);
        Assert.True(bed.Manager.secondZoneIsEmpty);
        Assert.Equal(0, Live(bed, 1));
        bed.For(Long + 0.2f);

        Assert.False(bed.Manager.secondZoneIsEmpty);
        var copy = bed.Manager.vultureIns!.GetComponent<VultureController>()!;
        Assert.True(copy.gameObject.activeInHierarchy);
        Assert.Equal(bed.Manager.zones[1].position, copy.transform.position);
        Assert.Same(bed.Manager.zones[1], copy.firstPlace);
        Assert.True(copy.secondVulture);
        Assert.Equal(VultureSensorBase.LiveTag, VultureBed.SensorOf(copy).tag);
        Assert.True(copy.huntingCollider!.enabled);
        Assert.Equal(1, Live(bed, 1));
        Assert.Equal(1, Live(bed, 0));
        Assert.Empty(bed.Errors);
    }

    public static TheoryData<int[], int, int[]> Waits => new()
    {
        // empty zones, the zone the player stands at, zones still empty a long while later
        { new[] { 0 }, 0, new[] { 0 } },
        { new[] { 0, 2 }, 0, new[] { 0, 2 } }, // the first empty zone holds up the later ones
        { new[] { 2 }, 0, new int[0] },        // the player near a full zone stops nothing
        { new[] { 0, 2 }, -1, new[] { 2 } },   // player away: one zone per long period, the first first
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void Zones_refill_in_order_only_away_from_the_player_and_one_per_long_period(int[] empty, int playerAt, int[] stillEmpty)
    {
        var bed = EmptyZones(empty);
        if (playerAt >= 0) bed.Player.position = bed.Manager.zones[playerAt].position + new Vector3(5, -4, 0);
        bed.For(Long + 0.5f * Long);
        bool[] flags = { bed.Manager.firstZoneIsEmpty, bed.Manager.secondZoneIsEmpty, bed.Manager.thirdZoneIsEmpty };
        for (int z = 0; z < 3; z++) Assert.Equal(stillEmpty.Contains(z), flags[z]);
        if (playerAt >= 0 && stillEmpty.Length > 0)
        {
            Assert.InRange(bed.Manager.timeRemaining, 0f, Quick);
            // The player walks off: the held-up zones fill, one long period apart.
            bed.Player.position = VultureBed.FarPlayer;
            bed.For(Quick + 0.1f);
            Assert.Equal(stillEmpty.Length - 1, new[] { bed.Manager.firstZoneIsEmpty, bed.Manager.thirdZoneIsEmpty }.Count(f => f));
        }
        bed.For(2 * Long);
        Assert.False(bed.Manager.firstZoneIsEmpty || bed.Manager.secondZoneIsEmpty || bed.Manager.thirdZoneIsEmpty);
    }
}
