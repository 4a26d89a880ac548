/*
 * Supplies the bear's fields, save keys, tags and prices to the shared sensor base, which works
 * with kind numbers 0 to 2 instead of named meats. The numbered public methods are thin entry
 * points that fix a kind and forward to the base. The mate's introduction runs through several
 * hooks: FirstRunExtras stores 0, BeforeDeliveryCredit raises the flag and the stored value, and
 * LoadExtras restores the state from that value.
 */
using Thornvey.Ads.Publisher;
using Thornvey.Level;

namespace Thornvey.Player;

/// <summary>
/// The bear's interaction sensor: fish and the meat of type-1 corpses are type 1, then zebra and buffalo; the
/// bear fights tribe members rather than human enemies, drinks only when not fishing, and meets its mate at
/// its first delivery.
/// </summary>
public partial class PlayerSecondSensorBear : PlayerSecondSensorBase
{
    public const string Meat1CorpseTag = "Meat1Corpse";
    public const string Meat2CorpseTag = "Meat2Corpse";
    public const string Meat3CorpseTag = "Meat3Corpse";
    public const string TribeTag = "Tribe";
    public const string MotherTutKey = "motherTutBear";
    /// <summary>Stored by the mate when she first lies down at the breeding place.</summary>
    public const string MotherInSleepPlaceKey = "MotherIsInSleepPlaceBear";

    public int meatCountType1Bear, meatCountType2Bear, meatCountType3Bear;
    public int capacityLevelBear = 1, strengthLevelBear = 1;
    public int addingMeatAbear, addingMeatBbear;
    /// <summary>
    /// True once the mate has been met, either in this session by BeforeDeliveryCredit or from the
    /// stored value in LoadExtras. It also gates the multiple-meat offers after a delivery.
    /// </summary>
    public bool motherTutBear;

    [Required] public Transform playerMouth;
    [Required] public GameObject meatType1, meatType2, meatType3;
    [Required] public GameObject multipleMeatType1Con, multipleMeatType2Con, multipleMeatType3Con;
    [Required] public Text meatCountType1Text, meatCountType2Text, meatCountType3Text;
    [Required] public PlayerControllerBear playerControllerBear;
    public GameObject? mother, familyDangers;
    public CamCam? camCam;
    /// <summary>
    /// Filled by LookUpLevel; Level, AddTwoPower and the pouring coroutines all read it, so the
    /// lookup has to come first.
    /// </summary>
    public GameManagerBear gameManagerBear;

    public readonly WaitForSeconds pointZeroTwoSecondDelay = new(0.02f);

    /// <summary>
    /// The names are handed to the base in the order capacity, strength, claim A, claim B, matching
    /// the ref properties below. The maximum is set after the base constructor has run, so it
    /// replaces whatever value that left.
    /// </summary>
    public PlayerSecondSensorBear() : base(new("capacityLevelBear", "strengthLevelBear", "addingMeatAbear", "addingMeatBbear")) { strengthMaxLevel = 5; }

    public override LevelManagerBase Level => gameManagerBear;
    public override Transform Mouth => playerMouth;
    public override ref int CapacityLevel => ref capacityLevelBear;
    public override ref int StrengthLevel => ref strengthLevelBear;
    protected override ref int ClaimA => ref addingMeatAbear;
    protected override ref int ClaimB => ref addingMeatBbear;

    /// <summary>
    /// Hands out the field itself, not a copy, so code that works by kind can change the count in
    /// place. Any kind other than 0 or 1 falls to the third count.
    /// </summary>
    public override ref int MeatCount(int kind)
    {
        switch (kind)
        {
            case 0: return ref meatCountType1Bear;
            case 1: return ref meatCountType2Bear;
            default: return ref meatCountType3Bear;
        }
    }

    protected override Text MeatLabel(int kind) => kind switch { 0 => meatCountType1Text, 1 => meatCountType2Text, _ => meatCountType3Text };
    protected override string MeatKey(int kind) => kind switch { 0 => "meatCountType1Bear", 1 => "meatCountType2Bear", _ => "meatCountType3Bear" };
    protected override GameObject MeatTemplate(int kind) => kind switch { 0 => meatType1, 1 => meatType2, _ => meatType3 };
    protected override GameObject MultipleOffer(int kind) => kind switch { 0 => multipleMeatType1Con, 1 => multipleMeatType2Con, _ => multipleMeatType3Con };
    protected override string KindWord(int kind) => kind switch { 0 => "Fish", 1 => "Zebra", _ => "Buffalo" };
    /// <summary>
    /// Turns a collider's tag into a kind number; -1 means the tag is not one of this scene's
    /// corpses.
    /// </summary>
    protected override int CorpseKind(string tag) => tag switch { Meat1CorpseTag => 0, Meat2CorpseTag => 1, Meat3CorpseTag => 2, _ => -1 };

    protected override void LookUpLevel()
    {
        // Inactive objects are searched too, so a manager that is switched off is still found. The
        // ! only quiets the nullable check: with no manager in the scene the field becomes null.
        // The camera below is searched for only when none is assigned.
        gameManagerBear = FindObjectOfType<GameManagerBear>(includeInactive: true)!;
        camCam ??= FindObjectOfType<CamCam>(includeInactive: true);
    }

    protected override void AddTwoPower() => gameManagerBear.AddTwoToPowerAmount();

    public void SaveMeatType1Count() => SaveMeatCount(0);
    public void SaveMeatCountType2() => SaveMeatCount(1);
    public void SaveMeatCountType3() => SaveMeatCount(2);

    public IEnumerator StartFillingForMeatType1(Collider other) => StartFilling(0, other);
    public IEnumerator StartFillingForMeatType2(Collider other) => StartFilling(1, other);
    public IEnumerator StartFillingForMeatType3(Collider other) => StartFilling(2, other);

