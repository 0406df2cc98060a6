/*
 * Checks which object hears a pointer press, and whether the game hears it too. The tests lay out
 * elements with UiFixture, run a frame, then press, hold and release at points measured from the
 * canvas centre. A hit goes to the topmost raycast target and walks up from there to an object
 * with a handler. A press that lands on the interface stays hidden from Input until it is
 * released, unless a handler passes it on. Buttons and recorders write to lists, so a test
 * compares both who heard the press and in what order.
 */
namespace Flexmarch.Engine.Tests.UI;

using Input = Flexmarch.Engine.Input;
using UI = Flexmarch.Engine.UI;

public class PointerDelivery
{
    [Fact]
    public void ClickReachesOnlyTheTopmostElementUnderThePointer()
    {
        var f = new UiFixture();
        var log = new List<string>();
        f.ButtonAt("Below", f.Root, 0, 0, log: log);
        f.ButtonAt("Above", f.Root, 50, 0, log: log);   // later sibling, drawn on top
        f.Host.Frame();

        f.Click(UiFixture.Px(60, 0));     // where both overlap
        // The point -90 is still inside the button centred at 0 but left of the one centred at 50.
        f.Click(UiFixture.Px(-90, 0));    // only the lower one
        f.Click(UiFixture.Px(400, 400));  // nothing

        Assert.Equal(new[] { "Above", "Below" }, log);
    }

    [Fact]
    public void HigherSortingOrderWinsOverLaterSiblingsAndCanvases()
    {
        var f = new UiFixture();
        var log = new List<string>();
        var popup = UI.CreateCanvas("Popup", sortingOrder: 5);
        f.ButtonAt("OnPopup", popup.Transform, 0, 0, log: log);
        var late = UI.CreateCanvas("Late", sortingOrder: 0);
        f.ButtonAt("OnLate", late.Transform, 0, 0, log: log);
        f.Host.Frame();

        f.Click(UiFixture.Px(0, 0));
        // The popup was made first, so with equal orders it would not be expected on top; 5
        // against 0 put it there, and -1 against 0 puts it below.
        popup.SortingOrder = -1;
        f.Click(UiFixture.Px(0, 0));

        Assert.Equal(new[] { "OnPopup", "OnLate" }, log);
    }

    [Fact]
    public void EventsWalkUpFromTheHitGraphicToTheFirstObjectWithAHandler()
    {
        var f = new UiFixture();
        var log = new List<string>();
        var button = f.ButtonAt("Play", f.Root, 0, 0, 300, 120, log);
        var icon = f.Box("Icon", button.Transform, 0, 0, 60, 60);       // raycast target without handlers
        var see = f.Box("Glass", f.Root, 0, 0, 1000, 1000);             // on top of everything, but not a target
        see.RaycastTarget = false;
        f.Host.Frame();

        Assert.Equal(icon.GameObject, f.Host.Runtime.UI.Raycast(UiFixture.Px(0, 0)));
        f.Click(UiFixture.Px(0, 0));
        // The icon reaches 30 from the centre and the button 150, so 120 hits the button itself.
        // The first click hit the icon and walked up; both must log the same name.
        f.Click(UiFixture.Px(120, 0));

        Assert.Equal(new[] { "Play", "Play" }, log);
    }

    [Fact]
    public void PressOnInterfaceIsHiddenFromTheGameUntilReleased()
    {
        var f = new UiFixture();
        f.ButtonAt("Button", f.Root, 0, 0);
        f.Host.Frame();
        var input = f.Host.Runtime.InputState;

        f.Press(UiFixture.Px(0, 0));
        Assert.True(input.HiddenFromGame);
        Assert.Equal(0, Input.TouchCount);
        Assert.False(Input.GetMouseButtonDown(0));
        f.Hold(UiFixture.Px(300, 300));                // dragged off the button: still the interface's press
        Assert.Equal(0, Input.TouchCount);
        f.ReleaseAt(UiFixture.Px(300, 300));
        Assert.Equal(0, Input.TouchCount);
        Assert.False(Input.GetMouseButtonUp(0));       // nor does the game hear it end

        // The release above ended the interface's hold, so a new press is judged afresh by where
        // it lands.
        f.Press(UiFixture.Px(400, -600));              // empty space: the game's
        Assert.False(input.HiddenFromGame);
        Assert.Equal(1, Input.TouchCount);
        Assert.True(Input.GetMouseButtonDown(0));
    }

