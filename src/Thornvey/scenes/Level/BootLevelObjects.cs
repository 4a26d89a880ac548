using Thornvey.Ads.Glue;
using Thornvey.Ads.Publisher;
using Thornvey.Level;

namespace Thornvey.Scenes;

/// <summary>The boot scene's objects: the component that opens the level played last, the revenue reporter,
/// which survives every later scene load, and the reminders to come back.</summary>
public static class BootLevelObjects
{
    public static void Build(SceneBuilder b)
    {
        b.Add<FirstSceneManager>(b.Object("FirstSceneManager"));
        b.Add<Rev>(b.Object("Rev"));
        b.Add<notifManager>(b.Object("notifManager"));
    }
}
