namespace Thornvey.Platform.Ads;

/// <summary>Thrown by the bridge for a class that is not in the build or a call that fails.</summary>
public sealed class AndroidBridgeException : Exception
{
    public AndroidBridgeException(string message) : base(message) { }
}
