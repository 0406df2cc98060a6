using Flexmarch.Desktop.Input;

namespace Flexmarch.Desktop.Tests;

/// <summary>Clicks shorter than a frame, fed through the host's pointer latch as the window's events arrive.</summary>
public class QuickClicks
{
    private static readonly Vector2 Centre = new(540f, 960f);

    private static (HeadlessHost Host, PointerLatch Latch) NewHost() => (new HeadlessHost(screenWidth: 1080, screenHeight: 1920), new PointerLatch());

    private static TouchPhase? Frame(HeadlessHost host, PointerLatch latch)
    {
        latch.Feed(host.Runtime.InputState, Centre);
        host.Frame();
        var touches = host.Runtime.InputState.RawTouches;
        return touches.Count == 0 ? null : touches[0].Phase;
    }

    [Fact]
    public void APressAndReleaseBetweenTwoFramesReachTheEngineAsBeganThenEnded()
    {
        var (host, latch) = NewHost();
        Assert.Null(Frame(host, latch));

        latch.Press();
        latch.Release();
        latch.Observe(false); // the window library's poll saw the button up: it must not swallow the click
        Assert.Equal(TouchPhase.Began, Frame(host, latch));
        latch.Observe(false);
        Assert.Equal(TouchPhase.Ended, Frame(host, latch));
        latch.Observe(false);
        Assert.Null(Frame(host, latch));

        // A double click inside one frame: two whole touches, in order.
        latch.Press();
        latch.Release();
        latch.Press();
        latch.Release();
        var phases = new List<TouchPhase?>();
        for (int i = 0; i < 5; i++) phases.Add(Frame(host, latch));
        Assert.Equal([TouchPhase.Began, TouchPhase.Ended, TouchPhase.Began, TouchPhase.Ended, null], phases);
    }

    [Fact]
    public void AHeldPressIsNotDoubledByThePolledStateAndEndsOnce()
    {
        var (host, latch) = NewHost();
        latch.Observe(true); // the poll saw it first
        latch.Press(); // then the event arrived
        Assert.Equal(TouchPhase.Began, Frame(host, latch));
        latch.Observe(true);
        Assert.Equal(TouchPhase.Stationary, Frame(host, latch));
        latch.Release();
        latch.Observe(true); // a poll behind the event does not undo it
        Assert.Equal(TouchPhase.Ended, Frame(host, latch));
        latch.Observe(false);
        Assert.Null(Frame(host, latch));
        Assert.Equal(0, latch.Pending);
    }

    [Fact]
    public void AQuickClickPressesAButton()
    {
        var (host, latch) = NewHost();
        var canvas = Flexmarch.Engine.UI.CreateCanvas("Screen");
        var button = Flexmarch.Engine.UI.CreateButton("Retry", canvas.Transform, "RETRY", Color.White, Color.Black);
        button.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600f, 300f));
        button.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        Frame(host, latch);

        latch.Press();
        latch.Release();
        Frame(host, latch);
        Frame(host, latch);
        Assert.Equal(1, clicks);
    }
}
