namespace Thornvey.Level;

/// <summary>
/// The offer zone inside the opened shrine: while the player stands in it the extension offer shows. It is part
/// of the shrine's built model, so it works only once the shrine is open, and the last step switches it off.
/// </summary>
public sealed class ExtensionZone : Component
{
    [Required] public LevelManagerBase levelManager;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(AnimalChoser.PlayerAttackerTag) || levelManager.StepIsRunning) return;
        levelManager.extensionPanel?.SetActive(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(AnimalChoser.PlayerAttackerTag)) levelManager.extensionPanel?.SetActive(false);
    }

    // Switched off with the player inside (the last step), the offer goes with it.
    protected override void OnDisable()
    {
        if (levelManager is not null && !levelManager.StepIsRunning) levelManager.extensionPanel?.SetActive(false);
    }
}

/// <summary>
/// The tree on the shrine grows with its material's growth value. Our renderer draws no material values, so the
/// tree's size shows it instead.
/// </summary>
public sealed class ShrineTree : Component
{
    [Required] public Material treeMaterial;
    public Vector3 fullScale = Vector3.One;
    private float shown = -1f;

    protected override void Update()
    {
        float growth = MathX.Clamp01(treeMaterial.GetFloat(LevelManagerBase.TreeOnShrineFloat));
        if (growth == shown) return;
        shown = growth;
        transform.localScale = fullScale * growth;
    }
}

/// <summary>A screen button that opens or closes a panel.</summary>
public sealed class PanelSwitch : Component
{
    [Required] public GameObject panel;

    public void Open() => panel.SetActive(true);
    public void Close() => panel.SetActive(false);
    /// <summary>A screen button that opens its panel and, tapped again, closes it.</summary>
    public void Toggle() => panel.SetActive(!panel.activeSelf);
}

/// <summary>Calls a method of another component by name, every so often, from the first frame on.</summary>
public sealed class RepeatingCall : Component
{
    [Required] public Component target;
    [Required] public string method = "";
    public float every = 1f;

    protected override void Start()
    {
        if (every <= 0f)
        {
            Log.Warning($"{name}: a repeat of {every} s is no repeat; calling {method} every second");
            every = 1f;
        }
        target.InvokeRepeating(method, every, every);
    }

    protected override void Validate(SceneValidator v)
    {
        if (target is not null && method.Length > 0) v.RequireMethod(this, nameof(method), target, method);
    }
}
