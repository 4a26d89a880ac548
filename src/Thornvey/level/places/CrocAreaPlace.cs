using Thornvey.Player;

namespace Thornvey.Level;

/// <summary>
/// An outlying area: its contents come on, the opened boundary replaces the closed one, and the camera flies
/// over to show it.
/// </summary>
public abstract class CrocAreaPlace(string expectedName, int mission) : CrocOutlyingPlace(expectedName, mission)
{
    /// <summary>The opened boundary.</summary>
    [Required] public GameObject bound;
    /// <summary>The closed boundary.</summary>
    [Required] public GameObject boundNoAnim;
    public Transform? cameraPlace;
    public CamCam? camCam;

    /// <summary>The area's contents (<c>snakeEnv</c>, <c>safariEnv</c> or <c>env</c>).</summary>
    protected abstract GameObject Env { get; }

    /// <summary>Stones of the closed boundary that stay, as part of the opened one (safari, monkey land).</summary>
    public List<Transform> addingStones = new();

    protected override void ShowOpen(bool restoring)
    {
        Env.SetActive(true);
        Swap(bound, boundNoAnim);
        AddSomeStones();
    }

    public void AddSomeStones()
    {
        foreach (var s in addingStones) s?.SetParent(bound.transform);
    }

    protected void ShowCut()
    {
        if (cameraPlace is null) return;
        (camCam ??= FindObjectOfType<CamCam>())?.ShowUnlockPlace(cameraPlace);
    }

    protected override void ReportAndShow()
    {
        ReportMission();
        ShowCut();
    }
}
