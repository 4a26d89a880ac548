using Thornvey.Player;

namespace Thornvey.Tests.Player.Fight;

/// <summary>The chain of blows at a predator that stays in reach, and the damage its animation events deal.</summary>
public class BlowChainTests
{
    /// <summary>
    /// Other animator states, such as those between blows, are filtered out against this list.
    /// </summary>
    private static readonly string[] BlowStates = { PlayerFight.AttackDangerTrigger, PlayerFight.HitTrigger,
        PlayerFight.AttackTribe1Trigger, PlayerFight.AttackTribe2Trigger };

    /// <summary>Runs frame by frame, noting each blow state the body animator enters.</summary>
    private static List<string> RunNotingBlows(FightBed bed, double seconds)
    {
        var states = new List<string>();
        int changes = bed.Animator.StateChanges;
        // Rounds to whole fixed steps: 1.4 s at 0.02 s a step gives 70 frames.
        for (int i = 0; i < (int)Math.Round(seconds / FightBed.Step); i++)
        {
            bed.Frames(1);
            // Watches the change counter, not the state's name, so entering the same state twice
            // in a row would count twice. A frame with several changes yields just the state it
            // ends in.
            if (bed.Animator.StateChanges == changes) continue;
            changes = bed.Animator.StateChanges;
            if (BlowStates.Contains(bed.Animator.CurrentStateName)) states.Add(bed.Animator.CurrentStateName);
        }
        return states;
    }

    [Theory]
    [InlineData(Beast.Lion, 0.5)]
    [InlineData(Beast.Croc, 0.8)]
    [InlineData(Beast.Bear, 0.5)]
    public void A_predator_in_reach_takes_alternating_blows_each_as_long_as_the_blow(Beast beast, double blow)
    {
        var bed = new FightBed(beast);
        var at = bed.Ahead(20);
        var reach = bed.StandInReach(at);
        var predator = bed.Creature("DangerSensor", at);

        // Leaves room for four blows and the hit of the fourth, but not for a fifth. With 0.5 s
        // blows the run lasts 2.0 s: the fourth starts a little after 1.5 s and a fifth would
        // start after 2.0 s.
        var states = RunNotingBlows(bed, 3 * blow + 0.5);

        // The trigger comes back on when the blow ends and reports the predator at the next step.
        Assert.Equal(4, reach.blows.Count);
        // The gap may exceed the blow by one step, because the trigger reports at the next step;
        // for the lion that is 0.5 to 0.521 s, with 0.001 s for rounding.
        for (int i = 1; i < reach.blows.Count; i++)
            Assert.InRange(reach.blows[i].time - reach.blows[i - 1].time, blow, blow + FightBed.Step + 1e-3);
        Assert.Equal(new[] { bed.Clip(1), bed.Clip(0), bed.Clip(1), bed.Clip(0) }, reach.blows.Select(b => b.clip));
        Assert.Equal(new[] { "AttackDanger", "Hit", "AttackDanger", "Hit" }, states);

        // Each blow's animation dealt it once, from the animal itself, with the animal's damage.
        Assert.Equal(4, predator.hits.Count);
        Assert.All(predator.hits, h =>
        {
            Assert.Equal("danger", h.how);
            Assert.Same(bed.Body, h.attacker);
            Assert.Equal(50f, h.damage);
            Assert.False(h.fighter);
        });
        // Pairs hits with blows by order: hit n must land after blow n began and no later than
        // that blow's length.
        Assert.All(predator.hits.Zip(reach.blows), p => Assert.InRange(p.First.time - p.Second.time, 0.0, blow));
    }

