namespace Thornvey.Player;

// One count changed by a creature: a child eating from a store, a revive paid in meat.

public partial class PlayerSecondSensorBear
{
    public void ChangeMeatType1Amount(int n) => ChangeMeatAmount(0, n);
    public void ChangeMeatAmountType2(int n) => ChangeMeatAmount(1, n);
    public void ChangeMeatAmountType3(int n) => ChangeMeatAmount(2, n);
}
