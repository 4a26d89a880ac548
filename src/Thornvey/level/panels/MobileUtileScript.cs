using System.Globalization;

namespace Thornvey.Level;

/// <summary>
/// The developer's frame-time label: the frame time smoothed over about ten frames, in ms and frames per second.
/// It starts from the first frame's time, so it never divides by zero.
/// </summary>
public sealed class MobileUtileScript : Component
{
    public static readonly Color TextColor = new(0f, 0f, 0.5f, 1f);

    public float deltaTime;
    private bool timing, kept;
    private string shown = "";
    private float shownFor = -1f;

    protected override void Awake()
    {
        if (!Engine.DebugOverlays || FindObjectsOfType<MobileUtileScript>(includeInactive: true).Any(o => o != this && o.kept))
        {
            Destroy(gameObject);
            return;
        }
        DontDestroyOnLoad(gameObject);
        kept = true;
    }

    protected override void Update()
    {
        float dt = Time.unscaledDeltaTime;
        if (!timing)
        {
            if (dt <= 0f) return;
            deltaTime = dt;
            timing = true;
            return;
        }
        deltaTime += (dt - deltaTime) * 0.1f;
    }

    /// <summary>"{ms} ms ({fps} fps)"; empty until the first frame's time is known.</summary>
    public string Shown
    {
        get
        {
            if (!timing || deltaTime <= 0f) return "";
            // Rebuilt only when the shown value moves: no string per frame while the frame time holds.
            if (deltaTime != shownFor)
            {
                shownFor = deltaTime;
                shown = string.Format(CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.} fps)", deltaTime * 1000f, 1f / deltaTime);
            }
            return shown;
        }
    }

    protected override void OnGUI(DebugGui gui)
    {
        int h = Input.screenHeight / 50;
        gui.Label(0, 0, Input.screenWidth, h, Shown, TextColor);
    }
}
