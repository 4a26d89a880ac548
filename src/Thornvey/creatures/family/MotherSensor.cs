/*
 * Passes trigger contacts on to MotherController, which sets the two flags here to choose what
 * counts. Danger contacts work until dontFight is set; player and breeding-place contacts work
 * only while following is true. The controller also re-enables the collider between predators.
 */
namespace Thornvey.Creatures.Family;

/// <summary>The mate's trigger: predators start her flight; once calm, the player's touch and the breeding place.</summary>
public sealed class MotherSensor : Component
{
    public const string BreedTag = "Breed";

    [Required] public MotherController motherController;
    public bool following;
    public bool dontFight;
    public Collider? sensorCollider;
    public readonly WaitForSeconds oneSecondDelay = new(1f);

    protected override void Awake() => sensorCollider ??= GetComponent<Collider>();

    internal void SetColliderEnabled(bool on)
    {
        sensorCollider ??= GetComponent<Collider>();
        if (sensorCollider is not null) sensorCollider.enabled = on;
    }

    public IEnumerator ToggleCollider()
    {
        SetColliderEnabled(false);
        yield return oneSecondDelay;
        SetColliderEnabled(true);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("DangerSensor") && !dontFight)
        {
            // Set before the flight starts, because RunAway turns her towards this target while
            // she fights.
            motherController.dangerTarget = other.transform;
            motherController.StartFightAndRun();
            // Stays off until CheckFamilyDangers counts a death.
            SetColliderEnabled(false);
        }
        if (!following) return;
        if (other.CompareTag("PlayerAttacker")) motherController.FollowPlayer();
        else if (other.CompareTag(BreedTag)) StartCoroutine(motherController.SleepNextToBreedPlace());
    }
}
