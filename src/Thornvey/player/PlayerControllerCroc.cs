using Thornvey.Level;

namespace Thornvey.Player;

/// <summary>
/// The crocodile: the player animal of the crocodile's two scenes. Its fixed step ends a fight whose opponent is
/// out of reach, spends energy unless it swims, then moves the body. It turns with a sideways blend of its walk
/// and switches to swimming in the "Swim" volumes. Other files of this class add health, upgrades and fights.
/// </summary>
public partial class PlayerControllerCroc : PlayerMovement
{
    public const string SwimmingParameter = "IsSwimming";
    public const string VelocityXParameter = "VelocityX";

    public bool swimming;
    /// <summary>The eased turn blend, -1 (hard left) to 1 (hard right).</summary>
    public float VelocityX;
    /// <summary>The turn blend this step aims at.</summary>
    public float valueRot;
    public GameManagerCroc? gameManager;

    public PlayerControllerCroc()
    {
        maxSpeed = 4.7f;
        RotateToTargetSpeed = 4f;
    }

    protected override LevelManagerBase? LevelManager => gameManager;

    protected override void FindSceneParts() => gameManager = FindObjectOfType<GameManagerCroc>(includeInactive: true);

    protected override void FixedUpdate()
    {
        if (!GameIsRunning) return;
        EndFightIfOver();
        if (stopMoving) return;
        if (!swimming) ConsumeEnergy();
        FitAndMove();
    }

    /// <summary>A fixed step's energy, spent whether the crocodile moves or not.</summary>
    public void ConsumeEnergy() => ConsumeEnergyStep();

    /// <summary>Running costs the crocodile nothing more than its fixed step's energy.</summary>
    protected override void RunningStep() { }

    /// <summary>The turn blend: how far, and to which side, the stick points away from the body.</summary>
    protected override void Turning(bool stickOut)
    {
        if (animator is null) return;
        float dt = Time.deltaTime;
        if (!stickOut)
        {
            animator.SetFloat(VelocityXParameter, MathX.Lerp(animator.GetFloat(VelocityXParameter), 0f, dt * stopAnimSpeed));
            return;
        }
        float a = MathX.Angle(transform.rotation, MathX.LookRotation(dirrot)) / 180f;
        if (Vector3.Dot(dirrot, transform.right) < 0f) a = -a;
        valueRot = a;
        VelocityX = MathX.Lerp(VelocityX, a, dt * 3f);
        animator.SetFloat(VelocityXParameter, VelocityX);
    }

    protected override void Frozen() => animator?.SetFloat(VelocityXParameter, 0f);

    public void StartMovementWithTutorial() => StartMovement();

    /// <summary>The upgrade panel closed: the tutorial may point at the mate next.</summary>
    public void UpgradePanelIsClosed() => CheckMotherTut();

    /// <summary>In the water: swims and drinks (no energy is spent meanwhile).</summary>
    public void Swimming()
    {
        if (swimming) return;
        swimming = true;
        animator?.SetBool(SwimmingParameter, true);
        StartDrinking();
    }

    /// <summary>The drink while swimming; the health and energy code fills it in.</summary>
    partial void StartDrinking();

    public void NotSwimming()
    {
        if (!swimming) return;
        swimming = false;
        animator?.SetBool(SwimmingParameter, false);
    }
}
