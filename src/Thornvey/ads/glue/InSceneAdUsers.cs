/*
 * Holds one shared user record with age segment and gender unknown.
 */
using Thornvey.Platform.Ads;

namespace Thornvey.Ads.Glue;

internal static class InSceneAdUsers
{
    public static readonly InSceneUserData NotKnown = new(InSceneAgeSegment.Unknown, InSceneGender.Unknown);
}
