using Thornvey.Creatures.Predators;
using Thornvey.Player;

namespace Thornvey.Creatures.Family;

/// <summary>
/// The player animal's mate, one class for the three scenes (<see cref="isCroc"/>, <see cref="isBear"/>). Her road:
/// switched on, she flees from family predators from run point to run point, fighting each for 5 s; once enough of
/// them have died she calms down and waits to be touched; then she follows the player to the breeding place and
/// sleeps there, and each breeding walks her to the hide place and back to sleep.
/// </summary>
public sealed class MotherController : Component, IFamilyDangerReport, IMotherController
{
    public const string SleepKeyCroc = "MotherIsInSleepPlaceCroc";
    public const string SleepKeyBear = "MotherIsInSleepPlaceBear";
    /// <summary>A walk of hers that has not arrived by then is put at its end (the way may be blocked).</summary>
    public const float LegLimitSeconds = 20f;

    public float minDisToPlayer = 3f;
    public float maxDisToPlayer = 8f;
    public float disToSleepPlace = 1f;
    public Animator? animator;
    [Required] public NavAgent agent;
    [Required] public Transform motherContainer;
    [Required] public Transform playerT;
    [Required] public Transform breedPlace;
    [Required] public Transform hidePlace;
    public float remainTargetDistance = 1f;
    public Coroutine? runAway, playerTracker;
    public float walkSpeed = 1f;
    public float runSpeed = 3f;
    public List<Transform> runPoints = new();
    public int enemyIndex;
    public int runIndex;
    [Required] public MotherSensor motherSensor;
    public Collider? mainCollider;
    public bool startTrackingPlayer = true;
    public GameObject? breedManager;
    public GameObject? circleCanvas;
    public GameObject? dangerManager;
    public Transform? dangerTarget;
    public bool isCroc;
    public bool isBear;
    public Image? circle;
    public IFamilyGuide? arrowController;
    public IMateArrow? arrowControllerCroc;
    public IFamilyGuide? arrowControllerFullCroc;
    public bool fightIsStarted;
    /// <summary>Her container's local position when she is restored asleep.</summary>
    public Vector3 sleepVector = new(50f, -0.29f, -1f);
    public bool motherSwimming;
    /// <summary>Family predators whose deaths calm her; 0 while the scene has none, so she is calm once shown.</summary>
    public int familyDangerCount = 3;

    /// <summary>The calm step has run (it runs once).</summary>
    public bool isCalm;
    /// <summary>She lies at the breeding place (restored, arrived, or back after a birth).</summary>
    public bool isAsleep;

    public static readonly Color Green = new(0.3f, 0.9f, 0.35f);
    public static readonly Color White = Color.White;

    private IFamilyGuide? Guide => arrowController ?? arrowControllerFullCroc;
    private Animator? Anim => animator ??= GetComponent<Animator>();

    protected override void Awake()
    {
        animator ??= GetComponent<Animator>();
        if ((isCroc && Prefs.HasKey(SleepKeyCroc)) || (!isCroc && isBear && Prefs.HasKey(SleepKeyBear)))
            SetMotherNextToBreedPlace();
    }

    protected override void Start()
    {
        if (!isAsleep && enemyIndex >= familyDangerCount) Calm();
    }

    // ---- family predators ----

    public void StartFightAndRun()
    {
        if (fightIsStarted) return;
        fightIsStarted = true;
        Anim?.ResetTrigger("Run");
        Anim?.SetTrigger("Run");
        runAway = StartCoroutine(RunAway());
    }

