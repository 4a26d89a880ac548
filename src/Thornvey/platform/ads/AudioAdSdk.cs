namespace Thornvey.Platform.Ads;

/// <summary>
/// Stand-in for the audio-ad SDK: a start that finishes (or fails) after <see cref="InitializationLatency"/> on the
/// engine's clock, consent flags, an application-pause handler and its main-thread dispatcher object.
/// The key and store id are held, never written anywhere.
/// </summary>
public sealed class AudioAdSdk
{
    /// <summary>The network's own platform name, as written into revenue records.</summary>
    public const string PlatformName = "placeholder_audio";

    private readonly Engine engine;
    private double? startDue;
    private string apiKey = "";
    private GameObject? dispatcherObject;
    private readonly List<bool> pauses = new();

    public event Action? OnInitializationFinished;
    public event Action<int, string>? OnInitializationFailed;

    public double InitializationLatency { get; set; }
    /// <summary>Script: the start fails with this code and message.</summary>
    public (int Code, string Message)? FailStart { get; set; }

    public bool IsInitialized { get; private set; }
    public int StartCount { get; private set; }
    public string StoreId { get; private set; } = "";
    public bool HasApiKey => apiKey.Length > 0;
    public bool Consent { get; private set; }
    public bool DoNotSell { get; private set; }
    public string PrivacyString { get; private set; } = "";
    public bool ChildDirected { get; private set; }
    public IReadOnlyList<bool> PauseCalls => pauses;
    public int OpenUnits { get; internal set; }

    public AudioAdSdk(Engine engine)
    {
        this.engine = engine;
        engine.AlwaysTick += _ => Poll();
    }

    public AudioLogoAdUnit CreateAudioLogoAdUnit() => new(this);

    public void Start(string apiKey, string storeId)
    {
        this.apiKey = apiKey ?? "";
        StoreId = storeId ?? "";
        StartCount++;
        startDue ??= engine.Time.realtimeSinceStartup + Math.Max(0, InitializationLatency);
    }

    public void SetConsent(bool consent) => Consent = consent;
    public void SetDoNotSell(bool doNotSell, string privacyString) { DoNotSell = doNotSell; PrivacyString = privacyString ?? ""; }
    public void SetChildDirected(bool childDirected) => ChildDirected = childDirected;
    public void OnApplicationPause(bool paused) => pauses.Add(paused);

    /// <summary>The object the SDK runs its main-thread work on; made on first use, kept across scenes (null without a scene).</summary>
    public GameObject? MainThreadDispatcherObject
    {
        get
        {
            if (dispatcherObject is { IsDestroyed: false }) return dispatcherObject;
            if (engine.SceneManager.ActiveScene is null) return null;
            dispatcherObject = engine.CreateObject("AudioAdMainThreadDispatcher");
            engine.SceneManager.DontDestroyOnLoad(dispatcherObject);
            return dispatcherObject;
        }
    }

    private void Poll()
    {
        if (startDue is not double due || engine.Time.realtimeSinceStartup < due) return;
        startDue = null;
        if (FailStart is { } f) { OnInitializationFailed?.Invoke(f.Code, f.Message); return; }
        if (apiKey.Length == 0) { OnInitializationFailed?.Invoke(401, "No API key"); return; }
        IsInitialized = true;
        OnInitializationFinished?.Invoke();
    }
}
