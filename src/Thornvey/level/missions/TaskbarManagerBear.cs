namespace Thornvey.Level;

/// <summary>
/// The bear's milestone bar, in place of a mission chain: two upgrades, then the first huge prey; two more, then the
/// second; two more, then the third. Every health or strength upgrade moves a line on; upgrades ahead of their stage
/// are banked and shown when the next huge prey falls. After the third kill the bar stops counting.
/// </summary>
public class TaskbarManagerBear : Component
{
    public const float addingAmountForTwoHead = 0.11f;
    public const float addingAmountForThreeHead = 0.13f;
    public const float fillingSpeed = 0.5f;
    /// <summary>Where the three-head line starts, and what the second kill adds.</summary>
    public const float ThreeHeadStart = 0.16f;

    public int taskbarLevelBear;
    public float taskbarTarget1;
    public float taskbarTarget2 = ThreeHeadStart;
    public float taskbarRemainBear;
    public float lineAmountForTwoHead;
    public float lineAmountForThreeHead = ThreeHeadStart;
    public bool firstHugePreyIsKilledBear, secondHugePreyIsKilledBear, thirdHugePreyIsKilledBear;
    public bool filling;
    public GameObject? taskbarWithTwoHead, taskbarWithThreeHead;
    public GameObject? firstCirlceFilled, secondCirlceFilled, thirdCirlceFilled;
    /// <summary>The huge-prey warning of stage k at index k.</summary>
    public List<GameObject> hugePreyWarningPanels = new();
    public GameObject? upgradeWarningPanel;
    /// <summary>Hand hints at the first upgrade rows; a panel's bound calls show them through <see cref="HandTutState"/>.</summary>
    [Required] public GameObject handTut1, handTut2;
    public Image? taskbarLineWithTwoHead, taskbarLineWithThreeHead;

    protected override void Awake() => LoadEverything();

    protected override void Validate(SceneValidator v)
    {
        v.RequireCount(this, nameof(hugePreyWarningPanels), hugePreyWarningPanels, 3);
        // No code calls these two: without a panel that calls them the hints and the bear's own banner never show.
        if (!PanelCalls.SomePanelOpens(this, nameof(HandTutState)))
            v.Fail(this, nameof(HandTutState), "no panel calls it when it opens, so the hand hints never show");
        var manager = gameObject.scene?.AllObjects().Select(o => o.GetComponent<GameManagerBear>()).FirstOrDefault(m => m is not null);
        if (manager is not null && !PanelCalls.SomePanelOpens(manager, nameof(GameManagerBear.ShowBannerWithDelay)))
            v.Fail(this, nameof(GameManagerBear.ShowBannerWithDelay), "no panel calls it when it opens, so the bear's own banner never shows");
    }

    private static void Show(GameObject? go, bool on) => go?.SetActive(on);

    private void Warning(int stage, bool on)
    {
        if (stage < hugePreyWarningPanels.Count) Show(hugePreyWarningPanels[stage], on);
    }

    private static void ShowLine(Image? image, float amount)
    {
        if (image is not null) image.fillAmount = MathX.Clamp01(amount);
    }

    private void HideHands()
    {
        Show(handTut1, false);
        Show(handTut2, false);
    }

    // ---- one upgrade ----

    public void IncreaseLine()
    {
        if (thirdHugePreyIsKilledBear) return;
        int level = ++taskbarLevelBear;
        if (firstHugePreyIsKilledBear)
        {
            if (level < 5 || secondHugePreyIsKilledBear)
            {
                taskbarTarget2 += addingAmountForThreeHead;
                StartCoroutine(FillTheLineForThreeHead());
            }
            else taskbarRemainBear += addingAmountForThreeHead;
        }
        else
        {
            if (level < 3)
            {
                taskbarTarget1 += addingAmountForTwoHead;
                StartCoroutine(FillTheLineForTwoHead());
            }
            // Banked at the three-head step: it is shown on that line.
            else taskbarRemainBear += addingAmountForThreeHead;
        }
        CheckWarningPanel();
        if (level >= 2) HideHands();
        Prefs.SetInt("taskbarLevelBear", level);
        Prefs.SetFloat("taskbarRemainBear", taskbarRemainBear);
        Prefs.Save();
    }

