namespace Thornvey.Platform.Ads;

/// <summary>
/// A short line on screen about an ad the player asked for: none could be shown, or a reward that has nothing else
/// to show for itself arrived. It stands above the game (below a shown ad) for a few seconds on the engine's clock,
/// kept across scene loads; without a loaded scene only the text is kept.
/// </summary>
public sealed class AdNotice
{
    public const string NoAdText = "No ad is available right now. Try again in a moment.";
    public const double Seconds = 3.0;
    public const int SortingOrder = PlaceholderAd.SortingOrder - 1;

    private static readonly Color Back = new(0.06f, 0.06f, 0.09f, 0.88f);

    private readonly Engine engine;
    private GameObject? root;
    private Text? label;
    private double until = double.NegativeInfinity;

    public AdNotice(Engine engine)
    {
        this.engine = engine;
        engine.AlwaysTick += _ => Tick();
    }

    private double Now => engine.Time.realtimeSinceStartup;

    /// <summary>The line on screen now, or null.</summary>
    public string? Shown { get; private set; }

    public void Show(string text)
    {
        Shown = text;
        until = Now + Seconds;
        if (engine.SceneManager.ActiveScene is null) return;
        if (root is null || root.IsDestroyed) Build();
        label!.text = text;
        root!.SetActive(true);
    }

    private void Build()
    {
        root = engine.CreateObject("AdNotice");
        engine.SceneManager.DontDestroyOnLoad(root);
        root.AddComponent<Canvas>().sortingOrder = SortingOrder;
        var panel = engine.CreateObject("AdNoticePanel", root.transform).AddComponent<Image>();
        panel.color = Back;
        panel.anchor = new Vector2(0.5f, 0.3f);
        panel.size = new Vector2(1000, 90);
        label = engine.CreateObject("AdNoticeText", panel.transform).AddComponent<Text>();
        label.fontSize = 36;
        label.size = panel.size;
    }

    private void Tick()
    {
        if (Shown is null || Now < until) return;
        Shown = null;
        if (root is { IsDestroyed: false }) root.SetActive(false);
    }
}
