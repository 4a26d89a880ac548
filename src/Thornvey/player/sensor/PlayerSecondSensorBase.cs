using System.Globalization;
using Thornvey.Ads.Publisher;
using Thornvey.Creatures;
using Thornvey.Creatures.Prey;
using Thornvey.Level;

namespace Thornvey.Player;

/// <summary>
/// What the three interaction sensors share: the stored meat counts and levels, the contacts every animal handles
/// alike (prey in an attack window, corpses, vultures, the den hole), eating and carrying a piece of meat and
/// handing it in, the fight-to-interstitial timer and every power credit of the level with its flying icons.
/// Each variant names its own fields and keys and adds the contacts and tutorial steps of its scene.
/// <para>Meat kinds are numbered 0, 1, 2 (zebra, ostrich, buffalo; the bear: fish, zebra, buffalo).</para>
/// </summary>
public abstract partial class PlayerSecondSensorBase(PlayerSecondSensorBase.StoredKeys keys) : Component
{
    /// <summary>The stored keys of the capacity and strength levels and of the two meat claims.</summary>
    public readonly record struct StoredKeys(string capacity, string strength, string claimA, string claimB);

    public const string PreySensorTag = "PreySensor";
    public const string DangerSensorTag = "DangerSensor";
    public const string VultureTag = "Vulture";
    public const string EnemyTag = "Enemy";
    public const string HoleTag = "Hole";
    public const string WaterTag = "Water";
    public const string MeatTag = "Meat";
    /// <summary>A vulture caught in an attack window dies at once.</summary>
    public const float VultureKillDamage = 1000f;
    public const float HitTrauma = 0.7f;
    /// <summary>A piece of meat sinks this far below the hole before it goes.</summary>
    public const float SinkDepth = 5f;
    public const float SinkSeconds = 1f;
    public const float IconFlightSeconds = 1f;
    /// <summary>Credits above this count two power a step.</summary>
    public const int BigPrize = 50;

    // ---- state ----
    /// <summary>Round-robin index into the icon pools, shared with the pouring icons.</summary>
    public int powerCollectingIndex;
    public int capacityMaxLevel = 5;
    public int strengthMaxLevel = 10;
    public int capacityPayButtonIndex, strengthPayButtonIndex;
    public float fillingAmount;
    public float fillingSpeed = 1f;
    public float normalizedFightTime;
    public float timeToShowInterstitial = 3f;
    public bool hasMeat;
    /// <summary>A power credit is running.</summary>
    public bool collectingPower;
    /// <summary>Power is being poured into a place.</summary>
    public bool givingPower;
    public bool isEating;

    // ---- scene references ----
    [Required] public Transform meatHole;
    /// <summary>The den: where delivery icons start and what <see cref="DisToHaven"/> measures to.</summary>
    [Required] public Transform haven;
    /// <summary>The on-screen power counter the credit icons fly to.</summary>
    [Required] public Transform powerIconUI;
    [Required] public Transform hitPlaceT;
    [Required] public ParticleSystem hitParticle;
    [Required(1)] public List<GameObject> powerIcons = new();
    [Required(1)] public List<GameObject> powerIcons3D = new();
    [Required] public GameObject fillingCanvas;
    [Required] public Image fillingCircle;
    [Required] public Text capacityLevelText, strengthLevelText;
    /// <summary>The capacity and strength upgrade groups, hidden at the top level.</summary>
    [Required] public GameObject capacityButtons, strengthButtons;
    public List<GameObject> capacityPayButtons = new(), strengthPayButtons = new();
    [Required] public GameObject claimMeatAbutton, claimMeatBbutton;
    [Required] public Text addingMeatAtext, addingMeatBtext;
    /// <summary>The piece of meat carried now, if any.</summary>
    public GameObject? meatIns;
    /// <summary>This sensor's own trigger; taken from its object when it is created.</summary>
    public Collider _collider;

    public readonly WaitForSeconds twoSecondDelay = new(2f);
    public readonly WaitForSeconds pointOneSecondDelay = new(0.1f);
    public readonly WaitForSeconds pointThreeSecondDelay = new(0.3f);
    public readonly WaitForSeconds pointZeroOneSecondDelay = new(0.01f);
    public readonly WaitForSeconds pointZeroFiveSecondDelay = new(0.05f);

