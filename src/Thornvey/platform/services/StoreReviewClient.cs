/*
 * Forwards both review steps to the service that created it, which keeps the counts and scripted
 * errors; launching takes the ReviewInfo a request yields.
 */
namespace Thornvey.Platform;

public sealed class StoreReviewClient
{
    private readonly StoreReviewService store;
    internal StoreReviewClient(StoreReviewService store) { this.store = store; }

    public ReviewOperation<ReviewInfo> RequestReviewFlow() => store.Request();
    public ReviewOperation LaunchReviewFlow(ReviewInfo info) => store.Launch(info);
}
