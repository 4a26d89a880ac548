namespace Thornvey.Platform;

/// <summary>Surface look of a renderer: colour, named float properties, emission; blendable.</summary>
public sealed class Material
{
    public string name;
    public Color color;
    public Color emission = Color.Black;
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);

    public Material(string name, Color color) { this.name = name; this.color = color; }

    public Material Copy()
    {
        var m = new Material(name, color) { emission = emission };
        foreach (var (k, v) in floats) m.floats[k] = v;
        foreach (var (k, v) in colors) m.colors[k] = v;
        return m;
    }

    public void SetFloat(string property, float v) => floats[property] = v;
    public float GetFloat(string property) => floats.TryGetValue(property, out var v) ? v : 0f;
    public bool HasProperty(string property) => floats.ContainsKey(property) || colors.ContainsKey(property);
    public void SetColor(string property, Color c)
    {
        if (property is "_Color" or "_BaseColor") color = c;
        else if (property == "_EmissionColor") emission = c;
        colors[property] = c;
    }
    public Color GetColor(string property) => property switch
    {
        "_Color" or "_BaseColor" => color,
        "_EmissionColor" => emission,
        _ => colors.TryGetValue(property, out var c) ? c : Color.Black,
    };

    /// <summary>Blends this material's colour and floats between two materials.</summary>
    public void Lerp(Material a, Material b, float t)
    {
        color = Color.Lerp(a.color, b.color, t);
        emission = Color.Lerp(a.emission, b.emission, t);
        foreach (var (k, va) in a.floats) floats[k] = MathX.Lerp(va, b.GetFloat(k), t);
    }
}

public enum PrimitiveShape { Box, Sphere, Cylinder, Capsule, Plane, Cone }

/// <summary>Draws something of an object; disabled renderers are not drawn.</summary>
public abstract class Renderer : Component
{
    public Material material = new("Default", Color.Gray);
    public Material sharedMaterial { get => material; set => material = value; }
    public bool castShadows = true;
}

/// <summary>A primitive shape at the object's pose, sized by its own size times the object's scale.</summary>
public sealed class ShapeRenderer : Renderer
{
    public PrimitiveShape shape = PrimitiveShape.Box;
    /// <summary>Extent in local units (box edges; sphere, cylinder and capsule: diameter x, height y, diameter z).</summary>
    public Vector3 size = Vector3.One;
    public Vector3 offset;
}

/// <summary>A height-field ground. Heights are in metres above the object's y, on a square grid.</summary>
public sealed class Terrain : Component
{
    /// <summary>Samples per side.</summary>
    public int resolution = 65;
    /// <summary>Width and depth in metres; the object's position is the corner at (0, 0).</summary>
    public float sizeX = 200f, sizeZ = 200f;
    public float[] heights = Array.Empty<float>();
    public Color color = new(0.35f, 0.55f, 0.25f);
    public Color steepColor = new(0.45f, 0.38f, 0.28f);
    public Color sandColor = new(0.82f, 0.74f, 0.52f);
    /// <summary>World height at or below which the ground is drawn as sand (lake shores).</summary>
    public float sandHeight = float.NegativeInfinity;
    /// <summary>Bumped whenever heights change, so the renderer and physics rebuild.</summary>
    public int version;

    public float Height(int ix, int iz) => heights[Math.Clamp(iz, 0, resolution - 1) * resolution + Math.Clamp(ix, 0, resolution - 1)];

    /// <summary>Ground height at a world point (bilinear), relative to the world, not the terrain.</summary>
    public float SampleHeight(Vector3 world)
    {
        var o = transform.position;
        float fx = (world.X - o.X) / sizeX * (resolution - 1);
        float fz = (world.Z - o.Z) / sizeZ * (resolution - 1);
        fx = Math.Clamp(fx, 0, resolution - 1);
        fz = Math.Clamp(fz, 0, resolution - 1);
        int x0 = Math.Min((int)fx, resolution - 2), z0 = Math.Min((int)fz, resolution - 2);
        float tx = fx - x0, tz = fz - z0;
        float h00 = Height(x0, z0), h10 = Height(x0 + 1, z0), h01 = Height(x0, z0 + 1), h11 = Height(x0 + 1, z0 + 1);
        float h = (h00 * (1 - tx) + h10 * tx) * (1 - tz) + (h01 * (1 - tx) + h11 * tx) * tz;
        return o.Y + h;
    }

