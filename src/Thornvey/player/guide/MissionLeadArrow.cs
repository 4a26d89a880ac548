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
    /// <summary>Missions (numbers) that want meat brought home.</summary>
    public List<int> deliveries = new();
    /// <summary>Arrows that lead instead while they are drawn.</summary>
    public List<GameObject> otherArrows = new();
    /// <summary>The camera, which holds the predators the chain releases for its missions (task enemies 1 and 2).</summary>
    public CamCam? camCam;
    /// <summary>Missions whose target is the task enemy the chain released for them: mission number, enemy 1 or 2.</summary>
    public List<TaskEnemyLead> taskEnemies = new();
    /// <summary>Missions that send a camp's band out: the arrow leads to a living tribesman, to the camp only while none is out.</summary>
    public List<CampLead> camps = new();

    /// <summary>The mission the arrow leads to now; 0 for none.</summary>
    public int leading;

    /// <param name="foe">The health of an animal or person to defeat: once it is dead, the body lying there is no target.</param>
    public struct Lead(int mission, Transform target, Thornvey.Creatures.Health.FractionHealth? foe = null)
    {
        public int mission = mission;
        public Transform target = target;
        public Thornvey.Creatures.Health.FractionHealth? foe = foe;
    }

    public struct TaskEnemyLead(int mission, int enemy)
    {
        public int mission = mission;
        public int enemy = enemy;
    }

    public struct CampLead(int mission, Thornvey.Creatures.Enemies.TribesManager camp)
    {
        public int mission = mission;
        public Thornvey.Creatures.Enemies.TribesManager camp = camp;
    }

    protected override void LateUpdate()
    {
        var to = Choose();
        bool other = false;
        foreach (var a in otherArrows) other |= a is not null && !a.IsDestroyed && a.activeInHierarchy;
        target = to;
        arrowModel?.SetActive(to is not null && !other);
        base.LateUpdate();
    }

    private Transform? Choose()
    {
        int n = chain.Level;
        leading = 0;
        if (n < 1 || n > chain.tasks.Count || chain.tasks[n - 1] is not { } line || !line.activeInHierarchy) return null;
        Transform? best = null;
        float bestD = float.MaxValue;
        var from = transform.position;
        // The band walks out to meet the animal: led to the empty camp, it met the camp's other dangers instead.
        foreach (var lead in camps)
            if (lead.mission == n && lead.camp is { IsDestroyed: false } camp) Nearer(camp.NearestOut(from), from, ref best, ref bestD);
        if (best is not null)
        {
            leading = n;
            return best;
        }
        foreach (var lead in leads)
            if (lead.mission == n && lead.foe is not { isDead: true }) Nearer(lead.target, from, ref best, ref bestD);
        // A released predator is made at run time: the camera keeps the last of each kind.
        foreach (var lead in taskEnemies)
            if (lead.mission == n) Nearer(TaskEnemy(lead.enemy), from, ref best, ref bestD);
        if (best is null) return null;
        leading = n;
        return deliveries.Contains(n) && sensor.hasMeat ? den : best;
    }

    private Transform? TaskEnemy(int enemy)
    {
        var t = enemy == 1 ? camCam?.enemyType1 : camCam?.enemyType2;
        // A fallen one lies a while before it sinks: there is nothing more to lead to.
        if (t is null || t.gameObject.IsDestroyed
            || t.gameObject.GetComponentInChildren<Thornvey.Creatures.Predators.DangerControllerBase>() is { dangerIsDead: true }) return null;
        return t;
    }

    protected override void Validate(SceneValidator v)
    {
        if (taskEnemies.Count > 0 && camCam is null) v.Fail(this, nameof(camCam), "is needed to lead to the predators the chain releases");
        foreach (var t in taskEnemies)
            if (t.enemy is not (1 or 2)) v.Fail(this, nameof(taskEnemies), $"names task enemy {t.enemy} for mission {t.mission}; there are 1 and 2");
    }

    private static void Nearer(Transform? t, Vector3 from, ref Transform? best, ref float bestD)
    {
        if (t is null || t.gameObject.IsDestroyed || !t.gameObject.activeInHierarchy) return;
        float d = Vector3.DistanceSquared(t.position, from);
        if (d < bestD) { bestD = d; best = t; }
    }
}
