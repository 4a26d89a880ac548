using Thornvey.Ads.Publisher;

namespace Thornvey.Ads.Glue;

/// <summary>
/// The publisher layer's store review: one flow at a time. The waits for the store poll on a worker thread
/// that reads only the operation's done flag and writes log lines; the flow then goes on on the main thread.
/// </summary>
public static class Review
{
    public const int PollMilliseconds = 200;

    private static StoreReviewClient? _reviewManager;
    private static volatile bool _isWorking;

    private static StoreReviewClient Client => _reviewManager ??= GlueServices.Store.CreateClient();

    public static bool IsWorking => _isWorking;

    internal static void ResetState()
    {
        _reviewManager = null;
        _isWorking = false;
    }

    public static void RequestReview()
    {
        if (_isWorking)
        {
            QuorvaleLogger.Warn("Review is already working");
            return;
        }
        ShowReview();
    }

    private static void ShowReview()
    {
        _isWorking = true;
        Guard(() =>
        {
            var request = Client.RequestReviewFlow();
            WaitThen(request, "Waiting for review flow operation to finish", () =>
            {
                if (request.Error != ReviewErrorCode.NoError)
                {
                    QuorvaleLogger.Error(request.Error.ToString());
                    _isWorking = false;
                    return;
                }
                var launch = Client.LaunchReviewFlow(request.Result!);
                WaitThen(launch, "Waiting for launch flow operation to finish", () =>
                {
                    if (launch.Error != ReviewErrorCode.NoError) QuorvaleLogger.Error(launch.Error.ToString());
                    _isWorking = false;
                });
            });
        });
    }

    private static void WaitThen(ReviewOperation op, string waitingLine, Action next)
    {
        // The poll ends with its operation, or when the layer is bound to another engine (a new run or a test).
        var engine = AdRuntime.Engine;
        Task.Run(async () =>
        {
            while (!op.IsDone && AdRuntime.Engine == engine)
            {
                QuorvaleLogger.Info(waitingLine);
                await Task.Delay(PollMilliseconds).ConfigureAwait(false);
            }
        }).ContinueWith(_ => AdRuntime.Post(() => Guard(next)), TaskScheduler.Default);
    }

    // A broken store client must not leave the flow marked as running for the rest of the run.
    private static void Guard(Action step)
    {
        try { step(); }
        catch (Exception e)
        {
            _isWorking = false;
            AdRuntime.LogException("The store review", e);
        }
    }

    /// <summary>The same flow as a sequence for a component to run: it yields to the engine while the store works.</summary>
    public static IEnumerator PrepareAndDisplay()
    {
        var request = Client.RequestReviewFlow();
        while (!request.IsDone) yield return null;
        if (request.Error != ReviewErrorCode.NoError)
        {
            QuorvaleLogger.Error(request.Error.ToString());
            yield break;
        }
        var launch = Client.LaunchReviewFlow(request.Result!);
        while (!launch.IsDone) yield return null;
        if (launch.Error != ReviewErrorCode.NoError) QuorvaleLogger.Error(launch.Error.ToString());
    }
}
