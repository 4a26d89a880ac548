using Thornvey.Creatures.Enemies;
using Thornvey.Creatures.Predators;
using Thornvey.Level;
using Thornvey.Player;

namespace Thornvey.Scenes;

/// <summary>The developer overlays, authored in every scene; they show only with the engine's debug switch.</summary>
public static class DebugOverlays
{
    public static GameObject Build(SceneBuilder b)
    {
        var go = b.Object("DebugOverlays");
        b.Add<DebugOnScreen>(go);
        b.Add<MobileUtileScript>(go);
        return go;
    }
}
