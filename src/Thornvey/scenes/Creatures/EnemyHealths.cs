using Thornvey.Creatures.Enemies;
using Thornvey.Level;
using Thornvey.Player;

namespace Thornvey.Scenes.Creatures;

/// <summary>The enemy health of the lion and crocodile scenes, one way for hunters, tribesmen and wild animals.</summary>
internal static class EnemyHealths
{
    /// <summary>
    /// The scene's copy on <paramref name="root"/>, bound to the player animal and its sensor; the crocodile's also to
    /// the level manager, whose achievement a huge prey's first kill opens. <paramref name="set"/> gives the rest.
    /// </summary>
    internal static HealthControllerEnemyBase Add(SceneBuilder b, GameObject root, bool croc, Action<HealthControllerEnemyBase> set)
        => croc
            ? b.Add<HealthControllerEnemyCroc>(root, h =>
            {
                h.playerSecondSensorCroc = PlaceKit.Find<PlayerSecondSensorCroc>(b);
                h.playerControllerCroc = PlaceKit.Find<PlayerControllerCroc>(b);
                h.gameManagerCroc = PlaceKit.Find<GameManagerCroc>(b);
                set(h);
            })
            : b.Add<HealthControllerEnemy>(root, h =>
            {
                h.playerSecondSensor = PlaceKit.Find<PlayerSecondSensor>(b);
                h.playerController = PlaceKit.Find<PlayerController>(b);
                set(h);
            });
}
