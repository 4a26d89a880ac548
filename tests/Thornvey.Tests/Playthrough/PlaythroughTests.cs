namespace Thornvey.Tests.Playthrough;

/// <summary>
/// A new player, from an empty profile with placeholder ads on, who only drags the joystick, taps what it sees and
/// follows the arrow and the texts: the lion's and the crocodile's tutorials end with the shrine open, and the bear
/// makes its first upgrade and has a child, without a death the player did not pick.
/// </summary>
[Collection("Ads")]
public sealed class PlaythroughTests
{
    /// <summary>Simulated minutes a new player is given; the run stops as soon as the goal is reached.</summary>
    private const double Budget = 25;

    [Theory]
    [InlineData(PlayedLevel.Lion, 1)]
    [InlineData(PlayedLevel.Lion, 2)]
    [InlineData(PlayedLevel.Lion, 3)]
    [InlineData(PlayedLevel.Crocodile, 1)]
    [InlineData(PlayedLevel.Crocodile, 2)]
    [InlineData(PlayedLevel.Crocodile, 3)]
    [InlineData(PlayedLevel.Bear, 1)]
    [InlineData(PlayedLevel.Bear, 2)]
    [InlineData(PlayedLevel.Bear, 3)]
    public void A_new_player_reaches_the_first_goal_of_the_level(PlayedLevel level, int seed)
    {
        using var run = new Playthrough(level, seed, RunLength.Short);
        bool reached = run.PlayUntil(r => r.ShortGoal, Budget);
        Assert.True(reached && run.Player.deaths == 0, run.Report());
        Assert.Empty(run.Game.errors);
    }

    /// <summary>
    /// How far the same player gets today, the first minutes of each level, so the scripted player and the early
    /// game keep working while the goal above waits for its fixes: what it must have seen on screen by then.
    /// </summary>
    [Theory]
    [InlineData(PlayedLevel.Lion, 1, "Lead your mate to the breeding place", 3)]
    [InlineData(PlayedLevel.Lion, 2, "Lead your mate to the breeding place", 3)]
    [InlineData(PlayedLevel.Crocodile, 1, "Grow stronger at the upgrade stone", 2)]
    [InlineData(PlayedLevel.Crocodile, 3, "Grow stronger at the upgrade stone", 2)]
    [InlineData(PlayedLevel.Bear, 2, "Your mate waits at the breeding place: start a family", 2.5)]
    public void A_new_player_gets_through_the_first_minutes_alive(PlayedLevel level, int seed, string seen, double minutes)
    {
        using var run = new Playthrough(level, seed, RunLength.Short);
        run.PlayUntil(r => r.Player.Saw(seen) && r.Game.Minutes >= minutes, minutes);
        Assert.True(run.Player.Saw(seen) && run.Player.deaths == 0, run.Report());
        Assert.Empty(run.Game.errors);
    }
}
