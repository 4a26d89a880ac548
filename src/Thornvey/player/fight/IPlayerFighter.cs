namespace Thornvey.Player;

/// <summary>A player controller as the attack moves shared by the three animals see it.</summary>
public interface IPlayerFighter
{
    Transform transform { get; }
    ref bool IsAttacking { get; }
    ref bool CanHit { get; }
    ref int HitAnimationType { get; }
    float Damage { get; }
    Animator? BodyAnimator { get; }
    /// <summary>The interaction trigger's collider, switched off for the length of a blow.</summary>
    Collider? InteractionCollider { get; }
    ParticleSystem? HitEffect { get; }
    Transform? HitPlace { get; }

    IEnumerator Attack();
    void MakeAttack1Sound();
    void MakeAttack2Sound();
    void PlayDamageParticle(Transform t);
    /// <summary>Reports the attack pieces the scene left out or authored too short.</summary>
    void CheckAttackRig(SceneValidator v);
}