    public Vector3 SampleNormal(Vector3 world)
    {
        float e = sizeX / (resolution - 1);
        float hl = SampleHeight(world - new Vector3(e, 0, 0)), hr = SampleHeight(world + new Vector3(e, 0, 0));
        float hd = SampleHeight(world - new Vector3(0, 0, e)), hu = SampleHeight(world + new Vector3(0, 0, e));
        return Vector3.Normalize(new Vector3(hl - hr, 2 * e, hd - hu));
    }

    public bool Contains(Vector3 world)
    {
        var o = transform.position;
        return world.X >= o.X && world.X <= o.X + sizeX && world.Z >= o.Z && world.Z <= o.Z + sizeZ;
    }

    /// <summary>Fills the height grid from a function of world x and z (scene authoring).</summary>
    public void Fill(Func<float, float, float> heightAt)
    {
        heights = new float[resolution * resolution];
        var o = transform.position;
        for (int z = 0; z < resolution; z++)
            for (int x = 0; x < resolution; x++)
                heights[z * resolution + x] = heightAt(o.X + x * sizeX / (resolution - 1), o.Z + z * sizeZ / (resolution - 1)) - o.Y;
        version++;
    }
}

/// <summary>A camera; the main camera is tagged "MainCamera". Field of view is vertical, in degrees.</summary>
public sealed class Camera : Component
{
    public float fieldOfView = 60f;
    public float nearClipPlane = 0.3f;
    public float farClipPlane = 1000f;
    public Color backgroundColor = new(0.53f, 0.75f, 0.92f);
    /// <summary>Added on top of the pose at draw time (camera shake), so the follow pose stays untouched.</summary>
    public Vector3 renderOffset;
    public Quaternion renderRotationOffset = Quaternion.Identity;

    protected override void OnEnable() => Engine.CameraEnabled(this);
    protected override void OnDisable() => Engine.CameraDisabled(this);

    public Ray ScreenPointToRay(Vector2 screen)
    {
        var input = Engine.Input;
        float w = input.screenWidth, h = input.screenHeight;
        float aspect = w / MathF.Max(1, h);
        float tan = MathF.Tan(fieldOfView * 0.5f * MathX.Deg2Rad);
        float nx = (screen.X / w * 2f - 1f) * tan * aspect;
        float ny = (screen.Y / h * 2f - 1f) * tan;
        var dir = transform.rotation.Rotate(Vector3.Normalize(new Vector3(nx, ny, 1f)));
        return new Ray(transform.position, dir);
    }

    /// <summary>Screen point (pixels, y up) and depth in front of the camera; depth ≤ 0 is behind it.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var input = Engine.Input;
        float w = input.screenWidth, h = input.screenHeight;
        var local = Quaternion.Inverse(transform.rotation).Rotate(world - transform.position);
        if (local.Z <= 1e-5f) return new Vector3(-1, -1, local.Z);
        float tan = MathF.Tan(fieldOfView * 0.5f * MathX.Deg2Rad);
        float aspect = w / MathF.Max(1, h);
        float sx = (local.X / (local.Z * tan * aspect) + 1f) * 0.5f * w;
        float sy = (local.Y / (local.Z * tan) + 1f) * 0.5f * h;
        return new Vector3(sx, sy, local.Z);
    }
}

/// <summary>The sun: direction of its light for the flat shading.</summary>
public sealed class DirectionalLight : Component
{
    public Color color = Color.White;
    public float ambient = 0.45f;
}

/// <summary>
/// The whole of a model made of several shapes, as one renderer: while it is given a material other than its own
/// (a hit blink), every shape under its object is drawn with that material. It draws nothing itself.
/// </summary>
public sealed class ModelRenderer : Renderer
{
    private Material? own;
    private List<ShapeRenderer>? parts;

    protected override void Awake()
    {
        own = material;
        parts = GetComponentsInChildren<ShapeRenderer>(includeInactive: true);
    }

    /// <summary>Its own material, the one that leaves every shape its own look.</summary>
    public Material Own => own ??= material;

    /// <summary>Whether the shapes are drawn with <see cref="Renderer.material"/> instead of their own.</summary>
    public bool Overriding => material != Own;

    public IReadOnlyList<ShapeRenderer> Parts => parts ??= GetComponentsInChildren<ShapeRenderer>(includeInactive: true);
}
