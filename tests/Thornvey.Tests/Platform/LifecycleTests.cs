/*
 * Checks when components get their lifecycle hooks, by comparing a shared journal with the exact
 * list of expected entries. Each test authors objects in the TestWorld callback, calls Start, and
 * then runs frames or switches objects by hand. Probes are handed the test's own journal while
 * they are authored, so their very first hook is already recorded. Clearing the journal between
 * phases ties the next entries to the action just taken.
 */
namespace Thornvey.Tests.Runtime;

public class LifecycleTests
{
    [Fact]
    public void Scene_creates_and_enables_in_authored_order_before_any_first_frame()
    {
        var journal = new List<string>();
        var w = new TestWorld(b =>
        {
            var a = b.Object("A");
            b.Add<Probe>(a, p => p.journal = journal);
            // The child is authored between A and B, so the expected lists show a child taking its
            // turn before the next root object.
            var child = b.Object("A.child", default, a.transform);
            b.Add<Probe>(child, p => p.journal = journal);
            b.Add<Probe>(b.Object("B"), p => p.journal = journal);
        }).Start();
        // Nothing has run a frame yet. Awake and OnEnable come as a pair per object, not all
        // Awakes first.
        Assert.Equal(new[] { "A:Awake", "A:OnEnable", "A.child:Awake", "A.child:OnEnable", "B:Awake", "B:OnEnable" }, journal);

        journal.Clear();
        // A frame of 0.02 s holds one fixed step, hence one FixedUpdate per probe. Each hook runs
        // over all three objects before the next hook begins.
        w.Frames(1, 0.02f);
        Assert.Equal(new[]
        {
            "A:Start", "A.child:Start", "B:Start",
            "A:FixedUpdate", "A.child:FixedUpdate", "B:FixedUpdate",
            "A:Update", "A.child:Update", "B:Update",
            "A:LateUpdate", "A.child:LateUpdate", "B:LateUpdate",
        }, journal);
    }

    [Fact]
    public void Object_authored_inactive_is_created_only_when_first_switched_on()
    {
        var journal = new List<string>();
        GameObject? hidden = null;
        var w = new TestWorld(b =>
        {
            hidden = b.Object("Hidden", active: false);
            b.Add<Probe>(hidden, p => p.journal = journal);
        }).Start();
        w.Frames(3);
        Assert.Empty(journal);

        // The hooks run inside SetActive itself: they are in the journal before another frame is
        // run.
        hidden!.SetActive(true);
        Assert.Equal(new[] { "Hidden:Awake", "Hidden:OnEnable" }, journal);
        hidden.SetActive(false);
        hidden.SetActive(true);
        w.Frames(1);
        // Created once; enable and disable follow every switch; the first frame comes before the first update.
        Assert.Equal(new[] { "Hidden:Awake", "Hidden:OnEnable", "Hidden:OnDisable", "Hidden:OnEnable", "Hidden:Start", "Hidden:FixedUpdate", "Hidden:Update", "Hidden:LateUpdate" }, journal);
    }

    [Fact]
    public void Disabled_component_is_created_but_gets_no_frame_calls_until_enabled()
    {
        var journal = new List<string>();
        Probe? p = null;
        var w = new TestWorld(b => p = b.Add<Probe>(b.Object("P"), x => { x.journal = journal; x.enabled = false; })).Start();
        w.Frames(2);
        // Being disabled holds back OnEnable and Start but not Awake, which has already run by
        // now.
        Assert.Equal(new[] { "P:Awake" }, journal);
        p!.enabled = true;
        w.Frames(1);
        Assert.Equal(new[] { "P:Awake", "P:OnEnable", "P:Start", "P:FixedUpdate", "P:Update", "P:LateUpdate" }, journal);
    }

    [Fact]
    public void Child_of_inactive_parent_waits_for_parent()
    {
        var journal = new List<string>();
        GameObject? parent = null, child = null;
        new TestWorld(b =>
        {
            parent = b.Object("Parent", active: false);
            child = b.Object("Child", default, parent.transform);
            b.Add<Probe>(child, p => p.journal = journal);
        }).Start();
        // The child's own switch is on; only the parent keeps it inactive in the hierarchy, and
        // with it the probe's Awake.
        Assert.True(child!.activeSelf);
        Assert.False(child.activeInHierarchy);
        parent!.SetActive(true);
        Assert.True(child.activeInHierarchy);
        Assert.Equal(new[] { "Child:Awake", "Child:OnEnable" }, journal);
    }

    [Fact]
    public void Exception_in_a_hook_is_logged_and_others_still_run()
    {
        var journal = new List<string>();
        var w = new TestWorld(b =>
        {
            // Bad is authored first, so its throw comes before Good's turn in the same Update
            // pass.
            b.Add<Thrower>(b.Object("Bad"));
            b.Add<Probe>(b.Object("Good"), p => p.journal = journal);
        }).Start();
        w.Frames(1);
        Assert.Contains("Good:Update", journal);
        Assert.Contains(w.Errors, e => e.Contains("Thrower.Update") && e.Contains("'Bad'"));
    }

    private sealed class Thrower : Component
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void Remove_and_destroy_call_disable_then_destroy()
    {
        var journal = new List<string>();
        Probe? p = null; GameObject? go = null;
        // Both probes sit on one object; the label replaces the object name in the second one's
        // entries, so the two can be told apart.
        var w = new TestWorld(b => { go = b.Object("X"); p = b.Add<Probe>(go, x => x.journal = journal); b.Add<Probe>(go, x => { x.journal = journal; x.label = "second"; }); }).Start();
        w.Frames(1);
        journal.Clear();
        go!.RemoveComponent(p!);
        // Removal calls the hooks at once, and only for the removed probe; the second one stays
        // silent until the object is destroyed.
        Assert.Equal(new[] { "X:OnDisable", "X:OnDestroy" }, journal);
        Assert.Null(go.GetComponents<Probe>().FirstOrDefault(c => c == p));
        journal.Clear();
        w.Engine.Destroy(go);
        Assert.Equal(new[] { "second:OnDisable", "second:OnDestroy" }, journal);
        Assert.True(go.IsDestroyed);
        journal.Clear();
        w.Frames(2);
        Assert.Empty(journal);
    }
}
