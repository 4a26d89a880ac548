using Thornvey.Level;

namespace Thornvey.Player;

/// <summary>
/// The arrow beside the lion or the crocodile once the tutorial is over. The mission bar names what to do ("Defeat
/// the gorilla", "Build the pond") but not where it is, and the map outgrows the screen after the first extension;
/// so while a mission's line shows, this arrow points at what the mission names. For a mission that wants meat
/// brought home it points at the den while a piece is in the jaws; for one that names several (the hunters, the
/// island's snakes) at the nearest still standing. It hides while no mission shows (the reward's "Next", the chain's
/// end), when the mission names nothing in the map yet, and while another arrow leads (the mate's): one at a time.
/// </summary>
public sealed class MissionLeadArrow : PointingArrow
{
    [Required] public MissionChain chain;
    [Required] public PlayerSecondSensorBase sensor;
    [Required] public Transform den;
    [Required] public GameObject arrowModel;
    /// <summary>What each mission names: one entry per thing; a mission with several (the hunters) leads to the nearest.</summary>
    public List<Lead> leads = new();
    /// <summary>What a spawner makes during play (a task enemy): the arrow asks it for the one alive.</summary>
    public List<SpawnedLead> spawned = new();
    /// <summary>Missions (numbers) that want meat brought home.</summary>
    public List<int> deliveries = new();
    /// <summary>Arrows that lead instead while they are drawn.</summary>
    public List<GameObject> otherArrows = new();

    /// <summary>The mission the arrow leads to now; 0 for none.</summary>
    public int leading;

    public struct Lead(int mission, Transform target)
    {
        public int mission = mission;
        public Transform target = target;
    }

    protected override void LateUpdate()
    {
        var to = Choose();
        bool other = false;
        foreach (var a in otherArrows) other |= a is not null && !a.IsDestroyed && a.activeInHierarchy;
        target = to;
        Show(arrowModel, to is not null && !other);
        base.LateUpdate();
    }

    public struct SpawnedLead(int mission, IMissionTargets source, int which)
    {
        public int mission = mission;
        public IMissionTargets source = source;
        public int which = which;
    }

    private Transform? Choose()
    {
        int n = chain.Level;
        leading = 0;
        if (n < 1 || n > chain.tasks.Count || chain.tasks[n - 1] is not { } line || !line.activeInHierarchy) return null;
        Transform? best = null;
        float bestD = float.MaxValue;
        var from = transform.position;
        foreach (var lead in leads)
        {
            var t = lead.target;
            if (lead.mission != n || t is null || t.gameObject.IsDestroyed || !t.gameObject.activeInHierarchy) continue;
            float d = Vector3.DistanceSquared(t.position, from);
            if (d < bestD) { bestD = d; best = t; }
        }
        foreach (var lead in spawned)
        {
            if (lead.mission != n || lead.source?.MissionTarget(lead.which) is not { } t) continue;
            float d = Vector3.DistanceSquared(t.position, from);
            if (d < bestD) { bestD = d; best = t; }
        }
        if (best is null) return null;
        leading = n;
        return deliveries.Contains(n) && sensor.hasMeat ? den : best;
    }

    private static void Show(GameObject go, bool on)
    {
        if (!go.IsDestroyed && go.activeSelf != on) go.SetActive(on);
    }
}
