/*
 * Runs the boss's duel as a loop split between Update, a coroutine and animation events.
 * PlayerCameNear lets Update count down the wait and start Dodge, which turns the boss and slides
 * it until the Grounded event ends the slide and begins the cast. Update grows the cast, sets the
 * shoot trigger and goes back to waiting, while the EnableNextSpear and ShootSpear events handle
 * the spear in the current slot. The flags waitToDodge, isDodging and isShooting carry the phase,
 * so without Grounded the loop stays in the dodge.
 */
using Thornvey.Level;
using Thornvey.Player;

namespace Thornvey.Creatures.Enemies;

/// <summary>
/// The village boss: no agent. Once the crocodile has come near it repeats its duel: wait facing it, turn a quarter
/// and dodge, grow the casting circle, throw a spear. Death and a reset stop its sequences, so a body never slides on
/// with an unfinished dodge and a reset leaves no cast behind.
/// </summary>
public class VillageBossControllerCroc : Component, IPlayerNear
{
    public const string ShootTrigger = "Shoot", DodgeTrigger = "Dodge";
    /// <summary>
    /// Cast growth per second: shootDelta runs from 0 to 1 in about 1.67 seconds (1 / 0.6).
    /// </summary>
    public const float CastSpeed = 0.6f;

    /// <summary>
    /// Slot shared by EnableNextSpear and ShootSpear; only a throw advances it, so the spear shown
    /// is the spear thrown.
    /// </summary>
    public int spearIndex;
    public float dodgeSpeed = 1f;
    public float dodgeDis = 3f;
    public float spearForce;
    public float dodgeDelta;
    public float dodgeTime = 3f;
    public float shootDelta;
    public bool playerIsNear;
    public bool isDodging;
    public bool dodgeRight;
    public bool isShooting;
    public bool waitToDodge = true;
    public bool triggerDead;
    public Transform? playerT;
    public Transform? spearCon;
    public Transform? castParticleT;
    public GameObject? castCircle;
    public Quaternion dodgeRot = Quaternion.Identity;
    public Vector3 dodgeTarget;
    /// <summary>
    /// Runs parallel to spearScripts: the same index must mean the same spear object, as Validate
    /// checks.
    /// </summary>
    public List<Rigidbody> spearRbs = new();
    public List<SpearController> spearScripts = new();
    public Animator? animator;
    public GameManagerCroc? gameManagerCroc;
    [Required] public HealthControllerEnemyCroc? healthControllerEnemyCroc;
    public Collider? sensorCollider;
    public CamCam? camCam;

    protected override void Start() => dodgeDelta = dodgeTime;

    public void PlayerCameNear()
    {
        playerIsNear = true;
        camCam?.SetFightTarget(transform);
    }

    protected override void Update()
    {
        if (healthControllerEnemyCroc is { isDead: true })
        {
            // The death branch does its work once; later frames stop here.
            if (triggerDead) return;
            triggerDead = true;
            StopAllCoroutines();
            isDodging = isShooting = false;
            if (camCam is not null) camCam.playerIsInFight = false;
            castCircle?.SetActive(false);
            return;
        }
        if (!playerIsNear || playerT is null) return;
        if (isShooting)
        {
            // The spear holder is aimed every frame of the cast, after the body has turned,
            // because turning the body can move the holder.
            FacePlayer();
            AimSpear();
            shootDelta += Time.deltaTime * CastSpeed;
            ScaleCast(shootDelta);
            if (shootDelta > 1f)
            {
                animator?.SetTrigger(ShootTrigger);
                shootDelta = 0f;
                ScaleCast(0f);
                isShooting = false;
                waitToDodge = true;
            }
        }
        if (waitToDodge)
        {
            FacePlayer();
            dodgeDelta -= Time.deltaTime;
            if (dodgeDelta < 0f)
            {
                // Cleared before the coroutine starts, so the next frames don't start a second
                // dodge.
                waitToDodge = false;
                dodgeDelta = dodgeTime;
                StartCoroutine(Dodge());
            }
        }
        // Reached only while the crocodile is near, and the reset clears that flag, so it runs
        // once per stop. A missing manager counts as not running.
        if (gameManagerCroc is not { gameIsRunning: true }) ResetEverything();
    }

    private void FacePlayer()
    {
        var to = playerT!.position - transform.position;
        // The guard skips a direction shorter than 0.0001 units, which gives no rotation. Each
        // frame turns a share of the remaining angle: at 0.02 seconds a tenth, so 90 degrees
        // becomes 81.
        if (to.LengthSquared() > 1e-8f) transform.rotation = MathX.Slerp(transform.rotation, MathX.LookRotation(to), Time.deltaTime * 5f);
    }

