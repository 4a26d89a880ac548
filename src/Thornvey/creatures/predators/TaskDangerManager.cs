using Thornvey.Level;
using Thornvey.Player;

namespace Thornvey.Creatures.Predators;

/// <summary>A den raiders' spawner that also releases the missions' two task enemies, shown by the camera.</summary>
public abstract class TaskDangerManager : DangerManagerBase, IMissionDangers, IMissionTargets
{
    public CamCam? camCam;
    /// <summary>The task enemies made, by template (0 the first, 1 the second): the mission arrow leads to the one alive.</summary>
    public readonly DangerControllerBase?[] taskEnemies = new DangerControllerBase?[2];

    protected override int MinTemplates => 2;

    /// <summary>Template 0 one unit ahead of zone 0; the spawner then waits its long time.</summary>
    public void CreateEnemyType1()
    {
        var copy = TaskEnemy(0);
        if (copy is not null) camCam?.SetEnemyType1(copy.transform);
    }

    public void CreateEnemyType2()
    {
        var copy = TaskEnemy(1);
        if (copy is not null) camCam?.SetEnemyType2(copy.transform);
    }

    private GameObject? TaskEnemy(int template)
    {
        if (template >= dangers.Count || zones.Count == 0)
        {
            Log.Error($"{GetType().Name} on '{gameObject.Path}' has no template {template} or no zone for task enemy {template + 1}");
            return null;
        }
        var zone = zones[0];
        dangerIns = Copy(dangers[template], zone.position + zone.forward);
        timeRemaining = longTimer;
        if (template < taskEnemies.Length) taskEnemies[template] = dangerIns?.GetComponentInChildren<DangerControllerBase>();
        return dangerIns;
    }

    public Transform? MissionTarget(int which)
        => which >= 0 && which < taskEnemies.Length && taskEnemies[which] is { IsDestroyed: false, dangerIsDead: false } d
           && d.gameObject.activeInHierarchy ? d.transform : null;
}
