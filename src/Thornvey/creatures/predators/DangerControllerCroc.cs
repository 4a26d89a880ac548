/*
 * Adds the crocodile scene's den warning, theft naming, death stop and mission count through hooks
 * inherited by way of ZebraKindDangerController; the warned flag carries state between OnWayToDen
 * calls.
 */
using Thornvey.Level;
using Thornvey.Player;

namespace Thornvey.Creatures.Predators;

/// <summary>The crocodile scene's predator: a raider warns of itself once near the den; a stolen piece is named "…old".</summary>
public class DangerControllerCroc : ZebraKindDangerController
{
    public const float WarningDistance = 10f;
    public const string StolenSuffix = "old";
    public static readonly string[] CorpseTags = ["DeerCorpse", "OstrichCorpse", "BuffaloCorpse"];

    public TaskbarManagerCroc? taskbarManagerCroc;
    public CamCam? camCam;
    public GameManagerCroc? gameManager { get => level as GameManagerCroc; set => level = value; }
    public GameObject? baseWarning;
    public bool warned;

    protected override bool ReopensSensorAfterPlayerFight => false;
    protected override string[] SceneCorpseTags => CorpseTags;

    public void GoToDeerCorpse(GameObject corpse) => GoToCorpse(0, corpse);

    /// <summary>
    /// At a distance of 10 nothing happens, at 9.9 the warning goes out. The flag is set before the
    /// optional warning object and camera are tried, so the one warning is used up even when either
    /// is missing.
    /// </summary>
    protected override void OnWayToDen(float distance)
    {
        if (warned || distance >= WarningDistance) return;
        warned = true;
        if (baseWarning is not null)
        {
            baseWarning.SetActive(true);
            baseWarning.GetComponent<IBaseWarning>()?.Warning();
        }
        camCam?.SetFirstDanger(transform);
    }

    protected override void OnTheft(GameObject piece) => piece.name = meat!.name + StolenSuffix;

    protected override void StopAgentAtDeath()
    {
        if (agent is not null) agent.isStopped = true;
    }

    /// <summary>
    /// Tutorial kills are left out; with no gameManager the pattern does not match and the kill is
    /// counted.
    /// </summary>
    protected override void CountForMissions()
    {
        if (gameManager is { tutorial: true }) return;
        CountKill(taskbarManagerCroc, dangerType1, dangerType2);
    }
}
