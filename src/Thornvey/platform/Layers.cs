/*
 * Defines the layer numbers and converts between numbers, names and bit masks. BuildNames fills a
 * 32-slot table once, which NameOf indexes and NameToLayer searches.
 */
namespace Thornvey.Platform;

/// <summary>Layer numbers and names. Ragdoll parts move to layer 11 after a death.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int IgnoreRaycast = 2;
    public const int Water = 4;
    public const int UI = 5;
    public const int Ground = 8;
    public const int Player = 9;
    public const int WorldButton = 10;
    public const int Ragdoll = 11;
    public const int Creature = 12;
    public const int Trigger = 13;

    private static readonly string[] Names = BuildNames();

    private static string[] BuildNames()
    {
        var n = new string[32];
        n[Default] = "Default"; n[1] = "TransparentFX"; n[IgnoreRaycast] = "Ignore Raycast"; n[Water] = "Water"; n[UI] = "UI";
        n[Ground] = "Ground"; n[Player] = "Player"; n[WorldButton] = "WorldButton"; n[Ragdoll] = "Ragdoll";
        n[Creature] = "Creature"; n[Trigger] = "Trigger";
        return n;
    }

    /// <summary>
    /// Slots without a name hold null, so they give an empty string, as does a number outside
    /// 0..31.
    /// </summary>
    public static string NameOf(int layer) => layer is >= 0 and < 32 ? Names[layer] ?? "" : "";

    /// <summary>Layer number for a name, or -1 when no layer has that name.</summary>
    public static int NameToLayer(string name) => Array.IndexOf(Names, name);

    public static int Mask(params string[] names)
    {
        int m = 0;
        // Unknown names add no bit. Ground (8) and Player (9) give 256 + 512 = 768.
        foreach (var n in names) { int l = NameToLayer(n); if (l >= 0) m |= 1 << l; }
        return m;
    }

    /// <summary>
    /// All 32 bits set, so it includes the unnamed layers too.
    /// </summary>
    public const int All = ~0;
}
