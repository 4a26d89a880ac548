namespace Thornvey.Platform.Ads;

/// <summary>
/// Stand-in for the social-network SDK: is-initialised, a start whose completion callback arrives on the main
/// thread a frame later (or when released, while <see cref="HoldCompletion"/> is set), app activation, and its ad
/// SDK's data-processing options. The failure switches make the start or the activation throw, or let the start
/// complete without initialising.
/// </summary>
public sealed class SocialSdk
{
    private readonly List<Action> pending = new();

    public SocialSdk(Engine engine) { engine.AlwaysTick += _ => Complete(); }

    public bool IsInitialized { get; private set; }
    public int StartCount { get; private set; }
    public int ActivationCount { get; private set; }
    /// <summary>The data-processing options last given to the ad SDK (null until set).</summary>
    public IReadOnlyList<string>? DataProcessingOptions { get; private set; }

    public bool FailStart { get; set; }
    public bool FailActivation { get; set; }
    public bool StaysUninitialized { get; set; }
    public bool HoldCompletion { get; set; }
    public int PendingCompletions => pending.Count;

    public void Init(Action onInitComplete)
    {
        StartCount++;
        if (FailStart) throw new InvalidOperationException("The social-network SDK could not start");
        pending.Add(onInitComplete);
    }

    public void ActivateApp()
    {
        if (FailActivation) throw new InvalidOperationException("The social-network SDK could not report the activation");
        ActivationCount++;
    }

    public void SetDataProcessingOptions(string[] options) => DataProcessingOptions = options ?? Array.Empty<string>();

    /// <summary>Delivers the pending completions now (main thread).</summary>
    public void Complete()
    {
        if (pending.Count == 0 || HoldCompletion) return;
        if (!StaysUninitialized) IsInitialized = true;
        var due = pending.ToArray();
        pending.Clear();
        foreach (var callback in due) callback();
    }
}
