/*
 * Stages fights between a predator and the player or the guardian ally, and checks how they start,
 * strike and end. Some tests call AttackPlayer or AttackDangerFighter directly with a plain
 * transform as the foe, so that distances are exact; others move the real player or spawn beside
 * the real ally and let the trigger colliders start the fight. The running coroutine count shows
 * whether a fight is on, and containerCollider is on during a player fight and off after it.
 * Frames must run between moving a foe and checking the outcome, because the fight looks at its
 * foe as it runs.
 */
using Thornvey.Creatures.Predators;
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Tests.Level;

namespace Thornvey.Tests.Creatures.Predators;

/// <summary>Predators fighting the player and the ally: the first sensor, the chase and the strike, the blow, giving up.</summary>
public class PredatorFightTests
{
    public static TheoryData<Animal> Animals => new() { Animal.Lion, Animal.Croc, Animal.Bear };

    /// <summary>A predator standing at a round spot facing +z, so distances along z come out exact.</summary>
    private static (PredatorBed bed, DangerControllerBase d, Transform player) Facing(Animal animal)
    {
        var bed = new PredatorBed(animal);
        var d = bed.Standing(bed.NearDen(20));
        bed.Frames(2);
        var c = d.dangerContainer!;
        var p = c.position;
        // Whole numbers keep the sums exact: a player 2 m ahead stands at z 12, and 12 - 10 is 2
        // with no rounding. With the raw position, the rows at exactly the reach could fall on
        // either side of it.
        c.position = new Vector3(MathF.Round(p.X), MathF.Round(p.Y), 10f);
        c.rotation = Quaternion.Identity;
        // Starts 30 m ahead, well beyond the 8 m at which a fight ends, until a test moves it.
        var player = bed.PlayerStandIn(d, c.position + new Vector3(0, 0, 30));
        return (bed, d, player);
    }

    /// <summary>
    /// The two numbers are the player's x and z offsets from a predator facing +z. The reach is 2 m
    /// and strict, so 1.9 strikes and 2 does not. An offset of (1.5, 0, 0) has a dot product of 0
    /// with the facing direction, which does not count as in front.
    /// </summary>
    public static TheoryData<Animal, string, float, float, bool> Strikes => new()
    {
        { Animal.Lion, "ahead within reach", 0f, 1.9f, true },
        { Animal.Lion, "ahead at exactly the reach", 0f, 2f, false },
        { Animal.Lion, "exactly beside (dot 0)", 1.5f, 0f, false },
        { Animal.Lion, "behind within reach", 0f, -1.5f, false },
        { Animal.Croc, "behind within reach", 0f, -1.5f, false },
        { Animal.Croc, "ahead within reach", 0f, 1.9f, true },
        { Animal.Bear, "behind within reach: it turns and strikes", 0f, -1.5f, true },
        { Animal.Bear, "ahead at exactly the reach", 0f, 2f, false },
    };

    [Theory]
    [MemberData(nameof(Strikes))]
    public void A_predator_strikes_only_in_front_and_strictly_within_its_reach(Animal animal, string where, float x, float z, bool strikes)
    {
        var (_, d, player) = Facing(animal);
        player.position = d.dangerContainer!.position + new Vector3(x, 0, z);
        // No frame runs before the checks, so they see what AttackPlayer does within the call
        // itself.
        d.AttackPlayer();
        Assert.True(d.isAttackingPlayer, where);
        Assert.Equal(strikes, d.attacking);
        // A strike stops the agent, while a predator that cannot strike yet keeps its running
        // speed.
        Assert.Equal(strikes ? 0f : d.runSpeed, d.agent!.speed);
        // The bear began facing +z, a dot product of -1 with the direction to the player. Anything
        // above that by more than the tolerance shows that the turn has begun; it need not be
        // complete.
        if (animal == Animal.Bear && z < 0) Assert.True(Vector3.Dot(d.dangerContainer.forward, new Vector3(0, 0, -1)) > -1f + 1e-4f);
    }

