namespace Thornvey.Platform;

/// <summary>
/// The engine: scenes, components and services, and the frame loop.
/// <para>One frame (<see cref="Tick"/>), in this order:</para>
/// <list type="number">
/// <item>work posted from other threads runs (the main-thread dispatcher);</item>
/// <item>the UI takes the pointer (screen buttons first, then world buttons);</item>
/// <item>pending creation-time Start calls;</item>
/// <item>fixed steps, as many as the accumulated time allows (capped): each runs FixedUpdate of every component,
///   then the physics step, then the trigger and collision calls, then sequences that waited for the fixed step;</item>
/// <item>Update of every component, in creation order;</item>
/// <item>delayed calls that are due;</item>
/// <item>sequence resumption;</item>
/// <item>LateUpdate;</item>
/// <item>the immediate-mode GUI hook;</item>
/// <item>a scene load asked for during the frame;</item>
/// <item>the preferences file is written if anything asked for a save.</item>
/// </list>
/// While <see cref="Suspended"/> (a full-screen ad is up) only steps 1 and 11 run, as on a phone.
/// </summary>
public sealed class Engine
{
    public Logger Log { get; }
    public GameTime Time { get; }
    public GameRandom Random { get; }
    public Preferences Prefs { get; }
    public MainThreadDispatcher Dispatcher { get; }
    public SceneManager SceneManager { get; }
    public CoroutineRunner Coroutines { get; }
    public InvokeScheduler Invokes { get; }
    public GameInput Input { get; }
    public PhysicsWorld Physics { get; }
    public UISystem UI { get; }
    public Services Services { get; }
    public DebugGui Gui { get; } = new();
    /// <summary>The scenery that may hide the animal from the follow camera.</summary>
    public OccluderGrid Occluders { get; } = new();
    public IClock Clock { get; }
    /// <summary>The developer overlays are wanted (a switch of the command line, never on in a player's game).</summary>
    public bool DebugOverlays { get; }

    /// <summary>While true the game components do not tick (a full-screen ad is up).</summary>
    public bool Suspended { get; set; }
    /// <summary>Called every frame even while suspended (the ad layer's own timers).</summary>
    public event Action<float>? AlwaysTick;
    /// <summary>The application was paused (true) or resumed (false), e.g. the window lost or regained focus.</summary>
    public event Action<bool>? ApplicationPause;
    public void NotifyApplicationPause(bool paused) => ApplicationPause?.Invoke(paused);

    private readonly List<Component> live = new();
    private readonly List<Component> updateList = new(), lateList = new(), fixedList = new(), guiList = new();
    private List<Component> pendingStart = new(), startBatch = new();
    private bool liveDirty;
    private int nextOrder;
    private double accumulator;
    private readonly int maxFixedSteps;
    internal double TimeExact;
    internal double UnscaledTimeExact;
    internal double FixedTimeExact;
    private bool firstSceneLoaded;
    private readonly bool runLoadHooks;
    public int ExceptionCount { get; private set; }

    public Engine(EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        Log = options.Log ?? new Logger();
        Clock = options.Clock ?? new SystemClock();
        Time = new GameTime(Clock);
        Log.FrameSource = () => Time.frameCount;
        Log.TimeSource = () => Clock.Monotonic;
        Random = new GameRandom(options.Seed);
        Prefs = new Preferences(Log, options.ProfileFolder, Clock, options.PrefsFiles);
        Dispatcher = new MainThreadDispatcher(Log);
        SceneManager = new SceneManager(this);
        Coroutines = new CoroutineRunner(this);
        Invokes = new InvokeScheduler(this);
        Input = new GameInput();
        Physics = new PhysicsWorld(this);
        UI = new UISystem(this);
        Services = new Services();
        maxFixedSteps = options.MaxFixedStepsPerFrame;
        runLoadHooks = options.RunLoadHooks;
        DebugOverlays = options.DebugOverlays;
    }

    // ---- start-up ----

