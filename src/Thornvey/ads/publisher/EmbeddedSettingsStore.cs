/*
 * Scans its own assembly's manifest resources on each call, without caching, and returns the name
 * and full text of the matching ones in ordinal name order.
 */
namespace Thornvey.Ads.Publisher;

/// <summary>The settings shipped inside the game's assembly ("Resources/{path}/...").</summary>
public sealed class EmbeddedSettingsStore : ISettingsStore
{
    public static readonly EmbeddedSettingsStore Instance = new();
    private const string Root = "Resources/";

    public IReadOnlyList<SettingsAsset> FindAll(string? path)
    {
        var asm = typeof(EmbeddedSettingsStore).Assembly;
        var list = new List<SettingsAsset>();
        foreach (var name in asm.GetManifestResourceNames().OrderBy(n => n, StringComparer.Ordinal))
        {
            // A null path matches by suffix at any depth, such as
            // Resources/a/QuorvaleSettings.json. Path "a" takes Resources/a/x.json and
            // Resources/a/b/x.json, but the added slash keeps out Resources/ab/x.json.
            bool match = path is null
                ? name.StartsWith(Root, StringComparison.Ordinal) && name.EndsWith(nameof(QuorvaleSettings) + ".json", StringComparison.Ordinal)
                : name.StartsWith(Root + path + "/", StringComparison.Ordinal) && name.EndsWith(".json", StringComparison.Ordinal);
            if (!match) continue;
            using var stream = asm.GetManifestResourceStream(name);
            if (stream is null) continue;
            using var reader = new StreamReader(stream);
            list.Add(new SettingsAsset(name, reader.ReadToEnd()));
        }
        return list;
    }
}
