/*
 * Checks how the publisher settings are found, parsed and overridden by environment values, and
 * how code built on them behaves: ad unit ids, retention days, the ad freeze, header bidding,
 * creation order and the tagged logger. Most tests call BoundWorld for a fresh engine with a
 * manual clock and in-memory prefs, then install an environment lookup, a FixedStore or a ready
 * settings object before reading the result. AdRuntime and QuorvaleSettings are static, so that
 * setup has to come after BoundWorld's reset and before the first read.
 */
using System.Globalization;
using System.Text.Json;
using Thornvey.Ads.Publisher;
using PubLogLevel = Thornvey.Ads.Publisher.LogLevel;

namespace Thornvey.Tests.Ads;

/// <summary>
/// Tests in one xUnit collection do not run in parallel. These need that because they replace
/// static state shared with the other ad tests.
/// </summary>
[Collection("Ads")]
public sealed class SettingsTests : IDisposable
{
    /// <summary>
    /// A settings store that returns a chosen number of identical assets. A null path means a
    /// search everywhere and yields Anywhere assets; a given path yields UnderPath assets, so a
    /// test can steer both stages of the lookup.
    /// </summary>
    private sealed class FixedStore : ISettingsStore
    {
        public int UnderPath, Anywhere;
        public string Json = "{}";
        public IReadOnlyList<SettingsAsset> FindAll(string? path)
            => Enumerable.Range(0, path is null ? Anywhere : UnderPath).Select(i => new SettingsAsset($"asset{i}", Json)).ToList();
    }

    /// <summary>
    /// xUnit makes a new instance per test and disposes it afterwards, so the static binding is
    /// reset even when an assertion fails.
    /// </summary>
    public void Dispose() => AdRuntime.Reset();

    /// <summary>
    /// Resets first, so that bindings of an earlier test are dropped, then starts a world and binds
    /// the ad layer to its engine. Overrides made before this call would go through that reset.
    /// </summary>
    private static TestWorld BoundWorld()
    {
        AdRuntime.Reset();
        var w = new TestWorld(buildIndex: 0).Start(0);
        AdRuntime.Bind(w.Engine);
        return w;
    }

    [Fact]
    public void Shipped_settings_file_is_found_and_holds_the_defaults_with_no_ids()
    {
        BoundWorld();
        var shipped = QuorvaleSettings.Instance;
        Assert.NotNull(shipped);
        // System.Text.Json leaves out fields unless told otherwise. Without this option, a
        // difference held in a public field would not show in the compared text.
        var options = new JsonSerializerOptions { IncludeFields = true };
        // The splash's logo and game scene are the asset's own values; the rest are the class's defaults.
        var expected = new QuorvaleSettings { companyLogo = "QuorvaleLogo", gameSceneName = "Boot" };
        Assert.Equal(JsonSerializer.Serialize(expected, options), JsonSerializer.Serialize(shipped, options));
        Assert.Equal(PubLogLevel.Warning, shipped!.logLevel);
        Assert.Equal(AdInitializationOrder.Banner_Inter_Reward, shipped.adSettings.adInitializationOrder);
        Assert.Equal(2, shipped.adSettings.adInitializationDelay);
        Assert.Equal(AdUnitLevel.Backup, shipped.adSettings.interstitialAdUnitLevel);
        Assert.Empty(shipped.adSettings.ConfiguredValues());
    }

