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

    public static TheoryData<string, string[]> Runs() => new()
    {
        // Each lands on several ground triangles at once and settles against the others.
        { "bodies tumbling onto bumpy ground", ["falls", "400"] },
        // Long enough for a kill: corpses fall and come to rest on the ground.
        { "the lion level with the joystick script", ["replay", "3000", "2", "no-ads"] },
        { "the bear level with the joystick script and the ad layer on", ["replay", "3000", "3", "ads"] },
    };

    /// <summary>
    /// A new process has its own hash seed (the simulation's pair set is ordered by it) and its own addresses:
    /// three processes replaying one run must end alike, to the last bit of every position.
    /// </summary>
    [Theory]
    [MemberData(nameof(Runs))]
    public void A_recorded_run_ends_the_same_in_new_processes(string run, string[] args)
    {
        var digests = ReplayHost.InNewProcesses(3, args);
        Assert.True(digests.Distinct().Count() == 1, $"{run}: {string.Join(" | ", digests)}");
        if (args[0] == "replay")
        {
            // The run must have bodies falling, or the order of contacts is never put to the test.
            int falling = int.Parse(digests[0].Split(' ')[^1]);
            Assert.True(falling > 0, $"{run}: no dynamic body was awake in the run ({digests[0]})");
        }
    }
}
