using Thornvey.Creatures.Prey;
using Thornvey.Level;
using Thornvey.Player;

namespace Thornvey.Creatures.Family;

/// <summary>
/// A grown child that hunts for the player, on its body (agent, animator, body trigger). Its road, in order:
/// <list type="number">
/// <item>2 s after its first frame it picks a herd member of its kind and walks toward it (no member: it stands and looks again every second);</item>
/// <item>a prey in its wide trigger: it runs at it; a prey in its close trigger: a 1 s attack, and its body kills what it touches;</item>
/// <item>a 1 s pause, then it walks to the corpse (a corpse met in its close trigger does the same);</item>
/// <item>at the corpse it eats 2 s, takes a piece and a bite, and carries the piece to the den hole, where the player is credited;</item>
/// <item>it goes back to the same corpse until the corpse is spent, then hunts anew. Every third delivery draws the kind anew.</item>
/// </list>
/// Every chase and approach ends once its target is gone (switched off, or no longer a prey or a corpse): other
/// eaters spend corpses and prey go off, and a child must never wait on them. The three scene copies differ in
/// their herds, corpse tags, kind words and credits (the crocodile swims, the bear also fishes).
/// </summary>
public abstract class GrownChildBase : Component
{
    public const string HoleTag = "Hole";
    public const string CorpseWord = "Corpse";
    public const string AttackerTag = "ChildAttacker";
    public const string IsWalking = "IsWalking", IsRunning = "IsRunning", IsEating = "IsEating", AttackTrigger = "Attack";
    public const float SinkDepth = 5f, SinkSeconds = 1f;

    /// <summary>Kind hunted: 1 to 3.</summary>
    public int babyType = 1;
    /// <summary>Deliveries since the kind was last drawn; above 2 the next pick draws anew (so the first pick always does).</summary>
    public int numberOfHunted = 100;
    public Animator? animator;
    [Required] public NavAgent agent;
    /// <summary>The den, where the piece is carried.</summary>
    [Required] public Transform haven;
    public float walkSpeed = 2f;
    public float runSpeed = 7f;
    public bool tracking;
    public bool trackingCorpse;
    public bool running;
    public bool attacking;
    public bool hasMeat;
    /// <summary>It has killed or found its current prey; blocks a second kill.</summary>
    public bool hittedPrey;
    public GameObject? meatIns;
    [Required] public Transform gChildMouth;
    [Required] public Transform meatHole;
    /// <summary>The prey it killed or the corpse it found; kept after the hunt.</summary>
    public Transform? corpse;
    public Transform? preyTarget;
    [Required] public Collider hunterCollider;
    [Required] public Collider attackCollider;
    [Required] public Collider mainSensorCollider;
    public readonly WaitForSeconds twoSecondDelay = new(2f);
    public readonly WaitForSeconds oneSecondDelay = new(1f);

    /// <summary>Walking to a found corpse; eating, a new chase or the corpse's end stops it.</summary>
    public bool approaching;
    /// <summary>The carried piece was made here from a template (a fish is not).</summary>
    private bool meatInsIsOurs;

    // ---- what each scene copy supplies ----
    /// <summary>The player's interaction sensor, which credits a delivery, and the scene's level manager; found at wake when left out.</summary>
    public PlayerSecondSensorBase? sensor;
    public LevelManagerBase? level;

    private int ExtensionLevel => level?.ShrineLevel ?? 0;
    /// <summary>The container whose direct children are the targets of a kind.</summary>
    protected abstract Transform? Area(int kind);
    protected abstract GameObject? MeatTemplate(int kind);
    /// <summary>Kind of meat a corpse with this tag gives (1 to 3), or 0.</summary>
    protected abstract int CorpseKind(string tag);
    /// <summary>The words in a carried piece's name that say its credit, kinds 1 to 3.</summary>
    protected virtual string[] KindWords => LionWords;
    protected virtual string TargetTag(int kind) => "Prey";
    /// <summary>Whether a picked target is walked to by the fish tracking rather than the prey tracking.</summary>
    protected virtual bool Fishes => false;
    /// <summary>The lion and crocodile pick in their tracking; the bear picks before it.</summary>
    protected virtual bool PicksWhenTracking => true;
    /// <summary>Sensed objects it leaves alone (the bear hunter's sensor).</summary>
    public virtual bool Ignores(Collider other) => false;
    /// <summary>The crocodile's run sign stays on through the 1 s attack.</summary>
    protected virtual bool RunSignThroughAttack => false;
    /// <summary>After a delivery: back to the corpse (the bear picks first and may fish).</summary>
    protected virtual void AfterDelivery() => StartCoroutine(TrackPreyCorpse());
    /// <summary>The kind has been drawn or kept at a pick (the bear switches its sensors).</summary>
    protected virtual void KindIsSet() { }

