using Thornvey.Ads.Publisher;
using Thornvey.Level;
using Thornvey.Player;

namespace Thornvey.Creatures.Predators;

/// <summary>
/// The fallen ally's revive spot, beside its post, shown while the ally is down. Standing in it shows the panel:
/// pay <see cref="dfReviveCost"/> power and <see cref="meatPrice"/> pieces of the pictured kind, or watch an ad.
/// The kind is drawn from those the map extension has opened, again after each paid revival.
/// </summary>
public abstract class DangerFighterReviveManagerBase : Component
{
    public const string PlayerAttackerTag = "PlayerAttacker";
    public const int MeatKinds = 3;
    /// <summary>The lion's and the crocodile's sensors name them alike.</summary>
    private static readonly string[] ZebraKindMeatOperations = [nameof(PlayerSecondSensor.ChangeZebraMeatAmount),
        nameof(PlayerSecondSensor.ChangeOstrichMeatAmount), nameof(PlayerSecondSensor.ChangeBuffaloMeatAmount)];

    public GameObject? unlockParticle;
    public GameObject? dfRevivePanel;
    /// <summary>The pictures of meat kinds 1, 2 and 3.</summary>
    public List<GameObject> meatImages = new();
    public int dfReviveCost = 200;
    /// <summary>The kind asked for: 1, 2 or 3.</summary>
    public int meatType = 1;
    public int meatPrice = 3;

    /// <summary>The player's interaction sensor, the scene's level manager and the fallen ally.</summary>
    public PlayerSecondSensorBase? sensor;
    public LevelManagerBase? level;
    public DangerFighterControllerBase? ally;

    private int Power => level?.PowerAmount ?? 0;
    private int ExtensionLevel => level?.ShrineLevel ?? 0;
    /// <summary>The sensor's named operations that change the meat of kinds 1, 2 and 3.</summary>
    protected virtual string[] MeatOperations => ZebraKindMeatOperations;
    /// <summary>What watching the ad costs besides, in power (the crocodile and the bear take 100 when there is).</summary>
    protected virtual int AdRevivePrice => 0;
    private void AfterAdRevive()
    {
        if (AdRevivePrice > 0) level?.PlayerGivesPower(AdRevivePrice, false);
    }

    protected override void Start() => ChooseMeatType();

    public void ChooseMeatType()
    {
        Picture(meatType)?.SetActive(false);
        meatType = Math.Min(Random.Range(1, ExtensionLevel + 2), MeatKinds);
        Picture(meatType)?.SetActive(true);
    }

    /// <summary>The sensor's kind (0..2) of <see cref="meatType"/>: 1 the first, 2 the second, any other the third.</summary>
    private int AskedKind => meatType is 1 or 2 ? meatType - 1 : 2;

    private GameObject? Picture(int kind) => kind >= 1 && kind <= meatImages.Count ? meatImages[kind - 1] : null;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(PlayerAttackerTag) && ally is { isDead: true }) dfRevivePanel?.SetActive(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(PlayerAttackerTag) && ally is { isDead: true }) dfRevivePanel?.SetActive(false);
    }

    /// <summary>The pay button.</summary>
    protected void PayAndRevive()
    {
        if (ally is not { isDead: true }) return;
        if (Power < dfReviveCost)
        {
            if (level is not null) StartCoroutine(level.NoPowerPanelAppear());
            return;
        }
        if (sensor is null) return;
        if (sensor.MeatCount(AskedKind) < meatPrice)
        {
            StartCoroutine(sensor.NoMeatPanelAppear());
            return;
        }
        Revive();
        level?.PlayerGivesPower(dfReviveCost, false);
        sensor.SendMessage(MeatOperations[AskedKind], -meatPrice);
        // The store never holds more pieces than the player owns, or children would eat meat that was spent.
        sensor.CutMeatStoreToCount(AskedKind);
        ChooseMeatType();
    }

    public void DFreviveWithRewardIsClicked() => AdsManager.ShowRewarded(DangerFighterRevivedWithReward);

    public void DangerFighterRevivedWithReward()
    {
        if (ally is not { isDead: true }) return;
        Revive();
        AfterAdRevive();
    }

    private void Revive()
    {
        unlockParticle?.SetActive(true);
        dfRevivePanel?.SetActive(false);
        ally?.DangerFighterBackAlive();
        gameObject.SetActive(false);
    }

    protected override void Validate(SceneValidator v)
    {
        if (meatImages.Count < MeatKinds || meatImages.Any(m => m is null))
            v.Fail(this, nameof(meatImages), $"holds {meatImages.Count}; the spot pictures each of the {MeatKinds} meat kinds");
        if (ally is null) v.Fail(this, nameof(ally), "a revive spot needs its ally");
        if (sensor is null) v.Fail(this, nameof(sensor), "a revive spot needs the player's sensor");
        if (level is null) v.Fail(this, nameof(level), "a revive spot needs the level manager");
        if (meatPrice < 0 || dfReviveCost < 0) v.Fail(this, nameof(dfReviveCost), "prices must not be negative");
    }
}
