namespace Thornvey.Ads.Publisher;

/// <summary>
/// The publisher's logo on the splash scene: the image on its own object shows the settings' company logo, and
/// <see cref="TransferToGameScene"/> loads the settings' game scene by name. A missing or unknown name is logged
/// and the splash stays.
/// </summary>
public sealed class SplashScreen : Component
{
    /// <summary>The settings asset; the layer's own settings stand in when it is not set.</summary>
    public QuorvaleSettings? _settings;
    public Image? _companyLogoImage;

    private QuorvaleSettings? Settings => _settings ?? QuorvaleSettings.Instance;

    protected override void Awake()
    {
        _companyLogoImage = GetComponent<Image>();
        if (_companyLogoImage is null) Log.Error($"{nameof(SplashScreen)} on '{gameObject.name}' needs an image on its object");
        else if (Settings is { } s) _companyLogoImage.sprite = s.companyLogo;
    }

    public void TransferToGameScene()
    {
        string name = Settings?.gameSceneName ?? "";
        if (name.Length == 0)
        {
            Log.Error("Splash screen: the publisher settings name no game scene; staying on the splash");
            return;
        }
        Engine.SceneManager.LoadScene(name);
    }
}