    /// <summary>A piece made here from a template (removed after delivery), not one picked up or handed over.</summary>
    private bool meatInsIsOurs;
    /// <summary>A delivery showed its offer; leaving the hole hides the offers.</summary>
    private bool deliveredAtHole;
    /// <summary>Frame on which the counting fight timer last stepped; an older one means its host went away.</summary>
    private int fightTimerBeat = int.MinValue;
    private readonly List<PowerCredit> credits = new();

    private sealed class PowerCredit
    {
        public int prize, collected;
        public bool done;
    }

    // ---- what each variant supplies ----
    public abstract LevelManagerBase Level { get; }
    /// <summary>Where a carried piece sits.</summary>
    public abstract Transform Mouth { get; }
    public abstract ref int MeatCount(int kind);
    protected abstract Text MeatLabel(int kind);
    protected abstract string MeatKey(int kind);
    protected abstract GameObject MeatTemplate(int kind);
    protected abstract GameObject MultipleOffer(int kind);
    /// <summary>The words that name the kinds in a piece's object name, tested in order.</summary>
    protected abstract string KindWord(int kind);
    public abstract ref int CapacityLevel { get; }
    public abstract ref int StrengthLevel { get; }
    protected string CapacityKey => keys.capacity;
    protected string StrengthKey => keys.strength;
    protected abstract ref int ClaimA { get; }
    protected abstract ref int ClaimB { get; }
    protected string ClaimAKey => keys.claimA;
    protected string ClaimBKey => keys.claimB;
    /// <summary>Kind of meat a corpse with this tag gives, or -1.</summary>
    protected abstract int CorpseKind(string tag);
    protected abstract void LookUpLevel();
    /// <summary>The level manager's two-power step.</summary>
    protected abstract void AddTwoPower();
    /// <summary>Contacts that only this animal handles.</summary>
    protected abstract void OnOtherContact(Collider other);
    /// <summary>Tutorial steps when a bite completes, before the piece is made.</summary>
    protected virtual void OnBiteComplete(int kind) { }
    /// <summary>Tutorial steps of a delivery, before the counts change.</summary>
    protected virtual void BeforeDeliveryCredit() { }
    /// <summary>Offers and mission reports of a delivery, after its credit and before the count is saved.</summary>
    protected abstract void AfterDeliveryCredit(int kind);
    protected virtual Transform KillEffectAt => hitPlaceT;
    /// <summary>The variant's own stored flags of a returning player.</summary>
    protected virtual void LoadExtras() { }
    /// <summary>The variant's own first-run keys.</summary>
    protected virtual void FirstRunExtras() { }
    /// <summary>Before a den raid takes a piece of zebra meat (the meat store's share).</summary>
    protected virtual void BeforeMeatStolen() { }

    // ---- creation ----

    protected override void Awake()
    {
        LookUpLevel();
        _collider ??= OwnTrigger()!;
        if (Prefs.HasKey(MeatKey(0))) LoadStored();
        else FirstRun();
        SetPayButtonForCapacity(CapacityLevel);
        SetPayButtonForStrength(StrengthLevel);
        LoadClaim(ClaimAKey, ref ClaimA, addingMeatAtext, claimMeatAbutton);
        LoadClaim(ClaimBKey, ref ClaimB, addingMeatBtext, claimMeatBbutton);
    }

    private Collider? OwnTrigger()
    {
        var all = GetComponents<Collider>();
        return all.FirstOrDefault(c => c.isTrigger) ?? all.FirstOrDefault();
    }

    private void LoadStored()
    {
        for (int k = 0; k < 3; k++)
        {
            ref int count = ref MeatCount(k);
            count = Stored(MeatKey(k), 0, int.MaxValue);
            ShowCount(k);
        }
        CapacityLevel = Stored(CapacityKey, 1, capacityMaxLevel);
        ShowLevel(capacityLevelText, capacityButtons, CapacityLevel, capacityMaxLevel);
        StrengthLevel = Stored(StrengthKey, 1, strengthMaxLevel);
        ShowLevel(strengthLevelText, strengthButtons, StrengthLevel, strengthMaxLevel);
        LoadExtras();
    }

    /// <summary>A stored value kept within its range; a hand-edited store must not start the level with debts or past the top level.</summary>
    private int Stored(string key, int min, int max)
    {
        int stored = Prefs.GetInt(key);
        int value = Math.Clamp(stored, min, max);
        if (value != stored) Log.Warning($"Stored \"{key}\" is {Num(stored)}; using {Num(value)}");
        return value;
    }

