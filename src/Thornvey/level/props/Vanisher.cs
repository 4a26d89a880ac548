namespace Thornvey.Level;

/// <summary>Switches its object off <see cref="vanishTime"/> seconds after each time it is switched on.</summary>
public sealed class Vanisher : Component
{
    public float vanishTime = 12f;
    public float vanishDelta;

    protected override void OnEnable() => vanishDelta = vanishTime;

    protected override void Update()
    {
        vanishDelta -= Time.deltaTime;
        if (vanishDelta < 0f) gameObject.SetActive(false);
    }
}
