using System.Globalization;

namespace Thornvey.Level;

/// <summary>
/// The numbered mission chain of a level scene: one mission shown at a time in the task bar, counted by its
/// reporters, completed when its count meets its goal. Only the chain level and each mission's last count are
/// stored; whatever the chain switched on along the way is rebuilt from the level on the first frame.
/// The animal copies give the goals, the keys, the completion event and the side effects.
/// </summary>
public abstract class MissionChain : Component
{
    public const int MissionCount = 29;
    /// <summary>Place entries the missions open; the scene supplies at least this many.</summary>
    public const int PlaceEntryCount = 6;
    public const string WarnTrigger = "Warn";
    private const float RefillSpeed = 0.7f;
    private const float RefillDone = 0.95f;

    /// <summary>The number of missions in the scene (the entries of <see cref="tasks"/>).</summary>
    public int lastTaskLevel;
    /// <summary>Each mission's count; the scene gives the starting counts.</summary>
    public List<float> taskAmounts = new();
    public float warnDelta = 40f;
    public float warnTime = 40f;
    public bool isFilling;
    public List<GameObject> tasks = new();
    public List<GameObject> taskRewards = new();
    public List<GameObject> unlockPlaces = new();
    public List<GameObject> lockPanels = new();

    /// <summary>The task bar's animator; it nudges the player after a long while without progress.</summary>
    public Animator? thisAnimator;
    public List<Image> taskLines = new();
    public List<Text> taskAmountTexts = new();
    public bool isFillingSecond;

    /// <summary>The chain level: the number of the current mission. One past the last when all are done.</summary>
    public abstract int Level { get; protected set; }
    protected abstract string KeySuffix { get; }
    protected abstract string LevelKey { get; }
    protected abstract string CompletionEvent { get; }

    /// <summary>The count that completes mission n.</summary>
    public abstract int GoalOf(int n);
    /// <summary>What completing mission n does beyond the common steps (not run by a refill).</summary>
    protected abstract void OnMissionCompleted(int n);
    /// <summary>The place entries the level has opened, as (level above which, entry).</summary>
    protected abstract IReadOnlyList<(int above, int entry)> EntriesOpened { get; }
    /// <summary>The place entries this chain opens, as (level above which, entry), for the scene's check of them.</summary>
    public IReadOnlyList<(int above, int entry)> OpenedEntries => EntriesOpened;
    /// <summary>Releases again the enemies the current mission needs; nothing else keeps them.</summary>
    protected abstract void ReleaseEnemiesFor(int level);
    /// <summary>Per-report extra of a copy, between the line and the warning restart.</summary>
    protected virtual void OnReport(int n) { }

    public string AmountKey(int index) => AmountKey(KeySuffix, index);
    public string GoalKey(int index) => GoalKey(KeySuffix, index);
    public static string AmountKey(string suffix, int index) => "task" + index.ToString(CultureInfo.InvariantCulture) + "Amount" + suffix;
    public static string GoalKey(string suffix, int index) => "howManyTask" + index.ToString(CultureInfo.InvariantCulture) + suffix;

    /// <summary>
    /// One report of mission n made in a scene without this chain (the crocodile's side scene): stored as the
    /// chain stores a report, so the chain of the main scene finishes the mission once it shows, as it does any
    /// report made ahead. Nothing is stored once the chain has passed the mission.
    /// </summary>
    protected static void StoreReport(Preferences prefs, string suffix, string levelKey, int n, int goal)
    {
        if (prefs.GetInt(levelKey, 1) > n) return;
        int i = n - 1;
        prefs.SetFloat(AmountKey(suffix, i), prefs.GetFloat(AmountKey(suffix, i)) + 1f);
        prefs.SetInt(GoalKey(suffix, i), goal);
        prefs.Save();
    }

    protected override void Awake()
    {
        lastTaskLevel = tasks.Count;
        if (Prefs.HasKey(LevelKey)) LoadEverything();
        else FirstLogin();
    }

    protected override void Start() => CheckEverything();

    protected override void Update()
    {
        warnDelta -= Time.deltaTime;
        if (warnDelta >= 0f) return;
        warnDelta = warnTime;
        thisAnimator?.SetTrigger(WarnTrigger);
    }

