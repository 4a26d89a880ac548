/*
 * Checks the two ways to ask for a store review: the static Review class, as a call watched by a
 * worker thread or as a coroutine, and the game's RateUsManager button. In both, a request
 * operation must succeed before a launch operation begins. The fake store in GlueServices supplies
 * error codes, counts calls and can hold operations open until FinishHeld, which lets a test stop
 * between the stages. Its options are set after the GlueBed is built, because the constructor
 * resets the services.
 */
using Thornvey.Ads.Glue;
using Thornvey.Ads.Publisher;

namespace Thornvey.Tests.Ads.Glue;

[Collection("Ads")]
public sealed class ReviewTests
{
    /// <summary>
    /// Columns are the request error, the launch error, the launches expected and the end of the
    /// error line. A failed request stops the flow before any launch, while a failed launch has
    /// already been counted as one.
    /// </summary>
    public static readonly TheoryData<ReviewErrorCode, ReviewErrorCode, int, string?> Outcomes = new()
    {
        { ReviewErrorCode.NoError, ReviewErrorCode.NoError, 1, null },
        { ReviewErrorCode.ErrorRequestingFlow, ReviewErrorCode.NoError, 0, "ErrorRequestingFlow" },
        { ReviewErrorCode.PlayStoreNotFound, ReviewErrorCode.NoError, 0, "PlayStoreNotFound" },
        { ReviewErrorCode.NoError, ReviewErrorCode.ErrorLaunchingFlow, 1, "ErrorLaunchingFlow" },
    };

    private static string[] Errors(GlueBed bed) => bed.Lines.Where(l => l.Contains(QuorvaleLogger.ERROR_TAG)).ToArray();

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void The_layers_flow_requests_then_launches_and_names_the_failing_code(
        ReviewErrorCode requestError, ReviewErrorCode launchError, int launches, string? errorName)
    {
        using var bed = new GlueBed();
        GlueServices.Store.RequestError = requestError;
        GlueServices.Store.LaunchError = launchError;

        Review.RequestReview();
        // Waits in real time, since a worker thread watches the operation and frames alone would
        // not move it on.
        bed.FramesUntil(() => !Review.IsWorking, "the review flow");

        Assert.Equal((1, launches), (GlueServices.Store.Requests, GlueServices.Store.Launches));
        if (errorName is null) Assert.Empty(Errors(bed));
        else Assert.EndsWith(errorName, Assert.Single(Errors(bed)));
    }

    [Fact]
    public void A_request_while_one_runs_only_warns_and_the_wait_is_polled_off_the_main_thread()
    {
        using var bed = new GlueBed();
        GlueServices.Store.HoldOperations = true;

        Review.RequestReview();
        // Dropped while the first is held: it logs a warning and makes no second store request.
        Review.RequestReview();
        Assert.Contains(bed.Lines, l => l.EndsWith("Review is already working"));
        Assert.Equal(1, GlueServices.Store.Requests);

        // The worker checks every 200 ms; give it time for a few checks while the main thread does nothing.
        bed.FramesUntil(() => bed.Lines.Count(l => l.EndsWith("Waiting for review flow operation to finish")) >= 2, "waiting lines");
        // Completes the request only. The launch that follows is held as well, so the flow needs a
        // second FinishHeld to end.
        GlueServices.Store.FinishHeld();
        bed.FramesUntil(() => GlueServices.Store.Launches == 1, "the launch");
        bed.FramesUntil(() => bed.Lines.Any(l => l.EndsWith("Waiting for launch flow operation to finish")), "launch waiting line");
        Assert.True(Review.IsWorking);
        GlueServices.Store.FinishHeld();
        bed.FramesUntil(() => !Review.IsWorking, "the end of the flow");

        // Once the flow has ended, a new request is accepted and reaches the store.
        Review.RequestReview();
        Assert.Equal(2, GlueServices.Store.Requests);
    }

