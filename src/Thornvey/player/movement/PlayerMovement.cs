using Thornvey.Level;

namespace Thornvey.Player;

/// <summary>
/// What the three player controllers share: the animal's body on the ground. Every fixed step turns the stick
/// vector into a speed and a heading relative to the camera, fits the body to the ground by downward rays, lets it
/// fall when the ground is lost and lands it again. The body is placed directly (its origin is at the feet); no
/// physics force moves it. Each animal's controller adds its own effects and the order of its fixed step.
/// </summary>
public abstract partial class PlayerMovement : Component
{
    /// <summary>Stick lengths below this are treated as a finger at rest.</summary>
    public const float DeadZone = 0.1f;
    /// <summary>Stick length from which the animal runs (when it can).</summary>
    public const float RunDeflection = 0.85f;
    public const string MagnitudeParameter = "Magnitude";
    public const string FightingParameter = "isFighting";
    public const string EnemyTag = "Enemy";
    public const string MeatTag = "Meat";

    // ---- speed and turning ----
    public float maxSpeed = 5f;
    public float currentSpeed;
    public float AccelerationSpeed = 10f;
    public float DecelerationSpeed = 4f;
    public float RotateToTargetSpeed = 5f;
    public float startAnimSpeed = 2f;
    public float stopAnimSpeed = 3f;
    public float slowFactor = 1f;
    public float gravity = 15f;
    public bool HeCanRun = true;
    public bool moving;
    public bool stopMoving;
    /// <summary>The breeding walk sets the speed and heading itself; the stick is ignored.</summary>
    public bool autoRun;
    public Vector3 dirrot;
    public float RotationYAxis;
    public float RotationOffset;
    public bool MoveForward;

    // ---- ground fitting ----
    public float YOffset;
    public float initialYOffset;
    public float FittingSpeed = 6f;
    public float RaycastHeightOffset = 0.5f;
    public float RaycastCheckRange = 5f;
    /// <summary>Forward distance of the look-ahead ground ray; 0 switches it off.</summary>
    public float LookAheadRaycast;
    public float AheadBlend = 0.5f;
    public int GroundLayerMask = 1 << Layers.Default;
    public bool RelativeLookUp = true;
    public float RelativeLookUpBias = 0.25f;
    /// <summary>The last main ground ray; a hit without a collider is a miss.</summary>
    public RaycastHit LastRaycast { get; set; }
    public Quaternion helperRotation = Quaternion.Identity;
    public bool fittingEnabled = true;
    public float YVelocity;
    public bool inAir;
    public Vector3 holdJumpPosition;
    public float freezeJumpYPosition;

    // ---- references ----
    [Required] public JoystickManager joystickManager;
    /// <summary>Found on the main camera when the controller is created.</summary>
    public CamCam? camCam;
    /// <summary>Found on the body when the controller is created.</summary>
    public Animator? animator;
    /// <summary>The camera's position on the first frame, where a reset puts it back.</summary>
    public Vector3 cameraFirstPos;

    // ---- the fight, as far as the movement reads it ----
    public bool isFighting;
    public Transform? enemyTarget;
    /// <summary>Where a revived animal wakes, clear of every danger's way; unset, the animal's own rule holds.</summary>
    public Transform? wakeAt;
    public Transform? headT;
    public float fightDis = 2f;
    /// <summary>How far the enemy of this fight reaches from its middle (<see cref="Thornvey.Creatures.IReduceHealth.BodyReach"/>).</summary>
    public float enemyBodyReach;
    /// <summary>The interaction sensor's trigger, switched off during a fight.</summary>
    public Collider? secondCollider;

    protected Transform? cameraT;

    /// <summary>The scene's level manager: its <c>gameIsRunning</c> says whether the animal is alive and in play.</summary>
    protected abstract LevelManagerBase? LevelManager { get; }

    protected bool GameIsRunning => LevelManager is { gameIsRunning: true };

    protected override void Awake()
    {
        RestoreStats();
        animator = GetComponent<Animator>();
        // The camera is authored after the animal, so it is not switched on yet.
        var cam = FindObjectsOfType<Camera>(includeInactive: true).FirstOrDefault(c => c.CompareTag("MainCamera"));
        cameraT = cam?.transform;
        camCam = cam?.GetComponent<CamCam>();
        FindSceneParts();
    }

    /// <summary>Looks up the scene's single level manager of this animal's kind and the animal's own parts.</summary>
    protected abstract void FindSceneParts();

    protected override void Start()
    {
        if (cameraT is not null) cameraFirstPos = cameraT.position;
        RotationYAxis = transform.eulerAngles.Y;
        initialYOffset = YOffset;
        LastRaycast = CastRay();
        RotationOffset = 0f;
        MoveForward = false;
        HandLevelsToPayButtons();
    }

