/*
 * Ad types as combinable bits: All is 1 + 2 + 4 = 7, so HasFlag finds each type in it.
 */
namespace Thornvey.Ads.Publisher;

[Flags]
public enum AdType : byte { Banner = 1, Interstitial = 2, Rewarded = 4, All = 7 }
