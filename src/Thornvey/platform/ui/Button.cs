namespace Thornvey.Platform;

/// <summary>A screen button; a press that starts on it belongs to it until release, and a release inside clicks it.</summary>
public sealed class Button : Image
{
    public Button() { raycastTarget = true; }
    public bool interactable = true;
    public ClickBindings onClick = new();
    public int ClickCount => onClick.ClickCount;

    public Button Bind(Component target, string method, int? arg = null) { onClick.Add(target, method, arg); return this; }

    /// <summary>Runs the bound methods, as a tap would.</summary>
    public void Click() { if (interactable) onClick.Run(Engine.Log); }

    protected override void Validate(SceneValidator v) => onClick.Validate(this, v);
}
