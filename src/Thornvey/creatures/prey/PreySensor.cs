using Thornvey.Creatures.Health;
using Thornvey.Level;

namespace Thornvey.Creatures.Prey;

/// <summary>
/// A prey's body sensor, on the child object that carries its trigger collider. Killers find a live prey by the tag
/// "PreySensor" and call <see cref="MakePreyDeadd"/>; the sensor then carries its kind's corpse tag, and every eater
/// starts <see cref="ShineEffect"/> on its own component, one bite at a time. Three bites, then the tag goes, and the
/// corpse sinks into the ground and is switched off.
/// </summary>
public class PreySensor : Component
{
    public const string LiveTag = "PreySensor";

    public PreyController? preyController;
    public RagdollMaker? ragdollMaker;
    /// <summary>Upward impulse on the spine at each bite.</summary>
    public float forceAmount;
    /// <summary>Width and length scale given to the root at each bite.</summary>
    public float firstScale = 1f;
    /// <summary>Body part whose rigid body hops at each bite.</summary>
    public Transform? spine;
    public Material? shineMaterial, normalMaterial;
    public Renderer? modelRederer;
    /// <summary>Tag the sensor takes at death; the eaters look for it.</summary>
    [Required] public string corpseTag = "";
    /// <summary>The scene's level manager, found when the sensor is created by the first true scene flag.</summary>
    public LevelManagerBase? level;
    public GameManager? gameManager { get => level as GameManager; set => SetLevel(value); }
    public GameManagerCroc? gameManagerCroc { get => level as GameManagerCroc; set => SetLevel(value); }
    public GameManagerBear? gameManagerBear { get => level as GameManagerBear; set => SetLevel(value); }
    /// <summary>Power the player loses per warned bite (a predator's or a vulture's).</summary>
    public int meatPower;
    /// <summary>Scene flags: with none set there is no level manager, and warned bites cost nothing.</summary>
    public bool LionLevel = true, crocLevel, bearLevel;
    /// <summary>Set on a hunter's sensor, which dies through the hunter's own pieces and gives no bites.</summary>
    public bool hunterman;
    public Component? huntermanScriptBear;
    public Component? huntermanRagdoll;
    /// <summary>Bites left on the corpse.</summary>
    public int numberOfRemainMeat = 3;

    private WaitForSeconds threeSecondDelay = null!, pointTwoSecondDelay = null!;

    private LevelManagerBase? Level => LionLevel ? gameManager : crocLevel ? gameManagerCroc : bearLevel ? gameManagerBear : null;

    // Clearing one animal's view leaves another animal's manager in place.
    private void SetLevel<T>(T? value) where T : LevelManagerBase => level = value ?? (level is T ? null : level);

    /// <summary>Root of the prey: the object the mover moves and the bites squash.</summary>
    private Transform Root => preyController is not null ? preyController.transform : transform.Parent ?? transform;

    protected override void Awake()
    {
        threeSecondDelay = new WaitForSeconds(3f);
        pointTwoSecondDelay = new WaitForSeconds(0.2f);
        // The manager may sit later in the scene than this prey and not be switched on yet.
        if (LionLevel) level = FindObjectOfType<GameManager>(includeInactive: true);
        else if (crocLevel) level = FindObjectOfType<GameManagerCroc>(includeInactive: true);
        else if (bearLevel) level = FindObjectOfType<GameManagerBear>(includeInactive: true);
    }

    /// <summary>Kills the prey (or the hunter carrying this sensor); the body is pushed away from <paramref name="attackerT"/>.</summary>
    public void MakePreyDeadd(Transform attackerT)
    {
        gameObject.tag = corpseTag;
        if (hunterman)
        {
            if (!LionLevel && bearLevel) (huntermanScriptBear as IHuntermanDeath)?.MakeHuntermanDead();
            (huntermanRagdoll as IHuntermanRagdoll)?.ToggleRagdoll(true, attackerT);
            gameObject.SetActive(false);
            return;
        }
        preyController?.MakePreyDead();
        ragdollMaker?.ToggleRagdoll(true, attackerT);
    }

    /// <summary>
    /// One bite, as a sequence the eater runs on its own component. A warned bite costs the player
    /// <see cref="meatPower"/> power (or nothing when the player has less). A corpse with no bites left gives,
    /// costs and starts nothing, so two eaters finishing at once never sink it twice or charge for an empty bite.
    /// </summary>
    public IEnumerator ShineEffect(bool warning)
    {
        if (numberOfRemainMeat <= 0) yield break;
        numberOfRemainMeat--;
        if (warning) Level?.PlayerGivesPower(meatPower, true);
        if (numberOfRemainMeat <= 0)
        {
            gameObject.tag = GameObject.Untagged;
            StartCoroutine(DisappearTheCorpse());
        }
        var body = spine?.GetComponent<Rigidbody>();
        body?.AddForce(MathX.Up * forceAmount, ForceMode.Impulse);
        var root = Root;
        root.localScale = new Vector3(firstScale, root.localScale.Y * 0.5f, firstScale);
        yield return HitFlash.Blink(modelRederer, shineMaterial, normalMaterial, pointTwoSecondDelay);
    }

    /// <summary>Three seconds after the last bite the corpse stops and sinks toward world height -5, then goes off.</summary>
    private IEnumerator DisappearTheCorpse()
    {
        yield return threeSecondDelay;
        if (preyController is not null) preyController.enabled = false;
        ragdollMaker?.RagdollToDisappear();
        var root = Root;
        yield return CorpseSink.Easing.Sink(root, root.gameObject, Time);
    }

    protected override void Validate(SceneValidator v)
    {
        if (hunterman) return;
        if (preyController is null) v.Fail(this, nameof(preyController), "is not set");
        if (ragdollMaker is null) v.Fail(this, nameof(ragdollMaker), "is not set");
        if (spine is not null && spine.GetComponent<Rigidbody>() is null) v.Fail(this, nameof(spine), "has no rigid body to push");
    }
}
