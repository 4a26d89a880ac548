using Thornvey.Creatures.Enemies;
using Thornvey.Level;
using Thornvey.Player;

namespace Thornvey.Creatures.Wild;

/// <summary>The per-frame meter and the facing that the big animals and the snakes run their phases on.</summary>
public static class WildMoves
{
    public const string PlayerAttackerTag = "PlayerAttacker";
    /// <summary>How fast a big animal or a snake turns toward the player, times frame time.</summary>
    public const float FaceRate = 2f;

    /// <summary>Grows the meter by frame time × rate; true in the first frame it passes 1, when it starts over at 0.</summary>
    public static bool Grow(ref float meter, float rate, float dt)
    {
        meter += dt * rate;
        if (meter <= 1f) return false;
        meter = 0f;
        return true;
    }

    /// <summary>Turns <paramref name="self"/> part of the way toward looking at <paramref name="target"/> (world up).</summary>
    public static void Face(Transform self, Vector3 target, float k, float dt)
    {
        var dir = target - self.position;
        if (dir.LengthSquared() < 1e-8f) return;
        self.rotation = MathX.Slerp(self.rotation, MathX.LookRotation(dir), k * dt);
    }

    public static bool InFront(Transform self, Vector3 target) => Vector3.Dot(self.forward, target - self.position) > 0f;

    /// <summary>A uniform scale on a marker, when there is one.</summary>
    public static void Scale(Transform? marker, float s)
    {
        if (marker is not null) marker.localScale = new Vector3(s, s, s);
    }

    public static void Show(GameObject? o, bool on) => o?.SetActive(on);
    public static void Show(Transform? t, bool on) => t?.gameObject.SetActive(on);
}

/// <summary>
/// What every fighting wild animal of the lion and crocodile scenes does each frame, in this order: once its enemy
/// health reports death, its own death step runs once and nothing else ever again; while its sensor has reported the
/// player it fights; otherwise it goes about its peace (grazing, walking home, or nothing).
/// </summary>
public abstract class WildFighterBase : Component
{
    public bool playerIsNear;
    public bool triggerDead;
    public float maxDis = 10f;
    [Required] public Transform? playerT;
    public Animator? animator;
    [Required] public Collider? sensorCollider;

    /// <summary>The enemy health, whose <c>isDead</c> is read first every frame.</summary>
    protected abstract HealthControllerEnemyBase? Health { get; }
    /// <summary>The scene's level manager, whose stop ends a fight.</summary>
    public LevelManagerBase? level;
    /// <summary>The player animal that takes this animal's blows.</summary>
    public PlayerMovement? victim;

    protected LevelManagerBase? Level => level;
    protected PlayerMovement? Victim => victim;

    protected float Dt => Time.deltaTime;
    protected Vector3 PlayerPos => playerT!.position;
    protected float PlayerDistance => Vector3.Distance(transform.position, playerT!.position);
    protected bool LevelRuns => Level is { gameIsRunning: true };
    /// <summary>The player has run off or died: the fight ends.</summary>
    protected bool FightIsOver => PlayerDistance > maxDis || !LevelRuns;

    protected override void Update()
    {
        if (Health is { isDead: true })
        {
            if (triggerDead) return;
            triggerDead = true;
            Die();
            return;
        }
        if (playerIsNear) Fight();
        else Peace();
    }

    protected abstract void Fight();
    protected virtual void Peace() { }
    protected abstract void Die();

    protected void Hurt(float points) => Victim?.PlayerLoseHealth(points);
    protected void FacePlayer() => WildMoves.Face(transform, PlayerPos, WildMoves.FaceRate, Dt);

    /// <summary>The sensor has seen the player's attack trigger: the fight is on.</summary>
    public void PlayerArrives() => playerIsNear = true;

    protected override void Validate(SceneValidator v)
    {
        if (Health is null) v.Fail(this, "healthControllerEnemy", "is missing; the animal reads its death from it");
        if (Level is null) v.Fail(this, "gameManager", "is missing; fights end when the level stops");
        if (Victim is null) v.Fail(this, "playerController", "is missing; the animal's blows need the player");
    }
}