    /// <summary>Loads the first scene, running the load-time hooks around it.</summary>
    public bool Start(int firstScene)
    {
        if (!firstSceneLoaded && runLoadHooks) LoadHooks.Run(this, LoadHookTime.BeforeFirstScene);
        bool ok = SceneManager.LoadNow(firstScene);
        if (!firstSceneLoaded)
        {
            firstSceneLoaded = true;
            if (runLoadHooks) LoadHooks.Run(this, LoadHookTime.AfterFirstScene);
        }
        return ok;
    }

    /// <summary>An orderly exit: the preferences reach the disk.</summary>
    public void Shutdown()
    {
        Prefs.Save();
        Prefs.FlushNow();
        Log.FlushRepeats();
    }

    // ---- the frame ----

    public void Tick(float realDelta)
    {
        if (realDelta < 0) realDelta = 0;
        float unscaled = MathF.Min(realDelta, Time.maximumDeltaTime);
        Time.unscaledDeltaTime = unscaled;
        UnscaledTimeExact += unscaled;
        Time.unscaledTime = (float)UnscaledTimeExact;
        Time.frameCount++;

        Dispatcher.Drain();
        if (Suspended)
        {
            Time.frameDelta = 0;
            AlwaysTick?.Invoke(unscaled);
            Input.EndFrame();
            Prefs.Flush();
            return;
        }
        AlwaysTick?.Invoke(unscaled);

        float dt = unscaled * Time.timeScale;
        Time.frameDelta = dt;
        TimeExact += dt;
        Time.frameTime = (float)TimeExact;

        UI.ProcessPointer();
        RunPendingStarts();

        accumulator += dt;
        double step = Time.fixedDeltaTime;
        int steps = 0;
        while (accumulator + 1e-9 >= step && step > 0)
        {
            accumulator -= step;
            if (++steps > maxFixedSteps) { accumulator = 0; break; }
            FixedTimeExact += step;
            Time.fixedTime = (float)FixedTimeExact;
            Time.inFixedStep = true;
            try
            {
                RunPendingStarts();
                CallAll(Hook.Fixed);
                Physics.Step((float)step);
                Coroutines.ResumeFixed();
            }
            finally { Time.inFixedStep = false; }
        }

        CallAll(Hook.Update);
        Invokes.Run();
        Coroutines.ResumeFrame();
        CallAll(Hook.Late);
        Gui.Begin();
        CallAll(Hook.Gui);
        UI.EndFrame();

        Input.EndFrame();
        CompactLive();
        SceneManager.RunPendingLoad();
        Prefs.Flush();
    }

    /// <summary>Runs frames of a fixed length (tests and the headless benchmark).</summary>
    public void RunFrames(int frames, float dt = 1f / 60f)
    {
        for (int i = 0; i < frames; i++) Tick(dt);
    }

    /// <summary>Runs frames until at least the given game time has passed.</summary>
    public void RunFor(float seconds, float dt = 1f / 60f)
    {
        double end = TimeExact + seconds - 1e-9;
        while (TimeExact < end) Tick(dt);
    }

    private enum Hook { Fixed, Update, Late, Gui }

    // Only components that override a hook are in its list, so shapes and data components cost nothing per frame.
    private void CallAll(Hook hook)
    {
        var list = hook switch { Hook.Fixed => fixedList, Hook.Update => updateList, Hook.Late => lateList, _ => guiList };
        int n = list.Count;
        for (int i = 0; i < n; i++)
        {
            var c = list[i];
            if (c.destroyed || !c.enableCalled || !c.started) continue;
            try
            {
                switch (hook)
                {
                    case Hook.Fixed: c.CallFixedUpdate(); break;
                    case Hook.Update: c.CallUpdate(); break;
                    case Hook.Late: c.CallLateUpdate(); break;
                    default: c.CallOnGUI(Gui); break;
                }
            }
            catch (Exception e) { ReportException(c, hook.ToString(), e); }
        }
    }

