/*
 * Maps kinds 1 to 3 to the herds, corpse tags and meat templates that the base class's hunt looks
 * up.
 */
using Thornvey.Level;
using Thornvey.Player;

namespace Thornvey.Creatures.Family;

/// <summary>The lion's grown child: zebras, ostriches and buffalos, credited through the lion's sensor.</summary>
public sealed class GrownChildController : GrownChildBase
{
    /// <summary>
    /// Each tag must contain CorpseWord, or HoldsCorpse takes the corpse for gone.
    /// </summary>
    public const string ZebraCorpse = "ZebraCorpse", OstrichCorpse = "OstrichCorpse", BuffaloCorpse = "BuffaloCorpse";

    /// <summary>
    /// The names must contain Zebra, Ostrich and Buffalo in this order, because KindOf reads the
    /// credit from the piece's name.
    /// </summary>
    [Required] public GameObject meat, ostrichMeat, buffaloMeat;
    [Required] public Transform zebras, ostriches, buffalos;

    protected override Transform? Area(int kind) => kind switch { 1 => zebras, 2 => ostriches, _ => buffalos };
    protected override GameObject? MeatTemplate(int kind) => kind switch { 1 => meat, 2 => ostrichMeat, _ => buffaloMeat };
    /// <summary>
    /// Another tag gives 0, so the body trigger starts no meal.
    /// </summary>
    protected override int CorpseKind(string tag) => tag switch { ZebraCorpse => 1, OstrichCorpse => 2, BuffaloCorpse => 3, _ => 0 };
}
