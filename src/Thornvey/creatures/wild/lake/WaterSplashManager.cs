namespace Thornvey.Creatures.Wild;

/// <summary>The splash pool of the bear's lake: each call plays the next splash on the water under a spot.</summary>
public sealed class WaterSplashManager : Component
{
    [Required(1)] public List<ParticleSystem> waterSplashes = new();
    public int index;
    public int total;
    /// <summary>The lake's surface.</summary>
    public float waterLevel;

    protected override void Awake() => total = waterSplashes.Count;

    public void EnableWaterSplash(Transform place)
    {
        if (total == 0) return;
        if (index > total - 1) index = 0;
        var splash = waterSplashes[index];
        splash.Play();
        var at = place.position;
        splash.transform.position = new Vector3(at.X, waterLevel, at.Z);
        index = index + 1 > total - 1 ? 0 : index + 1;
    }
}