    internal void ReportException(Component c, string hook, Exception e)
    {
        ExceptionCount++;
        Log.Exception($"{c.GetType().Name}.{hook} on '{c.gameObject?.Path}' threw {e.GetType().Name}: {e.Message}", e.StackTrace ?? "");
    }

    private void RunPendingStarts()
    {
        // Start may create more components; they wait for the next pass.
        while (pendingStart.Count > 0)
        {
            // The batch swaps lists with the pending ones, so a component switched on mid-game makes no garbage.
            var batch = pendingStart;
            pendingStart = startBatch;
            startBatch = batch;
            foreach (var c in batch)
            {
                if (c.started || c.destroyed || !c.enableCalled) continue;
                c.started = true;
                try { c.CallStart(); }
                catch (Exception e) { ReportException(c, "Start", e); }
            }
            batch.Clear();
        }
    }

    private void CompactLive()
    {
        if (!liveDirty) return;
        live.RemoveAll(static c => c.destroyed);
        updateList.RemoveAll(static c => c.destroyed);
        lateList.RemoveAll(static c => c.destroyed);
        fixedList.RemoveAll(static c => c.destroyed);
        guiList.RemoveAll(static c => c.destroyed);
        liveDirty = false;
    }

    // ---- component life ----

    internal void ActivateComponent(Component c)
    {
        if (c.destroyed) return;
        if (!c.awoken)
        {
            c.awoken = true;
            c.order = nextOrder++;
            live.Add(c);
            if (c.hooks.Update) updateList.Add(c);
            if (c.hooks.LateUpdate) lateList.Add(c);
            if (c.hooks.FixedUpdate) fixedList.Add(c);
            if (c.hooks.Gui) guiList.Add(c);
            try { c.CallAwake(); }
            catch (Exception e) { ReportException(c, "Awake", e); }
        }
        if (c.enabled && !c.enableCalled && c.gameObject.activeInHierarchy && !c.destroyed) EnableComponent(c);
    }

    internal void EnableComponent(Component c)
    {
        if (c.enableCalled) return;
        c.enableCalled = true;
        if (!c.started) pendingStart.Add(c);
        try { c.CallOnEnable(); }
        catch (Exception e) { ReportException(c, "OnEnable", e); }
    }

    internal void DisableComponent(Component c)
    {
        if (!c.enableCalled) return;
        c.enableCalled = false;
        try { c.CallOnDisable(); }
        catch (Exception e) { ReportException(c, "OnDisable", e); }
    }

    internal void DeactivateComponent(Component c)
    {
        if (!c.awoken) return;
        DisableComponent(c);
        // Switching the host's object off ends its sequences.
        Coroutines.StopAll(c);
    }

    internal void DestroyComponent(Component c)
    {
        if (c.destroyed) return;
        bool wasAwake = c.awoken;
        if (wasAwake) DeactivateComponent(c);
        c.MarkDestroyed();
        Coroutines.StopAll(c);
        Invokes.DropFor(c);
        liveDirty = true;
        if (wasAwake)
        {
            try { c.CallOnDestroy(); }
            catch (Exception e) { ReportException(c, "OnDestroy", e); }
        }
    }

    // ---- objects ----

    public GameObject CreateObject(string name, Transform? parent = null)
    {
        var scene = parent?.gameObject.scene ?? SceneManager.ActiveScene ?? throw new InvalidOperationException("No scene is loaded");
        return scene.CreateObject(name, parent);
    }

    /// <summary>Copies a template at a position and rotation (world space); the copy keeps the template's name.</summary>
    public GameObject Instantiate(GameObject template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var go = InstantiateInactive(template, parent);
        go.transform.position = position;
        go.transform.rotation = rotation;
        Activate(go);
        return go;
    }

    public GameObject Instantiate(GameObject template, Transform? parent = null)
    {
        var go = InstantiateInactive(template, parent);
        if (parent is null)
        {
            go.transform.position = template.transform.position;
            go.transform.rotation = template.transform.rotation;
        }
        Activate(go);
        return go;
    }

