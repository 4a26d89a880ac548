/*
 * Gender value for InSceneUserData; Unknown is 0, so it is the default.
 */
namespace Thornvey.Platform.Ads;

public enum InSceneGender { Unknown, Male, Female }
