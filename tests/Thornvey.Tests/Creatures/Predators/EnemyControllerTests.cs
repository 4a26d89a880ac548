/*
 * Runs the thief's GoToDefinedTarget coroutine in a small built world and checks where it ends up.
 * Each test makes its own Bed, starts the coroutine on the thief with the hole and a list of
 * points, and lets the engine run for a set number of seconds. It then reads the thief's flags,
 * speed and position, so the run must be long enough for the whole walk.
 */
using Thornvey.Creatures.Misc;

namespace Thornvey.Tests.Creatures.Misc;

/// <summary>The den thief on fitted ground: to the hole, a piece into its mouth, then off along its route.</summary>
public class EnemyControllerTests
{
    private sealed class Bed
    {
        public TestWorld World { get; }
        /// <summary>
        /// Null until the builder callback in the constructor has run, as with Hole.
        /// </summary>
        public EnemyController Thief = null!;
        public Transform Hole = null!;
        public readonly Dictionary<string, Transform> Points = new();

        public Bed()
        {
            World = new TestWorld(b =>
            {
                var ground = b.Object("Ground", new Vector3(0, -0.5f, 0));
                b.Add<BoxCollider>(ground, c => c.size = new Vector3(300, 1, 300));
                Hole = b.Object("Hole", new Vector3(10, 0, 0)).transform;
                foreach (var (name, at) in new[] { ("A", new Vector3(10, 0, 14)), ("B", new Vector3(-4, 0, 14)), ("C", new Vector3(-18, 0, 14)),
                             ("D", new Vector3(10, 0, -14)), ("E", new Vector3(24, 0, -14)) })
                    Points[name] = b.Object(name, at).transform;
                // Inactive and 20 m down, out of the thief's way; the tests look at the carried
                // piece through meatIns.
                var meat = b.Object("Meat", new Vector3(0, -20, 0), active: false);
                var thief = b.Object("Thief", Vector3.Zero);
                var mouth = b.Object("Mouth", new Vector3(0, 1, 1), thief.transform);
                b.Add<Animator>(thief);
                Thief = b.Add<EnemyController>(thief, t => { t.meat = meat; t.lionMouth = mouth.transform; });
            }).Start();
        }

        public List<Transform> Route(params string[] names) => names.Select(n => Points[n]).ToList();
        public void For(float s) => World.Engine.RunFor(s);
        public float To(Transform t) => Vector3.Distance(Thief.transform.position.Flat(), t.position.Flat());
    }

    [Fact]
    public void A_second_theft_walks_its_shorter_route_from_the_first_point()
    {
        var bed = new Bed();
        var t = bed.Thief;
        t.StartCoroutine(t.GoToDefinedTarget(bed.Hole, bed.Route("A", "B", "C")));
        // The walk is 10 m to the hole and three legs of 14 m, 52 m in all, so the thief must
        // average just over 2 m/s.
        bed.For(25f);
        Assert.True(t.hasMeat);
        Assert.NotNull(t.meatIns);
        Assert.True(bed.To(bed.Points["C"]) <= EnemyController.Reach + 0.5f);
        // The index stays on the last point: 2 for three points, 1 for the two of the next route.
        Assert.Equal(2, t.waypointIndex);
        Assert.Equal(0f, t.currentSpeed);
        Assert.False(t.MoveForward);

        // Starts with waypointIndex still at 2, past the end of a two-point list, so the coroutine
        // must begin again from 0 to reach E without an error.
        t.StartCoroutine(t.GoToDefinedTarget(bed.Hole, bed.Route("D", "E")));
        bed.For(30f);
        Assert.Empty(bed.World.Errors);
        Assert.Equal(1, t.waypointIndex);
        Assert.True(bed.To(bed.Points["E"]) <= EnemyController.Reach + 0.5f);
    }

    [Fact]
    public void An_empty_route_ends_at_the_hole_with_the_piece()
    {
        var bed = new Bed();
        var t = bed.Thief;
        t.StartCoroutine(t.GoToDefinedTarget(bed.Hole, new List<Transform>()));
        bed.For(12f);
        Assert.Empty(bed.World.Errors);
        Assert.True(t.hasMeat);
        Assert.True(bed.To(bed.Hole) <= EnemyController.Reach + 0.5f);
        Assert.Equal(0f, t.currentSpeed);
    }

    [Fact]
    public void A_dropped_piece_leaves_the_mouth()
    {
        var bed = new Bed();
        var t = bed.Thief;
        t.StartCoroutine(t.GoToDefinedTarget(bed.Hole, new List<Transform>()));
        bed.For(12f);
        // Held in a local so that the parent check does not depend on what DropTheMeat does with
        // meatIns.
        var piece = t.meatIns!;
        t.DropTheMeat();
        Assert.False(t.hasMeat);
        Assert.Null(piece.transform.Parent);
    }
}
