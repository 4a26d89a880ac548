/*
 * Generates random saved games and checks two promises. The first test feeds raw bytes to the
 * preferences store alone, which must open, hold finite numbers and keep the file's bytes. The
 * second builds well-formed JSON from Number, Cell and SavedGame under real key names, starts a
 * level on it for a few frames and compares the player's stats with the most its upgrades could
 * give. Each sample works in its own folder under a root that is deleted at the end.
 */
using System.Globalization;
using System.Text;
using CsCheck;
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Scenes;

namespace Thornvey.Tests.Scenes;

/// <summary>Whatever bytes or values the saved game holds, it opens, and the animal's stats stay within reach of its upgrades.</summary>
public sealed class SavedGamePropertyTests
{
    /// <summary>
    /// Names without an ending; SavedGame adds the animal's suffix to each.
    /// </summary>
    private static readonly string[] StatNames =
    {
        "Health", "MaxHealth", "HealthLevel", "MaxEnergy", "EnergyLevel", "SpeedLevel", "PlayerDamage",
        "DamageParticleMinIdex", "PlayerScale", "PowerAmount", "ExtendShrineLevel", "ChildLevelCost",
    };

    /// <summary>
    /// Used exactly as written whichever animal is loaded, so a game may also hold cells that
    /// belong to another one.
    /// </summary>
    private static readonly string[] SharedKeys =
    {
        "gemAmount", "LevelNumber", "MeatCountZebra", "MeatCountZebraCroc", "meatCountType1Bear", "StrengthLevel",
        "StrengthLevelCroc", "strengthLevelBear", "ArrowTargetIndex", "ArrowTargetIndexCroc", "unlockAmounts0Lion", "unlockAmounts3",
    };

    /// <summary>
    /// Numbers are made as text, so a cell can hold what no int or float could, such as 99999999999
    /// or 1e39. The invariant culture keeps the decimal point a point on any machine, or the JSON
    /// would break.
    /// </summary>
    private static readonly Gen<string> Number = Gen.OneOf(
        Gen.Int.Select(i => i.ToString(CultureInfo.InvariantCulture)),
        Gen.Int[-3, 12].Select(i => i.ToString(CultureInfo.InvariantCulture)),
        Gen.Float[-1000f, 1000f].Select(f => f.ToString("R", CultureInfo.InvariantCulture)),
        Gen.OneOf<string>("1e39", "-1e39", "3.4e38", "-3.4e38", "1e-45", "1e-50", "0", "-0", "2147483647", "-2147483648",
            "99999999999", "1.45", "0.05", "120", "600"));

    /// <summary>
    /// The tags i, f and s are paired with numbers or text regardless of what the key expects, and
    /// the last group gives valid JSON of the wrong shape. Strings are alphanumeric so that no
    /// quote needs escaping.
    /// </summary>
    private static readonly Gen<string> Cell = Gen.OneOf(
        Number.Select(n => $"{{\"i\":{n}}}"),
        Number.Select(n => $"{{\"f\":{n}}}"),
        Gen.String[Gen.Char.AlphaNumeric, 0, 6].Select(s => $"{{\"s\":\"{s}\"}}"),
        Gen.OneOf<string>("{\"i\":1,\"f\":2}", "{}", "null", "[1]", "{\"q\":1}", "{\"s\":null}"));

    /// <summary>Cells of the game's real keys, of any type, for one animal (its "Health" always there, so the stats load).</summary>
    private static Gen<(int scene, string json)> SavedGame(int scene, string suffix)
    {
        var keys = StatNames.Select(n => n + suffix).Concat(SharedKeys).Distinct().ToArray();
        // Picks up to 14 pairs of key index and cell; both index bounds are inclusive, hence the
        // minus one.
        var cells = Gen.Select(Gen.Int[0, keys.Length - 1], Cell).Array[0, 14];
        return Gen.Select(cells, Number, (picked, health) =>
        {
            // A dictionary keeps keys unique, so a repeated pick replaces the earlier cell. Health
            // may be replaced too, even by null, but its key stays in the file.
            var entries = new Dictionary<string, string> { ["Health" + suffix] = $"{{\"f\":{health}}}" };
            foreach (var (k, cell) in picked) entries[keys[k]] = cell;
            return (scene, "{" + string.Join(",", entries.Select(e => $"\"{e.Key}\":{e.Value}")) + "}");
        });
    }

