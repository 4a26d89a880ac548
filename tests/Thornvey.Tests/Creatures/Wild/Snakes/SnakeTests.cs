/*
 * Follows the snakes from noticing the player through casting and biting to going home or dying.
 * Tests set playerIsNear by hand in place of the trigger, put the player at an offset from the
 * snake and step frames. Snakes on the island need their environment switched on first, which
 * Island does; the king by the portal is tested straight from the loaded scene. Pit snakes also
 * share a SnakesManager, whose single check coroutine turns the pit's trigger back on.
 */
using Thornvey.Creatures.Enemies;
using Thornvey.Creatures.Wild;
using Thornvey.Scenes;

namespace Thornvey.Tests.Creatures.Wild;

/// <summary>The snakes of Snake Island and the king by the portal, as the crocodile scene authors them.</summary>
public class SnakeTests
{
    private const float Dt = 1f / 60f;

    private static WildScene Island()
    {
        var s = new WildScene(SceneCatalog.CrocMain);
        // The island has to be active before its snakes can run, and the frame after it lets them
        // start.
        s.Obj("SnakeIslandEnv").SetActive(true);
        s.Frames(1);
        return s;
    }

    /// <summary>
    /// Seconds from noticing to biting; the pit snake's 1 / 0.6 is about 1.67.
    /// </summary>
    public static TheoryData<string, float> CastTimes() => new()
    {
        { "PitSnake0", 1f / 0.6f },
        { "Snake2", 2f },
        { "SnakeKing", 2.5f },
    };

    [Theory]
    [MemberData(nameof(CastTimes))]
    public void A_snake_within_reach_casts_for_its_time_then_bites(string name, float seconds)
    {
        var s = Island();
        var snake = s.On<SnakeBase>(name);
        snake.playerIsNear = true;
        float t = 0f;
        while (!snake.isAttacking)
        {
            // Placed anew each frame, so the player stays 2 away even if the snake moves or turns.
            s.PlayerAt(snake.transform, new Vector3(2f, 0, 0));
            s.Frames(1);
            t += Dt;
            Assert.True(t < 5f, "never bit");
        }
        // The first frame finds the player in reach; the cast starts in the next.
        Assert.InRange(t, seconds, seconds + 3 * Dt);
        // The cast effect grows with the cast and has reached full size when the bite begins.
        Assert.Equal(1f, snake.castParticleT!.localScale.X, 1);
    }

    /// <summary>
    /// The limit is strict: 2.9 hurts and exactly 3 does not.
    /// </summary>
    public static TheoryData<float, bool> BiteReach() => new() { { 2.9f, true }, { 3f, false } };

    [Theory]
    [MemberData(nameof(BiteReach))]
    public void A_bite_takes_five_health_only_below_three(float distance, bool hurts)
    {
        var s = Island();
        var snake = s.On<SnakeController>("PitSnake1");
        s.PlayerAt(snake.transform, new Vector3(distance, 0, 0));
        float before = s.Player.healthAmount;
        snake.HitPlayer();
        Assert.Equal(hurts, s.Player.healthAmount < before);
    }

    [Fact]
    public void Pit_snakes_that_find_the_level_stopped_in_one_frame_run_one_check_and_the_pit_rearms_when_it_runs()
    {
        var s = Island();
        var pit = s.Find<SnakesManager>();
        Assert.Equal(3, pit.snakeControllers.Count);
        foreach (var snake in pit.snakeControllers) snake.playerIsNear = true;
        // The player stands far from the pit, so proximity plays no part in what follows.
        s.PlayerAt(pit.transform, new Vector3(0, 0, 30));
        s.Frames(1);
        s.Level.gameIsRunning = false;
        s.Frames(1);
        Assert.All(pit.snakeControllers, x => Assert.True(x.isAwayFromHome && !x.playerIsNear));
        Assert.True(pit.isChecking);
        Assert.False(pit.thisCollider!.enabled);
        // All three snakes report in the same frame, but isChecking lets only the first start the
        // coroutine; three would each re-enable the collider.
        Assert.Equal(1, pit.RunningCoroutineCount);
        s.Frames(5);
        // The check keeps waiting while the level is stopped, however many frames pass, and the
        // trigger stays off.
        Assert.False(pit.thisCollider.enabled);
        s.Level.gameIsRunning = true;
        s.Frames(2);
        Assert.True(pit.thisCollider.enabled);
        Assert.False(pit.isChecking);
        Assert.Equal(0, pit.RunningCoroutineCount);
    }

