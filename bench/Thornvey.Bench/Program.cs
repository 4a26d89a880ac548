/*
 * Measures the simulation cost of each bench case and prints one table row per case. The arguments
 * are parsed first, then Discover builds the cases by reflection and the filter picks among them.
 * Run sets up, warms up and times one case at a time, and the loop turns its Result into a row.
 * The exit code is 0 when every case ran without errors, 1 when one failed or none matched, and 2
 * for bad arguments.
 */
using System.Diagnostics;
using System.Reflection;
using Thornvey.Bench;
using Thornvey.Platform;

// Headless simulation cost per frame: mean and worst microseconds and bytes allocated, per case.
string? filter = null;
int? framesOverride = null;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--case" when i + 1 < args.Length:
            filter = args[++i];
            break;
        // A missing, non-numeric, zero or negative count fails this guard and falls to the usage
        // message, so Run never divides by zero frames.
        case "--frames" when i + 1 < args.Length && int.TryParse(args[i + 1], out int n) && n > 0:
            framesOverride = n;
            i++;
            break;
        default:
            Console.Error.WriteLine($"Unknown or incomplete argument '{args[i]}'.");
            Console.Error.WriteLine("Usage: Thornvey.Bench [--case NAME] [--frames N]   (NAME matches part of a case name, N > 0)");
            return 2;
    }
}

// A case run only when named is named from its start: "--case lion" is the lion scene, not the lion's playthrough.
var cases = Discover().Where(c => filter is null ? !c.OnlyWhenNamed
    : c.OnlyWhenNamed ? c.Name.StartsWith(filter, StringComparison.OrdinalIgnoreCase) : c.Name.Contains(filter, StringComparison.OrdinalIgnoreCase)).ToList();
if (cases.Count == 0)
{
    Console.Error.WriteLine($"No bench case matches '{filter}'. Cases: {string.Join(", ", Discover().Select(c => c.Name))}");
    return 1;
}
if (!Stopwatch.IsHighResolution) Console.Error.WriteLine("Note: the stopwatch is not high resolution.");

Console.WriteLine($"{"case",-28} {"setup ms",9} {"frames",7} {"mean us",9} {"worst us",9} {"B/frame",9} {"errors",7}");
int failed = 0;
foreach (var c in cases)
{
    // A case that throws, in setup or in a frame, becomes a failed row and the remaining cases
    // still run.
    try
    {
        var r = Run(c, framesOverride ?? c.Frames);
        Console.WriteLine($"{c.Name,-28} {r.SetupMs,9:F1} {r.Frames,7} {r.MeanUs,9:F1} {r.WorstUs,9:F1} {r.BytesPerFrame,9:F0} {r.Errors,7}");
        if (r.Errors > 0) failed++;
    }
    catch (Exception e)
    {
        failed++;
        Console.WriteLine($"{c.Name,-28} failed: {e.GetType().Name}: {e.Message}");
    }
}
return failed == 0 ? 0 : 1;

static Result Run(IBenchCase c, int frames)
{
    var setup = Stopwatch.StartNew();
    var engine = c.Setup();
    setup.Stop();
    int errors = 0;
    // Attached after Setup but before the warm-up, so errors logged in warm-up frames count too.
    engine.Log.AddSink(e => { if (e.Level >= LogLevel.Error) errors++; });

    const float dt = 1f / 60f;
    engine.RunFrames(c.WarmupFrames, dt);
    // Collects what setup and warm-up left behind, so that its collection is less likely to land
    // inside a timed frame.
    GC.Collect();
    GC.WaitForPendingFinalizers();
    GC.Collect();

    long worst = 0, total = 0;
    long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
    for (int i = 0; i < frames; i++)
    {
        long t0 = Stopwatch.GetTimestamp();
        engine.Tick(dt);
        long t = Stopwatch.GetTimestamp() - t0;
        total += t;
        if (t > worst) worst = t;
    }
    long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
    // Converts stopwatch ticks to microseconds: at 10,000,000 ticks per second one tick is 0.1 us,
    // so 6,000,000 ticks over 1200 frames give a mean of 500 us.
    double usPerTick = 1e6 / Stopwatch.Frequency;
    return new Result(setup.Elapsed.TotalMilliseconds, frames, total * usPerTick / frames, worst * usPerTick,
        (double)bytes / frames, errors + engine.ExceptionCount);
}

static IEnumerable<IBenchCase> Discover()
{
    // Case classes whose constructors take arguments are skipped here and arrive through their
    // source; ordinal name order keeps the table's order stable.
    var types = Assembly.GetExecutingAssembly().GetTypes()
        .Where(t => t is { IsAbstract: false, IsInterface: false } && t.GetConstructor(Type.EmptyTypes) is not null)
        .OrderBy(t => t.FullName, StringComparer.Ordinal);
    foreach (var t in types)
    {
        if (typeof(IBenchCaseSource).IsAssignableFrom(t))
            foreach (var c in ((IBenchCaseSource)Activator.CreateInstance(t)!).Cases()) yield return c;
        else if (typeof(IBenchCase).IsAssignableFrom(t))
            yield return (IBenchCase)Activator.CreateInstance(t)!;
    }
}

internal readonly record struct Result(double SetupMs, int Frames, double MeanUs, double WorstUs, double BytesPerFrame, int Errors);
