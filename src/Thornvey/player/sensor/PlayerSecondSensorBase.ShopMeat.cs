namespace Thornvey.Player;

/// <summary>
/// Shop meat: a pack bought in this level adds to all three counts and is credited once more to the sister level;
/// a credit found here at load waits on its claim button.
/// </summary>
public abstract partial class PlayerSecondSensorBase
{
    /// <summary>"croc" or "lion": the level a pack bought here is credited to.</summary>
    protected virtual string SisterMeatSuffix => "croc";

    /// <summary>The shop's purchase, before the gems are taken. The counts are flushed by the next flushed write.</summary>
    public void ChangeAllOfMeatsAmount(int amount, bool typeA)
    {
        AddToAllCounts(amount);
        string key = (typeA ? "addingMeatA" : "addingMeatB") + SisterMeatSuffix;
        int waiting = Prefs.HasKey(key) ? Prefs.GetInt(key) : 0;
        Prefs.SetInt(key, waiting + amount);
    }

    public void ClaimAddingMeatA() => ClaimMeat(ref ClaimA, ClaimAKey, claimMeatAbutton);

    public void ClaimAddingMeatB() => ClaimMeat(ref ClaimB, ClaimBKey, claimMeatBbutton);

    private void ClaimMeat(ref int credit, string key, GameObject button)
    {
        button.SetActive(false);
        AddToAllCounts(credit);
        credit = 0;
        Prefs.SetInt(key, 0);
        Prefs.Save();
    }

    /// <summary>The stores are not touched: the new meat lies with the player.</summary>
    private void AddToAllCounts(int amount)
    {
        for (int k = 0; k < 3; k++)
        {
            MeatCount(k) += amount;
            ShowCount(k);
            Prefs.SetInt(MeatKey(k), MeatCount(k));
        }
    }
}
