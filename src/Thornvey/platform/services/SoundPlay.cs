/*
 * Describes one play of a clip, with its volume and position, compared by value.
 */
namespace Thornvey.Platform;

public readonly record struct SoundPlay(AudioClip Clip, float Volume, Vector3 Position);
