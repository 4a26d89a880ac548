namespace Thornvey.Platform;

/// <summary>An image: a flat or named sprite with a colour and a fill amount.</summary>
public class Image : UIElement
{
    public Color color = Color.White;
    /// <summary>Sprite name the renderer knows ("circle", "rounded", "icon:power"...); empty draws a flat rectangle.</summary>
    public string sprite = "";
    public FillMethod fillMethod = FillMethod.None;
    public float fillAmount = 1f;
}
