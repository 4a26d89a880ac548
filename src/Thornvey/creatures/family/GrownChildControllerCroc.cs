using Thornvey.Level;
using Thornvey.Player;

namespace Thornvey.Creatures.Family;

/// <summary>
/// The crocodile's grown child: deer in place of zebras (its deer piece still named "Zebra" for the credit), the run
/// sign kept through the lunge, and swimming with a splash from its swim animation.
/// </summary>
public class GrownChildControllerCroc : GrownChildBase
{
    public const string DeerCorpse = "DeerCorpse";
    public const string IsSwimming = "IsSwimming";

    [Required] public GameObject meat, ostrichMeat, buffaloMeat;
    [Required] public Transform deers, ostriches, buffalos;
    public bool gChildswimming;
    public Transform? waterExplosionPlace;
    public GameManagerCroc? gameManagerCroc { get => level as GameManagerCroc; set => level = value; }

    protected override bool RunSignThroughAttack => true;
    protected override Transform? Area(int kind) => kind switch { 1 => deers, 2 => ostriches, _ => buffalos };
    protected override GameObject? MeatTemplate(int kind) => kind switch { 1 => meat, 2 => ostrichMeat, _ => buffaloMeat };
    protected override int CorpseKind(string tag)
        => tag switch { DeerCorpse => 1, GrownChildController.OstrichCorpse => 2, GrownChildController.BuffaloCorpse => 3, _ => 0 };

    public void GchildSwimming()
    {
        if (gChildswimming) return;
        gChildswimming = true;
        animator?.SetBool(IsSwimming, true);
    }

    public void GchildNotSwimming()
    {
        if (!gChildswimming) return;
        gChildswimming = false;
        animator?.SetBool(IsSwimming, false);
    }

    /// <summary>Event of the swim animation: a splash from the level's pool while in the water.</summary>
    public void ExplodeWater()
    {
        if (gChildswimming && waterExplosionPlace is not null) gameManagerCroc?.ExplodeWaterMain(waterExplosionPlace);
    }
}
