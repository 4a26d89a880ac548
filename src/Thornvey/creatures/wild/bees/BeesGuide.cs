using Thornvey.Player;

namespace Thornvey.Creatures.Wild;

/// <summary>
/// What a chasing swarm shows the bear, on the guide its swarm switches on. By a hive that still has honey, with
/// nothing in its jaws, the bear is there to eat it: the arrow points at the hive and the line says to stand at it
/// through the stings. Anywhere else the arrow points at the waterfall and the line says to run there. Told only to
/// run, a bear sent to break open a hive turned away each time the bees rose and never ate one.
/// </summary>
public sealed class BeesGuide : Component
{
    [Required] public PointingArrow pointer;
    [Required] public Transform waterfall;
    [Required] public Transform playerT;
    [Required] public PlayerSecondSensorBear playerSecondSensorBear;
    /// <summary>The lines: run to the waterfall; eat the honey.</summary>
    [Required] public GameObject runLine, eatLine;
    public List<HiveManager> hives = new();
    /// <summary>Within this of a hive with honey (metres, on the ground) the bear is at it.</summary>
    public float atHive = 12f;

    public HiveManager? HiveAtHand() => playerSecondSensorBear.hasMeat ? null : HiveManager.NearestWithHoney(hives, playerT.position, atHive);

    protected override void Update()
    {
        var hive = HiveAtHand();
        pointer.target = hive is not null ? hive.transform : waterfall;
        eatLine?.SetActive(hive is not null);
        runLine?.SetActive(hive is null);
    }
}
