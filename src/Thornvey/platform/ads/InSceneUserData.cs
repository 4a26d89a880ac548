/*
 * Immutable user data; either InSceneAdSdk.Start overload replaces what an earlier start stored.
 */
namespace Thornvey.Platform.Ads;

public sealed record InSceneUserData(InSceneAgeSegment Age, InSceneGender Gender);
