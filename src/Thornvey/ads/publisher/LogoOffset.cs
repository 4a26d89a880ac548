namespace Thornvey.Ads.Publisher;

public sealed class LogoOffset
{
    public int x;
    public int y;
}

public readonly record struct SettingsAsset(string Name, string Text);
