/*
 * Successful bid answer, filled by HeaderBiddingSdk.Answer before any worker thread delivers it.
 */
namespace Thornvey.Platform.Ads;

public sealed record BidResponse(string SlotId, double Price);
