using Thornvey.Level;
using Thornvey.Player;

namespace Thornvey.Creatures.Enemies;

/// <summary>
/// A tribesman of the lion and crocodile camps. It walks toward the player's animal; once its sensor has seen it, it
/// runs at it and fights within <see cref="fightDis"/>, gives up beyond <see cref="maxDis"/>, and walks home while
/// the level is stopped. Its death counts once for its camp and its tribe mission; its health does not report it.
/// </summary>
public abstract class TribeControllerBase : Component, IPlayerNear
{
    public const string FightingParameter = "isFighting";
    public const string RunningParameter = "isRunning";
    /// <summary>Between the fight distance and this much beyond it the tribesman keeps what it does.</summary>
    public const float Hysteresis = 0.5f;

    public bool isWalking, isFighting, isRunning, backingHome, playerIsNear, triggerDead;
    public float walkSpeed = 1f;
    public float runSpeed = 3f;
    public float maxDis = 10f;
    public float fightDis = 3f;
    public float damage = 3f;
    public Transform? playerT;
    public Vector3 home;
    public NavAgent? agent;
    public Animator? animator;
    public Collider? sensorCollider;
    public TribesManager? tribesManager;

    public HealthControllerEnemyBase? healthControllerEnemy;
    /// <summary>The scene's level manager, whose stop sends the band home, and the player animal it strikes.</summary>
    public LevelManagerBase? gameManager;
    public PlayerMovement? playerController;
    /// <summary>The scene's mission chain; a kill counts to the tribe mission while the chain stands at it.</summary>
    public MissionChain? taskbarManager;
    protected abstract int TribeMission { get; }

    private void CountForMission()
    {
        if (taskbarManager is { } chain && chain.Level == TribeMission) chain.ProgressInTask(TribeMission);
    }

    public void PlayerCameNear() => playerIsNear = true;

    protected override void Start() => home = transform.position;

    protected override void Update()
    {
        if (healthControllerEnemy is { isDead: true })
        {
            if (triggerDead) return;
            triggerDead = true;
            tribesManager?.TribesmanDied();
            CountForMission();
            return;
        }
        if (playerIsNear) Engaged();
        else Roam();
    }

    private float Distance => playerT is null ? float.MaxValue : Vector3.Distance(transform.position, playerT.position);

    private void Engaged()
    {
        if (playerT is null) return;
        if (Distance < fightDis)
        {
            if (!isFighting)
            {
                if (agent is not null) agent.isStopped = true;
                isFighting = true;
                animator?.SetBool(FightingParameter, true);
                animator?.SetBool(RunningParameter, true);
                isRunning = false;
            }
            var to = playerT.position - transform.position;
            if (to.LengthSquared() > 1e-8f)
                transform.rotation = MathX.Slerp(transform.rotation, MathX.LookRotation(to), Time.deltaTime * 5f);
        }
        else if (Distance > fightDis + Hysteresis)
        {
            if (!isRunning)
            {
                if (agent is not null) { agent.isStopped = false; agent.speed = runSpeed; }
                isFighting = false;
                isRunning = true;
                animator?.SetBool(FightingParameter, false);
                animator?.SetBool(RunningParameter, true);
            }
            agent?.SetDestination(playerT.position);
        }
        if (Distance > maxDis) GiveUp();
        if (gameManager is not { gameIsRunning: true })
        {
            GiveUp();
            backingHome = true;
        }
    }

    private void GiveUp()
    {
        if (agent is not null) { agent.isStopped = false; agent.speed = walkSpeed; }
        isFighting = false;
        isRunning = false;
        animator?.SetBool(FightingParameter, false);
        animator?.SetBool(RunningParameter, false);
        if (sensorCollider is not null) sensorCollider.enabled = true;
        playerIsNear = false;
    }

    private void Roam()
    {
        if (!isWalking)
        {
            isWalking = true;
            if (agent is not null) { agent.speed = walkSpeed; agent.isStopped = false; }
        }
        if (agent is null) return;
        if (!backingHome)
        {
            if (playerT is not null) agent.SetDestination(playerT.position);
            return;
        }
        agent.SetDestination(home);
        if (gameManager is { gameIsRunning: true }) backingHome = false;
    }

    /// <summary>Animation event of the blow.</summary>
    public void HitPlayer() => playerController?.PlayerLoseHealth(damage);

    protected override void Validate(SceneValidator v)
    {
        if (!(fightDis < maxDis)) v.Fail(this, nameof(maxDis), $"is {maxDis}; it must lie beyond the fight distance {fightDis}");
        if (healthControllerEnemy is null) v.Fail(this, nameof(healthControllerEnemy), "is not set");
    }
}
