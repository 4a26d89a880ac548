namespace Thornvey.Player;

/// <summary>The camera's side of the tutorial guides: their arrows hide while a cut-scene has the view.</summary>
public sealed partial class CamCam
{
    public ArrowController? arrowController;
    /// <summary>The simple arrow to the mate where there is no full guide.</summary>
    public ArrowControllerCroc? arrowControllerCroc;
    public ArrowControllerFullCroc? arrowControllerFullCroc;

    partial void ShowGuideArrow(bool shown)
    {
        if (lionLevel) arrowController?.ArrowModelActivation(shown);
        else if (fullCrocLevel) arrowControllerFullCroc?.ArrowModelActivation(shown);
    }

    partial void PointGuideAtFirstDanger() => arrowController?.TargetIsFirstDanger();

    partial void ShowArrowToMother() => arrowControllerCroc?.gameObject.SetActive(true);
}
