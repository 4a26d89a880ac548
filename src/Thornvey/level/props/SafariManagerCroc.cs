namespace Thornvey.Level;

/// <summary>
/// The crocodile's safari: 30 s after it is switched on the jeep leaves, unless the player stands within 15 m
/// (then it asks again every 5 s). The manager then switches itself off until the jeep is back.
/// </summary>
public sealed class SafariManagerCroc : Component
{
    public const float PlayerTooClose = 15f, RetryDelay = 5f;

    public float nextJeepDelta;
    public float nextJeepTime = 30f;
    public GameObject? jeepController;
    public Transform? playerT;

    protected override void OnEnable() => nextJeepDelta = nextJeepTime;

    protected override void Update()
    {
        nextJeepDelta -= Time.deltaTime;
        if (nextJeepDelta > 0f) return;
        if (playerT is not null && Vector3.Distance(playerT.position, transform.position) <= PlayerTooClose)
        {
            nextJeepDelta = RetryDelay;
            return;
        }
        nextJeepDelta = nextJeepTime;
        jeepController?.SetActive(true);
        gameObject.SetActive(false);
    }
}
