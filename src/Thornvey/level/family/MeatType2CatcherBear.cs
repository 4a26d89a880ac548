namespace Thornvey.Level;

public sealed class MeatType2CatcherBear : MeatStoreCounter
{
    [Required] public MeatType2ManagerBear meatType2ManagerBear;
    public int growMeatType2AmountBear;
    protected override MeatStoreZone? Zone => meatType2ManagerBear;
    protected override ref int Count => ref growMeatType2AmountBear;
    public override string Key => "growMeatType2AmountBear";
}