    /// <summary>Runs to the current run point, fights the predator there for 5 s, then on to the next point.</summary>
    public IEnumerator RunAway()
    {
        if (runPoints.Count == 0) yield break;
        var point = runPoints[Math.Clamp(runIndex, 0, runPoints.Count - 1)];
        agent.speed = runSpeed;
        agent.enabled = true;
        agent.SetDestination(point.position);
        while (Vector3.Distance(motherContainer.position, point.position) > remainTargetDistance)
        {
            agent.SetDestination(point.position);
            yield return null;
        }
        Anim?.SetTrigger("Attack");
        float t = 0f;
        while (t <= 1f)
        {
            FaceFlat(dangerTarget, Time.deltaTime * 5f);
            t += Time.deltaTime / 5f;
            yield return null;
        }
        runIndex = (runIndex + 1) % runPoints.Count;
        Anim?.SetTrigger("Run");
        runAway = StartCoroutine(RunAway());
    }

    /// <summary>A family predator has died.</summary>
    public void CheckFamilyDangers()
    {
        enemyIndex++;
        if (enemyIndex < familyDangerCount)
        {
            motherSensor.SetColliderEnabled(true);
            return;
        }
        Calm();
    }

    /// <summary>She stops fleeing and waits for the player's touch; once.</summary>
    private void Calm()
    {
        if (isCalm) return;
        isCalm = true;
        StopAllCoroutines();
        Anim?.SetTrigger("Idle");
        motherSensor.dontFight = true;
        agent.speed = 0f;
        motherSensor.following = true;
        // Off and on again, so that a player already standing in it is met as a new contact.
        StartCoroutine(motherSensor.ToggleCollider());
    }

    // ---- following the player ----

    public void FollowPlayer()
    {
        if (!startTrackingPlayer) return;
        Guide?.TargetIsBreedPlace();
        startTrackingPlayer = false;
        StopAllCoroutines();
        Anim?.ResetTrigger("Wait");
        Anim?.SetTrigger("Walk");
        playerTracker = StartCoroutine(TrackPlayer());
    }

    public IEnumerator TrackPlayer()
    {
        agent.speed = walkSpeed;
        agent.enabled = true;
        agent.SetDestination(playerT.position);
        if ((isCroc || isBear) && arrowControllerCroc is not null)
        {
            arrowControllerCroc.gameObject.SetActive(true);
            arrowControllerCroc.TargetIsBreedPlace();
        }
        circleCanvas?.SetActive(true);
        while (true)
        {
            float d = Vector3.Distance(playerT.position, motherContainer.position);
            if (d < minDisToPlayer)
            {
                if (agent.speed > 0f)
                {
                    Anim?.ResetTrigger("Walk");
                    Anim?.SetTrigger("Idle");
                    PointSimpleArrowAtBreedPlace();
                    Ring(Green);
                }
                agent.speed = 0f;
            }
            else if (d > minDisToPlayer + 1f && d <= maxDisToPlayer)
            {
                if (agent.speed < 0.1f)
                {
                    Guide?.TargetIsBreedPlace();
                    Anim?.SetTrigger("Walk");
                    PointSimpleArrowAtBreedPlace();
                    Ring(Green);
                }
                agent.speed = walkSpeed;
            }
            else if (d > maxDisToPlayer)
            {
                if (agent.speed > 0f)
                {
                    Guide?.TargetIsMotherInFollowing();
                    Anim?.ResetTrigger("Walk");
                    Anim?.SetTrigger("Idle");
                    if (isCroc || isBear) arrowControllerCroc?.TargetIsMother();
                    Ring(White);
                }
                agent.speed = 0f;
            }
            agent.SetDestination(playerT.position);
            yield return null;
        }
    }

