/*
 * Delegates the whole hunt to CrocHuntObjects and, unlike the main scene, sets no mission arrow.
 */
using Thornvey.Level;
using Thornvey.Player;

namespace Thornvey.Scenes;

/// <summary>The crocodile side scene's hunt.</summary>
public static class CrocSideHuntObjects
{
    public static PlayerSecondSensorCroc Build(SceneBuilder b, GameObject player, GameObject den) => CrocHuntObjects.Build(b, player, den);
}
