/*
 * Checks how MissionArrow turns and places itself, and which way the arrow models of the authored
 * scenes point. Two tests build a small TestWorld, let a few frames pass and then read the arrow's
 * transform. The last starts each real scene on an Engine of its own and measures the models as
 * they stand, with no frames stepped by the test.
 */
using Thornvey.Player;
using Thornvey.Scenes;

namespace Thornvey.Tests.Player.Guide;

public sealed class PointingTests
{
    /// <summary>
    /// None never has a target, while Removed loses its target after the start, so the arrow is
    /// left holding a destroyed one.
    /// </summary>
    public enum Aim { Ahead, None, Removed, StraightAbove }

    [Theory]
    [InlineData(Aim.Ahead, 90f)]
    [InlineData(Aim.None, 30f)]
    [InlineData(Aim.Removed, 30f)]
    [InlineData(Aim.StraightAbove, 30f)]
    public void An_arrow_turns_about_the_vertical_toward_its_target_or_keeps_its_rotation(Aim aim, float yaw)
    {
        MissionArrow? arrow = null;
        GameObject? target = null;
        var world = new TestWorld(b =>
        {
            // The arrow starts at yaw 30, so an expected 30 means it did not turn. For Ahead the
            // offset is (10, -6, 0); without its height that is straight along +x, which is yaw
            // 90. StraightAbove leaves no horizontal offset, so there is no heading to take.
            var go = b.Object("Arrow", new Vector3(0, 2, 0), new Vector3(0, 30, 0));
            target = aim switch
            {
                Aim.StraightAbove => b.Object("Target", new Vector3(0, 9, 0)),
                Aim.None => null,
                _ => b.Object("Target", new Vector3(10, -4, 0)),
            };
            arrow = b.Add<MissionArrow>(go, a => a.target = target?.transform);
        }).Start();
        if (aim == Aim.Removed) world.Engine.Destroy(target!);

        world.Frames(2);

        var e = arrow!.transform.eulerAngles;
        Assert.Equal(yaw, e.Y, 1);
        Assert.Equal(0f, MathX.WrapAngle(e.X), 1); // level however high or low the target stands
    }

    [Fact]
    public void A_guide_arrow_rides_beside_what_it_follows()
    {
        MissionArrow? arrow = null;
        GameObject? animal = null;
        var world = new TestWorld(b =>
        {
            animal = b.Object("Animal", new Vector3(5, 0, 5));
            arrow = b.Add<MissionArrow>(b.Object("Arrow"), a => { a.followT = animal.transform; a.followOffset = new Vector3(0, 3, 0); });
        }).Start();
        // Moved after the start, so only an arrow that keeps following ends at (-2, 1, 7) + (0, 3,
        // 0) = (-2, 4, 7).
        animal!.transform.position = new Vector3(-2, 1, 7);
        world.Frames(1);
        Assert.Equal(new Vector3(-2, 4, 7), arrow!.transform.position);
    }

    [Theory]
    [InlineData(SceneCatalog.CrocMain)]
    [InlineData(SceneCatalog.Lion)]
    [InlineData(SceneCatalog.Bear)]
    public void Every_guide_arrow_of_a_level_has_its_point_ahead_of_its_shaft(int scene)
    {
        var engine = new Engine(new EngineOptions { ProfileFolder = null, Clock = new ManualClock(), RunLoadHooks = false });
        SceneCatalog.RegisterAll(engine);
        Assert.True(engine.Start(scene), string.Join("\n", engine.SceneManager.LastLoadProblems));

        var models = engine.SceneManager.ActiveScene!.AllObjects().Where(o => o.name == TutorialGuides.ArrowModelName).ToList();
        // Without this a renamed model would leave the loop empty and the test would pass
        // unchecked.
        Assert.NotEmpty(models);
        foreach (var model in models)
        {
            // A cone's point is its +y: turned by the tip's rotation it must lead along the arrow's forward.
            var tip = model.transform.Find(TutorialGuides.TipName)!;
            var point = tip.rotation.Rotate(Vector3.UnitY);
            Assert.True(Vector3.Dot(point, model.transform.forward) > 0.99f, $"{model.Path}: the tip points {point}, the arrow {model.transform.forward}");
        }
    }
}
