using System.Globalization;
using Thornvey.Creatures.Family;
using Thornvey.Player;

namespace Thornvey.Level;

/// <summary>The meat place: its placeholder gives way to the real place and the first kind's store when the first child arrives.</summary>
public sealed class MeatPlaceManager : Component, IMeatPlace
{
    public GameObject? unlockParticle;
    public GameObject? realModel;
    public GameObject? transModel;
    [Required] public GameObject growMeatManager;

    public void MeetPlaceGetsUnlocked()
    {
        unlockParticle?.SetActive(true);
        growMeatManager.SetActive(true);
        realModel?.SetActive(true);
        transModel?.SetActive(false);
        gameObject.SetActive(false);
    }
}

/// <summary>
/// A store's zone: standing in it hands meat of its kind in (the interaction sensor throws the pieces), and its
/// row of models shows how full the store is. The nine stores differ only by their sensor and their kind.
/// </summary>
public abstract class MeatStoreZone : Component
{
    public const string PlayerAttackerTag = "PlayerAttacker";

    /// <summary>Where the thrown pieces fly; the counter's trigger surrounds it.</summary>
    [Required] public Transform powerPlace;
    /// <summary>The models in the order they fill; all hidden at load.</summary>
    [Required(1)] public List<GameObject> meats = new();
    /// <summary>How many pieces the row stands for; it shows the first min(count, models) of them.</summary>
    public int meatIndex;
    private bool playerInside, playerSeen;

    /// <summary>The interaction sensor that throws this store's pieces.</summary>
    protected abstract PlayerSecondSensorBase Sensor { get; }
    /// <summary>The meat kind of this store, 0 to 2, as the sensor counts them.</summary>
    protected abstract int Kind { get; }

    private void Give(Transform target) => Sensor.GiveStoreMeat(Kind, target);
    private void StopGiving() => Sensor.StopGivingStoreMeat(Kind);

    protected override void OnTriggerEnter(Collider other)
    {
        if (!IsPlayer(other)) return;
        playerInside = playerSeen = true;
        Give(powerPlace);
    }

    /// <summary>
    /// Standing in the zone keeps feeding the store: a piece of its kind taken into the jaws since the entry, or
    /// meat there is to give once a dropped piece is in (or more is owned), goes in without stepping out and back.
    /// </summary>
    protected override void OnTriggerStay(Collider other)
    {
        if (!IsPlayer(other)) return;
        playerSeen = true;
        if (playerInside) Give(powerPlace);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (IsPlayer(other)) Leave();
    }

    // The player's trigger switched off inside (a death, the breeding walk) ends the contact without an exit.
    protected override void FixedUpdate()
    {
        if (!playerInside) return;
        if (!playerSeen) Leave();
        playerSeen = false;
    }

    protected override void OnDisable()
    {
        if (playerInside) Leave();
    }

    private void Leave()
    {
        playerInside = false;
        StopGiving();
    }

    private static bool IsPlayer(Collider other) => other.CompareTag(PlayerAttackerTag) && other.gameObject.name.Contains("Player");

    public void ActivateMeat()
    {
        if (meatIndex >= 0 && meatIndex < meats.Count) meats[meatIndex].SetActive(true);
        meatIndex++;
    }

    public void DisableMeat()
    {
        if (meatIndex <= 0) return;
        meatIndex--;
        if (meatIndex < meats.Count) meats[meatIndex].SetActive(false);
    }

    /// <summary>Shows the next <paramref name="meatAmount"/> models; the work is bounded by the row, not the amount.</summary>
    public void SetMeatsOnLoad(int meatAmount)
    {
        if (meatAmount <= 0) return;
        int end = (int)Math.Min((long)Math.Max(0, meatIndex) + meatAmount, meats.Count);
        for (int i = Math.Max(0, meatIndex); i < end; i++) meats[i].SetActive(true);
        meatIndex = (int)Math.Min((long)meatIndex + meatAmount, int.MaxValue);
    }

    public void SetMeatAgain(int meatAmount)
    {
        meatIndex = 0;
        foreach (var m in meats) m.SetActive(false);
        SetMeatsOnLoad(meatAmount);
    }
}

/// <summary>
/// A store's counter: it catches the pieces thrown in (tag "Meat"), keeps and stores their number, and tells the
/// children whether there is meat. It holds one piece per model of its row; the feeding stops when it is full, and a
/// piece still landing then counts all the same, so nothing the player gave is lost.
/// </summary>
public abstract class MeatStoreCounter : Component, IChildsMeatStore
{
    public const string MeatTag = "Meat";

