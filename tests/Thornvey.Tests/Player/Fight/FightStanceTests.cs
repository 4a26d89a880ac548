using Thornvey.Level;
using Thornvey.Player;

namespace Thornvey.Tests.Player.Fight;

/// <summary>The lion's and the crocodile's fight stance against a human enemy: its blows and its end.</summary>
public class FightStanceTests
{
    /// <summary>A fight against an enemy that far from a head at the origin, the interaction trigger off as it leaves it.</summary>
    private static (FightBed bed, Victim enemy) Fight(Beast beast, float distance)
    {
        var bed = new FightBed(beast);
        var head = bed.Engine.CreateObject("HeadProbe");
        head.transform.position = Vector3.Zero;
        bed.Set("headT", head.transform);
        var enemy = bed.Creature(PlayerFight.EnemyTag, new Vector3(distance, 0, 0));
        bed.Reach.enabled = false;
        bed.SetEnemyTarget(enemy.transform);
        Assert.True(bed.Get<bool>("isFighting"));
        Assert.True(bed.Animator.GetBool(PlayerFight.FightingBool));
        return (bed, enemy);
    }

    [Theory]
    [InlineData(Beast.Lion, 2.0f, true)]
    [InlineData(Beast.Lion, 2.01f, false)]
    [InlineData(Beast.Croc, 2.0f, true)]
    [InlineData(Beast.Croc, 2.01f, false)]
    public void The_fight_goes_on_while_the_enemy_is_within_two_metres_of_the_head(Beast beast, float distance, bool goesOn)
    {
        var (bed, enemy) = Fight(beast, distance);
        bed.Frames(1);

        Assert.Equal(goesOn, bed.Get<bool>("isFighting"));
        Assert.Equal(goesOn, bed.Animator.GetBool(PlayerFight.FightingBool));
        Assert.Equal(!goesOn, bed.Reach.enabled);
        Assert.Same(enemy.transform, bed.Get<Transform>("enemyTarget")); // the last enemy stays
    }

    /// <summary>
    /// The reach is measured over the ground from the head to the enemy's feet: the lion's head stands 1.42 above
    /// them, and measured through the air a tribesman spearing it from his 3 m stop (1.9 from the head) stood out of
    /// the stance's reach while the lion stood still and was killed.
    /// </summary>
    [Theory]
    [InlineData(Beast.Lion, 1.42f, 2.0f, true)]
    [InlineData(Beast.Lion, 1.42f, 1.9f, true)]
    [InlineData(Beast.Lion, 1.42f, 2.01f, false)]
    [InlineData(Beast.Croc, 0.42f, 2.0f, true)]
    [InlineData(Beast.Croc, 0.42f, 2.01f, false)]
    public void The_reach_is_counted_over_the_ground_whatever_the_heads_height(Beast beast, float headHeight, float distance, bool goesOn)
    {
        var (bed, _) = Fight(beast, distance);
        bed.Get<Transform>("headT").position = new Vector3(0, headHeight, 0);
        bed.Frames(1);

        Assert.Equal(goesOn, bed.Get<bool>("isFighting"));
    }

    /// <summary>
    /// The interaction trigger reaches about two metres behind the head: an enemy it touches there is out of the
    /// stance's reach. Taken at that touch, the stance ended at the next step and the trigger, switched back on over
    /// the enemy, took it again, every step; and an enemy first touched out of reach was never fought once it came close.
    /// </summary>
    [Theory]
    [InlineData(Beast.Lion)]
    [InlineData(Beast.Croc)]
    public void An_enemy_touched_out_of_reach_is_fought_once_it_comes_within_reach_and_left_when_it_goes(Beast beast)
    {
        var bed = new FightBed(beast);
        var head = bed.Get<Transform>("headT");
        var back = -bed.Body.forward.Flat().Normalized();
        var enemy = bed.Creature(PlayerFight.EnemyTag, head.position + back * 2.6f, radius: 1.2f);
        bed.Frames(3);
        Assert.False(bed.Get<bool>("isFighting"), "the stance took an enemy out of its reach");
        Assert.True(bed.Reach.enabled);

        enemy.transform.position = head.position + back * 1.5f;
        bed.Frames(3);
        Assert.True(bed.Get<bool>("isFighting"), "the enemy come within reach was not fought");
        Assert.Same(enemy.transform, bed.Get<Transform>("enemyTarget"));
        Assert.False(bed.Reach.enabled);

        enemy.transform.position = head.position + back * 2.6f;
        for (int i = 0; i < 5; i++)
        {
            bed.Frames(1);
            Assert.False(bed.Get<bool>("isFighting"), $"frame {i}: the stance came back for an enemy out of reach");
            Assert.True(bed.Reach.enabled);
        }
    }

