namespace Thornvey.Player;

/// <summary>
/// The lion's attacks: the lunge the front trigger starts, the chain of blows at predators touching the interaction
/// trigger, the fight stance against human enemies and tribe warriors, the damage numbers and the two attack sounds.
/// </summary>
public partial class PlayerController
{
    public readonly WaitForSeconds pointFiveSecondDelay = new(0.5f);

    /// <summary>A blow at a predator's sensor in front of the lion; run by the interaction trigger.</summary>
    public IEnumerator HitTheDanger(Transform theDanger) => PlayerFight.Blow(this, theDanger, true, pointFiveSecondDelay,
        PlayerFight.AttackDangerTrigger, PlayerFight.HitTrigger, t => dangerTarget = t);
}
