using Thornvey.Player;

namespace Thornvey.Level;

/// <summary>
/// The bear's map extension: its own herds and stores in the tours, no missions, and the offer it makes by
/// itself once the bear can pay for the next step and is near its haven without fighting.
/// </summary>
public partial class GameManagerBear
{
    public const float OfferCountdown = 5f, OfferDistance = 15f;

    public float growingTreeValueBear;
    // Not stored: the offer comes at most once per step and per load.
    public bool warningForLevel2IsDone, warningForLevel3IsDone, warningForLevel4IsDone;

    protected override int ExtensionLevel { get => extendShrineLevelBear; set => extendShrineLevelBear = value; }
    protected override ref float GrowingTree => ref growingTreeValueBear;
    protected override PlayerMovement Mover => playerControllerBear;

    public IEnumerator UpgradeExtendShrine() => PaidStep();

    protected override void OnStepStarted(int fromLevel)
    {
        if (fromLevel == 2) extendMapButton?.SetActive(false);
    }

    protected override ExtensionTour TourAfterStep(int step) => step switch
    {
        1 => new ExtensionTour
        {
            atStart = [huntermans, preyDangers, vultures, secondPreyGrowManager, HugePreySpot(0)?.gameObject],
            firstTarget = HugePreySpot(0), firstOffset = new(0, 12, -8),
            between = secondPreyGroup, secondTarget = FirstChildOf(secondPreyGroup), secondOffset = new(0, 10, -8),
            atEnd = [meatType2UI],
        },
        2 => new ExtensionTour
        {
            atStart = [dangerFighter, tribes, thirdPreyGrowManager, HugePreySpot(1)?.gameObject],
            firstTarget = FirstChildOf(HugePreySpot(1)), firstOffset = new(0, 10, -8),
            between = thirdPreyGroup, secondTarget = FirstChildOf(thirdPreyGroup), secondOffset = new(0, 10, -8),
            atEnd = [animalChooser, meatType3UI],
        },
        _ => new ExtensionTour
        {
            atStart = [HugePreySpot(2)?.gameObject],
            firstTarget = HugePreySpot(2), firstOffset = new(0, 11, -8),
        },
    };

    // ---- the automatic offer; the scene calls the check every second ----

    public void CheckIfPowerIsEnoughToExtend()
    {
        if (Sensor is not { motherTutBear: true }) return;
        switch (extendShrineLevelBear)
        {
            case 0: Offer(ref warningForLevel2IsDone, level1ExtensionCost); break;
            case 1: Offer(ref warningForLevel3IsDone, level2ExtensionCost); break;
            case 2: Offer(ref warningForLevel4IsDone, level3ExtensionCost); break;
        }
    }

    private void Offer(ref bool latch, int price)
    {
        if (latch || powerAmountBear < price) return;
        latch = true;
        StartCoroutine(ShowExtensionPanel());
    }

    /// <summary>Opens the offer after 5 s without an attack, once the bear is within 15 m of its haven.</summary>
    public IEnumerator ShowExtensionPanel()
    {
        showDelta = OfferCountdown;
        while (true)
        {
            showDelta -= Time.deltaTime;
            if (showDelta < 0)
            {
                // A step already under way makes the offer moot.
                if (StepIsRunning) yield break;
                if (Sensor is { } sensor && sensor.DisToHaven() <= OfferDistance)
                {
                    extensionPanel?.SetActive(true);
                    shrineHandTut?.SetActive(true);
                    yield break;
                }
                showDelta = OfferCountdown;
            }
            yield return null;
        }
    }
}
