using Thornvey.Ads.Publisher;
using Thornvey.Player;

namespace Thornvey.Level;

/// <summary>
/// The upgrade panel zone at the bought stone: the player's attack trigger coming in (not in the middle of an
/// attack) opens the upgrade panel and asks for an interstitial; leaving closes it. The zone sits under the
/// stone's glow, so it is there exactly while the stone is bought.
/// </summary>
public abstract class UpgradePanelZone : Component
{
    public const string PlayerAttackerTag = AnimalChoser.PlayerAttackerTag;

    [Required] public GameObject UpgradePanel;
    /// <summary>Scene data only; nothing reads it.</summary>
    public GameObject? joystickCanvas;

    /// <summary>The scene's player animal, looked up at wake.</summary>
    protected PlayerMovement? player;

    protected override void Awake() => player = FindObjectOfType<PlayerMovement>(includeInactive: true);

    /// <summary>What else the scene shows with the panel (a tutorial hand, say).</summary>
    protected virtual void AfterOpen() { }
    /// <summary>The tutorial's step after the panel, if this scene has one.</summary>
    protected virtual void AfterClose() { }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(PlayerAttackerTag) || Attacking(player)) return;
        UpgradePanel.SetActive(true);
        AfterOpen();
        AdsManager.ShowInterstitial();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag(PlayerAttackerTag)) return;
        UpgradePanel.SetActive(false);
        AfterClose();
    }

    private static bool Attacking(IPlayerFighter? fighter) => fighter is { IsAttacking: true };
}
