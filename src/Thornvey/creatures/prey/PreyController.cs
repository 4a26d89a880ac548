namespace Thornvey.Creatures.Prey;

/// <summary>
/// Moves a prey animal: stands it on the ground by rays cast down, tilts it to the slope, and walks or runs it
/// along its path points at a speed that eases toward its aim. Three living states: grazing in place
/// (<see cref="eating"/>), walking (<see cref="walking"/>) and running (neither flag); the herd and the eating
/// points switch them. Dead, it only stays fitted to the ground until the corpse's sinking switches it off.
/// Positions are set directly every frame; no forces, no navigation.
/// </summary>
public class PreyController : Component
{
    /// <summary>Current heading about world up, degrees.</summary>
    public float RotationYAxis;
    /// <summary>Rate at which the body tilt follows the ground.</summary>
    public float FittingSpeed = 6f;
    /// <summary>Ground rays start this far above the body origin, along the ray axis.</summary>
    public float RaycastHeightOffset = 0.5f;
    public float RaycastCheckRange = 5f;
    /// <summary>Distance ahead of the body for a second ground ray; 0 switches it off.</summary>
    public float LookAheadRaycast;
    /// <summary>Weight of the look-ahead ground normal in the tilt.</summary>
    public float AheadBlend = 0.5f;
    /// <summary>Height of the body origin above the ground hit point.</summary>
    public float YOffset;
    public int GroundLayerMask = 1;
    /// <summary>Rays follow a blend of the body's up and world up.</summary>
    public bool RelativeLookUp = true;
    /// <summary>World-up share of that blend, 0..1.</summary>
    public float RelativeLookUpBias = 0.25f;
    public GroundHit LastRaycast;
    /// <summary>Current ground tilt.</summary>
    public Quaternion helperRotation = Quaternion.Identity;
    /// <summary>Standing on fitted ground; false while falling.</summary>
    public bool fittingEnabled = true;
    /// <summary>Running speed; walking aims at a quarter of it.</summary>
    public float maxSpeed = 3f;
    public float RotateToTargetSpeed = 6f;
    public float currentSpeed;
    public float AccelerationSpeed = 10f;
    public float gravity = 15f;
    public float YVelocity;
    public bool inAir;
    /// <summary>Steering toward a point this frame.</summary>
    public bool MoveForward;
    /// <summary>Heading aimed at, degrees.</summary>
    public float RotationOffset;
    public Animator? preyAnimator;
    public float initialYOffset;
    public Vector3 holdJumpPosition;
    public float freezeJumpYPosition;
    /// <summary>The path, followed in order and from the last point back to the first; a point whose name contains
    /// "eat" makes a walking prey stop and graze.</summary>
    public List<Transform> targetPoints = new();
    public int pointIndex;
    public bool eating;
    public bool walking;
    public bool preyIsDead;
    /// <summary>The herd-alarm sensor's object; switched off at death.</summary>
    public GameObject? hunterSensor;

    public const string EatingState = "Eating";
    public const string IsWalking = "IsWalking";
    public const string IsRunning = "IsRunning";
    public const string GoToNextEatingPointCall = nameof(GoToNextEatingPoint);
    private const float WalkArrival = 2f, RunArrival = 3f;

    protected override void Awake() => preyAnimator = GetComponent<Animator>();

    protected override void Start()
    {
        eating = true;
        RotationYAxis = transform.eulerAngles.Y;
        initialYOffset = YOffset;
        holdJumpPosition = transform.position;
        LastRaycast = CastRay();
        RotationOffset = 0f;
        MoveForward = false;
        // Each animal grazes in its own phase, so a herd does not nod in step.
        preyAnimator?.Play(EatingState, 0, Random.Range(0, 11) / 10f);
    }

    protected override void Update()
    {
        if (fittingEnabled) FitToGround();
        UpdateMovement();
    }

    // ---- orders from the herd ----

    public void PreysRunAway()
    {
        eating = false;
        walking = false;
        preyAnimator?.SetBool(IsRunning, true);
    }

