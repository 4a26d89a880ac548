/*
 * Has FightRig build the attack rig around the bear's first sensor, then copies its parts into the
 * bear's controller.
 */
using Thornvey.Player;

namespace Thornvey.Scenes;

/// <summary>The bear scene's attack rig on its player animal.</summary>
public static class BearFight
{
    public static void Build(SceneBuilder b)
    {
        var player = FightRig.FindPlayer(b);
        var pc = LevelUi.PlayerController<PlayerControllerBear>(b, player);
        var r = FightRig.Build<PlayerFirstSensorBear>(b, player, FightLook.Bear);
        pc.hitPlaceT = r.hitPlace; pc.hitParticle = r.hitParticle; pc.damageParticles = r.damageNumbers;
        // The animator and second collider are only filled when still empty.
        pc.audioSource = r.audio; pc.audioClips = r.clips; pc.animator ??= r.animator; pc.secondCollider ??= r.reach;
    }
}
