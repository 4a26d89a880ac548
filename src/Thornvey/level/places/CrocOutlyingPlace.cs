namespace Thornvey.Level;

/// <summary>
/// A place at the crocodile level's edge, behind a free-unlock zone. Leaving it unpaid switches its own trigger off,
/// so it can be entered again only once the zone lets the player in. Its unlock reports a mission.
/// </summary>
public abstract class CrocOutlyingPlace(string expectedName, int mission) : CrocPlace(expectedName)
{
    /// <summary>This place's own trigger, taken from its object when it is created.</summary>
    public Collider? thisCollider;
    public TaskbarManagerCroc? taskbarManagerCroc;

    /// <summary>The mission its unlock reports while the chain has not passed it.</summary>
    protected int Mission => mission;

    protected override void Awake()
    {
        thisCollider = GetComponent<Collider>();
        base.Awake();
    }

    protected override void AfterExit()
    {
        if (thisCollider is not null) thisCollider.enabled = false;
    }

    protected void ReportMission()
    {
        var chain = taskbarManagerCroc ??= gameManagerCroc.taskbarManagerCroc;
        if (chain is not null && chain.taskLevelCroc <= Mission) chain.ProgressInTask(Mission);
    }

    protected override void ReportAndShow() => ReportMission();
}