/// <summary>
/// A wild animal's wake-up sensor: the player's attack trigger sets the animal's fight on and switches this trigger
/// off; the animal switches it back on when it gives up.
/// </summary>
public abstract class WildSensorBase : Component
{
    [Required] public Collider? thisCollider;

    /// <summary>The animal this sensor wakes.</summary>
    public WildFighterBase? animal;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(WildMoves.PlayerAttackerTag) || animal is not { } a) return;
        a.PlayerArrives();
        if (thisCollider is not null) thisCollider.enabled = false;
    }

    protected override void Validate(SceneValidator v)
    {
        if (animal is null) v.Fail(this, "controller", "is missing; the sensor wakes its animal");
    }
}

/// <summary>
/// A big animal with grazing points: it walks to the current point, eats there for <see cref="eatingTime"/> seconds,
/// and walks on to the next, cyclically. The walk runs at the agent's speed: its own until the first fight ends.
/// </summary>
public abstract class GrazingAnimalBase : WildFighterBase
{
    public const float PointReach = 3f;
    public const string IsEatingBool = "isEating", IsRunningBool = "isRunning", IsCastingBool = "isCasting";
    public const string IsStunningBool = "isStunning", IsAttackingBool = "isAttacking";
    public const float CastRate = 0.6f, ChargeRate = 0.6f, AttackRate = 0.4f, StunRate = 0.4f;

    public bool isWalking, isEating, runStarted;
    public int pointIndex;
    public float walkSpeed = 1f;
    public float runSpeed = 3f;
    public float eatingDelta;
    public float eatingTime = 10f;
    [Required(1)] public List<Transform> points = new();
    [Required] public NavAgent? agent;
    public Rigidbody? rb;
    public CamCam? camCam;

    protected Transform CurrentPoint => points[pointIndex];

    protected override void Start() => eatingDelta = eatingTime;

    protected override void Peace()
    {
        if (isEating)
        {
            eatingDelta -= Dt;
            if (eatingDelta < 0f)
            {
                isEating = false;
                eatingDelta = eatingTime;
            }
            return;
        }
        if (!isWalking)
        {
            isWalking = true;
            Move(true);
            animator?.SetBool(IsEatingBool, false);
        }
        agent?.SetDestination(CurrentPoint.position);
        if (Vector3.Distance(transform.position, CurrentPoint.position) < PointReach)
        {
            isWalking = false;
            isEating = true;
            Move(false);
            animator?.SetBool(IsEatingBool, true);
            NextPoint();
        }
    }

    protected void NextPoint() => pointIndex = (pointIndex + 1) % points.Count;

    protected void Move(bool on)
    {
        if (agent is not null) agent.isStopped = !on;
    }

    protected void Kinematic(bool on)
    {
        if (rb is not null) rb.isKinematic = on;
    }

    /// <summary>The fight's run toward the current point: set up once per run, then arrival within <paramref name="reach"/>.</summary>
    protected bool RunToPoint(float reach)
    {
        if (!runStarted)
        {
            if (camCam is not null) camCam.SetFightTarget(transform);
            runStarted = true;
            animator?.SetBool(IsRunningBool, true);
            Move(true);
            if (agent is not null)
            {
                agent.speed = runSpeed;
                agent.SetDestination(CurrentPoint.position);
            }
            Kinematic(false);
        }
        if (Vector3.Distance(transform.position, CurrentPoint.position) >= reach) return false;
        NextPoint();
        return true;
    }

    /// <summary>Back to grazing: walking speed, the sensor armed again, the camera off the fight.</summary>
    protected void BackToGrazing()
    {
        playerIsNear = false;
        runStarted = false;
        Move(true);
        if (agent is not null) agent.speed = walkSpeed;
        if (sensorCollider is not null) sensorCollider.enabled = true;
        if (camCam is not null) camCam.playerIsInFight = false;
    }

    protected void LeaveFight()
    {
        if (camCam is not null) camCam.playerIsInFight = false;
    }

    protected override void Validate(SceneValidator v)
    {
        base.Validate(v);
        for (int i = 0; i < points.Count; i++)
            if (points[i] is null) v.Fail(this, nameof(points), $"entry {i} is empty; the animal walks to every point");
    }
}
