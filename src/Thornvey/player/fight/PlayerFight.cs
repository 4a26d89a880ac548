using Thornvey.Creatures;

namespace Thornvey.Player;

/// <summary>
/// The attack moves of the player animals: the lunge, the blows, the damage of a blow and its pooled number,
/// the end of a fight with a human enemy, and the checks of what the scene gives them.
/// </summary>
public static class PlayerFight
{
    public const string PreySensorTag = "PreySensor";
    public const string VultureTag = "Vulture";
    public const string EnemyTag = "Enemy";
    public const string FishTag = "Fish";
    public const string DeadName = "Dead";

    public const string AttackTrigger = "Attack";
    public const string AttackDangerTrigger = "AttackDanger";
    public const string HitTrigger = "Hit";
    public const string AttackTribe1Trigger = "AttackTribe1";
    public const string AttackTribe2Trigger = "AttackTribe2";
    public const string FightingBool = "isFighting";

    /// <summary>A damage number shows this high above its victim.</summary>
    public const float DamageEffectHeight = 3.5f;

    /// <summary>
    /// Damage numbers the pool must hold: four per strength step, the last window (36 to 39) shared with the
    /// rage, so every window the upgrades and the rage reach stays inside the pool.
    /// </summary>
    public const int DamageEffectPoolSize = 40;

    /// <summary>The two attack clips: 0 is the first attack sound, 1 the second.</summary>
    public const int AttackClipCount = 2;

    /// <summary>
    /// The lunge: a one-second window in which the interaction trigger may kill; after a kill the animal waits three
    /// seconds more before it lunges again.
    /// </summary>
    public static IEnumerator Lunge(IPlayerFighter f, WaitForSeconds window, WaitForSeconds afterKill)
    {
        f.IsAttacking = true;
        f.CanHit = true;
        f.BodyAnimator?.SetTrigger(AttackTrigger);
        f.MakeAttack1Sound();
        yield return window;
        if (f.CanHit)
        {
            f.IsAttacking = false;
            f.CanHit = false;
            yield break;
        }
        yield return afterKill;
        f.IsAttacking = false;
    }

    /// <summary>
    /// One blow at a creature touching the interaction trigger. The trigger goes off for the blow's length; when it
    /// comes back on, a creature still inside enters again and the next blow follows, so a fight is a chain of blows.
    /// The damage comes from the blow animation's event, while the target is set.
    /// </summary>
    public static IEnumerator Blow(IPlayerFighter f, Transform? victim, bool inFrontOnly, WaitForSeconds length,
        string firstTrigger, string secondTrigger, Action<Transform?> setTarget)
    {
        if (victim is null) yield break;
        if (inFrontOnly && !InFront(f.transform, victim)) yield break;
        setTarget(victim);
        if (f.HitAnimationType <= 0)
        {
            f.BodyAnimator?.SetTrigger(firstTrigger);
            f.HitAnimationType = 1;
            f.MakeAttack2Sound();
        }
        else
        {
            f.BodyAnimator?.SetTrigger(secondTrigger);
            f.HitAnimationType = 0;
            f.MakeAttack1Sound();
        }
        SwitchCollider(f.InteractionCollider, false);
        yield return length;
        SwitchCollider(f.InteractionCollider, true);
        setTarget(null);
    }

    /// <summary>Strictly ahead: a creature exactly beside the animal is not in front.</summary>
    public static bool InFront(Transform attacker, Transform victim)
        => Vector3.Dot(attacker.forward, victim.position - attacker.position) > 0f;

    /// <summary>The damage of a blow at a predator's or tribe warrior's sensor.</summary>
    public static void StrikeDanger(IPlayerFighter f, Transform? target)
    {
        if (!BeginStrike(f, target)) return;
        target!.gameObject.GetComponentInParent<IDangerTakesDamage>()?.DangerTakesDamage(f.transform, f.Damage, false);
        PlayHitEffect(f);
    }

    /// <summary>The damage of a blow at a vulture's sensor.</summary>
    public static void StrikeVulture(IPlayerFighter f, Transform? target)
    {
        if (!BeginStrike(f, target)) return;
        target!.gameObject.GetComponentInParent<IVultureTakesDamage>()?.DangerTakesDamage(f.transform, f.Damage);
        PlayHitEffect(f);
    }

    /// <summary>The damage of a blow of the fight stance at a human enemy.</summary>
    public static void StrikeEnemy(IPlayerFighter f, Transform? target)
    {
        if (!BeginStrike(f, target)) return;
        target!.gameObject.GetComponentInParent<IReduceHealth>()?.ReduceHealth(f.transform, f.Damage);
        PlayHitEffect(f);
    }

    private static bool BeginStrike(IPlayerFighter f, Transform? target)
    {
        if (target is null || target.gameObject.IsDestroyed) return false;
        f.PlayDamageParticle(target);
        return true;
    }

    private static void PlayHitEffect(IPlayerFighter f)
    {
        var fx = f.HitEffect;
        if (fx is null || fx.IsDestroyed) return;
        if (f.HitPlace is not null) fx.transform.position = f.HitPlace.position;
        fx.Play();
    }

    /// <summary>Starts the fight stance against a human enemy.</summary>
    public static void BeginFight(IPlayerFighter f, ref bool isFighting)
    {
        isFighting = true;
        f.BodyAnimator?.SetBool(FightingBool, true);
    }

    /// <summary>
    /// Shows the next damage number of the window <paramref name="min"/>..<paramref name="max"/> above
    /// <paramref name="t"/>; a number still showing is moved, not restarted. An index outside the pool shows nothing.
    /// </summary>
    public static void ShowDamageEffect(List<GameObject>? pool, ref int index, int min, int max, Transform t)
    {
        if (pool is not null && index >= 0 && index < pool.Count && pool[index] is { IsDestroyed: false } fx)
        {
            fx.transform.position = t.position + MathX.Up * DamageEffectHeight;
            fx.SetActive(true);
        }
        index++;
        if (index > max) index = min;
    }

    /// <summary>Plays one attack clip once; a clip the list does not hold plays nothing.</summary>
    public static void PlayClip(AudioSource? source, List<AudioClip>? clips, int i)
    {
        if (source is null || source.IsDestroyed || clips is null || i < 0 || i >= clips.Count) return;
        source.PlayOneShot(clips[i]);
    }

    private static void SwitchCollider(Collider? c, bool on)
    {
        if (c is not null && !c.IsDestroyed) c.enabled = on;
    }

    /// <summary>What every animal's attacks need of the scene.</summary>
    public static void CheckRig(SceneValidator v, Component owner, List<GameObject>? damageParticles, int damageParticleMaxIndex,
        AudioSource? audioSource, List<AudioClip>? audioClips, Animator? animator, Collider? secondCollider,
        ParticleSystem? hitParticle, Transform? hitPlaceT)
    {
        v.RequireCount(owner, "damageParticles", damageParticles, Math.Max(DamageEffectPoolSize, damageParticleMaxIndex + 1));
        v.RequireCount(owner, "audioClips", audioClips, AttackClipCount);
        Require(v, owner, "audioSource", audioSource);
        Require(v, owner, "animator", animator);
        Require(v, owner, "secondCollider", secondCollider);
        Require(v, owner, "hitParticle", hitParticle);
        Require(v, owner, "hitPlaceT", hitPlaceT);
        if (secondCollider is { isTrigger: false }) v.Fail(owner, "secondCollider", "must be a trigger (the interaction trigger's collider)");
    }

    public static void Require(SceneValidator v, Component owner, string field, object? value)
    {
        if (value is null) v.Fail(owner, field, "is not set");
    }
}
