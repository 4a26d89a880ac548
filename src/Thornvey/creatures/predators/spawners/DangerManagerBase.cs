using Thornvey.Player;

namespace Thornvey.Creatures.Predators;

/// <summary>
/// The den raiders' spawner: packs of one to three copies of one template come while the player holds first-kind
/// meat (the meat they steal). Each scene's copy names its interaction sensor.
/// </summary>
public abstract class DangerManagerBase : PredatorSpawner
{
    public const int MinPack = 1, MaxPack = 3;

    public List<GameObject> dangers = new();
    public GameObject? dangerIns;
    public int dangerIndex;

    /// <summary>The player's interaction sensor, whose first-kind meat calls the raiders.</summary>
    public PlayerSecondSensorBase? sensor;

    protected override List<GameObject> Templates => dangers;
    protected override string TemplatesField => nameof(dangers);
    protected override ref int TemplateIndex => ref dangerIndex;
    protected override void KeepCopy(GameObject copy) => dangerIns = copy;
    protected override void SpawnAtZone() => CreateDanger();

    /// <summary>No first-kind meat: no pack, and neither the zone nor the template moves on.</summary>
    public void CreateDanger()
    {
        if (sensor is null || sensor.MeatCount(0) <= 0) return;
        howMany = Random.Range(MinPack, MaxPack + 1);
        SpawnPack(howMany);
        Advance();
    }
}
