using System.Diagnostics;

namespace Thornvey.Tests.Runtime;

/// <summary>
/// The test assembly run as a program (<c>dotnet Thornvey.Tests.dll replay FRAMES SCENE</c>) prints a replay's digest: a
/// fresh process has its own hash seed and its own addresses, which a replay inside the test process never sees.
/// </summary>
internal static class ReplayHost
{
    public static int Main(string[] args)
    {
        if (args is ["replay", var f, var sc, var ad] && int.TryParse(f, out int frames) && frames > 0 && int.TryParse(sc, out int scene))
        {
            Console.WriteLine(Replay.Digest(scene, frames, ads: ad == "ads"));
            return 0;
        }
        if (args is ["falls", var g] && int.TryParse(g, out int steps) && steps > 0)
        {
            Console.WriteLine(Replay.FallsDigest(steps));
            return 0;
        }
        // One scripted player's run, for looking into where a seed stops.
        if (args is ["playthrough", var lv, var sd, .. var rest] && Enum.TryParse(lv, ignoreCase: true, out Playthrough.PlayedLevel level)
            && int.TryParse(sd, out int seed))
        {
            var length = rest is ["long", ..] ? Playthrough.RunLength.Long : Playthrough.RunLength.Short;
            double minutes = rest is [_, var m, ..] && double.TryParse(m, System.Globalization.CultureInfo.InvariantCulture, out double mm) ? mm : 25;
            // Play on from a saved game ("... from DIR"): a copy of it, so the saved one stays as it was.
            string? from = Array.IndexOf(rest, "from") is int fi and >= 0 && fi + 1 < rest.Length ? CopyProfile(rest[fi + 1]) : null;
            if (from is null && rest.Contains("from")) return Usage();
            using var run = new Playthrough.Playthrough(level, seed, length, from);
            bool reached = run.PlayUntil(r => length == Playthrough.RunLength.Long ? r.LongGoal : r.ShortGoal, minutes);
            Console.WriteLine($"reached {reached}");
            Console.WriteLine(run.Report());
            foreach (var m2 in run.Player.milestones) Console.WriteLine($"  {m2.minute,6:F1}  {m2.name}");
            // A saved game to open in the window where the run stopped: "... save DIR".
            if (Array.IndexOf(rest, "save") is int at and >= 0 && at + 1 < rest.Length) SaveProfile(run.Game.Engine.Prefs, rest[at + 1]);
            // The whole journal, not only its tail, for a long run looked into line by line.
            if (Environment.GetEnvironmentVariable("THORNVEY_PLAYTHROUGH_JOURNAL") is { Length: > 0 } path)
                File.WriteAllLines(path, run.Player.journal);
            return reached ? 0 : 1;
        }
        return Usage();
    }

    private static int Usage()
    {
        Console.Error.WriteLine("usage: Thornvey.Tests.dll replay FRAMES SCENE | falls STEPS | playthrough LEVEL SEED [short|long [MINUTES [save DIR] [from DIR]]]");
        return 2;
    }

    /// <summary>A fresh folder holding the saved game of <paramref name="folder"/>; null when it has none.</summary>
    private static string? CopyProfile(string folder)
    {
        string file = Path.Combine(folder, Preferences.FileName);
        if (!File.Exists(file))
        {
            Console.Error.WriteLine($"no saved game in {folder}");
            return null;
        }
        string copy = Directory.CreateTempSubdirectory("thornvey-from-").FullName;
        File.Copy(file, Path.Combine(copy, Preferences.FileName));
        return copy;
    }

    /// <summary>Writes the run's preferences as the window's profile file in <paramref name="folder"/>.</summary>
    private static void SaveProfile(Preferences prefs, string folder)
    {
        var root = new System.Text.Json.Nodes.JsonObject();
        foreach (var k in prefs.Keys.Order(StringComparer.Ordinal))
        {
            int i = prefs.GetInt(k, int.MinValue);
            float f = prefs.GetFloat(k, float.NaN);
            root[k] = i != int.MinValue ? new System.Text.Json.Nodes.JsonObject { ["i"] = i }
                : float.IsFinite(f) ? new System.Text.Json.Nodes.JsonObject { ["f"] = f }
                : new System.Text.Json.Nodes.JsonObject { ["s"] = prefs.GetString(k) };
        }
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, Preferences.FileName), root.ToJsonString(new System.Text.Json.JsonSerializerOptions { WriteIndented = true }));
        Console.WriteLine($"profile saved in {folder}");
    }

    /// <summary>Runs the host in <paramref name="count"/> new processes side by side; gives what each printed.</summary>
    public static string[] InNewProcesses(int count, params string[] args)
    {
        var runs = new (Process p, Task<string> stdout, Task<string> stderr)[count];
        for (int i = 0; i < count; i++)
        {
            var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            psi.ArgumentList.Add(typeof(ReplayHost).Assembly.Location);
            foreach (var a in args) psi.ArgumentList.Add(a);
            var p = Process.Start(psi)!;
            runs[i] = (p, p.StandardOutput.ReadToEndAsync(), p.StandardError.ReadToEndAsync());
        }
        var outputs = new string[count];
        for (int i = 0; i < count; i++)
        {
            var (p, stdout, stderr) = runs[i];
            if (!p.WaitForExit(120_000))
            {
                p.Kill(entireProcessTree: true);
                Assert.Fail($"replay process {i} did not end: {string.Join(' ', args)}");
            }
            Assert.True(p.ExitCode == 0, $"replay process {i} exited {p.ExitCode}: {stderr.Result}{stdout.Result}");
            outputs[i] = stdout.Result.Trim();
            p.Dispose();
        }
        return outputs;
    }
}
