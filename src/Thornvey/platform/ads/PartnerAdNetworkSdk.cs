namespace Thornvey.Platform.Ads;

/// <summary>An object of the Android runtime handed out by the bridge; it must be released (disposed) after use.</summary>
public interface IJavaObject : IDisposable
{
    bool IsReleased { get; }
}

/// <summary>
/// The engine's bridge to classes of the Android runtime: a class by its fully qualified name, integer objects,
/// static calls. A missing class or a failing call throws, as the real bridge does.
/// </summary>
public interface IAndroidBridge
{
    IJavaObject GetClass(string fullyQualifiedName);
    IJavaObject NewInteger(int value);
    void CallStatic(IJavaObject javaClass, string method, IJavaObject argument);
}

/// <summary>Thrown by the bridge for a class that is not in the build or a call that fails.</summary>
public sealed class AndroidBridgeException : Exception
{
    public AndroidBridgeException(string message) : base(message) { }
}

/// <summary>
/// Stand-in for the partner ad network's static SDK class, reached only through the bridge. It keeps the two
/// interstitial skip offsets it was given; <see cref="FailSetters"/> makes its setters throw.
/// </summary>
public sealed class PartnerAdNetworkSdk
{
    public const string ClassName = "com.placeholder.partnerads.PartnerAdsSdk";
    public const string SetHtmlSkipOffset = "setHtmlInterstitialSkipOffset";
    public const string SetVideoSkipOffset = "setVideoInterstitialSkipOffset";

    public int? HtmlInterstitialSkipOffset { get; private set; }
    public int? VideoInterstitialSkipOffset { get; private set; }
    public bool FailSetters { get; set; }

    internal void Call(string method, int value)
    {
        if (FailSetters) throw new AndroidBridgeException($"{ClassName}.{method} failed");
        switch (method)
        {
            case SetHtmlSkipOffset: HtmlInterstitialSkipOffset = value; break;
            case SetVideoSkipOffset: VideoInterstitialSkipOffset = value; break;
            default: throw new AndroidBridgeException($"{ClassName} has no static method {method}");
        }
    }
}

/// <summary>
/// The desktop's bridge: it knows the partner network's class unless <see cref="HasPartnerClass"/> is cleared
/// (the class left out of the build). It counts the objects still held, so a caller that forgets to release one shows.
/// </summary>
public sealed class AndroidRuntimeBridge : IAndroidBridge
{
    private sealed class Handle : IJavaObject
    {
        private readonly AndroidRuntimeBridge owner;
        public readonly int? Integer;
        public bool IsReleased { get; private set; }
        public Handle(AndroidRuntimeBridge owner, int? integer) { this.owner = owner; Integer = integer; owner.Held++; }
        public void Dispose()
        {
            if (IsReleased) return;
            IsReleased = true;
            owner.Held--;
        }
    }

    private readonly PartnerAdNetworkSdk partner;

    public AndroidRuntimeBridge(PartnerAdNetworkSdk partner) { this.partner = partner; }

    public bool HasPartnerClass { get; set; } = true;
    /// <summary>Objects handed out and not yet released.</summary>
    public int Held { get; private set; }

    public IJavaObject GetClass(string fullyQualifiedName)
    {
        if (!HasPartnerClass || fullyQualifiedName != PartnerAdNetworkSdk.ClassName)
            throw new AndroidBridgeException($"Class not found: {fullyQualifiedName}");
        return new Handle(this, null);
    }

    public IJavaObject NewInteger(int value) => new Handle(this, value);

    public void CallStatic(IJavaObject javaClass, string method, IJavaObject argument)
    {
        if (javaClass is not Handle { IsReleased: false, Integer: null } || argument is not Handle { IsReleased: false, Integer: int v })
            throw new AndroidBridgeException($"Bad call of {method}");
        partner.Call(method, v);
    }
}
