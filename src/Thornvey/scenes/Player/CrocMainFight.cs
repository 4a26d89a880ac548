using Thornvey.Player;

namespace Thornvey.Scenes;

/// <summary>The crocodile main scene's attack rig on its player animal.</summary>
public static class CrocMainFight
{
    public static void Build(SceneBuilder b) => Rig(b);

    /// <summary>The crocodile's rig, the same in both of its scenes.</summary>
    internal static void Rig(SceneBuilder b)
    {
        var player = FightRig.FindPlayer(b);
        var pc = LevelUi.PlayerController<PlayerControllerCroc>(b, player);
        var r = FightRig.Build<PlayerFirstSensorCroc>(b, player, FightLook.Crocodile);
        pc.headT ??= r.head;
        pc.hitPlaceT = r.hitPlace; pc.hitParticle = r.hitParticle; pc.damageParticles = r.damageNumbers;
        pc.audioSource = r.audio; pc.audioClips = r.clips; pc.animator ??= r.animator; pc.secondCollider ??= r.reach;
    }
}
