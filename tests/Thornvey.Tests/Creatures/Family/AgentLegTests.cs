using System.Collections;
using Thornvey.Creatures.Family;
using Thornvey.Tests.Physics;

namespace Thornvey.Tests.Creatures.Family;

/// <summary>A family member's walk to a spot: arrival within reach, and what a walk that never gets there does.</summary>
public class AgentLegTests
{
    private sealed class Walker : Component
    {
        public bool done;
        public IEnumerator Go(IEnumerator leg)
        {
            yield return leg;
            done = true;
        }
    }

    private const float Reach = 2f, Limit = 20f;
    private static readonly Vector3 Spot = new(9, 0, 0);

    // A walker at speed 0 stands for one whose way is blocked.
    // An arriving walker goes on walking after the walk ends (its caller stops it), but is never put at the spot.
    public static TheoryData<float, bool, float, float, float> Walks() => new()
    {
        // speed, warp when late, seconds until the walk ends (about), distance to the spot after it: least, most
        { 3f, true, 7f / 3f, 0.5f, Reach },
        { 0f, true, Limit, 0f, 0.01f },
        { 0f, false, Limit, 8.99f, 9.01f },
    };

    [Theory]
    [MemberData(nameof(Walks))]
    public void A_walk_ends_within_reach_or_at_the_limit_put_at_the_spot_or_left_standing(float speed, bool warp, float seconds, float least, float most)
    {
        var kit = new PhysicsKit();
        kit.Ground(new Vector3(-50, 0, -50), 100, (_, _) => 0f, 51);
        var go = kit.Make("Mate", Vector3.Zero);
        go.AddComponent<CapsuleCollider>();
        var agent = go.AddComponent<NavAgent>();
        agent.speed = speed;
        var spot = kit.Make("Spot", Spot).transform;
        var w = go.AddComponent<Walker>();
        w.StartCoroutine(w.Go(AgentLeg.Walk(kit.Engine.Time, agent, go.transform, spot, Reach, Limit, warp)));

        kit.Steps((int)((seconds - 0.3f) / PhysicsKit.Step));
        Assert.False(w.done, "the walk ended early");
        kit.Steps((int)(0.6f / PhysicsKit.Step));
        Assert.True(w.done, "the walk is still under way");
        Assert.InRange(Vector3.Distance(go.transform.position, spot.position), least, most);
    }
}
