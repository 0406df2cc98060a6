namespace Flexmarch.Engine;

/// <summary>
/// A web request in flight. It completes on another thread; the main thread reads <see cref="IsDone"/> and,
/// once it is true, the outcome, which never changes afterwards. A routine can yield the operation to wait for it.
/// </summary>
public sealed class WebRequestOperation : IWait
{
    private volatile bool _done;
    private int _statusCode;
    private string? _error;

    /// <summary>True once a response arrived or the request failed.</summary>
    public bool IsDone => _done;

    bool IWait.KeepWaiting => !_done;

    /// <summary>The response's status code; 0 when no response arrived.</summary>
    public int StatusCode => _done ? _statusCode : 0;

    /// <summary>Why no response arrived (no connection, time-out), or null.</summary>
    public string? Error => _done ? _error : null;

    /// <summary>True when a response arrived with a status below 400.</summary>
    public bool Succeeded => _done && _error is null && _statusCode is > 0 and < 400;

    /// <summary>Records the outcome; the first call wins. Any thread.</summary>
    public void Complete(int statusCode, string? error)
    {
        lock (this)
        {
            if (_done) return;
            _statusCode = statusCode;
            _error = error;
            _done = true;
        }
    }
}
