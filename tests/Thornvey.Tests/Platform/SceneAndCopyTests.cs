/*
 * Scene loading, copying of object trees, reparenting and lookup are tested here against a small
 * TestWorld whose own scene has build index 1. Each test fills the world in a builder callback and
 * keeps the objects it needs in captured locals, which are set once the world has started. Further
 * scenes are registered under other indices, then loaded either by a request that waits for the
 * frame's end or at once with LoadNow. The small nested components exist to leave traces, such as
 * a journal, a counter or faulty fields, that the asserts read.
 */
namespace Thornvey.Tests.Runtime;

public class SceneAndCopyTests
{
    /// <summary>
    /// Asks for a scene change in the middle of its second frame. The journal is a list owned by
    /// the test, so its entries can be read after the component is destroyed.
    /// </summary>
    private sealed class Loader : Component
    {
        public int target;
        public List<string> journal = new();
        protected override void Update()
        {
            journal.Add("update@" + SceneManager.ActiveBuildIndex);
            if (Time.frameCount == 2) SceneManager.LoadScene(target);
        }
        protected override void LateUpdate() => journal.Add("late@" + SceneManager.ActiveBuildIndex);
        protected override void OnDestroy() => journal.Add("destroyed");
    }

    [Fact]
    public void Load_asked_for_during_a_frame_happens_after_that_frame()
    {
        var journal = new List<string>();
        GameObject? keeper = null;
        var w = new TestWorld(b =>
        {
            b.Add<Loader>(b.Object("L"), l => { l.target = 2; l.journal = journal; });
            keeper = b.Object("Keeper");
        });
        w.Engine.SceneManager.Register(new LambdaScene("Second", 2, b => b.Object("InSecond")));
        w.Start();
        // Marked before the frames run, because the load at the end of frame 2 would otherwise
        // take Keeper away with its scene.
        w.Engine.SceneManager.DontDestroyOnLoad(keeper!);
        w.Frames(3);
        // Frame 2 still gets its LateUpdate in scene 1 although the load was asked for in Update;
        // the old scene is destroyed after it. Frame 3 runs in the new scene, where no Loader
        // writes.
        Assert.Equal(new[] { "update@1", "late@1", "update@1", "late@1", "destroyed" }, journal);
        Assert.Equal(2, w.Engine.SceneManager.ActiveBuildIndex);
        Assert.NotNull(w.Engine.FindByName("InSecond"));
        Assert.Same(keeper, w.Engine.FindByName("Keeper"));
    }

    [Fact]
    public void Missing_scene_logs_and_keeps_the_current_one()
    {
        var w = new TestWorld(b => b.Object("Here")).Start();
        // The request is only carried out as the next frame runs, so the error and the unchanged
        // index are checked after Frames(1).
        w.Engine.SceneManager.LoadScene(9);
        w.Frames(1);
        Assert.Equal(1, w.Engine.SceneManager.ActiveBuildIndex);
        Assert.Contains(w.Errors, e => e.Contains("Scene 9 is not in the build"));
    }

    /// <summary>
    /// Carries three faults at once when used below: target stays null, points gets one entry where
    /// three are required, and method names something the class does not have. Giving Needs a
    /// public Nope method would remove the third.
    /// </summary>
    private sealed class Needs : Component
    {
        [Required] public GameObject target = null!;
        [Required(3)] public List<Transform> points = new();
        public string method = "Nope";
        protected override void Validate(SceneValidator v) => v.RequireMethod(this, nameof(method), this, method);
        public void Fine() { }
    }

    [Fact]
    public void Scene_with_bad_fields_fails_with_one_line_per_problem_and_is_not_loaded()
    {
        var w = new TestWorld(b => b.Object("Ok")).Start();
        w.Engine.SceneManager.Register(new LambdaScene("Broken", 3, b =>
        {
            // The parent is there so that the message has to give the path 'Holder/Bad', not just
            // the object's name.
            var p = b.Object("Holder");
            b.Add<Needs>(b.Object("Bad", default, p.transform), n => n.points = new List<Transform> { p.transform });
        }));
        // LoadNow answers at once, so no frame is needed before reading the problems.
        Assert.False(w.Engine.SceneManager.LoadNow(3));
        var problems = w.Engine.SceneManager.LastLoadProblems;
        Assert.Equal(3, problems.Count);
        Assert.Contains(problems, p => p.Contains("'Holder/Bad'") && p.Contains("'target'") && p.Contains("not set"));
        Assert.Contains(problems, p => p.Contains("'points'") && p.Contains("has 1 entries, needs at least 3"));
        Assert.Contains(problems, p => p.Contains("'method'") && p.Contains("no public method 'Nope'"));
        Assert.Equal(1, w.Engine.SceneManager.ActiveBuildIndex);
        Assert.NotNull(w.Engine.FindByName("Ok"));
    }

    /// <summary>
    /// Holds one field for each way a copy can treat a value: references into the tree, out of it
    /// and to another component, a mixed list, an array and a plain object.
    /// </summary>
    private sealed class Linked : Component
    {
        public GameObject? inside;
        public Transform? outside;
        public Linked? sibling;
        public List<GameObject> list = new();
        public int[] numbers = { 1, 2 };
        public WaitForSeconds wait = new(1);
        public int awakeCount;
        protected override void Awake() => awakeCount++;
    }

