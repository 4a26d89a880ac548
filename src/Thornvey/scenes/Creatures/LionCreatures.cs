using Thornvey.Creatures.Prey;
using Thornvey.Scenes.Common;

namespace Thornvey.Scenes.Creatures;

/// <summary>The lion scene's creatures: the zebra herd on the plain north of the den; ostriches and buffalos stand
/// switched off for the map extension to bring in.</summary>
public static class LionCreatures
{
    public static void Build(SceneBuilder b, LevelLayout.Built level)
    {
        var player = level.player.player.transform;
        PreyHerds.Build(b, level.ground, player, new HerdSpec
        {
            kind = HerdKind.Zebras, prey = PreyBodies.Zebra(), lion = true,
            center = new(2, 6), loopRadius = new(9, 5), members = 7, spacing = 3.5f,
        });
        PreyHerds.Lone(b, level.ground, player, PreyHerdsNames.FirstZebra, new HerdSpec
        {
            kind = HerdKind.Zebras, prey = PreyBodies.Zebra(), lion = true, center = new(4, -10),
        });
        PreyHerds.Build(b, level.ground, player, new HerdSpec
        {
            kind = HerdKind.Ostriches, prey = PreyBodies.Ostrich(), lion = true, active = false,
            center = new(-40, 22), loopRadius = new(10, 8), members = 5, spacing = 3.5f, eatingPoints = new[] { 1, 4, 6 },
        });
        PreyHerds.Build(b, level.ground, player, new HerdSpec
        {
            kind = HerdKind.Buffalos, prey = PreyBodies.Buffalo(), lion = true, active = false,
            center = new(18, -34), loopRadius = new(12, 9), members = 5, spacing = 4.5f,
        });
    }
}
