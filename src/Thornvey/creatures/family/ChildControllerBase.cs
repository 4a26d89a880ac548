using Thornvey.Level;
using Thornvey.Player;

namespace Thornvey.Creatures.Family;

/// <summary>
/// A newborn, on the first child object of its copy. Its road: the birth walk to the meat place, waiting there
/// (its trigger off until it is first in the queue), walking to the eating spot of its kind when a piece of that
/// kind shows up in its trigger, eating piece by piece from that kind's store, and growing up at the third piece
/// (its grown form is released and the level manager moves the queue on). The three scene copies differ in their
/// stores, their first leg and what a piece and the second piece do; see the variant classes.
/// </summary>
public abstract class ChildControllerBase : Component
{
    public const float LegLimitSeconds = 20f;
    public const float BarStep = 0.33f;
    public static readonly string[] LionMeatTags = ["ZebraMeat", "OstrichMeat", "BuffaloMeat"];
    public static readonly string[] BearMeatTags = ["MeatType1", "MeatType2", "MeatType3"];

    public int growCost = 3;
    public int numberOfEatenMeats;
    public float remainTargetDistance = 1f;
    public float walkSpeed = 1f;
    public float runSpeed = 3f;
    public string meatTag = "";
    public GameObject? growParticle;
    [Required] public GameObject eatingCanvas;
    /// <summary>Wanted-meat icons, one per kind.</summary>
    [Required(3)] public List<GameObject> meatImages = new();
    [Required] public Transform childContainer;
    /// <summary>Eating spots, one per kind.</summary>
    [Required(3)] public List<Transform> growPlaces = new();
    public Transform? grownChild;
    /// <summary>The first stop after birth, given by the birth walk (lion, bear).</summary>
    public Transform? afterBirthT;
    [Required] public Transform waitPlaceForMeat;
    public Image? eatingBar;
    [Required] public NavAgent agent;
    public Collider? mainCollider;
    public Animator? animator;
    public CamCam? camCam;
    public Collider? _collider;
    public readonly WaitForSeconds oneSecondDelay = new(1f);

    /// <summary>The wanted meat kind, 1 to 3.</summary>
    public int kind = 1;
    /// <summary>Running its birth walk: not yet in the queue that eats.</summary>
    public bool onBirthWalk;
    public bool hasGrown;

    /// <summary>The scene's level manager and the player animal; found at wake when the scene leaves them out.</summary>
    public LevelManagerBase? level;
    public PlayerMovement? player;

    protected LevelManagerBase? Level => level;
    private int ExtensionLevel => level?.ShrineLevel ?? 0;
    /// <summary>The lion draws from 1 to min(L + 1, 3); the crocodile and the bear from 1 to L + 1.</summary>
    protected virtual bool CapsTheDraw => false;
    protected virtual string[] MeatTags => LionMeatTags;
    protected abstract IChildsMeatStore? Store(int kind);
    /// <summary>The sensor whose own meat counts include the store's pieces (lion, crocodile); the bear's do not.</summary>
    protected virtual PlayerSecondSensorBase? CountingSensor => null;
    protected abstract void TellGrown();
    protected virtual void AtSecondPiece() { }
    /// <summary>The end of the birth walk beyond what all share (meat place reveal, mission).</summary>
    protected virtual void BirthWalkEnded() { }

    protected override void Awake()
    {
        _collider ??= GetComponent<Collider>();
        animator ??= GetComponent<Animator>();
        camCam ??= FindObjectOfType<CamCam>(includeInactive: true);
        level ??= FindObjectOfType<LevelManagerBase>(includeInactive: true);
        player ??= FindObjectOfType<PlayerMovement>(includeInactive: true);
    }

    protected override void Start() => ChooseBabyType();

    public void ChooseBabyType()
    {
        if (meatImages.Count > 0) meatImages[0].SetActive(false);
        int top = ExtensionLevel + 1;
        if (CapsTheDraw) top = Math.Min(top, 3);
        int draw = Random.Range(1, top + 1);
        kind = draw switch { 1 => 1, 2 => 2, _ => 3 };
        meatTag = MeatTags[kind - 1];
        if (kind - 1 < meatImages.Count) meatImages[kind - 1].SetActive(true);
    }

