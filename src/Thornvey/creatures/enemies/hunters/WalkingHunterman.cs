using Thornvey.Level;
using Thornvey.Player;

namespace Thornvey.Creatures.Enemies;

/// <summary>
/// The walking hunter of the lion and crocodile scenes. It patrols its waypoints on its agent; once its sensor has
/// seen the player's animal it stops, keeps turning toward it and fires from its shooting animation's events, until
/// the animal is farther than <see cref="GiveUpDistance"/> or the level stops. Its health is the enemy health.
/// </summary>
public abstract class WalkingHunterman : HuntermanGun, IPlayerNear
{
    public const float GiveUpDistance = 17f;
    public const float TurnSpeed = 10f;
    public const float WaypointReached = 2f;

    public int pointIndex;
    public bool playerIsNear;
    public bool isWalking;
    public bool triggerDead;
    public List<Transform> points = new();
    public NavAgent? agent;
    public CamCam? camCam;
    public Collider? sensorCollider;
    public Animator? huntermanAnimator;
    public FootprintManager? footprintManager;
    public Transform? leftFootT, rightFoot;

    public HealthControllerEnemyBase? healthControllerEnemy;
    /// <summary>The scene's level manager, looked up at wake; its stop ends the chase.</summary>
    public LevelManagerBase? gameManager;

    public void PlayerCameNear() => playerIsNear = true;

    protected override void Awake()
    {
        huntermanAnimator = GetComponent<Animator>();
        gameManager = FindObjectOfType<LevelManagerBase>(includeInactive: true);
    }

    protected override void Start()
    {
        isWalking = true;
        CreateBulletsRevolver();
    }

    protected override void Update()
    {
        if (healthControllerEnemy is { isDead: true })
        {
            if (triggerDead) return;
            triggerDead = true;
            if (camCam is not null) camCam.playerIsInFight = false;
            return;
        }
        if (playerIsNear) Engage();
        else Patrol();
    }

    private void Engage()
    {
        if (isWalking)
        {
            camCam?.SetFightTarget(transform);
            isWalking = false;
            huntermanAnimator?.SetBool(ShootingParameter, true);
            if (agent is not null) agent.isStopped = true;
        }
        if (playerT is null) return;
        var to = (playerT.position - transform.position).Flat();
        if (to.LengthSquared() > 1e-8f)
            transform.rotation = MathX.Slerp(transform.rotation, MathX.LookRotation(to), Time.deltaTime * TurnSpeed);
        if (Vector3.Distance(transform.position, playerT.position) > GiveUpDistance || gameManager is not { gameIsRunning: true })
        {
            playerIsNear = false;
            if (sensorCollider is not null) sensorCollider.enabled = true;
        }
    }

    private void Patrol()
    {
        if (!isWalking)
        {
            isWalking = true;
            huntermanAnimator?.SetBool(ShootingParameter, false);
            if (agent is not null) agent.isStopped = false;
            if (camCam is not null) camCam.playerIsInFight = false;
        }
        if (points.Count == 0 || agent is null) return;
        if (pointIndex >= points.Count) pointIndex = 0;
        var target = points[pointIndex].position;
        agent.SetDestination(target);
        if (Vector3.Distance(transform.position, target) < WaypointReached)
            pointIndex = pointIndex + 1 >= points.Count ? 0 : pointIndex + 1;
    }

    /// <summary>Animation event of the shooting clip: aimed from the hunter's own position, height included.</summary>
    public void Shoot()
    {
        if (playerT is null) return;
        var v = playerT.position - transform.position;
        if (v.LengthSquared() < 1e-8f) return;
        Fire(MathX.LookRotation(v));
    }

    public void LeftFootPrint()
    {
        if (leftFootT is not null) footprintManager?.EnableFootprint(leftFootT, transform);
    }

    public void RightFootPrint()
    {
        if (rightFoot is not null) footprintManager?.EnableFootprint(rightFoot, transform);
    }

    protected override void Validate(SceneValidator v)
    {
        base.Validate(v);
        if (points.Count == 0) v.Fail(this, nameof(points), "is empty; a walking hunter needs a waypoint");
        if (healthControllerEnemy is null) v.Fail(this, nameof(healthControllerEnemy), "is not set");
    }
}
