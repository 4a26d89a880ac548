/*
 * Ties PreyHerd's alarm, sweep and refill logic to one list of zebras and their template.
 */
namespace Thornvey.Creatures.Prey;

/// <summary>The lion scene's zebras.</summary>
public sealed class ZebrasManager : PreyHerd
{
    [Required] public GameObject? zebra;
    public GameObject? zebraIns;
    public List<PreyController> zebraControllers = new();

    protected override List<PreyController> Members => zebraControllers;
    protected override GameObject? Template => zebra;
    protected override void KeepLastCopy(GameObject copy) => zebraIns = copy;
    /// <summary>
    /// RemoveDead and CheckNumber hand this name to Invoke, so it must name a method here that runs
    /// CheckNumber.
    /// </summary>
    protected override string CheckCall => nameof(CheckNumberOfZebras);

    /// <summary>
    /// WatchedPoint is not overridden, so calm is measured from theZebra, not member 0.
    /// </summary>
    public void AttackerIsNearForZebras(Transform attacker, Transform theZebra) => Alarm(attacker, theZebra);
    public void ZebraRemover() => RemoveDead();
    public void CheckNumberOfZebras() => CheckNumber();
}
