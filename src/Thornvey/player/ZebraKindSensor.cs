namespace Thornvey.Player;

/// <summary>
/// What the lion's and the crocodile's sensors share: the zebra, ostrich and buffalo kinds with their templates,
/// offers and labels, the meat store's share of a den raid and the tutorial flag of the first delivery.
/// </summary>
public abstract partial class ZebraKindSensor : PlayerSecondSensorBase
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

    /// <summary>The pieces lying in the zebra store are part of the count, so the store gives one up first.</summary>
    protected override void BeforeMeatStolen()
    {
        if (MeatCount(0) == ZebraStorePieces) ReduceZebraStore();
    }
}
