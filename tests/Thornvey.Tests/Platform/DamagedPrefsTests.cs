/*
 * Runs Preferences against damaged save files, refused disk operations and unusable folders, using
 * real files in a temporary folder. A test usually plants bytes with Write, opens a store with
 * Open, then checks the loaded values, the files left on disk and the log entries collected in
 * lines. Where saving should work, a value goes through Save and then Flush, and a second store on
 * the same folder proves that it reached the disk. LockedDisk simulates refusals that would
 * otherwise need special file permissions. xUnit builds a new instance for each test case, so the
 * folder, log list and clock are never shared between cases.
 */
using System.Text;

namespace Thornvey.Tests.Runtime;

/// <summary>Saved games damaged by disks, editors and old versions: the store always opens, the bad file is kept.</summary>
public sealed class DamagedPrefsTests : IDisposable
{
    /// <summary>
    /// Only the path is made here, with a GUID so that runs cannot meet in one folder. A test that
    /// skips Write therefore opens its store on a folder that does not exist yet.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "thornvey-damaged-" + Guid.NewGuid().ToString("N"));
    private readonly List<LogEntry> lines = new();
    private readonly ManualClock clock = new();
    /// <summary>
    /// A test may leave no folder behind; the resulting DirectoryNotFoundException is an
    /// IOException and is swallowed here.
    /// </summary>
    public void Dispose() { try { Directory.Delete(dir, true); } catch (IOException) { } }

    private string PrefsPath => Path.Combine(dir, Preferences.FileName);

    /// <summary>
    /// Every logger made here feeds the same list, so entries from a reopened store add to the
    /// counts of the first one. Assertions on exact counts depend on how many stores were opened
    /// before them.
    /// </summary>
    private Logger Log()
    {
        var l = new Logger { MinLevel = LogLevel.Debug };
        l.AddSink(e => { lock (lines) lines.Add(e); });
        return l;
    }

    /// <summary>
    /// Each call builds a new store over the same folder, so values seen after a second call came
    /// from disk and not from memory.
    /// </summary>
    private Preferences Open(PreferencesFiles? files = null) => new(Log(), dir, clock, files);

    private void Write(byte[] bytes)
    {
        Directory.CreateDirectory(dir);
        File.WriteAllBytes(PrefsPath, bytes);
    }

    /// <summary>The file as a disk, an editor or an old version may leave it; each is unusable as a whole (it is no object).</summary>
    public static TheoryData<string, byte[]> UnusableFiles()
    {
        var d = new TheoryData<string, byte[]>();
        void Add(string name, string text) => d.Add(name, Encoding.UTF8.GetBytes(text));
        // Neither 1 nor 2 may be picked: a repeated key condemns the whole file, unlike a bad
        // cell, which costs only its own entry.
        Add("duplicate key", "{\"a\":{\"i\":1},\"a\":{\"i\":2}}");
        Add("empty", "");
        Add("truncated", "{\"PowerAmount\":{\"i\":12");
        Add("NaN literal", "{\"x\":{\"f\":NaN}}");
        Add("array", "[1,2,3]");
        Add("null", "null");
        // The fixed seed gives the same 300 bytes on each run, so a failure can be repeated.
        var rng = new Random(12);
        var noise = new byte[300];
        rng.NextBytes(noise);
        d.Add("random bytes", noise);
        return d;
    }

    [Theory]
    [MemberData(nameof(UnusableFiles))]
    public void An_unusable_file_is_kept_aside_byte_for_byte_and_the_game_starts_fresh(string name, byte[] bytes)
    {
        Write(bytes);
        var p = Open();
        Assert.Empty(p.Keys);
        Assert.NotNull(p.RecoveredCorruptFile);
        // The kept file must match the planted bytes exactly, which rules out decoding and writing
        // the text again.
        Assert.Equal(bytes, File.ReadAllBytes(p.RecoveredCorruptFile!));
        Assert.False(File.Exists(PrefsPath), name);
        Assert.Single(lines, l => l.Level == LogLevel.Error && l.Message.Contains("first-run values"));

        // The bad file has left the normal path, so the store must be able to write a new one
        // there and read it back.
        p.SetInt("PowerAmount", 3);
        p.Save(); p.Flush();
        Assert.Equal(3, Open().GetInt("PowerAmount"));
    }

