using Thornvey.Player;

namespace Thornvey.Level;

/// <summary>The crocodile's portal: walking in freezes the player and offers the trip.</summary>
public sealed class PortalController : Component
{
    [Required] public GameObject portalPanel;
    [Required] public PlayerControllerCroc playerController;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(AnimalChoser.PlayerAttackerTag)) return;
        playerController.StopMovement();
        portalPanel.SetActive(true);
    }

    /// <summary>The panel's close button: stay in this scene and walk on.</summary>
    public void ClosePortalPanel()
    {
        portalPanel.SetActive(false);
        playerController.StartMovement();
    }
}
