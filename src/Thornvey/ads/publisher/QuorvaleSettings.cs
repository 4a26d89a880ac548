using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using Thornvey.Platform.Ads;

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

/// <summary>The ad configuration inside the settings asset.</summary>
public sealed class AdSettings
{
    /// <summary>Retention days from which the level named Backup is chosen.</summary>
    public const int BACKUP_RETENTION_THRESHOLD = 2;

    public bool initializeOnLoad = true;
    public bool showBannerOnLoad = true;
    public AdInitializationOrder adInitializationOrder = AdInitializationOrder.Banner_Inter_Reward;
    public int adInitializationDelay = 2;
    public int interstitialInterval = 30;
    public bool resetTimerOnRewarded = true;
    public BannerPosition bannerPosition = BannerPosition.BottomCenter;

    public string AOS_IS_AdUnitID = "";
    public string AOS_RV_AdUnitID = "";
    public string AOS_BN_AdUnitID = "";
    public string AOS_IS_Backup_AdUnitID = "";
    public string AOS_RV_Backup_AdUnitID = "";
    public string AOS_BN_Backup_AdUnitID = "";
    public string AOS_HeaderBidding_AppID = "";
    public string AOS_HeaderBidding_IS_SlotID = "";
    public string AOS_HeaderBidding_RV_SlotID = "";
    public string AOS_HeaderBidding_BN_SlotID = "";
    public string AOS_AudioLogoApiKey = "";
    public string AOS_InSceneAdApiKey = "";

    // The other phone platform's values; not read here.
    public string iOS_IS_AdUnitID = "";
    public string iOS_RV_AdUnitID = "";
    public string iOS_BN_AdUnitID = "";
    public string iOS_IS_Backup_AdUnitID = "";
    public string iOS_RV_Backup_AdUnitID = "";
    public string iOS_BN_Backup_AdUnitID = "";
    public string iOS_HeaderBidding_AppID = "";
    public string iOS_HeaderBidding_IS_SlotID = "";
    public string iOS_HeaderBidding_RV_SlotID = "";
    public string iOS_HeaderBidding_BN_SlotID = "";
    public string iOS_AudioLogoApiKey = "";
    public string iOS_storeID = "";
    public string iOS_InSceneAdApiKey = "";

    public AudioLogoPosition audioLogoPosition = new();
    public bool showAudioLogoAfterInterstitial = true;
    public int audioLogoInterstitialCount = 2;
    public bool initializeInSceneAdOnAwake = true;

    public AdUnitLevel interstitialAdUnitLevel = AdUnitLevel.Backup;
    public AdUnitLevel rewardedAdUnitLevel = AdUnitLevel.Backup;
    public AdUnitLevel bannerAdUnitLevel = AdUnitLevel.Backup;

    [JsonIgnore] public Dictionary<AdUnitLevel, string>? interstitialAdUnitIDs;
    [JsonIgnore] public Dictionary<AdUnitLevel, string>? rewardedAdUnitIDs;
    [JsonIgnore] public Dictionary<AdUnitLevel, string>? bannerAdUnitIDs;

    private static string IdAt(Dictionary<AdUnitLevel, string>? map, AdUnitLevel level)
        => map is not null && map.TryGetValue(level, out var id) ? id ?? "" : "";

    /// <summary>The ad unit id of each type at its current level ("" before <see cref="Initialize"/>).</summary>
    public string interstitialAdUnitId => IdAt(interstitialAdUnitIDs, interstitialAdUnitLevel);
    public string rewardedAdUnitId => IdAt(rewardedAdUnitIDs, rewardedAdUnitLevel);
    public string bannerAdUnitId => IdAt(bannerAdUnitIDs, bannerAdUnitLevel);
    public bool hasInterstitial => interstitialAdUnitId.Length > 0;
    public bool hasRewarded => rewardedAdUnitId.Length > 0;
    public bool hasBanner => bannerAdUnitId.Length > 0;

    public string audioLogoApiKey => AOS_AudioLogoApiKey;
    public string inSceneAdApiKey => AOS_InSceneAdApiKey;
    public string headerBiddingAppId => AOS_HeaderBidding_AppID;
    public string headerBiddingInterstitialSlotId => AOS_HeaderBidding_IS_SlotID;
    public string headerBiddingRewardedSlotId => AOS_HeaderBidding_RV_SlotID;
    public string headerBiddingBannerSlotId => AOS_HeaderBidding_BN_SlotID;

