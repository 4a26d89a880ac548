using Thornvey.Creatures.Prey;

namespace Thornvey.Scenes.Creatures;

/// <summary>The debug kill key of the level scenes; it goes when the player's interaction sensor makes the kills.</summary>
internal static class PreyDebug
{
    public static void Build(SceneBuilder b, Transform player)
    {
        var go = b.Object("PreyDebugKiller");
        b.Add<PreyDebugKiller>(go, k => k.playerT = player);
    }
}
