namespace Thornvey.Platform;

/// <summary>
/// Names the shapes of a composed animal by role so that the renderer can pose them from the animator: walk and run
/// cycles, breathing, a lunge, the head down to eat, lying down, swimming, and the spine's sway of head and tail. The
/// pose is drawn only: the objects' transforms, and so colliders and game logic, never see it. A dead body (animator
/// off) gets no pose at all, as its ragdoll moves the real transforms.
/// </summary>
public sealed class PoseRig : Component
{
    /// <summary>Found on this object or above it when not set.</summary>
    public Animator? animator;
    /// <summary>Optional; found on this object or above it.</summary>
    public ProceduralSpine? spine;
    /// <summary>Float parameter that speeds the gait up (0 standing, about 1 at full stick); unused when the controller lacks it.</summary>
    public string speedParameter = "Magnitude";
    /// <summary>Hip height above the feet.</summary>
    public float legLength = 0.8f;
    /// <summary>Leg swing at a full walk, degrees either way.</summary>
    public float stride = 24f;
    /// <summary>How far the head bows to eat, degrees.</summary>
    public float headDown = 35f;
    /// <summary>How far the head lunges forward in an attack.</summary>
    public float reach = 0.3f;
    /// <summary>How far the body sinks lying down.</summary>
    public float lieDrop = 0.5f;
    /// <summary>The body tilts and rolls about this point.</summary>
    public Vector3 bodyPivot;
    public List<PoseGroup> groups = new();

    private bool searched;

    public PoseSizes Sizes => new(legLength, stride, headDown, reach, lieDrop);

    protected override void Start() => FindDrivers();

    /// <summary>The animator that drives the pose, looked up once when not authored.</summary>
    public Animator? Driver
    {
        get
        {
            if (animator is null && !searched) FindDrivers();
            return animator;
        }
    }

    private void FindDrivers()
    {
        searched = true;
        animator ??= GetComponentInParent<Animator>();
        spine ??= GetComponentInParent<ProceduralSpine>();
    }

    /// <summary>Puts a shape into the group of a role (made on first use, with its pivot), out of any other group.</summary>
    public PoseGroup Assign(PoseRole role, Vector3 pivot, Transform part, int segment = 0)
    {
        foreach (var g in groups) g.parts.Remove(part);
        var group = groups.Find(g => g.role == role && g.segment == segment);
        if (group is null)
        {
            group = new PoseGroup { role = role, segment = segment, pivot = pivot };
            groups.Add(group);
        }
        group.parts.Add(part);
        return group;
    }

    /// <summary>Every shape directly under <paramref name="root"/> that is in no group yet joins the body.</summary>
    public void BodyFromRest(Transform root)
    {
        foreach (var child in root.children)
        {
            if (child.gameObject.GetComponent<ShapeRenderer>() is null) continue;
            bool grouped = false;
            foreach (var g in groups) grouped |= g.parts.Contains(child);
            if (!grouped) Assign(PoseRole.Body, bodyPivot, child);
        }
    }

    protected override void Validate(SceneValidator v)
    {
        if (!(legLength > 0)) v.Fail(this, nameof(legLength), $"is {legLength}; it must be above 0");
        foreach (var g in groups)
            foreach (var p in g.parts)
            {
                if (p is null) v.Fail(this, nameof(groups), $"a {g.role} group holds an empty part");
                else if (!p.IsChildOf(transform)) v.Fail(this, nameof(groups), $"part '{p.name}' ({g.role}) is not under '{name}'");
            }
    }
}