    public static readonly string[] LionWords = ["Zebra", "Ostrich", "Buffalo"];

    protected override void Awake()
    {
        animator ??= GetComponent<Animator>();
        sensor ??= FindObjectOfType<PlayerSecondSensorBase>(includeInactive: true);
        level ??= FindObjectOfType<LevelManagerBase>(includeInactive: true);
    }

    protected override void Start() => StartCoroutine(FirstTracking());

    public virtual IEnumerator FirstTracking()
    {
        yield return twoSecondDelay;
        StartCoroutine(TrackPreyTarget());
    }

    // ---- picking ----

    public void SetPreyTarget()
    {
        if (numberOfHunted > 2)
        {
            numberOfHunted = 0;
            ChooseGChildType();
        }
        KindIsSet();
        var found = FirstTarget(Area(babyType), TargetTag(babyType));
        if (found is not null) preyTarget = found;
    }

    /// <summary>A kind from 1 to min(L + 1, 3), L the map's extension level.</summary>
    public void ChooseGChildType() => babyType = Random.Range(1, Math.Min(ExtensionLevel + 1, 3) + 1);

    /// <summary>The first direct child switched on and bearing the tag; a herd's switched-off refill template does not count.</summary>
    public static Transform? FirstTarget(Transform? area, string tag)
    {
        if (area is null) return null;
        for (int i = 0; i < area.childCount; i++)
        {
            var c = area.GetChild(i);
            if (c.gameObject.activeSelf && c.gameObject.CompareTag(tag)) return c;
        }
        return null;
    }

    // ---- tracking ----

    public IEnumerator TrackPreyTarget()
    {
        if (!PicksWhenTracking && tracking) yield break;
        if (PicksWhenTracking) SetPreyTarget();
        StartTracking();
        while (tracking)
        {
            if (!IsOn(preyTarget))
            {
                // Nothing to walk to yet: stand, and look again in a second.
                agent.speed = 0f;
                animator?.SetBool(IsWalking, false);
                yield return oneSecondDelay;
                if (!tracking) yield break;
                SetPreyTarget();
                if (IsOn(preyTarget))
                {
                    agent.speed = walkSpeed;
                    animator?.SetBool(IsWalking, true);
                }
                continue;
            }
            agent.SetDestination(preyTarget!.position);
            yield return null;
        }
    }

    /// <summary>Off at walking speed toward its target, its close trigger off until it gets there.</summary>
    protected void StartTracking()
    {
        agent.speed = walkSpeed;
        agent.enabled = true;
        tracking = true;
        animator?.SetBool(IsWalking, true);
        animator?.SetBool(IsRunning, false);
        attackCollider.enabled = false;
    }

    public virtual void StartTrackingAgain()
    {
        trackingCorpse = false;
        if (!tracking) StartCoroutine(Fishes ? FishTracking() : TrackPreyTarget());
        hunterCollider.enabled = true;
        attackCollider.enabled = true;
    }

    /// <summary>An attack that left no corpse to walk to: back to the hunt.</summary>
    protected virtual void AfterMissedAttack() => StartTrackingAgain();

    /// <summary>The bear's fish tracking; the others have none.</summary>
    protected virtual IEnumerator FishTracking() => TrackPreyTarget();

    // ---- the hunt ----

    /// <summary>Started by the wide trigger on itself, with the prey sensor it met.</summary>
    public IEnumerator RunTowardsPreyTarget(Transform target)
    {
        // A child with a piece in its mouth is on its way home: a herd member passing by starts no chase.
        if (hasMeat) yield break;
        hittedPrey = false;
        hunterCollider.enabled = false;
        agent.speed = runSpeed;
        agent.enabled = true;
        agent.SetDestination(target.position);
        tracking = false;
        running = true;
        approaching = false;
        animator?.SetBool(IsRunning, true);
        attackCollider.enabled = true;
        while (running)
        {
            if (!IsPreyOrCorpse(target))
            {
                running = false;
                animator?.SetBool(IsRunning, false);
                StartTrackingAgain();
                yield break;
            }
            agent.SetDestination(target.position);
            yield return null;
        }
    }