    /// <summary>One leg of the birth walk: run to the point; a leg that takes too long ends at the point.</summary>
    protected IEnumerator RunTo(Transform point)
    {
        agent.enabled = true;
        agent.speed = runSpeed;
        animator?.SetTrigger("Run");
        yield return AgentLeg.Walk(Time, agent, childContainer, point, remainTargetDistance, LegLimitSeconds, warpWhenLate: true);
        agent.speed = 0f;
        animator?.SetTrigger("Idle");
    }

    /// <summary>The lion's and the bear's birth walk: to the after-birth point, the mate back to sleep, then to the meat place.</summary>
    public IEnumerator GotoMeatPlace(Transform theAfterBirthT)
    {
        onBirthWalk = true;
        afterBirthT = theAfterBirthT;
        camCam?.FollowChild(childContainer);
        yield return RunTo(theAfterBirthT);
        if (mainCollider is not null) mainCollider.enabled = true;
        yield return oneSecondDelay;
        level?.MotherBackToSleep();
        yield return RunTo(waitPlaceForMeat);
        yield return oneSecondDelay;
        EndBirthWalk();
    }

    /// <summary>The last leg's end: the child waits at the meat place and the player gets control back.</summary>
    protected void EndBirthWalk()
    {
        onBirthWalk = false;
        eatingCanvas.SetActive(true);
        player?.StartMovementAfterBirth();
        if (camCam is not null) camCam.notShowingPlayer = false;
        Level?.CheckChildsCollider();
        BirthWalkEnded();
    }

    public void EnableChildCollider()
    {
        if (_collider is not null) _collider.enabled = true;
    }

    public void EnableMeatCanvas() => eatingCanvas.SetActive(true);

    /// <summary>A restored child's count; its bar shows it too.</summary>
    public void SetNumberOfEatenMeats(int n)
    {
        numberOfEatenMeats = n;
        if (eatingBar is not null) eatingBar.fillAmount = BarStep * n;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (meatTag.Length > 0 && other.CompareTag(meatTag)) StartCoroutine(EatMeat());
    }

    /// <summary>Walks to the eating spot of its kind and starts eating.</summary>
    public IEnumerator EatMeat()
    {
        if (_collider is not null) _collider.enabled = false;
        animator?.SetTrigger("Walk");
        agent.enabled = true;
        agent.speed = walkSpeed;
        var spot = growPlaces[kind - 1];
        // Late, it eats where it stands.
        yield return AgentLeg.Walk(Time, agent, childContainer, spot, remainTargetDistance, LegLimitSeconds, warpWhenLate: false);
        animator?.SetTrigger("Eat");
        agent.speed = 0f;
    }

    /// <summary>The eating animation's event, once per piece.</summary>
    public void CheckGrowing()
    {
        if (hasGrown) return;
        var store = Store(kind);
        // A raid or a meat-paid upgrade can empty the store mid-meal: nothing to eat, wait for more.
        if (store is not { thereIsMeat: true })
        {
            WaitForMeat();
            return;
        }
        numberOfEatenMeats++;
        if (level is not null) level.FirstChildEatenCount += 1;
        store.ReduceGrowMeat();
        // The wanted kinds 1, 2, 3 are the sensor's counts 0, 1, 2, as in Store.
        CountingSensor?.ChangeMeatAmount(kind switch { 1 => 0, 2 => 1, _ => 2 }, -1);
        if (eatingBar is not null) eatingBar.fillAmount += BarStep;
        if (numberOfEatenMeats > growCost - 1) Grow();
        else if (numberOfEatenMeats == 2) AtSecondPiece();
        if (level is not null) Prefs.SetInt(level.FirstChildEatenKey, level.FirstChildEatenCount);
        Prefs.Save();
    }

    /// <summary>The eating animation's event: with the store empty the child waits at its spot for a new piece.</summary>
    public void CheckMeatAmount()
    {
        if (hasGrown) return;
        if (Store(kind) is { thereIsMeat: true }) return;
        WaitForMeat();
    }

    private void WaitForMeat()
    {
        if (_collider is not null) _collider.enabled = true;
        animator?.SetTrigger("Idle");
    }

    private void Grow()
    {
        hasGrown = true;
        if (level is not null) level.FirstChildEatenCount = 0;
        animator?.SetTrigger("Idle");
        if (grownChild is not null)
        {
            grownChild.SetParent(null);
            grownChild.gameObject.SetActive(true);
        }
        growParticle?.SetActive(true);
        childContainer.gameObject.SetActive(false);
        TellGrown();
    }
}