    /// <summary>One entry an editor or an old version got wrong, between two good ones.</summary>
    public static TheoryData<string, string> BadEntries() => new()
    {
        { "int cell holding text", "{\"i\":\"12\"}" },
        { "int cell holding a fraction", "{\"i\":1.5}" },
        { "int cell holding null", "{\"i\":null}" },
        { "int cell past int range", "{\"i\":99999999999}" },
        { "int cell holding an object", "{\"i\":{\"i\":1}}" },
        { "float cell holding text", "{\"f\":\"1.5\"}" },
        { "float cell past float range", "{\"f\":1e39}" },
        { "string cell holding a number", "{\"s\":5}" },
        { "string cell holding null", "{\"s\":null}" },
        { "bare value", "5" },
        { "null entry", "null" },
        { "two cells", "{\"i\":1,\"f\":2}" },
        { "no cell", "{}" },
        { "unknown cell", "{\"b\":true}" },
    };

    [Theory]
    [MemberData(nameof(BadEntries))]
    public void One_bad_entry_is_dropped_with_a_warning_and_the_rest_of_the_game_loads(string name, string cell)
    {
        // The bad cell sits second, so the entries after it load only if reading carries on past
        // it. Doubled braces are literal ones: the cell 5 gives "PowerAmount":5 in the file.
        byte[] bytes = Encoding.UTF8.GetBytes(
            $"{{\"gemAmount\":{{\"i\":40}},\"PowerAmount\":{cell},\"PlayerScale\":{{\"f\":1.5}},\"expirydate\":{{\"s\":\"soon\"}}}}");
        Write(bytes);
        var p = Open();
        Assert.Null(p.RecoveredCorruptFile);
        Assert.False(p.HasKey("PowerAmount"), name);
        // A missing int reads as 0, so only the HasKey check above tells a dropped entry from a
        // stored zero.
        Assert.Equal(0, p.GetInt("PowerAmount"));
        Assert.Equal(40, p.GetInt("gemAmount"));
        Assert.Equal(1.5f, p.GetFloat("PlayerScale"));
        Assert.Equal("soon", p.GetString("expirydate"));
        Assert.Single(lines, l => l.Level == LogLevel.Warning && l.Message.Contains("\"PowerAmount\"") && l.Message.Contains("absent"));
        Assert.DoesNotContain(lines, l => l.Level >= LogLevel.Error);
        // The file as it was stays on disk beside the one the next write makes.
        Assert.NotNull(p.DamagedFileCopy);
        // The copy holds the bad entry too, which the next write of the store would otherwise
        // lose.
        Assert.Equal(bytes, File.ReadAllBytes(p.DamagedFileCopy!));
        p.SetInt("PowerAmount", 3);
        p.Save(); p.Flush();
        // Reopening shows that the rewritten file carries both the repaired key and the untouched
        // 40.
        var again = Open();
        Assert.Equal(3, again.GetInt("PowerAmount"));
        Assert.Equal(40, again.GetInt("gemAmount"));
    }

    /// <summary>
    /// 12.0 is accepted because its value is whole, while 1.5 among the bad entries is not.
    /// -2147483648 is the lowest int and must not be taken for an overflow.
    /// </summary>
    [Theory]
    [InlineData("{\"PowerAmount\":{\"i\":12.0}}", 12)]
    [InlineData("{\"PowerAmount\":{\"i\":-2147483648}}", int.MinValue)]
    [InlineData("\uFEFF{\"PowerAmount\":{\"i\":77}}", 77)]
    [InlineData("\uFEFF  {\"PowerAmount\":{\"i\":5}}", 5)]
    public void Whole_numbers_written_as_decimals_and_a_leading_byte_order_mark_load(string text, int power)
    {
        Write(Encoding.UTF8.GetBytes(text));
        var p = Open();
        Assert.Null(p.RecoveredCorruptFile);
        Assert.Null(p.DamagedFileCopy);
        Assert.Equal(power, p.GetInt("PowerAmount"));
        Assert.DoesNotContain(lines, l => l.Level >= LogLevel.Warning);
    }

