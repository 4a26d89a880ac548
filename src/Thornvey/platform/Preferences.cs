using System.Text.Json;
using System.Text.Json.Nodes;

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
    /// <summary>Why nothing is written this run (an unreadable file that could not be moved aside), or null.</summary>
    public string? NotSavingReason { get; private set; }
    public int WriteCount { get; private set; }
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
            retryAt = 0;
        }
        catch (Exception e)
        {
            // Keep the values in memory and try again later, not every frame: a folder that stays broken
            // must not fill the log or cost a disk access per frame.
            dirty = true;
            if (writeFailures == 0) log.Error($"Preferences could not be written to {FilePath} ({e.GetType().Name}: {e.Message}); progress stays in memory and the write is retried");
            writeFailures++;
            retryAt = now + Math.Min(MaxRetryDelay, FirstRetryDelay * Math.Pow(2, Math.Min(writeFailures - 1, 16)));
        }
    }

    private byte[] Encode()
    {
        var root = new JsonObject();
        foreach (var (k, e) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            root[k] = e.Kind switch
            {
                Kind.Int => new JsonObject { ["i"] = e.I },
                Kind.Float => new JsonObject { ["f"] = e.F },
                _ => new JsonObject { ["s"] = e.S },
            };
        }
        return JsonSerializer.SerializeToUtf8Bytes(root, new JsonSerializerOptions { WriteIndented = true });
    }

    private void Load()
    {
        var path = FilePath!;
        if (!files.Exists(path)) return;
        try
        {
            var loaded = Decode(files.Read(path));
            foreach (var (k, e) in loaded) values[k] = e;
        }
        catch (Exception e)
        {
            // Whatever went wrong (unreadable, truncated, a key written twice), the player gets a game that
            // starts; the file is kept for recovery.
            values.Clear();
            SetAside(path, e);
        }
    }

    private Dictionary<string, Entry> Decode(byte[] bytes)
    {
        var options = new JsonDocumentOptions { AllowDuplicateProperties = false };
        var node = JsonNode.Parse(bytes, documentOptions: options) as JsonObject
            ?? throw new FormatException("the file does not hold an object");
        var loaded = new Dictionary<string, Entry>(StringComparer.Ordinal);
        foreach (var (k, v) in node)
        {
            if (loaded.ContainsKey(k)) throw new FormatException($"key '{k}' is written twice");
            if (v is not JsonObject o || o.Count != 1) throw new FormatException($"bad entry '{k}'");
            if (o.TryGetPropertyValue("i", out var i)) loaded[k] = new Entry(Kind.Int, i!.GetValue<int>(), 0, null);
            else if (o.TryGetPropertyValue("f", out var f))
            {
                float value = f!.GetValue<float>();
                if (float.IsFinite(value)) loaded[k] = new Entry(Kind.Float, 0, value, null);
                else log.Warning($"Preferences: \"{k}\" holds {f.ToJsonString()}, which is no usable number; treating it as absent");
            }
            else if (o.TryGetPropertyValue("s", out var s)) loaded[k] = new Entry(Kind.String, 0, 0, s?.GetValue<string>() ?? "");
            else throw new FormatException($"bad entry '{k}'");
        }
        return loaded;
    }

    /// <summary>
    /// An unusable file goes aside byte for byte under a name of its own. When it cannot be moved, it stays where
    /// it is, untouched, and nothing is written over it for the rest of the run.
    /// </summary>
    private void SetAside(string path, Exception why)
    {
        string reason = $"{why.GetType().Name}: {why.Message}";
        string stamp = $"{path}.corrupt-{clock.UtcNow:yyyyMMddHHmmss}";
        string aside = stamp;
        for (int n = 1; files.Exists(aside) && n < 100; n++) aside = $"{stamp}-{n}";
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

/// <summary>The file operations of the preferences store (replaced in tests to fail as a locked-down disk does).</summary>
internal class PreferencesFiles
{
    public static readonly PreferencesFiles Disk = new();

    public virtual bool Exists(string path) => File.Exists(path);
    public virtual byte[] Read(string path) => File.ReadAllBytes(path);
    public virtual void Move(string from, string to) => File.Move(from, to, overwrite: false);

    /// <summary>Temp file, flush, rename: a crash leaves the old file or the new one, never half of one.</summary>
    public virtual void WriteAtomically(string path, byte[] bytes)
    {
        string tmp = path + ".tmp";
        using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            fs.Write(bytes);
            fs.Flush(flushToDisk: true);
        }
        File.Move(tmp, path, overwrite: true);
    }
}
