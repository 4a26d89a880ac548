using System.Diagnostics;

namespace Thornvey.Tests.Desktop;

/// <summary>The desktop program run as a player would: a bad argument is one clear line and exit 1, before any window.</summary>
public sealed class CommandLineTests
{
    public static TheoryData<string[], string> BadLines() => new()
    {
        // arguments, what the first line must name
        { ["--frames", "1.5"], "--frames" },
        { ["--frames", "abc"], "--frames" },
        { ["--frames", "99999999999"], "--frames" },
        { ["--frames", "0"], "--frames" },
        { ["--frames", "-3"], "--frames" },
        { ["--scene", "99"], "--scene 99" },
        { ["--scene", "-1"], "--scene -1" },
        { ["--scene", "6"], "--scene 6" },
        { ["--scene", "two"], "--scene" },
        { ["--seed", "x"], "--seed" },
        { ["--antialiasing", "maybe"], "--antialiasing" },
        { ["--profile"], "--profile" },
        { ["--profile", ""], "--profile" },
        { ["--screenshot", "x.png"], "--screenshot" },
        { ["--frames", "5", "--screenshot", ""], "--screenshot" },
        { ["--bogus"], "--bogus" },
    };

    [Theory]
    [MemberData(nameof(BadLines))]
    public void A_bad_argument_gets_one_line_and_exit_1_and_never_a_stack_trace_or_a_window(string[] args, string named)
    {
        var (code, output) = RunDesktop(args);
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.True(code == 1, $"exit {code}: {output}");
        Assert.Contains(named, lines[0]);
        Assert.Equal("Run with --help to see the options.", lines[^1]);
        Assert.True(lines.Length <= 3, output);
        Assert.DoesNotContain("Unhandled exception", output);
        Assert.DoesNotContain("   at ", output);
        // No display is given: had it tried to open a window, it would have said so and exited 2.
        Assert.DoesNotContain("window", output);
    }

    /// <summary>Runs the built program with no display, so nothing can open a window; gives its exit code and all it printed.</summary>
    internal static (int code, string output) RunDesktop(params string[] args)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add(DesktopDll());
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment.Remove("DISPLAY");
        psi.Environment.Remove("WAYLAND_DISPLAY");
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(30_000))
        {
            p.Kill(entireProcessTree: true);
            Assert.Fail($"the program did not exit: {string.Join(' ', args)}");
        }
        return (p.ExitCode, stderr.Result + stdout.Result);
    }

    private static string DesktopDll()
    {
        var here = new DirectoryInfo(AppContext.BaseDirectory);
        string config = here.Parent!.Name;   // bin/CONFIG/net10.0
        for (var d = here; d is not null; d = d.Parent)
        {
            if (!File.Exists(Path.Combine(d.FullName, "Thornvey.sln"))) continue;
            string dll = Path.Combine(d.FullName, "src", "Thornvey.Desktop", "bin", config, "net10.0", "Thornvey.Desktop.dll");
            Assert.True(File.Exists(dll), $"build the desktop program first: {dll} is missing");
            return dll;
        }
        throw new InvalidOperationException("the repository root was not found above " + here.FullName);
    }
}
