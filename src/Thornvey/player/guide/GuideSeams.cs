namespace Thornvey.Player;

// Seams: what the tutorial guides ask of the family, which later work brings. Its classes implement these.

/// <summary>Seam: the mate (<c>MotherController</c>) as the guide's replay puts her back asleep at the breeding place.</summary>
public interface IMotherController
{
    void SetMotherNextToBreedPlace();
}
