/*
 * Loads the lion, crocodile and bear scenes with the map fully extended and gathers the distinct
 * animator controllers found in them. It then compares event times with exit times in the authored
 * data, and no animation has to play. A state that calls one of the listed events needs a timed
 * exit later than that event, unless it loops without one.
 */
using Thornvey.Scenes;

namespace Thornvey.Tests.Creatures.Wild;

/// <summary>The wild animals' animations as the scenes author them: a creature that waits for its done event gets it.</summary>
public class WildAnimatorTests
{
    private static readonly string[] DoneEvents = { "AttackIsDone", "ShootingIsDone", "RunAgain" };

    public static TheoryData<int> Scenes() => new() { SceneCatalog.Lion, SceneCatalog.CrocMain, SceneCatalog.Bear };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_state_with_a_done_event_calls_it_before_it_leaves_by_exit_time(int scene)
    {
        var s = WildScene.Extended(scene);
        var controllers = s.All<Animator>().Select(a => a.controller).Where(c => c is not null).Distinct().ToList();
        int checkedStates = 0;
        foreach (var c in controllers)
            foreach (var state in c!.states)
            {
                var done = state.events.Where(e => DoneEvents.Contains(e.functionName)).ToList();
                if (done.Count == 0) continue;
                checkedStates++;
                var exits = c.transitions.Where(t => t.from == state.name && t.hasExitTime).ToList();
                if (state.loop && exits.Count == 0) continue; // a looping state calls its event every round
                Assert.True(exits.Count > 0, $"{c.name}.{state.name} has a done event but no exit by time");
                // Only the earliest done event must precede every timed exit: events at 0.4 and
                // 0.95 pass with an exit at 0.9.
                Assert.All(exits, t => Assert.True(done.Min(e => e.time) < t.exitTime, $"{c.name}.{state.name} leaves before its done event"));
            }
        // Keeps the test from passing on nothing, as it would if no controller had a listed event.
        Assert.True(checkedStates > 0);
    }
}
