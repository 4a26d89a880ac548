using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Tests.Level;
using Thornvey.Tests.Player.Sensor;

namespace Thornvey.Tests.Player.Guide;

/// <summary>The real lion guide moved on by the hunt: what each step stores, shows and points at.</summary>
[Collection("Ads")]
public sealed class GuideHuntTests
{
    /// <summary>A hunt bed with the lion guide authored on its own object: numbered step texts and spots.</summary>
    private static (HuntBed bed, ArrowController guide) Bed(Action<Preferences>? stored = null)
    {
        ArrowController? guide = null;
        var bed = new HuntBed(Animal.Lion, stored, author: (b, s) =>
        {
            var lion = (PlayerSecondSensor)s;
            var go = b.Object("Guide");
            guide = b.Add<ArrowController>(go, g =>
            {
                for (int i = 0; i < 11; i++) g.targets.Add(b.Object("Spot" + i, new Vector3(i * 10, 0, 0)).transform);
                for (int i = 0; i < 18; i++) g.stepTexts.Add(b.Object("Text" + i, default, go.transform, active: false));
                g.playerSecondSensor = lion;
                g.playerController = lion.playerController;
                g.gameManager = (GameManager)LevelGameManager(b);
                g.firstZebra = b.Object("FirstZebra");
                g.firstPrey = b.Object("Herd").transform;
            });
            lion.playerArrowController = lion.playerController.arrowController = guide;
        });
        return (bed, guide!);
    }

    private static LevelManagerBase LevelGameManager(SceneBuilder b)
        => b.Scene.AllObjects().Select(o => o.GetComponent<LevelManagerBase>()).First(m => m is not null)!;

    private static int[] Shown(ArrowController g) => g.stepTexts.Select((t, i) => (t, i)).Where(x => x.t.activeSelf).Select(x => x.i).ToArray();

    public static TheoryData<int, bool, int, int, int> Deliveries => new()
    {
        // zebra meat home before, lake seen, text shown, index in memory, index stored
        { 0, false, 2, 1, 0 },  // the next prey: the den's index stays in memory only
        { 1, false, 4, 2, 2 },  // the lake
        { 1, true, 9, 4, 4 },   // the upgrade stone
        { 2, false, 10, 5, 5 }, // the mate
    };

    [Theory]
    [MemberData(nameof(Deliveries))]
    public void A_tutorial_delivery_moves_the_guide_by_the_meat_home_before_it(int zebra, bool lake, int text, int index, int stored)
    {
        var (bed, g) = Bed(p => p.SetInt("MeatCountZebra", zebra));
        using var _ = bed;
        ((PlayerSecondSensor)bed.Sensor).lakeIsSeen = lake;
        bed.EatCorpse(0);
        Assert.Equal(1, g.targetIndex); // the den, while the meat is carried
        Assert.Equal(g.targets[1], g.target);

        bed.Enter(bed.Hole);

        Assert.Equal(text, Shown(g).Last());
        Assert.Equal(index, g.targetIndex);
        Assert.Equal(stored, bed.Prefs.GetInt(ArrowController.ArrowTargetIndexKey));
        Assert.Equal(text == 2 ? g.firstPrey : g.targets[index], g.target);
    }

    [Fact]
    public void Drinking_with_two_pieces_home_sends_the_lion_back_to_the_den_and_opens_the_first_danger_zone()
    {
        var (bed, g) = Bed(p => { p.SetInt("MeatCountZebra", 2); p.SetInt(ArrowController.ArrowTargetIndexKey, 2); });
        using var _ = bed;
        var lion = (PlayerSecondSensor)bed.Sensor;
        var water = bed.Thing("Water");

        bed.Enter(water);

        Assert.True(lion.firstDangerWarner.activeSelf);
        Assert.Equal(5, Shown(g).Last());
        Assert.Equal(1, g.targetIndex);
        Assert.Equal(2, bed.Prefs.GetInt(ArrowController.ArrowTargetIndexKey)); // the den is never stored
    }

    [Fact]
    public void Leaving_the_stone_leads_to_the_mate_only_until_that_step_is_done()
    {
        var (bed, g) = Bed();
        using var _ = bed;
        var lion = ((PlayerSecondSensor)bed.Sensor).playerController;

        lion.CheckMotherTut();
        Assert.Equal(5, bed.Prefs.GetInt(ArrowController.ArrowTargetIndexKey));
        Assert.True(lion.motherTutIsDone);

        g.TargetIsBreedPlace();
        lion.CheckMotherTut();
        Assert.Equal(6, bed.Prefs.GetInt(ArrowController.ArrowTargetIndexKey));
    }
}
