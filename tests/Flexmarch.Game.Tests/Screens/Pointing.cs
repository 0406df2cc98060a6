namespace Flexmarch.Game.Tests.Screens;

/// <summary>A finger on interface elements: taps at an element's centre and drags across the screen, in window pixels.</summary>
internal static class Pointing
{
    /// <summary>The window pixel (origin top left) at the centre of <paramref name="element"/>.</summary>
    public static Vector2 CentreOf(HeadlessHost host, Component element)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        element.GameObject.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) * 0.5f;
        return new Vector2(centre.X, host.Runtime.App.ScreenHeight - centre.Y);
    }

    public static void Tap(HeadlessHost host, Component element)
    {
        var at = CentreOf(host, element);
        host.Pointer(true, at.X, at.Y);
        host.Frame();
        host.Pointer(false, at.X, at.Y);
        host.Frame();
    }

    /// <summary>Presses at <paramref name="from"/>, moves by <paramref name="by"/> in <paramref name="steps"/> frames, and lets go.</summary>
    public static void Drag(HeadlessHost host, Vector2 from, Vector2 by, int steps = 10)
    {
        host.Pointer(true, from.X, from.Y);
        host.Frame();
        for (int i = 1; i <= steps; i++)
        {
            var at = from + by * i / steps;
            host.Pointer(true, at.X, at.Y);
            host.Frame();
        }
        var end = from + by;
        host.Pointer(false, end.X, end.Y);
        host.Frame();
    }
}
