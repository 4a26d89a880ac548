using Thornvey.Ads.Publisher;

namespace Thornvey.Player;

/// <summary>
/// What the lion's and the crocodile's sensors share: the zebra, ostrich and buffalo kinds with their templates,
/// offers and labels, the meat store's share of a den raid and the tutorial flag of the first delivery.
/// </summary>
public abstract partial class ZebraKindSensor(PlayerSecondSensorBase.StoredKeys keys) : PlayerSecondSensorBase(keys)
{
    public const string OstrichCorpseTag = "OstrichCorpse";
    public const string BuffaloCorpseTag = "BuffaloCorpse";

    public bool meatAndHoleTutisDone;

    [Required] public GameObject zebraMeat, ostrichMeat, buffaloMeat;
    [Required] public GameObject multipleZebraMeatCon, multipleOstrichMeatCon, multipleBuffaloMeatCon;
    [Required] public Text meatCountTextZebra, meatCountTextOstrich, meatCountTextBuffalo;

    /// <summary>Pieces lying in the zebra meat store; -1 when the scene has no store.</summary>
    protected abstract int ZebraStorePieces { get; }
    protected abstract void ReduceZebraStore();

    protected override Text MeatLabel(int kind) => kind switch { 0 => meatCountTextZebra, 1 => meatCountTextOstrich, _ => meatCountTextBuffalo };
    protected override GameObject MeatTemplate(int kind) => kind switch { 0 => zebraMeat, 1 => ostrichMeat, _ => buffaloMeat };
    protected override GameObject MultipleOffer(int kind) => kind switch { 0 => multipleZebraMeatCon, 1 => multipleOstrichMeatCon, _ => multipleBuffaloMeatCon };
    protected override string KindWord(int kind) => kind switch { 0 => "Zebra", 1 => "Ostrich", _ => "Buffalo" };

    public void SaveMeatCountZebra() => SaveMeatCount(0);
    public void SaveMeatCountOstrich() => SaveMeatCount(1);
    public void SaveMeatCountBuffalo() => SaveMeatCount(2);

    public IEnumerator StartFillingZebra(Collider other) => StartFilling(0, other);
    public IEnumerator StartFillingOstrich(Collider other) => StartFilling(1, other);
    public IEnumerator StartFillingBuffalo(Collider other) => StartFilling(2, other);

    /// <summary>A locked place the animal entered: pour into it by its sequence, or show the no-power popup.</summary>
    public void GivePowerToUnlock(Transform target, string placeName) => Pouring.Give(this, target, placeName);

    protected abstract IMeatStore? Store(int kind);

    protected override void CutStoreToCount(int kind)
    {
        int count = MeatCount(kind);
        if (count < StorePieces(kind)) Store(kind)?.SetGrowMeatAmount(count);
    }

    // The pay buttons of speed, health and energy: the meat type is the operation's, the price the button's.
    public void UpgradeSpeedWithMeatType1(int cost) => PayInMeat(Upgrade.Speed, 0, cost);
    public void UpgradeSpeedWithMeatType2(int cost) => PayInMeat(Upgrade.Speed, 1, cost);
    public void UpgradeSpeedWithMeatType3(int cost) => PayInMeat(Upgrade.Speed, 2, cost);
    public void UpgradeHealthWithMeatType1(int cost) => PayInMeat(Upgrade.Health, 0, cost);
    public void UpgradeHealthWithMeatType2(int cost) => PayInMeat(Upgrade.Health, 1, cost);
    public void UpgradeHealthWithMeatType3(int cost) => PayInMeat(Upgrade.Health, 2, cost);
    public void UpgradeEnergyWithMeatType1(int cost) => PayInMeat(Upgrade.Energy, 0, cost);
    public void UpgradeEnergyWithMeatType2(int cost) => PayInMeat(Upgrade.Energy, 1, cost);
    public void UpgradeEnergyWithMeatType3(int cost) => PayInMeat(Upgrade.Energy, 2, cost);

    // The 7x offers after a delivery; the zebra button keeps the name the scenes bind to.
    public void MultipleZberaMeatWithRewardIsClicked() => AdsManager.ShowRewarded(AddMultipleZebraMeat);
    public void MultipleOstrichMeatWithRewardIsClicked() => AdsManager.ShowRewarded(AddMultipleOstrichMeat);
    public void MultipleBuffaloMeatWithRewardIsClicked() => AdsManager.ShowRewarded(AddMultipleBuffaloMeat);
    public void AddMultipleZebraMeat() => AddMultipleMeat(0);
    public void AddMultipleOstrichMeat() => AddMultipleMeat(1);
    public void AddMultipleBuffaloMeat() => AddMultipleMeat(2);

    /// <summary>The pieces lying in the zebra store are part of the count, so the store gives one up first.</summary>
    protected override void BeforeMeatStolen()
    {
        if (MeatCount(0) == ZebraStorePieces) ReduceZebraStore();
    }
}
