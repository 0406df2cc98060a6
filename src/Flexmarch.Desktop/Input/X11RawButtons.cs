using System.Runtime.InteropServices;

namespace Flexmarch.Desktop.Input;

/// <summary>
/// Listens, on a connection of its own to the X server, to the mouse's raw button events (XInput 2), which every
/// client may receive without taking them from the window. The window library keeps only the button's state at
/// each poll, so a click shorter than a frame is lost there; here every press and release arrives, in order.
/// Without an X server or the XInput 2 extension it stays closed and the host falls back to the polled state.
/// </summary>
internal sealed unsafe class X11RawButtons : IDisposable
{
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int AllMasterDevices = 1;
    private const int LeftButton = 1;

    private nint _display;
    private int _opcode;
    private readonly byte[] _event = new byte[192];

    private X11RawButtons() { }

    /// <summary>
    /// The listener on <paramref name="displayName"/> (the one <c>DISPLAY</c> names when null), or null where there
    /// is no X server or it lacks XInput 2.1.
    /// </summary>
    public static X11RawButtons? TryOpen(string? displayName = null)
    {
        if (!OperatingSystem.IsLinux()) return null;
        if (string.IsNullOrEmpty(displayName ?? Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            nint display = XOpenDisplay(displayName);
            if (display == 0) return null;
            int opcode, firstEvent, firstError;
            // The version announced decides what the server sends: below 2.1 a raw event goes only to the client
            // holding a grab, and every press gives the window an implicit grab until its release, so the
            // releases would never arrive here and a click right after a held press would merge into it.
            int major = 2, minor = 2;
            if (XQueryExtension(display, "XInputExtension", &opcode, &firstEvent, &firstError) == 0 || XIQueryVersion(display, &major, &minor) != 0
                || major < 2 || (major == 2 && minor < 1))
            {
                XCloseDisplay(display);
                return null;
            }
            byte* mask = stackalloc byte[3];
            mask[0] = 0;
            mask[1] = 1 << (RawButtonPress - 8);
            mask[2] = 1 << (RawButtonRelease - 16);
            var eventMask = new XIEventMask { DeviceId = AllMasterDevices, MaskLength = 3, Mask = mask };
            if (XISelectEvents(display, XDefaultRootWindow(display), &eventMask, 1) != 0)
            {
                XCloseDisplay(display);
                return null;
            }
            XFlush(display);
            return new X11RawButtons { _display = display, _opcode = opcode };
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return null;
        }
    }

    /// <summary>Hands every left-button press and release since the last call to <paramref name="latch"/>, oldest first.</summary>
    public void Drain(PointerLatch latch, bool cursorOnWindow)
    {
        if (_display == 0) return;
        fixed (byte* ev = _event)
        {
            while (XPending(_display) > 0)
            {
                XNextEvent(_display, ev);
                if (*(int*)ev != GenericEvent || *(int*)(ev + 32) != _opcode) continue;
                if (XGetEventData(_display, ev) == 0) continue;
                int evtype = *(int*)(ev + 36);
                byte* data = *(byte**)(ev + 48);
                int detail = data is null ? 0 : *(int*)(data + 56);
                XFreeEventData(_display, ev);
                if (detail != LeftButton) continue;
                // A press elsewhere on the screen is not the game's; a release always is, so no press is left hanging.
                if (evtype == RawButtonPress && cursorOnWindow) latch.Press();
                else if (evtype == RawButtonRelease) latch.Release();
            }
        }
    }

    /// <summary>Waits until the server has answered everything asked so far, so the events it sent before are queued here.</summary>
    internal void Sync()
    {
        if (_display != 0) XSync(_display, 0);
    }

    public void Dispose()
    {
        if (_display == 0) return;
        XCloseDisplay(_display);
        _display = 0;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    private const string X11 = "libX11.so.6";
    private const string Xi = "libXi.so.6";

    [DllImport(X11, CharSet = CharSet.Ansi)] private static extern nint XOpenDisplay(string? name);
    [DllImport(X11)] private static extern int XSync(nint display, int discard);
    [DllImport(X11)] private static extern int XCloseDisplay(nint display);
    [DllImport(X11)] private static extern nint XDefaultRootWindow(nint display);
    [DllImport(X11)] private static extern int XFlush(nint display);
    [DllImport(X11)] private static extern int XPending(nint display);
    [DllImport(X11)] private static extern int XNextEvent(nint display, byte* ev);
    [DllImport(X11)] private static extern int XGetEventData(nint display, byte* cookie);
    [DllImport(X11)] private static extern void XFreeEventData(nint display, byte* cookie);
    [DllImport(X11, CharSet = CharSet.Ansi)] private static extern int XQueryExtension(nint display, string name, int* opcode, int* firstEvent, int* firstError);
    [DllImport(Xi)] private static extern int XIQueryVersion(nint display, int* major, int* minor);
    [DllImport(Xi)] private static extern int XISelectEvents(nint display, nint window, XIEventMask* masks, int count);
}
