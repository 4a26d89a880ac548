namespace Thornvey.Platform.Ads;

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
