namespace Thornvey.Platform;

/// <summary>Immediate-mode overlay: components draw labels in their GUI hook each frame (y down from the top-left).</summary>
public sealed class DebugGui
{
    private readonly List<GuiLabel> labels = new();
    public IReadOnlyList<GuiLabel> Labels => labels;
    internal void Begin() => labels.Clear();
    public void Label(float x, float y, float w, float h, string text) => labels.Add(new GuiLabel(x, y, w, h, text, Color.White));
    public void Label(float x, float y, float w, float h, string text, Color color) => labels.Add(new GuiLabel(x, y, w, h, text, color));
}
