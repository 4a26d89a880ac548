/*
 * Judges the mission bar by the images that would really be visible, not by which objects are
 * switched on. Each test loads an authored scene at a stored chain level, shows the bar and lets
 * half a second pass before looking.
 */
using Thornvey.Scenes;

namespace Thornvey.Tests.Level.Missions;

/// <summary>The mission bar as the player sees it: a box while a mission or its reward shows, nothing once the chain is done.</summary>
public class MissionBarLookTests
{
    /// <summary>
    /// An image counts only if it is active, more than faintly opaque and has a positive size.
    /// </summary>
    private static List<Image> Drawn(AuthoredScene s)
        => s.Obj(LevelMissions.ContainerName).GetComponentsInChildren<Image>()
            .Where(i => i.isActiveAndEnabled && i.color.a > 0.05f && i.size is { X: > 0, Y: > 0 }).ToList();

    /// <summary>
    /// Level 30 lies past the last mission, 29, so the chain is finished there.
    /// </summary>
    [Theory]
    [InlineData(SceneCatalog.Lion, 5, true)]
    [InlineData(SceneCatalog.CrocMain, 5, true)]
    [InlineData(SceneCatalog.Lion, 30, false)]
    [InlineData(SceneCatalog.CrocMain, 30, false)]
    public void The_bar_draws_a_box_only_while_it_has_a_mission_to_show(int scene, int level, bool shown)
    {
        var s = new AuthoredScene(scene, level).WithTaskBar();
        s.Run(0.5f);
        var drawn = Drawn(s);
        if (shown) Assert.NotEmpty(drawn);
        else Assert.True(drawn.Count == 0, "an empty box stays on screen after the last mission: " + string.Join(", ", drawn.Select(i => i.gameObject.Path)));
    }

    [Theory]
    [InlineData(SceneCatalog.Lion)]
    [InlineData(SceneCatalog.CrocMain)]
    public void The_last_missions_reward_shows_in_its_box_until_it_is_taken(int scene)
    {
        var s = new AuthoredScene(scene, 29).WithTaskBar();
        s.Run(0.5f);
        // Reports progress as often as the goal asks, which completes the mission and brings up
        // its reward.
        for (int i = 0; i < s.Chain.GoalOf(29); i++) s.Chain.GetType().GetMethod("ProgressInTask29")!.Invoke(s.Chain, null);
        s.Run(0.5f);
        Assert.NotEmpty(Drawn(s));
        s.Chain.EnableTask();
        s.Run(0.5f);
        Assert.Empty(Drawn(s));
    }
}
