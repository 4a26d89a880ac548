namespace Thornvey.Level;

// Seams: the spawners the missions release enemies from. The creatures' work brings the scenes' predator and
// tribe spawners (DangerManager, DangerManagerCroc, TribesManager), which implement these.

/// <summary>Seam: a scene's predator spawner as the missions release its enemies.</summary>
public interface IMissionDangers
{
    void CreateEnemyType1();
    void CreateEnemyType2();
}

/// <summary>Seam: a scene's tribe spawner; it makes nothing while tribes of its own are alive.</summary>
public interface IMissionTribes
{
    void CreateTribesForMission();
}

/// <summary>Seam: what makes a mission's target during play (a spawner's task enemy); null while none is alive.</summary>
public interface IMissionTargets
{
    Transform? MissionTarget(int which);
}
