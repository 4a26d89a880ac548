namespace Thornvey.Scenes;

/// <summary>
/// The crocodile side scene's level objects: the manager (power, profile and cards only) and the way back to
/// the main scene, which arrives next to the portal.
/// </summary>
public static class CrocSideLevelObjects
{
    public static readonly Vector3 DefaultReturnAt = new(0, 0, -10);
    /// <summary>The arrival spot next to the main scene's portal.</summary>
    public const int ArrivalNextToPortal = 1;

    public static void Build(SceneBuilder b, GameObject player, Vector3? returnAt = null)
    {
        var (m, canvas) = LevelUi.CrocManager(b, player, sideScene: true);
        LevelShop.Build(b, canvas, m);
        LevelUi.Trip(b, canvas, "ReturnPortal", returnAt ?? DefaultReturnAt, m.playerControllerCroc, SceneCatalog.CrocMain,
            ArrivalNextToPortal, false, "Go back to the river?", "Go back");
    }
}
