namespace Thornvey.Platform.Ads;

/// <summary>
/// Stand-in for the product analytics SDK's set-up: an asynchronous dependency check answered on a worker thread
/// with <see cref="Status"/>. Events themselves go to the engine's analytics service.
/// </summary>
public sealed class ProductAnalyticsSdk
{
    public DependencyStatus Status { get; set; } = DependencyStatus.Available;
    public AnalyticsApp DefaultInstance { get; } = new();
    public int CheckCount { get; private set; }

    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        CheckCount++;
        var status = Status;
        return Task.Run(() => status);
    }
}
