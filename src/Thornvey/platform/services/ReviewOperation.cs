namespace Thornvey.Platform;

public enum ReviewErrorCode { NoError = 0, ErrorRequestingFlow = 1, ErrorLaunchingFlow = 2, PlayStoreNotFound = 3 }

/// <summary>What the store hands back for a review request; launching the flow needs it.</summary>
public sealed record ReviewInfo(int RequestNumber);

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

public sealed class ReviewOperation<T> : ReviewOperation
{
    public T? Result { get; private set; }

    internal void Finish(ReviewErrorCode error, T? result)
    {
        Result = result;
        Finish(error);
    }
}