    /// <summary>
    /// A known name is accepted in any letter case and with spaces around it: " none " gives None.
    /// For "Loud" and "3" the file's Warning stays in force and a warning is logged, while an
    /// absent variable changes nothing and logs nothing.
    /// </summary>
    [Theory]
    [InlineData(null, PubLogLevel.Warning, false)]
    [InlineData("Info", PubLogLevel.Info, false)]
    [InlineData(" none ", PubLogLevel.None, false)]
    [InlineData("Loud", PubLogLevel.Warning, true)]
    [InlineData("3", PubLogLevel.Warning, true)] // no level has that number
    public void The_environment_may_set_the_log_level_and_an_unknown_one_is_reported(string? value, PubLogLevel expected, bool reported)
    {
        var w = BoundWorld();
        AdRuntime.Environment = n => n == "QUORVALE_logLevel" ? value : null;
        var settings = QuorvaleSettings.Parse("{ \"logLevel\": \"Warning\" }", "test");
        Assert.Equal(expected, settings.logLevel);
        // The line is matched on the platform's LogLevel, a different type from the publisher's
        // own, which is why one is aliased and the other written in full.
        Assert.Equal(reported, w.Lines.Any(l => l.Level == Thornvey.Platform.LogLevel.Warning && l.Message.StartsWith("Unknown publisher log level", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The wide search runs when the path holds no asset, not when it holds too many. With 2 under
    /// the path the lookup fails at once; with 0 there and 1 elsewhere it logs the wider search and
    /// succeeds.
    /// </summary>
    [Theory]
    [InlineData(1, 0, true, false)]
    [InlineData(0, 1, true, true)]   // not under the path: searched everywhere
    [InlineData(0, 0, false, true)]
    [InlineData(2, 0, false, false)] // two assets: none is chosen
    public void Lookup_takes_exactly_one_asset(int underPath, int anywhere, bool found, bool searchedAll)
    {
        var w = BoundWorld();
        QuorvaleSettings.Store = new FixedStore { UnderPath = underPath, Anywhere = anywhere };
        Assert.Equal(found, QuorvaleSettings.Instance is not null);
        Assert.Equal(searchedAll, w.Lines.Any(l => l.Message == "NOT found, search all"));
        // The error is compared as a whole line, so its text must match the logged one letter for
        // letter.
        Assert.Equal(!found, w.Errors.Contains("Found 0 or multiple QuorvaleSettingss in Resources folder. There should only be one."));
    }

    /// <summary>
    /// The JSON is cut off and also names an unknown level. The lookup still returns an object, so
    /// callers get default values and one error line instead of null or an exception.
    /// </summary>
    [Fact]
    public void A_corrupt_settings_file_is_reported_and_the_defaults_stand_in()
    {
        var w = BoundWorld();
        QuorvaleSettings.Store = new FixedStore { UnderPath = 1, Json = "{ \"logLevel\": \"Loud\", " };
        var s = QuorvaleSettings.Instance;
        Assert.NotNull(s);
        Assert.Equal(PubLogLevel.Warning, s!.logLevel);
        Assert.Single(w.Errors, e => e.Contains("unreadable"));
    }

    [Fact]
    public void Ids_and_keys_come_from_the_environment_over_the_file()
    {
        BoundWorld();
        // Three cases in one lookup: the rewarded id is in both places and the trimmed environment
        // value wins, the interstitial id is only in the file and stays, and the header bidding id
        // is only in the environment and is added.
        AdRuntime.Environment = n => n switch
        {
            "QUORVALE_AOS_RV_AdUnitID" => " rv-from-env ",
            "QUORVALE_AOS_HeaderBidding_AppID" => "hb-from-env",
            _ => null,
        };
        QuorvaleSettings.Store = new FixedStore { UnderPath = 1, Json = "{ \"adSettings\": { \"AOS_RV_AdUnitID\": \"rv-in-file\", \"AOS_IS_AdUnitID\": \"is-in-file\" } }" };
        var ad = QuorvaleSettings.Instance!.adSettings;
        Assert.Equal("rv-from-env", ad.AOS_RV_AdUnitID);
        Assert.Equal("is-in-file", ad.AOS_IS_AdUnitID);
        Assert.Equal("hb-from-env", ad.AOS_HeaderBidding_AppID);
    }

    /// <summary>
    /// Filling in the raw ids is not enough. The resolved ids stay empty and the has-flags false
    /// until Initialize has chosen a level for the type, so code must not read them earlier.
    /// </summary>
    [Fact]
    public void Ids_read_as_empty_before_the_levels_are_built()
    {
        var ad = new AdSettings { AOS_IS_AdUnitID = "x", AOS_RV_AdUnitID = "y", AOS_BN_AdUnitID = "z" };
        Assert.Equal("", ad.interstitialAdUnitId);
        Assert.False(ad.hasRewarded);
        Assert.False(ad.hasBanner);
    }

    // ---- retention and levels ----

    public static TheoryData<string?, int> StoredLaunchDates => new()
    {
        { null, 0 },            // first start ever
        { "2026-01-01", 0 },    // earlier today
        { "2025-12-31", 1 },
        { "2025-12-30", 2 },
        { "2025-11-01", 61 },
        { "2026-01-05", 0 },    // clock set back
        { "not a date", 0 },
        { "12/31/2025", 0 },    // a culture's text form is not ours: counts as absent
    };

    [Theory]
    [MemberData(nameof(StoredLaunchDates))]
    public void Retention_counts_whole_days_since_the_previous_start_and_stores_today(string? stored, int days)
    {
        var w = BoundWorld(); // the clock's today is 2026-01-01
        // The null case writes nothing, which stands for a device without an earlier start. For
        // "2025-11-01" the count is 30 days to December 1 and 31 more to January 1, so 61.
        if (stored is not null) w.Engine.Prefs.SetString(Retention.LAST_LAUNCH_DATE, stored);
        Assert.Equal(days, Retention.Days);
        Assert.Equal("2026-01-01", w.Engine.Prefs.GetString(Retention.LAST_LAUNCH_DATE));
        Assert.True(w.Engine.Prefs.IsDirty);
        // Days has already been read, so rewriting the stored date must not change it. If it were
        // worked out again, this date would give thousands of days.
        w.Engine.Prefs.SetString(Retention.LAST_LAUNCH_DATE, "2000-01-01");
        Assert.Equal(days, Retention.Days); // once per run
    }

    /// <summary>
    /// Days 0 and 1 select the Default level, and 2 or more select Backup. Default uses the second
    /// id and Backup the primary one. With 2 days ago the stored date is 2025-12-30, so the level
    /// is Backup and the id "primary"; with a blank second id, Default falls back to the primary.
    /// </summary>
    [Theory]
    [InlineData(0, true, AdUnitLevel.Default, "second")]
    [InlineData(1, true, AdUnitLevel.Default, "second")]
    [InlineData(2, true, AdUnitLevel.Backup, "primary")]
    [InlineData(9, true, AdUnitLevel.Backup, "primary")]
    [InlineData(0, false, AdUnitLevel.Default, "primary")] // no second id: both levels use the primary one
    public void Retention_days_choose_the_level_and_each_level_its_id(int daysAgo, bool secondIds, AdUnitLevel level, string id)
    {
        var w = BoundWorld();
        if (daysAgo > 0)
            w.Engine.Prefs.SetString(Retention.LAST_LAUNCH_DATE, new DateTime(2026, 1, 1).AddDays(-daysAgo).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
        var ad = new AdSettings
        {
            AOS_IS_AdUnitID = "primary", AOS_RV_AdUnitID = "primary", AOS_BN_AdUnitID = "primary",
            AOS_IS_Backup_AdUnitID = secondIds ? "second" : "",
            AOS_RV_Backup_AdUnitID = secondIds ? "second" : "",
            AOS_BN_Backup_AdUnitID = secondIds ? "second" : "",
        };
        // Reads the retention days and fixes a level and id per ad type, so the stored date must
        // be in place before this call.
        ad.Initialize();
        Assert.Equal(new[] { level, level, level }, new[] { ad.interstitialAdUnitLevel, ad.rewardedAdUnitLevel, ad.bannerAdUnitLevel });
        Assert.Equal(new[] { id, id, id }, new[] { ad.interstitialAdUnitId, ad.rewardedAdUnitId, ad.bannerAdUnitId });
    }

    [Fact]
    public void Stored_dates_do_not_depend_on_the_device_culture()
    {
        var before = CultureInfo.CurrentCulture;
        // The culture belongs to the running thread, which other tests may use next, so it is put
        // back even when an assertion fails.
        try
        {
            // A culture with its own calendar and digits.
            CultureInfo.CurrentCulture = new CultureInfo("fa-IR");
            var w = BoundWorld();
            w.Engine.Prefs.SetString(Retention.LAST_LAUNCH_DATE, "2025-12-31");
            Assert.Equal(1, Retention.Days);
            Assert.Equal("2026-01-01", w.Engine.Prefs.GetString(Retention.LAST_LAUNCH_DATE));
            FreezeAds.BeginFreeze();
            // The stored stamp is the end of the freeze, not its start: noon on January 1 plus 24
            // hours, in round-trip UTC form.
            Assert.Equal("2026-01-02T12:00:00.0000000Z", w.Engine.Prefs.GetString(FreezeAds.FREEZE_ADS_TIMESTAMP));
            Assert.True(FreezeAds.isFrozen());
        }
        finally { CultureInfo.CurrentCulture = before; }
    }

    [Fact]
    public void Freeze_lasts_24_hours_and_an_unreadable_stamp_is_dropped()
    {
        var w = BoundWorld();
        // Settings with the default Warning level let the parse warning checked at the end through
        // to the log.
        QuorvaleSettings.Use(new QuorvaleSettings());
        FreezeAds.BeginFreeze();
        Assert.True(FreezeAds.isFrozen());
        // One second past the 24 hours, so the freeze is clearly over.
        w.Clock.Advance(TimeSpan.FromHours(24) + TimeSpan.FromSeconds(1));
        Assert.False(FreezeAds.isFrozen());

        w.Engine.Prefs.SetString(FreezeAds.FREEZE_ADS_TIMESTAMP, "tomorrow");
        Assert.False(FreezeAds.isFrozen());
        // The bad stamp is removed as well as ignored, so the next check finds no key and has
        // nothing to parse.
        Assert.False(w.Engine.Prefs.HasKey(FreezeAds.FREEZE_ADS_TIMESTAMP));
        Assert.Contains(w.Lines, l => l.Message == "[QUORVALE][WARN] Failed to parse freeze time: tomorrow");
    }

    // ---- header bidding, order, logger ----

    [Theory]
    [InlineData("app", "is", "rv", "bn", AdType.Interstitial, true)]
    [InlineData("app", "is", "rv", "bn", AdType.Rewarded, true)]
    [InlineData("app", "is", "rv", "bn", AdType.Banner, true)]
    [InlineData("app", "is", "rv", "bn", AdType.All, false)]
    [InlineData("app", "", "rv", "bn", AdType.Interstitial, false)]
    [InlineData("", "is", "rv", "bn", AdType.Rewarded, false)]
    public void Header_bidding_needs_the_app_id_and_the_one_type_slot(string app, string isSlot, string rvSlot, string bnSlot, AdType type, bool on)
    {
        // A type is on when the app id and that type's own slot are both filled. AdType.All has no
        // slot of its own and gives false even with every slot filled.
        var ad = new AdSettings
        {
            AOS_HeaderBidding_AppID = app,
            AOS_HeaderBidding_IS_SlotID = isSlot,
            AOS_HeaderBidding_RV_SlotID = rvSlot,
            AOS_HeaderBidding_BN_SlotID = bnSlot,
        };
        Assert.Equal(on, ad.HasHeaderBiddingKey(type));
    }

    /// <summary>
    /// The slot numbers are 0 for the banner creator, 1 for interstitial and 2 for rewarded.
    /// Inter_Reward_Banner therefore decodes to 1, 2, 0.
    /// </summary>
    [Theory]
    [InlineData(AdInitializationOrder.Banner_Inter_Reward, 0, 1, 2)]
    [InlineData(AdInitializationOrder.Banner_Reward_Inter, 0, 2, 1)]
    [InlineData(AdInitializationOrder.Inter_Banner_Reward, 1, 0, 2)]
    [InlineData(AdInitializationOrder.Inter_Reward_Banner, 1, 2, 0)]
    [InlineData(AdInitializationOrder.Reward_Banner_Inter, 2, 0, 1)]
    [InlineData(AdInitializationOrder.Reward_Inter_Banner, 2, 1, 0)]
    public void Initialization_order_decodes_to_creator_slots(AdInitializationOrder order, int first, int second, int third)
        => Assert.Equal(new[] { first, second, third }, order.CreatorSlots());

    /// <summary>
    /// The levels run None, Error, Warning, Info, and a message is written when its own level is
    /// not above the configured one. At Error, a warn call is dropped and an error call is written;
    /// None silences errors too.
    /// </summary>
    [Theory]
    [InlineData(PubLogLevel.Warning, "info", false)]
    [InlineData(PubLogLevel.Warning, "warn", true)]
    [InlineData(PubLogLevel.Warning, "error", true)]
    [InlineData(PubLogLevel.Info, "info", true)]
    [InlineData(PubLogLevel.Error, "warn", false)]
    [InlineData(PubLogLevel.Error, "error", true)]
    [InlineData(PubLogLevel.None, "error", false)]
    public void Tagged_logger_writes_at_or_below_the_settings_level(PubLogLevel level, string call, bool written)
    {
        var w = BoundWorld();
        QuorvaleSettings.Use(new QuorvaleSettings { logLevel = level });
        Action<string> write = call switch { "info" => QuorvaleLogger.Info, "warn" => QuorvaleLogger.Warn, _ => QuorvaleLogger.Error };
        write("hello");
        string prefix = call switch { "info" => "[QUORVALE][INFO] ", "warn" => "[QUORVALE][WARN] ", _ => "[QUORVALE][ERROR] " };
        Assert.Equal(written, w.Lines.Any(l => l.Message == prefix + "hello"));
    }

    [Fact]
    public void Tagged_logger_without_settings_uses_the_default_level()
    {
        var w = BoundWorld();
        // With no settings object the threshold is still Warning, so the info line is dropped, the
        // warning is written and neither call throws.
        QuorvaleSettings.Use(null);
        QuorvaleLogger.Info("quiet");
        QuorvaleLogger.Warn("loud");
        Assert.DoesNotContain(w.Lines, l => l.Message.EndsWith("quiet"));
        Assert.Contains(w.Lines, l => l.Message == "[QUORVALE][WARN] loud");
    }
}
