using System.Text.Json;

namespace Thornvey.Platform;

/// <summary>
/// The key-value preferences store: int, float and string values by key.
/// Writes are visible at once; <see cref="Save"/> marks the store for writing and the frame loop
/// writes at most once per frame (and on exit). The file is replaced atomically (temp file, flush,
/// rename), so a crash leaves either the old file or the new one, never half of one.
/// An unreadable file is moved aside for recovery and the game starts from first-run values; a write that
/// fails is retried after a growing pause while the values stay in memory. Floats are always finite.
/// </summary>
public sealed class Preferences
{
    private enum Kind { Int, Float, String }
    private readonly record struct Entry(Kind Kind, int I, float F, string? S);

    public const string FileName = "prefs.json";
    /// <summary>Seconds before the first retry of a failed write; each further failure doubles it, up to the cap.</summary>
    public const double FirstRetryDelay = 0.5, MaxRetryDelay = 8;
    private readonly Dictionary<string, Entry> values = new(StringComparer.Ordinal);
    private readonly Logger log;
    private readonly IClock clock;
    private readonly PreferencesFiles files;
    private bool dirty;
    private int writeFailures;
    private double retryAt;
    private HashSet<string>? refusedFloatKeys;

    /// <summary>The profile folder; null keeps the store in memory only (tests, benchmarks).</summary>
    public string? Folder { get; }
    public string? FilePath => Folder is null ? null : Path.Combine(Folder, FileName);
    /// <summary>Where an unreadable file was moved, if one was found at load.</summary>
    public string? RecoveredCorruptFile { get; private set; }
    /// <summary>Where a copy of a file that lost bad entries at load was kept, if there was one.</summary>
    public string? DamagedFileCopy { get; private set; }
    /// <summary>Why nothing is written this run (an unreadable file that could not be moved aside), or null.</summary>
    public string? NotSavingReason { get; private set; }
    public int WriteCount { get; private set; }
    /// <summary>Why the last write failed, while writes fail.</summary>
    public string? LastWriteError { get; private set; }
    /// <summary>Writes that have failed in a row.</summary>
    public int WriteFailures => writeFailures;

    public Preferences(Logger log, string? folder = null) : this(log, folder, null, null) { }

    internal Preferences(Logger log, string? folder, IClock? clock, PreferencesFiles? files)
    {
        this.log = log;
        this.clock = clock ?? new SystemClock();
        this.files = files ?? PreferencesFiles.Disk;
        Folder = folder;
        if (folder is not null) Load();
    }

