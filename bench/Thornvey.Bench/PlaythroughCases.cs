using System.Globalization;
using Thornvey.Platform;
using Thornvey.Tests.Playthrough;

namespace Thornvey.Bench;

/// <summary>
/// The long playthrough: per level, a new player plays seeds 1-3 from an empty profile to the end of the mission
/// chain (the bear to the top of its bar), and the table of the simulated minute of each milestone is printed.
/// The measured frames then run on from where the last seed's game stands, the late game's cost. Only run when
/// named (`--case playthrough`): a run takes minutes.
/// </summary>
public sealed class PlaythroughCases : IBenchCaseSource
{
    /// <summary>Simulated minutes a seed is given before its run is called stranded; THORNVEY_PLAYTHROUGH_MINUTES sets another.</summary>
    public static double Budget
        => double.TryParse(Environment.GetEnvironmentVariable("THORNVEY_PLAYTHROUGH_MINUTES"), NumberStyles.Float, CultureInfo.InvariantCulture, out double m) && m > 0
            ? m : 240;

    public IEnumerable<IBenchCase> Cases()
    {
        foreach (var level in Enum.GetValues<PlayedLevel>()) yield return new LevelCase(level);
    }

    private sealed class LevelCase(PlayedLevel level) : IBenchCase
    {
        private Playthrough? last;

        public string Name => $"playthrough {level.ToString().ToLowerInvariant()}";
        public bool OnlyWhenNamed => true;
        public int Frames => 600;

        public Engine Setup()
        {
            var runs = new List<Playthrough>();
            for (int seed = 1; seed <= 3; seed++)
            {
                last?.Dispose();
                var run = new Playthrough(level, seed, RunLength.Long);
                bool done = run.PlayUntil(r => r.LongGoal, Budget);
                if (!done) run.Player.Mark("stranded");
                runs.Add(run);
                last = run;
                if (!done) Console.Error.WriteLine(run.Report());
            }
            PrintTable(runs);
            return last!.Game.Engine;
        }

        private void PrintTable(List<Playthrough> runs)
        {
            var names = new List<string>();
            foreach (var r in runs)
                foreach (var m in r.Player.milestones.OrderBy(m => m.minute))
                    if (!names.Contains(m.name)) names.Add(m.name);
            Console.WriteLine();
            Console.WriteLine($"| {level} milestone | " + string.Join(" | ", runs.Select(r => $"seed {r.Seed}")) + " |");
            Console.WriteLine("| --- |" + string.Concat(runs.Select(_ => " ---: |")));
            foreach (var n in names)
            {
                var cells = runs.Select(r => r.Player.milestones.FirstOrDefault(m => m.name == n) is { name: not null } m
                    ? m.minute.ToString("F1", CultureInfo.InvariantCulture) : "-");
                Console.WriteLine($"| {n.Replace("|", "/")} | " + string.Join(" | ", cells) + " |");
            }
            Console.WriteLine();
        }
    }
}
