/*
 * Gives the probe tests a real HTTP peer that never leaves the machine. The constructor starts
 * listening and launches AcceptAsync, which hands each connection to its own ServeAsync task; that
 * task reads the request head, records its first line and then replies or parks the client.
 * Dispose cancels the token shared by these loops, stops the listener and closes the parked
 * clients.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Flexmarch.Game.Tests.Monetisation;

/// <summary>
/// A web server on 127.0.0.1 for probing: it answers every request with one fixed status, or (with no status)
/// accepts the connection and never answers. It records the request lines it read.
/// </summary>
internal sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so servers running side by side do not collide. The
    /// real port is known only after Start.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly int? _status;
    private readonly CancellationTokenSource _stop = new();
    /// <summary>
    /// Clients left without an answer stay open here until Dispose, so the caller sees silence
    /// rather than a closed connection.
    /// </summary>
    private readonly List<TcpClient> _held = new();
    private readonly List<string> _requests = new();

    public LoopbackServer(int? status)
    {
        _status = status;
        _listener.Start();
        _ = AcceptAsync();
    }

    public string Address => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/probe";

    public IReadOnlyList<string> Requests
    {
        // Returns a copy taken under the lock, because ServeAsync may add from another thread.
        get { lock (_requests) return _requests.ToArray(); }
    }

    /// <summary>An address on 127.0.0.1 whose port was just closed, so a connection is refused.</summary>
    public static string ClosedPortAddress()
    {
        var l = new TcpListener(IPAddress.Loopback, 0);
        l.Start();
        // The port has to be read while the listener is still running.
        int port = ((IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return $"http://127.0.0.1:{port}/probe";
    }

    private async Task AcceptAsync()
    {
        try
        {
            while (!_stop.IsCancellationRequested)
            {
                var client = await _listener.AcceptTcpClientAsync(_stop.Token);
                // Not awaited, so a slow client does not hold up the next accept.
                _ = ServeAsync(client);
            }
        }
        catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException) { }
    }

    private async Task ServeAsync(TcpClient client)
    {
        try
        {
            var stream = client.GetStream();
            var buffer = new byte[4096];
            var text = new StringBuilder();
            // The head may arrive in several reads; a blank line ends it, and a read of zero bytes
            // means the client hung up.
            while (!text.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
            {
                int n = await stream.ReadAsync(buffer, _stop.Token);
                if (n == 0) break;
                text.Append(Encoding.ASCII.GetString(buffer, 0, n));
            }
            // Recorded before the reply is sent, so a caller that has its answer already finds the
            // request in the list.
            lock (_requests) _requests.Add(text.ToString().Split("\r\n")[0]);
            if (_status is not int status)
            {
                lock (_held) _held.Add(client);
                return;
            }
            var reply = Encoding.ASCII.GetBytes($"HTTP/1.1 {status} Status\r\nContent-Length: 0\r\nConnection: close\r\n\r\n");
            await stream.WriteAsync(reply, _stop.Token);
            client.Dispose();
        }
        catch (Exception e) when (e is OperationCanceledException or IOException or SocketException or ObjectDisposedException)
        {
            client.Dispose();
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        lock (_held) foreach (var c in _held) c.Dispose();
    }
}
