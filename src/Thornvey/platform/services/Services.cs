namespace Thornvey.Platform;

/// <summary>Stand-ins for the phone's services. Each records what it was asked so tests and the desktop can read it.</summary>
public sealed class Services
{
    public HapticsService Haptics { get; } = new();
    public AnalyticsService Analytics { get; } = new();
    public AudioService Audio { get; } = new();
}
