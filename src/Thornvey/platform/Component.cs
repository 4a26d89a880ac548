namespace Thornvey.Platform;

/// <summary>
/// A behaviour of a scene object. Public fields are the editor-set values; the engine calls the hooks:
/// <list type="bullet">
/// <item><see cref="Awake"/> once, at the object's first activation (an object authored inactive is created only when first switched on);</item>
/// <item><see cref="OnEnable"/>/<see cref="OnDisable"/> on every change of active-and-enabled;</item>
/// <item><see cref="Start"/> once, before the first fixed step or per-frame call;</item>
/// <item><see cref="Update"/>, <see cref="LateUpdate"/>, <see cref="FixedUpdate"/> while active and enabled;</item>
/// <item>trigger and collision hooks from the physics layer; <see cref="OnGUI"/> for debug overlays.</item>
/// </list>
/// </summary>
public abstract class Component
{
    private bool isEnabled = true;
    internal bool awoken;
    internal bool started;
    internal bool enableCalled;
    internal bool destroyed;
    internal int order; // creation order for per-frame iteration
    internal List<Coroutine>? routines;
    internal HookFlags hooks;

    public GameObject gameObject { get; private set; } = null!;
    public Transform transform => gameObject.transform;
    public string name { get => gameObject.name; set => gameObject.name = value; }
    public string tag { get => gameObject.tag; set => gameObject.tag = value; }
    public bool IsDestroyed => destroyed;
    public Engine Engine => gameObject.engine ?? throw new InvalidOperationException($"{GetType().Name} on '{gameObject.name}' is not in a loaded scene");

    // Handy access to the engine's services.
    protected GameTime Time => Engine.Time;
    protected GameRandom Random => Engine.Random;
    protected Logger Log => Engine.Log;
    protected Preferences Prefs => Engine.Prefs;
    protected GameInput Input => Engine.Input;
    protected PhysicsWorld Physics => Engine.Physics;
    protected SceneManager SceneManager => Engine.SceneManager;

    internal void Attach(GameObject go)
    {
        gameObject = go;
        hooks = HookFlags.For(GetType());
    }

    /// <summary>Disabled components get no per-frame calls; their sequences keep running.</summary>
    public bool enabled
    {
        get => isEnabled;
        set
        {
            if (isEnabled == value) return;
            isEnabled = value;
            if (gameObject is null || !gameObject.activeInHierarchy || destroyed) return;
            var eng = gameObject.engine;
            if (eng is null) return;
            if (value) eng.EnableComponent(this); else eng.DisableComponent(this);
        }
    }

    public bool isActiveAndEnabled => isEnabled && gameObject is not null && gameObject.activeInHierarchy && !destroyed;

    public bool CompareTag(string t) => gameObject.tag == t;

    // ---- hooks ----
    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void OnDisable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void FixedUpdate() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnTriggerEnter(Collider other) { }
    protected virtual void OnTriggerStay(Collider other) { }
    protected virtual void OnTriggerExit(Collider other) { }
    protected virtual void OnCollisionEnter(Collision collision) { }
    protected virtual void OnCollisionExit(Collision collision) { }
    protected virtual void OnGUI(DebugGui gui) { }
    /// <summary>Checks the scene-set fields when the scene loads; report problems to the validator.</summary>
    protected virtual void Validate(SceneValidator v) { }

    // The engine's entry points into the hooks (the hooks themselves stay protected).
    internal void CallAwake() => Awake();
    internal void CallOnEnable() => OnEnable();
    internal void CallOnDisable() => OnDisable();
    internal void CallStart() => Start();
    internal void CallUpdate() => Update();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallFixedUpdate() => FixedUpdate();
    internal void CallOnDestroy() => OnDestroy();
    internal void CallOnGUI(DebugGui g) => OnGUI(g);
    internal void CallValidate(SceneValidator v) => Validate(v);
    /// <summary>Contact calls from the physics layer.</summary>
    internal void CallTriggerEnter(Collider other) => OnTriggerEnter(other);
    internal void CallTriggerStay(Collider other) => OnTriggerStay(other);
    internal void CallTriggerExit(Collider other) => OnTriggerExit(other);
    internal void CallCollisionEnter(Collision c) => OnCollisionEnter(c);
    internal void CallCollisionExit(Collision c) => OnCollisionExit(c);

