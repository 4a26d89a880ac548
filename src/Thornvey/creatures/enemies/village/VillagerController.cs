/*
 * Moves a villager between home, chase and fight, driven by playerIsNear, which its own
 * PlayerCameNear and the village's manager set. While the flag is up, Update picks chase or fight
 * by distance; once it drops, Update sends the villager home and stops it there. The isFighting,
 * isRunning, backingHome and atHome flags make each change set the agent and animator once, while
 * destinations are renewed every frame.
 */
using Thornvey.Level;
using Thornvey.Player;

namespace Thornvey.Creatures.Enemies;

/// <summary>
/// A villager of the crocodile's village. It stands at home until the crocodile touches it or enters the village,
/// then runs at it and fights within <see cref="fightDis"/>; it is released only when the crocodile leaves the
/// village (or, in the main scene, when the level stops), and runs home.
/// </summary>
public class VillagerController : Component, IPlayerNear
{
    public const float HomeReached = 2f;

    public bool isFighting, isRunning;
    public bool atHome = true;
    public bool backingHome;
    public bool playerIsNear;
    public float runSpeed = 3f;
    public float fightDis = 3f;
    public float damage = 3f;
    public Transform? playerT;
    public Vector3 home;
    public NavAgent? agent;
    public Animator? animator;
    [Required] public PlayerControllerCroc? playerControllerCroc;
    [Required] public HealthControllerEnemyCroc? healthControllerEnemyCroc;
    public GameManagerCroc? gameManagerCroc;
    public bool itsMainScene = true;

    public void PlayerCameNear() => playerIsNear = true;

    protected override void Start()
    {
        // A usable home for the first two seconds, until the delayed SetHome replaces it.
        home = transform.position;
        Invoke(nameof(SetHome), 2f);
    }

    /// <summary>Home is where the villager stands once it has settled on the ground.</summary>
    public void SetHome() => home = transform.position;

    protected override void Update()
    {
        if (healthControllerEnemyCroc is { isDead: true } || playerT is null) return;
        if (playerIsNear)
        {
            // Only the flag drops here; the rest of this branch still runs, and the way home
            // starts on the next frame.
            if (itsMainScene && gameManagerCroc is not { gameIsRunning: true }) playerIsNear = false;
            float d = Vector3.Distance(transform.position, playerT.position);
            if (d < fightDis)
            {
                if (!isFighting)
                {
                    if (agent is not null) agent.isStopped = true;
                    isFighting = true;
                    animator?.SetBool(TribeControllerBase.FightingParameter, true);
                    animator?.SetBool(TribeControllerBase.RunningParameter, true);
                    // Clearing isRunning lets the chase block run its start steps again when the
                    // crocodile gets away.
                    isRunning = atHome = backingHome = false;
                }
                var to = playerT.position - transform.position;
                if (to.LengthSquared() > 1e-8f) transform.rotation = MathX.Slerp(transform.rotation, MathX.LookRotation(to), Time.deltaTime * 5f);
            }
            else if (d > fightDis + TribeControllerBase.Hysteresis)
            {
                // Between fightDis and fightDis plus the hysteresis neither branch runs, so the
                // villager keeps its current mode and doesn't flicker at the border.
                if (!isRunning)
                {
                    if (agent is not null) { agent.isStopped = false; agent.speed = runSpeed; }
                    isFighting = false;
                    isRunning = true;
                    animator?.SetBool(TribeControllerBase.FightingParameter, false);
                    animator?.SetBool(TribeControllerBase.RunningParameter, true);
                    atHome = backingHome = false;
                }
                agent?.SetDestination(playerT.position);
            }
            return;
        }
        // Only a started chase or fight clears atHome, so a villager woken and released before
        // either stays where it is.
        if (atHome) return;
        if (!backingHome)
        {
            backingHome = true;
            isFighting = false;
            animator?.SetBool(TribeControllerBase.FightingParameter, false);
            animator?.SetBool(TribeControllerBase.RunningParameter, true);
            if (agent is not null) agent.isStopped = false;
            // Lets a new chase pass its isRunning check and set up the agent again, even when it
            // interrupts the way home.
            isRunning = false;
        }
        agent?.SetDestination(home);
        // Within 2 units counts as home, so the villager needn't reach the exact point; the agent
        // is then stopped.
        if (Vector3.Distance(transform.position, home) < HomeReached)
        {
            atHome = true;
            backingHome = false;
            if (agent is not null) agent.isStopped = true;
            animator?.SetBool(TribeControllerBase.RunningParameter, false);
        }
    }

    /// <summary>Animation event of the blow.</summary>
    public void HitPlayer() => playerControllerCroc?.PlayerLoseHealth(damage);
}
