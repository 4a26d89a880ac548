namespace Thornvey.Ads.Publisher;

/// <summary>Base of every ad type.</summary>
public abstract class AdTypeBase : IDisposable
{
    public abstract bool IsReady();
    public abstract bool Show();
    public abstract void Dispose();
}
