using Thornvey.Level;
using Thornvey.Scenes;

namespace Thornvey.Player;

/// <summary>
/// The follow camera of every level scene. In the fixed step (after the player's, as it is authored after the
/// animal) it follows the animal at the offset it had on the first frame, looks 50 degrees down, widens its view
/// while the animal runs and turns toward an opponent in a fight. It plays the cut-scenes other components ask
/// for: fly to something, hold, fly back, freezing the animal meanwhile. The cut-scenes run on the camera, so a
/// caller switched off half way cannot strand them; and however one ends, the animal is let go and the camera
/// follows it again.
/// </summary>
public sealed partial class CamCam : Component
{
    public const float Pitch = 50f;
    public const float WalkingFieldOfView = 60f, RunningFieldOfView = 70f;
    /// <summary>Distances of a return flight: release the animal inside the first, end inside the second.</summary>
    public const float ReleaseDistance = 2f, ArrivedDistance = 0.5f;
    public const int PortalTarget = 15, AnimalChoiceTarget = 20;
    public const string PreyTag = "Prey";

    public int cameraSpeed = 3;
    public bool animalIsRunning;
    /// <summary>Restores the rig to the spot stored by the portal's way back (the crocodile's main scene).</summary>
    public bool itsMainScene;
    public bool playerIsInFight;
    /// <summary>The camera shows something else: it does not follow, and the joystick is hidden.</summary>
    public bool notShowingPlayer;
    /// <summary>A cut-scene with a return flight runs; another does not start.</summary>
    public bool showingTarget;
    /// <summary>Which animal the cut-scenes freeze: the lion's or the crocodile's (neither freezes nobody).</summary>
    public bool lionLevel, fullCrocLevel;
    public bool testing;
    public List<Transform> hugePreysT = new();
    /// <summary>Look-at targets of the mission buttons; entry 15 is the portal, entry 20 the animal-choice spot.</summary>
    public List<Transform> taskTargets = new();
    /// <summary>Rig spots by the index the portal's way back stores.</summary>
    public List<Transform> posOnMap = new();
    [Required] public Transform playerT;
    [Required] public Transform target;
    public Transform? playerAndCamera;
    public Transform? haven;
    public Transform? fightTarget;
    [Required] public GameObject joystickPanel;
    [Required] public GameObject joystickBack;
    /// <summary>The camera's offset at each huge prey, entry by entry with <see cref="hugePreysT"/>.</summary>
    public List<Vector3> hugePreyOffsets = new();
    public Vector3 offset;
    public Camera? _camera;
    public readonly WaitForSeconds twoSecondDelay = new(2f);
    private readonly WaitForSeconds oneSecondDelay = new(1f);
    public PlayerController? playerController;
    public PlayerControllerCroc? playerControllerCroc;
    public Transform? firstPreysParent, secoendPreysParent, thirdPreysParent;
    public Transform? enemyType1, enemyType2;
    public GameObject? animalChoserButton;
    public GameObject? mother, familyDangers;
    public bool joystickIson = true;
    public Transform? firstDanger;

    /// <summary>A cut-scene under way and what it holds, so that however it ends it gives everything back.</summary>
    private sealed class Showing
    {
        public Coroutine? handle;
        /// <summary>The animal this cut-scene froze and has not let go yet.</summary>
        public PlayerMovement? frozen;
        public bool hasView, hasShowingTarget, done;
    }

    private List<Showing> showings = new();

    // ---- life ----

    protected override void Awake()
    {
        _camera = GetComponent<Camera>();
        showings = new List<Showing>();
        if (testing || !itsMainScene || !Prefs.HasKey(ChangeScenePanel.PlayerPositionKey)) return;
        int spot = Prefs.GetInt(ChangeScenePanel.PlayerPositionKey);
        if (spot >= 0 && spot < posOnMap.Count && posOnMap[spot] is not null)
        {
            if (playerAndCamera is not null) playerAndCamera.position = posOnMap[spot].position;
        }
        else Log.Warning($"CamCam: stored rig spot {spot} is not one of the {posOnMap.Count} spots; the rig stays at its start");
        // Later loads start at spot 0 until the portal stores another; the next save writes it.
        Prefs.SetInt(ChangeScenePanel.PlayerPositionKey, 0);
    }

