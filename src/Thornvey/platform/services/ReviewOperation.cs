namespace Thornvey.Platform;

/// <summary>An operation of the store's review client. Its done flag may be read from any thread.</summary>
public class ReviewOperation
{
    private volatile bool isDone;
    public bool IsDone => isDone;
    public ReviewErrorCode Error { get; private set; }

    internal void Finish(ReviewErrorCode error)
    {
        Error = error;
        isDone = true;
    }
}
