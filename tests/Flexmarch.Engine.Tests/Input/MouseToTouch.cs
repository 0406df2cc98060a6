/*
 * Covers the path from raw pointer and key state to what a game reads. The mapper is first driven
 * by hand, one call per frame, since it derives the phase by comparing the call with the one
 * before. The same sequence then goes through the host and the static input facade, and a last
 * test reads an axis from keys.
 */
namespace Flexmarch.Engine.Tests.Input;

public class MouseToTouch
{
    [Fact]
    public void ButtonAndMotionBecomeTheFirstFingersPhases()
    {
        var m = new PointerTouchMapper();
        Assert.Null(m.Map(false, new Vector2(5, 5)));
        Assert.Equal(TouchPhase.Began, m.Map(true, new Vector2(10, 10))!.Value.Phase);
        var moved = m.Map(true, new Vector2(14, 10))!.Value;
        Assert.Equal(TouchPhase.Moved, moved.Phase);
        Assert.Equal(new Vector2(4, 0), moved.DeltaPosition);
        Assert.Equal(TouchPhase.Stationary, m.Map(true, new Vector2(14, 10))!.Value.Phase);
        // Release gives a single Ended, still carrying a touch; the next call with the button up
        // gives null.
        Assert.Equal(TouchPhase.Ended, m.Map(false, new Vector2(14, 10))!.Value.Phase);
        Assert.Null(m.Map(false, new Vector2(14, 10)));
    }

    [Fact]
    public void HeldPointerReachesTheGameThroughTheInputFacade()
    {
        var host = new HeadlessHost();
        host.Pointer(true, 100, 200);
        host.Frame();
        Assert.Equal(1, Flexmarch.Engine.Input.TouchCount);
        Assert.Equal(TouchPhase.Began, Flexmarch.Engine.Input.GetTouch(0).Phase);
        Assert.True(Flexmarch.Engine.Input.GetMouseButtonDown(0));
        host.Frame();
        // Button-down holds for the frame of the press and is false while the button stays held.
        Assert.False(Flexmarch.Engine.Input.GetMouseButtonDown(0));
        Assert.Equal(TouchPhase.Stationary, Flexmarch.Engine.Input.GetTouch(0).Phase);
        host.Pointer(false, 100, 200);
        host.Frame();
        Assert.Equal(TouchPhase.Ended, Flexmarch.Engine.Input.GetTouch(0).Phase);
        host.Frame();
        Assert.Equal(0, Flexmarch.Engine.Input.TouchCount);
    }

    [Fact]
    public void KeysDriveTheHorizontalAxis()
    {
        var host = new HeadlessHost();
        host.Key(Key.A, true);
        host.Frame();
        Assert.Equal(-1f, Flexmarch.Engine.Input.GetAxis("Horizontal"));
        host.Key(Key.Right, true);
        // No frame runs after the key change, so the axis reads the current key state; left at -1
        // and right at +1 cancel out.
        Assert.Equal(0f, Flexmarch.Engine.Input.GetAxis("Horizontal"));
        host.Key(Key.A, false);
        Assert.Equal(1f, Flexmarch.Engine.Input.GetAxis("Horizontal"));
    }
}
