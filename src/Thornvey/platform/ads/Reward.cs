/*
 * Carries what a fully watched rewarded ad earned.
 */
namespace Thornvey.Platform.Ads;

/// <summary>
/// Compared by value; `default` leaves Label null.
/// </summary>
public readonly record struct Reward(string Label, int Amount);
