namespace Thornvey.Creatures.Prey;

/// <summary>SEAM(hunters): the bear hunter's death, which a hunter's body sensor runs; the hunters are written elsewhere.</summary>
public interface IHuntermanDeath
{
    void MakeHuntermanDead();
}
