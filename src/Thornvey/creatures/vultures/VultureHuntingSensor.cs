namespace Thornvey.Creatures.Prey;

/// <summary>
/// A vulture's corpse detector, on a trigger of its own: a corpse of one of the three kinds entering it sends the
/// vulture on a trip.
/// </summary>
public class VultureHuntingSensor : Component
{
    [Required] public VultureController? vultureController;
    public string firstPreyname = "Zebra", secondPreyname = "Ostrich", thirdPreyname = "Buffalo";

    protected override void OnTriggerEnter(Collider other)
    {
        var v = vultureController;
        if (v is null) return;
        string tag = other.tag;
        if (tag == firstPreyname + VultureController.CorpseSuffix) v.GoToZebraCorpse(other.transform);
        else if (tag == secondPreyname + VultureController.CorpseSuffix) v.GoToOstrichCorpse(other.transform);
        else if (tag == thirdPreyname + VultureController.CorpseSuffix) v.GoToBuffaloCorpse(other.transform);
    }
}
