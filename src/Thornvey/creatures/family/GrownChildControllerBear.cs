using Thornvey.Creatures.Wild;
using Thornvey.Level;
using Thornvey.Player;

namespace Thornvey.Creatures.Family;

/// <summary>
/// The bear's grown child. Kind 1 fishes: it walks to a fish of the lake, its fishing trigger claims a fish that
/// comes near, fills while the fish stays, and the swipe's bite puts the fish in its mouth; kinds 2 and 3 hunt the
/// goats and elks as the other children hunt. It picks at the start and at every delivery, and a pick switches its
/// fishing trigger or its hunting triggers on by kind. It leaves the bear hunter's sensor alone.
/// </summary>
public sealed class GrownChildControllerBear : GrownChildBase
{
    public const string FishTag = "Fish";
    public const string HuntermanSensorName = "huntermanSensor";
    public const string AttackFishTrigger = "AttackFish";
    /// <summary>Nearer than this to its fish it runs at 70% (it closes in without overshooting).</summary>
    public const float NearFish = 4.5f, NearFishShare = 0.7f;

    public static readonly string[] BearWords = ["Fish", "Zebra", "Buffalo"];

    [Required] public GameObject meatType1, meatType2, meatType3;
    [Required] public Transform fishPlace;
    [Required] public GameObject fishCatcherObject, hunterObject, attackObejct;
    [Required] public Transform firstPreysParent, secondPreysParent, thirdPreysParent;
    /// <summary>It is running at a claimed fish; cleared at the delivery.</summary>
    public bool isFishing;
    public Transform? targetFish;
    public WaterSplashManager? waterSplashManager;

    protected override string[] KindWords => BearWords;
    protected override Transform? Area(int kind) => kind switch { 1 => firstPreysParent, 2 => secondPreysParent, _ => thirdPreysParent };
    protected override string TargetTag(int kind) => kind == 1 ? FishTag : "Prey";
    protected override GameObject? MeatTemplate(int kind) => kind switch { 1 => meatType1, 2 => meatType2, _ => meatType3 };
    protected override int CorpseKind(string tag) => tag switch
    {
        PlayerSecondSensorBear.Meat1CorpseTag => 1,
        PlayerSecondSensorBear.Meat2CorpseTag => 2,
        PlayerSecondSensorBear.Meat3CorpseTag => 3,
        _ => 0,
    };
    protected override bool Fishes => babyType == 1;
    protected override bool PicksWhenTracking => false;
    public override bool Ignores(Collider other) => other.name == HuntermanSensorName;

    public override IEnumerator FirstTracking()
    {
        yield return twoSecondDelay;
        SetPreyTarget();
        StartCoroutine(Fishes ? TrackFishTarget() : TrackPreyTarget());
    }

    protected override void KindIsSet()
    {
        bool fishing = babyType == 1;
        fishCatcherObject.SetActive(fishing);
        attackObejct.SetActive(!fishing);
        hunterObject.SetActive(!fishing);
    }

    protected override IEnumerator FishTracking() => TrackFishTarget();

    protected override void AfterDelivery()
    {
        SetPreyTarget();
        if (isFishing)
        {
            isFishing = false;
            StartCoroutine(Fishes ? TrackFishTarget() : TrackPreyTarget());
        }
        else StartCoroutine(TrackPreyCorpse());
    }

    /// <summary>
    /// Walks to a fish of the lake. A fish that loses its tag (claimed, or taken by the player) is replaced by the
    /// next free one; with none free it stands and looks again every second.
    /// </summary>
    public IEnumerator TrackFishTarget()
    {
        if (tracking) yield break;
        StartTracking();
        while (tracking)
        {
            if (!IsFreeFish(preyTarget))
            {
                SetPreyTarget();
                if (!Fishes)
                {
                    tracking = false;
                    StartCoroutine(TrackPreyTarget());
                    yield break;
                }
                if (!IsFreeFish(preyTarget))
                {
                    agent.speed = 0f;
                    animator?.SetBool(IsWalking, false);
                    yield return oneSecondDelay;
                    continue;
                }
                agent.speed = walkSpeed;
                animator?.SetBool(IsWalking, true);
            }
            agent.SetDestination(preyTarget!.position);
            yield return null;
        }
    }

    private static bool IsFreeFish(Transform? t) => IsOn(t) && t!.gameObject.CompareTag(FishTag);

    /// <summary>The fishing trigger claimed a fish.</summary>
    public void SetTargetFish(Transform theFish)
    {
        tracking = false;
        targetFish = theFish;
    }

    /// <summary>Each step of a catch; the first starts the run, which follows the fish until it is caught.</summary>
    public void RunTowardFish()
    {
        if (targetFish is null) return;
        if (isFishing) return;
        isFishing = true;
        agent.speed = runSpeed;
        agent.enabled = true;
        agent.SetDestination(targetFish.position);
        running = true;
        tracking = false;
        animator?.SetBool(IsRunning, true);
        StartCoroutine(FollowFish());
    }

    private IEnumerator FollowFish()
    {
        while (isFishing && !hasMeat && IsOn(targetFish))
        {
            var at = targetFish!.position;
            agent.SetDestination(at);
            agent.speed = Vector3.Distance(transform.position, at) < NearFish ? runSpeed * NearFishShare : runSpeed;
            yield return null;
        }
    }

    /// <summary>The catch is complete: the swipe, whose bite grabs the fish.</summary>
    public void AttackFish()
    {
        agent.speed = 0f;
        animator?.SetTrigger(AttackFishTrigger);
    }

    /// <summary>Event of the swipe at the bite: the claimed fish goes into the mouth, and home after 2 s.</summary>
    public void GrabFish()
    {
        running = false;
        var fish = targetFish;
        if (!IsOn(fish))
        {
            // The fish went while the paw was in the air: nothing in the mouth, fish again.
            hasMeat = false;
            isFishing = false;
            StartTrackingAgain();
            return;
        }
        fish!.gameObject.tag = GameObject.Untagged;
        animator?.SetBool(IsRunning, false);
        animator?.SetBool(IsWalking, false);
        fish.GetComponent<FishController>()?.FishIsGrabbed();
        fish.SetParent(fishPlace, Vector3.Zero, Quaternion.Identity);
        Carry(fish.gameObject, ours: false);
        waterSplashManager?.EnableWaterSplash(fishPlace);
        StartCoroutine(GoHome(afterGrab: true));
    }

    /// <summary>Back to the hunt when nothing else is walking it.</summary>
    public void TrackAgain()
    {
        if (tracking) return;
        isFishing = false;
        hasMeat = false;
        StartCoroutine(TrackPreyTarget());
    }
}
