namespace Thornvey.Platform;

public sealed class EngineOptions
{
    /// <summary>Profile folder for the preferences file; null keeps preferences in memory.</summary>
    public string? ProfileFolder { get; init; }
    public IClock? Clock { get; init; }
    public int Seed { get; init; } = 12345;
    public Logger? Log { get; init; }
    /// <summary>Run the load-time hooks found in the game's code (the publisher layer starts itself through them).</summary>
    public bool RunLoadHooks { get; init; } = true;
    /// <summary>Most fixed steps in one frame; a slow frame drops the rest instead of spiralling.</summary>
    public int MaxFixedStepsPerFrame { get; init; } = 8;
    /// <summary>The preferences file's disk operations (tests make them fail as a locked-down disk would).</summary>
    internal PreferencesFiles? PrefsFiles { get; init; }
    /// <summary>Shows the developer overlays (the on-screen log and the frame-time label) where scenes author them.</summary>
    public bool DebugOverlays { get; init; }
}
