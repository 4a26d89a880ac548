using Thornvey.Ads.Publisher;

namespace Thornvey.Player;

/// <summary>
/// The upgrade panel's buttons: each row shows the pay button of its current level (element i of a list belongs to
/// level i + 1), paid in stored meat (strength: power) or by a rewarded ad, and steps to the next button after a
/// payment. A price is taken only when the upgrade will happen: at a top level nothing is paid. After a den
/// delivery the offer of that kind multiplies it for an ad.
/// </summary>
public abstract partial class PlayerSecondSensorBase
{
    public List<GameObject> speedPayButtons = new(), healthPayButtons = new(), energyPayButtons = new();
    public int speedPayButtonIndex, healthPayButtonIndex, energyPayButtonIndex;
    [Required] public GameObject notEnoughMeatPanel;
    /// <summary>The not-enough-meat popup is on screen.</summary>
    public bool panelIsShowing;
    /// <summary>A multiplied delivery is worth this many deliveries.</summary>
    public int meatMultiplier = 7;

    // ---- what each variant supplies ----
    /// <summary>The controller that applies the speed, strength, health and energy upgrades.</summary>
    public abstract PlayerMovement Controller { get; }
    /// <summary>The level manager's power amount.</summary>
    protected int PowerAmount => Level.PowerAmount;
    /// <summary>Too little power for strength: the level manager's no-power popup, on the manager (it never goes off).</summary>
    protected virtual void NoPowerForStrength() => Level.StartCoroutine(Level.NoPowerPanelAppear());
    /// <summary>Mission reports of a strength level; <paramref name="level"/> is the new one.</summary>
    protected virtual void StrengthReport(int level) { }
    /// <summary>After a payment in meat: the store of that kind never holds more pieces than the player owns.</summary>
    protected virtual void CutStoreToCount(int kind) { }

    /// <summary>After meat is spent elsewhere (the ally's revive): the kind's store cut down to the count.</summary>
    public void CutMeatStoreToCount(int kind) => CutStoreToCount(kind);

    // ---- set-up at load ----

    public void SetPayButtonForSpeed(int speedLvl) => SetPayButton(speedPayButtons, ref speedPayButtonIndex, speedLvl);
    public void SetPayButtonForHealth(int healthLvl) => SetPayButton(healthPayButtons, ref healthPayButtonIndex, healthLvl);
    public void SetPayButtonForEnergy(int energyLvl) => SetPayButton(energyPayButtons, ref energyPayButtonIndex, energyLvl);

    public List<GameObject> PayButtons(Upgrade u) => u switch
    {
        Upgrade.Speed => speedPayButtons,
        Upgrade.Capacity => capacityPayButtons,
        Upgrade.Strength => strengthPayButtons,
        Upgrade.Health => healthPayButtons,
        _ => energyPayButtons,
    };

    private ref int PayButtonIndex(Upgrade u)
    {
        switch (u)
        {
            case Upgrade.Speed: return ref speedPayButtonIndex;
            case Upgrade.Capacity: return ref capacityPayButtonIndex;
            case Upgrade.Strength: return ref strengthPayButtonIndex;
            case Upgrade.Health: return ref healthPayButtonIndex;
            default: return ref energyPayButtonIndex;
        }
    }

    /// <summary>The bear's speed, health and energy rows step past their last button: the index then names none.</summary>
    protected virtual bool StepsPastLastButton(Upgrade u) => false;

    /// <summary>Hides the current button and shows the next; the last one stays the current one, unless the row steps past it.</summary>
    private void AdvancePayButton(Upgrade u)
    {
        var buttons = PayButtons(u);
        ref int index = ref PayButtonIndex(u);
        if (index >= 0 && StepsPastLastButton(u))
        {
            index++;
            if (index >= buttons.Count) return;
            buttons[index - 1].SetActive(false);
            buttons[index].SetActive(true);
            return;
        }
        if (index < 0 || index >= buttons.Count - 1) return;
        buttons[index].SetActive(false);
        index++;
        buttons[index].SetActive(true);
    }

    // ---- levels and caps ----