    /// <summary>Started by the close trigger on itself: a 1 s lunge, a 1 s pause, then to the corpse if there is one.</summary>
    public IEnumerator AttackPreyTarget(Transform target)
    {
        // Nor an attack: its walk to the corpse would pull against the walk home for good.
        if (hasMeat) yield break;
        attackCollider.enabled = false;
        agent.speed = runSpeed;
        agent.SetDestination(target.position);
        running = false;
        attacking = true;
        animator?.SetTrigger(AttackTrigger);
        if (!RunSignThroughAttack) animator?.SetBool(IsRunning, false);
        animator?.SetBool(IsWalking, false);
        float t = 0f;
        while (t <= 1f)
        {
            if (IsOn(target)) agent.SetDestination(target.position);
            t += Time.deltaTime;
            yield return null;
        }
        if (RunSignThroughAttack) animator?.SetBool(IsRunning, false);
        agent.speed = 0f;
        yield return oneSecondDelay;
        mainSensorCollider.enabled = true;
        agent.speed = walkSpeed;
        animator?.SetBool(IsWalking, true);
        if (!HoldsCorpse(corpse))
        {
            attacking = false;
            AfterMissedAttack();
            yield break;
        }
        while (attacking)
        {
            if (!HoldsCorpse(corpse))
            {
                attacking = false;
                StartTrackingAgain();
                yield break;
            }
            agent.SetDestination(corpse!.position);
            yield return null;
        }
    }

    /// <summary>Started by the close trigger on itself with a corpse it met: a 1 s look, then it walks there.</summary>
    public IEnumerator SheFoundACorpse(Transform target)
    {
        attackCollider.enabled = false;
        running = false;
        // The corpse wins over the herd member it was walking to.
        tracking = false;
        animator?.SetBool(IsRunning, false);
        animator?.SetBool(IsWalking, false);
        mainSensorCollider.enabled = false;
        agent.speed = 0f;
        corpse = target;
        hittedPrey = true;
        approaching = true;
        yield return oneSecondDelay;
        if (!approaching) yield break;
        mainSensorCollider.enabled = true;
        agent.speed = walkSpeed;
        animator?.SetBool(IsWalking, true);
        while (approaching)
        {
            if (running) { approaching = false; yield break; }
            if (!HoldsCorpse(corpse))
            {
                approaching = false;
                attacking = false;
                StartTrackingAgain();
                yield break;
            }
            agent.SetDestination(corpse!.position);
            yield return null;
        }
    }

    // ---- the body trigger ----

    protected override void OnTriggerEnter(Collider other)
    {
        if (hasMeat)
        {
            if (other.CompareTag(HoleTag)) Deliver();
            return;
        }
        if (other.CompareTag(PreySensor.LiveTag))
        {
            if (!hittedPrey && !Ignores(other)) Kill(other);
            return;
        }
        int kind = CorpseKind(other.tag);
        if (kind <= 0) return;
        corpse = other.transform;
        trackingCorpse = false;
        StartCoroutine(Eat(kind));
    }

    /// <summary>
    /// A piece taken while already in the hole (a corpse by the den's edge) goes in too: the child never enters the
    /// hole anew while it stands there. Only a piece in the mouth counts, not the meal still being eaten.
    /// </summary>
    protected override void OnTriggerStay(Collider other)
    {
        if (hasMeat && meatIns is not null && other.CompareTag(HoleTag)) Deliver();
    }

    private void Kill(Collider prey)
    {
        corpse = prey.transform;
        hittedPrey = true;
        mainSensorCollider.enabled = false;
        prey.GetComponent<PreySensor>()?.MakePreyDeadd(transform);
    }

    public IEnumerator EatZebraMeat() => Eat(1);
    public IEnumerator EatOstrichMeat() => Eat(2);
    public IEnumerator EatBuffaloMeat() => Eat(3);

