namespace Thornvey.Level;

/// <summary>The crocodile level's pool of water splashes, played in turn where a swimming crocodile asks for one.</summary>
public partial class GameManagerCroc
{
    public const int WaterSplashCount = 10;

    [Required(WaterSplashCount)] public List<ParticleSystem> waterExplosions = new();
    public int waterIndex;

    /// <summary>The next splash plays at the spot's horizontal position, at its own height.</summary>
    public void ExplodeWaterMain(Transform t)
    {
        if (waterExplosions.Count == 0) return;
        if (waterIndex >= waterExplosions.Count) waterIndex = 0;
        var splash = waterExplosions[waterIndex];
        var at = t.position;
        splash.transform.position = new Vector3(at.X, splash.transform.position.Y, at.Z);
        splash.Play();
        waterIndex = (waterIndex + 1) % waterExplosions.Count;
    }
}