    [Theory]
    [InlineData(8f, false)]
    [InlineData(8.5f, true)]
    public void A_player_fight_goes_on_at_8_m_and_ends_beyond(float metres, bool ends)
    {
        var (bed, d, player) = Facing(Animal.Lion);
        player.position = d.dangerContainer!.position + new Vector3(0, 0, 3);
        d.AttackPlayer();
        // With the agent off the predator cannot close the gap, so the next frame measures the
        // distance set here.
        d.agent!.enabled = false;
        player.position = d.dangerContainer.position + new Vector3(0, 0, metres);
        bed.Frames(1);
        Assert.Equal(ends, d.RunningCoroutineCount == 0);
        Assert.Equal(!ends, d.containerCollider!.enabled);
    }

    [Theory]
    [InlineData("level stopped")]
    [InlineData("breeding")]
    public void A_player_fight_ends_when_the_level_stops_or_breeding_is_under_way(string why)
    {
        var (bed, d, player) = Facing(Animal.Croc);
        // At 3 m the distance cannot end the fight, which leaves the level's flag as the cause.
        player.position = d.dangerContainer!.position + new Vector3(0, 0, 3);
        d.AttackPlayer();
        bed.Frames(2);
        Assert.True(d.containerCollider!.enabled);
        if (why == "breeding") bed.Level.growingChild = true;
        else bed.Level.gameIsRunning = false;
        bed.Frames(1);
        Assert.Equal(0, d.RunningCoroutineCount);
        Assert.False(d.containerCollider.enabled);
        Assert.False(d.animator!.GetBool(DangerControllerBase.IsRunning));
    }

    [Theory]
    [MemberData(nameof(Animals))]
    public void The_players_attack_trigger_entering_the_first_sensor_drops_the_piece_and_starts_the_fight(Animal animal)
    {
        var bed = new PredatorBed(animal);
        var d = bed.Standing(bed.NearDen(20));
        bed.Frames(2);
        // Puts a piece in the mouth by hand, with the flag and the reference set to match, so that
        // the fight has something to drop.
        var piece = bed.Engine.Instantiate(d.meat!, d.dangerMouth);
        piece.SetActive(true);
        (d.hasMeat, d.meatIns) = (true, piece);
        // The real player is moved here, since its attack trigger has to enter the sensor; the
        // short run gives physics time to report it.
        bed.Player.transform.position = d.dangerContainer!.position + new Vector3(4.5f, 0, 0);
        bed.Seconds(0.1f);
        Assert.False(d.hasMeat);
        Assert.Null(piece.transform.Parent);
        Assert.True(d.isAttackingPlayer);
        Assert.True(d.animator!.GetBool(DangerControllerBase.IsRunning));
        Assert.True(d.containerCollider!.enabled);
    }

    [Theory]
    [MemberData(nameof(Animals))]
    public void The_predators_blow_costs_the_player_10_health_and_the_ally_02_a_family_predators_nothing(Animal animal)
    {
        var bed = new PredatorBed(animal);
        // The ally has to be active before it is struck, so the post opens first.
        bed.OpenPost();
        bed.Frames(2);
        var player = bed.Player;
        var d = bed.Standing(bed.NearDen(20));
        bed.Frames(1);
        float before = player.healthAmount;
        // This flag picks whom HitPlayer hurts: the player when true, the ally when false.
        d.isAttackingPlayer = true;
        d.HitPlayer();
        // Health is a fraction of the maximum, so a 10-point blow on a maximum of 100 would take
        // 0.1.
        Assert.Equal(before - 10f / player.maxHealth, player.healthAmount, 4);

        d.isAttackingPlayer = false;
        d.HitPlayer();
        Assert.Equal(0.8f, bed.Ally.healthAmount, 4);

        d.familyDanger = true;
        d.isAttackingPlayer = true;
        d.HitPlayer();
        // The expected value is the one after the first blow, which shows that the family
        // predator's blow took nothing more.
        Assert.Equal(before - 10f / player.maxHealth, player.healthAmount, 4);
    }