    [Fact]
    public void A_snake_sent_home_before_its_home_is_set_goes_back_where_it_began()
    {
        var s = new WildScene(SceneCatalog.CrocMain);
        var snake = s.On<SnakeKingController>("SnakeKing");
        var start = snake.transform.position;
        // A home left at zero would send the snake to the world origin, so this guards against a
        // match that means nothing.
        Assert.NotEqual(Vector3.Zero, snake.home);
        Assert.Equal(start, snake.home);
    }

    private static void Kill(WildScene s, SnakeBase snake)
    {
        var h = snake.GetComponent<HealthControllerEnemyBase>()!;
        h.ReduceHealth(s.Player.transform, h.maxHealth);
    }

    [Fact]
    public void A_dead_lone_snake_stands_where_it_died_with_its_cast_put_away()
    {
        var s = Island();
        var snake = s.On<Snake2Controller>("Snake2");
        snake.playerIsNear = true;
        s.PlayerAt(snake.transform, new Vector3(2f, 0, 0));
        // Half a second falls inside Snake2's two-second cast, so the death interrupts it.
        s.For(0.5f);
        Assert.True(snake.isCasting);
        Kill(s, snake);
        s.Frames(1);
        var at = snake.transform.position;
        s.PlayerAt(snake.transform, new Vector3(6f, 0, 0));
        // Three seconds with the player 6 away outlast a whole cast, so a snake still active would
        // have time to follow or bite.
        s.For(3f);
        Assert.True(snake.triggerDeath);
        Assert.False(snake.castEffectParent!.activeSelf);
        Assert.False(snake.agent!.enabled);
        Assert.Equal(at, snake.transform.position);
        Assert.False(snake.isAttacking);
    }

    [Fact]
    public void The_king_dies_once_and_shows_the_portal()
    {
        var s = new WildScene(SceneCatalog.CrocMain);
        var king = s.On<SnakeKingController>("SnakeKing");
        // Hidden first, so that only the death can be what shows it.
        king.portal!.SetActive(false);
        king.playerIsNear = true;
        s.PlayerAt(king.transform, new Vector3(2f, 0, 0));
        s.For(0.3f);
        Kill(s, king);
        s.Frames(2);
        Assert.True(king.triggerDeath);
        Assert.True(king.portal.activeSelf);
        Assert.Equal("Die", king.animator!.CurrentStateName);
        int changes = king.animator.StateChanges;
        // Hidden again after the death: if the death ran twice, the portal would reappear or the
        // animator would change state once more.
        king.portal.SetActive(false);
        s.For(2f);
        Assert.Equal(changes, king.animator.StateChanges);
        Assert.False(king.portal.activeSelf);
        Assert.False(king.castEffectParent!.activeSelf);
    }

    [Fact]
    public void The_king_keeps_after_the_player_while_the_level_is_stopped()
    {
        var s = new WildScene(SceneCatalog.CrocMain);
        var king = s.On<SnakeKingController>("SnakeKing");
        king.playerIsNear = true;
        s.PlayerAt(king.transform, new Vector3(8f, 0, 0));
        // Unlike the pit snakes, which give up and go home when the level stops, the king must
        // keep its target.
        s.Level.gameIsRunning = false;
        s.For(1f);
        Assert.True(king.playerIsNear);
        Assert.False(king.isAwayFromHome);
    }
}
