using System.Diagnostics;
using System.Runtime.InteropServices;
using Flexmarch.Desktop.Input;

namespace Flexmarch.Desktop.Tests;

/// <summary>
/// The host's raw button listener on a private X server, with a window that takes the mouse's presses as the
/// game's window does (so every press gives it an implicit grab until the release), and the button driven
/// through the server's test extension.
/// </summary>
public sealed class RawButtonEvents : IDisposable
{
    private const long ButtonPressMask = 1L << 2;
    private const long ButtonReleaseMask = 1L << 3;

    private readonly Process _server;
    private readonly string _display;
    private readonly nint _client;

    public RawButtonEvents()
    {
        // The server picks a free display number itself and prints it once it takes connections.
        var start = new ProcessStartInfo("Xvfb", "-displayfd 1 -nolisten tcp -screen 0 320x240x24")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        _server = Process.Start(start)!;
        _server.ErrorDataReceived += static (_, _) => { };
        _server.BeginErrorReadLine();
        string? number = _server.StandardOutput.ReadLine();
        Assert.False(string.IsNullOrWhiteSpace(number), "Xvfb did not start");
        _display = ":" + number!.Trim();
        _client = XOpenDisplay(_display);
        Assert.NotEqual(0, _client);
    }

    [Fact]
    public void EveryPressAndReleaseArrivesInOrderWhileTheWindowHoldsTheButton()
    {
        using var raw = X11RawButtons.TryOpen(_display);
        Assert.NotNull(raw);
        var root = XDefaultRootWindow(_client);
        var window = XCreateSimpleWindow(_client, root, 0, 0, 200, 200, 0, 0, 0);
        XSelectInput(_client, window, ButtonPressMask | ButtonReleaseMask);
        XMapWindow(_client, window);
        XWarpPointer(_client, 0, window, 0, 0, 0, 0, 50, 50);
        XSync(_client, 0);

        var latch = new PointerLatch();
        var seen = new List<bool>();
        void Drain()
        {
            raw.Sync();
            raw.Drain(latch, cursorOnWindow: true);
            var input = new InputState();
            while (latch.Pending > 0)
            {
                latch.Feed(input, Vector2.Zero);
                seen.Add(latch.Down);
            }
        }

        // A held press, then its release and a whole click all between two frames: the release of a held press
        // comes while the window holds the implicit grab, and without it the click would merge into the hold.
        Button(true);
        Drain();
        Button(false);
        Button(true);
        Button(false);
        Drain();
        Assert.Equal([true, false, true, false], seen);
    }

    private void Button(bool down)
    {
        Assert.NotEqual(0, XTestFakeButtonEvent(_client, 1, down ? 1 : 0, 0));
        XSync(_client, 0);
    }

    public void Dispose()
    {
        if (_client != 0) XCloseDisplay(_client);
        try
        {
            // Asked to stop, the server removes its socket; killed outright it would leave it behind.
            if (kill(_server.Id, SigTerm) != 0 || !_server.WaitForExit(10_000)) _server.Kill();
            _server.WaitForExit();
        }
        catch (InvalidOperationException)
        {
        }
        _server.Dispose();
    }

    private const int SigTerm = 15;
    private const string X11 = "libX11.so.6";

    [DllImport("libc", SetLastError = true)] private static extern int kill(int pid, int signal);

    [DllImport(X11, CharSet = CharSet.Ansi)] private static extern nint XOpenDisplay(string name);
    [DllImport(X11)] private static extern int XCloseDisplay(nint display);
    [DllImport(X11)] private static extern nint XDefaultRootWindow(nint display);
    [DllImport(X11)] private static extern nint XCreateSimpleWindow(nint display, nint parent, int x, int y, uint width, uint height, uint borderWidth, nuint border, nuint background);
    [DllImport(X11)] private static extern int XSelectInput(nint display, nint window, long mask);
    [DllImport(X11)] private static extern int XMapWindow(nint display, nint window);
    [DllImport(X11)] private static extern int XWarpPointer(nint display, nint source, nint destination, int srcX, int srcY, uint srcWidth, uint srcHeight, int destX, int destY);
    [DllImport(X11)] private static extern int XSync(nint display, int discard);
    [DllImport("libXtst.so.6")] private static extern int XTestFakeButtonEvent(nint display, uint button, int isPress, nuint delay);
}
