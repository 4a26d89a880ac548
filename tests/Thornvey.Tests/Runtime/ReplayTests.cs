namespace Thornvey.Tests.Runtime;

/// <summary>A recorded run replays to the same end: no unseeded random numbers or wall clock in the game's logic.</summary>
public sealed class ReplayTests
{
    [Fact]
    public void The_same_seed_and_input_give_the_same_positions_and_counts_twice_in_one_process()
    {
        string first = Replay.Digest(frames: 900);
        Assert.Equal(first, Replay.Digest(frames: 900));
        // One frame less is another end: the digest sees the difference.
        Assert.NotEqual(first, Replay.Digest(frames: 899));
    }
}
