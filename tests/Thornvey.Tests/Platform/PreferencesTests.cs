/*
 * Checks how Preferences keeps typed values in a file: values come back by type, a damaged file is
 * set aside, and the saved text keeps its exact form. Tests write through one instance with Save
 * and then Flush, and read through a second instance on the same folder, which shows what really
 * reached the disk. One test runs a whole engine to count its writes, and the last measures the
 * memory a write allocates.
 */
namespace Thornvey.Tests.Runtime;

public sealed class PreferencesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no two cases share a folder.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "thornvey-prefs-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// If no folder was ever made, Delete throws DirectoryNotFoundException, which is an
    /// IOException and is swallowed as well.
    /// </summary>
    public void Dispose() { try { Directory.Delete(dir, true); } catch (IOException) { } }

    private static Logger Log(List<string> lines)
    {
        var l = new Logger();
        l.AddSink(e => lines.Add(e.Message));
        return l;
    }

    [Fact]
    public void Values_round_trip_by_type_and_writes_are_visible_before_saving()
    {
        var lines = new List<string>();
        var p = new Preferences(Log(lines), dir);
        p.SetInt("PowerAmount", 125);
        p.SetFloat("speed", 1.5f);
        p.SetString("expirydate", "2026-12-26T10:00:00Z");
        Assert.Equal(125, p.GetInt("PowerAmount"));     // seen at once, not yet on disk
        Assert.False(File.Exists(p.FilePath));
        Assert.Equal(0, p.GetInt("speed"));              // asked as the wrong type: the default
        p.Save();
        p.Flush();

        var again = new Preferences(Log(lines), dir);
        Assert.Equal(125, again.GetInt("PowerAmount"));
        Assert.Equal(1.5f, again.GetFloat("speed"));
        Assert.Equal("2026-12-26T10:00:00Z", again.GetString("expirydate"));
        Assert.False(again.HasKey("missing"));
        Assert.Empty(lines);
        // A save goes through a temporary file that is renamed into place, so none may be left
        // once Flush returns.
        Assert.False(File.Exists(p.FilePath + ".tmp"));
    }

    /// <summary>
    /// Broken JSON, valid JSON that is not an object, and an empty file are treated alike: the old
    /// text survives at RecoveredCorruptFile, the values start empty, and later saves work again.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1,2,3]")]
    [InlineData("")]
    public void Unreadable_file_is_moved_aside_and_the_game_starts_from_first_run(string content)
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, Preferences.FileName), content);
        var lines = new List<string>();
        var p = new Preferences(Log(lines), dir);
        Assert.False(p.HasKey("PowerAmount"));
        Assert.NotNull(p.RecoveredCorruptFile);
        Assert.Equal(content, File.ReadAllText(p.RecoveredCorruptFile!));
        Assert.Contains(lines, l => l.Contains("unreadable") && l.Contains("first-run"));
        p.SetInt("PowerAmount", 1);
        p.Save(); p.Flush();
        Assert.Equal(1, new Preferences(Log(lines), dir).GetInt("PowerAmount"));
    }

    [Fact]
    public void A_stale_temp_file_from_a_crash_does_not_replace_the_saved_file()
    {
        var lines = new List<string>();
        var p = new Preferences(Log(lines), dir);
        p.SetInt("gemAmount", 7);
        p.Save(); p.Flush();
        File.WriteAllText(p.FilePath + ".tmp", "{ half wri");   // a write killed before its rename
        Assert.Equal(7, new Preferences(Log(lines), dir).GetInt("gemAmount"));
        Assert.Empty(lines);
    }

    [Fact]
    public void Engine_writes_once_per_frame_at_most_and_on_exit()
    {
        var engine = new Engine(new EngineOptions { ProfileFolder = dir, RunLoadHooks = false, Clock = new ManualClock() });
        engine.SceneManager.Register(new LambdaScene("S", 1, b => b.Add<Saver>(b.Object("S"))));
        engine.Start(1);
        engine.RunFrames(3);
        // Saver calls Save five times in each of three frames, 15 in all, yet only three writes
        // happen.
        Assert.Equal(3, engine.Prefs.WriteCount);
        Assert.Equal(3, new Preferences(new Logger(), dir).GetInt("n"));
        // No Save follows this change, so only the shutdown can bring it to disk.
        engine.Prefs.SetInt("late", 1);
        engine.Shutdown();
        Assert.Equal(1, new Preferences(new Logger(), dir).GetInt("late"));
    }

    private sealed class Saver : Component
    {
        protected override void Update()
        {
            // Only the first pass adds 1, so n counts frames; the other four set the same value
            // and ask for a save again.
            for (int i = 0; i < 5; i++) { Prefs.SetInt("n", Prefs.GetInt("n") + (i == 0 ? 1 : 0)); Prefs.Save(); }
        }
    }

    /// <summary>Saved games already on players' disks: the file's text stays exactly what it was.</summary>
    [Fact]
    public void The_saved_file_keeps_its_text_key_order_and_escapes()
    {
        var p = new Preferences(new Logger(), dir);
        p.SetString("name", "Léo \"the\" <bear>");
        p.SetInt("PowerAmount", -125);
        p.SetFloat("speed", 1.1f);
        p.SetFloat("Zoom", 3f);
        p.SetInt("a", int.MaxValue);
        p.Save();
        p.Flush();
        // The line endings are made alike first, so the comparison holds on each platform.
        Assert.Equal(Expected, File.ReadAllText(p.FilePath!).ReplaceLineEndings("\n"));
    }

    /// <summary>
    /// Keys are sorted by character code, capitals before small letters, and not in the order they
    /// were set. The inner i, f or s marks the type, and 3f is written as 3. In a raw string
    /// literal the backslash escapes stay as plain text, just as they stand in the file.
    /// </summary>
    private const string Expected = """
        {
          "PowerAmount": {
            "i": -125
          },
          "Zoom": {
            "f": 3
          },
          "a": {
            "i": 2147483647
          },
          "name": {
            "s": "L\u00E9o \u0022the\u0022 \u003Cbear\u003E"
          },
          "speed": {
            "f": 1.1
          }
        }
        """;

    [Fact]
    public void A_save_of_a_full_game_makes_little_garbage()
    {
        var p = new Preferences(new Logger(), dir);
        for (int i = 0; i < 300; i++) p.SetInt("GrowMeatAmount" + i, i * 7);
        // This first save creates the file, so its length can be read and one-time start-up costs
        // fall outside the measured rounds.
        p.Save();
        p.Flush();
        long size = new FileInfo(p.FilePath!).Length;
        long bytes = long.MaxValue;
        // The best of three: a round can catch the runtime recompiling the writer.
        for (int round = 0; round < 3; round++)
        {
            p.SetInt("GrowMeatAmount0", round);
            p.Save();
            // Counting starts after Save and covers this thread only, so the difference is what
            // Flush allocates on the calling thread.
            long before = GC.GetAllocatedBytesForCurrentThread();
            p.Flush();
            bytes = Math.Min(bytes, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        // Not a tree of the values, nor a copy of the file: what is left is the file's handle and its names.
        Assert.True(bytes < size / 4, $"a save of a {size}-byte file made {bytes} bytes of garbage");
    }
}
