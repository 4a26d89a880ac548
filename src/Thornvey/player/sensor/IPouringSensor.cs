using Thornvey.Level;

namespace Thornvey.Player;

/// <summary>What pouring needs of an interaction sensor; each variant maps it onto its own fields.</summary>
internal interface IPouringSensor
{
    bool GivingPower { get; set; }
    int PowerCollectingIndex { get; set; }
    List<GameObject> PouringIcons { get; }
    Transform? Mouth { get; }
    LevelManagerBase Level { get; }
    int LevelPower { get; }
    WaitForSeconds IconInterval { get; }
    PouringRun Run { get; }
}