    protected override void Validate(SceneValidator v)
    {
        if (tasks.Count > MissionCount) v.Fail(this, nameof(tasks), $"has {tasks.Count} missions; the chain has {MissionCount}");
        v.RequireCount(this, nameof(taskRewards), taskRewards, tasks.Count);
        v.RequireCount(this, nameof(taskAmounts), taskAmounts, tasks.Count);
        v.RequireCount(this, nameof(taskLines), taskLines, tasks.Count);
        v.RequireCount(this, nameof(taskAmountTexts), taskAmountTexts, tasks.Count);
        v.RequireCount(this, nameof(unlockPlaces), unlockPlaces, PlaceEntryCount);
        v.RequireCount(this, nameof(lockPanels), lockPanels, PlaceEntryCount);
    }

    public void LoadEverything()
    {
        Level = Prefs.GetInt(LevelKey, 1);
        if (Level < 1)
        {
            Log.Warning($"{GetType().Name}: stored chain level {Level} is below 1; starting from mission 1");
            Level = 1;
        }
        if (Level > lastTaskLevel) return;
        Entry(tasks, Level - 1)?.SetActive(true);
        RestoreCurrentMission();
    }

    public void FirstLogin()
    {
        Level = 1;
        Entry(tasks, 0)?.SetActive(true);
        SaveTaskLevel();
    }

    /// <summary>One progress report for mission n: count, show, store, and complete it when its gate holds.</summary>
    protected void Report(int n)
    {
        int i = n - 1, goal = GoalOf(n);
        if (i >= taskAmounts.Count)
        {
            Log.Warning($"{GetType().Name}: mission {n} has no count in this scene; report ignored");
            return;
        }
        float amount = taskAmounts[i] += 1f;
        ShowProgress(i, amount, goal);
        OnReport(n);
        warnDelta = warnTime;
        SaveTaskAmount(i, amount, goal);

        bool reached = amount > goal - 1;
        if (n == 3 && reached) ShowProgress(i, goal, goal);
        // Missions 6 and 8 finish at their own level, shown or not; the others only while their panel shows.
        bool gate = n is 6 or 8 ? Level == n : Entry(tasks, i) is { activeInHierarchy: true };
        if (!reached || !gate) return;
        NextTask(i);
        OnMissionCompleted(n);
    }

    // One report for each mission; reporters call these directly or by name.
    public void ProgressInTask1() => Report(1);
    public void ProgressInTask2() => Report(2);
    public void ProgressInTask3() => Report(3);
    public void ProgressInTask4() => Report(4);
    public void ProgressInTask5() => Report(5);
    public void ProgressInTask6() => Report(6);
    public void ProgressInTask7() => Report(7);
    public void ProgressInTask8() => Report(8);
    public void ProgressInTask9() => Report(9);
    public void ProgressInTask10() => Report(10);
    public void ProgressInTask11() => Report(11);
    public void ProgressInTask12() => Report(12);
    public void ProgressInTask13() => Report(13);
    public void ProgressInTask14() => Report(14);
    public void ProgressInTask15() => Report(15);
    public void ProgressInTask16() => Report(16);
    public void ProgressInTask17() => Report(17);
    public void ProgressInTask18() => Report(18);
    public void ProgressInTask19() => Report(19);
    public void ProgressInTask20() => Report(20);
    public void ProgressInTask21() => Report(21);
    public void ProgressInTask22() => Report(22);
    public void ProgressInTask23() => Report(23);
    public void ProgressInTask24() => Report(24);
    public void ProgressInTask25() => Report(25);
    public void ProgressInTask26() => Report(26);
    public void ProgressInTask27() => Report(27);
    public void ProgressInTask28() => Report(28);
    public void ProgressInTask29() => Report(29);

    /// <summary>Reports mission n now, for a reporter that holds its mission number as data.</summary>
    public void ProgressInTask(int n)
    {
        if (IsMission(n)) Report(n);
    }

    /// <summary>Reports mission n on the next delayed-call pass, as enemies carrying a mission number do.</summary>
    public void InvokeMission(int n)
    {
        if (IsMission(n)) Invoke("ProgressInTask" + n.ToString(CultureInfo.InvariantCulture), 0f);
    }

    private bool IsMission(int n)
    {
        if (n >= 1 && n <= MissionCount) return true;
        Log.Warning($"{GetType().Name}: no mission {n.ToString(CultureInfo.InvariantCulture)}; report ignored");
        return false;
    }

