using Raylib_cs;
using Thornvey.Platform;

namespace Thornvey.Desktop;

/// <summary>
/// Plays the sounds the game asked for as short generated tones, one cached tone per clip name.
/// Without an audio device (a virtual screen, a server) it only drains the queue.
/// </summary>
internal sealed class SoundPlayer : IDisposable
{
    private const int SampleRate = 22050;
    private readonly bool ready;
    private readonly Dictionary<string, Sound> tones = new(StringComparer.Ordinal);

    public SoundPlayer(Logger log)
    {
        if (!MaySoundPlay())
        {
            log.Info("No sound card or sound server; playing without sound");
            return;
        }
        try
        {
            Raylib.InitAudioDevice();
            ready = Raylib.IsAudioDeviceReady();
        }
        catch (Exception e)
        {
            ready = false;
            log.Info($"No sound: {e.Message}");
        }
        if (!ready) log.Info("No audio device; playing without sound");
    }

    /// <summary>
    /// On Linux without a sound card or a sound server there is nothing to play on; opening the
    /// device would only fill the log with the sound library's complaints (CI, virtual screens).
    /// </summary>
    private static bool MaySoundPlay()
    {
        if (!OperatingSystem.IsLinux()) return true;
        if (Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd").Any()) return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"))) return true;
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return !string.IsNullOrEmpty(runtime)
               && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0")));
    }

    public void Drain(AudioService audio)
    {
        while (audio.TryTake(out var play))
        {
            if (!ready) continue;
            var sound = ToneFor(play.Clip);
            Raylib.SetSoundVolume(sound, Math.Clamp(play.Volume, 0f, 1f));
            Raylib.PlaySound(sound);
        }
    }

    private Sound ToneFor(AudioClip clip)
    {
        if (tones.TryGetValue(clip.name, out var s)) return s;
        var wav = ToneWav(clip.frequency, clip.length);
        var wave = Raylib.LoadWaveFromMemory(".wav", wav);
        s = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        tones[clip.name] = s;
        return s;
    }

    /// <summary>A mono 16-bit WAV of a sine tone with a quick attack and a fading tail, so it does not click.</summary>
    public static byte[] ToneWav(float frequency, float seconds)
    {
        float f = float.IsFinite(frequency) ? Math.Clamp(frequency, 30f, 8000f) : 440f;
        float len = float.IsFinite(seconds) ? Math.Clamp(seconds, 0.02f, 3f) : 0.15f;
        int n = (int)(SampleRate * len);
        using var ms = new MemoryStream(44 + n * 2);
        using var w = new BinaryWriter(ms);
        w.Write("RIFF"u8); w.Write(36 + n * 2); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1);
        w.Write(SampleRate); w.Write(SampleRate * 2); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(n * 2);
        int attack = Math.Max(1, SampleRate / 200);
        for (int i = 0; i < n; i++)
        {
            float env = MathF.Min(1f, i / (float)attack) * (1f - i / (float)n);
            float v = MathF.Sin(2f * MathF.PI * f * i / SampleRate) * env * 0.5f;
            w.Write((short)(v * short.MaxValue));
        }
        w.Flush();
        return ms.ToArray();
    }

    public void Dispose()
    {
        if (!ready) return;
        foreach (var s in tones.Values) Raylib.UnloadSound(s);
        tones.Clear();
        Raylib.CloseAudioDevice();
    }
}
