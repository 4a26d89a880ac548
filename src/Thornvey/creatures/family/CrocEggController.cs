using Thornvey.Level;

namespace Thornvey.Creatures.Family;

/// <summary>
/// The crocodile's egg: it rolls along its first forward until its trigger meets anything, then breaks once: the
/// baby comes out and runs to the meat place, the shell halves fly apart and sink away. An egg that meets nothing
/// breaks where it is after a few seconds, so the breeding always hands control back.
/// </summary>
public sealed class CrocEggController : Component
{
    public const float RollLimitSeconds = 5f;

    [Required] public Rigidbody eggRb;
    public float power = 3f;
    public float breakPower = 2f;
    public Vector3 forwardDir;
    public Vector3 breakDir;
    public Renderer? _renderer;
    public Collider? mainCollider;
    public GameObject? brokenEgg;
    public GameObject? breakParticle;
    [Required] public GameObject crocBaby;
    public Rigidbody? topPartRb, bottomPartRb;
    public bool isBroken;
    public GameManagerCroc? gameManagerCroc;
    [Required] public ChildControllerCroc childControllerCroc;
    public List<Collider> partColliders = new();
    public readonly WaitForSeconds threeSecondDelay = new(3f);
    private float rolled;

    protected override void Awake() => gameManagerCroc ??= FindObjectOfType<GameManagerCroc>(includeInactive: true);

    protected override void Start()
    {
        forwardDir = transform.forward;
        breakDir = transform.up;
    }

    protected override void Update()
    {
        if (isBroken) return;
        eggRb.velocity = power * forwardDir;
        rolled += Time.deltaTime;
        if (rolled > RollLimitSeconds) StartCoroutine(BreakTheEgg());
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!isBroken) StartCoroutine(BreakTheEgg());
    }

    public IEnumerator BreakTheEgg()
    {
        if (isBroken) yield break;
        if (_renderer is not null) _renderer.enabled = false;
        isBroken = true;
        eggRb.isKinematic = true;
        if (mainCollider is not null) mainCollider.enabled = false;
        brokenEgg?.SetActive(true);
        CreateCrocChild();
        breakParticle?.SetActive(true);
        topPartRb?.AddForce(breakPower * breakDir, ForceMode.Impulse);
        bottomPartRb?.AddForce(-breakPower * breakDir, ForceMode.Impulse);
        yield return threeSecondDelay;
        for (int i = 0; i < Math.Min(2, partColliders.Count); i++) partColliders[i].enabled = false;
        if (topPartRb is not null) topPartRb.isKinematic = true;
        if (bottomPartRb is not null) bottomPartRb.isKinematic = true;
        var sunk = transform.position with { Y = -1f };
        while (Vector3.Distance(transform.position, sunk) > 0.5f)
        {
            transform.position += (sunk - transform.position) * MathF.Min(1f, Time.deltaTime * 0.1f);
            yield return null;
        }
        gameObject.SetActive(false);
    }

    public void CreateCrocChild()
    {
        crocBaby.SetActive(true);
        crocBaby.transform.SetParent(null);
        crocBaby.transform.rotation = MathX.Euler(0f, 150f, 0f);
        gameManagerCroc?.CreateCrocChild(childControllerCroc);
    }
}