    /// <summary>An overlay that closes on the press and gives the press to the game, recording what it hears.</summary>
    private sealed class PassingOverlay : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IDragHandler
    {
        /// <summary>
        /// Kept apart from the list the object beneath writes to, so the test can tell which of the
        /// two heard something.
        /// </summary>
        public List<string> Log { get; } = new();

        public void OnPointerDown(PointerEventData e)
        {
            Log.Add("down");
            e.PassToGame();
            // Switching itself off uncovers the object beneath in the middle of the press, which
            // lets the test see that the rest of the press does not fall through to it.
            GameObject.SetActive(false);
        }

        /// <summary>
        /// This and the two handlers below exist to show that they are not called: after the press
        /// is passed on, the log must hold just "down".
        /// </summary>
        public void OnPointerUp(PointerEventData e) => Log.Add("up");
        public void OnPointerClick(PointerEventData e) => Log.Add("click");
        public void OnDrag(PointerEventData e) => Log.Add("drag");
    }

    [Fact]
    public void APressPassedToTheGameReachesItFromItsBeganFrameAndTheInterfaceHearsNoMore()
    {
        var f = new UiFixture();
        var log = new List<string>();
        var under = f.Box("Under", f.Root, 0, 0, 1080, 1920).GameObject.AddComponent<PointerRecorder>();
        under.Log = log;
        var overlay = f.Box("Overlay", f.Root, 0, 0, 1080, 1920).GameObject.AddComponent<PassingOverlay>();
        f.Host.Frame();
        var input = f.Host.Runtime.InputState;

        f.Press(UiFixture.Px(0, 0));
        Assert.False(input.HiddenFromGame);
        Assert.False(f.Host.Runtime.UI.IsPointerCaptured);
        Assert.Equal(1, Input.TouchCount);
        // The game must see the touch begin in the same frame as the press. If it were passed on a
        // frame late, the phase would no longer be Began and the button-down edge would be lost.
        Assert.Equal(TouchPhase.Began, Input.GetTouch(0).Phase);
        Assert.True(Input.GetMouseButtonDown(0));
        f.Hold(UiFixture.Px(200, 0));
        Assert.Equal(TouchPhase.Moved, Input.GetTouch(0).Phase);
        f.ReleaseAt(UiFixture.Px(200, 0));
        Assert.True(Input.GetMouseButtonUp(0));

        // Neither the overlay nor what it uncovered hears the rest of that press; the next one is the interface's again.
        Assert.Equal(new[] { "down" }, overlay.Log);
        Assert.Empty(log);
        // The overlay is still inactive, so this new press hits the object beneath, which hears
        // down, up and click in that order.
        f.Click(UiFixture.Px(0, 0));
        Assert.Equal(new[] { "Under:down", "Under:up", "Under:click" }, log);
    }

    [Fact]
    public void ReleasingElsewhereCancelsTheClickButStillSendsUp()
    {
        var f = new UiFixture();
        var log = new List<string>();
        var a = f.Box("A", f.Root, -300, 0, 200, 200).GameObject.AddComponent<PointerRecorder>();
        var b = f.Box("B", f.Root, 300, 0, 200, 200).GameObject.AddComponent<PointerRecorder>();
        a.Log = log;
        b.Log = log;
        f.Host.Frame();

        f.Press(UiFixture.Px(-300, 0));
        // Up goes to the object that took the press, not to the one under the pointer. Both
        // recorders share a list, so anything B heard would show up here.
        f.ReleaseAt(UiFixture.Px(300, 0));

        Assert.Equal(new[] { "A:down", "A:up" }, log);
    }

