using Thornvey.Player;

namespace Thornvey.Scenes;

/// <summary>The crocodile main scene's attack rig on its player animal.</summary>
public static class CrocMainFight
{
    /// <summary>
    /// The stance holds while the enemy's middle is this near the head. The reach runs a metre past the head and back
    /// along the body, and a big animal's middle stands well inside its hide: at two metres the stance against the
    /// gorilla or the hippo ended the moment it began, and the contact, never left, did not start it again.
    /// </summary>
    public const float StanceReach = 4.5f;

    public static void Build(SceneBuilder b) => Rig(b);

    /// <summary>The crocodile's rig, the same in both of its scenes.</summary>
    internal static void Rig(SceneBuilder b)
    {
        var player = FightRig.FindPlayer(b);
        var pc = LevelUi.PlayerController<PlayerControllerCroc>(b, player);
        var r = FightRig.Build<PlayerFirstSensorCroc>(b, player, FightLook.Crocodile);
        pc.headT ??= r.head;
        pc.fightDis = StanceReach;
        pc.hitPlaceT = r.hitPlace; pc.hitParticle = r.hitParticle; pc.damageParticles = r.damageNumbers;
        pc.audioSource = r.audio; pc.audioClips = r.clips; pc.animator ??= r.animator; pc.secondCollider ??= r.reach;
    }
}
