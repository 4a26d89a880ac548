namespace Thornvey.Platform.Ads;

/// <summary>
/// Stand-in for the in-scene ad SDK, which places ads on surfaces of the 3D scene seen through a main camera.
/// It records how it was started and which camera it looks through; the key is held, never written anywhere.
/// </summary>
public sealed class InSceneAdSdk
{
    private string apiKey = "";

    public bool IsRunning { get; private set; }
    public int StartCount { get; private set; }
    public bool HasKey => apiKey.Length > 0;
    public InScenePlatform Platform { get; private set; }
    public bool Restricted { get; private set; }
    public InSceneUserData? UserData { get; private set; }
    public Camera? MainCamera { get; private set; }

    public void Start(string apiKey, InScenePlatform platform, bool restricted, InSceneUserData userData)
    {
        this.apiKey = apiKey ?? "";
        Platform = platform;
        Restricted = restricted;
        UserData = userData;
        IsRunning = true;
        StartCount++;
    }

    /// <summary>A start with user data alone (a scene's own start, without the layer's key).</summary>
    public void Start(InSceneUserData userData, string extra)
    {
        UserData = userData;
        Extra = extra ?? "";
        IsRunning = true;
        StartCount++;
    }

    public string Extra { get; private set; } = "";

    public void SetMainCamera(Camera camera) => MainCamera = camera;

    public void Terminate()
    {
        IsRunning = false;
        MainCamera = null;
    }
}
