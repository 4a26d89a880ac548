/*
 * Ties the shared PreyHerd logic to the buffalo fields: the overrides hand the base its member
 * list, template and check name, while the public methods forward alarms, removals and counts to
 * it.
 */
namespace Thornvey.Creatures.Prey;

/// <summary>Buffalos (lion and crocodile scenes).</summary>
public sealed class BuffalosManager : PreyHerd
{
    [Required] public GameObject? buffalo;
    public GameObject? buffaloIns;
    public List<PreyController> buffaloControllers = new();

    protected override List<PreyController> Members => buffaloControllers;
    protected override GameObject? Template => buffalo;
    protected override void KeepLastCopy(GameObject copy) => buffaloIns = copy;
    protected override string CheckCall => nameof(CheckNumberOfBuffalos);

    /// <summary>
    /// theBuffalo is the transform of the HuntingSensorBuffalo whose trigger the attacker entered.
    /// </summary>
    public void AttackerIsNearForBuffalos(Transform attacker, Transform theBuffalo) => Alarm(attacker, theBuffalo);
    public void BuffaloRemover() => RemoveDead();
    public void CheckNumberOfBuffalos() => CheckNumber();
}