    /// <summary>First run: the defaults are written but not flushed; the next flush carries them.</summary>
    private void FirstRun()
    {
        for (int k = 0; k < 3; k++)
        {
            MeatCount(k) = 0;
            Prefs.SetInt(MeatKey(k), 0);
            ShowCount(k);
        }
        CapacityLevel = 1;
        Prefs.SetInt(CapacityKey, 1);
        StrengthLevel = 1;
        Prefs.SetInt(StrengthKey, 1);
        capacityLevelText.text = LevelLabel(1);
        strengthLevelText.text = LevelLabel(1);
        FirstRunExtras();
    }

    private void LoadClaim(string key, ref int amount, Text label, GameObject button)
    {
        if (!Prefs.HasKey(key)) return;
        amount = Prefs.GetInt(key);
        if (amount <= 0) return;
        label.text = "+" + Num(amount);
        button.SetActive(true);
    }

    public static string LevelLabel(int level) => "Lvl. " + Num(level);

    public const string MaxLevelLabel = "Lvl. Max";

    private static void ShowLevel(Text label, GameObject buttons, int level, int max)
    {
        if (level >= max)
        {
            label.text = MaxLevelLabel;
            buttons.SetActive(false);
        }
        else label.text = LevelLabel(level);
    }

    /// <summary>Shows the pay button of the capacity level (none past the last button).</summary>
    public void SetPayButtonForCapacity(int capacityLvl) => SetPayButton(capacityPayButtons, ref capacityPayButtonIndex, capacityLvl);

    public void SetPayButtonForStrength(int strengthLvl) => SetPayButton(strengthPayButtons, ref strengthPayButtonIndex, strengthLvl);

    private static void SetPayButton(List<GameObject> buttons, ref int index, int level)
    {
        int i = level - 1;
        if (i < 0 || i >= buttons.Count) return;
        index = i;
        buttons[i].SetActive(true);
    }

    // ---- contacts ----

    protected override void OnTriggerEnter(Collider other)
    {
        string tag = other.tag;
        int corpse = CorpseKind(tag);
        if (corpse >= 0)
        {
            StartCoroutine(StartFilling(corpse, other));
            RequestInterstitial();
            return;
        }
        switch (tag)
        {
            case PreySensorTag:
                if (!Controller.canHit) return;
                Controller.canHit = false; // one kill per attack
                other.GetComponent<PreySensor>()?.MakePreyDeadd(transform);
                other.enabled = false;
                HitEffect(KillEffectAt);
                Engine.Services.Haptics.Pulse(HapticKind.Medium);
                return;
            case VultureTag:
                if (!Controller.canHit) return;
                Controller.canHit = false;
                Controller.MakeAttack1Sound();
                other.gameObject.GetComponentInParent<IVultureTakesDamage>()?.DangerTakesDamage(transform, VultureKillDamage);
                other.enabled = false;
                HitEffect(hitPlaceT);
                RequestInterstitial();
                return;
            case HoleTag:
                if (hasMeat) Deliver();
                return;
            default:
                OnOtherContact(other);
                return;
        }
    }

    /// <summary>
    /// A piece taken while already standing in the hole (a corpse by the den's edge, meat dropped there) goes in as
    /// well: the animal never enters the hole anew while it stays.
    /// </summary>
    protected override void OnTriggerStay(Collider other)
    {
        if (hasMeat && other.CompareTag(HoleTag)) Deliver();
        // An enemy touched out of reach and come closer since: its entry is long past.
        else if (other.CompareTag(EnemyTag)) MeetEnemy(other);
    }

    /// <summary>
    /// A human enemy in the trigger: in reach, the stance starts and the trigger goes off (the controller switches it
    /// back on when the fight ends); out of reach it waits for the enemy to come closer. The bear has no stance.
    /// </summary>
    protected void MeetEnemy(Collider enemy)
    {
        var fighter = Controller;
        if (!fighter.CanStandAgainst(enemy.transform)) return;
        DisableSecondCollider();
        fighter.SetEnemyTarget(enemy.transform);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (CorpseKind(other.tag) >= 0)
        {
            fillingAmount = 0f;
            fillingCanvas.SetActive(false);
        }
        else if (other.CompareTag(HoleTag) && deliveredAtHole)
        {
            deliveredAtHole = false;
            for (int k = 0; k < 3; k++) MultipleOffer(k).SetActive(false);
        }
    }