    /// <summary>Walks to the breeding place and lies down; runs on the sensor, so stopping hers does not end it.</summary>
    public IEnumerator SleepNextToBreedPlace()
    {
        StopAllCoroutines();
        motherSensor.following = false;
        agent.enabled = true;
        agent.speed = walkSpeed;
        circleCanvas?.SetActive(false);
        agent.SetDestination(breedPlace.position);
        while (Vector3.Distance(motherContainer.position, breedPlace.position) > disToSleepPlace)
        {
            agent.SetDestination(breedPlace.position);
            yield return null;
        }
        breedManager?.SetActive(true);
        agent.enabled = false;
        Anim?.SetTrigger("Sleep");
        isAsleep = true;
        if (isCroc)
        {
            StoreSleep(SleepKeyCroc);
            arrowControllerCroc?.gameObject.SetActive(false);
        }
        else if (isBear)
        {
            StoreSleep(SleepKeyBear);
            arrowControllerCroc?.gameObject.SetActive(false);
            dangerManager?.SetActive(true);
        }
        // The tutorial's text moves on from "Lead your mate" to the breeding itself, in both tutorial levels.
        if (arrowController is not null) arrowController.EnableStepText(12);
        else arrowControllerFullCroc?.EnableStepText(7);
    }

    /// <summary>Saved at once: a crash must not forget where she sleeps.</summary>
    private void StoreSleep(string key)
    {
        Prefs.SetInt(key, 1);
        Prefs.Save();
    }

    /// <summary>Puts her asleep at the breeding place at once (a restore).</summary>
    public void SetMotherNextToBreedPlace()
    {
        StopAllCoroutines();
        motherSensor.following = false;
        motherSensor.dontFight = true;
        startTrackingPlayer = false;
        isCalm = true;
        isAsleep = true;
        breedManager?.SetActive(true);
        if (isBear) dangerManager?.SetActive(true);
        Anim?.SetTrigger("Sleep");
        agent.enabled = false;
        circleCanvas?.SetActive(false);
        motherContainer.localPosition = sleepVector;
    }

    // ---- the breeding walk ----

    public void MotherGoToHidePlace()
    {
        isAsleep = false;
        if (mainCollider is not null) mainCollider.enabled = false;
        agent.enabled = true;
        agent.SetDestination(hidePlace.position);
        Anim?.SetTrigger("Walk");
    }

    public void MotherReachedHidePlace()
    {
        agent.enabled = false;
        Anim?.SetTrigger("Idle");
    }

    /// <summary>Back to sleep after a birth: walk to the breeding place, turn to yaw 180, lie down.</summary>
    public IEnumerator MotherNeedsSleep()
    {
        agent.enabled = true;
        agent.speed = walkSpeed;
        Anim?.SetTrigger("Walk");
        yield return AgentLeg.Walk(Time, agent, motherContainer, breedPlace, 1f, LegLimitSeconds, warpWhenLate: true);
        agent.enabled = false;
        var sleeping = MathX.Euler(0f, 180f, 0f);
        while (MathX.Angle(motherContainer.rotation, sleeping) > 2f)
        {
            motherContainer.rotation = MathX.Slerp(motherContainer.rotation, sleeping, Time.deltaTime * 5f);
            yield return null;
        }
        if (mainCollider is not null) mainCollider.enabled = true;
        Anim?.SetTrigger("Sleep");
        isAsleep = true;
    }

    // ---- swimming ----

    public void Swimming()
    {
        if (motherSwimming) return;
        motherSwimming = true;
        Anim?.SetBool("IsSwimming", true);
    }

    public void NotSwimming()
    {
        if (!motherSwimming) return;
        motherSwimming = false;
        Anim?.SetBool("IsSwimming", false);
    }

    private void PointSimpleArrowAtBreedPlace()
    {
        if (isCroc || isBear) arrowControllerCroc?.TargetIsBreedPlace();
    }

    private void Ring(Color c)
    {
        if (circle is not null) circle.color = c;
    }

    private void FaceFlat(Transform? target, float k)
    {
        if (target is null || target.gameObject.IsDestroyed) return;
        var dir = target.position - motherContainer.position;
        dir.Y = 0f;
        if (dir.LengthSquared() < 1e-8f) return;
        motherContainer.rotation = MathX.Slerp(motherContainer.rotation, MathX.LookRotation(Vector3.Normalize(dir)), k);
    }
}