    protected override void Start()
    {
        offset = transform.position - target.position;
        animalIsRunning = false;
    }

    protected override void Validate(SceneValidator v)
    {
        if (itsMainScene && !testing)
        {
            int need = CrocSideLevelObjects.ArrivalNextToPortal + 1;
            if (posOnMap.Count < need) v.Fail(this, nameof(posOnMap), $"has {posOnMap.Count} spots; the portal's way back needs {need}");
        }
        for (int i = 0; i < posOnMap.Count; i++)
            if (posOnMap[i] is null) v.Fail(this, $"{nameof(posOnMap)}[{i}]", "is empty");
        if (hugePreyOffsets.Count < hugePreysT.Count)
            v.Fail(this, nameof(hugePreyOffsets), $"has {hugePreyOffsets.Count} offsets for {hugePreysT.Count} huge prey");
        if (target is not null && FollowsLater(target)) v.Fail(this, nameof(target), "is authored after the camera, so the camera would follow a step behind");
    }

    /// <summary>The fixed steps run in creation order: an object authored after the camera moves after it.</summary>
    private bool FollowsLater(Transform followed)
    {
        var scene = gameObject.scene;
        if (scene is null || followed.gameObject.scene != scene) return false;
        foreach (var go in scene.AllObjects())
        {
            if (go == gameObject) return true;
            if (go == followed.gameObject) return false;
        }
        return false;
    }

    // Switched off or destroyed, its cut-scenes end with it: they give the animal and the view back.
    protected override void OnDisable()
    {
        if (!gameObject.activeInHierarchy) EndAllShowings();
    }

    protected override void OnDestroy() => EndAllShowings();

    // ---- following ----

    protected override void FixedUpdate()
    {
        float dt = Time.deltaTime;
        if (_camera is not null)
        {
            float fov = animalIsRunning ? RunningFieldOfView : WalkingFieldOfView;
            float rate = animalIsRunning ? dt * 6f : dt;
            _camera.fieldOfView += (fov - _camera.fieldOfView) * MathX.Clamp01(rate);
        }

        float yaw = 0f;
        if (playerIsInFight && fightTarget is not null && !fightTarget.gameObject.IsDestroyed)
            yaw = -1.5f * MathX.Clamp(playerT.position.X - fightTarget.position.X, -10f, 10f);
        transform.rotation = MathX.Slerp(transform.rotation, MathX.Euler(Pitch, yaw, 0f), 2f * dt);

        if (!notShowingPlayer)
            transform.position += (target.position + offset - transform.position) * MathX.Clamp01(dt * cameraSpeed);
    }

    protected override void Update()
    {
        // A cut-scene stopped from outside (its sequence ended without finishing) still gives everything back.
        for (int i = showings.Count - 1; i >= 0; i--)
            if (showings[i].handle is { IsFinished: true }) EndShowing(showings[i]);

        if (!notShowingPlayer && !joystickIson)
        {
            joystickPanel.SetActive(true);
            joystickIson = true;
            if (Input.pointerHeld) joystickBack.SetActive(true);
        }
        else if (notShowingPlayer && joystickIson)
        {
            joystickPanel.SetActive(false);
            joystickBack.SetActive(false);
            joystickIson = false;
        }
    }

    // ---- operations for the others ----

    public void SetFightTarget(Transform enemy)
    {
        fightTarget = enemy;
        playerIsInFight = true;
    }

    public void SetFirstDanger(Transform theDanger) => firstDanger = theDanger;
    public void SetEnemyType1(Transform theEnemy) => enemyType1 = theEnemy;
    public void SetEnemyType2(Transform theEnemy) => enemyType2 = theEnemy;
    public void ToggleNotShowingPlayer(bool state) => notShowingPlayer = state;

