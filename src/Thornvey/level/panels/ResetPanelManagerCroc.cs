/*
 * Restarts through gameManagerCroc and, in the side scene, changes scene before the interstitial.
 */
namespace Thornvey.Level;

public sealed class ResetPanelManagerCroc : ResetPanel
{
    public GameManagerCroc? gameManagerCroc;
    public ChangeScenePanel? changeScenePanel;
    public bool itsMainScene = true;
    protected override LevelManagerBase? Manager => gameManagerCroc;

    protected override void AfterReset()
    {
        if (!itsMainScene) changeScenePanel?.ChangeScene();
    }

    /// <summary>
    /// The main scene may leave changeScenePanel unset, because AfterReset uses it only when
    /// itsMainScene is false.
    /// </summary>
    protected override void Validate(SceneValidator v)
    {
        base.Validate(v);
        if (!itsMainScene && changeScenePanel is null) v.Fail(this, nameof(changeScenePanel), "is needed in the side scene to go back");
    }
}
