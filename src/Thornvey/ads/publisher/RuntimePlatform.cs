/*
 * Three platform choices as plain values; an unset field reads Android, value 0.
 */
namespace Thornvey.Ads.Publisher;

public enum RuntimePlatform { Android, IPhonePlayer, Desktop }
