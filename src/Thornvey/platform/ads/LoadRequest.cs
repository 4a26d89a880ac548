/*
 * Immutable value with a load's format, unit id and time; equal fields compare equal.
 */
namespace Thornvey.Platform.Ads;

public readonly record struct LoadRequest(AdFormat Format, string AdUnitId, double Time);
