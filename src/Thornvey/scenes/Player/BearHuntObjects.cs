/*
 * Sets up the bear's second sensor for carrying and delivering meat. HuntUi makes the shared parts
 * from Kinds, and Build hands them to the sensor's numbered fields, links sensor and controller
 * both ways and returns the sensor. The den must exist before the call.
 */
using Thornvey.Level;
using Thornvey.Player;

namespace Thornvey.Scenes;

/// <summary>The bear scene's hunt: type 1 is fish (and the boars' meat), then the goats' and the elks'.</summary>
public static class BearHuntObjects
{
    public static readonly Vector3 Mouth = new(0, 1.4f, 1.8f);
    public static readonly Vector3 HitPlace = new(0, 1.3f, 2f);

    // The goats and elks give the zebra and buffalo kinds of meat.
    internal static readonly HuntUi.Kind[] Kinds =
    {
        new("Fish", new Color(0.5f, 0.65f, 0.8f)),
        new("Zebra", new Color(0.92f, 0.92f, 0.92f), "goat"),
        new("Buffalo", new Color(0.3f, 0.22f, 0.18f), "elk"),
    };

    public static PlayerSecondSensorBear Build(SceneBuilder b, GameObject player, GameObject den)
    {
        var s = HuntUi.Sensor<PlayerSecondSensorBear>(b, player);
        // Results follow the order of Kinds, so index 0 is type 1; reordering Kinds would swap the
        // meats.
        var kinds = HuntUi.Common(b, s, player, den.transform, HuntUi.HoleOf(den), HitPlace, Kinds);
        s.playerMouth = HuntUi.Anchor(b, player, "PlayerMouth", Mouth);
        (s.meatType1, s.meatType2, s.meatType3) = (kinds.templates[0], kinds.templates[1], kinds.templates[2]);
        (s.multipleMeatType1Con, s.multipleMeatType2Con, s.multipleMeatType3Con) = (kinds.offers[0], kinds.offers[1], kinds.offers[2]);
        (s.meatCountType1Text, s.meatCountType2Text, s.meatCountType3Text) = (kinds.labels[0], kinds.labels[1], kinds.labels[2]);
        s.playerControllerBear = LevelUi.PlayerController<PlayerControllerBear>(b, player);
        s.playerControllerBear.playerSecondSensorBear = s;

        if (LionHuntObjects.Manager<GameManagerBear>(b) is { } m)
        {
            // The manager is optional, and counters it already holds are kept. Only types 2 and 3
            // are assigned here.
            m.meatType2UI ??= kinds.counters[1];
            m.meatType3UI ??= kinds.counters[2];
        }
        return s;
    }
}