    /// <summary>2 s at the corpse, then a piece in the mouth, one bite, and home.</summary>
    private IEnumerator Eat(int kind)
    {
        agent.speed = 0f;
        attacking = false;
        approaching = false;
        animator?.SetBool(IsEating, true);
        hasMeat = true;
        yield return twoSecondDelay;
        // Another eater may have taken the last bite meanwhile: nothing left to carry.
        if (!HoldsCorpse(corpse) || MeatTemplate(kind) is not { } template)
        {
            hasMeat = false;
            animator?.SetBool(IsEating, false);
            StartTrackingAgain();
            yield break;
        }
        var piece = Instantiate(template, gChildMouth);
        piece.transform.SetParent(gChildMouth, Vector3.Zero, MathX.Euler(90f, 0f, 0f));
        piece.SetActive(true);
        Carry(piece, ours: true);
        if (corpse!.GetComponent<PreySensor>() is { } bitten) StartCoroutine(bitten.ShineEffect(false));
        animator?.SetBool(IsEating, false);
        StartCoroutine(GoHome(false));
    }

    protected void Carry(GameObject piece, bool ours)
    {
        meatIns = piece;
        meatInsIsOurs = ours;
    }

    /// <summary>Walks the carried piece home; a fish just grabbed is held 2 s first.</summary>
    protected IEnumerator GoHome(bool afterGrab)
    {
        if (afterGrab) yield return twoSecondDelay;
        agent.speed = walkSpeed;
        agent.enabled = true;
        animator?.SetBool(IsWalking, true);
        while (hasMeat)
        {
            agent.SetDestination(haven.position);
            yield return null;
        }
    }

    /// <summary>At the den hole: the piece sinks and goes, the player gets one piece of its kind and its power.</summary>
    private void Deliver()
    {
        hasMeat = false;
        var piece = meatIns;
        meatIns = null;
        if (piece is not null)
        {
            piece.transform.SetParent(null);
            bool ours = meatInsIsOurs;
            Tween.Move(piece, meatHole.position - MathX.Up * SinkDepth, SinkSeconds).OnComplete(() => RemovePiece(piece, ours));
            Credit(KindOf(piece.name));
        }
        numberOfHunted++;
        AfterDelivery();
    }

    /// <summary>A piece made here is destroyed; a fish is switched off.</summary>
    private void RemovePiece(GameObject piece, bool ours)
    {
        if (piece.IsDestroyed) return;
        if (ours) Destroy(piece);
        else piece.SetActive(false);
    }

    /// <summary>The kind a carried piece's name says, 1 to 3, or 0.</summary>
    public int KindOf(string pieceName)
    {
        var words = KindWords;
        for (int k = 0; k < words.Length; k++)
            if (pieceName.Contains(words[k], StringComparison.Ordinal)) return k + 1;
        return 0;
    }

    private void Credit(int kind)
    {
        if (sensor is null) return;
        switch (kind)
        {
            case 1: sensor.PlayerReciveMeatAndPowerFromZebra(); break;
            case 2: sensor.PlayerReciveMeatAndPowerFromOstrich(); break;
            case 3: sensor.PlayerReciveMeatAndPowerFromBuffalo(); break;
        }
    }

    public IEnumerator TrackPreyCorpse()
    {
        if (!HoldsCorpse(corpse))
        {
            StartTrackingAgain();
            yield break;
        }
        agent.speed = walkSpeed;
        agent.enabled = true;
        trackingCorpse = true;
        animator?.SetBool(IsWalking, true);
        while (trackingCorpse)
        {
            if (!HoldsCorpse(corpse))
            {
                StartTrackingAgain();
                yield break;
            }
            agent.SetDestination(corpse!.position);
            yield return null;
        }
    }

    // ---- what counts as there ----

    public static bool IsOn(Transform? t) => t is not null && !t.gameObject.IsDestroyed && t.gameObject.activeInHierarchy;

    /// <summary>Switched on and still a corpse with bites left.</summary>
    public static bool HoldsCorpse(Transform? t) => IsOn(t) && t!.gameObject.tag.Contains(CorpseWord, StringComparison.Ordinal);

    /// <summary>A live prey to chase or a corpse to go to.</summary>
    public static bool IsPreyOrCorpse(Transform t) => IsOn(t) && (t.gameObject.CompareTag(PreySensor.LiveTag) || HoldsCorpse(t));

    protected override void Validate(SceneValidator v)
    {
        var words = KindWords;
        for (int k = 1; k <= 3; k++)
            if (MeatTemplate(k) is { } t && KindOf(t.name) != k)
                v.Fail(this, "meat template " + k, $"'{t.name}' must be named with \"{words[k - 1]}\"");
    }
}