    public int LevelOf(Upgrade u) => u switch
    {
        Upgrade.Speed => Controller.speedLevel,
        Upgrade.Capacity => CapacityLevel,
        Upgrade.Strength => StrengthLevel,
        Upgrade.Health => Controller.healthLevel,
        _ => Controller.energyLevel,
    };

    public int TopLevelOf(Upgrade u) => u switch
    {
        Upgrade.Speed => Controller.maxSpeedLevel,
        Upgrade.Capacity => capacityMaxLevel,
        Upgrade.Strength => strengthMaxLevel,
        Upgrade.Health => Controller.HealthLevelCap,
        _ => Controller.EnergyLevelCap,
    };

    /// <summary>At its top level an upgrade is refused before anything is paid.</summary>
    private bool AtTop(Upgrade u)
    {
        if (LevelOf(u) < TopLevelOf(u)) return false;
        Log.Warning($"{u} is at its top level {Num(TopLevelOf(u))}; nothing is paid");
        return true;
    }

    /// <summary>The controller's side of a speed, health or energy step.</summary>
    private void ApplyToController(Upgrade u)
    {
        switch (u)
        {
            case Upgrade.Speed: Controller.UpgradeSpeed(); break;
            case Upgrade.Health: Controller.UpgradeHealth(); break;
            case Upgrade.Energy: Controller.UpgradeEnergy(); break;
        }
    }

    private void RaiseCapacity()
    {
        CapacityLevel++;
        Prefs.SetInt(CapacityKey, CapacityLevel);
        ShowLevel(capacityLevelText, capacityButtons, CapacityLevel, capacityMaxLevel);
    }

    /// <summary>The strength level is flushed with its step, so a quit cannot leave the power paid and the level unstored.</summary>
    private void RaiseStrength()
    {
        StrengthLevel++;
        Prefs.SetInt(StrengthKey, StrengthLevel);
        Prefs.Save();
        ShowLevel(strengthLevelText, strengthButtons, StrengthLevel, strengthMaxLevel);
    }

    // ---- paying in meat ----

    /// <summary>
    /// A speed, health, energy or capacity step paid with <paramref name="cost"/> meat of <paramref name="kind"/>:
    /// a count equal to the cost pays; too little shows the popup and changes nothing.
    /// </summary>
    protected void PayInMeat(Upgrade u, int kind, int cost)
    {
        if (AtTop(u)) return;
        if (cost < 0)
        {
            Log.Warning($"{u} button asks for {Num(cost)} meat; nothing is paid");
            return;
        }
        ref int count = ref MeatCount(kind);
        if (count < cost)
        {
            NoMeatPanel();
            return;
        }
        count -= cost;
        ShowCount(kind);
        if (u == Upgrade.Capacity) RaiseCapacity();
        else ApplyToController(u);
        SaveMeatCount(kind);
        AdvancePayButton(u);
        CutStoreToCount(kind);
    }

    public void CheckMeatForUpgradeInCapacityLvl1() => PayInMeat(Upgrade.Capacity, 0, 3);
    public void CheckMeatForUpgradeInCapacityLvl2() => PayInMeat(Upgrade.Capacity, 0, 6);
    public void CheckMeatForUpgradeInCapacityLvl3() => PayInMeat(Upgrade.Capacity, 1, 10);
    public void CheckMeatForUpgradeInCapacityLvl4() => PayInMeat(Upgrade.Capacity, 2, 10);

    // ---- paying in power ----

    /// <summary>A strength step for <paramref name="powerCost"/> power.</summary>
    public void CheckPowerForUpgradeInStrength(int powerCost)
    {
        if (AtTop(Upgrade.Strength)) return;
        if (powerCost < 0 || PowerAmount < powerCost)
        {
            NoPowerForStrength();
            return;
        }
        Controller.UpgradeStrength();
        Level.PlayerGivesPower(powerCost, false);
        RaiseStrength();
        AdvancePayButton(Upgrade.Strength);
        StrengthReport(StrengthLevel);
    }

    // ---- rewarded upgrades ----