    // ---- lookups ----
    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public List<T> GetComponents<T>() where T : class => gameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    /// <summary>The single instance of a component type among the loaded scenes' active objects.</summary>
    protected T? FindObjectOfType<T>(bool includeInactive = false) where T : class => Engine.FindObjectOfType<T>(includeInactive);
    protected List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class => Engine.FindObjectsOfType<T>(includeInactive);
    protected GameObject? FindWithTag(string t) => Engine.FindWithTag(t);
    protected GameObject? FindByName(string n) => Engine.FindByName(n);

    // ---- objects ----
    protected GameObject Instantiate(GameObject template, Vector3 position, Quaternion rotation, Transform? parent = null)
        => Engine.Instantiate(template, position, rotation, parent);
    protected GameObject Instantiate(GameObject template, Transform? parent = null)
        => Engine.Instantiate(template, parent);
    protected void Destroy(GameObject go) => Engine.Destroy(go);
    protected void Destroy(Component c) => c.gameObject.RemoveComponent(c);
    protected void DontDestroyOnLoad(GameObject go) => Engine.SceneManager.DontDestroyOnLoad(go);

    // ---- timed sequences ----

    /// <summary>Starts a sequence on this component; its first step runs at once, before this returns.</summary>
    public Coroutine? StartCoroutine(IEnumerator routine) => Engine.Coroutines.Start(this, routine, null);

    /// <summary>Starts the sequence method of that name (no parameters); an unknown name starts nothing and logs.</summary>
    public Coroutine? StartCoroutine(string methodName)
    {
        var m = MethodTable.Sequence(GetType(), methodName);
        if (m is null)
        {
            Engine.Log.Error($"No sequence named '{methodName}' on {GetType().Name} ('{gameObject.Path}')");
            return null;
        }
        return Engine.Coroutines.Start(this, (IEnumerator)m.Invoke(this, null)!, methodName);
    }

    public void StopCoroutine(Coroutine? c) { if (c is not null) Engine.Coroutines.Stop(c); }
    public void StopCoroutine(string methodName) => Engine.Coroutines.StopNamed(this, methodName);
    public void StopAllCoroutines() { if (gameObject?.engine is not null) Engine.Coroutines.StopAll(this); }
    public int RunningCoroutineCount => routines?.Count ?? 0;

    // ---- delayed calls by name ----

    /// <summary>Calls the named method after a delay; survives StopAllCoroutines, dropped when this component goes.</summary>
    public void Invoke(string methodName, float seconds) => Engine.Invokes.Schedule(this, methodName, seconds, -1f);
    public void InvokeRepeating(string methodName, float seconds, float repeat) => Engine.Invokes.Schedule(this, methodName, seconds, repeat);
    public void CancelInvoke() => Engine.Invokes.Cancel(this, null);
    public void CancelInvoke(string methodName) => Engine.Invokes.Cancel(this, methodName);
    public bool IsInvoking(string methodName) => Engine.Invokes.IsPending(this, methodName);
    public bool IsInvoking() => Engine.Invokes.IsPending(this, null);

    /// <summary>Calls a public method by name, as a button or an animation event does.</summary>
    public bool SendMessage(string methodName, object? arg = null) => MethodTable.Call(this, methodName, arg, Engine.Log);

    internal Component CloneRaw()
    {
        var c = (Component)MemberwiseClone();
        c.gameObject = null!;
        c.awoken = c.started = c.enableCalled = c.destroyed = false;
        c.routines = null;
        c.order = 0;
        return c;
    }

    internal void MarkDestroyed() => destroyed = true;

    public override string ToString() => $"{GetType().Name} ({gameObject?.name})";
}
