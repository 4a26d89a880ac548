namespace Thornvey.Platform;

/// <summary>
/// Stand-in for the store's in-app review. Operations finish at once unless <see cref="HoldOperations"/> is
/// set, in which case <see cref="FinishHeld"/> finishes them (from any thread). Errors are scripted per step.
/// </summary>
public sealed class StoreReviewService
{
    private readonly object gate = new();
    private readonly List<Action> held = new();
    private int requests, launches;

    public bool HoldOperations { get; set; }
    public ReviewErrorCode RequestError { get; set; }
    public ReviewErrorCode LaunchError { get; set; }
    /// <summary>Thrown by the next request, as a broken store client would.</summary>
    public Exception? ThrowOnRequest { get; set; }

    public int Requests { get { lock (gate) return requests; } }
    public int Launches { get { lock (gate) return launches; } }
    public int ClientsCreated { get; private set; }

    public StoreReviewClient CreateClient()
    {
        ClientsCreated++;
        return new StoreReviewClient(this);
    }

    internal ReviewOperation<ReviewInfo> Request()
    {
        if (ThrowOnRequest is { } e) { ThrowOnRequest = null; throw e; }
        var op = new ReviewOperation<ReviewInfo>();
        int n;
        lock (gate) n = ++requests;
        var error = RequestError;
        Run(() => op.Finish(error, error == ReviewErrorCode.NoError ? new ReviewInfo(n) : null));
        return op;
    }

    internal ReviewOperation Launch(ReviewInfo info)
    {
        var op = new ReviewOperation();
        lock (gate) launches++;
        var error = LaunchError;
        Run(() => op.Finish(error));
        return op;
    }

    private void Run(Action finish)
    {
        lock (gate)
            if (HoldOperations) { held.Add(finish); return; }
        finish();
    }

    /// <summary>Finishes every held operation; returns how many.</summary>
    public int FinishHeld()
    {
        Action[] now;
        lock (gate) { now = held.ToArray(); held.Clear(); }
        foreach (var f in now) f();
        return now.Length;
    }
}
