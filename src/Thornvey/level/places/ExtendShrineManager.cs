namespace Thornvey.Level;

/// <summary>
/// The lion's shrine: built, it ends the tutorial and opens the level's later systems (dangers, rage, breeding,
/// experience, missions). Its glow stays only while the map can still be extended.
/// </summary>
public sealed class ExtendShrineManager() : LionPlace("Shrine")
{
    [Required] public GameObject realModel;
    [Required] public GameObject transModel;
    public GameObject? dangerManager, rageManager, breedSensor, taskbarContainer, xpContainer, noXPcontainer, stepTexts;
    /// <summary>The tutorial guide; its object goes off at the unlock.</summary>
    public Component? arrowController;

    protected override void ShowOpen(bool restoring)
    {
        if (!restoring || gameManager.extendShrineLevel <= 2) zoneParticle?.SetActive(true);
        Swap(realModel, transModel);
        gameManager.tutorial = false;
        SwitchOn(dangerManager, rageManager, breedSensor, xpContainer, taskbarContainer);
        SwitchOff(noXPcontainer, stepTexts);
    }

    protected override void ShowUnlockOnly()
    {
        base.ShowUnlockOnly();
        arrowController?.gameObject.SetActive(false);
    }
}
