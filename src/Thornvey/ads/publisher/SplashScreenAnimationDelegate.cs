namespace Thornvey.Ads.Publisher;

/// <summary>On the splash animation's object: the animation's last event passes to the game scene.</summary>
public sealed class SplashScreenAnimationDelegate : Component
{
    private SplashScreen? _logoSetter;

    protected override void Awake()
    {
        // The children come alive after this object, so they are looked up whether active yet or not.
        _logoSetter = GetComponentInChildren<SplashScreen>(includeInactive: true);
        if (_logoSetter is null) Log.Error($"{nameof(SplashScreenAnimationDelegate)} on '{gameObject.name}' finds no splash screen among its children");
    }

    public void OnAnimationComplete()
    {
        if (_logoSetter is null || _logoSetter.IsDestroyed) return;
        _logoSetter.TransferToGameScene();
    }
}