    public Text? growMeatText;
    public bool thereIsMeat;
    bool IChildsMeatStore.thereIsMeat => thereIsMeat;

    protected abstract MeatStoreZone? Zone { get; }
    protected abstract ref int Count { get; }
    /// <summary>The stored key of the count.</summary>
    public abstract string Key { get; }
    /// <summary>The pieces lying in the store.</summary>
    public int Pieces => Count;

    protected override void Awake()
    {
        if (Prefs.HasKey(Key)) SetGrowMeatAmountOnLoad();
        else thereIsMeat = false;
    }

    /// <summary>The most pieces the store holds: one per model in its row.</summary>
    public int Capacity => Zone is { } z ? z.meats.Count : 0;
    /// <summary>Pieces the store can still take.</summary>
    public int Room => Math.Max(0, Capacity - Count);

    public void SetGrowMeatAmountOnLoad()
    {
        int stored = Prefs.GetInt(Key);
        Count = Math.Clamp(stored, 0, Capacity);
        if (Count != stored) Log.Warning($"Stored \"{Key}\" is {stored}; the store holds 0 to {Capacity}; using {Count}");
        Show();
        Zone?.SetMeatsOnLoad(Count);
        thereIsMeat = Count > 0;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(MeatTag)) return;
        other.gameObject.SetActive(false);
        Zone?.ActivateMeat();
        Count++;
        Show();
        thereIsMeat = true;
        Store();
    }

    /// <summary>A child ate a piece (or a raider took one lying here); an empty store changes nothing.</summary>
    public void ReduceGrowMeat()
    {
        if (Count <= 0) return;
        Count--;
        Show();
        Zone?.DisableMeat();
        thereIsMeat = Count > 0;
        Store();
    }

    /// <summary>After a payment in meat: the store cut down to what the player still owns.</summary>
    public void SetGrowMeatAmount(int n)
    {
        Count = Math.Max(0, n);
        Show();
        Zone?.SetMeatAgain(Count);
        thereIsMeat = Count > 0;
        Store();
    }

    private void Show()
    {
        if (growMeatText is not null) growMeatText.text = Count.ToString(CultureInfo.InvariantCulture);
    }

    private void Store()
    {
        Prefs.SetInt(Key, Count);
        Prefs.Save();
    }
}

// ---- the nine stores: a zone per animal's sensor, a kind per store ----

/// <summary>A lion store's zone; the lion's interaction sensor throws the pieces.</summary>
public abstract class LionMeatStoreZone : MeatStoreZone
{
    [Required] public PlayerSecondSensor playerSecondSensor;
    protected override PlayerSecondSensorBase Sensor => playerSecondSensor;
}

/// <summary>A crocodile store's zone; the crocodile's interaction sensor throws the pieces.</summary>
public abstract class CrocMeatStoreZone : MeatStoreZone
{
    [Required] public PlayerSecondSensorCroc playerSecondSensorCroc;
    protected override PlayerSecondSensorBase Sensor => playerSecondSensorCroc;
}

/// <summary>A bear store's zone; the bear's interaction sensor throws the pieces.</summary>
public abstract class BearMeatStoreZone : MeatStoreZone
{
    [Required] public PlayerSecondSensorBear playerSecondSensorBear;
    protected override PlayerSecondSensorBase Sensor => playerSecondSensorBear;
}

public sealed class ZebraGrowMeatManager : LionMeatStoreZone { protected override int Kind => 0; }
public sealed class OstrichGrowMeatManager : LionMeatStoreZone { protected override int Kind => 1; }
public sealed class BuffaloGrowMeatManager : LionMeatStoreZone { protected override int Kind => 2; }
public sealed class ZebraGrowMeatManagerCroc : CrocMeatStoreZone { protected override int Kind => 0; }
public sealed class OstrichGrowMeatManagerCroc : CrocMeatStoreZone { protected override int Kind => 1; }
public sealed class BuffaloGrowMeatManagerCroc : CrocMeatStoreZone { protected override int Kind => 2; }
public sealed class MeatType1ManagerBear : BearMeatStoreZone { protected override int Kind => 0; }
public sealed class MeatType2ManagerBear : BearMeatStoreZone { protected override int Kind => 1; }
public sealed class MeatType3ManagerBear : BearMeatStoreZone { protected override int Kind => 2; }

