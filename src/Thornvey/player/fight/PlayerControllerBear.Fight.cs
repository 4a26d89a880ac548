namespace Thornvey.Player;

/// <summary>
/// The bear's attacks: the lunge, the blows at predators in front and at tribe warriors, the damage numbers and the
/// attack sounds. The bear has no fight stance; every attack puts the extension offer's countdown back.
/// </summary>
public partial class PlayerControllerBear
{
    public Transform? tribeTarget;
    /// <summary>The fish last met by the front trigger; the swipe grabs it.</summary>
    public Transform? targetFish;
    public readonly WaitForSeconds pointFiveSecondDelay = new(0.5f);

    protected override bool HasFightStance => false;

    public override IEnumerator Attack()
    {
        PostponeExtensionOffer();
        return base.Attack();
    }

    /// <summary>A blow at a predator's sensor in front of the bear; run by the interaction trigger.</summary>
    public IEnumerator HitTheEnemy(Transform theDanger)
    {
        PostponeExtensionOffer();
        return PlayerFight.Blow(this, theDanger, true, pointFiveSecondDelay,
            PlayerFight.AttackDangerTrigger, PlayerFight.HitTrigger, t => dangerTarget = t);
    }

    /// <summary>A blow at a tribe warrior in front of the bear; run by the interaction trigger.</summary>
    public IEnumerator HitTheTribe(Transform theTribe)
    {
        PostponeExtensionOffer();
        return PlayerFight.Blow(this, theTribe, true, pointFiveSecondDelay,
            PlayerFight.AttackTribe2Trigger, PlayerFight.AttackTribe1Trigger, t => tribeTarget = t);
    }

    public void HitTribeTarget() => PlayerFight.StrikeDanger(this, tribeTarget);

    /// <summary>Fighting keeps the extension offer away: its countdown starts again at every attack.</summary>
    private void PostponeExtensionOffer() => gameManager?.ResetShowExtensionPanelTime();
}