    /// <summary>
    /// The crocodile's long body against a tribe warrior, who fights within 3 m of the animal's middle: one at its
    /// flank, by the middle of its back, is within reach of the jaws; one off the tail or well out to the side is not.
    /// From a head point at the snout's tip (2.3 m ahead of the middle of the grown body) a warrior at the flank was out
    /// of reach: the stance ended at once and the warrior struck on till the crocodile died.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f, true)]
    [InlineData(1.0f, 0.5f, true)]
    [InlineData(0.6f, -0.3f, true)]
    [InlineData(3.0f, 0f, false)]
    [InlineData(0f, -2.5f, false)]
    public void A_warrior_at_the_crocodiles_flank_is_within_its_reach(float aside, float ahead, bool goesOn)
    {
        var bed = new FightBed(Beast.Croc);
        var body = bed.Body;
        var head = bed.Get<Transform>("headT");
        var at = body.position + body.right.Flat().Normalized() * aside + body.forward.Flat().Normalized() * ahead;
        var enemy = bed.Creature(PlayerFight.EnemyTag, at with { Y = head.position.Y });
        bed.Reach.enabled = false;
        bed.SetEnemyTarget(enemy.transform);
        bed.Frames(1);

        Assert.Equal(goesOn, bed.Get<bool>("isFighting"));
    }

    [Theory]
    [InlineData(Beast.Lion)]
    [InlineData(Beast.Croc)]
    public void A_dead_enemy_ends_the_fight_even_within_reach(Beast beast)
    {
        var (bed, enemy) = Fight(beast, 1f);
        enemy.tag = GameObject.Untagged;
        bed.Frames(1);
        Assert.False(bed.Get<bool>("isFighting"));
        Assert.True(bed.Reach.enabled);
    }

    [Fact]
    public void While_the_level_is_stopped_the_fight_is_not_tested_and_stays()
    {
        var (bed, _) = Fight(Beast.Lion, 3f);
        bed.Engine.FindObjectOfType<GameManager>()!.gameIsRunning = false;
        bed.Frames(5);
        Assert.True(bed.Get<bool>("isFighting"));
        Assert.False(bed.Reach.enabled);
    }

    [Theory]
    [InlineData(Beast.Lion)]
    [InlineData(Beast.Croc)]
    public void The_stance_strikes_the_enemy_through_its_animation_with_the_animals_damage(Beast beast)
    {
        var (bed, enemy) = Fight(beast, 1f);
        bed.Run(2.0);

        Assert.Equal("Fight", bed.Animator.CurrentStateName);
        Assert.InRange(enemy.hits.Count, 2, 3);
        Assert.All(enemy.hits, h =>
        {
            Assert.Equal("enemy", h.how);
            Assert.Same(bed.Body, h.attacker);
            Assert.Equal(50f, h.damage);
        });
        Assert.Equal(enemy.hits.Count, bed.Get<int>("damageParticleIndex"));
    }

    [Fact]
    public void A_stance_event_with_no_enemy_deals_nothing()
    {
        var bed = new FightBed(Beast.Croc);
        var croc = (PlayerControllerCroc)bed.Controller;
        croc.HitEnemy();
        croc.HitVultureTarget();
        Assert.Equal(0, croc.damageParticleIndex);
        Assert.All(bed.Pool, n => Assert.False(n.activeSelf));
        Assert.Empty(bed.Errors);
    }
}