    /// <summary>Stops every cut-scene at once; the animal is let go and the camera follows it again.</summary>
    public void StopCutScenes()
    {
        foreach (var s in showings.ToArray())
        {
            StopCoroutine(s.handle);
            EndShowing(s);
        }
    }

    public void ShowUnlockPlace(Transform unlockPlace) => ShowTarget(unlockPlace, 0.5f);

    /// <summary>Flies to a target, holds about 1.5 s and flies back, the animal frozen meanwhile.</summary>
    public Coroutine? ShowTarget(Transform theTarget, float delay) => Run(s => ShowTargetIE(s, theTarget, delay, 1.5f, null));

    public Coroutine? ShowFirstDangerInCroc(float delay) => Run(s => ShowFirstDangerInCrocIE(s, delay));

    public void ShowFirstDanger()
    {
        if (notShowingPlayer || haven is null) return;
        if (Vector3.Distance(haven.position, playerT.position) > 15f) ShowFirstDangerInCroc(3f);
    }

    public Coroutine? FollowMother(GameObject theMother) => Run(s => FollowMotherIE(s, theMother));

    public Coroutine? FollowMotherInCrocAndBear() => mother is null ? null : Run(s => FollowMotherInCrocAndBearIE(s, mother));

    public Coroutine? FollowFirstDanger(Transform theDanger) => Run(s => FollowFirstDangerIE(s, theDanger));

    /// <summary>Follows a newborn while the breeding keeps the camera off the animal.</summary>
    public Coroutine? FollowChild(Transform child) => Run(s => FollowWhileAwayIE(s, child, 2f));

    public Coroutine? FollowEggInCroc(Transform crocEgg)
    {
        notShowingPlayer = true;
        return Run(s => FollowWhileAwayIE(s, crocEgg, 1f));
    }

    // ---- screen buttons ----

    public void ShowTaskTarget(int n)
    {
        if (notShowingPlayer || showingTarget) return;
        var t = Entry(taskTargets, n);
        if (t is null) return;
        ShowTarget(t, 0.5f);
        Pulse();
    }

    public void ShowHugePreyButton(int n)
    {
        switch (n)
        {
            case 1: ShowFirstHugePrey(); break;
            case 2: ShowSecondHugePrey(); break;
            case 3: ShowThirdHugePrey(); break;
        }
    }

    public Coroutine? ShowFirstHugePrey() => ShowHugePrey(0);
    public Coroutine? ShowSecondHugePrey() => ShowHugePrey(1);
    public Coroutine? ShowThirdHugePrey() => ShowHugePrey(2);

    private Coroutine? ShowHugePrey(int i)
    {
        var prey = Entry(hugePreysT, i);
        if (prey is null || i >= hugePreyOffsets.Count) return null;
        var at = hugePreyOffsets[i];
        return Run(s => ShowHugePreyIE(s, prey, at));
    }

    public void ShowFirstPrey() => ShowPreyOf(firstPreysParent);
    public void ShowSecondPrey() => ShowPreyOf(secoendPreysParent);
    public void ShowThirdPrey() => ShowPreyOf(thirdPreysParent);

    private void ShowPreyOf(Transform? herd)
    {
        if (notShowingPlayer || herd is null) return;
        foreach (var child in herd.Children)
        {
            if (!child.gameObject.CompareTag(PreyTag)) continue;
            ShowTarget(child, 0.5f);
            Pulse();
            return;
        }
    }

    public void ShowEnemyType1() => ShowEnemy(enemyType1);
    public void ShowEnemyType2() => ShowEnemy(enemyType2);

    private void ShowEnemy(Transform? enemy)
    {
        if (notShowingPlayer || enemy is null || enemy.gameObject.IsDestroyed) return;
        ShowTarget(enemy, 0.5f);
        Pulse();
    }

    public void ShowPortal()
    {
        if (notShowingPlayer) return;
        var portal = Entry(taskTargets, PortalTarget);
        if (portal is null) return;
        Run(s => ShowTargetIE(s, portal, 0.5f, 1.5f, portal.gameObject));
        Pulse();
    }

