/*
 * Draws one frame of the world per call of Draw. Collect sorts the live components into reused
 * lists, PosePass works out the pose corrections, the frame-wide shader values are set, and then
 * terrain, opaque shapes, see-through shapes, puffs and trails are drawn in that order. Shapes and
 * terrain are placed and culled in game space and mirrored only when handed to Raylib. The drawing
 * methods rely on the view fields Draw sets first, and share one material whose colour and
 * emission must be set before each use. Terrain meshes and trail points outlive the frame until
 * their component is no longer collected.
 */
using System.Numerics;
using Raylib_cs;
using Thornvey.Platform;
using GameCamera = Thornvey.Platform.Camera;
using GameColor = Thornvey.Platform.Color;
using RlColor = Raylib_cs.Color;
using RlMaterial = Raylib_cs.Material;

namespace Thornvey.Desktop;

/// <summary>
/// Draws the 3D world: shapes, terrains, particle puffs and trails, through the main camera,
/// with flat colours and one directional light. Composed animals are drawn in their animator's pose.
/// </summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    /// <summary>
    /// The attribute and matrix names are the ones Raylib binds by default, so renaming them here
    /// would leave them unset. Position and normal come out in Raylib's world space, which is why
    /// the light direction and view position are mirrored before upload.
    /// </summary>
    private const string VertexShader = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The light direction points away from the light, hence the minus in the dot product. A face
    /// turned from the light keeps the ambient share of its colour, 45% with the fixed light.
    /// Emission is added after lighting, so shade does not dim it, but fog still covers it.
    /// Squaring the fog keeps the middle distance clear: halfway through the range only a quarter
    /// of the fog colour is mixed in.
    /// </summary>
    private const string FragmentShader = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform float ambient;
        uniform vec3 emission;
        uniform vec3 viewPos;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(fragNormal);
            if (!gl_FrontFacing) n = -n;
            float diffuse = max(dot(n, -lightDir), 0.0);
            vec4 base = fragColor * colDiffuse;
            vec3 c = base.rgb * (ambient + (1.0 - ambient) * diffuse * lightColor) + emission;
            float dist = length(fragPosition - viewPos);
            float fog = clamp((dist - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            finalColor = vec4(mix(c, fogColor, fog * fog), base.a);
        }
        """;

    // Used when a scene has no DirectionalLight: a high sun from behind the left shoulder.
    private static readonly Vector3 FixedSun = Vector3.Normalize(new Vector3(0.35f, -1f, 0.45f));
    private const float FixedAmbient = 0.45f;

    private readonly Shader shader;
    /// <summary>
    /// Maps points to native memory shared by all draws, so a colour written there stays until the
    /// next write.
    /// </summary>
    private RlMaterial material;
    private readonly int locLightDir, locLightColor, locAmbient, locEmission, locViewPos, locFogColor, locFogRange;
    private readonly UnitMeshes meshes = new();
    /// <summary>A shape whose radius on screen passes this many pixels gets the finer mesh.</summary>
    private const float FinePixels = 40f;

    // The view of the frame being drawn: what is outside is not submitted.
    private ViewFrustum view;
    /// <summary>
    /// Pixels that one world unit covers at distance one; dividing by the distance gives its size
    /// farther away.
    /// </summary>
    private float pixelsPerUnitAtOne;
    private Vector3 eye;

    /// <summary>Shapes drawn and skipped in the last frame (for the benchmark's line).</summary>
    public int DrawnShapes { get; private set; }
    /// <summary>
    /// Only shapes count here; terrain pieces and puffs skipped by the view test do not.
    /// </summary>
    public int CulledShapes { get; private set; }

    /// <summary>
    /// The meshes live in GPU memory, so an entry must be unloaded before it is removed.
    /// </summary>
    private readonly Dictionary<Terrain, TerrainMesh> terrainMeshes = new();
    /// <summary>
    /// Positions are in game space, oldest first, so expired points are taken from the front.
    /// </summary>
    private readonly Dictionary<TrailRenderer, Queue<(Vector3 pos, float time)>> trails = new();

    // Reused every frame.
    private readonly List<ShapeRenderer> shapes = new();
    private readonly List<ShapeRenderer> transparent = new();
    private readonly List<Terrain> terrains = new();
    private readonly List<ParticleSystem> particles = new();
    private readonly List<TrailRenderer> trailList = new();
    private readonly HashSet<Terrain> seenTerrains = new();
    private readonly HashSet<TrailRenderer> seenTrails = new();
    private readonly List<Canvas> worldCanvases = new();
    private readonly List<PoseRig> rigs = new();
    // A model blinking after a hit lends its material to all its shapes; scenery hiding the animal is faded.
    private readonly Dictionary<ShapeRenderer, Thornvey.Platform.Material> looks = new();
    private readonly List<ModelRenderer> blinking = new();
    private readonly HashSet<ShapeRenderer> faded = new();
    /// <summary>How much of a shape in front of the animal still shows.</summary>
    private const float FadedAlpha = 0.3f;
    private readonly PosePass poses = new();

    /// <summary>
    /// The same list is refilled by each Draw, so its content holds only until the next one.
    /// </summary>
    public IReadOnlyList<Canvas> WorldCanvases => worldCanvases;

    /// <summary>
    /// Needs an open window, because the shader is compiled on its graphics context. The names
    /// looked up must match the uniforms in FragmentShader; Raylib answers an unknown name with -1
    /// and the value would then have no effect.
    /// </summary>
    public SceneRenderer()
    {
        shader = Raylib.LoadShaderFromMemory(VertexShader, FragmentShader);
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        locLightDir = Raylib.GetShaderLocation(shader, "lightDir");
        locLightColor = Raylib.GetShaderLocation(shader, "lightColor");
        locAmbient = Raylib.GetShaderLocation(shader, "ambient");
        locEmission = Raylib.GetShaderLocation(shader, "emission");
        locViewPos = Raylib.GetShaderLocation(shader, "viewPos");
        locFogColor = Raylib.GetShaderLocation(shader, "fogColor");
        locFogRange = Raylib.GetShaderLocation(shader, "fogRange");

    }

    /// <summary>The Raylib camera for the game's camera, with the draw-time shake offsets on top.</summary>
    public static Camera3D ToRaylibCamera(GameCamera cam)
    {
        var t = cam.transform;
        // The offset is a world-space nudge; the rotation offset turns the camera about its own axes.
        var pos = t.position + cam.renderOffset;
        // The right-hand quaternion acts first, so the offset turns the camera in its own frame
        // before the camera's rotation is applied. Swapping them would turn it about the world's
        // axes.
        var rot = t.rotation * cam.renderRotationOffset;
        var forward = Vector3.Transform(Vector3.UnitZ, rot);
        var up = Vector3.Transform(Vector3.UnitY, rot);
        // Raylib wants a point to look at, so the target is one unit ahead, worked out in game
        // space before both points are mirrored.
        return new Camera3D
        {
            Position = Handedness.ToRaylib(pos),
            Target = Handedness.ToRaylib(pos + forward),
            Up = Handedness.ToRaylib(up),
            FovY = cam.fieldOfView,
            Projection = CameraProjection.Perspective,
        };
    }

    /// <summary>Gathers what to draw from the live components; also finds the world-space canvases.</summary>
    private DirectionalLight? Collect(Engine engine)
    {
        shapes.Clear(); transparent.Clear(); rigs.Clear(); terrains.Clear(); particles.Clear(); trailList.Clear(); worldCanvases.Clear();
        looks.Clear(); blinking.Clear(); faded.Clear();
        // The faded set has to be complete before the component loop, which uses it to choose a
        // shape's list.
        var hiding = engine.Occluders.Hiding;
        for (int i = 0; i < hiding.Count; i++)
        {
            var parts = hiding[i].Parts;
            for (int p = 0; p < parts.Count; p++) faded.Add(parts[p]);
        }
        DirectionalLight? light = null;
        var live = engine.LiveComponents;
        for (int i = 0; i < live.Count; i++)
        {
            var c = live[i];
            if (!c.isActiveAndEnabled) continue;
            switch (c)
            {
                // A faded shape joins the see-through list even when its material is opaque,
                // because SetSurface lowers its alpha and it must blend over what is already
                // drawn. The 0.999 limit keeps an alpha just short of 1 from counting as
                // see-through.
                case ShapeRenderer sr:
                    (sr.material.color.a < 0.999f || faded.Contains(sr) ? transparent : shapes).Add(sr);
                    break;
                case ModelRenderer mr when mr.Overriding: blinking.Add(mr); break;
                case Terrain tr: terrains.Add(tr); break;
                case ParticleSystem ps when ps.isPlaying: particles.Add(ps); break;
                case TrailRenderer trail: trailList.Add(trail); break;
                case PoseRig rig: rigs.Add(rig); break;
                // The first enabled light wins; later ones match no case and are ignored.
                case DirectionalLight dl when light is null: light = dl; break;
                case Canvas cv when cv.renderMode == CanvasMode.World: worldCanvases.Add(cv); break;
            }
        }
        // DrawShape looks in this map before a shape's own material. A part listed by two
        // overriding models takes the later one's.
        for (int i = 0; i < blinking.Count; i++)
        {
            var parts = blinking[i].Parts;
            for (int p = 0; p < parts.Count; p++) looks[parts[p]] = blinking[i].material;
        }
        return light;
    }

    /// <summary>Draws the world; the caller has cleared the screen to the sky colour.</summary>
    public void Draw(Engine engine, GameCamera cam, int screenW, int screenH)
    {
        var light = Collect(engine);
        view = ViewFrustum.Of(cam, screenW, screenH);
        eye = cam.transform.position + cam.renderOffset;
        // Half the screen height over the tangent of half the field of view: 720 pixels at 60
        // degrees give 720 / (2 * 0.577), about 624. The clamp keeps the tangent away from zero at
        // 0 degrees and from blowing up at 180.
        pixelsPerUnitAtOne = screenH / (2f * MathF.Tan(Math.Clamp(cam.fieldOfView, 1f, 179f) * 0.5f * MathF.PI / 180f));
        DrawnShapes = CulledShapes = 0;
        // Needs the rigs from Collect and must come before any DrawShape, which asks for the
        // corrections. It is handed the frame's time step, so it belongs once in a frame.
        poses.Update(rigs, engine.Time.deltaTime);
        var rlCam = ToRaylibCamera(cam);

        Vector3 lightDir = light is null ? FixedSun : Vector3.Normalize(light.transform.forward);
        var lightDirRl = Handedness.ToRaylib(lightDir);
        var lightColor = light is null ? new Vector3(1, 0.97f, 0.9f) : new Vector3(light.color.r, light.color.g, light.color.b);
        float ambient = light?.ambient ?? FixedAmbient;
        var sky = new Vector3(cam.backgroundColor.r, cam.backgroundColor.g, cam.backgroundColor.b);
        // Fog starts at 35% of the far plane and is complete at it, so things reach the sky colour
        // before they are clipped: with a far plane of 200 it runs from 70 to 200.
        var fog = new Vector2(MathF.Max(cam.nearClipPlane, cam.farClipPlane * 0.35f), cam.farClipPlane);
        Raylib.SetShaderValue(shader, locLightDir, lightDirRl, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, locLightColor, lightColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, locAmbient, ambient, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, locViewPos, rlCam.Position, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, locFogColor, sky, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, locFogRange, fog, ShaderUniformDataType.Vec2);

        // BeginMode3D builds the projection from these planes, so they have to be set before it.
        Rlgl.SetClipPlanes(cam.nearClipPlane, cam.farClipPlane);
        Raylib.BeginMode3D(rlCam);
        // Planes are seen from both sides and mirrored objects flip their winding; the shader lights back faces.
        Rlgl.DisableBackfaceCulling();

        // Opaque surfaces go first so that the see-through shapes have something to blend over.
        // DropUnseenTerrains relies on this loop having marked each collected terrain.
        foreach (var t in terrains) DrawTerrain(engine, t);
        foreach (var s in shapes) DrawShape(s);
        foreach (var s in transparent) DrawShape(s);
        DropUnseenTerrains();

        DrawParticles();
        DrawTrails(engine);

        // Culling is global graphics state, so it is put back for whatever is drawn after the
        // world.
        Rlgl.EnableBackfaceCulling();
        Raylib.EndMode3D();
    }

    // ---- shapes ----

    private void DrawShape(ShapeRenderer sr)
    {
        var t = sr.transform;
        // Matrices take row vectors, so the leftmost acts first: scale, then rotation, then
        // translation. The pose is a world-space correction and therefore multiplies on the right,
        // while the shape's offset below goes on the left and is scaled and turned with the
        // object.
        var world = Matrix4x4.CreateScale(t.lossyScale) * Matrix4x4.CreateFromQuaternion(t.rotation) * Matrix4x4.CreateTranslation(t.position);
        if (poses.TryGet(t, out var pose)) world *= pose;
        var place = Matrix4x4.CreateTranslation(sr.offset) * world;
        var s = sr.size;
        var shape = sr.shape;
        Matrix4x4 model;
        float body = 0f;
        switch (shape)
        {
            // Only X and Z size a plane. Y stays 1, so a zero there cannot make the matrix
            // singular, which would spoil the normals.
            case PrimitiveShape.Plane: model = Matrix4x4.CreateScale(s.X, 1, s.Z) * place; break;
            case PrimitiveShape.Capsule:
                float diameter = MathF.Max(s.X, s.Z);
                // The straight part is measured in diameters: size (1, 3, 1) passes 2, size (2, 3,
                // 2) passes 0.5. A zero diameter skips the division and ends up as a sphere. Y is
                // scaled by the diameter rather than the height, so the caps are not stretched.
                body = diameter > 0 ? UnitMeshes.CapsuleBody((s.Y - diameter) / diameter) : 0f;
                // Too short for a straight part: drawn as a sphere of its size, as before.
                if (body <= 0) { shape = PrimitiveShape.Sphere; model = Matrix4x4.CreateScale(s) * place; }
                else model = Matrix4x4.CreateScale(s.X, diameter, s.Z) * place;
                break;
            default: model = Matrix4x4.CreateScale(s) * place; break;
        }

        // The bounds come from the finished matrix, so culling follows the pose, the offset and a
        // capsule's switch to a sphere.
        var (centre, radius) = ShapeBounds.World(model, ShapeBounds.UnitRadius(shape, body));
        if (!view.Sees(centre, radius)) { CulledShapes++; return; }
        DrawnShapes++;
        // Radius on screen is radius * pixelsPerUnitAtOne / distance, rearranged to avoid
        // dividing. At 624 pixels per unit, a shape of radius 1 gets the finer mesh when nearer
        // than about 15.6 units.
        bool fine = radius * pixelsPerUnitAtOne > FinePixels * MathF.Max(Vector3.Distance(eye, centre), 0.01f);

        SetSurface(looks.TryGetValue(sr, out var look) ? look : sr.material, faded.Contains(sr) ? FadedAlpha : 1f);
        var mesh = shape switch
        {
            PrimitiveShape.Box => meshes.Cube,
            PrimitiveShape.Sphere => fine ? meshes.FineSphere : meshes.Sphere,
            PrimitiveShape.Plane => meshes.Plane,
            PrimitiveShape.Cylinder => fine ? meshes.FineCylinder : meshes.Cylinder,
            PrimitiveShape.Cone => fine ? meshes.FineCone : meshes.Cone,
            _ => meshes.Capsule(body, fine),
        };
        DrawUnit(mesh, model);
    }

    /// <summary>
    /// Call it before every shape, or the shape is drawn with the previous one's surface. The alpha
    /// multiplies the material's own: a faded shape of alpha 0.5 shows at 0.15.
    /// </summary>
    private void SetSurface(Thornvey.Platform.Material m, float alpha)
    {
        material.Maps[(int)MaterialMapIndex.Albedo].Color = ToRl(m.color with { a = m.color.a * alpha });
        var e = new Vector3(m.emission.r, m.emission.g, m.emission.b);
        Raylib.SetShaderValue(shader, locEmission, e, ShaderUniformDataType.Vec3);
    }

    private void DrawUnit(Mesh mesh, Matrix4x4 gameWorld) => Raylib.DrawMesh(mesh, material, Handedness.ToRaylib(gameWorld));

    // ---- terrain ----

    private sealed class TerrainMesh
    {
        public int version;
        public readonly List<TerrainMeshBuilder.Piece> pieces = new();

        /// <summary>
        /// Clearing the list makes a second call harmless and leaves it ready for a rebuild.
        /// </summary>
        public void Unload()
        {
            foreach (var p in pieces) Raylib.UnloadMesh(p.Mesh);
            pieces.Clear();
        }
    }

    private void DrawTerrain(Engine engine, Terrain terrain)
    {
        seenTerrains.Add(terrain);
        if (!terrainMeshes.TryGetValue(terrain, out var tm))
        {
            // One less than the current version, so the test below finds a difference and builds
            // the first mesh.
            tm = new TerrainMesh { version = terrain.version - 1 };
            terrainMeshes[terrain] = tm;
        }
        if (tm.version != terrain.version)
        {
            // TryBuild adds to the same list, so the old pieces must be freed first.
            tm.Unload();
            TerrainMeshBuilder.TryBuild(terrain, engine.Log, tm.pieces);
            // Stored even when the build fails: the terrain then has no pieces, and its warning is
            // logged once per version instead of every frame.
            tm.version = terrain.version;
        }
        if (tm.pieces.Count == 0) return;
        // The ground's colours are in the vertices, and the shader multiplies them by this one, so
        // white leaves them as they are. Emission is reset because the shader keeps the last
        // shape's value.
        material.Maps[(int)MaterialMapIndex.Albedo].Color = RlColor.White;
        Raylib.SetShaderValue(shader, locEmission, Vector3.Zero, ShaderUniformDataType.Vec3);
        // Vertices are relative to the terrain's corner; only its position places it, as for height sampling.
        var corner = terrain.transform.position;
        var place = Handedness.ToRaylib(Matrix4x4.CreateTranslation(corner));
        foreach (var p in tm.pieces)
            if (view.Sees(corner + p.Centre, p.Radius)) Raylib.DrawMesh(p.Mesh, material, place);
    }

    /// <summary>Frees the meshes of terrains that were not drawn this frame (their scene went away).</summary>
    private void DropUnseenTerrains()
    {
        // Each terrain seen has an entry in terrainMeshes, so equal counts mean nothing is left
        // over. The set is cleared on both ways out to start the next frame empty.
        if (terrainMeshes.Count == seenTerrains.Count) { seenTerrains.Clear(); return; }
        foreach (var key in terrainMeshes.Keys.ToArray())
        {
            if (seenTerrains.Contains(key)) continue;
            terrainMeshes[key].Unload();
            terrainMeshes.Remove(key);
        }
        seenTerrains.Clear();
    }

    // ---- particles and trails: cheap, unlit ----

    private const int PuffCount = 6;

    /// <summary>
    /// Keeps no state per puff: position, size and alpha all follow from the system's playTime, so
    /// the same time gives the same cloud.
    /// </summary>
    private void DrawParticles()
    {
        foreach (var ps in particles)
        {
            // The puffs spread about two sizes out and grow to 1.2 sizes across.
            if (!view.Sees(ps.transform.position, 4f * MathF.Abs(ps.size))) continue;
            var origin = Handedness.ToRaylib(ps.transform.position);
            float duration = MathF.Max(ps.duration, 0.05f);
            // The phase is a puff's age from 0 to 1. Looping with duration 2 at playTime 1, puff 0
            // is at 0.5 while puff 3 wraps to 0. Without looping all puffs share one phase and
            // stop at 1, fully transparent.
            for (int i = 0; i < PuffCount; i++)
            {
                // Looping effects stagger their puffs so the cloud never empties.
                float phase = ps.looping
                    ? (ps.playTime / duration + i / (float)PuffCount) % 1f
                    : Math.Clamp(ps.playTime / duration, 0f, 1f);
                float angle = i * 2.39996f; // golden angle spreads the puffs evenly
                // This vector is about 1.17 long, so a puff's centre ends 2.33 sizes out and its
                // radius at 1.2 sizes. Together that is 3.53, within the 4 sizes of the view test
                // above; widening the spread means raising that too.
                var dir = new Vector3(MathF.Cos(angle), 0.6f, MathF.Sin(angle));
                var pos = origin + dir * (ps.size * 2f * phase);
                float radius = ps.size * (0.4f + 0.8f * phase);
                var col = ps.color with { a = ps.color.a * 0.8f * (1f - phase) };
                Raylib.DrawSphereEx(pos, radius, 5, 8, ToRl(col));
            }
        }
    }

    private void DrawTrails(Engine engine)
    {
        float now = engine.Time.time;
        foreach (var trail in trailList)
        {
            seenTrails.Add(trail);
            if (!trails.TryGetValue(trail, out var points)) trails[trail] = points = new Queue<(Vector3, float)>();
            // A trail that stops emitting gets no new points, but the old ones keep ageing and
            // fade out.
            if (trail.emitting) points.Enqueue((trail.transform.position, now));
            float life = MathF.Max(trail.time, 0.05f);
            while (points.Count > 0 && now - points.Peek().time > life) points.Dequeue();
            Vector3? prev = null;
            foreach (var (pos, time) in points)
            {
                var p = Handedness.ToRaylib(pos);
                // Points closer than 0.001 units, as when the object stands still, give no
                // segment, since a cylinder needs a length to have a direction.
                if (prev is { } a && Vector3.DistanceSquared(a, p) > 1e-6f)
                {
                    // Fade follows the age of the segment's newer end and thins both colour and
                    // width: at age 0.5 of a life of 2 it is 0.75, a radius of 0.09. Expired
                    // points are already gone, so it does not fall below zero.
                    float fade = 1f - (now - time) / life;
                    var col = trail.color with { a = trail.color.a * fade };
                    Raylib.DrawCylinderEx(a, p, 0.12f * fade, 0.12f * fade, 4, ToRl(col));
                }
                prev = p;
            }
        }
        if (trails.Count != seenTrails.Count)
            foreach (var key in trails.Keys.ToArray())
                if (!seenTrails.Contains(key)) trails.Remove(key);
        seenTrails.Clear();
    }

    /// <summary>
    /// Rounds, then clamps each channel, so values past the range saturate instead of wrapping in
    /// the byte cast: 0.5 becomes 128 and 1.2 becomes 255.
    /// </summary>
    public static RlColor ToRl(GameColor c) => new(
        (byte)Math.Clamp((int)MathF.Round(c.r * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.g * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.b * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.a * 255f), 0, 255));

    /// <summary>
    /// Frees GPU resources, so it must run while the window is still open.
    /// </summary>
    public void Dispose()
    {
        foreach (var tm in terrainMeshes.Values) tm.Unload();
        terrainMeshes.Clear();
        meshes.Dispose();
        Raylib.UnloadMaterial(material); // takes the shader with it
    }
}
