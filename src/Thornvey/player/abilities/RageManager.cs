namespace Thornvey.Player;

/// <summary>
/// The rage button's timer (lion and bear): switched on with the shrine, it shows the button 90 s later for 10 s,
/// and again every 100 s. A granted rage hides the button at once without moving the countdowns.
/// </summary>
public sealed class RageManager : Component
{
    public float disappearTime = 10f;
    public float appearTime = 90f;
    public float disappearDelta, appearDelta;
    public bool itsShowing;
    [Required] public GameObject rageButton;

    protected override void Start()
    {
        disappearDelta = disappearTime;
        appearDelta = appearTime;
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        if (itsShowing)
        {
            disappearDelta -= dt;
            if (disappearDelta >= 0f) return;
            rageButton.SetActive(false);
            itsShowing = false;
            disappearDelta = disappearTime;
        }
        else
        {
            appearDelta -= dt;
            if (appearDelta >= 0f) return;
            rageButton.SetActive(true);
            itsShowing = true;
            appearDelta = appearTime;
        }
    }
}
