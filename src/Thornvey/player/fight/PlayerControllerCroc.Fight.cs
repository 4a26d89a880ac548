namespace Thornvey.Player;

/// <summary>
/// The crocodile's attacks: as the lion's, except that its blows at predators take 0.8 s and land from any side.
/// </summary>
public partial class PlayerControllerCroc
{
    public readonly WaitForSeconds pointEightSecondDelay = new(0.8f);

    /// <summary>A blow at a predator's sensor on any side of the crocodile; run by the interaction trigger.</summary>
    public IEnumerator HitTheEnemy(Transform theDanger) => PlayerFight.Blow(this, theDanger, false, pointEightSecondDelay,
        PlayerFight.AttackDangerTrigger, PlayerFight.HitTrigger, t => dangerTarget = t);

    /// <summary>Animation event at the end of a prop smash: the interaction trigger, which met the prop, comes back.</summary>
    public void EnableSecondCollider()
    {
        if (secondCollider is not null) secondCollider.enabled = true;
    }
}
