namespace Thornvey.Ads.Publisher;

/// <summary>Finds settings assets: under a resource path, or anywhere when the path is null.</summary>
public interface ISettingsStore
{
    IReadOnlyList<SettingsAsset> FindAll(string? path);
}
