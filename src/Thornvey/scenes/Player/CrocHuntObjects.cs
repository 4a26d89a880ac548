using Thornvey.Level;
using Thornvey.Player;

namespace Thornvey.Scenes;

/// <summary>The crocodile's hunt, shared by its main and side scenes: deer give zebra-kind meat.</summary>
internal static class CrocHuntObjects
{
    public static readonly Vector3 Mouth = new(0, 0.4f, 2.2f);
    public static readonly Vector3 HitPlace = new(0, 0.5f, 2.4f);

    internal static readonly HuntUi.Kind[] Kinds =
    {
        // The deer give the zebra kind of meat.
        new("Zebra", new Color(0.7f, 0.55f, 0.35f), "deer"),
        new("Ostrich", new Color(0.45f, 0.35f, 0.3f)),
        new("Buffalo", new Color(0.3f, 0.22f, 0.18f)),
    };

    public static PlayerSecondSensorCroc Build(SceneBuilder b, GameObject player, GameObject den)
    {
        var s = HuntUi.Sensor<PlayerSecondSensorCroc>(b, player);
        var kinds = HuntUi.Common(b, s, player, den.transform, HuntUi.HoleOf(den), HitPlace, Kinds);
        s.crocMouth = HuntUi.Anchor(b, player, "CrocMouth", Mouth);
        (s.zebraMeat, s.ostrichMeat, s.buffaloMeat) = (kinds.templates[0], kinds.templates[1], kinds.templates[2]);
        (s.multipleZebraMeatCon, s.multipleOstrichMeatCon, s.multipleBuffaloMeatCon) = (kinds.offers[0], kinds.offers[1], kinds.offers[2]);
        (s.meatCountTextZebra, s.meatCountTextOstrich, s.meatCountTextBuffalo) = (kinds.labels[0], kinds.labels[1], kinds.labels[2]);
        s.playerControllerCroc = LevelUi.PlayerController<PlayerControllerCroc>(b, player);
        s.playerControllerCroc.playerSecondSensorCroc = s;
        // Both crocodile scenes share the tutorial keys; the side scene simply has no tutorial running.
        s.crocWithTutorial = true;
        s.taskbarManagerCroc = LionHuntObjects.Manager<TaskbarManagerCroc>(b);

        if (LionHuntObjects.Manager<GameManagerCroc>(b) is { } m)
        {
            m.ostrichMeatUI ??= kinds.counters[1];
            m.buffaloMeatUI ??= kinds.counters[2];
        }
        return s;
    }
}
