namespace Thornvey.Platform.Ads;

/// <summary>
/// The ad on screen: a full-screen canvas above everything, kept across scene loads. An interstitial offers its
/// close button after a countdown; a rewarded ad runs a watch timer that earns the reward and closes, and offers
/// a close button from the start that closes without a reward. The game is suspended meanwhile, so the UI system
/// does not run: the ad follows the clock and hit-tests the pointer itself on the engine's always-on tick.
/// Without a loaded scene (some headless runs) nothing is drawn but the timing is the same.
/// </summary>
public sealed class PlaceholderAd
{
    /// <summary>Above any canvas the game uses.</summary>
    public const int SortingOrder = 30000;

    private static readonly Color Backdrop = new(0.06f, 0.06f, 0.09f, 1f);
    private static readonly Color Accent = new(0.95f, 0.72f, 0.2f, 1f);
    private static readonly Color ButtonColor = new(0.25f, 0.25f, 0.3f, 1f);

    private readonly Engine engine;
    private readonly Action<PlaceholderAd, bool> finish;
    private readonly double shownAt;
    private readonly double duration;
    private bool pressedOnClose;

    public AdFormat Format { get; }
    public string AdUnitId { get; }
    public AdInfo Info { get; }
    public bool Finished { get; private set; }

    /// <summary>The drawn pieces (null without a scene).</summary>
    public GameObject? Root { get; private set; }
    public Canvas? Canvas { get; private set; }
    public Button? CloseButton { get; private set; }
    public Text? Countdown { get; private set; }
    public Image? Progress { get; private set; }

    internal PlaceholderAd(Engine engine, AdFormat format, string adUnitId, AdInfo info, double duration, Action<PlaceholderAd, bool> finish)
    {
        this.engine = engine;
        this.finish = finish;
        this.duration = Math.Max(0, duration);
        Format = format;
        AdUnitId = adUnitId;
        Info = info;
        shownAt = Now;
        if (engine.SceneManager.ActiveScene is not null) Build();
        Refresh();
    }

    private double Now => engine.Time.realtimeSinceStartup;
    private double Elapsed => Now - shownAt;

    /// <summary>Interstitials: the close button is offered once the countdown is over; rewarded ads: always.</summary>
    public bool CanClose => Format == AdFormat.Rewarded || Elapsed >= duration;

    private void Build()
    {
        bool rewarded = Format == AdFormat.Rewarded;
        Root = engine.CreateObject("PlaceholderAd");
        engine.SceneManager.DontDestroyOnLoad(Root);
        Canvas = Root.AddComponent<Canvas>();
        Canvas.sortingOrder = SortingOrder;
        Canvas.modal = true;

        var backdrop = Add<Image>("Backdrop", Root);
        backdrop.color = Backdrop;
        backdrop.size = new Vector2(-0.001f, -0.001f); // a negative size stretches over the screen
        backdrop.raycastTarget = true;

        var title = Add<Text>("Title", backdrop.gameObject);
        title.text = rewarded ? "Rewarded video" : "Advertisement";
        title.fontSize = 72;
        title.color = Accent;
        title.anchor = new Vector2(0.5f, 0.72f);
        title.size = new Vector2(1400, 120);

        var body = Add<Text>("Body", backdrop.gameObject);
        body.text = rewarded ? "Watch to the end to earn your reward" : "Your game continues after this message";
        body.fontSize = 40;
        body.anchor = new Vector2(0.5f, 0.58f);
        body.size = new Vector2(1400, 80);

        var track = Add<Image>("ProgressTrack", backdrop.gameObject);
        track.color = ButtonColor;
        track.anchor = new Vector2(0.5f, 0.45f);
        track.size = new Vector2(900, 28);
        Progress = Add<Image>("Progress", track.gameObject);
        Progress.color = Accent;
        Progress.size = new Vector2(-0.001f, -0.001f);
        Progress.fillMethod = FillMethod.Horizontal;

        Countdown = Add<Text>("Countdown", backdrop.gameObject);
        Countdown.fontSize = 44;
        Countdown.anchor = new Vector2(0.5f, 0.36f);
        Countdown.size = new Vector2(1200, 70);

        CloseButton = Add<Button>("Close", backdrop.gameObject);
        CloseButton.color = ButtonColor;
        CloseButton.anchor = new Vector2(1f, 1f);
        CloseButton.pivot = new Vector2(1f, 1f);
        CloseButton.anchoredPosition = new Vector2(-40, -40);
        CloseButton.size = rewarded ? new Vector2(420, 96) : new Vector2(120, 96);
        var label = Add<Text>("Label", CloseButton.gameObject);
        label.text = rewarded ? "Close (no reward)" : "X";
        label.fontSize = 40;
        label.size = CloseButton.size;
    }

    private T Add<T>(string name, GameObject parent) where T : Component, new()
        => engine.CreateObject(name, parent.transform).AddComponent<T>();

    private void Refresh()
    {
        double left = Math.Max(0, duration - Elapsed);
        int secondsLeft = (int)Math.Ceiling(left);
        if (Progress is not null) Progress.fillAmount = duration <= 0 ? 1f : (float)Math.Clamp(Elapsed / duration, 0, 1);
        if (Countdown is not null)
            Countdown.text = Format == AdFormat.Rewarded
                ? $"Reward in {secondsLeft} s"
                : CanClose ? "You can close the ad now" : $"Close in {secondsLeft} s";
        if (CloseButton is not null && CloseButton.gameObject.activeSelf != CanClose) CloseButton.gameObject.SetActive(CanClose);
    }

    /// <summary>One frame of the ad: its timer and its close button.</summary>
    internal void Tick()
    {
        if (Finished) return;
        if (Format == AdFormat.Rewarded && Elapsed >= duration) { Complete(); return; }
        Refresh();
        var input = engine.Input;
        bool onClose = CanClose && CloseButton is not null
            && CloseButton.ScreenRect(input.screenWidth, input.screenHeight).Contains(input.pointerPosition);
        if (input.pointerDown) pressedOnClose = onClose;
        if (input.pointerUp)
        {
            bool click = pressedOnClose && onClose;
            pressedOnClose = false;
            if (click) CloseEarly();
        }
    }

    /// <summary>The ad ran to its end.</summary>
    internal void Complete() => End(rewardEarned: Format == AdFormat.Rewarded);

    /// <summary>The player closed the ad.</summary>
    internal void CloseEarly() => End(rewardEarned: false);

    private void End(bool rewardEarned)
    {
        if (Finished) return;
        Finished = true;
        if (Root is not null && !Root.IsDestroyed) engine.Destroy(Root);
        finish(this, rewardEarned);
    }
}
