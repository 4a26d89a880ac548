namespace Thornvey.Level;

/// <summary>
/// The crocodile's mission chain. Beyond the lion's it moves two hand hints: one over the first mission until
/// the first delivery, one over the animal button for the last mission.
/// </summary>
public class TaskbarManagerCroc : MissionChain
{
    public int taskLevelCroc = 1;
    public GameObject? handTut;
    public GameObject? animalButtonHand;
    public IMissionDangers? dangerManagerCroc;
    public IMissionTribes? tribesManager;

    private static readonly int[] Goals = [3, 1, 1, 1, 1, 1, 1, 2, 1, 1, 1, 4, 1, 1, 1, 1, 2, 1, 1, 2, 1, 1, 1, 1, 1, 1, 1, 1, 1];
    private static readonly (int, int)[] Entries = [(8, 0), (10, 1), (13, 2), (20, 3), (24, 4), (26, 5)];

    public override int Level { get => taskLevelCroc; protected set => taskLevelCroc = value; }
    protected override string KeySuffix => "Croc";
    protected override string LevelKey => "taskLevelCroc";
    protected override string CompletionEvent => "LevelComplete";
    protected override IReadOnlyList<(int above, int entry)> EntriesOpened => Entries;

    public override int GoalOf(int n) => Goals[n - 1];

    /// <summary>A report of mission n from the side scene behind the portal, which has no task bar.</summary>
    public static void ReportFromSideScene(Preferences prefs, int n) => StoreReport(prefs, "Croc", "taskLevelCroc", n, Goals[n - 1]);

    /// <summary>
    /// The hands follow the level too, so a mission finished by a refill moves them as a reported one does:
    /// the last mission shows the animal-button hand, the finished chain takes it away.
    /// </summary>
    public override void CheckEverything()
    {
        base.CheckEverything();
        if (taskLevelCroc == 29) animalButtonHand?.SetActive(true);
        else if (taskLevelCroc > 29) animalButtonHand?.SetActive(false);
        else if (taskLevelCroc == 1) handTut?.SetActive(true);
    }

    protected override void OnReport(int n)
    {
        if (n == 1) handTut?.SetActive(false);
    }

    protected override void OnMissionCompleted(int n)
    {
        switch (n)
        {
            case 2: dangerManagerCroc?.CreateEnemyType1(); break;
            case 8: OpenPlaceEntry(0); break;
            case 9: dangerManagerCroc?.CreateEnemyType2(); break;
            case 10: OpenPlaceEntry(1); break;
            case 13: OpenPlaceEntry(2); break;
            case 19: tribesManager?.CreateTribesForMission(); break;
            case 20: OpenPlaceEntry(3); break;
            case 24: OpenPlaceEntry(4); break;
            case 26: OpenPlaceEntry(5); break;
            case 28: animalButtonHand?.SetActive(true); break;
            case 29: animalButtonHand?.SetActive(false); break;
        }
    }

    protected override void ReleaseEnemiesFor(int level)
    {
        switch (level)
        {
            case 3: dangerManagerCroc?.CreateEnemyType1(); break;
            case 10: dangerManagerCroc?.CreateEnemyType2(); break;
            case 20: tribesManager?.CreateTribesForMission(); break;
        }
    }
}
