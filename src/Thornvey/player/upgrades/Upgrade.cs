using Thornvey.Ads.Publisher;

namespace Thornvey.Player;

/// <summary>The five upgrades a row of the upgrade panel buys.</summary>
public enum Upgrade { Speed, Capacity, Strength, Health, Energy }