    [Fact]
    public void Copy_remaps_references_inside_the_hierarchy_and_keeps_outside_ones()
    {
        GameObject? template = null, world = null;
        var w = new TestWorld(b =>
        {
            world = b.Object("World");
            // Inactive, so Awake does not run on the template and its awakeCount is still 0 when
            // it is copied.
            template = b.Object("Zebra", new Vector3(1, 0, 0), active: false);
            var head = b.Object("Head", new Vector3(0, 1, 1), template.transform);
            var l = b.Add<Linked>(template, x => { x.outside = world.transform; x.inside = head; x.list = new List<GameObject> { head, world }; });
            b.Add<Linked>(head, x => x.sibling = l);
        }).Start();

        var copy = w.Engine.Instantiate(template!, new Vector3(10, 0, 5), MathX.Euler(0, 90, 0));
        Assert.Equal("Zebra", copy.name);
        Assert.False(copy.activeSelf); // the template was inactive
        copy.SetActive(true);
        var l = copy.GetComponent<Linked>()!;
        var copiedHead = copy.transform.Find("Head")!.gameObject;
        Assert.Same(copiedHead, l.inside);
        Assert.Same(world!.transform, l.outside);
        Assert.Equal(new[] { copiedHead, world }, l.list);
        // The containers themselves must be new too; a shared list or array would let a change in
        // one copy show up in the template.
        Assert.NotSame(template!.GetComponent<Linked>()!.list, l.list);
        Assert.NotSame(template.GetComponent<Linked>()!.numbers, l.numbers);
        Assert.Same(l, copiedHead.GetComponent<Linked>()!.sibling);
        // Awake ran once, when the copy was switched on.
        Assert.Equal(1, l.awakeCount);
        Assert.Equal(0, template.GetComponent<Linked>()!.awakeCount);
        // The given pose replaces the template's own (1, 0, 0). A yaw of 90 turns the head's local
        // (0, 1, 1) into (1, 1, 0), and adding (10, 0, 5) gives (11, 1, 5).
        Assert.True(Vector3.Distance(new Vector3(11, 1, 5), copiedHead.transform.position) < 1e-4f);
    }

    [Fact]
    public void Copied_button_calls_the_copy_of_its_target_not_the_template()
    {
        GameObject? template = null;
        var w = new TestWorld(b =>
        {
            template = b.Object("Offer", active: false);
            var counter = b.Add<Counter>(template);
            // The button sits on a child and its target on the root, so the copy has to remap a
            // reference that points up the tree.
            b.Add<Button>(b.Object("Buy", default, template.transform)).Bind(counter, nameof(Counter.Hit));
        }).Start();
        var copy = w.Engine.Instantiate(template!, Vector3.Zero, Quaternion.Identity);
        copy.SetActive(true);
        copy.transform.Find("Buy")!.gameObject.GetComponent<Button>()!.Click();
        Assert.Equal(1, copy.GetComponent<Counter>()!.hits);
        Assert.Equal(0, template!.GetComponent<Counter>()!.hits);
        Assert.Equal(0, template.transform.Find("Buy")!.gameObject.GetComponent<Button>()!.ClickCount);
    }

    private sealed class Counter : Component
    {
        public int hits;
        public void Hit() => hits++;
    }

    [Fact]
    public void Reparent_keeps_world_pose_or_takes_the_local_pose()
    {
        GameObject? a = null, c = null;
        new TestWorld(b =>
        {
            a = b.Object("A", new Vector3(5, 0, 0), new Vector3(0, 90, 0));
            c = b.Object("C", new Vector3(5, 0, 3));
        }).Start();
        // C is 3 along world +z from A. Keeping the world pose means expressing that offset in A's
        // turned axes, where world +z is local -x.
        c!.transform.SetParent(a!.transform, worldPositionStays: true);
        Assert.True(Vector3.Distance(new Vector3(5, 0, 3), c.transform.position) < 1e-4f);
        // a yaw of 90 turns local +z toward world +x
        Assert.True(Vector3.Distance(new Vector3(-3, 0, 0), c.transform.localPosition) < 1e-4f);
        c.transform.SetParent(a.transform, false);
        // Detached first, so the next call attaches C afresh. Its position is read as local: (0,
        // 0, 1) turned by A's yaw is (1, 0, 0), added to A's (5, 0, 0).
        c.transform.SetParent(null);
        c.transform.SetParent(a.transform, new Vector3(0, 0, 1), Quaternion.Identity);
        Assert.True(Vector3.Distance(new Vector3(6, 0, 0), c.transform.position) < 1e-4f);
    }

    [Fact]
    public void Finds_single_instance_objects_by_name_and_tag_and_main_camera()
    {
        var w = new TestWorld(b =>
        {
            var cam = b.Object("Cam"); cam.tag = "MainCamera"; b.Add<Camera>(cam);
            var hole = b.Object("DenHole"); hole.tag = "Hole";
            // Has the same tag but is inactive, so the tag searches below must pass over it.
            b.Object("Off", active: false).tag = "Hole";
        }).Start();
        Assert.Equal("DenHole", w.Engine.FindWithTag("Hole")!.name);
        Assert.Single(w.Engine.FindAllWithTag("Hole"));
        Assert.NotNull(w.Engine.MainCamera);
        Assert.NotNull(w.Engine.FindObjectOfType<Camera>());
    }
}
