namespace Thornvey.Player;

// One count changed by a creature: a child eating from a store, a revive paid in meat.

public abstract partial class ZebraKindSensor
{
    public void ChangeZebraMeatAmount(int n) => ChangeMeatAmount(0, n);
    public void ChangeOstrichMeatAmount(int n) => ChangeMeatAmount(1, n);
    public void ChangeBuffaloMeatAmount(int n) => ChangeMeatAmount(2, n);
}