public sealed class ZebraMeatCatcher : MeatStoreCounter, IZebraMeatStore
{
    [Required] public ZebraGrowMeatManager zebraGrowMeatManager;
    public int growMeatAmount;
    int IZebraMeatStore.growMeatAmount => growMeatAmount;
    protected override MeatStoreZone? Zone => zebraGrowMeatManager;
    protected override ref int Count => ref growMeatAmount;
    public override string Key => "GrowMeatAmount";
}

public sealed class OstrichMeatCatcher : MeatStoreCounter, IOstrichMeatStore
{
    [Required] public OstrichGrowMeatManager ostrichGrowMeatManager;
    public int ostrichGrowMeatAmount;
    int IOstrichMeatStore.ostrichGrowMeatAmount => ostrichGrowMeatAmount;
    protected override MeatStoreZone? Zone => ostrichGrowMeatManager;
    protected override ref int Count => ref ostrichGrowMeatAmount;
    public override string Key => "ostrichGrowMeatAmount";
}

public sealed class BuffaloMeatCatcher : MeatStoreCounter, IBuffaloMeatStore
{
    [Required] public BuffaloGrowMeatManager buffaloGrowMeatManager;
    public int buffaloGrowMeatAmount;
    int IBuffaloMeatStore.buffaloGrowMeatAmount => buffaloGrowMeatAmount;
    protected override MeatStoreZone? Zone => buffaloGrowMeatManager;
    protected override ref int Count => ref buffaloGrowMeatAmount;
    public override string Key => "buffaloGrowMeatAmount";
}

public sealed class ZebraMeatCatcherCroc : MeatStoreCounter, IZebraMeatStoreCroc
{
    [Required] public ZebraGrowMeatManagerCroc zebraGrowMeatManagerCroc;
    public int growMeatAmountCroc;
    int IZebraMeatStoreCroc.growMeatAmountCroc => growMeatAmountCroc;
    protected override MeatStoreZone? Zone => zebraGrowMeatManagerCroc;
    protected override ref int Count => ref growMeatAmountCroc;
    public override string Key => "GrowMeatAmountCroc";
}

public sealed class OstrichMeatCatcherCroc : MeatStoreCounter, IOstrichMeatStoreCroc
{
    [Required] public OstrichGrowMeatManagerCroc ostrichGrowMeatManagerCroc;
    public int ostrichGrowMeatAmountCroc;
    int IOstrichMeatStoreCroc.ostrichGrowMeatAmountCroc => ostrichGrowMeatAmountCroc;
    protected override MeatStoreZone? Zone => ostrichGrowMeatManagerCroc;
    protected override ref int Count => ref ostrichGrowMeatAmountCroc;
    public override string Key => "ostrichGrowMeatAmountCroc";
}

public sealed class BuffaloMeatCatcherCroc : MeatStoreCounter, IBuffaloMeatStoreCroc
{
    [Required] public BuffaloGrowMeatManagerCroc buffaloGrowMeatManagerCroc;
    public int buffaloGrowMeatAmountCroc;
    int IBuffaloMeatStoreCroc.buffaloGrowMeatAmountCroc => buffaloGrowMeatAmountCroc;
    protected override MeatStoreZone? Zone => buffaloGrowMeatManagerCroc;
    protected override ref int Count => ref buffaloGrowMeatAmountCroc;
    public override string Key => "buffaloGrowMeatAmountCroc";
}

public sealed class MeatType1CatcherBear : MeatStoreCounter
{
    [Required] public MeatType1ManagerBear meatType1ManagerBear;
    public int growMeatType1AmountBear;
    protected override MeatStoreZone? Zone => meatType1ManagerBear;
    protected override ref int Count => ref growMeatType1AmountBear;
    public override string Key => "growMeatType1AmountBear";
}

public sealed class MeatType2CatcherBear : MeatStoreCounter
{
    [Required] public MeatType2ManagerBear meatType2ManagerBear;
    public int growMeatType2AmountBear;
    protected override MeatStoreZone? Zone => meatType2ManagerBear;
    protected override ref int Count => ref growMeatType2AmountBear;
    public override string Key => "growMeatType2AmountBear";
}

public sealed class MeatType3CatcherBear : MeatStoreCounter
{
    [Required] public MeatType3ManagerBear meatType3ManagerBear;
    public int GrowMeatType3AmountBear;
    protected override MeatStoreZone? Zone => meatType3ManagerBear;
    protected override ref int Count => ref GrowMeatType3AmountBear;
    public override string Key => "GrowMeatType3AmountBear";
}
