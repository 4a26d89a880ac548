using System.Diagnostics;
using Raylib_cs;
using Thornvey.Platform;
using Thornvey.Scenes;

namespace Thornvey.Desktop;

/// <summary>The window and its loop: input in, one engine frame, sounds, then the drawing.</summary>
internal static class DesktopGame
{
    public const int ExitOk = 0, ExitSceneFailed = 1, ExitBadArguments = 1, ExitNoWindow = 2, ExitScreenshotFailed = 3,
        ExitUnexpectedError = 4, ExitProfileUnusable = 5;
    private const float FixedFrame = 1f / 60f;
    private const string NoWindow = "Could not open a window: no display (scripts/play.sh starts a virtual one)";

    /// <summary>The game, with an exception that escapes it logged and given an exit code of its own.</summary>
    public static int Run(DesktopOptions o)
    {
        var log = new Logger();
        log.AddSink(Logger.ConsoleSink);
        try { return RunGame(o, log); }
        catch (Exception e)
        {
            log.Error($"The game stopped on an unexpected error: {e}");
            return ExitUnexpectedError;
        }
    }

    private static int RunGame(DesktopOptions o, Logger log)
    {

        // The window library crashes instead of failing when there is no display to open it on.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            log.Error(NoWindow);
            return ExitNoWindow;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!OpenWindow(o.Antialiasing, log))
        {
            log.Error(NoWindow);
            return ExitNoWindow;
        }
        Raylib.SetWindowMinSize(320, 180);
        // Escape is a game key, not a way out.
        Raylib.SetExitKey(KeyboardKey.Null);

        var engine = new Engine(new EngineOptions
        {
            ProfileFolder = o.Profile ?? Preferences.DefaultFolder(),
            Log = log,
            Seed = o.Seed ?? new EngineOptions().Seed,
            DebugOverlays = o.DebugOverlays,
        });
        SceneCatalog.RegisterAll(engine);
        PlaceholderAdIds.Use();

        var input = new DesktopInput();
        var sounds = new SoundPlayer(log);
        var world = new SceneRenderer();
        var ui = new UiRenderer();

        bool loaded = engine.Start(o.Scene);
        if (!loaded) log.Error($"Scene {o.Scene} failed to load");

        bool benchmark = o.Frames is not null;
        int targetFps = engine.Time.targetFrameRate;
        Raylib.SetTargetFPS(benchmark ? 0 : targetFps);

        var frameWatch = new Stopwatch();
        var loopWatch = Stopwatch.StartNew();
        double simSeconds = 0, recentSimMs = 0;
        int frame = 0;
        // Garbage is counted once the first frames' one-off work (compiling, caches filling) is done.
        int steadyFrom = benchmark ? Math.Min(120, o.Frames!.Value / 2) : int.MaxValue;
        long steadyStart = 0, steadyBytes = 0;
        bool shotOk = true;
        bool focused = true;
        try
        {
            while (!Raylib.WindowShouldClose())
            {
                if (frame == steadyFrom) steadyStart = GC.GetAllocatedBytesForCurrentThread();
                // Losing the window's focus is this desktop's "app paused" (the audio-logo ad listens for it).
                bool nowFocused = benchmark || Raylib.IsWindowFocused();
                if (nowFocused != focused)
                {
                    focused = nowFocused;
                    engine.NotifyApplicationPause(!focused);
                }
                if (!benchmark && engine.Time.targetFrameRate != targetFps)
                {
                    targetFps = engine.Time.targetFrameRate;
                    Raylib.SetTargetFPS(targetFps);
                }
                input.Feed(engine.Input);
                float dt = benchmark ? FixedFrame : Raylib.GetFrameTime();

                frameWatch.Restart();
                engine.Tick(dt);
                double simMs = frameWatch.Elapsed.TotalMilliseconds;
                simSeconds += simMs / 1000.0;
                recentSimMs += (simMs - recentSimMs) * 0.1;

                sounds.Drain(engine.Services.Audio);

                int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
                Raylib.BeginDrawing();
                // The 3D world, then the user interface: world labels, the HUD, then panels and notices.
                var cam = engine.MainCamera;
                if (cam is not null)
                {
                    Raylib.ClearBackground(SceneRenderer.ToRl(cam.backgroundColor with { a = 1f }));
                    world.Draw(engine, cam, w, h);
                }
                else
                {
                    Raylib.ClearBackground(new Raylib_cs.Color(24, 26, 30, 255));
                }
                ui.Draw(engine, cam, cam is null ? Array.Empty<Canvas>() : world.WorldCanvases, w, h);
                ui.DrawDebugLabels(engine.Gui);
                if (!loaded) ui.DrawMessage($"Scene {o.Scene} could not be loaded; see the log", w, h);
                // A developer's overlay, like the on-screen log.
                if (o.DebugOverlays) ui.DrawFrameCorner(w, Raylib.GetFPS(), (float)recentSimMs);

                frame++;
                bool last = benchmark && frame >= o.Frames!.Value;
                // Counted before the screenshot, which is not part of a frame.
                if (last && frame > steadyFrom) steadyBytes = GC.GetAllocatedBytesForCurrentThread() - steadyStart;
                if (last && o.Screenshot is not null) shotOk = SaveScreenshot(o.Screenshot, log);
                Raylib.EndDrawing();
                if (frame == 1) log.Info($"First frame drawn {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:0} ms after the start");
                if (last) break;
            }

            double wall = loopWatch.Elapsed.TotalSeconds;
            if (benchmark)
            {
                var name = engine.SceneManager.ActiveScene?.name ?? "none";
                Console.WriteLine(
                    $"scene {o.Scene} ({name}): {frame} frames, {frame / Math.Max(wall, 1e-9):0.0} frames per second drawn, " +
                    $"{simSeconds * 1000.0 / Math.Max(frame, 1):0.000} ms simulation per frame, " +
                    $"{steadyBytes / (double)Math.Max(1, frame - steadyFrom):0} bytes allocated per frame, {engine.ExceptionCount} exceptions, " +
                    $"{world.DrawnShapes} of {world.DrawnShapes + world.CulledShapes} shapes drawn in the last frame");
            }
        }
        finally
        {
            // An orderly exit saves the game; GPU resources go before the window.
            engine.Shutdown();
            input.Dispose();
            ui.Dispose();
            world.Dispose();
            sounds.Dispose();
            Raylib.CloseWindow();
        }

