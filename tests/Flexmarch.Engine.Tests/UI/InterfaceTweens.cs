/*
 * Runs tweens on an image, a canvas group and a rect transform together, checks their end values
 * after more time than they last, then kills one on the way.
 */
namespace Flexmarch.Engine.Tests.UI;

using UI = Flexmarch.Engine.UI;

public class InterfaceTweens
{
    [Fact]
    public void TweensReachTheirEndsAndKillByTheirTargets()
    {
        var f = new UiFixture();
        var bar = UI.CreateImage("Bar", f.Root, Color.White);
        bar.SetFilled(FillMethod.Horizontal, 1f);
        var group = bar.GameObject.AddComponent<CanvasGroup>();
        var knob = UI.CreateElement("Knob", bar.Transform);

        bar.FillTo(0.3f, 0.3f).SetEase(Ease.OutBounce);
        bar.ColorTo(Color.Red, 0.3f);
        group.Fade(0f, 0.3f);
        knob.AnchorMove(new Vector2(40, 0), 0.3f);
        knob.Scale(1.2f, 0.3f);
        f.Host.Advance(0.5);

        Assert.Equal(0.3f, bar.FillAmount, 4);
        Assert.Equal(Color.Red, bar.Color);
        Assert.Equal(0f, group.Alpha);
        Assert.Equal(new Vector2(40, 0), knob.AnchoredPosition);
        Assert.Equal(new Vector3(1.2f), knob.Transform.LocalScale);

        knob.AnchorMove(new Vector2(-40, 0), 0.3f);
        f.Host.Frame();
        // Kill finds the tween by the knob it moves. One frame has taken the knob off 40 but not
        // to -40, and it must stay there for the next half second.
        Tweens.Kill(knob);
        var stopped = knob.AnchoredPosition;
        f.Host.Advance(0.5);
        Assert.Equal(stopped, knob.AnchoredPosition);
        Assert.True(stopped.X > -40f && stopped.X < 40f);
    }
}
