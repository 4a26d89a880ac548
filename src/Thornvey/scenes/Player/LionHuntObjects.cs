using Thornvey.Level;
using Thornvey.Player;

namespace Thornvey.Scenes;

/// <summary>
/// The lion scene's hunt: the interaction sensor on the player with its mouth, meat templates, counters, offers,
/// eating circle and power icons. Call it after the level objects, whose power counter its icons land on, and before
/// the places, which pour through this sensor.
/// </summary>
public static class LionHuntObjects
{
    public static readonly Vector3 Mouth = new(0, 1.3f, 1.55f);
    public static readonly Vector3 HitPlace = new(0, 1.2f, 1.8f);

    internal static readonly HuntUi.Kind[] Kinds =
    {
        new("Zebra", new Color(0.92f, 0.92f, 0.92f)),
        new("Ostrich", new Color(0.45f, 0.35f, 0.3f)),
        new("Buffalo", new Color(0.3f, 0.22f, 0.18f)),
    };

    public static PlayerSecondSensor Build(SceneBuilder b, GameObject player, GameObject den)
    {
        var s = HuntUi.Sensor<PlayerSecondSensor>(b, player);
        var kinds = HuntUi.Common(b, s, player, den.transform, HuntUi.HoleOf(den), HitPlace, Kinds);
        s.lionMouth = HuntUi.Anchor(b, player, "LionMouth", Mouth);
        (s.zebraMeat, s.ostrichMeat, s.buffaloMeat) = (kinds.templates[0], kinds.templates[1], kinds.templates[2]);
        (s.multipleZebraMeatCon, s.multipleOstrichMeatCon, s.multipleBuffaloMeatCon) = (kinds.offers[0], kinds.offers[1], kinds.offers[2]);
        (s.meatCountTextZebra, s.meatCountTextOstrich, s.meatCountTextBuffalo) = (kinds.labels[0], kinds.labels[1], kinds.labels[2]);
        s.firstDangerWarner = FirstDangerZone(b, den.transform.position);
        s.playerController = LevelUi.PlayerController<PlayerController>(b, player);
        s.playerController.playerSecondSensor = s;
        s.taskbarManager = Manager<TaskbarManagerLion>(b);

        if (Manager<GameManager>(b) is { } m)
        {
            m.ostrichMeatUI ??= kinds.counters[1];
            m.buffaloMeatUI ??= kinds.counters[2];
        }
        return s;
    }

    /// <summary>Half the width of the first-danger zone around the den: the lion meets it on its way home from the lake.</summary>
    public const float FirstDangerZoneSize = 18f;

    /// <summary>The zone that shows the first predator; off until the lion has drunk with two pieces home.</summary>
    private static GameObject FirstDangerZone(SceneBuilder b, Vector3 den)
    {
        var go = b.Object("FirstDangerWarner", den, active: false);
        go.layer = Layers.Trigger;
        b.Add<BoxCollider>(go, c => { c.isTrigger = true; c.size = new Vector3(FirstDangerZoneSize, 4f, FirstDangerZoneSize); c.center = new Vector3(0, 2f, 0); });
        b.Add<FirstDangerWarner>(go, w => w.camCam = Manager<CamCam>(b));
        return go;
    }

    internal static T? Manager<T>(SceneBuilder b) where T : class
        => b.Scene.AllObjects().Select(o => o.GetComponent<T>()).FirstOrDefault(c => c is not null);
}
