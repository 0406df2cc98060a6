namespace Flexmarch.Soak;

/// <summary>
/// The network as the soak sees it: every request answered at once with 200. A real request completes on
/// another thread at a moment of its own, which would make two runs with the same seed part ways; and the soak
/// must reach nothing outside the machine.
/// </summary>
public sealed class AnsweringWeb : IWebRequests
{
    public WebRequestOperation Send(HttpMethod method, Uri address, TimeSpan timeout)
    {
        var op = new WebRequestOperation();
        op.Complete(200, null);
        return op;
    }
}
