namespace Thornvey.Player;

/// <summary>
/// The attack pieces the three animals share: damage, the blow's state, the targets the animation events strike,
/// the pooled damage numbers and the two attack sounds. Each animal's fight file adds its blows and their lengths.
/// </summary>
public abstract partial class PlayerMovement : IPlayerFighter
{
    public int playerDamage = 50;
    public bool isAttacking;
    public bool canHit;
    /// <summary>0 or less: the next blow is the first of the animal's pair ("AttackDanger"); 1: the second ("Hit").</summary>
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

    public virtual IEnumerator Attack() => PlayerFight.Lunge(this, oneSecondDelay, threeSecondDelay);

    public void HitDangerTarget() => PlayerFight.StrikeDanger(this, dangerTarget);

    public void HitVultureTarget() => PlayerFight.StrikeVulture(this, vultureTarget);

    /// <summary>The lion and the crocodile stand to fight human enemies and tribe warriors; the bear has no stance.</summary>
    protected virtual bool HasFightStance => true;

    /// <summary>The interaction trigger met a human enemy (and has switched itself off).</summary>
    public void SetEnemyTarget(Transform Target)
    {
        enemyTarget = Target;
        enemyBodyReach = BodyReachOf(Target);
        PlayerFight.BeginFight(this, ref isFighting);
    }

    /// <summary>
    /// Whether a human enemy the interaction trigger touches can be fought now: the stance is not on and the enemy is
    /// within the reach the end test allows. Touched out of reach, it would start and end the stance every step.
    /// </summary>
    public bool CanStandAgainst(Transform enemy) => HasFightStance && !isFighting && InStanceReach(enemy, BodyReachOf(enemy));

    /// <summary>
    /// The enemy's middle is within the stance's reach of the head, its own body's reach added, measured over the
    /// ground: an enemy's position is at its feet, and the head's height above them is no distance to strike across
    /// (a lion's head stands 1.4 high, and a tribesman who spears from 3 m off stood out of its reach).
    /// </summary>
    public bool InStanceReach(Transform enemy, float bodyReach)
        => ((headT ?? transform).position - enemy.position).Flat().Length() <= fightDis + bodyReach;

    private static float BodyReachOf(Transform enemy)
        => enemy.gameObject.GetComponentInParent<Thornvey.Creatures.IReduceHealth>()?.BodyReach ?? 0f;

    public void HitEnemy() => PlayerFight.StrikeEnemy(this, enemyTarget);

    public void PlayDamageParticle(Transform t)
        => PlayerFight.ShowDamageEffect(damageParticles, ref damageParticleIndex, damageParticleMinIdex, damageParticleMaxIndex, t);

    public void MakeAttack1Sound() => PlayerFight.PlayClip(audioSource, audioClips, 0);

    public void MakeAttack2Sound() => PlayerFight.PlayClip(audioSource, audioClips, 1);

    public void CheckAttackRig(SceneValidator v)
    {
        PlayerFight.CheckRig(v, this, damageParticles, damageParticleMaxIndex, audioSource, audioClips, animator, secondCollider,
            hitParticle, hitPlaceT);
        if (HasFightStance) PlayerFight.Require(v, this, nameof(headT), headT);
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
