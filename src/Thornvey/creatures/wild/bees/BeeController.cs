using Thornvey.Level;
using Thornvey.Player;

namespace Thornvey.Creatures.Wild;

/// <summary>
/// A bee of a hive's swarm, moved in the fixed step. Calm, it flies its loop and rests 2 s at every point; while its
/// swarm attacks it chases the bear, and near the bear the sting animation holds it still and stings. The swarm
/// lets go when the bear dies.
/// </summary>
public sealed class BeeController : Component
{
    public const string IsEatingParameter = "IsEating", IsAttackingParameter = "IsAttacking";
    public const float PointReach = 2f;
    /// <summary>Nearer than this the sting animation runs.</summary>
    public const float StingDistance = 4f;

    public int pointIndex;
    public int stopFactor = 1;
    public float rotSpeedNormal = 0.5f;
    public float rotSpeedRunning = 1.5f;
    public float normalSpeed = 1f;
    public float runSpeed = 3f;
    public float damage = 1f;
    public float delta = 2f;
    public float eatingTime = 2f;
    public bool isAttacking;
    public bool isEating;
    public bool beeIsNearBear;
    [Required(1)] public List<Transform> points = new();
    [Required] public Transform playerT;
    [Required] public PlayerControllerBear playerControllerBear;
    public Material? shineMaterial, normalMaterial;
    public Renderer? modelRederer;
    public Animator? animator;
    public GameManagerBear? gameManagerBear;
    [Required] public BeesManager beesManager;

    protected override void Awake()
    {
        animator ??= GetComponent<Animator>();
        gameManagerBear ??= FindObjectOfType<GameManagerBear>(includeInactive: true);
    }

    protected override void FixedUpdate()
    {
        float dt = Time.fixedDeltaTime;
        if (!isAttacking)
        {
            Fly(dt);
            return;
        }
        Steer(playerT.position, runSpeed * stopFactor, rotSpeedRunning, dt);
        bool near = Vector3.Distance(transform.position, playerT.position) < StingDistance;
        if (near && !beeIsNearBear)
        {
            beeIsNearBear = true;
            animator?.SetBool(IsAttackingParameter, true);
        }
        else if (!near && beeIsNearBear)
        {
            stopFactor = 1;
            beeIsNearBear = false;
            animator?.SetBool(IsAttackingParameter, false);
        }
        // Bright while it flies at the bear, plain while it hangs still to sting.
        var look = stopFactor > 0 ? shineMaterial : normalMaterial;
        if (modelRederer is not null && look is not null && modelRederer.material != look) modelRederer.material = look;
        if (gameManagerBear is { gameIsRunning: false }) beesManager.LetPlayerGo();
    }

    private void Fly(float dt)
    {
        if (isEating)
        {
            delta -= dt;
            if (delta >= 0f) return;
            isEating = false;
            delta = eatingTime;
            animator?.SetBool(IsEatingParameter, false);
            return;
        }
        if (points.Count == 0) return;
        var point = points[pointIndex].position;
        Steer(point, normalSpeed, rotSpeedNormal, dt);
        if (Vector3.Distance(transform.position, point) >= PointReach) return;
        pointIndex = (pointIndex + 1) % points.Count;
        isEating = true;
        animator?.SetBool(IsEatingParameter, true);
    }

    private void Steer(Vector3 toward, float speed, float turnRate, float dt) => Loop.Steer(transform, toward, speed, turnRate, dt, level: false);

    public void MakeBeeAttack()
    {
        animator?.SetBool(IsEatingParameter, false);
        isAttacking = true;
    }

    public void MakeBeeStopAttacking()
    {
        animator?.SetBool(IsAttackingParameter, false);
        isAttacking = false;
    }

    // Events of the sting animation.
    public void StopMoving() => stopFactor = 0;
    public void StartMoving() => stopFactor = 1;
    public void HitPlayer() => playerControllerBear.PlayerLoseHealth(damage);
}
