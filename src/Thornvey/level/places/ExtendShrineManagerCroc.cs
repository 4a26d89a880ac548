namespace Thornvey.Level;

/// <summary>
/// The crocodile's shrine. It ends the tutorial only when one runs; the breeding trigger comes on at the unlock
/// (at a restore the tutorial guide brings it back).
/// </summary>
public sealed class ExtendShrineManagerCroc() : CrocPlace("Shrine")
{
    [Required] public GameObject realModel;
    [Required] public GameObject transModel;
    public GameObject? dangerManager, xpContainer, taskbarContainer, noXPcontainer, stepTexts, tutArrow, breedSensor;

    protected override void ShowOpen(bool restoring)
    {
        if (!restoring || gameManagerCroc.extendShrineLevelCroc <= 2) zoneParticle?.SetActive(true);
        Swap(realModel, transModel);
        SwitchOn(dangerManager, xpContainer, taskbarContainer);
        noXPcontainer?.SetActive(false);
        if (!gameManagerCroc.tutorial) return;
        gameManagerCroc.tutorial = false;
        SwitchOff(stepTexts, tutArrow);
    }

    protected override void ShowUnlockOnly()
    {
        base.ShowUnlockOnly();
        breedSensor?.SetActive(true);
    }
}
