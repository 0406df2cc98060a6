namespace Flexmarch.Engine;

/// <summary>Sends web requests for the game. A request runs off the main thread; the game polls its operation once a frame.</summary>
public interface IWebRequests
{
    /// <summary>Starts one request with <paramref name="method"/> to <paramref name="address"/>, given up after <paramref name="timeout"/>.</summary>
    WebRequestOperation Send(HttpMethod method, Uri address, TimeSpan timeout);
}
