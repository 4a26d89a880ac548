using Thornvey.Player;
using Thornvey.Scenes.Common;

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
        var portal = LevelUi.Trip(b, canvas, "ReturnPortal", returnAt ?? DefaultReturnAt, m.playerControllerCroc, SceneCatalog.CrocMain,
            ArrivalNextToPortal, false, "Go back to the river?", "Go back");
        Waymark(b, player.transform.position + WaymarkFromArrival, portal.transform);
    }

    public static readonly Vector3 WaymarkFromArrival = new(2.5f, 0, 2f);

    /// <summary>A post by the arrival with an arrow on top that always points at the portal home.</summary>
    private static void Waymark(SceneBuilder b, Vector3 at, Transform home)
    {
        var post = b.Object("HomeWaymark", at);
        var wood = Shapes.Paint("WaymarkWood", new Color(0.45f, 0.32f, 0.2f));
        Shapes.Part(b, post.transform, "WaymarkPost", PrimitiveShape.Cylinder, new Vector3(0, 0.9f, 0), new Vector3(0.15f, 1.8f, 0.15f), wood);
        var arrow = b.Object("WaymarkArrow", new Vector3(0, 1.9f, 0), post.transform);
        var paint = new Material("WaymarkArrow", new Color(0.95f, 0.75f, 0.2f)) { emission = new Color(0.4f, 0.3f, 0.05f) };
        Shapes.Part(b, arrow.transform, "ArrowShaft", PrimitiveShape.Box, new Vector3(0, 0, -0.2f), new Vector3(0.12f, 0.12f, 0.7f), paint);
        Shapes.Part(b, arrow.transform, "ArrowHead", PrimitiveShape.Cone, new Vector3(0, 0, 0.3f), new Vector3(0.35f, 0.4f, 0.35f), paint)
            .transform.localRotation = MathX.Euler(new Vector3(90, 0, 0));
        b.Add<ArrowForOneTarget>(arrow, a => a.target = home);
    }
}