    private void AimSpear()
    {
        if (spearCon is null || playerT is null) return;
        // Aims half a unit above the crocodile's origin.
        var to = playerT.position + new Vector3(0, 0.5f, 0) - spearCon.position;
        if (to.LengthSquared() > 1e-8f) spearCon.rotation = MathX.LookRotation(to);
    }

    private void ScaleCast(float s)
    {
        if (castParticleT is not null) castParticleT.localScale = new Vector3(s, s, s);
    }

    public IEnumerator Dodge()
    {
        var to = playerT is null ? transform.forward : playerT.position - transform.position;
        if (to.LengthSquared() < 1e-8f) to = transform.forward;
        // A quarter turn from the line to the crocodile, not from the current facing. The side
        // flips on every dodge: -90 first, then 90.
        dodgeRot = MathX.LookRotation(to) * MathX.Euler(0, dodgeRight ? 90f : -90f, 0);
        dodgeRight = !dodgeRight;
        // The slerp only approaches its goal, so within one degree counts as turned.
        while (MathX.Angle(transform.rotation, dodgeRot) > 1f)
        {
            transform.rotation = MathX.Slerp(transform.rotation, dodgeRot, Time.deltaTime * 7f);
            yield return null;
        }
        animator?.SetTrigger(DodgeTrigger);
        isDodging = true;
        // Fixed once, along the facing just reached. With the defaults the slide covers 3 units in
        // 3 seconds; arriving early, the boss stands at the target until Grounded clears
        // isDodging.
        dodgeTarget = transform.position + transform.forward * dodgeDis;
        while (isDodging)
        {
            transform.position = MathX.MoveTowards(transform.position, dodgeTarget, Time.deltaTime * dodgeSpeed);
            yield return null;
        }
    }

    /// <summary>Animation event: the dodge has landed; the cast begins.</summary>
    public void Grounded()
    {
        isDodging = false;
        isShooting = true;
    }

    /// <summary>Animation event: the spear of the slot shows in the hand, taken back first if it still lies where it fell.</summary>
    public void EnableNextSpear()
    {
        if (spearScripts.Count == 0) return;
        if (spearIndex >= spearScripts.Count) spearIndex = 0;
        var spear = spearScripts[spearIndex];
        spear.BackToHand();
        spear.gameObject.SetActive(true);
    }

    /// <summary>Animation event: the spear of the slot flies at the crocodile.</summary>
    public void ShootSpear()
    {
        if (spearRbs.Count == 0) return;
        if (spearIndex >= spearRbs.Count) spearIndex = 0;
        AimSpear();
        var rb = spearRbs[spearIndex];
        var spear = spearScripts[spearIndex];
        // An inactive spear may still hang where it last hit, so it is put back in the hand first.
        // This must precede the isKinematic line below, since BackToHand makes the body kinematic.
        if (!rb.gameObject.activeSelf) spear.BackToHand();
        rb.gameObject.SetActive(true);
        rb.isKinematic = false;
        // Detached with its world pose kept, so the flight starts from the hand and no longer
        // follows the boss's movements.
        rb.transform.SetParent(null, true);
        rb.AddForce(rb.transform.forward * spearForce, ForceMode.Impulse);
        spear.Thrown();
        // Wraps after the last slot: with two spears the order is 0, 1, 0.
        spearIndex = spearIndex + 1 >= spearRbs.Count ? 0 : spearIndex + 1;
    }

    public void ResetEverything()
    {
        Log.Info("Reset");
        StopAllCoroutines();
        playerIsNear = false;
        isDodging = false;
        isShooting = false;
        shootDelta = 0f;
        ScaleCast(0f);
        waitToDodge = true;
        // With playerIsNear cleared, the duel needs a new PlayerCameNear, so the trigger has to be
        // able to notice the crocodile again.
        if (sensorCollider is not null) sensorCollider.enabled = true;
        if (camCam is not null) camCam.playerIsInFight = false;
    }

    protected override void Validate(SceneValidator v)
    {
        if (spearRbs.Count == 0) v.Fail(this, nameof(spearRbs), "is empty; the boss needs a spear");
        // ShootSpear bounds its index by spearRbs and then reads spearScripts with it, so a
        // shorter script list would throw.
        if (spearRbs.Count != spearScripts.Count) v.Fail(this, nameof(spearScripts), $"holds {spearScripts.Count} spears and {nameof(spearRbs)} {spearRbs.Count}; they must be the same spears");
        else
            for (int i = 0; i < spearRbs.Count; i++)
                if (spearScripts[i] is null || spearRbs[i] is null || spearScripts[i].gameObject != spearRbs[i].gameObject)
                    v.Fail(this, nameof(spearScripts), $"entry {i} is not the spear of {nameof(spearRbs)} {i}");
    }
}
