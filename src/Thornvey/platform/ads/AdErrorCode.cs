/*
 * Fixes a number for each ad failure; 0 is unnamed, so a default value matches no member.
 */
namespace Thornvey.Platform.Ads;

public enum AdErrorCode { Unspecified = -1, NoFill = 204, AdLoadFailed = -5001, AdNotReady = -4205, FullscreenAdAlreadyShowing = -23 }
