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
    /// <summary>The count behind each store's own named one.</summary>
    protected int count;
    /// <summary>The stored key of the count.</summary>
    public string Key { get; }
    /// <summary>The pieces lying in the store.</summary>
    public int Pieces => count;

    protected MeatStoreCounter(string key) => Key = key;

    protected override void Awake()
    {
        if (Prefs.HasKey(Key)) SetGrowMeatAmountOnLoad();
        else thereIsMeat = false;
    }

    /// <summary>The most pieces the store holds: one per model in its row.</summary>
    public int Capacity => Zone is { } z ? z.meats.Count : 0;
    /// <summary>Pieces the store can still take.</summary>
    public int Room => Math.Max(0, Capacity - count);

    public void SetGrowMeatAmountOnLoad()
    {
        int stored = Prefs.GetInt(Key);
        count = Math.Clamp(stored, 0, Capacity);
        if (count != stored) Log.Warning($"Stored \"{Key}\" is {stored}; the store holds 0 to {Capacity}; using {count}");
        Show();
        Zone?.SetMeatsOnLoad(count);
        thereIsMeat = count > 0;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(MeatTag)) return;
        other.gameObject.SetActive(false);
        Zone?.ActivateMeat();
        count++;
        Show();
        thereIsMeat = true;
        Store();
    }

    /// <summary>A child ate a piece (or a raider took one lying here); an empty store changes nothing.</summary>
    public void ReduceGrowMeat()
    {
        if (count <= 0) return;
        count--;
        Show();
        Zone?.DisableMeat();
        thereIsMeat = count > 0;
        Store();
    }

    /// <summary>After a payment in meat: the store cut down to what the player still owns.</summary>
    public void SetGrowMeatAmount(int n)
    {
        count = Math.Max(0, n);
        Show();
        Zone?.SetMeatAgain(count);
        thereIsMeat = count > 0;
        Store();
    }

    private void Show()
    {
        if (growMeatText is not null) growMeatText.text = count.ToString(CultureInfo.InvariantCulture);
    }

    private void Store()
    {
        Prefs.SetInt(Key, count);
        Prefs.Save();
    }
}
