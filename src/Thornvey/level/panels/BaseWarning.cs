using Thornvey.Player;

namespace Thornvey.Level;

/// <summary>
/// The crocodile's den-raid sign: a raider near the den switches it on and warns; it shows for
/// <see cref="time"/> seconds after the last warning. The first sign ever made asks the camera to show the raider.
/// </summary>
public sealed class BaseWarning : Component, Thornvey.Creatures.Predators.IBaseWarning
{
    public const string FirstBaseWarningKey = "firstBaseWarning";
    public const string WarningTrigger = "warning";

    public float delta;
    public float time = 10f;
    public Animator? animator;
    public CamCam? camCam;

    protected override void Awake()
    {
        if (Prefs.HasKey(FirstBaseWarningKey)) return;
        Prefs.SetInt(FirstBaseWarningKey, 1);
        camCam?.ShowFirstDanger();
    }

    protected override void Start() => delta = time;

    protected override void Update()
    {
        delta -= Time.deltaTime;
        if (delta >= 0f) return;
        delta = time;
        gameObject.SetActive(false);
    }

    public void Warning()
    {
        delta = time;
        animator?.SetTrigger(WarningTrigger);
    }
}
