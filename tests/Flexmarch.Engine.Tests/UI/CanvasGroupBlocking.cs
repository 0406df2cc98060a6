/*
 * Checks how a CanvasGroup changes pointer handling and opacity for the elements below it. The
 * tests build overlapping boxes and buttons with UiFixture, run a frame, then click or raycast at
 * a point and look at which button logged its name. Blocking and interactability are separate: the
 * first decides whether the pointer hits the group's elements at all, the second whether a hit
 * button reacts.
 */
namespace Flexmarch.Engine.Tests.UI;

using Input = Flexmarch.Engine.Input;
using UI = Flexmarch.Engine.UI;

public class CanvasGroupBlocking
{
    [Fact]
    public void GroupThatDoesNotBlockLetsThePointerThroughToWhatLiesBeneath()
    {
        var f = new UiFixture();
        var log = new List<string>();
        f.ButtonAt("Beneath", f.Root, 0, 0, log: log);
        var overlay = f.Box("Overlay", f.Root, 0, 0, 600, 600);
        f.ButtonAt("OverlayButton", overlay.Transform, 0, 0, log: log);
        var group = overlay.GameObject.AddComponent<CanvasGroup>();
        f.Host.Frame();

        f.Click(UiFixture.Px(0, 0));
        group.BlocksRaycasts = false;
        f.Click(UiFixture.Px(0, 0));
        // The point (250, 250) lies inside the 600 by 600 overlay, which reaches 300 from its
        // centre. The touch still goes to the game because the group no longer blocks.
        f.Press(UiFixture.Px(250, 250));                // over the see-through overlay only: the game's touch

        Assert.Equal(new[] { "OverlayButton", "Beneath" }, log);
        Assert.False(f.Host.Runtime.InputState.HiddenFromGame);
        Assert.Equal(1, Input.TouchCount);
    }

    [Fact]
    public void NonInteractableGroupStopsClicksButStillBlocksTheGame()
    {
        var f = new UiFixture();
        var log = new List<string>();
        var panel = f.Box("Panel", f.Root, 0, 0, 600, 600);
        var button = f.ButtonAt("Claim", panel.Transform, 0, 0, log: log);
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        group.Interactable = false;
        f.Host.Frame();

        f.Press(UiFixture.Px(0, 0));
        Assert.True(f.Host.Runtime.InputState.HiddenFromGame);
        f.ReleaseAt(UiFixture.Px(0, 0));
        Assert.Empty(log);
        // The button's own setting was not touched; the answer comes from the group on its parent.
        Assert.False(button.IsInteractable());

        group.Interactable = true;
        f.Click(UiFixture.Px(0, 0));
        Assert.Equal(new[] { "Claim" }, log);
    }

    [Fact]
    public void GroupsCombineDownTheTreeUnlessTheyIgnoreTheirParents()
    {
        var f = new UiFixture();
        var outer = f.Box("Outer", f.Root, 0, 0, 600, 600);
        var outerGroup = outer.GameObject.AddComponent<CanvasGroup>();
        outerGroup.Alpha = 0.5f;
        outerGroup.BlocksRaycasts = false;
        var inner = f.Box("Inner", outer.Transform, 0, 0, 300, 300);
        var innerGroup = inner.GameObject.AddComponent<CanvasGroup>();
        innerGroup.Alpha = 0.5f;
        f.Host.Frame();
        f.Host.Runtime.UI.UpdateLayout();

        // Alphas multiply down the tree: 0.5 * 0.5 = 0.25. Blocking needs the consent of both
        // groups, so the outer one alone makes the raycast miss the inner box.
        Assert.Equal(0.25f, inner.RectTransform.LayoutState.Alpha, 4);
        Assert.Null(f.Host.Runtime.UI.Raycast(UiFixture.Px(0, 0)));

        innerGroup.IgnoreParentGroups = true;
        f.Host.Runtime.UI.UpdateLayout();
        Assert.Equal(0.5f, inner.RectTransform.LayoutState.Alpha, 4);
        Assert.Equal(inner.GameObject, f.Host.Runtime.UI.Raycast(UiFixture.Px(0, 0)));
    }

    [Fact]
    public void TransparentTargetsStillCatchThePointer()
    {
        var f = new UiFixture();
        var log = new List<string>();
        f.ButtonAt("Beneath", f.Root, 0, 0, log: log);
        var blocker = f.Box("Blocker", f.Root, 0, 0, 1080, 1920);
        // A target is hit by its rectangle, whatever its alpha, so an invisible full-screen box
        // can shield what lies beneath.
        blocker.Color = Color.Clear;
        f.Host.Frame();

        f.Click(UiFixture.Px(0, 0));

        Assert.Empty(log);
    }
}
