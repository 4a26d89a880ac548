namespace Thornvey.Platform.Ads;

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
