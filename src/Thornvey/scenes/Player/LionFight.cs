/*
 * Builds the shared attack rig with the lion's look, then hands its parts to the player's
 * controller.
 */
using Thornvey.Player;

namespace Thornvey.Scenes;

/// <summary>The lion scene's attack rig on its player animal.</summary>
public static class LionFight
{
    public static void Build(SceneBuilder b)
    {
        var player = FightRig.FindPlayer(b);
        var pc = LevelUi.PlayerController<PlayerController>(b, player);
        var r = FightRig.Build<PlayerFirstSensor>(b, player, FightLook.Lion);
        // A head, animator or reach set earlier is kept; the other fields are overwritten.
        pc.headT ??= r.head;
        pc.hitPlaceT = r.hitPlace; pc.hitParticle = r.hitParticle; pc.damageParticles = r.damageNumbers;
        pc.audioSource = r.audio; pc.audioClips = r.clips; pc.animator ??= r.animator; pc.secondCollider ??= r.reach;
    }
}
