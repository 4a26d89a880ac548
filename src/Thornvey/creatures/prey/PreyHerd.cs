namespace Thornvey.Creatures.Prey;

/// <summary>
/// A herd of prey, on the herd's parent object. An attacker near one member sets the whole herd running until the
/// attacker is more than <see cref="CalmDistance"/> away; dead members are dropped; a herd down to its minimum is
/// refilled with copies of its template once the player is far enough from it not to see them appear.
/// Member 0 is the herd's reference: refills measure the player's distance to it and place their copies there.
/// The named herds differ only in their field names and delayed-call names; the deer herd also refills a herd of
/// one at once.
/// </summary>
public abstract class PreyHerd : Component
{
    public const float CalmDistance = 30f;
    /// <summary>The player nearer than this to member 0 holds a refill back.</summary>
    public const float SightDistance = 30f;
    public const float RetryDelay = 5f, SweepCheckDelay = 2f, WalkDelay = 1f;
    public const string MakeThemWalkCall = nameof(MakeThemWalk);

    /// <summary>Herd size aimed at by the last refill.</summary>
    public int maxNumberOfPreys = 7;
    /// <summary>The herd is refilled when it has this many members or fewer.</summary>
    public int minNumberOfPreys = 3;
    /// <summary>Copies to make in the current refill.</summary>
    public int numberWeNeed;
    /// <summary>The herd is alarmed; further alarms wait until it calms down.</summary>
    public bool managerIsWarned;
    /// <summary>Set by the walk order after a refill; a running calm-down watch ends on it.</summary>
    public bool forceWalk;
    [Required] public Transform? playerT;
    /// <summary>Where a herd with no member left is refilled; unset, the herd object's own position.</summary>
    public Transform? refillPoint;

    /// <summary>The herd's members, in order; copies are appended.</summary>
    protected abstract List<PreyController> Members { get; }
    protected abstract GameObject? Template { get; }
    protected abstract void KeepLastCopy(GameObject copy);
    /// <summary>Name of the herd's own refill check, for its delayed calls.</summary>
    protected abstract string CheckCall { get; }

    public int MemberCount => Members.Count;

    // ---- alarm and calm ----

    protected void Alarm(Transform attacker, Transform alarmed)
    {
        if (managerIsWarned) return;
        managerIsWarned = true;
        foreach (var m in Members) m.PreysRunAway();
        StartCoroutine(CheckDanger(attacker, alarmed));
    }

    /// <summary>The calm-down watch: the attacker's distance is measured to the alarmed member's sensor.</summary>
    protected virtual Transform? WatchedPoint(Transform alarmed) => alarmed;

    private IEnumerator CheckDanger(Transform attacker, Transform alarmed)
    {
        forceWalk = false;
        while (true)
        {
            var watched = WatchedPoint(alarmed);
            // With nobody left to measure from there is nothing to run from either.
            if (watched is null || forceWalk || Vector3.Distance(attacker.position, watched.position) > CalmDistance)
            {
                AttackerIsAway();
                yield break;
            }
            yield return null;
        }
    }

    public void AttackerIsAway()
    {
        managerIsWarned = false;
        foreach (var m in Members) m.PreysWalk();
    }

    // ---- deaths and refills ----

    /// <summary>Drops every member that is no longer a live prey, then checks the herd's size 2 s later.</summary>
    protected void RemoveDead()
    {
        Members.RemoveAll(static m => m is null || m.IsDestroyed || !m.CompareTag("Prey"));
        Invoke(CheckCall, SweepCheckDelay);
    }

    /// <summary>
    /// Refills a herd that is down to its minimum, out of the player's sight of member 0 (a retry every 5 s
    /// meanwhile). A herd with no member left refills at its own spawn point, the herd object's position, or its
    /// refill point where the scene sets one (a herd that grazes by the den would never be out of sight there).
    /// </summary>
    protected virtual void CheckNumber()
    {
        var members = Members;
        if (members.Count > minNumberOfPreys) return;
        var at = members.Count > 0 ? members[0].transform.position : (refillPoint ?? transform).position;
        if (PlayerDistance(at) <= SightDistance)
        {
            Invoke(CheckCall, RetryDelay);
            return;
        }
        Refill(at);
    }

    protected float PlayerDistance(Vector3 at) => playerT is null ? float.PositiveInfinity : Vector3.Distance(playerT.position, at);

    /// <summary>Draws the next herd size and minimum, makes the copies at one point, and orders the walk 1 s later.</summary>
    protected void Refill(Vector3 at)
    {
        HowManyWeNeed();
        var template = Template;
        if (template is null)
        {
            Log.Error($"{GetType().Name} on '{gameObject.Path}' has no template to refill from");
            return;
        }
        for (int i = 0; i < numberWeNeed; i++)
        {
            var copy = Instantiate(template, at, Quaternion.Identity, transform);
            copy.SetActive(true);
            KeepLastCopy(copy);
            var mover = copy.GetComponent<PreyController>();
            if (mover is not null) Members.Add(mover);
        }
        Invoke(MakeThemWalkCall, WalkDelay);
    }

    private void HowManyWeNeed()
    {
        maxNumberOfPreys = Random.Range(5, 8);
        minNumberOfPreys = Random.Range(2, 5);
        numberWeNeed = maxNumberOfPreys - Members.Count;
    }

    /// <summary>After a refill: the herd calms at once and walks, copies included.</summary>
    public void MakeThemWalk()
    {
        managerIsWarned = false;
        forceWalk = true;
        StopAllCoroutines();
        foreach (var m in Members) m.PreysWalk();
    }

    protected override void Validate(SceneValidator v)
    {
        var members = Members;
        for (int i = 0; i < members.Count; i++)
            if (members[i] is null) v.Fail(this, $"members[{i}]", "is empty");
        if (Template is { } t && t.GetComponent<PreyController>() is null)
            v.Fail(this, "template", $"'{t.name}' has no PreyController on its root");
    }
}
