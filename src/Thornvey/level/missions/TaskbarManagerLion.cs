/*
 * Supplies the lion's data and mission effects to the shared chain. Level wraps taskLevelLion,
 * which the delivery interface exposes read-only. Completing certain missions opens place entries
 * or brings in enemies and tribes, and ReleaseEnemiesFor makes the same enemy and tribe calls from
 * a level number.
 */
using Thornvey.Player;

namespace Thornvey.Level;

/// <summary>The lion's mission chain.</summary>
public class TaskbarManagerLion : MissionChain, ILionDeliveryMissions
{
    public int taskLevelLion = 1;
    public IMissionDangers? dangerManager;
    public IMissionTribes? tribesManager;

    /// <summary>
    /// Indexed by mission number minus one, so GoalOf(1) is 3 and GoalOf(14) is 2; a number outside
    /// 1 to 29 throws.
    /// </summary>
    private static readonly int[] Goals = [3, 1, 1, 1, 1, 1, 1, 2, 1, 1, 1, 1, 1, 2, 1, 1, 2, 1, 1, 2, 1, 1, 1, 1, 1, 1, 1, 1, 1];
    /// <summary>
    /// Pairs must match the OpenPlaceEntry cases in OnMissionCompleted.
    /// </summary>
    private static readonly (int, int)[] Entries = [(8, 0), (20, 3), (24, 4), (26, 5)];

    public override int Level { get => taskLevelLion; protected set => taskLevelLion = value; }
    int ILionDeliveryMissions.taskLevelLion => taskLevelLion;
    protected override string KeySuffix => "Lion";
    protected override string LevelKey => "taskLevelLion";
    protected override string CompletionEvent => "purchase";
    protected override IReadOnlyList<(int above, int entry)> EntriesOpened => Entries;

    public override int GoalOf(int n) => Goals[n - 1];

    protected override void OnMissionCompleted(int n)
    {
        switch (n)
        {
            case 2: dangerManager?.CreateEnemyType1(); break;
            case 8: OpenPlaceEntry(0); break;
            case 9: dangerManager?.CreateEnemyType2(); break;
            case 16: tribesManager?.CreateTribesForMission(); break;
            case 20: OpenPlaceEntry(3); break;
            case 24: OpenPlaceEntry(4); break;
            case 26: OpenPlaceEntry(5); break;
        }
    }

    /// <summary>
    /// Each level is the completed mission plus one: finishing 16 creates the tribes, as does level
    /// 17 here.
    /// </summary>
    protected override void ReleaseEnemiesFor(int level)
    {
        switch (level)
        {
            case 3: dangerManager?.CreateEnemyType1(); break;
            case 10: dangerManager?.CreateEnemyType2(); break;
            case 17: tribesManager?.CreateTribesForMission(); break;
        }
    }
}
