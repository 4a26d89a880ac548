namespace Thornvey.Platform.Ads;

/// <summary>An object of the Android runtime handed out by the bridge; it must be released (disposed) after use.</summary>
public interface IJavaObject : IDisposable
{
    bool IsReleased { get; }
}