    /// <summary>The hit effect where the blow lands, and a camera shake.</summary>
    protected void HitEffect(Transform at)
    {
        hitParticle.transform.position = at.position;
        hitParticle.Play();
        Engine.MainCamera?.GetComponent<CameraShake>()?.AddTrauma(HitTrauma);
    }

    /// <summary>A fight: the controller's blows run on this sensor, and the fight timer starts (or restarts).</summary>
    protected void StartFight(IEnumerator blows)
    {
        StartCoroutine(blows);
        StartCoroutine(CheckFightToShowInterstitial());
    }

    /// <summary>The facade decides whether an ad shows; its answer does not matter here.</summary>
    protected static void RequestInterstitial() => AdsManager.ShowInterstitial();

    public void DisableSecondCollider() => _collider.enabled = false;

    public void EnableSecondCollider() => _collider.enabled = true;

    public float DisToHaven() => Vector3.Distance(transform.position, haven.position);

    // ---- fight timer ----

    /// <summary>
    /// Asks for an interstitial <see cref="timeToShowInterstitial"/> seconds after the latest fight start: a start
    /// while a timer counts sends that timer back to 0. A timer whose host was switched off leaves its count
    /// behind without stepping; the next start takes over from it instead of waiting for it.
    /// </summary>
    public IEnumerator CheckFightToShowInterstitial()
    {
        if (normalizedFightTime > 0f && fightTimerBeat >= Time.frameCount - 1)
        {
            normalizedFightTime = 0f;
            yield break;
        }
        normalizedFightTime = 0f;
        while (normalizedFightTime <= 1f)
        {
            normalizedFightTime += Time.deltaTime / timeToShowInterstitial;
            fightTimerBeat = Time.frameCount;
            yield return null;
        }
        normalizedFightTime = 0f;
        RequestInterstitial();
    }

    // ---- power credits ----

    /// <summary>
    /// Credits <paramref name="amount"/> power step by step, with icons flying from <paramref name="firstPosT"/>
    /// (this sensor when none) to the power counter. Each credit keeps its own count, so credits that overlap
    /// are each paid in full; <see cref="collectingPower"/> stays set until the last one ends.
    /// </summary>
    public void CollectPower(int amount, Transform? firstPosT = null)
    {
        if (!gameObject.activeInHierarchy)
        {
            // The animal is down and its sequences cannot run: the reward is paid at once.
            if (amount > 0) Level.PlayerRecivePower(amount);
            return;
        }
        var credit = new PowerCredit { prize = Math.Max(0, amount) };
        credits.Add(credit);
        collectingPower = true;
        StartCoroutine(CollectPowerIcons(firstPosT ?? transform, credit));
        StartCoroutine(IncreasePowerAmount(credit));
    }

    /// <summary>One step a 0.01 s wait (so at most one a frame): 1 power, or 2 for prizes above 50, the last step only what remains.</summary>
    private IEnumerator IncreasePowerAmount(PowerCredit credit)
    {
        int step = credit.prize > BigPrize ? 2 : 1;
        while (credit.collected < credit.prize)
        {
            int s = Math.Min(step, credit.prize - credit.collected);
            if (s == 2) AddTwoPower();
            else Level.AddOneToPowerAmount();
            credit.collected += s;
            yield return pointZeroOneSecondDelay;
        }
        Level.SavePower();
        EndCredit(credit);
    }

    private void EndCredit(PowerCredit credit)
    {
        credit.done = true;
        credits.Remove(credit);
        collectingPower = credits.Count > 0;
    }

    private IEnumerator CollectPowerIcons(Transform from, PowerCredit credit)
    {
        while (!credit.done)
        {
            powerCollectingIndex++;
            if (powerCollectingIndex >= powerIcons.Count) powerCollectingIndex = 0;
            FlyIcon(powerIcons[powerCollectingIndex], from.position);
            yield return pointOneSecondDelay;
        }
    }

    private void FlyIcon(GameObject icon, Vector3 worldFrom)
    {
        var cam = Engine.MainCamera;
        var target = powerIconUI.GetComponent<UIElement>();
        var mover = icon.GetComponent<FlyingIcon>();
        if (cam is null || target is null || mover is null) return;
        var p = cam.WorldToScreenPoint(worldFrom);
        if (p.Z <= 0f) return; // behind the camera: nothing to fly from
        var to = target.ScreenRect(Input.screenWidth, Input.screenHeight).Center;
        mover.Fly(new Vector2(p.X, p.Y), to, IconFlightSeconds);
    }

