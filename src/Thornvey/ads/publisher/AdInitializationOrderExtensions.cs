namespace Thornvey.Ads.Publisher;

public static class AdInitializationOrderExtensions
{
    /// <summary>
    /// The creator index of each slot (0 banner, 1 interstitial, 2 rewarded): a group's flag shifted right by one.
    /// Values outside the named orders can decode to 3, which names no creator.
    /// </summary>
    public static int[] CreatorSlots(this AdInitializationOrder order)
    {
        int o = (ushort)order;
        return new[] { (o >> 7) & 3, (o >> 4) & 3, (o >> 1) & 3 };
    }
}
