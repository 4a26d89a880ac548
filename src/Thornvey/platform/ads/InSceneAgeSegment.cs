/*
 * Age bracket for InSceneUserData; Unknown is 0, so it is the default.
 */
namespace Thornvey.Platform.Ads;

public enum InSceneAgeSegment { Unknown, Under18, From18To24, From25To34, From35To44, From45To54, Over55 }
