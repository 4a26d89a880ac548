namespace Thornvey.Platform.Ads;

/// <summary>What the game asked of the SDK's banners, in order.</summary>
public readonly record struct BannerCall(string Operation, string AdUnitId, BannerPosition Position);