    public bool HasHeaderBiddingKey() => AOS_HeaderBidding_AppID.Length > 0;

    /// <summary>Header bidding is on for one type (exactly Banner, Interstitial or Rewarded) with its slot set.</summary>
    public bool HasHeaderBiddingKey(AdType type)
    {
        if (!HasHeaderBiddingKey()) return false;
        return type switch
        {
            AdType.Banner => AOS_HeaderBidding_BN_SlotID.Length > 0,
            AdType.Rewarded => AOS_HeaderBidding_RV_SlotID.Length > 0,
            AdType.Interstitial => AOS_HeaderBidding_IS_SlotID.Length > 0,
            _ => false,
        };
    }

    /// <summary>Chooses each type's level from the retention days and builds the id of each level.</summary>
    public void Initialize()
    {
        int days = Retention.Days;
        var level = days >= BACKUP_RETENTION_THRESHOLD ? AdUnitLevel.Backup : AdUnitLevel.Default;
        interstitialAdUnitLevel = rewardedAdUnitLevel = bannerAdUnitLevel = level;
        // The names cross on purpose: Backup is the primary id, Default the second id where there is one.
        interstitialAdUnitIDs = Levels(AOS_IS_AdUnitID, AOS_IS_Backup_AdUnitID);
        rewardedAdUnitIDs = Levels(AOS_RV_AdUnitID, AOS_RV_Backup_AdUnitID);
        bannerAdUnitIDs = Levels(AOS_BN_AdUnitID, AOS_BN_Backup_AdUnitID);
    }

    private static Dictionary<AdUnitLevel, string> Levels(string primary, string second) => new()
    {
        [AdUnitLevel.Backup] = primary,
        [AdUnitLevel.Default] = second.Length > 0 ? second : primary,
    };

    internal static readonly FieldInfo[] ConfigurationFields = typeof(AdSettings)
        .GetFields(BindingFlags.Instance | BindingFlags.Public)
        .Where(f => f.FieldType == typeof(string) && (f.Name.StartsWith("AOS_", StringComparison.Ordinal) || f.Name.StartsWith("iOS_", StringComparison.Ordinal)))
        .ToArray();

    /// <summary>Ids and keys given in the environment replace the file's values.</summary>
    internal void ApplyEnvironment(Func<string, string?> environment)
    {
        foreach (var f in ConfigurationFields)
        {
            if ((string?)f.GetValue(this) is null) f.SetValue(this, "");
            var value = environment(QuorvaleSettings.EnvironmentPrefix + f.Name);
            if (!string.IsNullOrWhiteSpace(value)) f.SetValue(this, value.Trim());
        }
    }

    /// <summary>Every configured id and key (for keeping them out of log text).</summary>
    internal IEnumerable<string> ConfiguredValues()
        => ConfigurationFields.Select(f => (string?)f.GetValue(this) ?? "").Where(v => v.Length > 0);
}

/// <summary>Where the audio logo sits when it is placed by screen anchor rather than pinned to a UI rectangle.</summary>
public sealed class AudioLogoPosition
{
    public bool useScreenPositioning;
    public AudioLogoScreenPosition audioLogoLogoAnchor = AudioLogoScreenPosition.TopLeft;
    public LogoOffset audioLogoLogoOffset = new() { x = 0, y = 150 };
    public int audioLogoLogoSize = 64;
}

public sealed class LogoOffset
{
    public int x;
    public int y;
}

public readonly record struct SettingsAsset(string Name, string Text);

/// <summary>Finds settings assets: under a resource path, or anywhere when the path is null.</summary>
public interface ISettingsStore
{
    IReadOnlyList<SettingsAsset> FindAll(string? path);
}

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

/// <summary>Blanks configured ids and keys out of text that may carry them (exception messages).</summary>
public static class Secrets
{
    public static IEnumerable<string> Configured()
    {
        var ad = QuorvaleSettings.Instance?.adSettings;
        var values = ad?.ConfiguredValues() ?? Enumerable.Empty<string>();
        return values.Concat(Keys.All()).Where(v => v.Length > 0).Distinct(StringComparer.Ordinal);
    }

    public static string Scrub(string text)
    {
        foreach (var v in Configured().OrderByDescending(v => v.Length))
            text = text.Replace(v, "***", StringComparison.Ordinal);
        return text;
    }
}
