/*
 * Checks how a scroll view moves its content under a drag, pulls it back from past its end, and
 * turns a normalized position into an offset. Build gives each test its own fixture with a 600 by
 * 600 vertical view over a grid of ten buttons that log their names when clicked. The tests then
 * drive the pointer or set the position and read the content's anchored Y, which is 0 at the top
 * and grows as the view scrolls down.
 */
namespace Flexmarch.Engine.Tests.UI;

using Input = Flexmarch.Engine.Input;
using UI = Flexmarch.Engine.UI;

public class ScrollViews
{
    private static (UiFixture f, ScrollRect scroll, RectTransform content, List<string> clicks) Build()
    {
        var f = new UiFixture();
        var scroll = UI.CreateScrollView("Shop", f.Root, Color.Gray);
        scroll.RectTransform.SizeDelta = new Vector2(600, 600);
        scroll.Horizontal = false;
        // Without inertia the content rests where the drag leaves it, so the tests can expect
        // exact offsets.
        scroll.Inertia = false;
        var content = scroll.Content!;
        var grid = content.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(300, 200);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 2;
        grid.FitContent = true;
        var clicks = new List<string>();
        for (int i = 0; i < 10; i++)
        {
            var tile = UI.CreateButton($"Tile{i}", content.Transform, $"{i}", Color.White, Color.Black);
            string name = tile.Name;
            tile.OnClick.AddListener(() => clicks.Add(name));
        }
        // The content's height comes from the grid's layout, so frames must run before a test
        // reads it.
        f.Host.Frames(2);
        return (f, scroll, content, clicks);
    }

    [Fact]
    public void DraggingScrollsTheContentAndTilesStayClickable()
    {
        var (f, scroll, content, clicks) = Build();
        Assert.Equal(1000f, content.Rect.Height);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);

        f.Drag(UiFixture.Px(0, -200), UiFixture.Px(0, 0));  // pull up by 200
        Assert.Equal(200f, content.AnchoredPosition.Y, 0);
        Assert.Equal(0.5f, scroll.VerticalNormalizedPosition, 2);
        Assert.Empty(clicks);                                 // the drag took the press from the tile

        // The point is 100 below the view's top edge and 200 is scrolled away, so it hits the
        // content at 300: second row (200 to 400), left column.
        f.Click(UiFixture.Px(-150, 200));                     // the top left of the view now shows the second row
        Assert.Equal(new[] { "Tile2" }, clicks);
    }

    [Fact]
    public void ElasticContentPulledPastItsEndSpringsBack()
    {
        var (f, scroll, content, _) = Build();
        f.Drag(UiFixture.Px(0, 0), UiFixture.Px(0, -300));   // pull down past the top
        Assert.True(content.AnchoredPosition.Y < 0f);
        Assert.True(content.AnchoredPosition.Y > -300f);      // resisted
        f.Host.Advance(1.0);
        Assert.Equal(0f, content.AnchoredPosition.Y, 0);
    }

    [Fact]
    public void NormalizedPositionPlacesTheContent()
    {
        var (f, scroll, content, _) = Build();
        // Five rows of 200 in a 600 view leave 400 to scroll. Position 0 is the bottom, and 0.75
        // gives (1 - 0.75) * 400 = 100.
        scroll.VerticalNormalizedPosition = 0f;
        Assert.Equal(400f, content.AnchoredPosition.Y, 1);
        scroll.NormalizedPosition = new Vector2(0f, 0.75f);
        Assert.Equal(100f, content.AnchoredPosition.Y, 1);
        f.Host.Frame();
        Assert.Equal(0.75f, scroll.VerticalNormalizedPosition, 3);
    }
}