    public void PreysWalk()
    {
        eating = false;
        walking = true;
        preyAnimator?.SetBool(IsWalking, true);
        preyAnimator?.SetBool(IsRunning, false);
    }

    /// <summary>The mover's part of a death: untagged, no more herd alarms, no body collider, no movement.</summary>
    public void MakePreyDead()
    {
        gameObject.tag = GameObject.Untagged;
        hunterSensor?.SetActive(false);
        var own = GetComponent<Collider>();
        if (own is not null) own.enabled = false;
        MoveForward = false;
        preyIsDead = true;
        currentSpeed = 0f;
    }

    // ---- the steps ----

    protected virtual void UpdateMovement()
    {
        if (preyIsDead) return;
        HandleInput();
        HandleGravity();
        HandleTransforming();
    }

    /// <summary>Steering toward the current path point.</summary>
    protected virtual void HandleInput()
    {
        float dt = Time.deltaTime;
        if (eating)
        {
            MoveForward = false;
            currentSpeed = 0f;
            return;
        }
        var point = CurrentPoint();
        if (point is null)
        {
            // Set walking or running without a path: it stands where it is.
            MoveForward = false;
            currentSpeed = 0f;
            return;
        }
        float d = Vector3.Distance(transform.position, point.position);
        if (walking)
        {
            MoveForward = true;
            currentSpeed = MathX.Lerp(currentSpeed, maxSpeed * 0.25f, dt * AccelerationSpeed);
            RotationOffset = 0f;
            if (d > WalkArrival) { Aim(point); return; }
            if (point.name.Contains("eat", StringComparison.Ordinal)) PreyEats();
            Advance();
            return;
        }
        currentSpeed = MathX.Lerp(currentSpeed, maxSpeed, dt * AccelerationSpeed);
        RotationOffset = 0f;
        if (d > RunArrival) { Aim(point); return; }
        Advance();
    }

    private Transform? CurrentPoint()
    {
        int n = targetPoints.Count;
        if (n == 0) return null;
        if (pointIndex < 0 || pointIndex >= n) pointIndex = 0;
        var p = targetPoints[pointIndex];
        return p is null || p.gameObject.IsDestroyed ? null : p;
    }

    private void Aim(Transform point)
    {
        var to = point.position - transform.position;
        // Heading about world up: the angle from +z, positive toward +x.
        RotationOffset = to.X * to.X + to.Z * to.Z > 1e-12f ? MathF.Atan2(to.X, to.Z) * MathX.Rad2Deg : 0f;
        MoveForward = true;
    }

    private void Advance() => pointIndex = targetPoints.Count == 0 ? 0 : (pointIndex + 1) % targetPoints.Count;

    private void PreyEats()
    {
        eating = true;
        walking = false;
        preyAnimator?.SetBool(IsWalking, false);
        preyAnimator?.SetBool(IsRunning, false);
        Invoke(GoToNextEatingPointCall, Random.Range(8, 11));
    }

    /// <summary>Ends a stop at an eating point; a walk or run order given meanwhile wins.</summary>
    public void GoToNextEatingPoint()
    {
        if (!eating) return;
        eating = false;
        walking = true;
        preyAnimator?.SetBool(IsWalking, true);
        preyAnimator?.SetBool(IsRunning, false);
    }

    /// <summary>Falling off an edge and landing.</summary>
    protected virtual void HandleGravity()
    {
        float dt = Time.deltaTime;
        if (fittingEnabled && YOffset <= initialYOffset) YOffset = initialYOffset;
        else YOffset += YVelocity * dt;
        if (inAir) YVelocity -= gravity * dt;

        if (fittingEnabled)
        {
            if (LastRaycast.hit)
            {
                if (YVelocity > 0f) inAir = true;
                else if (!inAir) return;
            }
            else if (!inAir)
            {
                inAir = true;
                holdJumpPosition = transform.position;
                freezeJumpYPosition = holdJumpPosition.Y;
                YVelocity = -1f;
                fittingEnabled = false;
            }
        }
        else if (!inAir) return;

        fittingEnabled = false;
        var ray = CastRay();
        if (!ray.hit) return;
        float height = transform.position.Y;
        if (YVelocity < 0f)
        {
            if (height + YVelocity * dt <= ray.point.Y + initialYOffset + 0.05f)
            {
                YOffset -= ray.point.Y - freezeJumpYPosition;
                HitGround();
            }
        }
        else if (height < ray.point.Y - 0.1f)
        {
            YVelocity = -1f;
            YOffset = initialYOffset;
            HitGround();
        }
    }

