namespace Thornvey.Player;

/// <summary>
/// The lion's attacks: the lunge the front trigger starts, the chain of blows at predators touching the interaction
/// trigger, the fight stance against human enemies and tribe warriors, the damage numbers and the two attack sounds.
/// </summary>
public partial class PlayerController : IPlayerFighter
{
    public int playerDamage = 50;
    public bool isAttacking;
    public bool canHit;
    /// <summary>0 or less: the next blow is "AttackDanger"; 1: it is "Hit".</summary>
    public int hitAnimationType;
    public Transform? dangerTarget;
    /// <summary>Read by the vulture hit event; nothing sets it, since the interaction trigger kills vultures itself.</summary>
    public Transform? vultureTarget;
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

    public IEnumerator Attack() => PlayerFight.Lunge(this, oneSecondDelay, threeSecondDelay);

    /// <summary>A blow at a predator's sensor in front of the lion; run by the interaction trigger.</summary>
    public IEnumerator HitTheDanger(Transform theDanger) => PlayerFight.Blow(this, theDanger, true, pointFiveSecondDelay,
        PlayerFight.AttackDangerTrigger, PlayerFight.HitTrigger, t => dangerTarget = t);

    public void HitDangerTarget() => PlayerFight.StrikeDanger(this, dangerTarget);

    public void HitVultureTarget() => PlayerFight.StrikeVulture(this, vultureTarget);

    /// <summary>The interaction trigger met a human enemy (and has switched itself off).</summary>
    public void SetEnemyTarget(Transform Target)
    {
        enemyTarget = Target;
        PlayerFight.BeginFight(this, ref isFighting);
    }

    public void HitEnemy() => PlayerFight.StrikeEnemy(this, enemyTarget);


    public void PlayDamageParticle(Transform t)
        => PlayerFight.ShowDamageEffect(damageParticles, ref damageParticleIndex, damageParticleMinIdex, damageParticleMaxIndex, t);

    public void MakeAttack1Sound() => PlayerFight.PlayClip(audioSource, audioClips, 0);

    public void MakeAttack2Sound() => PlayerFight.PlayClip(audioSource, audioClips, 1);

    public void CheckAttackRig(SceneValidator v)
    {
        PlayerFight.CheckRig(v, this, damageParticles, damageParticleMaxIndex, audioSource, audioClips, animator, secondCollider,
            hitParticle, hitPlaceT);
        PlayerFight.Require(v, this, nameof(headT), headT);
    }

    ref bool IPlayerFighter.IsAttacking => ref isAttacking;
    ref bool IPlayerFighter.CanHit => ref canHit;
    ref int IPlayerFighter.HitAnimationType => ref hitAnimationType;
    float IPlayerFighter.Damage => playerDamage;
    Animator? IPlayerFighter.BodyAnimator => animator;
    Collider? IPlayerFighter.InteractionCollider => secondCollider;
    ParticleSystem? IPlayerFighter.HitEffect => hitParticle;
    Transform? IPlayerFighter.HitPlace => hitPlaceT;
}
