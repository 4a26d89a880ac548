using System.Text.Json;
using System.Text.Json.Nodes;

namespace Thornvey.Platform;

/// <summary>
/// The key-value preferences store: int, float and string values by key.
/// Writes are visible at once; <see cref="Save"/> marks the store for writing and the frame loop
/// writes at most once per frame (and on exit). The file is replaced atomically (temp file, flush,
/// rename), so a crash leaves either the old file or the new one, never half of one.
/// An unreadable file is moved aside for recovery and the game starts from first-run values.
/// </summary>
public sealed class Preferences
{
    private enum Kind { Int, Float, String }
    private readonly record struct Entry(Kind Kind, int I, float F, string? S);

    public const string FileName = "prefs.json";
    private readonly Dictionary<string, Entry> values = new(StringComparer.Ordinal);
    private readonly Logger log;
    private bool dirty;

    /// <summary>The profile folder; null keeps the store in memory only (tests, benchmarks).</summary>
    public string? Folder { get; }
    public string? FilePath => Folder is null ? null : Path.Combine(Folder, FileName);
    /// <summary>Where an unreadable file was moved, if one was found at load.</summary>
    public string? RecoveredCorruptFile { get; private set; }
    public int WriteCount { get; private set; }

    public Preferences(Logger log, string? folder = null)
    {
        this.log = log;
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
    public void SetFloat(string key, float value) => values[key] = new Entry(Kind.Float, 0, value, null);
    public void SetString(string key, string value) => values[key] = new Entry(Kind.String, 0, 0, value ?? "");
    public void DeleteKey(string key) => values.Remove(key);
    public void DeleteAll() => values.Clear();
    public IEnumerable<string> Keys => values.Keys;

    /// <summary>Asks for the values to reach the disk; the frame loop writes them at its end.</summary>
    public void Save() => dirty = true;

    public bool IsDirty => dirty;

    /// <summary>Writes now if a save was asked for.</summary>
    public void Flush()
    {
        if (!dirty) return;
        dirty = false;
        WriteFile();
    }

    private void WriteFile()
    {
        if (Folder is null) return;
        try
        {
            Directory.CreateDirectory(Folder);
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
            var bytes = JsonSerializer.SerializeToUtf8Bytes(root, new JsonSerializerOptions { WriteIndented = true });
            string tmp = FilePath + ".tmp";
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                fs.Write(bytes);
                fs.Flush(flushToDisk: true);
            }
            File.Move(tmp, FilePath!, overwrite: true);
            WriteCount++;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Keep the values in memory and try again at the next save.
            dirty = true;
            log.Error($"Preferences could not be written to {FilePath}: {e.Message}");
        }
    }

    private void Load()
    {
        var path = FilePath!;
        if (!File.Exists(path)) return;
        try
        {
            var node = JsonNode.Parse(File.ReadAllBytes(path)) as JsonObject
                ?? throw new FormatException("the file does not hold an object");
            var loaded = new Dictionary<string, Entry>(StringComparer.Ordinal);
            foreach (var (k, v) in node)
            {
                if (v is not JsonObject o || o.Count != 1) throw new FormatException($"bad entry '{k}'");
                if (o.TryGetPropertyValue("i", out var i)) loaded[k] = new Entry(Kind.Int, i!.GetValue<int>(), 0, null);
                else if (o.TryGetPropertyValue("f", out var f)) loaded[k] = new Entry(Kind.Float, 0, f!.GetValue<float>(), null);
                else if (o.TryGetPropertyValue("s", out var s)) loaded[k] = new Entry(Kind.String, 0, 0, s?.GetValue<string>() ?? "");
                else throw new FormatException($"bad entry '{k}'");
            }
            foreach (var (k, e) in loaded) values[k] = e;
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or IOException or NullReferenceException)
        {
            values.Clear();
            string aside = $"{path}.corrupt-{DateTime.UtcNow:yyyyMMddHHmmss}";
            try
            {
                File.Move(path, aside, overwrite: false);
                RecoveredCorruptFile = aside;
            }
            catch (IOException) { aside = "(could not move it aside)"; }
            log.Error($"Preferences file {path} is unreadable ({e.Message}); moved to {aside}; starting from first-run values");
        }
    }
}
