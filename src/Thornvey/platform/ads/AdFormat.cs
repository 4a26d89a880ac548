/*
 * Tells ad kinds apart; AdInfo.AdFormatLabel gives an empty label for a member it does not list.
 */
namespace Thornvey.Platform.Ads;

public enum AdFormat { Interstitial, Rewarded, Banner, MRec }
