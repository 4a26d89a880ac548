/*
 * Plugs the lion's fields and tour data into the step sequence of LevelManagerBase, which does the
 * charging, storing and camera work. A step raises the level first, then changes the shrine, and
 * only then asks here for its tour.
 */
using Thornvey.Player;

namespace Thornvey.Level;

/// <summary>The lion's map extension: its tours, with the pond in the first one.</summary>
public partial class GameManager
{
    public float growingTreeValue;

    protected override int ExtensionLevel { get => extendShrineLevel; set => extendShrineLevel = value; }
    /// <summary>
    /// Handed out by reference so the third step can grow it in place, frame by frame, stopping
    /// once it is within 0.05 of 1.
    /// </summary>
    protected override ref float GrowingTree => ref growingTreeValue;
    protected override PlayerMovement Mover => playerController;

    public IEnumerator UpgradeExtendShrine() => PaidStep();

    /// <summary>
    /// The step is the level just reached, so buying from level 0 plays tour 1. Tour 3 sets neither
    /// a second target nor a between group, so its camera returns after the 5 s phase.
    /// </summary>
    protected override ExtensionTour TourAfterStep(int step) => step switch
    {
        1 => new ExtensionTour
        {
            atStart = [pond, huntermans, preyDangers, vultures, ostrichGrowManager, HugePreySpot(0)?.gameObject],
            firstTarget = HugePreySpot(0), firstOffset = new(0, 12, -8),
            between = ostriches, secondTarget = FirstChildOf(ostriches), secondOffset = new(0, 10, -8),
            atEnd = [animalChooser, ostrichMeatUI],
            chain = taskbarManager, mission = 4,
        },
        2 => new ExtensionTour
        {
            atStart = [dangerFighter, buffaloGrowManager, HugePreySpot(1)?.gameObject],
            firstTarget = HugePreySpot(1), firstOffset = new(0, 10, -8),
            between = buffalos, secondTarget = FirstChildOf(buffalos), secondOffset = new(0, 10, -8),
            atEnd = [buffaloMeatUI],
            chain = taskbarManager, mission = 13,
        },
        _ => new ExtensionTour
        {
            atStart = [HugePreySpot(2)?.gameObject],
            firstTarget = HugePreySpot(2), firstOffset = new(0, 11, -8),
            chain = taskbarManager, mission = 18,
        },
    };
}
