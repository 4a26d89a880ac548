using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Thornvey.Scenes;
using Thornvey.Tests.Physics;

namespace Thornvey.Tests.Runtime;

/// <summary>
/// A recorded run: a level from an empty profile, one seed, a fixed frame step and a scripted finger on the
/// joystick (drags that swing round, let go now and then). Its digest is every active object's position, to the
/// last bit, the simulation's counts and every stored value at the end, so two runs that differ anywhere give two
/// digests; it ends with the number of sampled frames (one in ten) at which a dynamic body was awake.
/// </summary>
internal static class Replay
{
    public const int Scene = SceneCatalog.Lion, Seed = 7, Frames = 3000;

    public static string Digest(int scene = Scene, int frames = Frames, int seed = Seed, bool ads = false)
    {
        var engine = new Engine(new EngineOptions { ProfileFolder = null, Clock = new ManualClock(), RunLoadHooks = ads, Seed = seed });
        SceneCatalog.RegisterAll(engine);
        if (!engine.Start(scene)) throw new InvalidOperationException(string.Join("\n", engine.SceneManager.LastLoadProblems));
        var anchor = new Vector2(640, 500);
        int falling = 0;
        for (int f = 0; f < frames; f++)
        {
            // Held for 7 s, let go for 1 s; the drag swings slowly round the anchor.
            bool held = f % 480 < 420;
            float a = f / 150f;
            var at = f % 480 == 0 ? anchor : anchor + new Vector2(MathF.Sin(a), -MathF.Cos(a * 0.7f)) * 90f;
            engine.Input.SetPointer(held, at);
            engine.RunFrames(1, 1f / 60f);
            if (f % 10 == 0 && AnyFalling(engine)) falling++;
        }
        var text = new StringBuilder();
        Positions(engine, text);
        foreach (var key in engine.Prefs.Keys.OrderBy(k => k, StringComparer.Ordinal))
            text.Append(key).Append('=').Append(engine.Prefs.GetString(key, "")).Append(engine.Prefs.GetInt(key)).Append(engine.Prefs.GetFloat(key).ToString("R", CultureInfo.InvariantCulture)).Append('\n');
        return Hash(text) + " falling " + falling;
    }

    /// <summary>Whether a dynamic body (a corpse's part, a piece of meat) is awake, moved by the simulation.</summary>
    private static bool AnyFalling(Engine engine)
    {
        foreach (var o in engine.SceneManager.ActiveScene!.AllObjects())
            if (o.activeInHierarchy && o.GetComponent<Rigidbody>() is { isKinematic: false } rb && !rb.IsSleeping()) return true;
        return false;
    }

    /// <summary>
    /// Bodies tumbling onto bumpy ground and onto each other: each lands on several ground triangles at once and
    /// rests against its neighbours, the case where the order of contacts decides the outcome.
    /// </summary>
    public static string FallsDigest(int steps)
    {
        var k = new PhysicsKit(b =>
        {
            var ground = b.Object("Ground", new Vector3(-10, 0, -10));
            var t = b.Add<Terrain>(ground, x => { x.resolution = 21; x.sizeX = x.sizeZ = 20; });
            t.Fill((x, z) => 0.3f * MathF.Sin(x * 0.7f) * MathF.Cos(z * 0.5f));
            b.Add<TerrainCollider>(ground);
            for (int i = 0; i < 8; i++)
            {
                // On grid points and edges, a little apart, so neighbours meet as they settle.
                var body = b.Object("Body " + i, new Vector3((i % 4) * 1.1f - 2f, 1.5f + i * 0.4f, (i / 4) * 1.1f), new Vector3(10 * i, 20 + 15 * i, 8));
                if (i % 3 == 2) b.Add<SphereCollider>(body, c => c.radius = 0.4f);
                else b.Add<BoxCollider>(body, c => c.size = new Vector3(1.2f, 0.5f, 0.8f));
                b.Add<Rigidbody>(body);
            }
        });
        k.Steps(steps);
        var text = new StringBuilder();
        Positions(k.Engine, text);
        return Hash(text);
    }

    private static void Positions(Engine engine, StringBuilder text)
    {
        foreach (var o in engine.SceneManager.ActiveScene!.AllObjects())
        {
            if (!o.activeInHierarchy) continue;
            var p = o.transform.position;
            var r = o.transform.rotation;
            text.Append(o.transform.Parent?.name).Append('/').Append(o.name);
            foreach (float v in (ReadOnlySpan<float>)[p.X, p.Y, p.Z, r.X, r.Y, r.Z, r.W]) text.Append(' ').Append(v.ToString("R", CultureInfo.InvariantCulture));
            text.Append('\n');
        }
        var w = engine.Physics;
        text.Append("bodies ").Append(w.BodyCount).Append(" colliders ").Append(w.ColliderCount)
            .Append(" triggers ").Append(w.TriggerPairCount).Append(" touching ").Append(w.CollisionPairCount).Append('\n');
    }

    private static string Hash(StringBuilder text) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())))[..16] + " " + text.Length;
}
