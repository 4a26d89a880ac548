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

    public static TheoryData<PlayedLevel, int> Runs()
    {
        var d = new TheoryData<PlayedLevel, int>();
        foreach (var level in Enum.GetValues<PlayedLevel>())
            for (int seed = 1; seed <= 3; seed++) d.Add(level, seed);
        return d;
    }

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_new_player_reaches_the_first_goal_of_the_level(PlayedLevel level, int seed)
    {
        using var run = new Playthrough(level, seed, RunLength.Short);
        bool reached = run.PlayUntil(r => r.ShortGoal, Budget);
        Assert.True(reached && run.Player.deaths == 0, run.Report());
        Assert.Empty(run.Game.errors);
    }
}
