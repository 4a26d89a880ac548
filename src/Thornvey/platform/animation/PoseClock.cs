namespace Thornvey.Platform;

/// <summary>The clocks a pose runs on: the gait's cycle, the breath, and the attack's progress.</summary>
public struct PoseClock
{
    /// <summary>Gait cycle, 0..1: one stride of every leg.</summary>
    public float gait;
    /// <summary>Gait cycles per second; kept when the gait ends so the legs settle without a jump.</summary>
    public float cadence;
    /// <summary>Breath cycle, 0..1.</summary>
    public float breath;
    /// <summary>Progress of the attack clip, 0..1; held at its last value once the attack is over.</summary>
    public float attack;
}
