using Thornvey.Ads.Publisher;
using LogLevel = Thornvey.Platform.LogLevel;

namespace Thornvey.Tests.Runtime;

/// <summary>A line said every frame (a state polled by the HUD) is written once, then told as a count.</summary>
public class LogRepeatTests
{
    private sealed class Bed
    {
        public double Now;
        public int Frame;
        public readonly List<LogEntry> Written = new();
        public readonly Logger Log;

        public Bed()
        {
            Log = new Logger { MinLevel = LogLevel.Debug, TimeSource = () => Now, FrameSource = () => Frame, RepeatInterval = 5 };
            Log.AddSink(Written.Add);
        }

        public List<string> Messages => Written.Select(e => e.Message).ToList();

        /// <summary>One line a frame for the given seconds at 60 frames per second.</summary>
        public void EveryFrame(Action say, double seconds)
        {
            double start = Now;
            for (int f = 0; f < (int)(seconds * 60); f++) { Now = start + f / 60.0; say(); Frame++; }
            Now = start + seconds;
        }
    }

    public static TheoryData<LogLevel> Levels => new() { LogLevel.Debug, LogLevel.Info, LogLevel.Warning, LogLevel.Error };

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_line_said_every_frame_is_written_once_then_its_count_every_interval(LogLevel level)
    {
        var bed = new Bed();
        bed.EveryFrame(() => bed.Log.Write(level, "polled"), 12);

        // 720 calls: the line, then at 5 s and 10 s the count of the calls since.
        Assert.Equal(new[] { "polled", "polled (said 300 more times)", "polled (said 300 more times)" }, bed.Messages);
        Assert.All(bed.Written, e => Assert.Equal(level, e.Level));

        // Another line: the repeats since the last count come first, then the new line.
        bed.Log.Write(level, "other");
        Assert.Equal(new[] { "polled (said 119 more times)", "other" }, bed.Messages.Skip(3));
    }

    [Fact]
    public void Two_lines_polled_in_turn_are_both_quieted_until_another_line_comes()
    {
        var bed = new Bed();
        bed.EveryFrame(() => { bed.Log.Info("rewarded not created"); bed.Log.Info("interstitial not created"); }, 2);
        Assert.Equal(new[] { "rewarded not created", "interstitial not created" }, bed.Messages);

        bed.Log.Warning("changed");
        Assert.Equal(new[] { "rewarded not created (said 119 more times)", "interstitial not created (said 119 more times)", "changed" },
            bed.Messages.Skip(2));

        // The poll goes on after the other line: still quiet.
        bed.EveryFrame(() => bed.Log.Info("rewarded not created"), 1);
        Assert.Equal(5, bed.Written.Count);
    }

    [Fact]
    public void A_line_said_twice_in_one_frame_or_again_after_a_pause_is_written_each_time()
    {
        var bed = new Bed();
        bed.Log.Info("not initialised");
        bed.Log.Info("not initialised");
        bed.Frame += 2;
        bed.Log.Info("not initialised");
        Assert.Equal(3, bed.Written.Count);

        // Quiet for a few frames, then a pause: its count, then the line again.
        bed.Frame++;
        bed.EveryFrame(() => bed.Log.Info("not initialised"), 0.1);
        bed.Frame += 2;
        bed.Log.Info("not initialised");
        Assert.Equal(new[] { "not initialised (said 6 more times)", "not initialised" }, bed.Messages.Skip(3));
    }

    [Fact]
    public void The_same_words_at_another_level_or_with_another_stack_trace_are_other_lines_and_exit_tells_the_last_counts()
    {
        var bed = new Bed();
        bed.EveryFrame(() =>
        {
            bed.Log.Info("same");
            bed.Log.Warning("same");
            // A component throwing every frame: its first report keeps the stack trace.
            bed.Log.Exception("boom", "at Update");
            bed.Log.Exception("boom", "at Start");
        }, 0.05);
        Assert.Equal(new[] { "same", "same", "boom", "boom" }, bed.Messages);
        Assert.Equal(new[] { "at Update", "at Start" }, bed.Written.Where(e => e.IsException).Select(e => e.StackTrace));

        bed.Log.FlushRepeats();
        Assert.Equal(Enumerable.Repeat("same (said 2 more times)", 2).Concat(Enumerable.Repeat("boom (said 2 more times)", 2)),
            bed.Messages.Skip(4));
        Assert.Equal(new[] { LogLevel.Info, LogLevel.Warning, LogLevel.Error, LogLevel.Error }, bed.Written.Skip(4).Select(e => e.Level));
        bed.Log.FlushRepeats();
        Assert.Equal(8, bed.Written.Count);
    }
}

/// <summary>The ad layer's readiness poll, asked every frame by the HUD before the rewarded ad exists.</summary>
[Collection("Ads")]
public class AdPollLogTests
{
    [Fact]
    public void The_ad_layers_poll_of_a_missing_rewarded_ad_is_one_line_a_few_seconds_and_makes_no_garbage()
    {
        AdRuntime.Reset();
        try
        {
            var world = new TestWorld().Start();
            AdRuntime.Bind(world.Engine);
            QuorvaleSettings.Use(new QuorvaleSettings { logLevel = Thornvey.Ads.Publisher.LogLevel.Info });
            void Frame() { AdsManager.IsRewardedReady(); world.Frames(1); }
            for (int f = 0; f < 60; f++) Frame(); // warm-up

            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int f = 0; f < 600; f++) Frame();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

            Assert.Single(world.Lines, l => l.Message.Contains("IsRewardedReady is called"));
            Assert.Equal(0, bytes);
        }
        finally { AdRuntime.Reset(); }
    }
}