        // Said at the start by the store itself, and again here, where a player looks last.
        if (UnsavedBecause(engine.Prefs) is { } why) log.Error($"The saved game in {engine.Prefs.Folder} {why}; progress was not saved");
        if (!loaded) return ExitSceneFailed;
        if (!shotOk) return ExitScreenshotFailed;
        return UnsavedBecause(engine.Prefs) is null ? ExitOk : ExitProfileUnusable;
    }

    private static string? UnsavedBecause(Preferences prefs)
        => prefs.NotSavingReason ?? (prefs.WriteFailures > 0 ? $"{Preferences.CannotBeWritten}: {prefs.LastWriteError}" : null);

    /// <summary>
    /// Opens the window, with multisampling when asked or, on auto, when the renderer is not a software one. The
    /// renderer is only known once a window is open, so auto opens without and reopens with it on a GPU.
    /// </summary>
    private static bool OpenWindow(Antialiasing aa, Logger log)
    {
        bool msaa = aa == Antialiasing.On;
        if (!Open(msaa)) return false;
        var renderer = GlRenderer.Name();
        if (aa == Antialiasing.Auto && (renderer is null || !GlRenderer.IsSoftware(renderer)))
        {
            Raylib.CloseWindow();
            msaa = Open(true);
            if (!msaa && !Open(false)) return false;
        }
        string why = aa == Antialiasing.Auto ? (msaa ? "auto: a GPU" : "auto: a software renderer") : "asked for";
        log.Info($"Drawing with {renderer ?? "an unnamed renderer"}; 4x multisampling {(msaa ? "on" : "off")} ({why})");
        return true;
    }

    private static bool Open(bool msaa)
    {
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | (msaa ? ConfigFlags.Msaa4xHint : 0));
        Raylib.InitWindow(1280, 720, "Thornvey");
        return Raylib.IsWindowReady();
    }

    /// <summary>Reads the frame just drawn, before it is shown, and writes it as a PNG.</summary>
    private static bool SaveScreenshot(string path, Logger log)
    {
        try
        {
            var full = Path.GetFullPath(path);
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            bool ok = Raylib.ExportImage(image, full);
            Raylib.UnloadImage(image);
            if (ok) log.Info($"Screenshot saved to {full}");
            else log.Error($"Could not write the screenshot {full}");
            return ok;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            log.Error($"Could not write the screenshot {path}: {e.Message}");
            return false;
        }
    }
}
