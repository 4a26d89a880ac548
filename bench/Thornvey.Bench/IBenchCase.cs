using Thornvey.Platform;

namespace Thornvey.Bench;

/// <summary>
/// One thing to measure: an engine set up and ready to tick. Any class with a parameterless constructor
/// that implements this is found and run; add a case as one file.
/// </summary>
public interface IBenchCase
{
    string Name { get; }
    /// <summary>Frames measured (1/60 s each) unless the command line overrides it.</summary>
    int Frames => 1200;
    /// <summary>Frames run before measuring, so first-frame work and JIT do not count.</summary>
    int WarmupFrames => 120;
    /// <summary>A long case runs only when its name is asked for on the command line.</summary>
    bool OnlyWhenNamed => false;
    Engine Setup();
}

/// <summary>Supplies a family of cases (one per scene, say); found and run like single cases.</summary>
public interface IBenchCaseSource
{
    IEnumerable<IBenchCase> Cases();
}

/// <summary>A headless engine with no profile folder, a manual clock and no load hooks.</summary>
public static class BenchEngine
{
    public static Engine Create()
        => new(new EngineOptions { ProfileFolder = null, Clock = new ManualClock(), RunLoadHooks = false });
}
