using Thornvey.Player;

namespace Thornvey.Level;

/// <summary>The crocodile's map extension: no pond, the tribes with the second step, and the rate-us panel after the first tour.</summary>
public partial class GameManagerCroc
{
    public float growingTreeValueCroc;
    /// <summary>Asks for a rating once the first tour is over.</summary>
    public GameObject? rateUsPanel;

    protected override int ExtensionLevel { get => extendShrineLevelCroc; set => extendShrineLevelCroc = value; }
    protected override ref float GrowingTree => ref growingTreeValueCroc;
    protected override PlayerMovement Mover => playerControllerCroc;
    protected override string SisterCreditKey => "addingPowerLion";

    public GameManagerCroc()
    {
        level1ExtensionCost = 50;
        level2ExtensionCost = 550;
        level3ExtensionCost = 900;
    }

    public IEnumerator UpgradeExtendShrineCroc() => PaidStep();

    protected override ExtensionTour TourAfterStep(int step) => step switch
    {
        1 => new ExtensionTour
        {
            atStart = [huntermans, preyDangers, vultures, ostrichGrowManager, HugePreySpot(0)?.gameObject],
            firstTarget = HugePreySpot(0), firstOffset = new(0, 12, -8),
            between = ostriches, secondTarget = FirstChildOf(ostriches), secondOffset = new(0, 15, -12),
            // The chooser zone as the load restores it: only in a scene with the full guide.
            atEnd = [arrowControllerFullCroc is null ? null : animalChooser, ostrichMeatUI, rateUsPanel],
            chain = taskbarManagerCroc, mission = 4,
        },
        2 => new ExtensionTour
        {
            atStart = [dangerFighter, buffaloGrowManager, HugePreySpot(1)?.gameObject, tribes],
            firstTarget = FirstChildOf(HugePreySpot(1)), firstOffset = new(0, 12, -10),
            between = buffalos, secondTarget = FirstChildOf(buffalos), secondOffset = new(0, 15, -11),
            atEnd = [buffaloMeatUI],
            chain = taskbarManagerCroc, mission = 16,
        },
        _ => new ExtensionTour
        {
            atStart = [HugePreySpot(2)?.gameObject],
            firstTarget = HugePreySpot(2), firstOffset = new(0, 12, -12),
            chain = taskbarManagerCroc, mission = 23,
        },
    };

    /// <summary>
    /// An achievement icon arrived: the card shows and stays. The key is flushed at once, since the first kill
    /// behind it is already stored and would never give the card again.
    /// </summary>
    public void EnableSpecialCard(int index)
    {
        if (index < 0)
        {
            Log.Warning($"{name}: no special card {Num(index)}");
            return;
        }
        if (index < specialCards.Count) specialCards[index].SetActive(true);
        else Log.Warning($"{name}: special card {Num(index)} is earned but the scene has {Num(specialCards.Count)} cards; it shows once the card is there");
        Prefs.SetInt("specialcard" + Num(index), 1);
        Prefs.Save();
    }
}