    /// <summary>Retires the reward of the mission just completed and shows the next one. Bound in the scene.</summary>
    public void EnableTask()
    {
        Entry(taskRewards, Level - 2)?.SetActive(false);
        warnDelta = warnTime;
        if (Level > lastTaskLevel) return;
        Entry(tasks, Level - 1)?.SetActive(true);
        RestoreCurrentMission();
    }

    /// <summary>The first-frame restore of what the chain switched on on the way to its level.</summary>
    public virtual void CheckEverything()
    {
        foreach (var (above, entry) in EntriesOpened)
            if (Level > above) OpenPlaceEntry(entry);
        ReleaseEnemiesFor(Level);
    }

    public void SaveTaskAmount(int taskIndex, float taskAmount, int howMany)
    {
        Prefs.SetFloat(AmountKey(taskIndex), taskAmount);
        Prefs.SetInt(GoalKey(taskIndex), howMany);
        Prefs.Save();
    }

    public void SaveTaskLevel()
    {
        Prefs.SetInt(LevelKey, Level);
        Prefs.Save();
    }

    /// <summary>Completes mission taskIndex + 1. The level steps by one; the reporters' gates keep the order.</summary>
    public void NextTask(int taskIndex)
    {
        Entry(tasks, taskIndex)?.SetActive(false);
        Entry(taskRewards, taskIndex)?.SetActive(true);
        Level += 1;
        SaveTaskLevel();
        Engine.Services.Haptics.Pulse(HapticKind.Medium);
        Engine.Services.Analytics.LogEvent(CompletionEvent, (LevelKey, Level));
    }

    public void OpenPlaceEntry(int k)
    {
        Entry(unlockPlaces, k)?.SetActive(true);
        Entry(lockPanels, k)?.SetActive(false);
    }

    /// <summary>A mission reported to its goal before it became current completes by itself once its line refills.</summary>
    private void RestoreCurrentMission()
    {
        int i = Level - 1;
        if (!Prefs.HasKey(AmountKey(i))) return;
        int goal = Prefs.GetInt(GoalKey(i));
        if (goal < 1)
        {
            Log.Warning($"{GetType().Name}: stored goal {goal} of mission {Level} is not a count; using {GoalOf(Level)}");
            goal = GoalOf(Level);
        }
        float amount = Prefs.GetFloat(AmountKey(i));
        if (i < taskAmounts.Count) taskAmounts[i] = amount;
        ShowProgress(i, amount, goal);
        if (amount <= goal - 1) return;
        ShowProgress(i, goal, goal);
        StartCoroutine(FillTheLine(i));
    }

    public IEnumerator FillTheLine(int nextTaskIndex)
    {
        if (isFilling)
        {
            StartCoroutine(FillTheSecondLine(nextTaskIndex));
            yield break;
        }
        isFilling = true;
        yield return Refill(nextTaskIndex, () => isFilling = false, () => isFilling);
    }

    /// <summary>The second of at most two refills at a time; a third request is dropped.</summary>
    public IEnumerator FillTheSecondLine(int nextTaskIndex)
    {
        if (isFillingSecond) yield break;
        isFillingSecond = true;
        yield return Refill(nextTaskIndex, () => isFillingSecond = false, () => isFillingSecond);
    }

    private IEnumerator Refill(int index, Action done, Func<bool> running)
    {
        var line = Entry(taskLines, index);
        if (line is not null) line.fillAmount = 0f;
        while (running())
        {
            float fill = line is null ? 1f : line.fillAmount += Time.deltaTime * RefillSpeed;
            if (fill > RefillDone)
            {
                NextTask(index);
                CheckEverything();
                done();
            }
            yield return null;
        }
    }

    private void ShowProgress(int index, float amount, int goal)
    {
        var label = Entry(taskAmountTexts, index);
        if (label is not null)
            label.text = amount.ToString(CultureInfo.InvariantCulture) + " / " + goal.ToString(CultureInfo.InvariantCulture);
        var line = Entry(taskLines, index);
        if (line is not null) line.fillAmount = amount / goal;
    }

    /// <summary>A scene list's entry; an index the scene does not cover logs once per call and is skipped.</summary>
    private T? Entry<T>(List<T> list, int index) where T : class
    {
        if (index >= 0 && index < list.Count) return list[index];
        Log.Warning($"{GetType().Name} on '{gameObject.Path}': no entry {index} in a list of {list.Count}; skipped");
        return null;
    }
}
