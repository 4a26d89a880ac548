namespace Thornvey.Creatures.Enemies;

/// <summary>What a human enemy's waking trigger tells its owner.</summary>
public interface IPlayerNear
{
    void PlayerCameNear();
}
