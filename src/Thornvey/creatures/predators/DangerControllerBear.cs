/*
 * Fills in the hooks and scene references that DangerControllerBase works with, while the three
 * public corpse calls pass a kind number, 0 to 2, into its GoToCorpse.
 */
using Thornvey.Level;
using Thornvey.Player;

namespace Thornvey.Creatures.Predators;

/// <summary>The bear scene's predator: no missions; the mate is told through its direct reference.</summary>
public class DangerControllerBear : DangerControllerBase
{
    public static readonly string[] CorpseTags = ["Meat1Corpse", "Meat2Corpse", "Meat3Corpse"];

    public Transform? eatingZone;
    public PlayerControllerBear? playerScript;
    public IFamilyDangerReport? motherScript;
    public GameObject? meatType2, meatType3;

    protected override Transform? EatingPlace => eatingZone;
    protected override PlayerMovement? PlayerBody => playerScript ?? base.PlayerBody;
    protected override bool TurnsToTarget => true;
    protected override bool ReopensSensorAfterPlayerFight => false;
    protected override string[] SceneCorpseTags => CorpseTags;
    /// <summary>
    /// Kinds 0 and 1 have their own arms and any other number gives meatType3, which covers kind 2;
    /// an unset template comes back as null.
    /// </summary>
    protected override GameObject? PieceTemplate(int kind) => kind switch { 0 => meat, 1 => meatType2, _ => meatType3 };

    public void GoToFirstPreyCorpse(GameObject corpse) => GoToCorpse(0, corpse);
    public void GoToSecondPreyCorpse(GameObject corpse) => GoToCorpse(1, corpse);
    public void GoToThirdPreyCorpse(GameObject corpse) => GoToCorpse(2, corpse);

    /// <summary>
    /// Replaces the whole name, so a meat named "Meat" gives "Meatold"; meat must be set before a
    /// theft.
    /// </summary>
    protected override void OnTheft(GameObject piece) => piece.name = meat!.name + DangerControllerCroc.StolenSuffix;

    protected override void ReportToMate() => motherScript?.CheckFamilyDangers();
}
