/*
 * Holds the ad ids, keys and switches, and works out which ad unit id each ad type uses.
 * ApplyEnvironment overwrites the raw AOS_ and iOS_ strings; Initialize then picks a level from
 * the retention days and copies the ids into one map per type. The computed properties look up the
 * map at the current level, so they give "" until Initialize has run. Call Initialize after the
 * last change to an id, because the maps keep the strings they were built from. AdsManager changes
 * the level fields later to switch a type between its two ids.
 */
using System.Reflection;
using System.Text.Json.Serialization;
using Thornvey.Platform.Ads;

namespace Thornvey.Ads.Publisher;

/// <summary>The ad configuration inside the settings asset.</summary>
public sealed class AdSettings
{
    /// <summary>Retention days from which the level named Backup is chosen.</summary>
    public const int BACKUP_RETENTION_THRESHOLD = 2;

    public bool initializeOnLoad = true;
    /// <summary>
    /// AdsManager.ShowBanner and HideBanner write this when no banner exists, so the player's last
    /// choice is kept for a later one.
    /// </summary>
    public bool showBannerOnLoad = true;
    public AdInitializationOrder adInitializationOrder = AdInitializationOrder.Banner_Inter_Reward;
    /// <summary>
    /// The pause the staged creation yields after each ad type it created; a skipped type adds
    /// none.
    /// </summary>
    public int adInitializationDelay = 2;
    /// <summary>
    /// AdsManager.ShowInterstitial does not read this value; its gate uses the constant
    /// InterstitialGap.
    /// </summary>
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
    /// <summary>
    /// AudioLogoAd.Initialize passes this to the audio-ad SDK's Start, next to the AOS_ key.
    /// </summary>
    public string iOS_storeID = "";
    public string iOS_InSceneAdApiKey = "";

    public AudioLogoPosition audioLogoPosition = new();
    public bool showAudioLogoAfterInterstitial = true;
    /// <summary>
    /// Above 0 the logo shows by itself after interstitial closes and AudioLogoAd.Show refuses; at
    /// 0 or less only Show displays it.
    /// </summary>
    public int audioLogoInterstitialCount = 2;
    /// <summary>
    /// While true, the staged creation makes the in-scene ad and AdsManager.InitializeInSceneAd
    /// refuses to.
    /// </summary>
    public bool initializeInSceneAdOnAwake = true;

    /// <summary>
    /// Initialize overwrites these three levels, so a value loaded from the file lasts only until
    /// then.
    /// </summary>
    public AdUnitLevel interstitialAdUnitLevel = AdUnitLevel.Backup;
    public AdUnitLevel rewardedAdUnitLevel = AdUnitLevel.Backup;
    public AdUnitLevel bannerAdUnitLevel = AdUnitLevel.Backup;

    /// <summary>
    /// Derived from the id fields by Initialize, hence kept out of the JSON.
    /// </summary>
    [JsonIgnore] public Dictionary<AdUnitLevel, string>? interstitialAdUnitIDs;
    [JsonIgnore] public Dictionary<AdUnitLevel, string>? rewardedAdUnitIDs;
    [JsonIgnore] public Dictionary<AdUnitLevel, string>? bannerAdUnitIDs;

    /// <summary>
    /// A missing map, a missing level and a null id all become "", so callers can test Length
    /// without a null check.
    /// </summary>
    private static string IdAt(Dictionary<AdUnitLevel, string>? map, AdUnitLevel level)
        => map is not null && map.TryGetValue(level, out var id) ? id ?? "" : "";

    /// <summary>The ad unit id of each type at its current level ("" before <see cref="Initialize"/>).</summary>
    public string interstitialAdUnitId => IdAt(interstitialAdUnitIDs, interstitialAdUnitLevel);
    public string rewardedAdUnitId => IdAt(rewardedAdUnitIDs, rewardedAdUnitLevel);
    public string bannerAdUnitId => IdAt(bannerAdUnitIDs, bannerAdUnitLevel);
    /// <summary>
    /// False before Initialize too, which makes the creators in AdsManager skip the type.
    /// </summary>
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
        // Without the app id no type counts as on, even if its slot is filled. A combined value
        // such as Banner | Rewarded (5) matches no case and gives false.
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
        // With the threshold at 2, 0 or 1 days give Default, and 2 or more give Backup.
        var level = days >= BACKUP_RETENTION_THRESHOLD ? AdUnitLevel.Backup : AdUnitLevel.Default;
        interstitialAdUnitLevel = rewardedAdUnitLevel = bannerAdUnitLevel = level;
        // The names cross on purpose: Backup is the primary id, Default the second id where there is one.
        interstitialAdUnitIDs = Levels(AOS_IS_AdUnitID, AOS_IS_Backup_AdUnitID);
        rewardedAdUnitIDs = Levels(AOS_RV_AdUnitID, AOS_RV_Backup_AdUnitID);
        bannerAdUnitIDs = Levels(AOS_BN_AdUnitID, AOS_BN_Backup_AdUnitID);
    }

    /// <summary>
    /// With primary "a" and second "b", Backup gives "a" and Default gives "b". With second "" both
    /// levels give "a", so a type with a primary id has an id at either level.
    /// </summary>
    private static Dictionary<AdUnitLevel, string> Levels(string primary, string second) => new()
    {
        [AdUnitLevel.Backup] = primary,
        [AdUnitLevel.Default] = second.Length > 0 ? second : primary,
    };

    /// <summary>
    /// Found by reflection once, by type and name prefix. A new string field with either prefix
    /// joins the environment override and ConfiguredValues by itself, and renaming a field also
    /// renames its environment variable.
    /// </summary>
    internal static readonly FieldInfo[] ConfigurationFields = typeof(AdSettings)
        .GetFields(BindingFlags.Instance | BindingFlags.Public)
        .Where(f => f.FieldType == typeof(string) && (f.Name.StartsWith("AOS_", StringComparison.Ordinal) || f.Name.StartsWith("iOS_", StringComparison.Ordinal)))
        .ToArray();

    /// <summary>Ids and keys given in the environment replace the file's values.</summary>
    internal void ApplyEnvironment(Func<string, string?> environment)
    {
        foreach (var f in ConfigurationFields)
        {
            // A null loaded from the file becomes "" first, because other members read Length on
            // these fields directly.
            if ((string?)f.GetValue(this) is null) f.SetValue(this, "");
            var value = environment(QuorvaleSettings.EnvironmentPrefix + f.Name);
            // A blank variable is ignored, so the environment can replace an id but cannot clear
            // it.
            if (!string.IsNullOrWhiteSpace(value)) f.SetValue(this, value.Trim());
        }
    }

    /// <summary>Every configured id and key (for keeping them out of log text).</summary>
    internal IEnumerable<string> ConfiguredValues()
        => ConfigurationFields.Select(f => (string?)f.GetValue(this) ?? "").Where(v => v.Length > 0);
}
