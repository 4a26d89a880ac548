namespace Thornvey.Player;

/// <summary>
/// The bear's attacks: the lunge, the blows at predators in front and at tribe warriors, the damage numbers and the
/// attack sounds. The bear has no fight stance; every attack puts the extension offer's countdown back.
/// </summary>
public partial class PlayerControllerBear : IPlayerFighter
{
    public int playerDamage = 50;
    public bool isAttacking;
    public bool canHit;
    /// <summary>0 or less: the next blow is the first of the pair ("AttackDanger", "AttackTribe2"); 1: the second.</summary>
    public int hitAnimationType;
    public Transform? dangerTarget;
    public Transform? tribeTarget;
    /// <summary>Read by the vulture hit event; nothing sets it, since the interaction trigger kills vultures itself.</summary>
    public Transform? vultureTarget;
    /// <summary>The fish last met by the front trigger; the swipe grabs it.</summary>
    public Transform? targetFish;
    public Transform? hitPlaceT;
    public ParticleSystem? hitParticle;
    public List<GameObject> damageParticles = new();
    public int damageParticleIndex;
    public int damageParticleMinIdex;
    public int damageParticleMaxIndex = 3;
    public AudioSource? audioSource;
    public List<AudioClip> audioClips = new();
    public readonly WaitForSeconds oneSecondDelay = new(1f);
    public readonly WaitForSeconds threeSecondDelay = new(3f);
    public readonly WaitForSeconds pointFiveSecondDelay = new(0.5f);

    public IEnumerator Attack()
    {
        PostponeExtensionOffer();
        return PlayerFight.Lunge(this, oneSecondDelay, threeSecondDelay);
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

    public void HitDangerTarget() => PlayerFight.StrikeDanger(this, dangerTarget);

    public void HitTribeTarget() => PlayerFight.StrikeDanger(this, tribeTarget);

    public void HitVultureTarget() => PlayerFight.StrikeVulture(this, vultureTarget);

    /// <summary>Fighting keeps the extension offer away: its countdown starts again at every attack.</summary>
    private void PostponeExtensionOffer() => gameManager?.ResetShowExtensionPanelTime();

    public void PlayDamageParticle(Transform t)
        => PlayerFight.ShowDamageEffect(damageParticles, ref damageParticleIndex, damageParticleMinIdex, damageParticleMaxIndex, t);

    public void MakeAttack1Sound() => PlayerFight.PlayClip(audioSource, audioClips, 0);

    public void MakeAttack2Sound() => PlayerFight.PlayClip(audioSource, audioClips, 1);

    public void CheckAttackRig(SceneValidator v)
        => PlayerFight.CheckRig(v, this, damageParticles, damageParticleMaxIndex, audioSource, audioClips, animator, secondCollider,
            hitParticle, hitPlaceT);

    ref bool IPlayerFighter.IsAttacking => ref isAttacking;
    ref bool IPlayerFighter.CanHit => ref canHit;
    ref int IPlayerFighter.HitAnimationType => ref hitAnimationType;
    float IPlayerFighter.Damage => playerDamage;
    Animator? IPlayerFighter.BodyAnimator => animator;
    Collider? IPlayerFighter.InteractionCollider => secondCollider;
    ParticleSystem? IPlayerFighter.HitEffect => hitParticle;
    Transform? IPlayerFighter.HitPlace => hitPlaceT;
}