    [Fact]
    public void Two_unusable_files_in_one_second_are_both_kept()
    {
        // The contents differ so that each kept file can be matched to its source. The clock is
        // not advanced between the openings, so the kept names cannot rely on it alone to differ.
        Write("{"u8.ToArray());
        var first = Open().RecoveredCorruptFile;
        Write("{{"u8.ToArray());
        var second = Open().RecoveredCorruptFile;
        Assert.NotEqual(first, second);
        Assert.Equal("{"u8.ToArray(), File.ReadAllBytes(first!));
        Assert.Equal("{{"u8.ToArray(), File.ReadAllBytes(second!));
    }

    [Fact]
    public void A_file_the_user_may_not_read_goes_aside_like_a_corrupt_one()
    {
        Write("{\"PowerAmount\":{\"i\":40}}"u8.ToArray());
        // Only reading is refused, so the file can still be moved aside, and with its path free
        // the store goes on saving. The content is valid JSON, yet its 40 must not appear because
        // it was never read.
        var p = Open(new LockedDisk { ReadFails = true });
        Assert.False(p.HasKey("PowerAmount"));
        Assert.NotNull(p.RecoveredCorruptFile);
        Assert.Null(p.NotSavingReason);
        Assert.Equal("{\"PowerAmount\":{\"i\":40}}"u8.ToArray(), File.ReadAllBytes(p.RecoveredCorruptFile!));
    }

    [Theory]
    [InlineData(true)]   // unreadable, in a folder the user may not write
    [InlineData(false)]  // corrupt, in a folder the user may not write
    public void A_bad_file_that_cannot_be_moved_is_left_untouched_and_nothing_is_saved(bool unreadable)
    {
        // The unreadable case uses a valid save, so the refused read is the only thing wrong with
        // it; the other case can be read but not parsed.
        byte[] bytes = unreadable ? "{\"PowerAmount\":{\"i\":40}}"u8.ToArray() : "{ broken"u8.ToArray();
        Write(bytes);
        var p = Open(new LockedDisk { ReadFails = unreadable, MoveFails = true });
        Assert.Empty(p.Keys);
        Assert.NotNull(p.NotSavingReason);
        Assert.Single(lines, l => l.Level == LogLevel.Error && l.Message.Contains("not being saved") && l.Message.Contains(PrefsPath));

        p.SetInt("PowerAmount", 125);
        // Repeated saves, and the FlushNow after them, must neither write over the file that could
        // not be moved nor add to the log.
        for (int i = 0; i < 5; i++) { p.Save(); p.Flush(); }
        p.FlushNow();
        Assert.Equal(125, p.GetInt("PowerAmount")); // the run goes on from memory
        Assert.Equal(bytes, File.ReadAllBytes(PrefsPath));
        Assert.Equal(0, p.WriteCount);
        // This counts warnings as well as errors over the whole run, so the error checked above
        // must be the only entry at either level.
        Assert.Single(lines, l => l.Level >= LogLevel.Warning);
    }

