using Thornvey.Creatures.Family;
using Thornvey.Level;

namespace Thornvey.Player;

/// <summary>
/// The bear's own arrow for what its milestone bar and its mate leave unsaid. The bar's first prompt sends the bear
/// to the upgrade stone, but it starts with no power and the stone wants some; once its mate sleeps at the breeding
/// place nothing says that the place wants power and then a breeding. So, until the stone is bought, and again while
/// the mate waits there with no child yet, this arrow leads by what the bear has: with a piece in its jaws, to the den
/// that pays for it; while its power falls short of what the place still wants, to the boars; then to the place. A
/// line at the foot of the screen says which. Once a child is born, while the bar still asks for an upgrade, it leads back
/// to the stone, which sells it for power or an ad. While the bar's prompt asks to hunt a huge prey that the map
/// extension has brought in, or to break open a hive, it points there: the bar names it but not where; and to the
/// shrine, while it is shut and the prompt says to extend the map there. While a swarm chases the bear, it and the
/// mate's arrow wait for the swarm's arrow to the waterfall. While it leads, the
/// mate's arrow waits hidden: one arrow at a time.
/// </summary>
public sealed class LeadArrowBear : PointingArrow
{
    [Required] public GameManagerBear gameManagerBear;
    [Required] public PlayerSecondSensorBear playerSecondSensorBear;
    [Required] public UpgradeStoneManagerBear stone;
    [Required] public BreedManagerBear breedPlace;
    /// <summary>The shrine, whose opening puts up the button that extends the map.</summary>
    [Required] public ExtendShrineManagerBear shrine;
    [Required] public MotherController mate;
    [Required] public Transform den, prey;
    [Required] public GameObject arrowModel;
    /// <summary>The milestone bar's prompt that asks for an upgrade.</summary>
    [Required] public GameObject upgradePrompt;
    /// <summary>Its lines: go hunting; take the piece home; the mate waits.</summary>
    [Required] public GameObject huntHint, denHint, breedHint;
    /// <summary>The milestone bar, whose prompt of stage k asks for <see cref="hugePreys"/>[k].</summary>
    [Required] public TaskbarManagerBear milestoneBar;
    /// <summary>What each stage of the bar asks for: a huge prey, out until the extension brings it, or a hive.</summary>
    public List<Transform?> hugePreys = new();
    /// <summary>The hives: a stage that asks for one is answered by whichever still has honey and stands nearest.</summary>
    public List<Thornvey.Creatures.Wild.HiveManager> hives = new();
    /// <summary>The hives' swarms: while one chases, its own arrow to the waterfall is the only one drawn.</summary>
    public List<Thornvey.Creatures.Wild.BeesManager> swarms = new();
    /// <summary>The model of the mate's arrow, hidden while this one leads.</summary>
    public GameObject? mateArrowModel;

    public enum Lead { None, Stone, Breed, Prey, Den, HugePrey, Shrine }

    public Lead leading = Lead.None;
    private Transform? hunted;

    /// <summary>The huge prey the bar's shown prompt asks for, once it is in the map; else null.</summary>
    private Transform? AskedHugePrey()
    {
        var warnings = milestoneBar.hugePreyWarningPanels;
        for (int k = 0; k < warnings.Count && k < hugePreys.Count; k++)
            if (warnings[k] is { } w && w.activeInHierarchy && hugePreys[k] is { } prey && prey.gameObject.activeInHierarchy) return NearestHiveFor(prey) ?? prey;
        return null;
    }

    /// <summary>For a stage that asks for a hive, the nearest one with honey left; null for a huge prey.</summary>
    private Transform? NearestHiveFor(Transform asked)
    {
        bool isHive = false;
        foreach (var h in hives) isHive |= h is not null && h.transform == asked;
        if (!isHive) return null;
        return Thornvey.Creatures.Wild.HiveManager.NearestWithHoney(hives, transform.position)?.transform;
    }

    // A loop, not a query: this runs every frame.
    private bool AnyWarningShown()
    {
        foreach (var w in milestoneBar.hugePreyWarningPanels)
            if (w is not null && w.activeInHierarchy) return true;
        return false;
    }

    /// <summary>Where the bear should go now; <see cref="Lead.None"/> when the bar and the mate's arrow say enough.</summary>
    public Lead Choose()
    {
        var m = gameManagerBear;
        bool family = m.childCountBear + m.grownChildCount > 0;
        UnlockPlace goal;
        if (!stone.isUnlocked) goal = stone;
        else if (mate.isAsleep && !family) goal = breedPlace;
        else if (family && upgradePrompt.activeInHierarchy) goal = stone;
        else if ((hunted = AskedHugePrey()) is not null) return Lead.HugePrey;
        // The bar's prompt says to extend the map at the shrine, and nothing else says where the shrine stands.
        else if (family && !shrine.isUnlocked && AnyWarningShown()) goal = shrine;
        else return Lead.None;
        if (playerSecondSensorBear.hasMeat) return Lead.Den;
        // Past the place's price, the breeding itself is paid for in power too (or an ad, which the panel offers).
        int wanted = goal.isUnlocked ? 0 : m.SlotCost(goal.SlotIndex) - m.SlotAmount(goal.SlotIndex);
        if (m.PowerAmount < wanted) return Lead.Prey;
        return goal == stone ? Lead.Stone : goal == shrine ? Lead.Shrine : Lead.Breed;
    }

    protected override void LateUpdate()
    {
        bool chased = false;
        foreach (var s in swarms) chased |= s is not null && s.theyAreAttacking;
        leading = chased ? Lead.None : Choose();
        target = leading switch
        {
            Lead.Den => den,
            Lead.Prey => prey,
            Lead.Stone => stone.transform,
            Lead.Breed => breedPlace.transform,
            Lead.HugePrey => hunted,
            Lead.Shrine => shrine.transform,
            _ => null,
        };
        bool on = leading != Lead.None;
        arrowModel?.SetActive(on);
        mateArrowModel?.SetActive(!on && !chased);
        huntHint?.SetActive(leading == Lead.Prey);
        denHint?.SetActive(leading == Lead.Den);
        breedHint?.SetActive(leading == Lead.Breed);
        base.LateUpdate();
    }
}
