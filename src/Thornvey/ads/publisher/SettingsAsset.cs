/*
 * Pairs a name with its text; two are equal when both strings match exactly.
 */
namespace Thornvey.Ads.Publisher;

public readonly record struct SettingsAsset(string Name, string Text);