    /// <summary>
    /// The animal went down with credits still running: what they had not paid yet is paid and saved now,
    /// so a kill reward is never lost half-way.
    /// </summary>
    protected override void OnDisable()
    {
        // Only switching the component itself off keeps its sequences running.
        if (enabled) ForgetFlights();
        if (credits.Count == 0 || !enabled) return;
        int remaining = 0;
        foreach (var c in credits) { remaining += c.prize - c.collected; c.done = true; }
        credits.Clear();
        collectingPower = false;
        if (Level is { } level && level.gameObject.engine is not null) level.PlayerRecivePower(remaining);
    }

    // ---- meat credits and debits ----

    protected void ShowCount(int kind) => MeatLabel(kind).text = Num(MeatCount(kind));

    /// <summary>Writes a count under its key and flushes.</summary>
    protected void SaveMeatCount(int kind)
    {
        Prefs.SetInt(MeatKey(kind), MeatCount(kind));
        Prefs.Save();
    }

    /// <summary>Adds n (negative takes) to one count, shows and saves it; callers that take test the count first.</summary>
    public void ChangeMeatAmount(int kind, int n)
    {
        MeatCount(kind) += n;
        ShowCount(kind);
        SaveMeatCount(kind);
    }

    /// <summary>A predator stole a piece of zebra (bear: type 1) meat from the den.</summary>
    public void PlayerLoseMeat()
    {
        if (MeatCount(0) <= 0) return;
        BeforeMeatStolen();
        MeatCount(0)--;
        ShowCount(0);
        SaveMeatCount(0);
    }

    public void PlayerReciveMeatAndPowerFromZebra() => ReceiveFromChild(0, 25);

    public void PlayerReciveMeatAndPowerFromOstrich() => ReceiveFromChild(1, 30);

    public void PlayerReciveMeatAndPowerFromBuffalo() => ReceiveFromChild(2, 35);

    /// <summary>A grown child's delivery: one piece and its power at once, without icons.</summary>
    private void ReceiveFromChild(int kind, int power)
    {
        MeatCount(kind) = Amounts.Add(MeatCount(kind), 1);
        ShowCount(kind);
        Level.PlayerRecivePower(power);
        SaveMeatCount(kind);
    }

    /// <summary>The tutorial guide restores a saved step: zebra (type 1) meat and power set outright.</summary>
    public void SetMeatAndPowerForArrow(int meatAmount, int powerAmount)
    {
        MeatCount(0) = meatAmount;
        ShowCount(0);
        Level.SetPowerForArrow(powerAmount);
        SaveMeatCount(0);
    }

    // ---- eating and carrying ----

