using Thornvey.Creatures.Family;
using Thornvey.Level;

namespace Thornvey.Player;

/// <summary>
/// The breeding walk, the controller's side. In order:
/// <list type="number">
/// <item>the level manager's breeding button hides the panel, takes the camera away and starts this walk;</item>
/// <item>the animal (at a third of its top speed) and the mate walk to the hide place; the camera rises over it;</item>
/// <item>both there: the love effect, and 3 s later the manager's birth (the crocodile lays an egg);</item>
/// <item>the newborn runs to the meat place and, there, hands control back (<see cref="StartMovementAfterBirth"/>).</item>
/// </list>
/// A walker that has not arrived after <see cref="LegLimitSeconds"/> is put at the hide place, so a blocked way
/// never leaves the animal frozen.
/// </summary>
public abstract partial class PlayerMovement
{
    public const float LegLimitSeconds = 20f;
    public static readonly Vector3 BreedingCameraOffset = new(0f, 13.5f, -11f);

    public Transform? hidePlace;
    public GameObject? makingLoveParticle;
    public bool playerReached, motherReached;
    public MotherController? motherController;
    private readonly WaitForSeconds loveDelay = new(3f);

    /// <summary>Within this of the hide place a walker has arrived.</summary>
    protected virtual float HidePlaceArrival => 1f;
    /// <summary>The scene's tutorial guide object, hidden during the walk while the tutorial runs.</summary>
    protected virtual GameObject? BreedingGuideObject => null;
    protected virtual void PointGuideAtMeatPlace() { }
    /// <summary>The tutorial's latch: the first child has been born (lion, crocodile).</summary>
    protected virtual bool FirstChildIsBorn => true;
    /// <summary>The manager's end of the walk: a birth, or the crocodile's egg.</summary>
    protected abstract void BreedingWalkEnded();

    public IEnumerator StartBreedingProcessIE()
    {
        var level = LevelManager;
        if (level is ProfileLevelManager { tutorial: true }) BreedingGuideObject?.SetActive(false);
        StartMovement();
        autoRun = true;
        RotationOffset = 0f;
        Magnitude = 0.3f;
        motherController?.MotherGoToHidePlace();
        LifeSensor?.DisableSecondCollider();
        if (level is not null) level.growingChild = true;
        playerReached = motherReached = false;
        float walked = 0f;
        while (true)
        {
            if (playerReached && (motherReached || motherController is null))
            {
                playerReached = motherReached = false;
                makingLoveParticle?.SetActive(true);
                yield return loveDelay;
                BreedingWalkEnded();
                yield break;
            }
            if (hidePlace is null)
            {
                playerReached = motherReached = true;
                continue;
            }
            walked += Time.deltaTime;
            bool late = walked > LegLimitSeconds;
            if (cameraT is not null)
                cameraT.position += (hidePlace.position + BreedingCameraOffset - cameraT.position) * MathX.Clamp01(Time.deltaTime);
            if (late && !playerReached) transform.position = hidePlace.position;
            if (Vector3.Distance(transform.position, hidePlace.position) < HidePlaceArrival)
            {
                Magnitude = 0f;
                currentSpeed = 0f;
                MoveForward = false;
                playerReached = true;
            }
            else
            {
                currentSpeed = MathX.Lerp(currentSpeed, maxSpeed / 3f, Time.deltaTime * AccelerationSpeed);
                var to = hidePlace.position - transform.position;
                RotationOffset = MathF.Atan2(to.X, to.Z) * MathX.Rad2Deg;
                MoveForward = true;
            }
            if (motherController is { } mate)
            {
                if (late && !motherReached) mate.agent.Warp(hidePlace.position);
                if (Vector3.Distance(mate.motherContainer.position, hidePlace.position) < HidePlaceArrival)
                {
                    mate.MotherReachedHidePlace();
                    motherReached = true;
                }
            }
            yield return null;
        }
    }

    /// <summary>The newborn has reached its waiting place: the animal is the player's again.</summary>
    public void StartMovementAfterBirth()
    {
        var level = LevelManager;
        if (level is ProfileLevelManager { tutorial: true })
        {
            BreedingGuideObject?.SetActive(true);
            if (!FirstChildIsBorn) PointGuideAtMeatPlace();
        }
        LifeSensor?.EnableSecondCollider();
        stopMoving = false;
        autoRun = false;
        MoveForward = true;
        joystickCanvas?.SetActive(true);
        if (level is not null) level.growingChild = false;
    }
}
