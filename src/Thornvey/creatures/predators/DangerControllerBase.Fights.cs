using Thornvey.Player;

namespace Thornvey.Creatures.Predators;

// A predator's fights. The player's attack trigger or the ally entering the first sensor starts one:
//  1. a held piece is dropped and every sequence stops (a corpse trip too);
//  2. the predator runs at its target; in front of it (the bear turns to it) and nearer than the reach it stands
//     and strikes, once per attack animation, whose event deals the blow;
//  3. it gives up beyond 8 m; a player fight also when the level stops or breeding is under way, an ally fight
//     when the ally is down;
//  4. then a prey hunter patrols again, a den raider or family predator walks to the den, one with no role stands.
public abstract partial class DangerControllerBase
{
    /// <summary>A fight ends once its target is farther than this from the container.</summary>
    public const float GiveUpDistance = 8f;
    /// <summary>How fast the bear turns its container toward the player.</summary>
    public const float TurnRate = 3f;

    /// <summary>The ally's controller, read for <c>isDead</c> and struck by the blows.</summary>
    /// <summary>The scene's guardian ally, which this predator fights and reads whether it is down.</summary>
    public DangerFighterControllerBase? ally;
    protected DangerFighterControllerBase? Ally => ally;
    /// <summary>The player controller a blow lands on.</summary>
    protected virtual PlayerMovement? PlayerBody => playerT?.GetComponent<PlayerMovement>();
    /// <summary>The bear strikes at any angle: it turns its container toward the player instead of testing the front.</summary>
    protected virtual bool TurnsToTarget => false;
    /// <summary>The crocodile and the bear leave their first sensor as it is when a player fight ends.</summary>
    protected virtual bool ReopensSensorAfterPlayerFight => true;

    public void AttackPlayer()
    {
        StopEverything();
        StartCoroutine(AttackPlayerIE());
    }

    public void AttackDangerFighter()
    {
        StopEverything();
        StartCoroutine(AttackDangerFighterIE());
    }

    public IEnumerator AttackPlayerIE()
    {
        var target = playerT;
        if (target is null) yield break;
        isAttackingPlayer = true;
        BeginFight(target);
        while (true)
        {
            FightStep(target);
            if (level is { gameIsRunning: false } or { growingChild: true } || TooFar(target))
            {
                LeavePlayer();
                yield break;
            }
            yield return null;
        }
    }

    public IEnumerator AttackDangerFighterIE()
    {
        var target = dangerFighterT;
        if (target is null) yield break;
        isAttackingPlayer = false;
        // Nobody starts another fight with this predator until this one ends.
        SetCollider(dangerFirstSensorCollider, false);
        BeginFight(target);
        while (true)
        {
            FightStep(target);
            if (Ally is null or { isDead: true } || TooFar(target))
            {
                LeaveDangerFighter();
                yield break;
            }
            yield return null;
        }
    }

    private void BeginFight(Transform target)
    {
        Walk(runSpeed, target.position);
        animator?.SetBool(IsRunning, true);
        SetCollider(containerCollider, true);
    }

    /// <summary>One frame of a fight: strike when facing the target within reach, otherwise run at it.</summary>
    private void FightStep(Transform target)
    {
        bool facing = TurnsToTarget ? TurnTo(target) : InFront(target);
        if (facing && Vector3.Distance(Container.position, target.position) < remainTargetDistance)
        {
            SetSpeed(0f);
            if (!attacking)
            {
                attacking = true;
                animator?.SetTrigger(AttackTrigger);
            }
        }
        else
        {
            attacking = false;
            SetSpeed(runSpeed);
            agent?.SetDestination(target.position);
        }
    }

    /// <summary>Strictly ahead of the predator's own object: a target exactly beside it is not in front.</summary>
    public bool InFront(Transform target) => Vector3.Dot(transform.forward, target.position - transform.position) > 0f;

    private bool TurnTo(Transform target)
    {
        var look = target.position - transform.position;
        if (look.LengthSquared() > 1e-8f)
        {
            var c = Container;
            c.rotation = Quaternion.Slerp(c.rotation, MathX.LookRotation(look), MathX.Clamp01(Time.deltaTime * TurnRate));
        }
        return true;
    }

    private bool TooFar(Transform target) => Vector3.Distance(Container.position, target.position) > GiveUpDistance;

    public void LeavePlayer()
    {
        EndFight(ReopensSensorAfterPlayerFight);
        AfterFight();
    }

    /// <summary>The first sensor comes back on after an ally fight in every scene, so the predator can be fought again.</summary>
    public void LeaveDangerFighter()
    {
        EndFight(reopenSensor: true);
        AfterFight();
    }

    private void EndFight(bool reopenSensor)
    {
        StopEverything();
        animator?.Rebind();
        attacking = false;
        if (reopenSensor) SetCollider(dangerFirstSensorCollider, true);
        SetCollider(containerCollider, false);
    }

    /// <summary>A prey hunter patrols again after either fight; a den raider or family predator goes for the den.</summary>
    private void AfterFight()
    {
        if (IsHunter) StartCoroutine(TrackPoints());
        else if (IsFamily || IsRaider) StartCoroutine(AttackHaven());
    }

    /// <summary>
    /// Stops every sequence of the predator, a corpse's bite too. A corpse trip cut off this way is over, so later
    /// corpses count again; a piece cut off half eaten goes rather than staying shrunken in the mouth.
    /// </summary>
    private void StopEverything()
    {
        StopAllCoroutines();
        chasingDeadPrey = false;
        isTrackingPoints = false;
        var piece = eatingPiece;
        eatingPiece = null;
        if (piece is null || piece.IsDestroyed) return;
        if (IsStillOurs(piece))
        {
            Destroy(piece);
            if (meatIns == piece) meatIns = null;
        }
    }

    /// <summary>The piece being shrunk at this moment, if any.</summary>
    private GameObject? eatingPiece;
}