    [Fact]
    public void A_failing_store_client_does_not_leave_the_flow_stuck()
    {
        using var bed = new GlueBed();
        GlueServices.Store.ThrowOnRequest = new InvalidOperationException("store gone");

        Review.RequestReview();
        // Checked with no frames run in between: the exception is caught and the working flag
        // cleared before RequestReview returns.
        Assert.False(Review.IsWorking);
        Assert.Contains(bed.Lines, l => l.Contains("store gone"));

        // The exception hits one request only, so this second flow runs through to its launch. A
        // flag left set would have turned it away with the warning checked below.
        Review.RequestReview();
        bed.FramesUntil(() => !Review.IsWorking, "the second flow");
        Assert.Equal(1, GlueServices.Store.Launches);
        Assert.DoesNotContain(bed.Lines, l => l.EndsWith("Review is already working"));
    }

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void PrepareAndDisplay_runs_the_same_flow_as_a_sequence(
        ReviewErrorCode requestError, ReviewErrorCode launchError, int launches, string? errorName)
    {
        Component host = null!;
        // The component is here to host the coroutine, which needs a live object in the scene.
        using var bed = new GlueBed(scene: b => host = b.Add<mediationInit>(b.Object("Host")));
        GlueServices.Store.RequestError = requestError;
        GlueServices.Store.LaunchError = launchError;
        GlueServices.Store.HoldOperations = true;

        host.StartCoroutine(Review.PrepareAndDisplay());
        bed.Ads.Settle();
        // With operations held, the sequence waits at its first stage: requested but not launched.
        Assert.Equal((1, 0), (GlueServices.Store.Requests, GlueServices.Store.Launches));
        // Each stage takes one FinishHeld and some frames. In the rows where the request fails,
        // the sequence ends after the first and the second changes nothing.
        GlueServices.Store.FinishHeld();
        bed.Ads.Settle();
        GlueServices.Store.FinishHeld();
        bed.Ads.Settle();

        Assert.Equal(launches, GlueServices.Store.Launches);
        Assert.False(Review.IsWorking);
        // These lines come from the worker's polling; the coroutine waits frame by frame and logs
        // none.
        Assert.DoesNotContain(bed.Lines, l => l.Contains("Waiting for"));
        if (errorName is null) Assert.Empty(Errors(bed));
        else Assert.EndsWith(errorName, Assert.Single(Errors(bed)));
    }

    [Theory]
    [InlineData(RuntimePlatform.Desktop, ReviewErrorCode.NoError, 0, 0)]
    [InlineData(RuntimePlatform.IPhonePlayer, ReviewErrorCode.NoError, 0, 0)]
    [InlineData(RuntimePlatform.Android, ReviewErrorCode.NoError, 1, 1)]
    [InlineData(RuntimePlatform.Android, ReviewErrorCode.ErrorRequestingFlow, 1, 0)]
    public void The_rate_button_reviews_on_Android_only(RuntimePlatform platform, ReviewErrorCode requestError, int requests, int launches)
    {
        RateUsManager rate = null!;
        using var bed = new GlueBed(platform, scene: b => rate = b.Add<RateUsManager>(b.Object("RateUs")));
        GlueServices.Store.RequestError = requestError;
        bed.Ads.Settle(1);
        // Counted after the first frame, so that lines logged at start-up are not blamed on the
        // button.
        int linesBefore = bed.Lines.Count;

        rate.rate();
        bed.Ads.Settle();

        Assert.Equal((requests, launches), (GlueServices.Store.Requests, GlueServices.Store.Launches));
        Assert.False(rate.IsLaunching);
        Assert.Equal(linesBefore, bed.Lines.Count); // the game's flow is silent, errors included
    }

    /// <summary>
    /// Unlike Review.RequestReview, the button has no guard against a second press: each press runs
    /// its own flow with its own store client.
    /// </summary>
    [Fact]
    public void Presses_of_the_rate_button_run_side_by_side()
    {
        RateUsManager rate = null!;
        using var bed = new GlueBed(scene: b => rate = b.Add<RateUsManager>(b.Object("RateUs")));
        GlueServices.Store.HoldOperations = true;
        bed.Ads.Settle(1);

        rate.rate();
        rate.rate();
        bed.Ads.Settle();
        Assert.Equal((2, 0), (GlueServices.Store.Requests, GlueServices.Store.Launches));

        GlueServices.Store.FinishHeld();
        bed.Ads.Settle();
        Assert.Equal(2, GlueServices.Store.Launches);
        // Stays true while any press is unfinished; here both launches are still held.
        Assert.True(rate.IsLaunching);
        GlueServices.Store.FinishHeld();
        bed.Ads.Settle();
        Assert.False(rate.IsLaunching);
        Assert.Equal(2, GlueServices.Store.ClientsCreated); // a fresh client per press
    }
}
