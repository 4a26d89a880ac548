namespace Thornvey.Platform;

/// <summary>
/// A navigation agent: walks its object toward a destination over open ground, once per frame.
/// <list type="bullet">
/// <item>Setting the destination every frame is normal. A disabled agent ignores it (and forgets its old one).</item>
/// <item><see cref="speed"/> 0 or <see cref="isStopped"/> stands still at once and keeps the destination.</item>
/// <item>It keeps its object on the ground height (plus <see cref="baseOffset"/>) and turns it toward the direction
///   of travel at a steady <see cref="angularSpeed"/>.</item>
/// <item>Blocked cells (see <see cref="NavGrid"/>) ahead are stepped around by trying directions to either side.</item>
/// <item>It reads its object's position every frame, so the object may be moved directly at any time.</item>
/// <item>When it comes on (a spawned copy), it puts its object on walkable ground.</item>
/// </list>
/// Arrival is the game's own business: the agent stops within <see cref="stoppingDistance"/>, and the game
/// decides by its own distance checks.
/// </summary>
public sealed class NavAgent : Component
{
    public float speed = 3.5f;
    /// <summary>Degrees per second.</summary>
    public float angularSpeed = 240f;
    public float stoppingDistance = 0.1f;
    public float baseOffset;
    public bool updateRotation = true;
    public bool isStopped;
    /// <summary>Layers the agent stands on.</summary>
    public int groundMask = (1 << Layers.Default) | (1 << Layers.Ground);
    /// <summary>How far ahead blocked cells are looked for.</summary>
    public float lookAhead = 1.5f;
    /// <summary>Highest step up or down the agent follows in one frame before it keeps its height.</summary>
    public float stepHeight = 2f;

    private Vector3 target;
    private bool hasTarget;
    private int preferredSide = 1;

    public Vector3 velocity { get; private set; }
    public bool hasPath => hasTarget;
    /// <summary>The last ground find succeeded.</summary>
    public bool isOnGround { get; private set; }

    public Vector3 destination
    {
        get => hasTarget ? target : transform.position;
        set => SetDestination(value);
    }

    /// <summary>Flat distance to the destination; 0 without one.</summary>
    public float remainingDistance => hasTarget ? (target - transform.position).Flat().Length() : 0f;

    protected override void Awake()
    {
        hasTarget = false;
        velocity = Vector3.Zero;
        preferredSide = 1;
    }

    protected override void OnEnable() => SnapToGround();

    protected override void OnDisable()
    {
        hasTarget = false;
        velocity = Vector3.Zero;
    }

    public bool SetDestination(Vector3 p)
    {
        if (!isActiveAndEnabled || !float.IsFinite(p.X + p.Y + p.Z)) return false;
        target = p;
        hasTarget = true;
        return true;
    }

    public void ResetPath() { hasTarget = false; velocity = Vector3.Zero; }

    /// <summary>Puts the object at a point (on the ground there), keeping the destination.</summary>
    public void Warp(Vector3 p)
    {
        transform.position = p;
        SnapToGround();
    }

    private NavGrid Grid => NavGrid.For(Engine);

    /// <summary>Onto the ground under (or over) the object; to the nearest free cell when it stands in a blocked one.</summary>
    public void SnapToGround()
    {
        var grid = Grid;
        var p = transform.position;
        if (grid.IsBlocked(p, p.Y))
        {
            var (cx, cz) = grid.CellOf(p);
            bool found = false;
            for (int ring = 1; ring <= 6 && !found; ring++)
                for (int dz = -ring; dz <= ring && !found; dz++)
                    for (int dx = -ring; dx <= ring && !found; dx++)
                    {
                        if (Math.Max(Math.Abs(dx), Math.Abs(dz)) != ring) continue;
                        var c = grid.CenterOf(cx + dx, cz + dz, p.Y);
                        if (!grid.IsBlocked(c, p.Y)) { p = c; found = true; }
                    }
        }
        isOnGround = grid.Ground(p, 50f, 100f, groundMask, transform, out var g, out _);
        if (isOnGround) p.Y = g.Y + baseOffset;
        transform.position = p;
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        var pos = transform.position;
        if (!hasTarget || isStopped || speed <= 0f || dt <= 0f)
        {
            velocity = Vector3.Zero;
            return;
        }
        var to = (target - pos).Flat();
        float dist = to.Length();
        if (dist <= MathF.Max(stoppingDistance, 0.01f))
        {
            velocity = Vector3.Zero;
            return;
        }
        float step = MathF.Min(speed * dt, dist);
        var dir = Steer(pos, to / dist, step);
        var next = pos + dir * step;
        var grid = Grid;
        // Far below counts too: a copy placed in the air, or before the ground came on, drops onto it.
        isOnGround = grid.Ground(next, stepHeight, 50f, groundMask, transform, out var g, out _);
        if (isOnGround) next.Y = g.Y + baseOffset;
        transform.position = next;
        velocity = (next - pos) / dt;
        if (updateRotation)
        {
            var want = MathX.LookRotation(dir);
            transform.rotation = MathX.RotateTowards(transform.rotation, want, angularSpeed * dt);
        }
    }

    /// <summary>
    /// The wanted direction when its way ahead is free, else the nearest free one, trying the side it went round
    /// last time first, so it keeps going round an obstacle instead of dithering in front of it.
    /// </summary>
    private Vector3 Steer(Vector3 pos, Vector3 wanted, float step)
    {
        var grid = Grid;
        if (Free(grid, pos, wanted, step)) return wanted;
        for (int s = 0; s < 2; s++)
        {
            int side = s == 0 ? preferredSide : -preferredSide;
            for (int a = 30; a <= 150; a += 30)
            {
                var d = MathX.AngleAxis(a * side, Vector3.UnitY).Rotate(wanted);
                if (Free(grid, pos, d, step)) { preferredSide = side; return d; }
            }
        }
        return wanted;
    }

    /// <summary>No blocked cell where this frame's step lands, nor along the look-ahead.</summary>
    private bool Free(NavGrid grid, Vector3 pos, Vector3 dir, float step)
    {
        var here = grid.CellOf(pos);
        var land = pos + dir * step;
        if (grid.CellOf(land) != here && grid.IsBlocked(land, pos.Y)) return false;
        float reach = MathF.Max(lookAhead, grid.cellSize);
        for (float d = grid.cellSize * 0.25f; d <= reach + 1e-3f; d += grid.cellSize * 0.25f)
        {
            var p = pos + dir * d;
            if (grid.CellOf(p) == here) continue;
            if (grid.IsBlocked(p, pos.Y)) return false;
        }
        return true;
    }
}
