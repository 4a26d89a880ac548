using Thornvey.Creatures.Family;
using Thornvey.Level;
using Thornvey.Platform;
using Thornvey.Player;
using Thornvey.Scenes;

namespace Thornvey.Tests.Playthrough;

/// <summary>The levels a new player can start, by the scene the window opens.</summary>
public enum PlayedLevel { Lion, Crocodile, Bear }

/// <summary>How far a run goes before it is judged.</summary>
public enum RunLength
{
    /// <summary>The tutorial's end (the shrine open), or for the bear a first upgrade and a child.</summary>
    Short,
    /// <summary>The end of the mission chain, or the top of the bear's bar.</summary>
    Long,
}

/// <summary>
/// One new player's run of one level: the scripted player plays, and only the verdict reads the game behind the
/// screen, to say whether the goal was reached. The player's milestones are what it saw on screen and when.
/// </summary>
public sealed class Playthrough : IDisposable
{
    public PlayedLevel Level { get; }
    public int Seed { get; }
    public PlayedGame Game { get; }
    public ScriptedPlayer Player { get; }

    /// <param name="profile">A saved game to play on from, as a player who quit and came back; null starts afresh.</param>
    public Playthrough(PlayedLevel level, int seed, RunLength length, string? profile = null)
    {
        Level = level;
        Seed = seed;
        Game = new PlayedGame(SceneOf(level), seed, profile: profile);
        Player = new ScriptedPlayer(Game, seed) { revives = length == RunLength.Long };
    }

    public static int SceneOf(PlayedLevel l) => l switch
    {
        PlayedLevel.Lion => SceneCatalog.Lion,
        PlayedLevel.Crocodile => SceneCatalog.CrocMain,
        _ => SceneCatalog.Bear,
    };

    /// <summary>Plays until the goal is reached, the player stops (a death it did not pick) or the time is up.</summary>
    public bool PlayUntil(Func<Playthrough, bool> goal, double minutes)
    {
        const int JudgeEvery = 60;
        while (Game.Minutes < minutes && !Player.stopped)
        {
            Player.Step();
            if (Game.FrameCount % JudgeEvery != 0) continue;
            NoteProgress();
            if (goal(this)) return true;
        }
        return goal(this);
    }

    /// <summary>The milestones the table reports that the screen does not spell out, taken once a second.</summary>
    private void NoteProgress()
    {
        if (Upgraded) Player.Mark("first upgrade");
        if (ChildBorn) Player.Mark("child born");
        if (ChildGrown) Player.Mark("child grown");
        for (int i = 1; i <= Extension; i++) Player.Mark($"map extension {i}");
        for (int i = 1; i < Mission; i++) Player.Mark($"mission {i} done");
        if (ShrineOpen) Player.Mark("shrine open");
    }

    // ---- the verdict: read from the game, never by the player ----

    private Engine E => Game.Engine;

    public bool ShrineOpen
        => E.FindObjectsOfType<UnlockPlace>(includeInactive: true)
            .Any(p => p is ExtendShrineManager or ExtendShrineManagerCroc && p.isUnlocked);

    public bool Upgraded
    {
        get
        {
            var sensor = E.FindObjectOfType<PlayerSecondSensorBase>(includeInactive: true);
            var animal = E.FindObjectOfType<PlayerMovement>(includeInactive: true);
            return sensor is not null && animal is not null && (sensor.StrengthLevel > 1 || animal.healthLevel > 1);
        }
    }

    public bool ChildBorn => E.FindObjectsOfType<ChildControllerBase>().Any(c => c.isActiveAndEnabled);

    public bool ChildGrown => E.FindObjectsOfType<Thornvey.Creatures.Family.GrownChildBase>().Any(c => c.isActiveAndEnabled);

    public int Extension => E.FindObjectOfType<LevelManagerBase>() switch
    {
        GameManager g => g.extendShrineLevel,
        GameManagerCroc c => c.extendShrineLevelCroc,
        GameManagerBear x => x.extendShrineLevelBear,
        _ => 0,
    };

    /// <summary>The mission under way (one past the last when the chain is done); the bear's bar counts its lines.</summary>
    public int Mission => Level == PlayedLevel.Bear
        ? (E.FindObjectOfType<TaskbarManagerBear>()?.taskbarLevelBear ?? 0) + 1
        : E.FindObjectOfType<MissionChain>()?.Level ?? 0;

    /// <summary>The end of the chain (mission 29 done), or the bear's bar after its third huge prey.</summary>
    public bool LongGoal => Level == PlayedLevel.Bear
        ? E.FindObjectOfType<TaskbarManagerBear>() is { thirdHugePreyIsKilledBear: true }
        : Mission > MissionChain.MissionCount;

    public bool ShortGoal => Level == PlayedLevel.Bear ? Upgraded && ChildBorn : ShrineOpen;

    /// <summary>What the run left behind, for a failure message.</summary>
    public string Report()
        => $"{Level} seed {Seed}: {Game.Minutes:F1} simulated minutes, deaths {Player.deaths}, shrine {ShrineOpen}, upgraded {Upgraded}, child {ChildBorn}\n"
           + $"last screen: {Player.view.Describe()}\n"
           + string.Join("\n", Player.journal.TakeLast(40))
           + (Game.errors.Count > 0 ? "\nerrors:\n" + string.Join("\n", Game.errors.Take(10)) : "");

    public void Dispose() => Game.Dispose();
}