    public static string DefaultFolder()
    {
        var root = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.Create);
        if (string.IsNullOrEmpty(root)) root = Path.Combine(Path.GetTempPath(), "thornvey-data");
        return Path.Combine(root, "Thornvey", "default");
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0)
        => values.TryGetValue(key, out var e) && e.Kind == Kind.Int ? e.I : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f)
        => values.TryGetValue(key, out var e) && e.Kind == Kind.Float ? e.F : defaultValue;

    public string GetString(string key, string defaultValue = "")
        => values.TryGetValue(key, out var e) && e.Kind == Kind.String ? e.S ?? "" : defaultValue;

    public void SetInt(string key, int value) => values[key] = new Entry(Kind.Int, value, 0, null);
    /// <summary>A NaN or an infinity keeps the old value: the file format has no such numbers and the game no use for them.</summary>
    public void SetFloat(string key, float value)
    {
        if (float.IsFinite(value)) { values[key] = new Entry(Kind.Float, 0, value, null); return; }
        if ((refusedFloatKeys ??= new HashSet<string>(StringComparer.Ordinal)).Add(key))
            log.Warning($"Preferences: \"{key}\" was given {value.ToString(System.Globalization.CultureInfo.InvariantCulture)}; keeping its old value");
    }
    public void SetString(string key, string value) => values[key] = new Entry(Kind.String, 0, 0, value ?? "");
    public void DeleteKey(string key) => values.Remove(key);
    public void DeleteAll() => values.Clear();
    public IEnumerable<string> Keys => values.Keys;

    /// <summary>Asks for the values to reach the disk; the frame loop writes them at its end.</summary>
    public void Save() => dirty = true;

    public bool IsDirty => dirty;

    /// <summary>Writes now if a save was asked for (after a failed write, once its retry pause is over).</summary>
    public void Flush()
    {
        if (!dirty) return;
        dirty = false;
        WriteFile();
    }

    /// <summary>The last write of a run: the retry pause is skipped.</summary>
    public void FlushNow()
    {
        retryAt = 0;
        Flush();
    }

    private void WriteFile()
    {
        if (Folder is null) return;
        if (NotSavingReason is not null) return;
        double now = clock.Monotonic;
        if (now < retryAt) { dirty = true; return; }
        try
        {
            Directory.CreateDirectory(Folder);
            files.WriteAtomically(FilePath!, Encode());
            WriteCount++;
            if (writeFailures > 0) log.Info($"Preferences are written to {FilePath} again");
            writeFailures = 0;
            LastWriteError = null;
            retryAt = 0;
        }
        catch (Exception e)
        {
            // Keep the values in memory and try again later, not every frame: a folder that stays broken
            // must not fill the log or cost a disk access per frame.
            dirty = true;
            LastWriteError = e.Message;
            if (writeFailures == 0) log.Error($"Preferences could not be written to {FilePath} ({e.GetType().Name}: {e.Message}); progress stays in memory and the write is retried");
            writeFailures++;
            retryAt = now + Math.Min(MaxRetryDelay, FirstRetryDelay * Math.Pow(2, Math.Min(writeFailures - 1, 16)));
        }
    }

    // A save comes every few seconds of play (a kill, a delivery): the file is written straight from the values, in
    // key order, through a writer and a key list kept between saves, not through a document tree built each time.
    private readonly List<string> sortedKeys = new();
    private readonly System.Buffers.ArrayBufferWriter<byte> encoded = new(4096);
    private Utf8JsonWriter? writer;

    /// <summary>The file's bytes, valid until the next call.</summary>
    private ReadOnlySpan<byte> Encode()
    {
        sortedKeys.Clear();
        foreach (var k in values.Keys) sortedKeys.Add(k);
        sortedKeys.Sort(StringComparer.Ordinal);
        encoded.ResetWrittenCount();
        if (writer is null) writer = new Utf8JsonWriter(encoded, new JsonWriterOptions { Indented = true });
        else writer.Reset(encoded);
        writer.WriteStartObject();
        foreach (var k in sortedKeys)
        {
            var e = values[k];
            writer.WriteStartObject(k);
            switch (e.Kind)
            {
                case Kind.Int: writer.WriteNumber("i", e.I); break;
                case Kind.Float: writer.WriteNumber("f", e.F); break;
                default: writer.WriteString("s", e.S); break;
            }
            writer.WriteEndObject();
        }
        writer.WriteEndObject();
        writer.Flush();
        return encoded.WrittenSpan;
    }

    private void Load()
    {
        var path = FilePath!;
        if (CheckFolder(Folder!, files) is { } problem)
        {
            NotSavingReason = problem;
            log.Error($"The saved game in {Folder} {problem}; progress will not be saved");
            // A folder that cannot be listed may hide a saved game: what it holds is left alone.
            if (problem.StartsWith(CannotBeRead, StringComparison.Ordinal)) return;
        }
        if (!files.Exists(path)) return;
        byte[] bytes;
        Dictionary<string, Entry> loaded;
        int dropped;
        try
        {
            bytes = files.Read(path);
            (loaded, dropped) = Decode(bytes);
        }
        catch (Exception e)
        {
            // Unreadable or no object at all: the player gets a game that starts; the file is kept for recovery.
            values.Clear();
            SetAside(path, e);
            return;
        }
        foreach (var (k, e) in loaded) values[k] = e;
        if (dropped > 0) KeepCopy(path, bytes, dropped);
    }

    /// <summary>
    /// Why the profile folder cannot hold the saved game ("cannot be read: ..." or "cannot be written: ..."), or null.
    /// A missing folder is fine: the first write creates it.
    /// </summary>
    public static string? CheckFolder(string folder) => CheckFolder(folder, PreferencesFiles.Disk);

    public const string CannotBeRead = "cannot be read", CannotBeWritten = "cannot be written";

    internal static string? CheckFolder(string folder, PreferencesFiles files)
    {
        if (string.IsNullOrWhiteSpace(folder)) return $"{CannotBeWritten}: no folder was given";
        try
        {
            string full = Path.GetFullPath(folder);
            if (files.FileExists(full)) return $"{CannotBeRead}: it is a file, not a folder";
            if (!files.DirectoryExists(full))
            {
                // The nearest folder that exists must take the new one.
                string? parent = Path.GetDirectoryName(full);
                while (parent is not null && !files.DirectoryExists(parent))
                {
                    if (files.FileExists(parent)) return $"{CannotBeWritten}: {parent} is a file, not a folder";
                    parent = Path.GetDirectoryName(parent);
                }
                return parent is null ? null : Probe(files, parent);
            }
            try { files.List(full); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return $"{CannotBeRead}: {e.Message}"; }
            return Probe(files, full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"{CannotBeRead}: {e.Message}";
        }
    }

    private static string? Probe(PreferencesFiles files, string folder)
    {
        try
        {
            files.ProbeWrite(folder);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"{CannotBeWritten}: {e.Message}";
        }
    }

    /// <summary>
    /// Entry by entry: one that is not an int, a float or a string of the file's own shape is dropped with a warning
    /// and its key takes its default. Only a file that is no object at all fails as a whole.
    /// </summary>
    private (Dictionary<string, Entry>, int dropped) Decode(byte[] bytes)
    {
        var options = new JsonDocumentOptions { AllowDuplicateProperties = false };
        ReadOnlySpan<byte> bom = [0xEF, 0xBB, 0xBF];
        var body = bytes.AsMemory();
        if (body.Span.StartsWith(bom)) body = body[bom.Length..];
        using var doc = JsonDocument.Parse(body, options);
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("the file does not hold an object");
        var loaded = new Dictionary<string, Entry>(StringComparer.Ordinal);
        int dropped = 0;
        foreach (var p in doc.RootElement.EnumerateObject())
        {
            if (loaded.ContainsKey(p.Name)) throw new FormatException($"key '{p.Name}' is written twice");
            if (ReadEntry(p.Value, out var entry, out var why)) { loaded[p.Name] = entry; continue; }
            dropped++;
            log.Warning($"Preferences: \"{p.Name}\" holds {Shown(p.Value)}, {why}; treating it as absent");
        }
        return (loaded, dropped);
    }

    private static bool ReadEntry(JsonElement v, out Entry entry, out string why)
    {
        entry = default;
        why = "which is not a stored value";
        if (v.ValueKind != JsonValueKind.Object) return false;
        JsonProperty cell = default;
        int cells = 0;
        foreach (var c in v.EnumerateObject()) { cell = c; cells++; }
        if (cells != 1) return false;
        var x = cell.Value;
        switch (cell.Name)
        {
            case "i":
                why = "which is no whole number the game can count";
                if (x.ValueKind != JsonValueKind.Number) return false;
                if (x.TryGetInt32(out int i)) { entry = new Entry(Kind.Int, i, 0, null); return true; }
                // An editor may write 12.0 for 12.
                if (x.TryGetDouble(out double d) && d == Math.Floor(d) && d >= int.MinValue && d <= int.MaxValue)
                {
                    entry = new Entry(Kind.Int, (int)d, 0, null);
                    return true;
                }
                return false;
            case "f":
                why = "which is no usable number";
                if (x.ValueKind != JsonValueKind.Number || !x.TryGetDouble(out double f)) return false;
                float value = (float)f;
                if (!float.IsFinite(value)) return false;
                entry = new Entry(Kind.Float, 0, value, null);
                return true;
            case "s":
                why = "which is no text";
                if (x.ValueKind != JsonValueKind.String) return false;
                entry = new Entry(Kind.String, 0, 0, x.GetString() ?? "");
                return true;
            default:
                return false;
        }
    }

    private static string Shown(JsonElement v)
    {
        string text = v.GetRawText();
        return text.Length <= 60 ? text : text[..57] + "...";
    }

    /// <summary>
    /// A file that lost entries is copied aside as it was before the next write replaces it, so what was dropped
    /// can still be recovered by hand.
    /// </summary>
    private void KeepCopy(string path, byte[] bytes, int dropped)
    {
        string copy = FreeName(path, "damaged");
        string what = $"Preferences file {path}: {dropped} bad {(dropped == 1 ? "entry was" : "entries were")} dropped; the rest is loaded";
        try
        {
            files.WriteAtomically(copy, bytes);
            DamagedFileCopy = copy;
            log.Warning($"{what} and the file as it was is kept in {copy}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"{what} (no copy of the file could be kept: {e.Message})");
        }
    }

    /// <summary>A name beside the file, stamped with the time, that no other file has.</summary>
    private string FreeName(string path, string why)
    {
        string stamp = $"{path}.{why}-{clock.UtcNow:yyyyMMddHHmmss}";
        string name = stamp;
        for (int n = 1; files.Exists(name) && n < 100; n++) name = $"{stamp}-{n}";
        return name;
    }

    /// <summary>
    /// An unusable file goes aside byte for byte under a name of its own. When it cannot be moved, it stays where
    /// it is, untouched, and nothing is written over it for the rest of the run.
    /// </summary>
    private void SetAside(string path, Exception why)
    {
        string reason = $"{why.GetType().Name}: {why.Message}";
        string aside = FreeName(path, "corrupt");
        try
        {
            files.Move(path, aside);
            RecoveredCorruptFile = aside;
            log.Error($"Preferences file {path} is unreadable ({reason}); moved to {aside}; starting from first-run values");
        }
        catch (Exception) when (!files.Exists(path))
        {
            // Gone meanwhile (another copy of the game, the user): nothing is left to protect.
            log.Error($"Preferences file {path} is unreadable ({reason}) and is gone; starting from first-run values");
        }
        catch (Exception e)
        {
            NotSavingReason = $"the unreadable file {path} could not be moved aside ({e.GetType().Name}: {e.Message})";
            log.Error($"Preferences file {path} is unreadable ({reason}) and could not be moved aside ({e.Message}); " +
                      $"it is left as it is, the game runs from first-run values and progress is not being saved to {path}");
        }
    }
}
