namespace Thornvey.Level;

/// <summary>A screen button that opens or closes a panel.</summary>
public sealed class PanelSwitch : Component
{
    [Required] public GameObject panel;

    public void Open() => panel.SetActive(true);
    public void Close() => panel.SetActive(false);
    /// <summary>A screen button that opens its panel and, tapped again, closes it.</summary>
    public void Toggle() => panel.SetActive(!panel.activeSelf);
}
