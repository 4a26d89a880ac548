namespace Thornvey.Platform.Ads;

/// <summary>The analytics SDK's default app object.</summary>
public sealed class AnalyticsApp
{
    public string Name { get; } = "[DEFAULT]";
}
