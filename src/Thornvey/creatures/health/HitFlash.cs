namespace Thornvey.Creatures.Health;

/// <summary>
/// The red blink of a struck body: its renderers take the flash material, and after the wait their own again. A
/// missing material leaves that half out; a renderer destroyed meanwhile is passed over; with nothing to blink the
/// sequence ends at once.
/// </summary>
public static class HitFlash
{
    /// <summary>One renderer (a whole model is one).</summary>
    public static IEnumerator Blink(Renderer? look, Material? flash, Material? normal, WaitForSeconds wait)
        => Blink(look, null, 0, flash, normal, wait);

    /// <summary>The first <paramref name="count"/> renderers of <paramref name="looks"/>.</summary>
    public static IEnumerator Blink(List<Renderer> looks, int count, Material? flash, Material? normal, WaitForSeconds wait)
        => Blink(null, looks, count, flash, normal, wait);

    private static IEnumerator Blink(Renderer? one, List<Renderer>? many, int count, Material? flash, Material? normal, WaitForSeconds wait)
    {
        if (one is null && (many is null || count <= 0)) yield break;
        Paint(one, many, count, flash);
        yield return wait;
        Paint(one, many, count, normal);
    }

    private static void Paint(Renderer? one, List<Renderer>? many, int count, Material? m)
    {
        if (m is null) return;
        if (one is { IsDestroyed: false }) one.material = m;
        if (many is null) return;
        for (int i = 0; i < count && i < many.Count; i++)
            if (many[i] is { IsDestroyed: false } r) r.material = m;
    }
}