    [Fact]
    public void Random_bytes_never_stop_the_store_from_opening()
    {
        var root = Path.Combine(Path.GetTempPath(), "thornvey-prop-bytes-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Pure noise rarely looks like JSON, so the other generator starts with an opening
            // brace to get further into the parser.
            Gen.OneOf(Gen.Byte.Array[0, 400], Gen.String.Select(s => Encoding.UTF8.GetBytes("{" + s)))
                .Sample(bytes =>
                {
                    // Samples can run in parallel, so each needs a folder of its own to keep files
                    // from mixing.
                    var dir = Path.Combine(root, Guid.NewGuid().ToString("N"));
                    Directory.CreateDirectory(dir);
                    File.WriteAllBytes(Path.Combine(dir, Preferences.FileName), bytes);
                    var p = new Preferences(new Logger(), dir);
                    foreach (var k in p.Keys) Assert.True(float.IsFinite(p.GetFloat(k)));
                    // A file that was not taken is kept as it was.
                    var kept = p.RecoveredCorruptFile ?? Path.Combine(dir, Preferences.FileName);
                    // This also covers a file that was accepted: opening the store alone must not
                    // rewrite it.
                    Assert.Equal(bytes, File.ReadAllBytes(kept));
                }, iter: 500);
        }
        finally { if (Directory.Exists(root)) Directory.Delete(root, true); }
    }

    [Fact]
    public void Random_values_under_the_real_keys_load_a_level_whose_stats_are_in_range()
    {
        var games = Gen.OneOf(
            SavedGame(SceneCatalog.Lion, ""), SavedGame(SceneCatalog.CrocMain, "Croc"), SavedGame(SceneCatalog.Bear, "Bear"));
        var root = Path.Combine(Path.GetTempPath(), "thornvey-prop-level-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Starting a level is costly, so only 40 games are tried, on one thread; a failing
            // game is printed as its JSON.
            games.Sample(game =>
            {
                var dir = Path.Combine(root, Guid.NewGuid().ToString("N"));
                Directory.CreateDirectory(dir);
                File.WriteAllText(Path.Combine(dir, Preferences.FileName), game.json);
                var engine = new Engine(new EngineOptions { ProfileFolder = dir, Clock = new ManualClock(), RunLoadHooks = false });
                SceneCatalog.RegisterAll(engine);
                Assert.True(engine.Start(game.scene), string.Join("\n", engine.SceneManager.LastLoadProblems));
                engine.RunFrames(3);
                Assert.Equal(0, engine.ExceptionCount);

                var c = engine.FindObjectOfType<PlayerMovement>(includeInactive: true)!;
                bool bear = c is PlayerControllerBear;
                float firstScale = game.scene == SceneCatalog.Lion ? 1f : 1.45f;
                Assert.InRange(c.healthAmount, PlayerMovement.DeadHealthLine, 1f);
                // Each upgrade may have been bought during a rage and stored its gain.
                float topMaximum = bear ? 600f + 4 * PlayerMovement.RageMaximumHeadroom : 420f + 9 * PlayerMovement.RageMaximumHeadroom;
                Assert.InRange(c.maxHealth, 120f, topMaximum);
                Assert.InRange(c.maxEnergy, 120f, topMaximum);
                // Nine upgrades of 0.075 take the lion from 1 to 1.675 and the others from 1.45 to
                // 2.125, with the rage headroom allowed on each step and 0.001 for rounding.
                Assert.InRange(c.playerScale, firstScale - 0.001f, firstScale + (0.075f + PlayerMovement.RageScaleHeadroom) * 9 + 0.001f);
                Assert.InRange(c.speedLevel, 1, c.maxSpeedLevel);
                Assert.InRange(c.healthLevel, 1, c.HealthLevelCap);
                Assert.InRange(c.energyLevel, 1, c.EnergyLevelCap);
                Assert.True(float.IsFinite(c.maxSpeed) && c.maxSpeed > 0);
                var level = engine.FindObjectOfType<LevelManagerBase>(includeInactive: true)!;
                // A missing key is accepted, since a game without stored power need not have
                // written any in three frames.
                Assert.True(engine.Prefs.GetInt(level.PowerKey) >= 0 || !engine.Prefs.HasKey(level.PowerKey));
                var p = c.transform.position;
                // One sum is enough, because a NaN or infinity in any coordinate makes the total
                // non-finite.
                Assert.True(float.IsFinite(p.X + p.Y + p.Z));
            }, iter: 40, threads: 1, print: g => g.json);
        }
        finally { if (Directory.Exists(root)) Directory.Delete(root, true); }
    }
}
