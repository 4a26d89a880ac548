namespace Thornvey.Ads.Publisher;

[Flags]
public enum AdType : byte { Banner = 1, Interstitial = 2, Rewarded = 4, All = 7 }

public enum AdUnitLevel { Default = 0, Backup = 1 }

/// <summary>Threshold of the publisher layer's own logger; a line is written when its level is at or below this.</summary>
public enum LogLevel { None = 0, Error = 1, Warning = 2, Info = 4 }

/// <summary>
/// Creation order of the three ad types, packed as three 3-bit groups holding the <see cref="AdType"/> flag of each
/// slot: bits 6-8 the first slot, 3-5 the second, 0-2 the third (Banner_Inter_Reward = 1*64 + 2*8 + 4 = 84).
/// </summary>
public enum AdInitializationOrder : ushort
{
    Inter_Reward_Banner = 161,
    Inter_Banner_Reward = 140,
    Reward_Inter_Banner = 273,
    Reward_Banner_Inter = 266,
    Banner_Inter_Reward = 84,
    Banner_Reward_Inter = 98,
}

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