    [Fact]
    public void A_family_predators_fight_ends_in_a_den_raid()
    {
        var (bed, d, player) = Facing(Animal.Lion);
        // Set after Facing, because Standing clears the three role flags.
        d.familyDanger = true;
        player.position = d.dangerContainer!.position + new Vector3(0, 0, 3);
        d.AttackPlayer();
        bed.Frames(2);
        player.position = d.dangerContainer.position + new Vector3(0, 0, 20);
        bed.Frames(2);
        Assert.True(d.animator!.GetBool(DangerControllerBase.IsWalking));
        // The raid's coroutine has taken the place of the fight's; a predator with no role would
        // be left with none.
        Assert.Equal(1, d.RunningCoroutineCount);
    }

    [Theory]
    [InlineData("player")]
    [InlineData("ally")]
    public void A_prey_hunter_patrols_again_after_either_fight(string foe)
    {
        var bed = new PredatorBed(Animal.Bear);
        bed.OpenPost();
        bed.Frames(2);
        var d = bed.SpawnHunter(0);
        bed.Frames(2);
        // One transform serves as either foe; the ally branch also assigns it to dangerFighterT.
        var stand = bed.PlayerStandIn(d, d.dangerContainer!.position + new Vector3(0, 0, 3));
        if (foe == "ally")
        {
            d.dangerFighterT = stand;
            d.AttackDangerFighter();
        }
        else d.AttackPlayer();
        Assert.False(d.isTrackingPoints);
        stand.position += new Vector3(0, 0, 30);
        bed.Frames(2);
        Assert.True(d.isTrackingPoints);
        Assert.True(d.dangerFirstSensorCollider!.enabled);
    }

    [Fact]
    public void A_player_staying_inside_after_a_fight_is_not_fought_again_until_it_comes_in_anew()
    {
        var bed = new PredatorBed(Animal.Lion);
        var d = bed.Standing(bed.NearDen(20));
        bed.Frames(2);
        var player = bed.Player.transform;
        // Keeps the predator in place, so that the player's distance changes by the moves below
        // and not by a chase.
        d.agent!.enabled = false;
        player.position = d.dangerContainer!.position + new Vector3(5f, 0, 0);
        bed.Seconds(0.1f);
        Assert.Equal(1, d.RunningCoroutineCount);
        // Breeding ends the fight while the player is still inside the sensor. Once the flag is
        // cleared, a full second passes with no new entry and so no new fight.
        bed.Level.growingChild = true;
        bed.Frames(1);
        bed.Level.growingChild = false;
        bed.Seconds(1f);
        Assert.Equal(0, d.RunningCoroutineCount);

        // Leaving and returning each get their own run, because physics would not see an exit if
        // both moves came within one step.
        player.position = d.dangerContainer.position + new Vector3(30f, 0, 0);
        bed.Seconds(0.1f);
        player.position = d.dangerContainer.position + new Vector3(5f, 0, 0);
        bed.Seconds(0.1f);
        Assert.Equal(1, d.RunningCoroutineCount);
        Assert.True(d.isAttackingPlayer);
    }

    [Theory]
    [MemberData(nameof(Animals))]
    public void In_an_ally_fight_the_first_sensor_is_off_so_the_player_walks_through_and_it_comes_back_after(Animal animal)
    {
        var bed = new PredatorBed(animal);
        bed.OpenPost();
        bed.Frames(2);
        var ally = bed.Ally;
        // Close enough to the ally for the fight to start without a direct call.
        var d = bed.Standing(ally.transform.position + new Vector3(0, 0, 5f));
        bed.Seconds(0.1f);
        Assert.False(d.isAttackingPlayer);
        Assert.Equal(1, d.RunningCoroutineCount);
        Assert.False(d.dangerFirstSensorCollider!.enabled);

        // Well inside the 4.5 m at which the player's trigger starts a fight when the sensor is
        // on.
        bed.Player.transform.position = d.dangerContainer!.position + new Vector3(2f, 0, 0);
        bed.Seconds(0.1f);
        Assert.False(d.isAttackingPlayer);

        // The player goes far off before the ally dies; otherwise the sensor, once back on, could
        // meet it and start a fight that turns containerCollider on.
        bed.Player.transform.position = d.dangerContainer.position + new Vector3(40f, 0, 0);
        ally.DangerFighterDies();
        bed.Frames(2);
        Assert.True(d.dangerFirstSensorCollider.enabled);
        Assert.False(d.containerCollider!.enabled);
    }
}
