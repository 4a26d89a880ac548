/*
 * Immutable report that AudioLogoAdUnit.ShowAd builds for its OnImpression handlers.
 */
namespace Thornvey.Platform.Ads;

public sealed record AudioImpression(string AdType, double Revenue, string PlacementId);
