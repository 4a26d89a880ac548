/*
 * Grades a haptic pulse; HapticsService.Pulse records one value per call.
 */
namespace Thornvey.Platform;

public enum HapticKind { Light, Medium, Heavy }
