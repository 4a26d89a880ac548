namespace Thornvey.Platform;

/// <summary>A button in the 3D world: its object carries a collider on the "WorldButton" layer.</summary>
public sealed class WorldButton : Component
{
    public bool interactable = true;
    public ClickBindings onClick = new();
    public int ClickCount => onClick.ClickCount;

    public WorldButton Bind(Component target, string method, int? arg = null) { onClick.Add(target, method, arg); return this; }

    public void Click() { if (interactable) onClick.Run(Engine.Log); }

    /// <summary>The screen button this world button stands for; its handlers run on a tap as on a touch of it.</summary>
    public Button? theButton;

    /// <summary>A tap on the world button: the handlers of <see cref="theButton"/>, else its own.</summary>
    public void ClickTheButton()
    {
        if (theButton is not null) theButton.Click();
        else Click();
    }

    protected override void Validate(SceneValidator v) => onClick.Validate(this, v);
}