    private GameObject InstantiateInactive(GameObject template, Transform? parent)
    {
        var scene = parent?.gameObject.scene ?? SceneManager.ActiveScene ?? throw new InvalidOperationException("No scene is loaded");
        var go = Cloner.Clone(template, scene, parent);
        if (parent is null) scene.AddRoot(go);
        return go;
    }

    private static void Activate(GameObject go)
    {
        bool parentActive = go.transform.Parent is null ? go.scene!.IsLive : go.transform.Parent.gameObject.activeInHierarchy;
        if (go.activeSelf && parentActive) go.Propagate(true);
    }

    /// <summary>Destroys an object and its children: disable calls, then destroy calls; sequences and delayed calls end.</summary>
    public void Destroy(GameObject go)
    {
        if (go.IsDestroyed) return;
        if (go.activeInHierarchy) go.Propagate(false);
        DestroyTree(go);
        if (go.transform.Parent is not null) go.transform.Parent.children.Remove(go.transform);
        else go.scene?.RemoveRoot(go);
        go.transform.SetParentRaw(null);
    }

    private void DestroyTree(GameObject go)
    {
        foreach (var ch in go.transform.children.ToArray()) DestroyTree(ch.gameObject);
        foreach (var c in go.components.ToArray()) DestroyComponent(c);
        go.MarkDestroyed();
    }

    internal void UnloadScene(Scene scene)
    {
        foreach (var r in scene.RootObjects.ToArray()) Destroy(r);
        pendingStart.RemoveAll(static c => c.destroyed);
        CompactLive();
        Coroutines.Compact();
    }

    // ---- lookups ----

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var s in SceneManager.LiveScenes())
            foreach (var go in s.AllObjects())
            {
                if (!includeInactive && !go.activeInHierarchy) continue;
                var c = go.GetComponent<T>();
                if (c is not null) return c;
            }
        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var s in SceneManager.LiveScenes())
            foreach (var go in s.AllObjects())
            {
                if (!includeInactive && !go.activeInHierarchy) continue;
                foreach (var c in go.components) if (c is T t && !c.destroyed) list.Add(t);
            }
        return list;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var s in SceneManager.LiveScenes())
            foreach (var go in s.AllObjects())
                if (go.activeInHierarchy && go.tag == tag) return go;
        return null;
    }

    public List<GameObject> FindAllWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var s in SceneManager.LiveScenes())
            foreach (var go in s.AllObjects())
                if (go.activeInHierarchy && go.tag == tag) list.Add(go);
        return list;
    }

    /// <summary>An active object by name (or a root-relative path "a/b").</summary>
    public GameObject? FindByName(string name)
    {
        foreach (var s in SceneManager.LiveScenes())
            foreach (var go in s.AllObjects())
                if (go.activeInHierarchy && go.name == name) return go;
        return null;
    }

    // Cameras register as they are enabled and disabled, so finding the main one walks a handful, not the scene.
    private readonly List<Camera> enabledCameras = new();
    internal void CameraEnabled(Camera c) { if (!enabledCameras.Contains(c)) enabledCameras.Add(c); }
    internal void CameraDisabled(Camera c) => enabledCameras.Remove(c);

    /// <summary>The main camera: the first enabled camera tagged "MainCamera", the active scene's before the survivors'.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? first = null;
            bool firstInActive = false;
            var active = SceneManager.ActiveScene;
            for (int i = 0; i < enabledCameras.Count; i++)
            {
                var cam = enabledCameras[i];
                if (!cam.isActiveAndEnabled || !cam.CompareTag("MainCamera")) continue;
                bool inActive = cam.gameObject.scene == active;
                if (first is null || (inActive && !firstInActive) || (inActive == firstInActive && cam.order < first.order))
                {
                    first = cam;
                    firstInActive = inActive;
                }
            }
            return first;
        }
    }

    public int LiveComponentCount => live.Count;
    internal IReadOnlyList<Component> LiveComponents => live;
}
