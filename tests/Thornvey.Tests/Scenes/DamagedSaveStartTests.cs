/*
 * Starts a level on a profile folder broken in one chosen way, plays about three seconds of it,
 * and checks the player's values and what became of the file. Cases crosses scenes with kinds of
 * damage; for each pair Content supplies the bytes to write, and Expected says whether the store
 * should set the file aside, leave it or load it. Some damage lies in the bytes, some in a
 * directory standing where a file belongs, some in a disk object that refuses to read or move. The
 * profile must be in place before the engine is built, and the saved values and the file are
 * examined after shutdown.
 */
using System.Text;
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Scenes;
using Thornvey.Tests.Runtime;

namespace Thornvey.Tests.Scenes;

/// <summary>Every level scene starts and plays on a saved game that a disk, an editor or an old version damaged.</summary>
public sealed class DamagedSaveStartTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so the fresh Guid gives each one its own folder
    /// and no damage leaks into the next.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "thornvey-start-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// A folder that is missing or still held raises an IOException, which is swallowed so that
    /// cleanup cannot fail a case.
    /// </summary>
    public void Dispose() { try { Directory.Delete(dir, true); } catch (IOException) { } }

    /// <summary>
    /// A new member joins Cases by itself, but without a branch in Content it writes no file, and
    /// without an arm in Expected it counts as Aside.
    /// </summary>
    public enum Damage
    {
        DuplicateKey, Unreadable, UnwritableFolderWithCorruptFile, InfiniteCells, NaNCell, WrongCellTypes,
        StatsAtFloatMax, StatsAtSmallestFloat, PowerAndMeatAtTheTop, Empty, Truncated, RandomBytes,
        DirectoryInPlaceOfFile, DirectoryInPlaceOfTempFile,
    }

    /// <summary>What happens to the file on disk.</summary>
    public enum Kept { Aside, Untouched, Loaded }

    public static TheoryData<int, Damage> Cases()
    {
        var d = new TheoryData<int, Damage>();
        foreach (int scene in new[] { SceneCatalog.CrocMain, SceneCatalog.Lion, SceneCatalog.Bear, SceneCatalog.CrocSide })
            foreach (var damage in Enum.GetValues<Damage>()) d.Add(scene, damage);
        return d;
    }

    /// <summary>
    /// Ending of the stat keys in the saved game. Lion keys have none, and both crocodile scenes
    /// fall to the default and share "Croc".
    /// </summary>
    private static string Suffix(int scene) => scene switch { SceneCatalog.Lion => "", SceneCatalog.Bear => "Bear", _ => "Croc" };

    /// <summary>
    /// Spelled out in full because the bear's key differs in more than its suffix, so Suffix cannot
    /// build it.
    /// </summary>
    private static string MeatKey(int scene) => scene switch
    {
        SceneCatalog.Lion => "MeatCountZebra", SceneCatalog.Bear => "meatCountType1Bear", _ => "MeatCountZebraCroc",
    };

    /// <summary>
    /// Joins the cells as raw text with no escaping or checking, which lets a case write numbers a
    /// JSON writer would refuse or round.
    /// </summary>
    private static string Cells(params (string key, string cell)[] cells)
        => "{" + string.Join(",", cells.Select(c => $"\"{c.key}\":{c.cell}")) + "}";

    /// <summary>A returning player's file: power and health stored, so the level loads instead of a first run.</summary>
    private static (string key, string cell)[] Returning(string s, params (string key, string cell)[] more)
        => new[] { ("PowerAmount" + s, "{\"i\":300}"), ("Health" + s, "{\"f\":1}") }
            .Where(c => more.All(m => m.key != c.Item1)).Concat(more).ToArray();

    /// <summary>
    /// Bytes to put in the preferences file, or null for the two directory cases, where the test
    /// creates a directory instead.
    /// </summary>
    private static byte[]? Content(Damage damage, int scene)
    {
        string s = Suffix(scene);
        string text;
        switch (damage)
        {
            case Damage.DuplicateKey: text = $"{{\"PowerAmount{s}\":{{\"i\":1}},\"PowerAmount{s}\":{{\"i\":2}}}}"; break;
            // Well-formed text: the damage here is the disk's refusal to read it.
            case Damage.Unreadable: text = Cells(Returning(s)); break;
            case Damage.UnwritableFolderWithCorruptFile: text = "{ \"PowerAmount" + s + "\": {\"i\": 3"; break;
            case Damage.InfiniteCells:
                // 1e39 is valid JSON but beyond float's top of about 3.4e38, so it turns infinite
                // only once it is read as a float.
                text = Cells(Returning(s, ("PlayerScale" + s, "{\"f\":1e39}"), ("MaxHealth" + s, "{\"f\":-1e39}"), ("MaxEnergy" + s, "{\"f\":1e39}")));
                break;
            // NaN is not a JSON literal, so the whole file fails to parse, unlike the infinite
            // cells, which load.
            case Damage.NaNCell: text = $"{{\"Health{s}\":{{\"f\":NaN}}}}"; break;
            case Damage.WrongCellTypes:
                // The JSON is sound and only the type tags are wrong, for example power, which is
                // read as an int, stored as 2.5. The file must therefore load.
                text = Cells(("PowerAmount" + s, "{\"f\":2.5}"), ("Health" + s, "{\"i\":1}"), ("PlayerScale" + s, "{\"s\":\"big\"}"),
                    ("SpeedLevel" + s, "{\"f\":3}"), (MeatKey(scene), "{\"s\":\"ten\"}"));
                break;
            case Damage.StatsAtFloatMax:
            case Damage.StatsAtSmallestFloat:
                // 3.4e38 is just inside float's range, and 1e-45 rounds to the smallest float
                // above zero, so both are finite and pass a plain finiteness check.
                string f = damage == Damage.StatsAtFloatMax ? "3.4e38" : "1e-45";
                // Returning drops its own Health cell when one is passed in, so the text holds no
                // duplicate key.
                text = Cells(Returning(s, ("PlayerScale" + s, $"{{\"f\":{f}}}"), ("MaxHealth" + s, $"{{\"f\":{f}}}"),
                    ("MaxEnergy" + s, $"{{\"f\":{f}}}"), ("Health" + s, $"{{\"f\":{f}}}"),
                    ("PlayerDamage" + s, damage == Damage.StatsAtFloatMax ? "{\"i\":2147483647}" : "{\"i\":-2147483648}"),
                    ("SpeedLevel" + s, damage == Damage.StatsAtFloatMax ? "{\"i\":2147483647}" : "{\"i\":-5}")));
                break;
            case Damage.PowerAndMeatAtTheTop:
                // Both counters start at int.MaxValue, so the power and meat gained during play
                // would wrap to negative if added plainly.
                text = Cells(("PowerAmount" + s, "{\"i\":2147483647}"), ("Health" + s, "{\"f\":1}"), (MeatKey(scene), "{\"i\":2147483647}"));
                break;
            case Damage.Empty: text = ""; break;
            // The first 25 characters end inside or just after the first cell, as in
            // {"PowerAmountBear":{"i":3, so the outer object is never closed.
            case Damage.Truncated: text = Cells(Returning(s))[..25]; break;
            case Damage.RandomBytes:
                var noise = new byte[512];
                // Seeding with the scene number gives the same noise on each run, so a failure can
                // be repeated.
                new Random(scene).NextBytes(noise);
                return noise;
            default: return null;
        }
        return Encoding.UTF8.GetBytes(text);
    }

    /// <summary>
    /// Values that are merely absurd still load; text that cannot be parsed or read is set aside,
    /// unless the move fails or a directory is in the way.
    /// </summary>
    private static Kept Expected(Damage damage) => damage switch
    {
        Damage.InfiniteCells or Damage.WrongCellTypes or Damage.StatsAtFloatMax or Damage.StatsAtSmallestFloat or Damage.PowerAndMeatAtTheTop => Kept.Loaded,
        Damage.UnwritableFolderWithCorruptFile => Kept.Untouched,
        Damage.DirectoryInPlaceOfFile or Damage.DirectoryInPlaceOfTempFile => Kept.Untouched,
        _ => Kept.Aside,
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_level_starts_and_plays_with_sane_values_and_the_bad_file_kept(int scene, Damage damage)
    {
        Directory.CreateDirectory(dir);
        string path = Path.Combine(dir, Preferences.FileName);
        byte[]? bytes = Content(damage, scene);
        if (bytes is not null) File.WriteAllBytes(path, bytes);
        if (damage == Damage.DirectoryInPlaceOfFile) Directory.CreateDirectory(path);
        if (damage == Damage.DirectoryInPlaceOfTempFile) Directory.CreateDirectory(path + ".tmp");
        // Unreadable fails on reading but can still be moved aside; the corrupt file in the
        // unwritable folder can be read but not moved, so it has to stay where it is.
        var disk = new DamagedPrefsTests.LockedDisk
        {
            ReadFails = damage == Damage.Unreadable,
            MoveFails = damage == Damage.UnwritableFolderWithCorruptFile,
        };
        var clock = new ManualClock();
        var errors = new List<string>();
        var log = new Logger();
        log.AddSink(e => { if (e.Level >= LogLevel.Error) lock (errors) errors.Add(e.Message); });
        var engine = new Engine(new EngineOptions { ProfileFolder = dir, Clock = clock, RunLoadHooks = false, PrefsFiles = disk, Log = log });
        SceneCatalog.RegisterAll(engine);

        Assert.True(engine.Start(scene), string.Join("\n", engine.SceneManager.LastLoadProblems));
        var level = engine.FindObjectOfType<LevelManagerBase>(includeInactive: true)!;
        var player = engine.FindObjectOfType<PlayerMovement>(includeInactive: true)!;
        var sensor = engine.FindObjectOfType<PlayerSecondSensorBase>(includeInactive: true)!;
        // Play a little: steer, take a credit of power, let a child bring meat.
        engine.Input.SetPointer(true, new Vector2(640, 200));
        engine.RunFrames(2);
        engine.Input.SetPointer(true, new Vector2(700, 320));
        // The clock is moved by hand, a sixtieth of a second after each frame, so 90 frames make
        // 1.5 seconds of play.
        for (int i = 0; i < 90; i++) { engine.RunFrames(1); clock.Advance(1.0 / 60); }
        engine.Input.SetPointer(false, new Vector2(700, 320));
        // With power at int.MaxValue, a plain addition of 10 would give -2147483639.
        sensor.CollectPower(10);
        sensor.PlayerReciveMeatAndPowerFromZebra();
        for (int i = 0; i < 90; i++) { engine.RunFrames(1); clock.Advance(1.0 / 60); }
        engine.Shutdown();

        Assert.Equal(0, engine.ExceptionCount);
        int power = engine.Prefs.GetInt(level.PowerKey);
        Assert.InRange(power, 0, int.MaxValue);
        if (damage == Damage.PowerAndMeatAtTheTop)
        {
            Assert.Equal(int.MaxValue, power);
            Assert.Equal(int.MaxValue, engine.Prefs.GetInt(MeatKey(scene)));
        }
        Assert.True(float.IsFinite(player.healthAmount) && player.healthAmount is >= 0 and <= 1, $"health {player.healthAmount}");
        Assert.True(float.IsFinite(player.energyAmount) && player.energyAmount is >= 0 and <= 1, $"energy {player.energyAmount}");
        Assert.InRange(player.maxHealth, 120f, 2040f);
        Assert.InRange(player.maxEnergy, 120f, 2040f);
        // The lower bound sits just under the lion's first scale of 1 to leave room for rounding.
        Assert.InRange(player.playerScale, 0.99f, 4f);
        Assert.InRange(player.maxSpeed, 1f, 10f);
        if (damage is Damage.StatsAtFloatMax or Damage.StatsAtSmallestFloat)
        {
            // Out of reach of any upgrade: the first-run values, the level's speed kept in its range.
            Assert.Equal(scene == SceneCatalog.Lion ? 1f : 1.45f, player.playerScale);
            Assert.Equal(120f, player.maxHealth);
            Assert.Equal(120f, player.maxEnergy);
            Assert.Equal(1f, player.healthAmount);
            // playerDamage is read through the concrete controller; an unlisted type yields -1,
            // which fails the check for 50.
            int playerDamage = player switch
            {
                PlayerController l => l.playerDamage,
                PlayerControllerCroc c => c.playerDamage,
                PlayerControllerBear b => b.playerDamage,
                _ => -1,
            };
            Assert.Equal(50, playerDamage);
        }
        var p = player.transform.position;
        Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z), $"player at {p}");
        // A non-finite number written back during play would spoil the next start too, so the
        // stored keys are checked as well as the live player.
        foreach (var key in engine.Prefs.Keys.ToList())
            Assert.True(float.IsFinite(engine.Prefs.GetFloat(key)), key);

        switch (Expected(damage))
        {
            case Kept.Aside:
                Assert.NotNull(engine.Prefs.RecoveredCorruptFile);
                // The recovered copy must match byte for byte, so the player's data can still be
                // repaired by hand.
                Assert.Equal(bytes, File.ReadAllBytes(engine.Prefs.RecoveredCorruptFile!));
                break;
            case Kept.Untouched:
                // Bytes are null only where a directory took the file's place; then that directory
                // must still stand.
                if (bytes is not null) Assert.Equal(bytes, File.ReadAllBytes(path));
                else Assert.True(Directory.Exists(path) || Directory.Exists(path + ".tmp"));
                // Said once, not once per frame.
                Assert.True(errors.Count(e => e.Contains("Preferences")) == 1, string.Join("\n", errors));
                break;
            case Kept.Loaded:
                Assert.Null(engine.Prefs.RecoveredCorruptFile);
                // Loading is not enough: at least one write shows that the game still saves after
                // odd values.
                Assert.True(engine.Prefs.WriteCount > 0);
                break;
        }
    }
}
