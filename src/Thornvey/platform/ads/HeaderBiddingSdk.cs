namespace Thornvey.Platform.Ads;

/// <summary>
/// Stand-in for the header-bidding SDK. It stays idle until started with an app id (none by default):
/// requests made while idle fail. Answers arrive at once, or on a worker thread when asked.
/// </summary>
public sealed class HeaderBiddingSdk
{
    public string AppId { get; private set; } = "";
    public bool IsStarted => AppId.Length > 0;
    public string MediationNetwork { get; private set; } = "";
    public bool ShareGeoLocation { get; private set; }
    public int StartCount { get; private set; }

    /// <summary>Script: bids fail (no bidder answered).</summary>
    public bool FailBids { get; set; }
    public double BidPrice { get; set; } = 0.5;
    public bool CallbacksOnWorkerThread { get; set; }
    public int RequestCount { get; private set; }

    public void Start(string appId)
    {
        AppId = appId ?? "";
        StartCount++;
    }

    /// <summary>Names the mediation network that receives the bids.</summary>
    public void SetMediationNetwork(string network) => MediationNetwork = network ?? "";
    public void SetShareGeoLocation(bool share) => ShareGeoLocation = share;

    public VideoAdRequest CreateVideoRequest(int width, int height, string slotId) => new(this, width, height, slotId ?? "");

    /// <summary>A banner request; it is sent and answered like a video request.</summary>
    public VideoAdRequest CreateBannerRequest(int width, int height, string slotId) => new(this, width, height, slotId ?? "");

    /// <summary>Size of the last request sent.</summary>
    public (int Width, int Height) LastRequestSize { get; private set; }

    internal void Answer(VideoAdRequest request, Action<BidResponse> onSuccess, Action<BidError> onFailure)
    {
        RequestCount++;
        LastRequestSize = (request.Width, request.Height);
        Action answer;
        if (!IsStarted) answer = () => onFailure(new BidError(1, "Header bidding is not started"));
        else if (request.SlotId.Length == 0) answer = () => onFailure(new BidError(2, "No slot id"));
        else if (FailBids) answer = () => onFailure(new BidError(3, "No bid"));
        else
        {
            var bid = new BidResponse(request.SlotId, BidPrice);
            answer = () => onSuccess(bid);
        }
        if (CallbacksOnWorkerThread) Task.Run(answer);
        else answer();
    }
}
