/*
 * Holds a main colour, an emission and dictionaries of further values by property name. SetColor
 * and GetColor route the well-known colour names to the two fields, while Lerp overwrites this
 * instance in place.
 */
namespace Thornvey.Platform;

/// <summary>Surface look of a renderer: colour, named float properties, emission; blendable.</summary>
public sealed class Material
{
    public string name;
    public Color color;
    public Color emission = Color.Black;
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);

    public Material(string name, Color color) { this.name = name; this.color = color; }

    /// <summary>
    /// Entries are copied one by one into new dictionaries, so setting a property on the copy
    /// leaves this material alone.
    /// </summary>
    public Material Copy()
    {
        var m = new Material(name, color) { emission = emission };
        foreach (var (k, v) in floats) m.floats[k] = v;
        foreach (var (k, v) in colors) m.colors[k] = v;
        return m;
    }

    public void SetFloat(string property, float v) => floats[property] = v;
    /// <summary>
    /// An unset property reads as 0, the same as a stored 0; HasProperty tells them apart.
    /// </summary>
    public float GetFloat(string property) => floats.TryGetValue(property, out var v) ? v : 0f;
    public bool HasProperty(string property) => floats.ContainsKey(property) || colors.ContainsKey(property);
    public void SetColor(string property, Color c)
    {
        if (property is "_Color" or "_BaseColor") color = c;
        else if (property == "_EmissionColor") emission = c;
        // Stored even for the routed names, so that HasProperty finds them; GetColor still reads
        // those from the fields.
        colors[property] = c;
    }
    public Color GetColor(string property) => property switch
    {
        "_Color" or "_BaseColor" => color,
        "_EmissionColor" => emission,
        _ => colors.TryGetValue(property, out var c) ? c : Color.Black,
    };

    /// <summary>Blends this material's colour and floats between two materials.</summary>
    public void Lerp(Material a, Material b, float t)
    {
        color = Color.Lerp(a.color, b.color, t);
        emission = Color.Lerp(a.emission, b.emission, t);
        // Only names present in a are blended, and one missing from b counts as 0: 0.8 against
        // nothing at t = 0.5 gives 0.4. Entries in colors are not blended.
        foreach (var (k, va) in a.floats) floats[k] = MathX.Lerp(va, b.GetFloat(k), t);
    }
}