    [Theory]
    [InlineData(Beast.Lion, 0f, 5f, true)]
    [InlineData(Beast.Lion, 5f, 0f, false)] // exactly beside: dot product 0
    [InlineData(Beast.Lion, 0f, -5f, false)]
    [InlineData(Beast.Croc, 0f, 5f, true)]
    [InlineData(Beast.Croc, 5f, 0f, true)]
    [InlineData(Beast.Croc, 0f, -5f, true)]
    [InlineData(Beast.Bear, 0f, 5f, true)]
    [InlineData(Beast.Bear, -5f, 0f, false)]
    [InlineData(Beast.Bear, 0f, -5f, false)]
    public void The_lion_and_the_bear_strike_only_ahead_the_crocodile_on_any_side(Beast beast, float x, float z, bool strikes)
    {
        var bed = new FightBed(beast);
        // Without rotation, forward is +Z, so the x and z of the rows read directly as sideways
        // and ahead.
        bed.Body.rotation = Quaternion.Identity;
        // The trigger stands 40 ahead, well away from the predator at 5, so it starts no blow of
        // its own and the one below is the only one.
        var reach = bed.StandInReach(bed.Ahead(40));
        var predator = bed.Creature("DangerSensor", bed.Body.position + new Vector3(x, 0, z));

        reach.StartCoroutine(bed.BlowAt(predator.transform));

        // No frame has run since the coroutine started, so these checks see what it does before
        // its first wait: choose the target, switch the blow type from 0 to 1 and turn the
        // collider off.
        Assert.Equal(strikes, bed.Get<Transform?>("dangerTarget") == predator.transform);
        Assert.Equal(strikes ? 1 : 0, bed.Fighter.HitAnimationType);
        Assert.Equal(!strikes, reach.GetComponent<Collider>()!.enabled);
    }

    [Fact]
    public void A_predator_that_dies_stops_the_chain_and_a_late_hit_event_deals_nothing()
    {
        var bed = new FightBed(Beast.Lion);
        var at = bed.Ahead(20);
        var reach = bed.StandInReach(at);
        var predator = bed.Creature("DangerSensor", at);
        predator.diesAt = 2;

        bed.Run(2.0);

        Assert.Equal(2, reach.blows.Count);
        Assert.Equal("Dead", predator.name);
        Assert.True(reach.GetComponent<Collider>()!.enabled);
        Assert.Null(bed.Get<Transform?>("dangerTarget"));
        ((PlayerController)bed.Controller).HitDangerTarget();
        Assert.Equal(2, predator.hits.Count);
    }

    [Fact]
    public void The_bear_strikes_tribe_warriors_with_its_own_pair_of_blows_and_every_contact_postpones_the_offer()
    {
        var bed = new FightBed(Beast.Bear);
        var at = bed.Ahead(20);
        var reach = bed.StandInReach(at);
        var warrior = bed.Creature("Tribe", at);

        // Long enough for three blows of 0.5 s, which start at about 0, 0.5 and 1 s; a fourth
        // would come after 1.5 s.
        var states = RunNotingBlows(bed, 1.4);

        Assert.Equal(new[] { "AttackTribe2", "AttackTribe1", "AttackTribe2" }, states);
        Assert.Equal(new[] { bed.Clip(1), bed.Clip(0), bed.Clip(1) }, reach.blows.Select(b => b.clip));
        Assert.Equal(3, warrior.hits.Count);
        Assert.All(warrior.hits, h => Assert.Equal(50f, h.damage));

        // A predator behind the bear is not struck, but the contact still restarts the countdown.
        bed.BearManager.showDelta = 2f;
        var behind = bed.Creature("DangerSensor", bed.Body.position - bed.Body.forward * 5f);
        reach.StartCoroutine(bed.BlowAt(behind.transform));
        // Read before any frame runs, so the 5 was set by this contact, up from the 2 given above.
        Assert.Equal(5f, bed.BearManager.showDelta);
        Assert.Empty(behind.hits);
    }

    [Theory]
    [InlineData(Beast.Lion)]
    [InlineData(Beast.Croc)]
    [InlineData(Beast.Bear)]
    public void A_blow_shows_the_next_damage_number_high_above_its_victim_and_plays_the_hit_effect(Beast beast)
    {
        var bed = new FightBed(beast);
        var at = bed.Ahead(20);
        bed.StandInReach(at);
        var predator = bed.Creature("DangerSensor", at);
        var effect = bed.Get<ParticleSystem>("hitParticle");

        while (predator.hits.Count == 0 && bed.Now < 2f) bed.Frames(1);

        // The loop ends in the frame of the first hit, so the number is measured close to where it
        // appeared. The first blow takes pool entry 0 and moves the index on to 1.
        var number = bed.Pool[0];
        Assert.True(number.activeSelf);
        Assert.InRange(number.transform.position.Y - predator.transform.position.Y, 3.5f, 3.6f);
        Assert.Equal(1, bed.Get<int>("damageParticleIndex"));
        Assert.True(effect.isPlaying);
        Assert.True(Vector3.Distance(bed.Get<Transform>("hitPlaceT").position, effect.transform.position) < 1e-4f);

        bed.Run(1.5); // the number floats away and hides, ready for reuse
        Assert.False(number.activeSelf);
    }
}