    protected override void Validate(SceneValidator v)
    {
        if (GetComponent<Animator>() is null) v.Fail(this, nameof(animator), "the body has no Animator");
        if (HasSpine && GetComponent<ProceduralSpine>() is null) v.Fail(this, "spine", "the body has no ProceduralSpine");
    }

    /// <summary>Whether this animal's body sways with a procedural spine.</summary>
    protected virtual bool HasSpine => false;

    // ---- the fixed step's pieces ----

    /// <summary>Ends the fight when the opponent is out of reach or no longer an enemy.</summary>
    public void EndFightIfOver()
    {
        if (!isFighting) return;
        bool over = enemyTarget is null || enemyTarget.gameObject.IsDestroyed
                    || !InStanceReach(enemyTarget, enemyBodyReach)
                    || !enemyTarget.gameObject.CompareTag(EnemyTag);
        if (!over) return;
        isFighting = false;
        animator?.SetBool(FightingParameter, false);
        if (secondCollider is not null) secondCollider.enabled = true;
    }

    /// <summary>Fitting (while on the ground), then the movement.</summary>
    protected void FitAndMove()
    {
        if (fittingEnabled) FitToGround();
        UpdateMovement();
    }

    public void UpdateMovement()
    {
        if (!autoRun) HandleInput();
        HandleGravity();
        HandleTransforming();
    }

    // ---- input ----

    /// <summary>The finger is on the stick (the primary pointer is held) and the animal is not frozen.</summary>
    protected bool StickHeld => Input.pointerHeld && !stopMoving;

    protected float Magnitude
    {
        get => animator?.GetFloat(MagnitudeParameter) ?? 0f;
        set => animator?.SetFloat(MagnitudeParameter, value);
    }

    public void HandleInput()
    {
        float dt = Time.deltaTime;
        if (StickHeld)
        {
            RotationOffset = 0f;
            dirrot = joystickManager.mainDir;
            float m = dirrot.Length();
            if (m >= DeadZone)
            {
                moving = true;
                currentSpeed = MathX.Lerp(currentSpeed, maxSpeed * m, dt * AccelerationSpeed);
                StickOut();
                RotationOffset = MathF.Atan2(dirrot.X, dirrot.Z) * MathX.Rad2Deg;
                MoveForward = true;
                Magnitude = MathX.Lerp(Magnitude, m * slowFactor, dt * startAnimSpeed);
                AfterMagnitude();
                bool running = m >= RunDeflection && HeCanRun;
                BlendSpine(running);
                RunningEffects(running);
                if (running) RunningStep();
                SetCameraRunning(running);
                Turning(true);
            }
            else
            {
                BlendSpine(false);
                Slow(dt);
            }
        }
        else
        {
            Slow(dt);
        }
        AfterInput();
    }

    /// <summary>Stick at rest or finger lifted: no running effects, the speed and the walk animation ease to 0.</summary>
    private void Slow(float dt)
    {
        moving = false;
        RunningEffects(false);
        SetCameraRunning(false);
        currentSpeed = MathX.Lerp(currentSpeed, 0f, dt * DecelerationSpeed);
        MoveForward = false;
        Magnitude = MathX.Lerp(Magnitude, 0f, dt * stopAnimSpeed);
        Turning(false);
    }

    protected void SetCameraRunning(bool running)
    {
        if (camCam is not null) camCam.animalIsRunning = running;
    }

    // What each animal adds to the input handling.
    /// <summary>Every step with the stick out, after the speed.</summary>
    protected virtual void StickOut() { }
    /// <summary>Every step with the stick out, after the walk animation.</summary>
    protected virtual void AfterMagnitude() { }
    /// <summary>Spine toward running (stiff) or walking (swaying); only the lion has one.</summary>
    protected virtual void BlendSpine(bool running) { }
    /// <summary>Wind and foot trails on while running, off otherwise.</summary>
    protected virtual void RunningEffects(bool running) { }
    /// <summary>A step of running: the lion and the bear spend energy (the crocodile does so in every fixed step).</summary>
    protected virtual void RunningStep() => ConsumeEnergyStep();
    /// <summary>One step of the energy drain; the health and energy code fills it in.</summary>
    protected virtual void ConsumeEnergyStep() { }
    /// <summary>The turn animation: toward the stick while it is out, back to straight otherwise.</summary>
    protected virtual void Turning(bool stickOut) { }
    /// <summary>After every input step, whatever the stick did.</summary>
    protected virtual void AfterInput() { }

