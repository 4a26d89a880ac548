using Thornvey.Creatures.Enemies;
using Thornvey.Level;

namespace Thornvey.Creatures.Wild;

/// <summary>
/// The crocodile scene's huge prey on a path. Its health is the crocodile enemy health: read first every frame, and
/// at death its sequences stop, its agent goes off and contacts start nothing; the body stays where it fell.
/// </summary>
public class HugePreyControllerCroc : HugePreyStrikerBase
{
    public GameManagerCroc? gameManagerCroc { get => level as GameManagerCroc; set => level = value; }
    [Required] public HealthControllerEnemyCroc? healthControllerEnemyCroc;
    public bool triggerDead;

    protected override bool Alive => !triggerDead && healthControllerEnemyCroc is not { isDead: true };

    protected override void Update()
    {
        if (triggerDead || healthControllerEnemyCroc is not { isDead: true }) return;
        triggerDead = true;
        StopAllCoroutines();
        if (agent is not null) agent.enabled = false;
        attacking = false;
    }

    /// <summary>Animation event of the hippo's clips; it does nothing.</summary>
    public void HippoSpecial() { }
}