    protected virtual void HandleTransforming()
    {
        float dt = Time.deltaTime;
        if (fittingEnabled)
        {
            if (LastRaycast.hit)
            {
                var p = LastRaycast.point + MathX.Up * YOffset;
                transform.position = p;
                holdJumpPosition = p;
                freezeJumpYPosition = p.Y;
            }
            else inAir = true;
        }
        else holdJumpPosition.Y = freezeJumpYPosition + YOffset;

        if (MoveForward)
        {
            float rate = dt * RotateToTargetSpeed;
            if (!fittingEnabled) rate *= 0.15f;
            RotationYAxis = LerpAngle(RotationYAxis, RotationOffset, rate);
            if (!fittingEnabled) RotationCalculations();
        }
        holdJumpPosition += transform.forward * (currentSpeed * dt);
        transform.position = holdJumpPosition;
    }

    protected virtual void HitGround()
    {
        LastRaycast = CastRay();
        inAir = false;
        fittingEnabled = true;
        freezeJumpYPosition = 0f;
    }

    /// <summary>Stands the body on the ground under it and tilts it toward the slope.</summary>
    protected virtual void FitToGround()
    {
        var axis = GetUpVector();
        GroundHit ahead = default;
        if (LookAheadRaycast != 0f)
            ahead = Cast(transform.position + axis * RaycastHeightOffset + transform.forward * LookAheadRaycast, axis, RaycastCheckRange + YOffset);
        LastRaycast = CastRay();

        var target = Quaternion.Identity;
        if (LastRaycast.hit)
        {
            target = MathX.FromToRotation(MathX.Up, LastRaycast.normal);
            if (ahead.hit) target = MathX.Slerp(target, MathX.FromToRotation(MathX.Up, ahead.normal), AheadBlend);
        }
        helperRotation = MathX.Slerp(helperRotation, target, Time.deltaTime * FittingSpeed);
        RotationCalculations();
        if (LastRaycast.hit) transform.position = LastRaycast.point + MathX.Up * YOffset;
    }

    private void RotationCalculations()
        => transform.rotation = helperRotation * MathX.AngleAxis(RotationYAxis, MathX.Up);

    /// <summary>The ray axis: world up, or a blend of the body's up and world up (not normalised).</summary>
    public Vector3 GetUpVector()
    {
        if (!RelativeLookUp) return MathX.Up;
        var up = transform.up;
        return up + (MathX.Up - up) * MathX.Clamp01(RelativeLookUpBias);
    }

    /// <summary>The main ground ray, from just above the body down along the ray axis.</summary>
    public GroundHit CastRay()
    {
        var axis = GetUpVector();
        return Cast(transform.position + axis * RaycastHeightOffset, axis, RaycastCheckRange + MathF.Abs(YOffset));
    }

    private GroundHit Cast(Vector3 from, Vector3 axis, float length)
    {
        if (!(length > 0f) || !Physics.Raycast(new Ray(from, -axis), out var h, length, GroundLayerMask, QueryTriggerInteraction.Ignore))
            return default;
        return new GroundHit { hit = true, point = h.point, normal = h.normal, gameObject = h.collider.gameObject };
    }

    /// <summary>Interpolates an angle in degrees the shorter way round.</summary>
    public static float LerpAngle(float a, float b, float t)
    {
        float delta = MathX.Wrap360(b - a);
        if (delta > 180f) delta -= 360f;
        return a + delta * MathX.Clamp01(t);
    }

    protected override void Validate(SceneValidator v)
    {
        for (int i = 0; i < targetPoints.Count; i++)
            if (targetPoints[i] is null) v.Fail(this, $"{nameof(targetPoints)}[{i}]", "is empty");
    }
}
