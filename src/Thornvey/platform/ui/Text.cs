/*
 * A label's string and look; NumberText compares the string by reference to notice writes by
 * others.
 */
namespace Thornvey.Platform;

public sealed class Text : UIElement
{
    public string text = "";
    public float fontSize = 36f;
    public Color color = Color.White;
    public TextAlign alignment = TextAlign.Center;
}