    [Fact]
    public void DragBeginsPastTheThresholdAndTakesThePressFromAButtonBeneath()
    {
        var f = new UiFixture();
        var log = new List<string>();
        var panel = f.Box("Panel", f.Root, 0, 0, 800, 800).GameObject.AddComponent<PointerRecorder>();
        panel.Log = log;
        var clicks = new List<string>();
        f.ButtonAt("Item", panel.Transform, 0, 0, log: clicks);
        f.Host.Frame();

        f.Press(UiFixture.Px(0, 0));
        // The press itself goes to the button, which is nearer than the panel, so the panel logs
        // no down. Drag events walk on to the panel, the nearest object that handles them.
        f.Hold(UiFixture.Px(4, 0));                    // under the threshold: no drag yet
        Assert.DoesNotContain("Panel:begin", log);
        f.Hold(UiFixture.Px(0, 60));
        f.Hold(UiFixture.Px(0, 120));
        f.ReleaseAt(UiFixture.Px(0, 120));

        // The move to 60 crosses the threshold and gives both begin and the first drag; the move
        // to 120 gives the second.
        Assert.Equal(new[] { "Panel:begin", "Panel:drag", "Panel:drag", "Panel:end" }, log);
        Assert.Empty(clicks);                          // the drag cancelled the button's click

        // The cancelled click belonged to that press alone; a plain click works again.
        f.Click(UiFixture.Px(0, 0));
        Assert.Equal(new[] { "Item" }, clicks);
    }

    [Fact]
    public void RotatedAndScaledElementsAreHitWhereTheyAreDrawn()
    {
        var f = new UiFixture();
        var log = new List<string>();
        var bar = f.ButtonAt("Bar", f.Root, 0, 0, 400, 50, log);
        f.Host.Frame();
        f.Click(UiFixture.Px(0, 150));
        Assert.Empty(log);

        // The bar is 400 by 50, so it reached 25 up and down and 150 missed it. Turned by 90
        // degrees it reaches 200 up and down and 25 to the sides, so (0, 150) hits and (150, 0)
        // misses.
        bar.Transform.LocalEulerAngles = new Vector3(0, 0, 90);   // now tall and thin
        f.Click(UiFixture.Px(0, 150));
        f.Click(UiFixture.Px(150, 0));
        Assert.Equal(new[] { "Bar" }, log);

        bar.Transform.LocalScale = Vector3.Zero;                  // a popped-out element catches nothing
        f.Click(UiFixture.Px(0, 0));
        Assert.Single(log);
    }

    [Fact]
    public void InactiveObjectsAndDisabledGraphicsLetThePointerThrough()
    {
        var f = new UiFixture();
        var log = new List<string>();
        f.ButtonAt("Back", f.Root, 0, 0, log: log);
        var front = f.ButtonAt("Front", f.Root, 0, 0, log: log);
        f.Host.Frame();

        front.GameObject.SetActive(false);
        f.Click(UiFixture.Px(0, 0));
        front.GameObject.SetActive(true);
        // The button component stays on. It is the graphic that catches the pointer, so disabling
        // the image is enough to let the click through.
        front.GetComponent<Image>()!.Enabled = false;
        f.Click(UiFixture.Px(0, 0));

        Assert.Equal(new[] { "Back", "Back" }, log);
    }

    [Fact]
    public void ButtonPressTintsItsGraphicAndClearsOnRelease()
    {
        var f = new UiFixture();
        var button = f.ButtonAt("B", f.Root, 0, 0);
        // With no fade the tint takes its full value at once, so one frame after the press or
        // release is enough to compare exact colours.
        button.FadeDuration = 0f;
        var image = button.GetComponent<Image>()!;
        f.Host.Frame();

        f.Press(UiFixture.Px(0, 0));
        f.Host.Frame();
        Assert.Equal(button.PressedColor, image.DisplayColor);
        f.ReleaseAt(UiFixture.Px(0, 0));
        f.Host.Frame();
        Assert.Equal(Color.White, image.DisplayColor);
    }

    [Fact]
    public void ExceptionInAClickHandlerIsLoggedAndThePointerKeepsWorking()
    {
        var f = new UiFixture();
        // With rethrowing off, the handler's exception ends up in the host's log instead of coming
        // out of Click and stopping the test.
        f.Host.Runtime.RethrowExceptions = false;
        var log = new List<string>();
        var bad = f.ButtonAt("Bad", f.Root, -300, 0);
        bad.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        f.ButtonAt("Good", f.Root, 300, 0, log: log);
        f.Host.Frame();

        f.Click(UiFixture.Px(-300, 0));
        f.Click(UiFixture.Px(300, 0));

        Assert.Contains(f.Host.Log.Entries, e => e.Message.Contains("boom"));
        Assert.Equal(new[] { "Good" }, log);
    }
}
