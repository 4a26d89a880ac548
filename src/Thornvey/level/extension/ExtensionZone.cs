namespace Thornvey.Level;

/// <summary>
/// The offer zone inside the opened shrine: while the player stands in it the extension offer shows. It is part
/// of the shrine's built model, so it works only once the shrine is open, and the last step switches it off.
/// </summary>
public sealed class ExtensionZone : Component
{
    [Required] public LevelManagerBase levelManager;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(AnimalChoser.PlayerAttackerTag) || levelManager.StepIsRunning) return;
        levelManager.extensionPanel?.SetActive(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(AnimalChoser.PlayerAttackerTag)) levelManager.extensionPanel?.SetActive(false);
    }

    // Switched off with the player inside (the last step), the offer goes with it.
    protected override void OnDisable()
    {
        if (levelManager is not null && !levelManager.StepIsRunning) levelManager.extensionPanel?.SetActive(false);
    }
}
