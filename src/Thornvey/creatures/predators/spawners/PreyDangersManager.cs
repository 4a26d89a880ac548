namespace Thornvey.Creatures.Predators;

/// <summary>
/// Keeps up to two groups of prey hunters: whenever a group has died out, the next zone check spawns a new one of
/// one or two. While both groups live the timer stands still. Hunters learn their group from
/// <see cref="lastGroupIndex"/> on their first frame and report their deaths to it.
/// </summary>
public class PreyDangersManager : PredatorSpawner
{
    public const int MinGroup = 1, MaxGroup = 2;

    public List<GameObject> preyDangers = new();
    public GameObject? preyDangerIns;
    public int preyDangerIndex;
    public bool firstGroupIsAlive, secondGroupIsAlive;
    public int numberOfFirstGroup, numberOfSecondGroup;
    /// <summary>1 or 2: the group spawned last; 0 before the first.</summary>
    public int lastGroupIndex;

    public PreyDangersManager() { longTimer = 45f; }

    protected override List<GameObject> Templates => preyDangers;
    protected override string TemplatesField => nameof(preyDangers);
    protected override ref int TemplateIndex => ref preyDangerIndex;
    protected override bool Paused => firstGroupIsAlive && secondGroupIsAlive;
    protected override void KeepCopy(GameObject copy) => preyDangerIns = copy;
    protected override void SpawnAtZone() => CreatePreyDanger();

    public void CreatePreyDanger()
    {
        howMany = Random.Range(MinGroup, MaxGroup + 1);
        if (!firstGroupIsAlive)
        {
            firstGroupIsAlive = true;
            lastGroupIndex = 1;
            numberOfFirstGroup = howMany;
        }
        else if (!secondGroupIsAlive)
        {
            secondGroupIsAlive = true;
            numberOfSecondGroup = howMany;
            lastGroupIndex = 2;
        }
        SpawnPack(howMany);
        Advance();
    }

    public void CheckFirstGroupIsAlive()
    {
        numberOfFirstGroup--;
        if (numberOfFirstGroup <= 0) firstGroupIsAlive = false;
    }

    public void CheckSecondGroupIsAlive()
    {
        numberOfSecondGroup--;
        if (numberOfSecondGroup <= 0) secondGroupIsAlive = false;
    }
}
