namespace Flexmarch.Engine;

/// <summary>An in-app review step in progress; a routine can yield it to wait until it is done.</summary>
public class ReviewOperation : IWait
{
    public bool IsDone { get; private set; }

    public ReviewErrorCode Error { get; private set; } = ReviewErrorCode.NoError;

    bool IWait.KeepWaiting => !IsDone;

    /// <summary>Ends the step; later calls change nothing.</summary>
    public void Finish(ReviewErrorCode error)
    {
        if (IsDone) return;
        Error = error;
        IsDone = true;
    }
}

/// <summary>A review step that hands back a result (the token of a requested flow).</summary>
public sealed class ReviewOperation<T> : ReviewOperation where T : class
{
    public T? Result { get; private set; }

    public void Finish(ReviewErrorCode error, T? result)
    {
        if (IsDone) return;
        Result = error == ReviewErrorCode.NoError ? result : null;
        Finish(error);
    }
}
