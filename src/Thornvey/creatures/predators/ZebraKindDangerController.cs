using Thornvey.Level;
using Thornvey.Player;

namespace Thornvey.Creatures.Predators;

/// <summary>
/// The lion's and the crocodile's predators: their kills count for the missions (type 1 for mission 3, type 2 for
/// mission 10), they eat at <see cref="dangerZone"/> and tell the mate through her object.
/// </summary>
public abstract class ZebraKindDangerController : DangerControllerBase
{
    public bool dangerType1 = true, dangerType2;
    public Transform? dangerZone;
    public GameObject? ostrichMeat, buffaloMeat;

    protected override Transform? EatingPlace => dangerZone;
    protected override void ReportToMate() => motherT?.GetComponent<IFamilyDangerReport>()?.CheckFamilyDangers();
    protected override GameObject? PieceTemplate(int kind) => kind switch { 0 => meat, 1 => ostrichMeat, _ => buffaloMeat };

    public void GoToOstrichCorpse(GameObject corpse) => GoToCorpse(1, corpse);
    public void GoToBuffaloCorpse(GameObject corpse) => GoToCorpse(2, corpse);
}
