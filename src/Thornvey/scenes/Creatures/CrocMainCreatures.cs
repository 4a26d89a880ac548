using Thornvey.Creatures.Prey;
using Thornvey.Scenes.Common;

namespace Thornvey.Scenes.Creatures;

/// <summary>The crocodile scene's creatures: the deer herd between the den and the river; ostriches (north of the
/// shrine) and buffalos (south of the den) stand switched off for the map extension to bring in.</summary>
public static class CrocMainCreatures
{
    public static void Build(SceneBuilder b, LevelLayout.Built level)
    {
        var player = level.player.player.transform;
        // The deer herd has no size of its own: it refills at 3 or fewer, back up to 7.
        PreyHerds.Build(b, level.ground, player, new HerdSpec
        {
            kind = HerdKind.Deers, prey = PreyBodies.Deer(), croc = true,
            center = new(16, -6), loopRadius = new(9, 5), members = 7, spacing = 3.2f, minNumber = 3, maxNumber = 7,
        });
        PreyHerds.Lone(b, level.ground, player, PreyHerdsNames.FirstDeer, new HerdSpec
        {
            kind = HerdKind.Deers, prey = PreyBodies.Deer(), croc = true, center = new(20, -22),
        });
        PreyHerds.Build(b, level.ground, player, new HerdSpec
        {
            kind = HerdKind.Ostriches, prey = PreyBodies.Ostrich(), croc = true, active = false,
            // North of the shrine, between it and the river: clear of the tribe camp and the west hunter's beat.
            center = new(4, 19), loopRadius = new(7, 4), members = 5, spacing = 3.5f, eatingPoints = new[] { 1, 4, 6 },
        });
        PreyHerds.Build(b, level.ground, player, new HerdSpec
        {
            kind = HerdKind.Buffalos, prey = PreyBodies.Buffalo(), croc = true, active = false,
            // South-south-west of the den, between the guardian post, Snake Island and the village's fence: the walk
            // home with the meat keeps off both hunters' beats. South-east past the east hunter's beat, that walk
            // led within 3 m of its round, and the crocodile carrying the meat was shot dead there again and again.
            center = new(-12, -46), loopRadius = new(7, 4), members = 5, spacing = 4.5f,
        });
    }
}
