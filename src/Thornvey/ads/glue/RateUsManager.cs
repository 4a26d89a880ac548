namespace Thornvey.Ads.Glue;

/// <summary>The rate button: on Android each press opens the store's in-app review.</summary>
public sealed class RateUsManager : Component
{
    private StoreReviewClient? _reviewManager;
    private ReviewInfo? _playReviewInfo;

    /// <summary>Whether a review flow of this button is on screen.</summary>
    public bool IsLaunching => _playReviewInfo is not null;

    public void rate()
    {
        if (GlueServices.IsAndroid && GlueServices.Serves(Engine)) StartCoroutine(nameof(RequestReview));
    }

    public IEnumerator RequestReview()
    {
        var client = _reviewManager = GlueServices.Store.CreateClient();
        var request = client.RequestReviewFlow();
        yield return new WaitUntil(() => request.IsDone);
        if (request.Error != ReviewErrorCode.NoError) yield break;
        _playReviewInfo = request.Result;
        var launch = client.LaunchReviewFlow(request.Result!);
        yield return new WaitUntil(() => launch.IsDone);
        _playReviewInfo = null;
    }
}
