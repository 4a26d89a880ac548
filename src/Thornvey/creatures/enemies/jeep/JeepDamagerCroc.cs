/*
 * Counts biteDelta down while a collider tagged as the player's attacker stays in the trigger, and
 * sets the Bite trigger whenever it drops below zero. The circle is red while the zone is occupied
 * and white after the exit.
 */
namespace Thornvey.Creatures.Enemies;

/// <summary>The bite zone at the jeep's back: staying in it, the crocodile bites once every <see cref="biteTime"/>.</summary>
public class JeepDamagerCroc : Component
{
    public const string BiteTrigger = "Bite";

    public float biteDelta;
    public float biteTime = 1f;
    public Animator? playerAnimator;
    public bool colored;
    public Image? circle;

    protected override void Start() => biteDelta = biteTime;

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.CompareTag(HuntermanGun.PlayerAttackerTag)) return;
        if (!colored)
        {
            colored = true;
            if (circle is not null) circle.color = new Color(0.95f, 0.2f, 0.15f);
        }
        biteDelta -= Time.deltaTime;
        if (biteDelta >= 0f) return;
        // Leaving does not refill the timer: exit with 0.3 left and the next bite needs only 0.3
        // more.
        biteDelta = biteTime;
        playerAnimator?.SetTrigger(BiteTrigger);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag(HuntermanGun.PlayerAttackerTag)) return;
        colored = false;
        if (circle is not null) circle.color = Color.White;
    }
}
