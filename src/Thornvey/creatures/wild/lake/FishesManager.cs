namespace Thornvey.Creatures.Wild;

/// <summary>
/// The lake's fish: at 3 or fewer, 5 s after a catch, it makes new ones up to 7, in its zones in turn, skipping a zone
/// the bear stands near (by x) so none appears under its nose. The fish are this object's children: the area the
/// grown children search. The template stands outside it.
/// </summary>
public sealed class FishesManager : Component
{
    public const string CheckCall = nameof(CheckNumberOfFishes);
    public const float RefillDelay = 5f, NearPlayerX = 10f;

    public int maxNumberOfPreys = 7;
    public int minNumberOfPreys = 3;
    public int currentNumberOfFishes;
    public int numberWeNeed;
    public int zoneIndex;
    [Required] public Transform playerT;
    [Required(1)] public List<Transform> zones = new();
    [Required] public GameObject fishForIns;
    public GameObject? fishIns;

    public void FishRemover()
    {
        currentNumberOfFishes--;
        Invoke(CheckCall, RefillDelay);
    }

    public void HowManyWeNeed() => numberWeNeed = maxNumberOfPreys - currentNumberOfFishes;

    public void CheckNumberOfFishes()
    {
        if (currentNumberOfFishes > minNumberOfPreys || zones.Count == 0) return;
        HowManyWeNeed();
        if (numberWeNeed < 1) return;
        for (int i = 0; i < numberWeNeed; i++)
        {
            if (MathF.Abs(zones[zoneIndex].position.X - playerT.position.X) < NearPlayerX) zoneIndex = (zoneIndex + 1) % zones.Count;
            fishIns = Instantiate(fishForIns, zones[zoneIndex].position, Quaternion.Identity, transform);
            fishIns.SetActive(true);
            currentNumberOfFishes++;
            zoneIndex = (zoneIndex + 1) % zones.Count;
        }
    }

    protected override void Validate(SceneValidator v)
    {
        if (fishForIns is not null && fishForIns.transform.IsChildOf(transform))
            v.Fail(this, nameof(fishForIns), "stands in the fish area; children would pick it");
    }
}