    /// <summary>Switches the wind and the first four foot trails together.</summary>
    protected static void SwitchRunningEffects(ParticleSystem? wind, List<TrailRenderer> footTrails, bool on)
    {
        if (wind is not null)
        {
            if (on && !wind.isPlaying) wind.Play();
            else if (!on) wind.Stop();
        }
        for (int i = 0; i < 4 && i < footTrails.Count; i++)
            if (footTrails[i] is not null) footTrails[i].emitting = on;
    }

    // ---- gravity, landing, transforming ----

    public void HandleGravity()
    {
        float dt = Time.deltaTime;
        if (!fittingEnabled || YOffset > initialYOffset) YOffset += YVelocity * dt;
        else YOffset = initialYOffset;

        if (inAir) YVelocity -= gravity * dt;

        if (fittingEnabled)
        {
            bool hit = LastRaycast.collider is not null;
            if (hit && !inAir) return;
            if (!hit && !inAir)
            {
                inAir = true;
                holdJumpPosition = transform.position;
                freezeJumpYPosition = holdJumpPosition.Y;
                YVelocity = -1f;
                fittingEnabled = false;
            }
        }
        if (!fittingEnabled && !inAir) return;

        fittingEnabled = false;
        var ground = CastRay();
        if (ground.collider is not null
            && transform.position.Y + YVelocity * dt <= ground.point.Y + initialYOffset + 0.05f)
        {
            YOffset -= ground.point.Y - freezeJumpYPosition;
            HitGround();
        }
    }

    /// <summary>Lands the body: fitted again; the height above the ground then sinks back to its resting value.</summary>
    public virtual void HitGround()
    {
        LastRaycast = CastRay();
        fittingEnabled = true;
        inAir = false;
        freezeJumpYPosition = 0f;
    }

    public void HandleTransforming()
    {
        float dt = Time.deltaTime;
        if (fittingEnabled)
        {
            var last = LastRaycast;
            if (last.collider is not null)
            {
                transform.position = last.point + MathX.Up * YOffset;
                holdJumpPosition = transform.position;
                freezeJumpYPosition = holdJumpPosition.Y;
            }
            else inAir = true;
        }
        else
        {
            holdJumpPosition.Y = freezeJumpYPosition + YOffset;
        }

        if (MoveForward)
        {
            float cameraYaw = cameraT?.eulerAngles.Y ?? 0f;
            float targetYaw = cameraYaw + RotationOffset;
            if (fittingEnabled)
            {
                // The new yaw is applied by the next step's fitting.
                RotationYAxis = LerpAngle(RotationYAxis, targetYaw, dt * RotateToTargetSpeed);
            }
            else
            {
                RotationYAxis = LerpAngle(RotationYAxis, targetYaw, dt * RotateToTargetSpeed * 0.15f);
                RotationCalculations();
            }
        }

        holdJumpPosition += transform.forward * currentSpeed * dt;
        KeepOnTheMap(ref holdJumpPosition);
        transform.position = holdJumpPosition;
    }

    /// <summary>How close to the ground's edge the animal may come; beyond it there is nothing to stand on.</summary>
    public float mapEdgeMargin = 4f;
    private Terrain? ground;
    private bool groundLookedUp;

    /// <summary>The map's edge stops the walk, as a wall would.</summary>
    private void KeepOnTheMap(ref Vector3 p)
    {
        if (!groundLookedUp)
        {
            groundLookedUp = true;
            ground = FindObjectOfType<Terrain>();
        }
        if (ground is null) return;
        var o = ground.transform.position;
        float m = MathF.Min(mapEdgeMargin, MathF.Min(ground.sizeX, ground.sizeZ) * 0.25f);
        p.X = Math.Clamp(p.X, o.X + m, o.X + ground.sizeX - m);
        p.Z = Math.Clamp(p.Z, o.Z + m, o.Z + ground.sizeZ - m);
    }

    /// <summary>Eases an angle toward another along the shorter way round, in degrees.</summary>
    public static float LerpAngle(float a, float b, float k)
    {
        float delta = MathX.Wrap360(b - a);
        if (delta > 180f) delta -= 360f;
        return a + delta * MathX.Clamp01(k);
    }

    // ---- the ground ray and fitting ----

    /// <summary>The rays' up: the body's own up moved toward the world's up by the bias (not renormalised).</summary>
    public Vector3 GetUpVector()
    {
        if (!RelativeLookUp) return MathX.Up;
        return Vector3.Lerp(transform.up, MathX.Up, MathX.Clamp01(RelativeLookUpBias));
    }

    /// <summary>Down from a little above the feet, far enough to find the ground under a raised body; triggers ignored.</summary>
    public RaycastHit CastRay()
    {
        var u = GetUpVector();
        Physics.Raycast(new Ray(transform.position + u * RaycastHeightOffset, -u), out var hit,
            RaycastCheckRange + MathF.Abs(YOffset), GroundLayerMask, QueryTriggerInteraction.Ignore);
        return hit;
    }

