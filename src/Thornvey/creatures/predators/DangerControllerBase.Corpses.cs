using Thornvey.Creatures.Prey;

namespace Thornvey.Creatures.Predators;

// A prey hunter's corpse trip, sent by its corpse finder:
//  1. walk to the corpse (the patrol stops);
//  2. nearer than the kind's stop distance: stand and wait a second;
//  3. bite: a piece in the mouth, and the corpse's bite, which costs the player its meat power;
//  4. carry the piece to the patrol point and eat it there; then patrol again.
// A corpse that is gone, off, untagged or no prey any more ends the trip with no piece and no charge.
public abstract partial class DangerControllerBase
{
    public const float BiteWait = 1f;

    /// <summary>The scene's three corpse tags, by kind.</summary>
    protected abstract string[] SceneCorpseTags { get; }

    /// <summary>The scene's corpse kind (0, 1, 2) of a tag, or -1.</summary>
    public int CorpseKind(string tag) => Array.IndexOf(SceneCorpseTags, tag);
    protected string CorpseTag(int kind) => SceneCorpseTags[kind];
    /// <summary>Nearer than this to the corpse the predator stands and bites.</summary>
    public virtual float CorpseStopDistance(int kind) => 1f;
    protected abstract GameObject? PieceTemplate(int kind);

    /// <summary>
    /// Starts a trip to a corpse unless one is under way. A predator with no patrol points has nowhere to carry the
    /// piece, so it leaves corpses alone.
    /// </summary>
    public void GoToCorpse(int kind, GameObject? corpse)
    {
        if (chasingDeadPrey || dangerIsDead || kind < 0 || points.Count == 0) return;
        if (corpse is null || !CorpseStands(corpse, CorpseTag(kind))) return;
        isTrackingPoints = false;
        StartCoroutine(CorpseTrip(kind, corpse));
    }

    public IEnumerator CorpseTrip(int kind, GameObject corpse)
    {
        string tag = CorpseTag(kind);
        float stop = CorpseStopDistance(kind);
        chasingDeadPrey = true;
        animator?.SetBool(IsWalking, true);
        Walk(walkSpeed, corpse.transform.position);
        while (true)
        {
            if (!CorpseStands(corpse, tag))
            {
                EndTrip();
                yield break;
            }
            agent?.SetDestination(corpse.transform.position);
            if (Vector3.Distance(transform.position, corpse.transform.position) < stop) break;
            yield return null;
        }

        SetSpeed(0f);
        animator?.SetBool(IsEating, true);
        yield return oneSecondDelay;
        // Eaten up by someone else during the wait: nothing to bite and nothing to charge.
        if (!CorpseStands(corpse, tag) || PieceTemplate(kind) is not { } template || dangerMouth is null)
        {
            animator?.SetBool(IsEating, false);
            EndTrip();
            yield break;
        }

        hasMeat = true;
        var piece = Instantiate(template, dangerMouth);
        piece.transform.localPosition = Vector3.Zero;
        piece.transform.localRotation = MathX.Euler(90f, 0f, 0f);
        piece.SetActive(true);
        meatIns = piece;
        StartCoroutine(corpse.GetComponent<PreySensor>()!.ShineEffect(true));
        animator?.SetBool(IsEating, false);

        if (pointIndex < 0 || pointIndex >= points.Count) pointIndex = 0;
        var point = points[pointIndex];
        SetSpeed(walkSpeed);
        agent?.SetDestination(point.position);
        yield return Approach(transform, point, PointReach);

        SetSpeed(0f);
        animator?.SetBool(IsEating, true);
        hasMeat = false;
        eatingPiece = piece;
        var t = piece.transform;
        while (!piece.IsDestroyed && t.localScale.X > MeatGoneScale)
        {
            t.localScale -= t.localScale * MathX.Clamp01(Time.deltaTime);
            yield return null;
        }
        eatingPiece = null;
        if (!piece.IsDestroyed) Destroy(piece);
        if (meatIns == piece) meatIns = null;
        animator?.SetBool(IsEating, false);
        EndTrip();
    }

    private void EndTrip()
    {
        chasingDeadPrey = false;
        StartCoroutine(TrackPoints());
    }

    /// <summary>A corpse still there to bite: on, bearing its kind's corpse tag, and a prey's body sensor.</summary>
    public static bool CorpseStands(GameObject corpse, string tag)
        => !corpse.IsDestroyed && corpse.activeInHierarchy && corpse.CompareTag(tag) && corpse.GetComponent<PreySensor>() is not null;
}
