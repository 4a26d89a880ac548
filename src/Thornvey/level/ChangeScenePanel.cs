namespace Thornvey.Level;

/// <summary>The trip through the portal and back; leaving the main scene arms the portal's cooldown.</summary>
public sealed class ChangeScenePanel : Component
{
    public const string PlayerPositionKey = "playerPositionIndexCroc";

    public int sceneIndex = 4;
    /// <summary>Arrival spot in the main scene for the next load.</summary>
    public int afterPortalPos;
    public bool itsMainScene;

    public void ChangeScene()
    {
        if (itsMainScene) Prefs.SetInt(PortalTimer.TimerIsOnKey, 1);
        Prefs.SetInt(PlayerPositionKey, afterPortalPos);
        SceneManager.LoadScene(sceneIndex);
    }
}
