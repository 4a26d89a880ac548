using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Thornvey.Scenes;

namespace Thornvey.Tests.Runtime;

/// <summary>
/// A recorded run: a level from an empty profile, one seed, a fixed frame step and a scripted finger on the
/// joystick (drags that swing round, let go now and then). Its digest is every active object's position and every
/// stored value at the end, so two runs that differ anywhere give two digests.
/// </summary>
internal static class Replay
{
    public const int Scene = SceneCatalog.Lion, Seed = 7, Frames = 3000;

    public static string Digest(int scene = Scene, int frames = Frames, int seed = Seed)
    {
        var engine = new Engine(new EngineOptions { ProfileFolder = null, Clock = new ManualClock(), RunLoadHooks = false, Seed = seed });
        SceneCatalog.RegisterAll(engine);
        if (!engine.Start(scene)) throw new InvalidOperationException(string.Join("\n", engine.SceneManager.LastLoadProblems));
        var anchor = new Vector2(640, 500);
        for (int f = 0; f < frames; f++)
        {
            // Held for 7 s, let go for 1 s; the drag swings slowly round the anchor.
            bool held = f % 480 < 420;
            float a = f / 150f;
            var at = f % 480 == 0 ? anchor : anchor + new Vector2(MathF.Sin(a), -MathF.Cos(a * 0.7f)) * 90f;
            engine.Input.SetPointer(held, at);
            engine.RunFrames(1, 1f / 60f);
        }
        var text = new StringBuilder();
        foreach (var o in engine.SceneManager.ActiveScene!.AllObjects())
        {
            if (!o.activeInHierarchy) continue;
            var p = o.transform.position;
            text.Append(o.transform.Parent?.name).Append('/').Append(o.name).Append(' ').Append(p.X.ToString("F3", CultureInfo.InvariantCulture)).Append(' ')
                .Append(p.Y.ToString("F3", CultureInfo.InvariantCulture)).Append(' ').Append(p.Z.ToString("F3", CultureInfo.InvariantCulture)).Append('\n');
        }
        foreach (var key in engine.Prefs.Keys.OrderBy(k => k, StringComparer.Ordinal))
            text.Append(key).Append('=').Append(engine.Prefs.GetString(key, "")).Append(engine.Prefs.GetInt(key)).Append(engine.Prefs.GetFloat(key).ToString("R", CultureInfo.InvariantCulture)).Append('\n');
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())))[..16] + " " + text.Length;
    }
}