    public void ShowHavenToChooseAnimal()
    {
        if (notShowingPlayer || animalChoserButton is { activeSelf: true }) return;
        var spot = Entry(taskTargets, AnimalChoiceTarget);
        if (spot is null) return;
        ShowTarget(spot, 0.5f);
        Pulse();
    }

    private void Pulse() => Engine.Services.Haptics.Pulse(HapticKind.Medium);

    /// <summary>A list entry by a button's number; a number beyond the list, or an empty entry, gives nothing.</summary>
    private T? Entry<T>(List<T> list, int i) where T : class
    {
        if (i >= 0 && i < list.Count && list[i] is not null) return list[i];
        Log.Warning($"CamCam: no entry {i} among the {list.Count} authored; nothing to show");
        return null;
    }

    // ---- the cut-scenes ----

    private Coroutine? Run(Func<Showing, IEnumerator> body)
    {
        var s = new Showing();
        showings.Add(s);
        s.handle = StartCoroutine(Guarded(s, body(s)));
        if (s.handle is null) EndShowing(s);
        return s.handle;
    }

    /// <summary>Runs a cut-scene and gives back what it holds when it finishes.</summary>
    private IEnumerator Guarded(Showing s, IEnumerator body)
    {
        yield return body;
        EndShowing(s);
    }

    private void EndShowing(Showing s)
    {
        if (s.done) return;
        s.done = true;
        showings.Remove(s);
        Release(s);
        if (s.hasView) notShowingPlayer = false;
        if (s.hasShowingTarget) showingTarget = false;
    }

    private void EndAllShowings()
    {
        foreach (var s in showings.ToArray()) EndShowing(s);
    }

    private bool TakeShowingTarget(Showing s)
    {
        if (showingTarget) return false;
        showingTarget = true;
        s.hasShowingTarget = true;
        return true;
    }

    private void TakeView(Showing s)
    {
        notShowingPlayer = true;
        s.hasView = true;
    }

    private void GiveViewBack(Showing s)
    {
        notShowingPlayer = false;
        s.hasView = false;
    }

    /// <summary>Freezes the scene's animal and hides the guide's arrow meanwhile.</summary>
    private void Freeze(Showing s)
    {
        PlayerMovement? animal = lionLevel ? playerController : fullCrocLevel ? playerControllerCroc : null;
        if (animal is null) return;
        ShowGuideArrow(false);
        animal.StopMovement();
        s.frozen = animal;
    }

    private void Release(Showing s)
    {
        var animal = s.frozen;
        if (animal is null) return;
        s.frozen = null;
        ShowGuideArrow(true);
        animal.StartMovement();
    }

    /// <summary>Shows or hides the tutorial guide's arrow model of this scene; the guide's code fills it in.</summary>
    partial void ShowGuideArrow(bool shown);

    /// <summary>Points the lion's guide at the first predator; the guide's code fills it in.</summary>
    partial void PointGuideAtFirstDanger();

    /// <summary>Shows the crocodile's arrow to the mate; the guide's code fills it in.</summary>
    partial void ShowArrowToMother();

    private Vector3 PlayerView => target.position + offset;

    private static bool Gone(Transform? t) => t is null || t.gameObject.IsDestroyed;

    private void EaseTo(Vector3 view, float m)
        => transform.position += (view - transform.position) * MathX.Clamp01(Time.deltaTime * cameraSpeed * m);

    private float DistanceTo(Vector3 view) => Vector3.Distance(transform.position, view);

    /// <summary>Until within 2 m of the view of the target (skipped when already there).</summary>
    private IEnumerator Approach(Transform theTarget, Vector3 at)
    {
        while (!Gone(theTarget) && DistanceTo(theTarget.position + at) > ReleaseDistance)
        {
            EaseTo(theTarget.position + at, 1f);
            yield return null;
        }
    }

