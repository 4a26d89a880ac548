namespace Thornvey.Player;

/// <summary>
/// Feeding the meat stores. Standing in a store's zone: a carried piece of its kind is dropped in; otherwise pieces
/// of the kind fly from the mouth to the store, one every 0.3 s, while there is meat to give. A piece counts as given
/// from the moment it is thrown until the store catches it (or its flight ends without a catch), so a quick
/// re-entry or a late physics step never pours more than the player owns. One pour per kind: entering again while
/// it waits lets it go on.
/// </summary>
public abstract partial class PlayerSecondSensorBase
{
    public const float FeedFlightSeconds = 0.3f;
    /// <summary>A thrown piece not caught this long after its flight ended missed the store and is taken back.</summary>
    public const float FeedCatchGrace = 0.25f;

    private readonly int[] piecesInFlight = new int[3];
    private readonly Coroutine?[] feeding = new Coroutine?[3];

    /// <summary>The pool of pieces thrown into a kind's store.</summary>
    protected abstract List<GameObject> FeedPool(int kind);
    protected abstract ref int FeedIndex(int kind);
    protected abstract ref bool Giving(int kind);
    /// <summary>The pieces lying in a kind's store; -1 when the scene has none.</summary>
    protected abstract int StorePieces(int kind);
    /// <summary>The bear's count leaves out the store: each poured piece leaves it. The others' count includes it.</summary>
    protected virtual bool PouringTakesFromCount => false;

    public int PiecesInFlight(int kind) => piecesInFlight[kind];

    /// <summary>What can still be poured into a kind's store.</summary>
    public int MeatToGive(int kind)
        => PouringTakesFromCount ? MeatCount(kind) : MeatCount(kind) - Math.Max(0, StorePieces(kind)) - piecesInFlight[kind];

    /// <summary>Pieces the store at the target can still take, less those on their way; a full store takes none.</summary>
    private int RoomAt(Transform target, int kind)
        => target.GetComponent<Thornvey.Level.MeatStoreCounter>() is { } store ? store.Room - piecesInFlight[kind] : int.MaxValue;

    protected void GiveMeatForGrow(int kind, Transform target)
    {
        if (RoomAt(target, kind) <= 0) return;
        if (hasMeat)
        {
            if (meatIns is not null && KindOf(meatIns.name) == kind) DropIntoStore(kind, target);
            return;
        }
        if (MeatToGive(kind) <= 0) return;
        Giving(kind) = true;
        if (feeding[kind] is { IsFinished: false }) return;
        feeding[kind] = StartCoroutine(Pour(kind, target));
    }

    protected void StopGivingMeat(int kind)
    {
        Giving(kind) = false;
        SaveMeatCount(kind);
    }

    /// <summary>The carried piece flies into the store; the lion's and crocodile's count takes it in at once.</summary>
    private void DropIntoStore(int kind, Transform target)
    {
        var piece = meatIns!;
        bool ours = meatInsIsOurs;
        hasMeat = false;
        meatIns = null;
        var col = piece.GetComponent<Collider>();
        if (col is not null)
        {
            col.enabled = true;
            col.isTrigger = true;
        }
        piece.transform.SetParent(null);
        Throw(kind, piece, target, ours);
        if (!PouringTakesFromCount) ChangeMeatAmount(kind, 1);
    }

    private IEnumerator Pour(int kind, Transform target)
    {
        while (Giving(kind))
        {
            if (MeatToGive(kind) <= 0 || RoomAt(target, kind) <= 0)
            {
                // Pieces still flying may miss the store: wait for them before calling it done.
                if (piecesInFlight[kind] > 0) { yield return null; continue; }
                break;
            }
            var pool = FeedPool(kind);
            if (pool.Count == 0) break;
            ref int index = ref FeedIndex(kind);
            index++;
            if (index >= pool.Count) index = 0;
            var piece = pool[index];
            piece.transform.position = Mouth.position;
            piece.SetActive(true);
            Throw(kind, piece, target, ours: false);
            if (PouringTakesFromCount)
            {
                // Saved with each piece: the store flushes each landing, so a crash must not give it twice.
                ChangeMeatAmount(kind, -1);
            }
            yield return pointThreeSecondDelay;
        }
        Giving(kind) = false;
    }

    private void Throw(int kind, GameObject piece, Transform target, bool ours)
    {
        piecesInFlight[kind]++;
        Tween.Move(piece, target.position, FeedFlightSeconds);
        StartCoroutine(WatchFlight(kind, piece, ours));
    }

    /// <summary>Until the store catches the piece (it switches it off) or the flight is over without a catch.</summary>
    private IEnumerator WatchFlight(int kind, GameObject piece, bool ours)
    {
        for (float t = 0f; t < FeedFlightSeconds + FeedCatchGrace && !piece.IsDestroyed && piece.activeSelf; t += Time.deltaTime)
            yield return null;
        piecesInFlight[kind] = Math.Max(0, piecesInFlight[kind] - 1);
        if (piece.IsDestroyed) yield break;
        if (ours) Destroy(piece);
        else if (piece.activeSelf) piece.SetActive(false);
    }

    /// <summary>The object went off: its flight watches ended with it, so nothing counts as in flight any more.</summary>
    private void ForgetFlights() => Array.Clear(piecesInFlight);
}
