using Thornvey.Level;

namespace Thornvey.Player;

/// <summary>
/// The lion: the player animal of the lion scene. Its fixed step ends a fight whose opponent is out of reach,
/// then moves the body. Running stiffens the spine, blows the wind effect and leaves foot trails; walking sways.
/// Other files of this class add health, upgrades and fights.
/// </summary>
public partial class PlayerController : PlayerMovement
{
    /// <summary>Holds the spine blend while the body touches something solid.</summary>
    public bool noSpine;
    [Required] public Transform dustParticle;
    [Required] public ParticleSystem windParticle;
    /// <summary>Entries 0 to 3 are the feet.</summary>
    [Required(4)] public List<TrailRenderer> footTrails = new();
    public GameManager? gameManager;
    /// <summary>Found on the body when the controller is created.</summary>
    public ProceduralSpine? spine;

    protected override LevelManagerBase? LevelManager => gameManager;
    protected override bool HasSpine => true;

    protected override void FindSceneParts()
    {
        gameManager = FindObjectOfType<GameManager>(includeInactive: true);
        spine = GetComponent<ProceduralSpine>();
    }

    protected override void FixedUpdate()
    {
        if (!GameIsRunning) return;
        EndFightIfOver();
        if (stopMoving) return;
        FitAndMove();
    }

    protected override void StickOut() => dustParticle.localScale = Vector3.One * (currentSpeed * 0.5f);

    protected override void RunningEffects(bool running) => SwitchRunningEffects(windParticle, footTrails, running);

    /// <summary>Running eases the spine to stiff, walking to swaying; held while touching something solid.</summary>
    protected override void BlendSpine(bool running)
    {
        if (noSpine || spine is null) return;
        float dt = Time.deltaTime;
        spine.returnToRest = MathX.Lerp(spine.returnToRest, running ? 1f : 0f, dt);
        spine.sway = MathX.Lerp(spine.sway, running ? 0f : 1f, dt);
    }

    /// <summary>Waits for the animal to move, then lets the spine sway again (after a drink).</summary>
    public IEnumerator TurnOnSpineAnimator()
    {
        while (!moving) yield return null;
        spine?.SetWalking();
    }

    /// <summary>As <see cref="PlayerMovement.StartMovement"/>, then points the tutorial at the mate if that step is due.</summary>
    public void StartMovementWithTutorial()
    {
        StartMovement();
        CheckMotherTut();
    }

    /// <summary>Points the tutorial at the mate while that step is not done (the tutorial guide's file).</summary>
    public partial void CheckMotherTut();

    /// <summary>The upgrade panel closed: the tutorial may point at the mate next.</summary>
    public void UpgradePanelIsClosed() => CheckMotherTut();

    protected override void ResetMovement()
    {
        noSpine = false;
        base.ResetMovement();
    }

    protected override void Bumped()
    {
        noSpine = true;
        spine?.SetStiff();
    }

    protected override void OnCollisionExit(Collision collision) => noSpine = false;
}
