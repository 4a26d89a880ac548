using System.Text.Json;
using System.Text.Json.Serialization;

namespace Thornvey.Ads.Publisher;

/// <summary>
/// The publisher layer's settings, shipped with the game as QuorvaleSettings.json. Partner keys and ad unit ids
/// are empty in the shipped file: they are supplied at run time through the environment
/// ("QUORVALE_" followed by the field name, for example QUORVALE_AOS_RV_AdUnitID).
/// </summary>
public sealed class QuorvaleSettings
{
    public const string ResourcePath = "QuorvaleSettings";
    public const string EnvironmentPrefix = "QUORVALE_";

    private static QuorvaleSettings? instance;
    private static bool lookedUp;

    public LogLevel logLevel = LogLevel.Warning;
    public bool isTestMode;
    public AdSettings adSettings = new();
    public string appId = "";
    /// <summary>Sprite name of the splash screen's logo.</summary>
    public string companyLogo = "";
    public string gameSceneName = "";

    /// <summary>Where the settings asset is looked up; the game's embedded resources unless replaced.</summary>
    public static ISettingsStore Store { get; set; } = EmbeddedSettingsStore.Instance;

    /// <summary>The settings asset, looked up on first use and kept (none when the lookup found none or several).</summary>
    public static QuorvaleSettings? Instance
    {
        get
        {
            if (!lookedUp)
            {
                lookedUp = true;
                instance = Lookup() ?? instance;
            }
            return instance;
        }
    }

    /// <summary>True when the settings and their ad configuration are there.</summary>
    public static bool IsLoaded => Instance?.adSettings is not null;

    /// <summary>Uses these settings from now on, as if the lookup had found them.</summary>
    public static void Use(QuorvaleSettings? settings)
    {
        instance = settings;
        lookedUp = true;
    }

    internal static void ResetState()
    {
        instance = null;
        lookedUp = false;
        Store = EmbeddedSettingsStore.Instance;
    }

    private static QuorvaleSettings? Lookup()
    {
        var log = AdRuntime.Engine?.Log;
        var found = Store.FindAll(ResourcePath);
        if (found.Count == 0)
        {
            log?.Info("NOT found, search all");
            found = Store.FindAll(null);
        }
        if (found.Count != 1)
        {
            // The tagged logger reads its level from these settings, so this goes straight to the engine's log.
            log?.Error($"Found 0 or multiple {nameof(QuorvaleSettings)}s in Resources folder. There should only be one.");
            return null;
        }
        return Parse(found[0].Text, found[0].Name);
    }

    private static readonly JsonSerializerOptions JsonOptions = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>Reads a settings asset; an unreadable one is reported and the defaults stand in for it.</summary>
    public static QuorvaleSettings Parse(string json, string source)
    {
        QuorvaleSettings settings;
        try
        {
            settings = JsonSerializer.Deserialize<QuorvaleSettings>(json, JsonOptions) ?? new QuorvaleSettings();
        }
        catch (JsonException e)
        {
            AdRuntime.Engine?.Log.Error($"Publisher settings '{source}' are unreadable ({e.Message}); using the defaults");
            settings = new QuorvaleSettings();
        }
        settings.adSettings ??= new AdSettings();
        settings.adSettings.audioLogoPosition ??= new AudioLogoPosition();
        settings.adSettings.audioLogoPosition.audioLogoLogoOffset ??= new LogoOffset { x = 0, y = 150 };
        settings.appId ??= "";
        settings.companyLogo ??= "";
        settings.gameSceneName ??= "";
        settings.adSettings.ApplyEnvironment(AdRuntime.Environment);
        settings.ApplyLogLevel(AdRuntime.Environment);
        return settings;
    }

    /// <summary>A log level given in the environment (QUORVALE_logLevel) replaces the file's; an unknown one is reported.</summary>
    internal void ApplyLogLevel(Func<string, string?> environment)
    {
        string name = EnvironmentPrefix + nameof(logLevel);
        var value = environment(name)?.Trim();
        if (string.IsNullOrEmpty(value)) return;
        if (Enum.TryParse<LogLevel>(value, ignoreCase: true, out var level) && Enum.IsDefined(level)) logLevel = level;
        else AdRuntime.Engine?.Log.Warning($"Unknown publisher log level '{value}' in {name} (None, Error, Warning or Info); keeping {logLevel}");
    }
}
