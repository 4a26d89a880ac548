/*
 * Carries the launch choices to DesktopGame, where a non-null Frames selects an uncapped,
 * fixed-step benchmark run.
 */
using System.Diagnostics;
using Raylib_cs;
using Thornvey.Platform;
using Thornvey.Scenes;

namespace Thornvey.Desktop;

internal sealed record DesktopOptions(int Scene, string? Profile, int? Frames, string? Screenshot, int? Seed,
    bool DebugOverlays = false, Antialiasing Antialiasing = Antialiasing.Auto);
