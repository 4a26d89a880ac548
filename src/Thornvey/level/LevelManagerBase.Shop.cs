using Thornvey.Player;

namespace Thornvey.Level;

/// <summary>
/// The shop: gems buy meat packs or power. Power bought here is credited once more to a sister level, where it
/// waits as a claim; the meat packs credit the sister level through the interaction sensor.
/// </summary>
public abstract partial class LevelManagerBase
{
    public int MeatTypeAamountInShop = 15, meatTypeApriceInShop = 3;
    public int MeatTypeBamountInShop = 30, meatTypeBpriceInShop = 6;
    public int powerAmountInShop = 1200, powerPriceInShop = 8;
    /// <summary>The not-enough-gems popup.</summary>
    [Required] public GameObject noGemPanel;
    /// <summary>The flying gem; switching it on starts its flight to the gem counter.</summary>
    public GameObject? gemIcon;

    /// <summary>The credit key of the level that this shop's power is also credited to.</summary>
    protected virtual string SisterCreditKey => "addingPowerCroc";

    /// <summary>Bound in the scene (a mission's reward): sends the flying gem to the counter.</summary>
    public void CreateGem() => gemIcon?.SetActive(true);

    public IEnumerator NoGemPanelAppear() => GuardedPopup(noGemPanel);

    public void PlayerBuysMeatTypeA() => BuyMeat(MeatTypeAamountInShop, meatTypeApriceInShop, typeA: true);

    public void PlayerBuysMeatTypeB() => BuyMeat(MeatTypeBamountInShop, meatTypeBpriceInShop, typeA: false);

    private void BuyMeat(int amount, int price, bool typeA)
    {
        if (!HasGemsFor(price)) return;
        if (InteractionSensor is not { } sensor)
        {
            Log.Error($"{GetType().Name}: no interaction sensor to take the meat; the gems are kept");
            return;
        }
        sensor.ChangeAllOfMeatsAmount(amount, typeA);
        ChangeGemAmount(-price);
    }

    /// <summary>Written like a claim (with a slot a pouring run has changed) and flushed by the next flushed write.</summary>
    public void PlayerBuysPower()
    {
        if (!HasGemsFor(powerPriceInShop)) return;
        Power += powerAmountInShop;
        ShowPower();
        Prefs.SetInt(PowerKey, Power);
        StoreUnsavedSlot();
        string sister = SisterCreditKey;
        int waiting = Prefs.HasKey(sister) ? Prefs.GetInt(sister) : 0;
        Prefs.SetInt(sister, waiting + powerAmountInShop);
        ChangeGemAmount(-powerPriceInShop);
    }

    private bool HasGemsFor(int price)
    {
        if (gemAmount >= price) return true;
        StartCoroutine(NoGemPanelAppear());
        return false;
    }
}
