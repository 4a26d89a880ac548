using Thornvey.Player;

namespace Thornvey.Creatures.Wild;

/// <summary>The three blows of the lion and crocodile scenes' giraffe, rhino and elephant on a path.</summary>
public abstract class HugePreyStrikerBase : HugePreyControllerBase
{
    public float playerHealthReductionGir = 30f;
    public float playerHealthReductionRhi = 40f;
    public float playerHealthReductionEle = 60f;

    /// <summary>The player controller on the player animal, taken at each hit.</summary>
    private static PlayerMovement? PlayerAt(Transform player) => player.GetComponent<PlayerMovement>();

    /// <summary>Animation event: the giraffe's sideways kick.</summary>
    public void HitAttacker() => Strike(PlayerAt(playerT!), transform.right, playerHealthReductionGir);

    /// <summary>Animation event: the rhino's horn.</summary>
    public void RhinoHitsAttacker() => Strike(PlayerAt(playerT!), transform.forward, playerHealthReductionRhi);

    /// <summary>Animation event: the elephant's tusks.</summary>
    public void ElephantHitAttacker() => Strike(PlayerAt(playerT!), transform.forward, playerHealthReductionEle);
}
