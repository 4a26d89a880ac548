using Thornvey.Level;
using Thornvey.Player;

namespace Thornvey.Scenes;

/// <summary>The crocodile main scene's hunt, with the arrow that points at the first mission.</summary>
public static class CrocMainHuntObjects
{
    public static PlayerSecondSensorCroc Build(SceneBuilder b, GameObject player, GameObject den)
    {
        var s = CrocHuntObjects.Build(b, player, den);
        s.missionArrow = TutorialGuides.MissionArrowTo(b, player, HuntUi.HoleOf(den));
        return s;
    }
}
