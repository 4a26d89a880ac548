namespace Thornvey.Ads.Publisher;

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
