namespace Thornvey.Platform;

/// <summary>Writes a number into a label only when it changes, so a bar updated every step makes no garbage.</summary>
public struct NumberText
{
    private string? written;
    private int value;

    public void Show(Text? label, int v)
    {
        if (label is null) return;
        // Someone else may have written the label since: then it is written again.
        if (v == value && ReferenceEquals(label.text, written)) return;
        value = v;
        written = Format(v);
        label.text = written;
    }

    // A bar counts down through numbers it never showed before: each is formatted the first time it shows and kept,
    // so the first bar that moves costs a few bytes, not a table of two thousand strings in one frame.
    private static readonly string?[] Small = new string?[2048];

    private static string Format(int v)
        => (uint)v < (uint)Small.Length ? Small[v] ??= Text(v) : Text(v);

    private static string Text(int v) => v.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
