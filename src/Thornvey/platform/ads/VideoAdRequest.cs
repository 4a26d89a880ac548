namespace Thornvey.Platform.Ads;

/// <summary>A video ad request of a size for a slot; <see cref="LoadAd"/> sends it.</summary>
public sealed class VideoAdRequest
{
    private readonly HeaderBiddingSdk sdk;
    public int Width { get; }
    public int Height { get; }
    public string SlotId { get; }

    internal VideoAdRequest(HeaderBiddingSdk sdk, int width, int height, string slotId)
    {
        this.sdk = sdk;
        Width = width;
        Height = height;
        SlotId = slotId;
    }

    public void LoadAd(Action<BidResponse> onSuccess, Action<BidError> onFailure) => sdk.Answer(this, onSuccess, onFailure);
}