    public IEnumerator FillTheLineForTwoHead()
        => Fill(() => lineAmountForTwoHead, v => lineAmountForTwoHead = v, () => taskbarTarget1, taskbarLineWithTwoHead);

    public IEnumerator FillTheLineForThreeHead()
        => Fill(() => lineAmountForThreeHead, v => lineAmountForThreeHead = v, () => taskbarTarget2, taskbarLineWithThreeHead);

    /// <summary>One fill at a time for both lines; the target is read every frame, so upgrades during a fill extend it.</summary>
    private IEnumerator Fill(Func<float> amount, Action<float> set, Func<float> target, Image? image)
    {
        if (filling) yield break;
        filling = true;
        while (filling)
        {
            float a = amount() + Time.deltaTime * fillingSpeed;
            if (a > target())
            {
                a = target();
                filling = false;
            }
            set(a);
            ShowLine(image, a);
            yield return null;
        }
    }

    // ---- prompts ----

    public void CheckWarningPanel()
    {
        int level = taskbarLevelBear;
        int stage = !firstHugePreyIsKilledBear ? 0 : !secondHugePreyIsKilledBear ? 1 : 2;
        if (level >= 2 + 2 * stage)
        {
            Show(upgradeWarningPanel, false);
            Warning(stage, true);
        }
        if (thirdHugePreyIsKilledBear)
        {
            Show(upgradeWarningPanel, false);
            Warning(2, false);
        }
    }

    /// <summary>Scene-bound: while at most one upgrade is counted, shows (non-zero) or hides (0) the hand hints.</summary>
    public void HandTutState(int state)
    {
        if (taskbarLevelBear > 1) return;
        Show(handTut1, state != 0);
        Show(handTut2, state != 0);
    }

    // ---- milestones ----

    private void MoveToThreeHead(float amount)
    {
        lineAmountForThreeHead += amount;
        taskbarTarget2 += amount;
        ShowLine(taskbarLineWithThreeHead, lineAmountForThreeHead);
        taskbarRemainBear -= amount;
    }

    private void ShowThreeHead()
    {
        Show(taskbarWithTwoHead, false);
        Show(taskbarWithThreeHead, true);
        Show(firstCirlceFilled, true);
        firstHugePreyIsKilledBear = true;
    }

    private void SaveMilestone(string key, bool withBank)
    {
        Prefs.SetInt(key, 1);
        if (withBank) Prefs.SetFloat("taskbarRemainBear", taskbarRemainBear);
        Prefs.Save();
    }

    public void FirstHugePreyIsKilled()
    {
        // A milestone comes once: a second call would move the line again.
        if (firstHugePreyIsKilledBear) return;
        ShowThreeHead();
        Show(upgradeWarningPanel, true);
        Warning(0, false);
        HideHands();
        // At most two upgrades' worth enters the stage before the second marker.
        if (taskbarRemainBear > 0f) MoveToThreeHead(taskbarLevelBear > 4 ? 2 * addingAmountForThreeHead : taskbarRemainBear);
        if (taskbarRemainBear < 1e-4f) taskbarRemainBear = 0f;
        CheckWarningPanel();
        SaveMilestone("firstHugePreyIsKilledBear", withBank: true);
    }