    /// <summary>Eases toward the view of the target for about <paramref name="seconds"/>.</summary>
    private IEnumerator Hold(Transform theTarget, Vector3 at, float seconds, float m)
    {
        float timer = 0f;
        while (timer <= 1f && !Gone(theTarget))
        {
            EaseTo(theTarget.position + at, m);
            timer += Time.deltaTime / seconds;
            yield return null;
        }
    }

    /// <summary>Back to the animal: let go of it within 2 m, done within 0.5 m.</summary>
    private IEnumerator Return(Showing s, Action? inReleaseBand, bool viewBackInBand, float m)
    {
        while (true)
        {
            float d = DistanceTo(PlayerView);
            if (d <= ArrivedDistance) yield break;
            if (d < ReleaseDistance)
            {
                Release(s);
                if (viewBackInBand) GiveViewBack(s);
                inReleaseBand?.Invoke();
            }
            EaseTo(PlayerView, m);
            yield return null;
        }
    }

    private IEnumerator ShowTargetIE(Showing s, Transform theTarget, float delay, float holdSeconds, GameObject? portal)
    {
        if (!TakeShowingTarget(s)) yield break;
        portal?.SetActive(true);
        yield return new WaitForSeconds(delay);
        TakeView(s);
        Freeze(s);
        yield return Approach(theTarget, offset);
        yield return Hold(theTarget, offset, holdSeconds, 1f);
        Action? hidePortal = portal is null ? null : () =>
        {
            if (Vector3.Distance(portal.transform.position, playerT.position) > 30f) portal.SetActive(false);
        };
        yield return Return(s, hidePortal, true, 1f);
    }

    /// <summary>The raider writes <see cref="firstDanger"/> after switching its sign on: it is read after the delay.</summary>
    private IEnumerator ShowFirstDangerInCrocIE(Showing s, float delay)
    {
        if (!TakeShowingTarget(s)) yield break;
        yield return new WaitForSeconds(delay);
        var danger = firstDanger;
        if (danger is null || Gone(danger)) yield break;
        TakeView(s);
        Freeze(s);
        yield return Approach(danger, offset);
        yield return Hold(danger, offset, 7f, 1f);
        yield return Return(s, null, true, 1f);
    }

    private IEnumerator FollowMotherIE(Showing s, GameObject theMother)
    {
        if (!TakeShowingTarget(s)) yield break;
        yield return twoSecondDelay;
        TakeView(s);
        Freeze(s);
        yield return Hold(theMother.transform, offset, 3f, 1f);
        yield return Return(s, null, true, 1f);
    }

    private IEnumerator FollowMotherInCrocAndBearIE(Showing s, GameObject theMother)
    {
        theMother.SetActive(true);
        familyDangers?.SetActive(true);
        yield return twoSecondDelay;
        TakeView(s);
        yield return Hold(theMother.transform, offset, 3f, 1f);
        ShowArrowToMother();
        GiveViewBack(s);
    }

    private IEnumerator FollowFirstDangerIE(Showing s, Transform theDanger)
    {
        // The warner froze the lion before asking; letting it go again is this cut-scene's part.
        s.frozen = playerController;
        ShowGuideArrow(false);
        TakeView(s);
        yield return Hold(theDanger, offset, 7f, 2f);
        bool pointed = false;
        yield return Return(s, () =>
        {
            if (pointed) return;
            pointed = true;
            PointGuideAtFirstDanger();
        }, false, 1f);
    }

    /// <summary>Follows something while someone else keeps the camera off the animal; ends when they give it back.</summary>
    private IEnumerator FollowWhileAwayIE(Showing s, Transform followed, float m)
    {
        s.hasView = true;
        while (notShowingPlayer && !Gone(followed))
        {
            EaseTo(followed.position + offset, m);
            yield return null;
        }
    }

    private IEnumerator ShowHugePreyIE(Showing s, Transform prey, Vector3 at)
    {
        if (!TakeShowingTarget(s)) yield break;
        yield return oneSecondDelay;
        TakeView(s);
        yield return Approach(prey, at);
        yield return Hold(prey, at, 2.5f, 1f);
        yield return Return(s, null, false, 0.8f);
    }
}
