/*
 * Checks a grown crocodile child's choice of prey, its walking and its hunt restart in a small
 * hand-built world rather than a level scene. World wires the child to three herd parents, a den,
 * its triggers and its meat pieces, and hands it back with the optional deer. Each test then runs
 * frames and reads the child's public fields, so the herds have to be filled before the first
 * frame.
 */
using Thornvey.Creatures.Misc;

namespace Thornvey.Tests.Creatures.Misc;

/// <summary>The spare crocodile grown child: one prey picked on its first frame, walked to every frame.</summary>
public class GchildControllerCrocTests
{
    /// <summary>
    /// The builder callback fills the captured locals child and deer, which is why both start as
    /// null. The deer stays null when withDeer is false, so only callers that pass true may
    /// dereference it.
    /// </summary>
    private static (TestWorld world, GchildControllerCroc child, GameObject? deer) World(bool withDeer)
    {
        GchildControllerCroc? child = null;
        GameObject? deer = null;
        var world = new TestWorld(b =>
        {
            var deers = b.Object("Deers");
            if (withDeer)
            {
                // The deer stands 20 units along Z from a child at the origin, so the walking test
                // can read progress from Z alone.
                deer = b.Object("Deer0", new Vector3(0, 0, 20), deers.transform);
                deer.tag = "Prey";
            }
            var ostriches = b.Object("Ostriches");
            var buffalos = b.Object("Buffalos");
            var den = b.Object("Den", new Vector3(-10, 0, 0));
            var go = b.Object("Gchild", Vector3.Zero);
            var agent = b.Add<NavAgent>(go);
            // Each trigger sits on its own object under the child, so it moves with the child and
            // can be switched separately.
            Collider Trigger(string name) => b.Add<SphereCollider>(b.Object(name, Vector3.Zero, go.transform), c => c.isTrigger = true);
            // The parent is switched off, so the three pieces are inactive in the scene although
            // the child holds references to them.
            var meats = b.Object("Meats", Vector3.Zero, active: false);
            GameObject Piece(string word) => b.Object(word + "Meat", Vector3.Zero, meats.transform);
            child = b.Add<GchildControllerCroc>(go, c =>
            {
                c.agent = agent;
                c.haven = den.transform;
                c.meatHole = den.transform;
                c.gChildMouth = go.transform;
                c.hunterCollider = Trigger("Hunter");
                c.attackCollider = Trigger("Attack");
                c.mainSensorCollider = Trigger("Body");
                (c.meat, c.ostrichMeat, c.buffaloMeat) = (Piece("Zebra"), Piece("Ostrich"), Piece("Buffalo"));
                c.deers = deers.transform;
                c.ostriches = ostriches.transform;
                c.buffalos = buffalos.transform;
            });
        }).Start();
        return (world, child!, deer);
    }

    [Fact]
    public void It_walks_every_frame_toward_the_prey_of_its_first_frame()
    {
        var (world, child, deer) = World(withDeer: true);
        world.Frames(60);
        Assert.Same(deer!.transform, child.preyTarget);
        Assert.True(child.readyToHunt);
        Assert.True(child.transform.position.Z > 1f, $"still at {child.transform.position}");
        Assert.False(child.tracking, "it has no tracking sequence");
    }

    [Fact]
    public void With_no_prey_on_its_first_frame_it_stands_without_a_destination()
    {
        var (world, child, _) = World(withDeer: false);
        world.Frames(60);
        Assert.Null(child.preyTarget);
        Assert.False(child.agent.hasPath);
        // Height is zeroed before the comparison: the child may settle vertically, but any step in
        // X or Z fails.
        Assert.Equal(Vector3.Zero, child.transform.position with { Y = 0 });
        Assert.Empty(world.Errors);
        Assert.Equal(0, world.Engine.ExceptionCount);
    }

    [Fact]
    public void Starting_the_hunt_again_turns_its_triggers_on_and_starts_no_sequence()
    {
        var (world, child, _) = World(withDeer: true);
        world.Frames(2);
        // The fields are first set to the opposite of what is asserted, so the test passes only if
        // StartTrackingAgain itself changes them.
        child.hunterCollider.enabled = child.attackCollider.enabled = false;
        child.trackingCorpse = true;
        child.StartTrackingAgain();
        Assert.True(child.hunterCollider.enabled && child.attackCollider.enabled);
        Assert.False(child.trackingCorpse);
        Assert.False(child.tracking);
    }
}
