using Thornvey.Level;

namespace Thornvey.Player;

/// <summary>
/// The bear: the player animal of the bear scene. Its fixed step only moves the body (fights end elsewhere).
/// Running blows the wind effect and leaves foot trails; its dust turns to a water splash as the land/water
/// detector finds water under it. Other files of this class add health, upgrades and fights.
/// </summary>
public partial class PlayerControllerBear : PlayerMovement
{
    public const string StandingParameter = "IsStanding";

    /// <summary>1 on land (dust), 0 in water (splash); eased by the water detector.</summary>
    public float isInWater = 1f;
    [Required] public Transform waterSplashParticle;
    [Required] public Transform dustParticle;
    [Required] public ParticleSystem windParticle;
    /// <summary>Entries 0 to 3 are the feet.</summary>
    [Required(4)] public List<TrailRenderer> footTrails = new();
    /// <summary>The honey pose: the bear stands up until the stick moves it.</summary>
    public bool IsStanding;
    public GameManagerBear? gameManager;

    public PlayerControllerBear()
    {
        maxSpeed = 5.05f;
        upgradeSpeedAmount = 0.4f;
        maxSpeedLevel = 5;
    }

    protected override LevelManagerBase? LevelManager => gameManager;

    protected override void FindSceneParts() => gameManager = FindObjectOfType<GameManagerBear>(includeInactive: true);

    protected override void FixedUpdate()
    {
        if (!GameIsRunning || stopMoving) return;
        FitAndMove();
    }

    protected override void AfterMagnitude()
    {
        if (!IsStanding) return;
        IsStanding = false;
        animator?.SetBool(StandingParameter, false);
    }

    protected override void RunningEffects(bool running) => SwitchRunningEffects(windParticle, footTrails, running);

    /// <summary>Dust on land, splash in water, both by the speed.</summary>
    protected override void AfterInput()
    {
        dustParticle.localScale = Vector3.One * (isInWater * currentSpeed * 0.5f);
        float splash = maxSpeed > 0f ? (1f - isInWater) * currentSpeed / maxSpeed : 0f;
        waterSplashParticle.localScale = Vector3.One * splash;
    }

    /// <summary>Waits for the bear to move after a drink; its spine needs nothing.</summary>
    public IEnumerator TurnOnSpineAnimator()
    {
        while (!moving) yield return null;
    }

    public void StartMovementWithTutorial() => StartMovement();
}
