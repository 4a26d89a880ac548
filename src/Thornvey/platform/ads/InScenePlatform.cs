/*
 * Platform given to InSceneAdSdk.Start; Android is 0, so InSceneAdSdk.Platform reads Android until
 * set.
 */
namespace Thornvey.Platform.Ads;

public enum InScenePlatform { Android, Ios }
