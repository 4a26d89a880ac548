/*
 * Adds a result, written before the base raises its volatile done flag, so a thread that sees
 * IsDone also sees Result.
 */
namespace Thornvey.Platform;

public sealed class ReviewOperation<T> : ReviewOperation
{
    public T? Result { get; private set; }

    internal void Finish(ReviewErrorCode error, T? result)
    {
        Result = result;
        Finish(error);
    }
}