    /// <summary>
    /// Eats at a corpse, one step a frame, until the fill completes: then the animal holds a piece of the
    /// corpse's kind and the corpse loses a bite. An animal that carries meat does not eat.
    /// </summary>
    protected IEnumerator StartFilling(int kind, Collider corpse)
    {
        while (!hasMeat)
        {
            isEating = true;
            Controller.GrabMeat(); // every frame, so the animal stays still
            fillingCanvas.SetActive(true);
            fillingAmount += fillingSpeed * Time.deltaTime;
            fillingCircle.fillAmount = fillingAmount;
            if (fillingAmount > 0.99f)
            {
                OnBiteComplete(kind);
                isEating = false;
                Controller.MeatIsGrabbed();
                hasMeat = true;
                MakePiece(kind);
                if (corpse.GetComponent<PreySensor>() is { } prey) StartCoroutine(prey.ShineEffect(false));
                fillingAmount = 0f;
                fillingCanvas.SetActive(false);
                // One piece per visit: a piece handed in before the next frame (standing in the den) starts no second bite.
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>The carried piece is drawn bigger with each capacity level: 1 + 0.2 per level above 1.</summary>
    public float CarryScale => 1f + 0.2f * (CapacityLevel - 1);

    private void MakePiece(int kind)
    {
        var piece = Instantiate(MeatTemplate(kind), Mouth);
        piece.transform.localScale *= CarryScale;
        HoldInMouth(piece);
        piece.SetActive(true);
        TakePiece(piece, ours: true);
    }

    /// <summary>The animal now carries <paramref name="piece"/>; <paramref name="ours"/> when this sensor made it.</summary>
    protected void TakePiece(GameObject piece, bool ours)
    {
        hasMeat = true;
        meatIns = piece;
        meatInsIsOurs = ours;
    }

    private void HoldInMouth(GameObject piece) => piece.transform.SetParent(Mouth, Vector3.Zero, MathX.Euler(90f, 0f, 0f));

    /// <summary>Takes a piece of meat lying on the ground into the mouth.</summary>
    public void PickUpTheMeat(GameObject meat)
    {
        TakePiece(meat, ours: false);
        var body = meat.GetComponent<Rigidbody>();
        if (body is not null) body.isKinematic = true;
        var col = meat.GetComponent<Collider>();
        if (col is not null) col.enabled = false;
        HoldInMouth(meat);
    }

    /// <summary>Drops the carried piece for good (revival, reset); the counts stay.</summary>
    public void CheckHasMeat()
    {
        if (!hasMeat) return;
        hasMeat = false;
        if (meatIns is not null) RemovePiece(meatIns, meatInsIsOurs);
        meatIns = null;
    }

    /// <summary>The animal died: eating stops and its display goes.</summary>
    public void ResetEating()
    {
        isEating = false;
        fillingCanvas.SetActive(false);
        fillingAmount = 0f;
    }

    /// <summary>Kind of a piece from its object's name: the first kind word it holds, or -1.</summary>
    public int KindOf(string pieceName)
    {
        for (int k = 0; k < 3; k++)
            if (pieceName.Contains(KindWord(k), StringComparison.Ordinal)) return k;
        return -1;
    }

    /// <summary>
    /// Hands the carried piece in at the den hole: it sinks below the hole and is removed there; its kind is
    /// credited as meat times the capacity level and as power (25, 35, 45) with flying icons from the den.
    /// </summary>
    protected void Deliver()
    {
        hasMeat = false;
        var piece = meatIns;
        BeforeDeliveryCredit();
        if (piece is not null)
        {
            bool ours = meatInsIsOurs;
            Tween.Move(piece, meatHole.position - MathX.Up * SinkDepth, SinkSeconds).OnComplete(() => RemovePiece(piece, ours));
        }
        int kind = piece is null ? -1 : KindOf(piece.name);
        if (kind >= 0)
        {
            MeatCount(kind) = Amounts.Add(MeatCount(kind), CapacityLevel);
            ShowCount(kind);
            CollectPower(DeliveryPower(kind), haven);
            AfterDeliveryCredit(kind);
            SaveMeatCount(kind);
        }
        piece?.transform.SetParent(null);
        meatIns = null;
        deliveredAtHole = true;
        RequestInterstitial();
    }

    public static int DeliveryPower(int kind) => kind switch { 0 => 25, 1 => 35, _ => 45 };

    /// <summary>A piece made from a template is destroyed; one that came from elsewhere (a fish, a dropped piece) is switched off for its owner.</summary>
    private void RemovePiece(GameObject piece, bool ours)
    {
        if (piece.IsDestroyed) return;
        if (ours) Destroy(piece);
        else piece.SetActive(false);
    }

    // ---- checks ----

    protected override void Validate(SceneValidator v)
    {
        if (OwnTrigger() is null) v.Fail(this, nameof(_collider), "the sensor's object has no trigger collider");
        CheckPayButtons(v);
        for (int k = 0; k < 3; k++)
        {
            var t = MeatTemplate(k);
            if (t is not null && KindOf(t.name) != k) v.Fail(this, "meat template " + Num(k + 1), $"'{t.name}' must be named with \"{KindWord(k)}\"");
        }
        if (powerIconUI is not null && powerIconUI.GetComponent<UIElement>() is null) v.Fail(this, nameof(powerIconUI), "is not a user-interface element");
        for (int i = 0; i < powerIcons.Count; i++)
            if (powerIcons[i] is not null && powerIcons[i].GetComponent<FlyingIcon>() is null)
                v.Fail(this, $"{nameof(powerIcons)}[{i}]", "has no FlyingIcon");
    }

    protected static void RequireLevel<T>(SceneValidator v, Component owner) where T : class
    {
        var scene = owner.gameObject.scene;
        if (scene is null) return;
        if (!scene.AllObjects().Any(o => o.GetComponent<T>() is not null))
            v.Fail(owner, "gameManager", $"the scene has no {typeof(T).Name}");
    }

    /// <summary>A store's zone: the player stands in the store of <paramref name="kind"/> and hands its meat in.</summary>
    public void GiveStoreMeat(int kind, Transform target) => GiveMeatForGrow(kind, target);
    public void StopGivingStoreMeat(int kind) => StopGivingMeat(kind);

    protected static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
}
