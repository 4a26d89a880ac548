/*
 * Supplies PreyHerd with the ostrich list, template and last-copy field, and gives sensors and
 * other callers public names for the herd's alarm, removal and count steps.
 */
namespace Thornvey.Creatures.Prey;

/// <summary>Ostriches (lion and crocodile scenes).</summary>
public sealed class OstrichesManager : PreyHerd
{
    [Required] public GameObject? ostrich;
    public GameObject? ostrichIns;
    public List<PreyController> ostrichControllers = new();

    protected override List<PreyController> Members => ostrichControllers;
    protected override GameObject? Template => ostrich;
    protected override void KeepLastCopy(GameObject copy) => ostrichIns = copy;
    /// <summary>
    /// Built with nameof, so the string follows the public method if that is renamed.
    /// </summary>
    protected override string CheckCall => nameof(CheckNumberOfOstriches);

    public void AttackerIsNearForOstrich(Transform attacker, Transform theOstrich) => Alarm(attacker, theOstrich);
    public void OstrichRemover() => RemoveDead();
    public void CheckNumberOfOstriches() => CheckNumber();
}
