using Thornvey.Scenes;

namespace Thornvey.Level;

/// <summary>The boot scene: opens the level played last (the crocodile's on a fresh install) and resets "adcount".</summary>
public sealed class FirstSceneManager : Component
{
    public const string AdCountKey = "adcount";

    protected override void Start()
    {
        int level = SceneCatalog.CrocMain;
        if (Prefs.HasKey(LevelManagerBase.LevelNumberKey))
        {
            int stored = Prefs.GetInt(LevelManagerBase.LevelNumberKey);
            if (LevelManagerBase.IsLevelScene(stored)) level = stored;
            else
            {
                // Loading a stored boot or side scene would never reach a level.
                Log.Warning($"Stored \"{LevelManagerBase.LevelNumberKey}\" {stored} is not a level scene (1 to 3); opening scene {level}");
                StoreLevel(level);
            }
        }
        else StoreLevel(level);
        SceneManager.LoadScene(level);
        // The load happens after this frame, so this write always lands.
        Prefs.SetInt(AdCountKey, 0);
        Prefs.Save();
    }

    private void StoreLevel(int level)
    {
        Prefs.SetInt(LevelManagerBase.LevelNumberKey, level);
        Prefs.Save();
    }
}
