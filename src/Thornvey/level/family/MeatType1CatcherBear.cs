namespace Thornvey.Level;

public sealed class MeatType1CatcherBear : MeatStoreCounter
{
    [Required] public MeatType1ManagerBear meatType1ManagerBear;
    public int growMeatType1AmountBear;
    protected override MeatStoreZone? Zone => meatType1ManagerBear;
    protected override ref int Count => ref growMeatType1AmountBear;
    public override string Key => "growMeatType1AmountBear";
}
