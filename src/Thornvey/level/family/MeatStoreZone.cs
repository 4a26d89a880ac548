using Thornvey.Player;

namespace Thornvey.Level;

/// <summary>
/// A store's zone: standing in it hands meat of its kind in (the interaction sensor throws the pieces), and its
/// row of models shows how full the store is. The nine stores differ only by their sensor and their kind.
/// </summary>
public abstract class MeatStoreZone : Component
{
    public const string PlayerAttackerTag = "PlayerAttacker";

    /// <summary>Where the thrown pieces fly; the counter's trigger surrounds it.</summary>
    [Required] public Transform powerPlace;
    /// <summary>The models in the order they fill; all hidden at load.</summary>
    [Required(1)] public List<GameObject> meats = new();
    /// <summary>How many pieces the row stands for; it shows the first min(count, models) of them.</summary>
    public int meatIndex;
    private bool playerInside, playerSeen;

    /// <summary>The interaction sensor that throws this store's pieces.</summary>
    protected abstract PlayerSecondSensorBase Sensor { get; }
    /// <summary>The meat kind of this store, 0 to 2, as the sensor counts them.</summary>
    protected abstract int Kind { get; }

    private void Give(Transform target) => Sensor.GiveStoreMeat(Kind, target);
    private void StopGiving() => Sensor.StopGivingStoreMeat(Kind);

    protected override void OnTriggerEnter(Collider other)
    {
        if (!IsPlayer(other)) return;
        playerInside = playerSeen = true;
        Give(powerPlace);
    }

    /// <summary>
    /// Standing in the zone keeps feeding the store: a piece of its kind taken into the jaws since the entry, or
    /// meat there is to give once a dropped piece is in (or more is owned), goes in without stepping out and back.
    /// </summary>
    protected override void OnTriggerStay(Collider other)
    {
        if (!IsPlayer(other)) return;
        playerSeen = true;
        if (playerInside) Give(powerPlace);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (IsPlayer(other)) Leave();
    }

    // The player's trigger switched off inside (a death, the breeding walk) ends the contact without an exit.
    protected override void FixedUpdate()
    {
        if (!playerInside) return;
        if (!playerSeen) Leave();
        playerSeen = false;
    }

    protected override void OnDisable()
    {
        if (playerInside) Leave();
    }

    private void Leave()
    {
        playerInside = false;
        StopGiving();
    }

    private static bool IsPlayer(Collider other) => other.CompareTag(PlayerAttackerTag) && other.gameObject.name.Contains("Player");

    public void ActivateMeat()
    {
        if (meatIndex >= 0 && meatIndex < meats.Count) meats[meatIndex].SetActive(true);
        meatIndex++;
    }

    public void DisableMeat()
    {
        if (meatIndex <= 0) return;
        meatIndex--;
        if (meatIndex < meats.Count) meats[meatIndex].SetActive(false);
    }

    /// <summary>Shows the next <paramref name="meatAmount"/> models; the work is bounded by the row, not the amount.</summary>
    public void SetMeatsOnLoad(int meatAmount)
    {
        if (meatAmount <= 0) return;
        int end = (int)Math.Min((long)Math.Max(0, meatIndex) + meatAmount, meats.Count);
        for (int i = Math.Max(0, meatIndex); i < end; i++) meats[i].SetActive(true);
        meatIndex = (int)Math.Min((long)meatIndex + meatAmount, int.MaxValue);
    }

    public void SetMeatAgain(int meatAmount)
    {
        meatIndex = 0;
        foreach (var m in meats) m.SetActive(false);
        SetMeatsOnLoad(meatAmount);
    }
}
