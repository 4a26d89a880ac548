namespace Thornvey.Platform;

/// <summary>The sizes a pose is scaled by, in metres and degrees.</summary>
public readonly record struct PoseSizes(float legLength, float stride, float headDown, float reach, float lieDrop);
