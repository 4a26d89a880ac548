/*
 * Chooses the tribesman's behaviour afresh each frame from the level state and the distance to the
 * player. Each branch of Update has a flag that limits its animator and speed changes to the frame
 * of entry, while destinations and turning are renewed every frame. Damage does not come from
 * Update: HitPlayer deals it when the attack animation calls it. TribeSensorBear ends it all by
 * setting tribeIsDead.
 */
using Thornvey.Level;
using Thornvey.Player;

namespace Thornvey.Creatures.Enemies;

/// <summary>
/// A tribesman of the bear forest: no camp and no waking trigger. Every frame it attacks, runs or walks at the bear
/// by distance; while the level is stopped or a child grows it walks back to where it stood.
/// </summary>
public class TribeControllerBear : Component
{
    public const string AttackingParameter = "IsAttacking";
    public const string WalkingParameter = "IsWalking";
    public const string RunningParameter = "IsRunning";

    public float walkSpeed = 1f;
    public float runSpeed = 3f;
    public float attackDistance;
    public float runDistance;
    public bool isAttacking, isWalking, isRunning, isGettingback, tribeIsDead;
    public Transform? playerT;
    public Transform? tribeCon;
    public Vector3 firstPlace;
    public NavAgent? agent;
    public Animator? tribeAnimator;
    [Required] public PlayerControllerBear? playerScriptBear;
    public GameManagerBear? gameManagerBear;
    public float playerHealthReduction = 10f;

    protected override void Awake() => gameManagerBear = FindObjectOfType<GameManagerBear>(includeInactive: true);

    /// <summary>
    /// Home is the parent's position when there is one, otherwise the tribesman's own, taken once
    /// at start.
    /// </summary>
    protected override void Start() => firstPlace = (transform.Parent ?? transform).position;

    protected override void Update()
    {
        // Comes first because death also disables the agent, which must then get no more
        // destinations.
        if (tribeIsDead) return;
        // A missing manager counts as a stopped level, so the tribesman walks home then too.
        if (gameManagerBear is not { gameIsRunning: true } || gameManagerBear.growingChild)
        {
            if (!isGettingback)
            {
                isAttacking = isWalking = isRunning = false;
                // The attack, run and walk branches clear this flag on entry, so a later stop of
                // the level sets up the walk home again.
                isGettingback = true;
                tribeAnimator?.SetBool(AttackingParameter, false);
                tribeAnimator?.SetBool(WalkingParameter, true);
                tribeAnimator?.SetBool(RunningParameter, false);
                if (agent is not null) agent.speed = walkSpeed;
            }
            agent?.SetDestination(firstPlace);
            return;
        }
        if (playerT is null) return;
        float d = Vector3.Distance(transform.position, playerT.position);
        // Both limits are exclusive: with attackDistance 2 and runDistance 8, a distance of 1.5
        // attacks, 2 runs and 8 walks.
        if (d < attackDistance)
        {
            if (!isAttacking)
            {
                isAttacking = true;
                isRunning = isGettingback = false;
                tribeAnimator?.SetBool(AttackingParameter, true);
                // Zero speed holds it in place without stopping the agent; entering the run branch
                // sets a speed again.
                if (agent is not null) agent.speed = 0f;
            }
            var to = (playerT.position - transform.position).Flat();
            var body = tribeCon ?? transform;
            // Skips the turn when the two positions nearly coincide, as there is no direction to
            // face. At a frame time of 0.02 it covers 0.06 of the remaining angle.
            if (to.LengthSquared() > 1e-8f) body.rotation = MathX.Slerp(body.rotation, MathX.LookRotation(to), Time.deltaTime * 3f);
        }
        else if (d < runDistance)
        {
            if (!isRunning)
            {
                isAttacking = isWalking = false;
                isRunning = true;
                isGettingback = false;
                tribeAnimator?.SetBool(AttackingParameter, false);
                tribeAnimator?.SetBool(RunningParameter, true);
                if (agent is not null) agent.speed = runSpeed;
            }
            agent?.SetDestination(playerT.position);
        }
        else
        {
            if (!isWalking)
            {
                isWalking = true;
                isRunning = isGettingback = false;
                tribeAnimator?.SetBool(WalkingParameter, true);
                tribeAnimator?.SetBool(RunningParameter, false);
                if (agent is not null) agent.speed = walkSpeed;
            }
            agent?.SetDestination(playerT.position);
        }
    }

    /// <summary>Animation event of the blow; nothing while the level is stopped.</summary>
    public void HitPlayer()
    {
        if (gameManagerBear is { gameIsRunning: true }) playerScriptBear?.PlayerLoseHealth(playerHealthReduction);
    }

    protected override void Validate(SceneValidator v)
    {
        // The negated comparison also rejects NaN, which a plain "<= 0" would let through.
        if (!(attackDistance > 0)) v.Fail(this, nameof(attackDistance), $"is {attackDistance}; it must be above 0");
        // Equal distances fail as well, since they would leave no range in which to run.
        if (!(runDistance > attackDistance)) v.Fail(this, nameof(runDistance), $"is {runDistance}; it must lie beyond the attack distance {attackDistance}");
    }
}
