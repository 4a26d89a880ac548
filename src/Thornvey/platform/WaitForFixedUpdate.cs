namespace Thornvey.Platform;

/// <summary>Resumes the sequence right after the next fixed step.</summary>
public sealed class WaitForFixedUpdate
{
    public static readonly WaitForFixedUpdate Instance = new();
}