    public void UpgradeSpeedWithRewardIsClicked() => AdsManager.ShowRewarded(UpgradeSpeedWithReward);
    public void UpgradeCapacityWithRewardIsClicked() => AdsManager.ShowRewarded(UpgradeCapacityWithReward);
    public void UpgradeStrengthWithRewardIsClicked() => AdsManager.ShowRewarded(UpgradeStrengthWithReward);
    public void UpgradeHealthWithRewardIsClicked() => AdsManager.ShowRewarded(UpgradeHealthWithReward);
    public void UpgradeEnergyWithRewardIsClicked() => AdsManager.ShowRewarded(UpgradeEnergyWithReward);

    /// <summary>The controller stores the speed level without a flush; the reward flushes it.</summary>
    public void UpgradeSpeedWithReward() => RewardedStep(Upgrade.Speed);
    public void UpgradeHealthWithReward() => RewardedStep(Upgrade.Health);
    public void UpgradeEnergyWithReward() => RewardedStep(Upgrade.Energy);

    public void UpgradeCapacityWithReward()
    {
        if (AtTop(Upgrade.Capacity)) return;
        RaiseCapacity();
        Prefs.Save();
        AdvancePayButton(Upgrade.Capacity);
    }

    public void UpgradeStrengthWithReward()
    {
        if (AtTop(Upgrade.Strength)) return;
        Controller.UpgradeStrength();
        RaiseStrength();
        AdvancePayButton(Upgrade.Strength);
        StrengthReport(StrengthLevel);
    }

    private void RewardedStep(Upgrade u)
    {
        if (AtTop(u)) return;
        ApplyToController(u);
        Prefs.Save();
        AdvancePayButton(u);
    }

    // ---- multiplied delivery ----

    /// <summary>The reward of a kind's 7x offer: six more deliveries' worth at today's capacity; the stores are left alone.</summary>
    protected void AddMultipleMeat(int kind)
    {
        ref int count = ref MeatCount(kind);
        long gain = (long)CapacityLevel * (meatMultiplier - 1);
        count = (int)Math.Clamp(count + gain, 0, int.MaxValue);
        ShowCount(kind);
        MultipleOffer(kind).SetActive(false);
        SaveMeatCount(kind);
    }

    // ---- the not-enough-meat popup ----

    /// <summary>Started by the guardian ally's revive spots on themselves; the popup closes by itself all the same.</summary>
    public IEnumerator NoMeatPanelAppear()
    {
        NoMeatPanel();
        yield break;
    }

    /// <summary>
    /// Shows the popup for 2 s, once at a time. It closes through a delayed call on this sensor, which runs even
    /// when the sensor's object is off (it goes off at a death), so the popup and its flag never stay up.
    /// </summary>
    public void NoMeatPanel()
    {
        if (panelIsShowing) return;
        panelIsShowing = true;
        notEnoughMeatPanel.SetActive(true);
        Invoke(nameof(HideNoMeatPanel), twoSecondDelay.seconds);
    }

    public void HideNoMeatPanel()
    {
        notEnoughMeatPanel.SetActive(false);
        panelIsShowing = false;
    }

    // ---- checks ----

    /// <summary>Each row holds one pay button per level below its top; the controller's rows count only where the scene authors them.</summary>
    protected void CheckPayButtons(SceneValidator v)
    {
        CheckPayList(v, nameof(capacityPayButtons), capacityPayButtons, capacityMaxLevel - 1);
        CheckPayList(v, nameof(strengthPayButtons), strengthPayButtons, strengthMaxLevel - 1);
        if (Controller is not { } c) return;
        if (c.speedPayButtons is not null) CheckPayList(v, nameof(speedPayButtons), speedPayButtons, c.maxSpeedLevel - 1);
        if (c.healthPayButtons is not null) CheckPayList(v, nameof(healthPayButtons), healthPayButtons, c.HealthLevelCap - 1);
        if (c.energyPayButtons is not null) CheckPayList(v, nameof(energyPayButtons), energyPayButtons, c.EnergyLevelCap - 1);
    }

    private void CheckPayList(SceneValidator v, string field, List<GameObject> list, int count)
    {
        if (list.Count != count) v.Fail(this, field, $"has {Num(list.Count)} pay buttons; the row needs {Num(count)}, one per level below the top");
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is null) v.Fail(this, $"{field}[{Num(i)}]", "is empty");
            else if (list[i].activeSelf) v.Fail(this, $"{field}[{Num(i)}]", "must be authored hidden; the level shows its own button");
        }
    }
}