    [Fact]
    public void An_infinite_float_is_dropped_as_absent_and_the_rest_loads_and_saves()
    {
        // The largest float is about 3.4e38, so 1e39 and -1e39 turn into infinities when narrowed.
        // Each dropped key gets its own warning, hence the count of two below.
        Write("{\"x\":{\"f\":1e39},\"y\":{\"f\":-1e39},\"PowerAmount\":{\"i\":7},\"PlayerScale\":{\"f\":1.5}}"u8.ToArray());
        var p = Open();
        Assert.Null(p.RecoveredCorruptFile);
        Assert.False(p.HasKey("x"));
        Assert.False(p.HasKey("y"));
        Assert.Equal(7, p.GetInt("PowerAmount"));
        Assert.Equal(1.5f, p.GetFloat("PlayerScale"));
        Assert.Equal(2, lines.Count(l => l.Level == LogLevel.Warning && l.Message.Contains("absent")));
        // No value is set before this Save, yet one write is expected: a load that dropped entries
        // must still lead to a new file.
        p.Save(); p.Flush();
        Assert.Equal(1, p.WriteCount);
        Assert.Equal(7, Open().GetInt("PowerAmount"));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void SetFloat_keeps_the_old_value_for_a_non_finite_one_and_says_so_once_per_key(float bad)
    {
        var p = Open();
        p.SetFloat("Health", 0.5f);
        p.SetFloat("Health", bad);
        p.SetFloat("Health", bad);
        // Three refused calls give two warnings: the second one for Health is silent, while
        // MaxHealth is a new key. MaxHealth had no earlier value to keep, so it stays absent.
        p.SetFloat("MaxHealth", bad);
        Assert.Equal(0.5f, p.GetFloat("Health"));
        Assert.False(p.HasKey("MaxHealth"));
        Assert.Equal(2, lines.Count(l => l.Level == LogLevel.Warning));
        p.Save(); p.Flush();
        Assert.Equal(1, p.WriteCount);
        Assert.Equal(0.5f, Open().GetFloat("Health"));
    }

    [Theory]
    [InlineData(Preferences.FileName)]
    [InlineData(Preferences.FileName + ".tmp")]
    public void A_folder_in_the_way_of_the_file_fails_once_in_the_log_and_is_retried_with_growing_pauses(string inTheWay)
    {
        // A directory under either name blocks the save, one at the final path and the other at
        // the temporary path.
        Directory.CreateDirectory(Path.Combine(dir, inTheWay));
        var p = Open();
        p.SetInt("PowerAmount", 9);
        var attempts = new List<double>();
        for (int frame = 0; frame < 60 * 40; frame++)
        {
            // Comparing the failure count before and after shows whether this frame really tried
            // to write; frames inside a pause leave it unchanged. The clock moves only afterwards,
            // so the recorded time is that of the attempt.
            int failures = p.WriteFailures;
            p.Save(); p.Flush();
            if (p.WriteFailures != failures) attempts.Add(clock.Monotonic);
            clock.Advance(1.0 / 60);
        }
        Assert.Equal(9, p.GetInt("PowerAmount"));
        Assert.Equal(0, p.WriteCount);
        Assert.Single(lines, l => l.Level == LogLevel.Error && l.Message.Contains("could not be written"));
        // 40 s of frames: a handful of tries, the pauses growing to their cap, not one per frame.
        Assert.InRange(attempts.Count, 5, 12);
        var gaps = attempts.Zip(attempts.Skip(1), (a, b) => b - a).ToList();
        // Retries can fall only on a frame, and a frame is about 0.0167 s, so a gap may come out
        // up to one frame short; 0.02 allows for that.
        for (int i = 1; i < gaps.Count; i++) Assert.True(gaps[i] >= gaps[i - 1] - 0.02, $"pause {i} shrank");
        Assert.InRange(gaps[^1], Preferences.MaxRetryDelay - 0.02, Preferences.MaxRetryDelay + 0.05);

        // This overload deletes only an empty directory, so it would throw if the store had left
        // anything inside.
        Directory.Delete(Path.Combine(dir, inTheWay));
        // No pause exceeds the cap by more than a frame, so moving the clock on by the full cap
        // makes a retry due.
        clock.Advance(Preferences.MaxRetryDelay);
        p.Save(); p.Flush();
        Assert.Equal(1, p.WriteCount);
        Assert.Equal(9, Open().GetInt("PowerAmount"));
    }

    /// <summary>
    /// The first two kinds are simulated by LockedDisk; the others are real paths that cannot serve
    /// as a folder.
    /// </summary>
    public enum Profile { CannotBeListed, ReadOnly, AFile, UnderAFile, Blank }

    [Theory]
    [InlineData(Profile.CannotBeListed, "cannot be read", false)]
    [InlineData(Profile.ReadOnly, "cannot be written", true)]
    [InlineData(Profile.AFile, "cannot be read", false)]
    [InlineData(Profile.UnderAFile, "cannot be written", false)]
    [InlineData(Profile.Blank, "cannot be written", false)]
    public void An_unusable_profile_folder_is_said_at_once_and_nothing_on_disk_is_touched(Profile kind, string said, bool saveSeen)
    {
        byte[] save = "{\"PowerAmount\":{\"i\":900}}"u8.ToArray();
        string folder = dir;
        switch (kind)
        {
            case Profile.AFile:
                Directory.CreateDirectory(Path.GetDirectoryName(dir)!);
                File.WriteAllBytes(dir, save);
                break;
            case Profile.UnderAFile:
                // The save is a plain file at dir, and the profile folder is asked for beneath it,
                // where no folder can be created.
                File.WriteAllBytes(dir, save);
                folder = Path.Combine(dir, "profile");
                break;
            case Profile.Blank:
                folder = " ";
                break;
            default:
                Write(save);
                break;
        }
        var disk = new LockedDisk { ListFails = kind == Profile.CannotBeListed, ProbeFails = kind == Profile.ReadOnly };
        try
        {
            var p = new Preferences(Log(), folder, clock, disk);
            Assert.NotNull(p.NotSavingReason);
            Assert.StartsWith(said, p.NotSavingReason);
            Assert.Single(lines, l => l.Level == LogLevel.Error && l.Message.Contains($"The saved game in {folder} {said}") && l.Message.EndsWith("progress will not be saved"));
            // A saved game that can be read still plays; one that cannot be seen is not replaced by a first run.
            Assert.Equal(saveSeen ? 900 : 0, p.GetInt("PowerAmount"));
            p.SetInt("PowerAmount", 1);
            p.Save(); p.FlushNow();
            Assert.Equal(0, p.WriteCount);
            // No save was planted for the blank folder, so the check is that none was created
            // there.
            if (kind == Profile.Blank) Assert.False(File.Exists(Path.Combine(" ", Preferences.FileName)));
            else Assert.Equal(save, File.ReadAllBytes(kind is Profile.AFile or Profile.UnderAFile ? dir : PrefsPath));
            Assert.Single(lines, l => l.Level >= LogLevel.Warning);
        }
        finally
        {
            // Dispose removes directories only, so a plain file standing at dir has to be deleted
            // here. For the other kinds File.Exists is false, as dir is a directory or absent.
            if (File.Exists(dir)) File.Delete(dir);
        }
    }

    [Fact]
    public void A_usable_profile_folder_passes_the_check_whether_or_not_it_exists_yet()
    {
        // Null means usable, even with two levels of the path still missing.
        Assert.Null(Preferences.CheckFolder(Path.Combine(dir, "not", "yet")));
        Directory.CreateDirectory(dir);
        Assert.Null(Preferences.CheckFolder(dir));
        // The check must clean up after itself: a leftover probe file, or the "not" folder from
        // the first call, would show up here.
        Assert.Empty(Directory.EnumerateFileSystemEntries(dir));
    }

    /// <summary>A disk where reading or renaming is refused, as for a file of mode 000 or a read-only folder.</summary>
    internal sealed class LockedDisk : PreferencesFiles
    {
        /// <summary>
        /// With no flag set each operation goes to the real disk. A set flag throws before the base
        /// call, so a refused operation changes nothing.
        /// </summary>
        public bool ReadFails, MoveFails, ListFails, ProbeFails;
        public override void List(string folder)
        {
            if (ListFails) throw new UnauthorizedAccessException($"Access to the path '{folder}' is denied.");
            base.List(folder);
        }
        public override void ProbeWrite(string folder)
        {
            if (ProbeFails) throw new UnauthorizedAccessException($"Access to the path '{folder}' is denied.");
            base.ProbeWrite(folder);
        }
        public override byte[] Read(string path) => ReadFails ? throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.") : base.Read(path);
        public override void Move(string from, string to)
        {
            if (MoveFails) throw new UnauthorizedAccessException($"Access to the path '{to}' is denied.");
            base.Move(from, to);
        }
    }
}
