using Thornvey.Ads.Publisher;
using Thornvey.Platform.Ads;

namespace Thornvey.Tests.Ads;

/// <summary>With ad units configured (as the play script does), the ad layer's own clock makes no garbage a frame.</summary>
[Collection("Ads")]
public class AdFrameAllocationTests
{
    [Fact]
    public void Polling_loaded_full_screen_ads_and_a_shown_banner_allocates_nothing_per_frame()
    {
        using var bed = new AdsBed();
        bed.CreateLoaded(AdType.Interstitial);
        bed.CreateLoaded(AdType.Rewarded);
        bed.Sdk.CreateBanner(AdsBed.BnPrimary, BannerPosition.TopCenter);
        bed.Sdk.ShowBanner(AdsBed.BnPrimary);
        bed.Pass(1);
        bed.Settle(120);
        Assert.True(bed.Sdk.IsBannerLoaded(AdsBed.BnPrimary));

        long before = GC.GetAllocatedBytesForCurrentThread();
        bed.Settle(300);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(bytes == 0, $"{bytes} bytes over 300 frames");
    }
}
