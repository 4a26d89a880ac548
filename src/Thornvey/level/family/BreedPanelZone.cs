namespace Thornvey.Level;

/// <summary>
/// The breeding place's trigger (tagged "Breed", which also tells the mate where to lie down). Once the place is
/// bought, the breeding panel shows while the player stands in it, no breeding is under way and the family has room.
/// </summary>
public sealed class BreedPanelZone : Component
{
    public const string PlayerAttackerTag = "PlayerAttacker";

    [Required] public GameObject breedPanel;
    [Required] public UnlockPlace breedPlace;
    [Required] public LevelManagerBase levelManager;
    public bool playerInside;
    private bool playerSeen;

    protected override void OnTriggerEnter(Collider other)
    {
        if (IsPlayer(other)) playerInside = playerSeen = true;
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (IsPlayer(other)) playerInside = playerSeen = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (IsPlayer(other)) playerInside = false;
    }

    // The player's trigger switched off inside (the breeding walk, a death) ends the contact without an exit.
    protected override void FixedUpdate()
    {
        if (!playerSeen) playerInside = false;
        playerSeen = false;
    }

    protected override void Update()
    {
        // A full family (or a breeding under way) has no breeding to offer.
        bool show = playerInside && breedPlace.isUnlocked && !levelManager.growingChild && !levelManager.FamilyIsFull;
        if (breedPanel.activeSelf != show) breedPanel.SetActive(show);
    }

    protected override void OnDisable()
    {
        playerInside = false;
    }

    internal static bool IsPlayer(Collider other) => other.CompareTag(PlayerAttackerTag) && other.gameObject.name.Contains("Player");
}
