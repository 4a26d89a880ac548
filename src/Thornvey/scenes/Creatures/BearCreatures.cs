using Thornvey.Creatures.Prey;
using Thornvey.Scenes.Common;

namespace Thornvey.Scenes.Creatures;

/// <summary>The bear scene's prey: boars (meat kind 1) in the clearing north of the den; goats (kind 2) and elks
/// (kind 3) stand switched off for the map extension to bring in.</summary>
public static class BearCreatures
{
    public static readonly Vector2 RefillBoarsAt = new(56, 2);

    public static void Build(SceneBuilder b, LevelLayout.Built level)
    {
        var player = level.player.player.transform;
        PreyHerds.Build(b, level.ground, player, new HerdSpec
        {
            kind = HerdKind.Preys, prey = PreyBodies.Boar(), bear = true,
            center = new(34, -5), loopRadius = new(8, 5), members = 6, spacing = 3f,
            // The clearing is in sight of the den, the stone and the start, where a bear spends its time: a herd
            // hunted out comes back east of it, over 30 m from all three, and walks in.
            refillAt = RefillBoarsAt,
        });
        PreyHerds.Build(b, level.ground, player, new HerdSpec
        {
            kind = HerdKind.Preys, prey = PreyBodies.Goat(), bear = true, active = false,
            center = new(52, -38), loopRadius = new(9, 7), members = 5, spacing = 3f, eatingPoints = new[] { 1, 4, 6 },
        });
        PreyHerds.Build(b, level.ground, player, new HerdSpec
        {
            kind = HerdKind.Preys, prey = PreyBodies.Elk(), bear = true, active = false,
            center = new(-8, -32), loopRadius = new(12, 8), members = 5, spacing = 4.5f,
        });
    }
}
