using System.Globalization;
using Thornvey.Creatures.Family;

namespace Thornvey.Level;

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
