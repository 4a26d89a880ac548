namespace Thornvey.Platform;

/// <summary>A sound: a name and, for the desktop's generated tones, a pitch and a length.</summary>
public sealed class AudioClip
{
    public string name;
    public float frequency;
    public float length;
    public AudioClip(string name, float frequency = 440f, float length = 0.15f)
    {
        this.name = name; this.frequency = frequency; this.length = length;
    }
}