    public void RefreshLastRaycast() => LastRaycast = CastRay();

    public void RefreshHitGroundVars(RaycastHit hit)
    {
        holdJumpPosition = hit.point;
        freezeJumpYPosition = hit.point.Y;
        YOffset = MathF.Abs(LastRaycast.point.Y - transform.position.Y);
    }

    /// <summary>One fitting step: tilt toward the ground's normal and stand on the ground point.</summary>
    public virtual void FitToGround()
    {
        float dt = Time.deltaTime;
        var u = GetUpVector();
        RaycastHit ahead = default;
        bool aheadHit = LookAheadRaycast != 0f && Physics.Raycast(
            new Ray(transform.position + u * RaycastHeightOffset + transform.forward * LookAheadRaycast, -u), out ahead,
            RaycastCheckRange + YOffset, GroundLayerMask, QueryTriggerInteraction.Ignore);

        var hit = CastRay();
        LastRaycast = hit;
        var tilt = Quaternion.Identity;
        if (hit.collider is not null)
        {
            tilt = MathX.FromToRotation(MathX.Up, hit.normal);
            if (aheadHit) tilt = Quaternion.Normalize(Quaternion.Lerp(tilt, MathX.FromToRotation(MathX.Up, ahead.normal), AheadBlend));
        }
        helperRotation = MathX.Slerp(helperRotation, tilt, dt * FittingSpeed);
        RotationCalculations();
        if (hit.collider is not null) transform.position = hit.point + MathX.Up * YOffset;
    }

    /// <summary>The yaw about the world's up, then tilted to the ground.</summary>
    public void RotationCalculations()
        => transform.rotation = helperRotation * MathX.AngleAxis(RotationYAxis, MathX.Up);

    // ---- freezing ----

    /// <summary>Freezes the body for a cut-scene or a panel: stopped at once, not eased; the fixed step neither fits nor moves it.</summary>
    public void StopMovement()
    {
        stopMoving = true;
        RunningEffects(false);
        SetCameraRunning(false);
        currentSpeed = 0f;
        Magnitude = 0f;
        Frozen();
        MoveForward = false;
    }

    /// <summary>What else an animal drops when frozen.</summary>
    protected virtual void Frozen() { }

    /// <summary>Lets the animal move again after a freeze.</summary>
    public void StartMovement()
    {
        stopMoving = false;
        MoveForward = true;
    }

    /// <summary>Puts the animal back after the reset offer was taken.</summary>
    public void ResetPlayerController()
    {
        ResetMovement();
        ResetLife();
    }

    /// <summary>The health, energy and sensor half of a reset; the health code fills it in.</summary>
    protected virtual void ResetLife() { }

    /// <summary>The movement half of a reset: unfrozen, on the ground at its parent's origin, the camera back at its start.</summary>
    protected virtual void ResetMovement()
    {
        stopMoving = false;
        MoveForward = true;
        animator?.Rebind();
        PutBodyAtStart();
    }

    /// <summary>
    /// The body on the ground at its parent's origin (where the level starts it), or at <paramref name="instead"/>, the
    /// camera back at its start (moved along with the body).
    /// </summary>
    protected void PutBodyAtStart(Transform? instead = null)
    {
        transform.localPosition = Vector3.Zero;
        var shift = Vector3.Zero;
        if (instead is not null)
        {
            shift = instead.position - transform.position;
            transform.position = instead.position;
        }
        // This ends a fall, or the next step would put the body back where it fell.
        inAir = false;
        fittingEnabled = true;
        YOffset = initialYOffset;
        LastRaycast = CastRay();
        holdJumpPosition = transform.position;
        if (cameraT is not null) cameraT.position = cameraFirstPos + shift;
    }

    /// <summary>
    /// Revived where it fell, an animal woke inside the fight that killed it (the pack, the band or the huge prey met it
    /// anew) and died again at once: it wakes at its wake place, at rest.
    /// </summary>
    protected void WakeAtWakePlace()
    {
        PutBodyAtStart(wakeAt);
        if (GetComponent<Rigidbody>() is { } body) body.velocity = Vector3.Zero;
    }

    // ---- touching ----

    protected override void OnCollisionEnter(Collision collision)
    {
        Bumped();
        if (collision.gameObject.CompareTag(MeatTag)) TouchedMeat(collision.gameObject);
    }

    /// <summary>The body began to touch something solid.</summary>
    protected virtual void Bumped() { }

    /// <summary>
    /// Bumped into a piece of meat: the interaction sensor picks it up (the lion's only when it is not eating and
    /// carries none, and then the tutorial points at the den). The interaction sensor's code fills it in.
    /// </summary>
    protected virtual void TouchedMeat(GameObject meat) { }
}