    public void SecondHugePreyIsKilled()
    {
        if (secondHugePreyIsKilledBear) return;
        Show(secondCirlceFilled, true);
        lineAmountForThreeHead += ThreeHeadStart;
        taskbarTarget2 += ThreeHeadStart;
        ShowLine(taskbarLineWithThreeHead, lineAmountForThreeHead);
        secondHugePreyIsKilledBear = true;
        Show(upgradeWarningPanel, true);
        Warning(1, false);
        if (taskbarRemainBear > 0f) MoveToThreeHead(taskbarRemainBear);
        taskbarRemainBear = 0f;
        CheckWarningPanel();
        SaveMilestone("secondHugePreyIsKilledBear", withBank: true);
    }

    public void ThirdHugePreyIsKilled()
    {
        if (thirdHugePreyIsKilledBear) return;
        Show(thirdCirlceFilled, true);
        thirdHugePreyIsKilledBear = true;
        Warning(2, false);
        CheckWarningPanel();
        SaveMilestone("thirdHugePreyIsKilledBear", withBank: false);
    }

    /// <summary>A huge prey's first kill by its number 1, 2 or 3 (the bear scene's huge prey call this once each).</summary>
    public void HugePreyIsKilled(int hugePreyNumber)
    {
        switch (hugePreyNumber)
        {
            case 1: FirstHugePreyIsKilled(); break;
            case 2: SecondHugePreyIsKilled(); break;
            case 3: ThirdHugePreyIsKilled(); break;
            default: Log.Warning($"Huge prey number {hugePreyNumber} has no milestone; ignored"); break;
        }
    }

    // ---- load ----

    public void LoadEverything()
    {
        if (!Prefs.HasKey("taskbarLevelBear"))
        {
            Prefs.SetInt("taskbarLevelBear", 0);
            Prefs.SetFloat("taskbarRemainBear", 0f);
            Prefs.SetInt("firstHugePreyIsKilledBear", 0);
            Prefs.SetInt("secondHugePreyIsKilledBear", 0);
            Prefs.SetInt("thirdHugePreyIsKilledBear", 0);
            Prefs.Save();
            return;
        }
        if (Prefs.GetInt("firstHugePreyIsKilledBear") > 0) ShowThreeHead();
        if (Prefs.GetInt("secondHugePreyIsKilledBear") > 0)
        {
            Show(secondCirlceFilled, true);
            lineAmountForThreeHead += ThreeHeadStart;
            ShowLine(taskbarLineWithThreeHead, lineAmountForThreeHead);
            secondHugePreyIsKilledBear = true;
        }
        if (Prefs.GetInt("thirdHugePreyIsKilledBear") > 0)
        {
            Show(thirdCirlceFilled, true);
            thirdHugePreyIsKilledBear = true;
        }
        int stored = Prefs.GetInt("taskbarLevelBear");
        taskbarLevelBear = Math.Max(0, stored);
        if (taskbarLevelBear != stored) Log.Warning($"Stored \"taskbarLevelBear\" is {stored}; using 0");
        float bank = Prefs.GetFloat("taskbarRemainBear");
        taskbarRemainBear = bank >= 0f && !float.IsInfinity(bank) ? bank : 0f;
        int level = taskbarLevelBear;
        if (firstHugePreyIsKilledBear)
        {
            // Two upgrades always count to the two-head stage on load.
            taskbarTarget2 = addingAmountForThreeHead * (level - 2) + (secondHugePreyIsKilledBear ? 2 * ThreeHeadStart : ThreeHeadStart) - taskbarRemainBear;
            lineAmountForThreeHead = taskbarTarget2;
            ShowLine(taskbarLineWithThreeHead, lineAmountForThreeHead);
        }
        else
        {
            if (level < 3)
            {
                taskbarTarget1 = addingAmountForTwoHead * level;
                lineAmountForTwoHead = taskbarTarget1;
            }
            else lineAmountForTwoHead = 2 * addingAmountForTwoHead;
            ShowLine(taskbarLineWithTwoHead, lineAmountForTwoHead);
            if (level < 2)
            {
                CheckWarningPanel();
                return;
            }
        }
        HideHands();
        CheckWarningPanel();
    }
}
