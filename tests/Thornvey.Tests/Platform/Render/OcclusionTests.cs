using Thornvey.Scenes;
using Thornvey.Tests.Creatures.Wild;

namespace Thornvey.Tests.Render;

/// <summary>Scenery between the follow camera and the animal is flagged for fading; scenery elsewhere is not.</summary>
public class OcclusionTests
{
    private static Occluder Tree(Engine e, Vector3 at, float radius = 1.5f)
    {
        var go = e.CreateObject("Tree");
        go.transform.position = at;
        var crown = e.CreateObject("Crown");
        crown.transform.SetParent(go.transform, false);
        crown.transform.localPosition = new Vector3(0, 3, 0);
        crown.AddComponent(new ShapeRenderer { shape = PrimitiveShape.Sphere, size = new Vector3(radius * 2) });
        return (Occluder)go.AddComponent(new Occluder());
    }

    // The camera 10 m up and 14 m south of an animal at the origin; a crown at 3 m height.
    public static TheoryData<string, Vector3, float, bool> Stands() => new()
    {
        { "between camera and animal", new Vector3(0, 0, -6), 1.5f, true },
        { "beside the sightline, crown touching it", new Vector3(1.2f, 0, -6), 1.5f, true },
        { "beside the sightline, clear of it", new Vector3(4.5f, 0, -6), 1.5f, false },
        { "a big crown just behind the animal", new Vector3(0, 0, 2.5f), 2.6f, false },
        { "behind the animal", new Vector3(0, 0, 4), 1.5f, false },
        { "behind the camera", new Vector3(0, 0, -20), 1.5f, false },
        { "far away", new Vector3(60, 0, 40), 1.5f, false },
    };

    [Theory]
    [MemberData(nameof(Stands))]
    public void A_tree_is_flagged_only_while_it_stands_in_the_sightline(string where, Vector3 at, float crown, bool hides)
    {
        var e = new TestWorld().Start().Engine;
        var tree = Tree(e, at, crown);
        var eye = new Vector3(0, 10, -14);
        var animal = new Vector3(0, 1, 0);

        e.Occluders.Sightline(eye, animal, 0.8f);
        Assert.True(tree.hiding == hides, where);
        Assert.Equal(hides ? 1 : 0, e.Occluders.Hiding.Count);

        // The animal walks on: the flag goes with the sightline.
        e.Occluders.Sightline(eye + new Vector3(30, 0, 0), animal + new Vector3(30, 0, 0), 0.8f);
        Assert.False(tree.hiding, where);
        Assert.Empty(e.Occluders.Hiding);
    }

    [Fact]
    public void Scenery_switched_off_leaves_the_grid_and_hides_nothing()
    {
        var e = new TestWorld().Start().Engine;
        var tree = Tree(e, new Vector3(0, 0, -6));
        e.Occluders.Sightline(new Vector3(0, 10, -14), new Vector3(0, 1, 0), 0.8f);
        Assert.True(tree.hiding);
        tree.gameObject.SetActive(false);
        Assert.False(tree.hiding);
        Assert.Empty(e.Occluders.Hiding);
        Assert.Equal(0, e.Occluders.Count);
    }

    [Fact]
    public void In_the_bear_level_the_follow_camera_fades_the_tree_in_front_of_the_bear_and_no_other()
    {
        var s = new WildScene(SceneCatalog.Bear);
        var trees = s.All<Occluder>().Where(o => o.gameObject.name.StartsWith("Tree", StringComparison.Ordinal) && o.isActiveAndEnabled).ToList();
        Assert.NotEmpty(trees);
        var camera = s.Engine.MainCamera!.transform;
        var offset = camera.position - s.Player.transform.position;
        // The camera looks north at the bear from the south: put the bear just north of a tree.
        var tree = trees[0];
        var flatBack = Vector3.Normalize(new Vector3(offset.X, 0, offset.Z));
        var bearAt = tree.transform.position - flatBack * 5f;
        s.Player.transform.position = new Vector3(bearAt.X, s.Player.transform.position.Y, bearAt.Z);
        s.For(4f);

        Assert.True(tree.hiding);
        var flagged = trees.Where(t => t.hiding).ToList();
        Assert.All(flagged, t =>
        {
            // Whatever else is flagged stands between the camera and the bear, too.
            var toTree = t.transform.position - s.Player.transform.position;
            Assert.True(Vector3.Dot(toTree with { Y = 0 }, offset with { Y = 0 }) > 0f, t.gameObject.name);
        });
        Assert.True(flagged.Count < trees.Count / 4, $"{flagged.Count} of {trees.Count} trees faded");

        // With the bear south of the tree, the tree stands behind it and shows.
        var southAt = tree.transform.position + flatBack * 5f;
        s.Player.transform.position = new Vector3(southAt.X, s.Player.transform.position.Y, southAt.Z);
        s.For(4f);
        Assert.False(tree.hiding);
        Assert.Empty(s.Problems);
    }

    [Theory]
    [InlineData(SceneCatalog.Lion, "GuardianPostStone")]
    [InlineData(SceneCatalog.Lion, "UpgradeStone")]
    [InlineData(SceneCatalog.Lion, "TribeHouse")]
    public void A_places_boulder_or_hut_between_the_camera_and_the_animal_is_faded_too(int scene, string name)
    {
        var s = new WildScene(scene);
        var stone = s.All<Occluder>().FirstOrDefault(o => o.gameObject.name == name);
        Assert.True(stone is not null, $"{name} is not scenery the camera can see through");
        stone!.gameObject.SetActive(true);
        var offset = s.Engine.MainCamera!.transform.position - s.Player.transform.position;
        var flatBack = Vector3.Normalize(new Vector3(offset.X, 0, offset.Z));
        // Just behind it, where the low stone covers the animal from the high camera.
        var at = stone.transform.position - flatBack * 2f;
        s.Player.transform.position = new Vector3(at.X, s.Player.transform.position.Y, at.Z);
        s.For(2f);
        Assert.True(stone.hiding, $"{name} hides the animal unfaded");
    }
}
