/*
 * Holds one engine whose preferences last across scene starts, which lets a test write values,
 * call Open and see what the next start makes of them. The constructor registers the scenes,
 * attaches the warning sink and writes the caller's values before the first Open, so that the
 * first load already reads and reports them. Open replaces the controller in C, and references
 * taken earlier belong to the previous start.
 */
using Thornvey.Player;
using Thornvey.Scenes;
using Thornvey.Tests.Level;

namespace Thornvey.Tests.Player.Stats;

/// <summary>The authored level scenes in one headless engine, so a store written by one start is read by the next.</summary>
internal sealed class StatsBed
{
    public Engine Engine { get; } = new(new EngineOptions { ProfileFolder = null, Clock = new ManualClock(), RunLoadHooks = false });
    public List<string> Warnings { get; } = new();
    public Animal Animal { get; }
    public PlayerMovement C { get; private set; } = null!;

    public StatsBed(Animal animal, Action<Preferences>? stored = null)
    {
        Animal = animal;
        SceneCatalog.RegisterAll(Engine);
        // Open does not clear this list, so warnings add up over the starts of one bed.
        Engine.Log.AddSink(e => { if (e.Level == LogLevel.Warning) Warnings.Add(e.Message); });
        stored?.Invoke(Engine.Prefs);
        Open();
    }

    public static int Scene(Animal a) => a switch { Animal.Lion => SceneCatalog.Lion, Animal.Croc => SceneCatalog.CrocMain, _ => SceneCatalog.Bear };

    public string Key(string name) => name + LevelGame.Suffix(Animal);

    /// <summary>Starts the animal's scene (again) and runs its first frame.</summary>
    public PlayerMovement Open(int? scene = null)
    {
        // A refused load fails the test here, with the scene's own list of problems as the
        // message.
        Assert.True(Engine.SceneManager.LoadNow(scene ?? Scene(Animal)), string.Join("\n", Engine.SceneManager.LastLoadProblems));
        Engine.RunFrames(1);
        C = Engine.FindObjectOfType<PlayerMovement>(includeInactive: true)!;
        return C;
    }

    /// <summary>
    /// The damage fields sit on each animal's own controller class, hence the match on type.
    /// </summary>
    public (int damage, int index, int min, int max) Damage => C switch
    {
        PlayerController l => (l.playerDamage, l.damageParticleIndex, l.damageParticleMinIdex, l.damageParticleMaxIndex),
        PlayerControllerCroc c => (c.playerDamage, c.damageParticleIndex, c.damageParticleMinIdex, c.damageParticleMaxIndex),
        PlayerControllerBear b => (b.playerDamage, b.damageParticleIndex, b.damageParticleMinIdex, b.damageParticleMaxIndex),
        _ => throw new InvalidOperationException(),
    };

    public static void Times(int n, Action a)
    {
        for (int i = 0; i < n; i++) a();
    }
}
