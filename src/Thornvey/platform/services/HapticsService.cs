/*
 * Records requested pulses in order, dropping the oldest once more than 1000 are held.
 */
namespace Thornvey.Platform;

public sealed class HapticsService
{
    private readonly List<HapticKind> pulses = new();
    public IReadOnlyList<HapticKind> Pulses => pulses;
    public void Pulse(HapticKind kind) { pulses.Add(kind); if (pulses.Count > 1000) pulses.RemoveAt(0); }
}
