/*
 * Start makes one attempt to link the UI element and its canvas through AdsManager, and the
 * component destroys itself on success. Otherwise, if an audio SDK object exists, it subscribes to
 * that object's initialization event, whose handler makes a last attempt.
 */
using Thornvey.Platform.Ads;

namespace Thornvey.Ads.Publisher;

/// <summary>Pins the audio logo to this UI rectangle, now or as soon as the audio-ad SDK has started.</summary>
public sealed class AudioLogoAnchor : Component
{
    public AudioLogoScreenPosition _anchor;
    private UIElement? _rt;
    private Canvas? _canvas;
    private AudioAdSdk? _waitingOn;

    protected override void Awake()
    {
        _rt = GetComponent<UIElement>();
        _canvas = GetComponentInParent<Canvas>();
        if (_canvas is null) Log.Error($"{nameof(AudioLogoAnchor)} on '{gameObject.name}' must be a descendant of a canvas");
    }

    protected override void Start()
    {
        if (_rt is null)
        {
            Log.Error($"{nameof(AudioLogoAnchor)} on '{gameObject.name}' needs a UI element on its object");
            Destroy(this);
            return;
        }
        if (AdsManager.LinkLogoToRectTransform((int)_anchor, _rt, _canvas)) { Destroy(this); return; }
        if (AdRuntime.AudioAds is not { } sdk) return;
        // Removing an absent handler does nothing, so this pair leaves exactly one subscription.
        sdk.OnInitializationFinished -= LinkLogoToRectTransform;
        sdk.OnInitializationFinished += LinkLogoToRectTransform;
        _waitingOn = sdk;
    }

    public void LinkLogoToRectTransform()
    {
        if (_rt is not null) AdsManager.LinkLogoToRectTransform((int)_anchor, _rt, _canvas);
        // The link's result is not checked; the component goes after this attempt either way.
        Unsubscribe();
        Destroy(this);
    }

    protected override void OnDisable() => Unsubscribe();

    private void Unsubscribe()
    {
        // Uses the instance remembered in Start, even if AdRuntime.AudioAds has changed since.
        if (_waitingOn is not null) _waitingOn.OnInitializationFinished -= LinkLogoToRectTransform;
        _waitingOn = null;
    }
}
