/*
 * Pins down which contact calls two colliders receive, and at which fixed step. Each row of Rules
 * is a small script run on a new Scene: it calls Setup first, changes the objects, then calls Step
 * with the calls expected on A. ContactLog notes calls as words, \"enter\", \"stay\" and \"exit\"
 * for triggers and \"hit\" and \"leave\" for solid contacts, and Take returns those since the last
 * Take. The separate tests below cover the order of effects within a step, who receives a call,
 * failing handlers, resting contact and memory use.
 */
using System.Numerics;
using Thornvey.Platform;

namespace Thornvey.Tests.Physics;

/// <summary>The trigger and collision rules, one scenario per row. A is a trigger box at the origin, B a box overlapping it.</summary>
public class ContactRuleTests
{
    /// <summary>
    /// A and B are null until Setup has run, so a script has to call it before anything else.
    /// </summary>
    public sealed class Scene
    {
        public readonly PhysicsKit Kit = new();
        public ContactLog A = null!, B = null!;

        /// <summary>
        /// The unit boxes have centres 0.6 apart and overlap by 0.4 along x. A bBody of \"none\"
        /// adds no rigid body, \"kinematic\" a kinematic one, and another word a dynamic one
        /// without gravity.
        /// </summary>
        public Scene Setup(bool bTrigger = false, string bBody = "none", bool aTrigger = true)
        {
            A = Kit.Box<ContactLog>("A", Vector3.Zero, Vector3.One, trigger: aTrigger);
            B = Kit.Box<ContactLog>("B", new Vector3(0.6f, 0, 0), Vector3.One, trigger: bTrigger);
            if (bBody != "none")
            {
                var rb = B.gameObject.AddComponent<Rigidbody>();
                rb.isKinematic = bBody == "kinematic";
                rb.useGravity = false;
            }
            return this;
        }

        /// <summary>One fixed step; A must have received <paramref name="a"/> and B the mirror of it.</summary>
        public void Step(string a)
        {
            // The mirror swaps the name after each verb: \"exit B, hit B\" on A must be \"exit A,
            // hit A\" on B. An empty string demands silence on both sides.
            Kit.Steps(1);
            Assert.Equal(a, A.Take());
            Assert.Equal(a.Replace(" B", " A"), B.Take());
        }

        public Collider ColA => A.GetComponent<Collider>()!;
        public Collider ColB => B.GetComponent<Collider>()!;
    }

