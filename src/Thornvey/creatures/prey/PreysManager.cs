namespace Thornvey.Creatures.Prey;

/// <summary>
/// The generic herd (the bear scene's prey kinds). Its calm-down watch measures the attacker's distance to member 0
/// rather than to the alarmed member.
/// </summary>
public sealed class PreysManager : PreyHerd
{
    [Required] public GameObject? preyForIns;
    public GameObject? preyIns;
    public List<PreyController> preyControllers = new();

    protected override List<PreyController> Members => preyControllers;
    protected override GameObject? Template => preyForIns;
    protected override void KeepLastCopy(GameObject copy) => preyIns = copy;
    protected override string CheckCall => nameof(CheckNumberOfPreys);

    /// <summary>The alarm of a member's sensor; the watch follows member 0, so no sensor is passed.</summary>
    public void AttackerIsNearPreys(Transform attacker) => Alarm(attacker, transform);
    public void PreyRemover() => RemoveDead();
    public void CheckNumberOfPreys() => CheckNumber();

    protected override Transform? WatchedPoint(Transform alarmed) => preyControllers.Count > 0 ? preyControllers[0].transform : null;
}
