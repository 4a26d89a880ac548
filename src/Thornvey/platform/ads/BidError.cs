/*
 * Failed bid answer; HeaderBiddingSdk.Answer uses 1 for not started, 2 for an empty slot id, 3 for
 * no bid.
 */
namespace Thornvey.Platform.Ads;

public sealed record BidError(int Code, string Message);