    public static TheoryData<string, Action<Scene>> Rules => new()
    {
        { "a new overlap enters, then stays once per step", s => { s.Setup(); s.Step("enter B"); s.Step("stay B"); s.Step("stay B"); } },
        { "frames between steps make no calls; a step after two short frames stays once", s =>
            {
                // The entry uses up one whole step, so the next two frames of 0.01 s add up to one
                // more: the first makes no call, the second completes the step.
                s.Setup(); s.Step("enter B");
                s.Kit.Engine.Tick(0.01f); Assert.Equal("", s.A.Take());
                // B is emptied by hand because Tick, unlike Step, does not read its log.
                s.Kit.Engine.Tick(0.01f); Assert.Equal("stay B", s.A.Take()); s.B.Take();
            } },
        { "separating exits", s => { s.Setup(); s.Step("enter B"); s.B.transform.position = new Vector3(5, 0, 0); s.Step("exit B"); s.Step(""); } },
        { "trigger-trigger pairs count", s => { s.Setup(bTrigger: true); s.Step("enter B"); } },
        { "a kinematic body counts", s => { s.Setup(bBody: "kinematic"); s.Step("enter B"); } },
        { "an object moved directly into a trigger enters", s =>
            {
                s.Setup(); s.B.transform.position = new Vector3(5, 0, 0); s.Step("");
                s.B.transform.position = new Vector3(0.8f, 0, 0); s.Step("enter B");
            } },
        { "a kinematic child follows its moved parent into a trigger", s =>
            {
                s.Setup();
                var parent = s.Kit.Make("Parent", new Vector3(10, 0, 0));
                // The local pose is reset, so B goes to the parent at x 10 and starts well clear
                // of A.
                s.B.transform.SetParent(parent.transform, false);
                s.B.transform.localPosition = Vector3.Zero;
                var rb = s.B.gameObject.AddComponent<Rigidbody>(); rb.isKinematic = true;
                s.Step("");
                // Only the parent's transform is written; B comes to x 0.5 and overlaps A without
                // being touched itself.
                parent.transform.position = new Vector3(0.5f, 0, 0); s.Step("enter B");
            } },
        { "switched on while overlapping enters at the next step", s =>
            {
                s.Setup(); s.ColA.enabled = false; s.Step("");
                // Enabling makes no call by itself; the overlap is found by the next step.
                s.ColA.enabled = true; Assert.Equal("", s.A.Take()); s.Step("enter B");
            } },
        { "switched off and on between two steps enters again, without an exit, then stays", s =>
            {
                s.Setup(); s.Step("enter B");
                // The overlap is the same before and after, but switching off forgets the pair at
                // once, so the step sees a new one. Comparing only the state at the steps would
                // wrongly give \"stay\".
                s.ColA.enabled = false; s.ColA.enabled = true; s.Step("enter B"); s.Step("stay B");
            } },
        { "the other side switched off and on between two steps enters again", s =>
            {
                s.Setup(); s.Step("enter B");
                s.ColB.enabled = false; s.ColB.enabled = true; s.Step("enter B"); s.Step("stay B");
            } },
        { "an object switched off and on between two steps enters again", s =>
            {
                s.Setup(); s.Step("enter B");
                s.B.gameObject.SetActive(false); s.B.gameObject.SetActive(true); s.Step("enter B");
            } },
        { "a trigger that switches itself off at its entry and is switched on before the next step enters again", s =>
            {
                s.Setup();
                // The fight stance: the entry switches the trigger off, the stance's end test switches it back on.
                s.A.onCall = (kind, _) => { if (kind == "enter") s.ColA.enabled = false; return false; };
                // B must still hear of the entry although A's collider goes off inside A's own
                // call.
                s.Step("enter B");
                s.A.onCall = null; s.ColA.enabled = true; s.Step("enter B"); s.Step("stay B");
            } },
        { "a solid pair switched off and on between two steps hits again", s =>
            {
                // Solid pairs have no stay call, so the step after the second hit is silent.
                s.Setup(bBody: "kinematic", aTrigger: false); s.Step("hit B");
                s.ColA.enabled = false; s.ColA.enabled = true; s.Step("hit B"); s.Step("");
            } },
        { "a collider switched off ends its pairs without an exit", s =>
            {
                // The silent step is checked on both sides: neither A, which was switched off, nor
                // B gets an exit.
                s.Setup(); s.Step("enter B"); s.ColA.enabled = false; s.Step(""); s.Step("");
                s.ColA.enabled = true; s.Step("enter B");
            } },
        { "the other collider switched off ends the pair without an exit", s => { s.Setup(); s.Step("enter B"); s.ColB.enabled = false; s.Step(""); } },
        { "an object switched off ends its pairs without an exit", s =>
            {
                s.Setup(); s.Step("enter B"); s.B.gameObject.SetActive(false); s.Step("");
                s.B.gameObject.SetActive(true); s.Step("enter B");
            } },
        { "a destroyed object ends its pairs without an exit", s =>
            {
                s.Setup(); s.Step("enter B"); s.Kit.Engine.Destroy(s.B.gameObject);
                // Only A is asked, because B's object is gone and Step would read its log as well.
                s.Kit.Steps(1); Assert.Equal("", s.A.Take());
            } },
        { "turning a trigger solid ends the trigger pair and starts a collision", s =>
            {
                s.Setup(bBody: "kinematic"); s.Step("enter B");
                // The collider stays on, so unlike switching off this does give an exit, and the
                // collision starts in the same step. B's rigid body is needed for the hit.
                s.ColA.isTrigger = false; s.Step("exit B, hit B");
                s.B.transform.position = new Vector3(5, 0, 0); s.Step("leave B");
            } },
        { "solid contacts without a rigid body on either side report nothing", s => { s.Setup(aTrigger: false); s.Step(""); } },
        { "a solid pair with a rigid body reports enter and exit, no stay", s =>
            {
                s.Setup(bBody: "kinematic", aTrigger: false); s.Step("hit B"); s.Step("");
                s.B.transform.position = new Vector3(0, 5, 0); s.Step("leave B");
            } },
        { "ignored layers make no collision but still meet triggers", s =>
            {
                s.Setup(bBody: "kinematic", aTrigger: false);
                s.A.gameObject.layer = Layers.Ragdoll; s.B.gameObject.layer = Layers.Player; s.Step("");
                // The layers are unchanged, so it is becoming a trigger that lets A meet B.
                s.ColA.isTrigger = true; s.Step("enter B");
            } },
        { "colliders of one rigid body never pair", s =>
            {
                s.Setup(bBody: "kinematic");
                // The world pose is kept, so the boxes still overlap; they are silent because A's
                // collider now belongs to B's rigid body.
                s.A.transform.SetParent(s.B.transform, true); s.Step("");
            } },
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void Rule(string name, Action<Scene> script)
    {
        // The name only labels the row in the test results.
        _ = name;
        script(new Scene());
    }

    [Fact]
    public void A_tag_changed_in_one_call_is_what_the_next_call_sees()
    {
        var k = new PhysicsKit();
        // Two eaters overlap one prey sensor; the first to meet it kills it and retags it.
        var prey = k.Box<ContactLog>("Prey", Vector3.Zero, Vector3.One, trigger: true);
        prey.tag = "PreySensor";
        var first = k.Box<ContactLog>("First", new Vector3(0.5f, 0, 0), Vector3.One, trigger: true);
        // The eaters lie on opposite sides of the prey, so both overlap it in the same step.
        var second = k.Box<ContactLog>("Second", new Vector3(-0.5f, 0, 0), Vector3.One, trigger: true);
        var seen = new List<string>();
        bool Eat(string kind, Collider other)
        {
            // Calls about anything but the prey are ignored, so contact between the eaters cannot
            // add to the list.
            if (kind != "enter" || other.name != "Prey") return false;
            seen.Add(other.tag);
            other.tag = "ZebraCorpse";
            return true;
        }
        first.onCall = Eat;
        second.onCall = Eat;
        k.Steps(1);
        // The second eater must read the tag the first one has just written. Tags copied at the
        // start of the step would show \"PreySensor\" twice, and the prey would be eaten twice.
        // Which eater comes first is left open.
        Assert.Equal(new[] { "PreySensor", "ZebraCorpse" }, seen);
    }

    [Fact]
    public void Hooks_reach_every_enabled_component_and_the_rigid_body_object_of_a_child_collider()
    {
        var k = new PhysicsKit();
        var zone = k.Box<ContactLog>("Zone", Vector3.Zero, Vector3.One, trigger: true);
        var root = k.Make("Animal", new Vector3(0.5f, 0, 0));
        // This log sits beside the rigid body, on an object without a collider of its own; it is
        // reached only through the child's collider.
        var rootLog = root.AddComponent<ContactLog>();
        var rb = root.AddComponent<Rigidbody>();
        rb.isKinematic = true;
        var body = k.Box<ContactLog>("Body", Vector3.Zero, Vector3.One, parent: root.transform);
        var second = body.gameObject.AddComponent<ContactLog>();
        var off = body.gameObject.AddComponent<ContactLog>();
        off.enabled = false;
        k.Steps(1);
        // The zone hears one entry, named after the collider's object and not after the rigid
        // body's.
        Assert.Equal("enter Body", zone.Take());
        Assert.Equal("enter Zone", body.Take());
        Assert.Equal("enter Zone", second.Take());
        // The disabled log shares its object with two logs that were called, so being disabled is
        // what keeps it silent.
        Assert.Equal("", off.Take());
        Assert.Equal("enter Zone", rootLog.Take());
    }

    [Fact]
    public void A_handler_that_throws_is_reported_and_the_others_still_run()
    {
        var k = new PhysicsKit();
        var a = k.Box<ContactLog>("A", Vector3.Zero, Vector3.One, trigger: true);
        a.onCall = (_, _) => throw new InvalidOperationException("boom");
        var b = k.Box<ContactLog>("B", new Vector3(0.5f, 0, 0), Vector3.One);
        k.Steps(1);
        // The log notes the call before it runs onCall, so the entry is there in spite of the
        // throw.
        Assert.Equal("enter B", a.Take());
        Assert.Equal("enter A", b.Take());
        // The exception is caught and counted by the engine; one that escaped would end the test
        // at Steps.
        Assert.Equal(1, k.Engine.ExceptionCount);
    }

    [Fact]
    public void A_dynamic_body_landing_on_the_ground_collides_with_it_and_rests_on_it()
    {
        var k = new PhysicsKit();
        k.Ground(new Vector3(-20, 0, -20), 40, (_, _) => 0f).gameObject.name = "Ground";
        var ball = k.Sphere("Ball", new Vector3(0, 2, 0), 0.5f);
        var log = ball.gameObject.AddComponent<ContactLog>();
        ball.gameObject.AddComponent<Rigidbody>();
        // 150 steps are 3 s, while the fall of 1.5 units to the ground takes about 0.55 s, so
        // there is time for bounces to die down.
        k.Steps(150);
        // It may bounce; it ends lying on the ground, in contact.
        Assert.Equal("hit Ground", log.calls[0]);
        // A last entry of \"hit\" and not \"leave\" means that the contact still holds.
        Assert.Equal("hit Ground", log.calls[^1]);
        Assert.InRange(ball.transform.position.Y, 0.45f, 0.52f);
    }

    /// <summary>
    /// Counting needs no text, so the handler itself adds nothing to the bytes being measured.
    /// </summary>
    public sealed class StayCounter : Component
    {
        public int stays;
        protected override void OnTriggerStay(Collider other) => stays++;
    }

    [Fact]
    public void Steady_contacts_allocate_nothing_per_step()
    {
        var k = new PhysicsKit();
        k.Ground(new Vector3(-50, 0, -50), 100, (x, _) => 0.1f * x);
        var counters = new List<StayCounter>();
        // Zones 1 wide and 0.5 apart overlap their neighbours. A sphere at z 0.8 reaches in to
        // 0.3, inside boxes that end at 0.5, and meets its own zone and those beside it: 20 + 2 *
        // 19 = 58 pairs.
        for (int i = 0; i < 20; i++) counters.Add(k.Box<StayCounter>("Zone" + i, new Vector3(i * 0.5f, 0.2f, 0), Vector3.One, trigger: true));
        for (int i = 0; i < 20; i++)
        {
            var s = k.Sphere("Body" + i, new Vector3(i * 0.5f, 0.2f, 0.8f), 0.5f);
            s.gameObject.AddComponent<Rigidbody>().isKinematic = true;
        }
        // The entries and the first growth of buffers happen here, before measuring, so that the
        // rounds see steady contacts only.
        k.Steps(100);
        // The best of three rounds: a round can catch the runtime recompiling a hot method under load.
        long bytes = long.MaxValue;
        for (int round = 0; round < 3; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            // The physics is stepped directly, so what the rest of an engine frame may allocate is
            // not counted.
            for (int i = 0; i < 200; i++) k.Physics.Step(PhysicsKit.Step);
            bytes = Math.Min(bytes, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        // This and the next check guard against an empty success: a world without contacts would
        // allocate nothing either. Three rounds of 200 steps with over 40 pairs make more than
        // 24,000 stay calls.
        Assert.True(k.Physics.TriggerPairCount > 40, $"{k.Physics.TriggerPairCount} pairs");
        Assert.True(counters.Sum(c => c.stays) > 600 * 40);
        // 1024 bytes over 200 steps are about 5 a step, less than the smallest object, so one
        // allocation in each step would already fail.
        Assert.True(bytes < 1024, $"{bytes} bytes over 200 steps");
    }
}
