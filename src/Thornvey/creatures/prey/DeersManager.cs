namespace Thornvey.Creatures.Prey;

/// <summary>
/// The crocodile scene's deer. No size defaults: the scene gives them (a minimum of 0 until the first refill).
/// A herd of one or none is refilled at once at the herd's own position, wherever the player is.
/// </summary>
public sealed class DeersManager : PreyHerd
{
    public List<PreyController> deerControllers = new();
    public GameObject? deerIns;
    [Required] public GameObject? deer;

    public DeersManager()
    {
        maxNumberOfPreys = 0;
        minNumberOfPreys = 0;
    }

    protected override List<PreyController> Members => deerControllers;
    protected override GameObject? Template => deer;
    protected override void KeepLastCopy(GameObject copy) => deerIns = copy;
    protected override string CheckCall => nameof(CheckNumberOfDeers);

    public void AttackerIsNearForDeers(Transform attacker, Transform theDeer) => Alarm(attacker, theDeer);
    public void DeerRemover() => RemoveDead();
    public void CheckNumberOfDeers() => CheckNumber();

    protected override void CheckNumber()
    {
        if (deerControllers.Count <= 1) Refill(transform.position);
        else base.CheckNumber();
    }
}