    public override PlayerMovement Controller => playerControllerBear;
    protected override bool StepsPastLastButton(Upgrade u) => u is Upgrade.Speed or Upgrade.Health or Upgrade.Energy;

    // Speed, health and energy on fixed ladders, like capacity: 3 and 6 of type 1, then 10 of type 2 and 10 of type 3.
    public void CheckMeatForUpgradeInSpeedLvl1() => PayInMeat(Upgrade.Speed, 0, 3);
    /// <summary>
    /// The middle argument is the zero-based kind and the last is the price, so level 2 costs six
    /// pieces of type 1, while level 3 moves on to kind 1, ten pieces of type 2.
    /// </summary>
    public void CheckMeatForUpgradeInSpeedLvl2() => PayInMeat(Upgrade.Speed, 0, 6);
    public void CheckMeatForUpgradeInSpeedLvl3() => PayInMeat(Upgrade.Speed, 1, 10);
    public void CheckMeatForUpgradeInSpeedLvl4() => PayInMeat(Upgrade.Speed, 2, 10);
    public void CheckMeatForUpgradeInHealthLvl1() => PayInMeat(Upgrade.Health, 0, 3);
    public void CheckMeatForUpgradeInHealthLvl2() => PayInMeat(Upgrade.Health, 0, 6);
    public void CheckMeatForUpgradeInHealthLvl3() => PayInMeat(Upgrade.Health, 1, 10);
    public void CheckMeatForUpgradeInHealthLvl4() => PayInMeat(Upgrade.Health, 2, 10);
    public void CheckMeatForUpgradeInEnergyLvl1() => PayInMeat(Upgrade.Energy, 0, 3);
    public void CheckMeatForUpgradeInEnergyLvl2() => PayInMeat(Upgrade.Energy, 0, 6);
    public void CheckMeatForUpgradeInEnergyLvl3() => PayInMeat(Upgrade.Energy, 1, 10);
    public void CheckMeatForUpgradeInEnergyLvl4() => PayInMeat(Upgrade.Energy, 2, 10);

    /// <summary>
    /// The click itself adds no meat; AddMultipleMeatType1 is passed along as the reward callback,
    /// and the ad code decides when to call it.
    /// </summary>
    public void MultipleMeatType1WithRewardIsClicked() => AdsManager.ShowRewarded(AddMultipleMeatType1);
    public void MultipleMeatType2WithRewardIsClicked() => AdsManager.ShowRewarded(AddMultipleMeatType2);
    public void MultipleMeatType3WithRewardIsClicked() => AdsManager.ShowRewarded(AddMultipleMeatType3);
    public void AddMultipleMeatType1() => AddMultipleMeat(0);
    public void AddMultipleMeatType2() => AddMultipleMeat(1);
    public void AddMultipleMeatType3() => AddMultipleMeat(2);

    /// <summary>The bear caught a fish: the fish itself is the carried piece.</summary>
    public void SetMeatInsForFish(GameObject theFish) => TakePiece(theFish, ours: false);

    protected override void FirstRunExtras() => Prefs.SetInt(MotherTutKey, 0);

    protected override void LoadExtras()
    {
        // A stored 0 means the mate has not been met, so nothing is restored and her object is
        // left as the scene has it.
        if (Prefs.GetInt(MotherTutKey) <= 0) return;
        motherTutBear = true;
        mother?.SetActive(true);
        // The dangers belong to the stretch between meeting the mate and her first lying down:
        // once her sleeping-place key exists, they are no longer switched on at load.
        if (!Prefs.HasKey(MotherInSleepPlaceKey)) familyDangers?.SetActive(true);
    }

    /// <summary>
    /// Handles the contacts particular to the bear; a tag without a case here is ignored.
    /// </summary>
    protected override void OnOtherContact(Collider other)
    {
        switch (other.tag)
        {
            case DangerSensorTag:
                StartFight(playerControllerBear.HitTheEnemy(other.transform));
                return;
            case TribeTag:
                StartFight(playerControllerBear.HitTheTribe(other.transform));
                return;
            case WaterTag:
                // Leaving before the collider is disabled keeps this water usable for a later
                // contact, once the bear has stopped fishing.
                if (playerControllerBear.isFishing) return;
                // Disabled before the coroutine starts, so the same water cannot set off a second
                // drink meanwhile. The collider is passed on to DrinkWater, as nothing here
                // enables it again.
                other.enabled = false;
                StartCoroutine(playerControllerBear.DrinkWater(other));
                return;
        }
    }

    protected override void BeforeDeliveryCredit()
    {
        // Runs before the piece is counted, so a type 1 count of 0 means no type 1 piece has been
        // credited yet. The kind being delivered is not looked at, only this count. The flag keeps
        // the introduction from running twice.
        if (motherTutBear || meatCountType1Bear != 0) return;
        motherTutBear = true;
        Prefs.SetInt(MotherTutKey, 1); // flushed with the count's save
        camCam?.FollowMotherInCrocAndBear();
    }

    protected override void AfterDeliveryCredit(int kind)
    {
        // Kind 0 covers both fish and type 1 corpses, so delivering either one ends the fishing
        // state and lets the bear drink again.
        if (kind == 0) playerControllerBear.isFishing = false;
        // BeforeDeliveryCredit may have raised the flag for this same delivery, so the very
        // delivery that introduces the mate can already bring up the offer for its kind.
        if (motherTutBear) MultipleOffer(kind).SetActive(true);
    }

    protected override void Validate(SceneValidator v)
    {
        base.Validate(v);
        // Adds the bear's own demand to the base checks: the scene has to contain a
        // GameManagerBear, which LookUpLevel relies on.
        RequireLevel<GameManagerBear>(v, this);
    }
}
