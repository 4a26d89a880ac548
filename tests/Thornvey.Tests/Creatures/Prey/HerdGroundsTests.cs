using System.Numerics;
using Thornvey.Creatures.Enemies;
using Thornvey.Creatures.Prey;
using Thornvey.Scenes;

namespace Thornvey.Tests.Creatures.Prey;

/// <summary>
/// The herds the missions send the crocodile to hunt graze out of the guns' and spears' reach: a hunt there is not a
/// walk into a hunter's fire or the tribe camp's door.
/// </summary>
public class HerdGroundsTests
{
    private static Engine Open(int index)
    {
        var engine = new Engine(new EngineOptions { ProfileFolder = null, Clock = new ManualClock(), RunLoadHooks = false });
        SceneCatalog.RegisterAll(engine);
        Assert.True(engine.Start(index), string.Join("\n", engine.SceneManager.LastLoadProblems));
        return engine;
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Z);

    private static float ToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = ab.LengthSquared() < 1e-6f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    /// <summary>The herds a mission asks meat of; the tutorial's lone deer is hunted before any hunter is out.</summary>
    private static readonly string[] MissionHerds = { "Deers", "Ostrichs", "Buffalos" };

    /// <summary>Every spot of every mission herd's round, by herd.</summary>
    private static IEnumerable<(string herd, Vector2 at)> Rounds(Engine e)
    {
        foreach (var herd in e.FindObjectsOfType<PreyHerd>(includeInactive: true).Where(h => MissionHerds.Contains(h.gameObject.name)))
            foreach (var member in herd.gameObject.GetComponentsInChildren<PreyController>(includeInactive: true))
                foreach (var p in member.targetPoints)
                    yield return (herd.gameObject.name, Flat(p.position));
    }

    [Fact]
    public void The_crocodiles_herds_graze_beyond_the_hunters_beats()
    {
        var e = Open(SceneCatalog.CrocMain);
        Assert.Equal(MissionHerds.Length, Rounds(e).Select(r => r.herd).Distinct().Count());
        var hunters = e.FindObjectsOfType<WalkingHunterman>(includeInactive: true);
        Assert.NotEmpty(hunters);
        foreach (var hunter in hunters)
        {
            // The beat runs from point to point and back from the last to the first.
            var beat = hunter.points.Select(p => Flat(p.position)).ToList();
            float reach = hunter.gameObject.GetComponentInChildren<HuntermanShootingSensorCroc>(includeInactive: true)!
                .gameObject.GetComponent<SphereCollider>()!.radius;
            foreach (var (herd, at) in Rounds(e))
                for (int i = 0; i < beat.Count; i++)
                {
                    float d = ToSegment(at, beat[i], beat[(i + 1) % beat.Count]);
                    Assert.True(d > reach, $"{herd} grazes at ({at.X:F0},{at.Y:F0}), {d:F1} m from {hunter.gameObject.name}'s beat; it wakes within {reach}");
                }
        }
    }

    [Fact]
    public void The_crocodiles_herds_graze_away_from_the_tribe_camp()
    {
        var e = Open(SceneCatalog.CrocMain);
        var camp = e.FindObjectOfType<TribesManager>(includeInactive: true)!;
        var door = Flat(camp.zone!.position);
        // The band comes out at the door: a hunt this near it is a fight with the camp.
        const float CampReach = 15f;
        foreach (var (herd, at) in Rounds(e))
            Assert.True(Vector2.Distance(at, door) > CampReach, $"{herd} grazes at ({at.X:F0},{at.Y:F0}), {Vector2.Distance(at, door):F1} m from the camp's door");
    }
}
