namespace Thornvey.Level;

public sealed class MeatType3CatcherBear : MeatStoreCounter
{
    [Required] public MeatType3ManagerBear meatType3ManagerBear;
    public int GrowMeatType3AmountBear;
    protected override MeatStoreZone? Zone => meatType3ManagerBear;
    protected override ref int Count => ref GrowMeatType3AmountBear;
    public override string Key => "GrowMeatType3AmountBear";
}
