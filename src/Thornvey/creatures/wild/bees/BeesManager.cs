namespace Thornvey.Creatures.Wild;

/// <summary>A hive's swarm: the bees chase the bear together and let it go together.</summary>
public sealed class BeesManager : Component
{
    public List<BeeController> beeControllers = new();
    public bool theyAreAttacking;
    /// <summary>Shown while the swarm chases: it points the bear to the waterfall.</summary>
    public GameObject? playerArrow;

    public void AttackPlayer()
    {
        if (theyAreAttacking) return;
        theyAreAttacking = true;
        playerArrow?.SetActive(true);
        foreach (var bee in beeControllers) bee.MakeBeeAttack();
    }

    public void LetPlayerGo()
    {
        if (!theyAreAttacking) return;
        theyAreAttacking = false;
        playerArrow?.SetActive(false);
        foreach (var bee in beeControllers) bee.MakeBeeStopAttacking();
    }
}
