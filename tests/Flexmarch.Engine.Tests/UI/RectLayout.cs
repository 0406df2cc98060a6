/*
 * Checks how anchors, pivots, canvas scaling, grids, label wrapping and masks turn into rectangles
 * and positions. The tests set up elements with UiFixture, usually run a frame so that layout is
 * applied, and compare with numbers worked out from the parent's size. Element coordinates have y
 * pointing up, so places below a top edge are negative. Two tests also click, to tie the layout to
 * what the pointer hits.
 */
namespace Flexmarch.Engine.Tests.UI;

using Input = Flexmarch.Engine.Input;
using UI = Flexmarch.Engine.UI;

public class RectLayout
{
    [Fact]
    public void AnchorsPivotAndSizeGiveTheRectangleAndPlacement()
    {
        var f = new UiFixture();
        var panel = UI.CreateElement("Panel", f.Root).Place(new Vector2(0.5f), Vector2.Zero, new Vector2(800, 1000));
        // Stretched across the top of the panel, 40 in from the sides, 120 tall, pivot at its top edge.
        var header = UI.CreateElement("Header", panel.Transform);
        header.SetAnchors(new Vector2(0, 1), new Vector2(1, 1));
        header.Pivot = new Vector2(0.5f, 1f);
        header.SizeDelta = new Vector2(-80, 120);
        header.AnchoredPosition = new Vector2(0, -20);

        // Width is the anchored span plus SizeDelta, 800 - 80 = 720. The rectangle is relative to
        // the pivot at the middle of the top edge, so it starts at (-360, -120). The panel's top
        // is 500 above its centre, and 20 less gives the local y of 480.
        Assert.Equal(new Rect(-360, -120, 720, 120), header.Rect);
        Assert.Equal(new Vector3(0, 480, 0), header.Transform.LocalPosition);
        Assert.Equal(new Vector2(40, -140), header.OffsetMin);
        Assert.Equal(new Vector2(-40, -20), header.OffsetMax);

        panel.SizeDelta = new Vector2(1000, 1000);      // the header follows its parent
        f.Host.Frame();
        Assert.Equal(920f, header.Rect.Width);
        Assert.Equal(new Vector2(0, -20), header.AnchoredPosition);
    }

    [Fact]
    public void MovingTheTransformIsReadBackIntoTheAnchoredPosition()
    {
        var f = new UiFixture();
        var label = UI.CreateElement("Damage", f.Root).Place(new Vector2(0.5f), new Vector2(10, 20), new Vector2(100, 50));
        f.Host.Frame();

        label.Transform.Position += new Vector3(0, 30, 0);      // one canvas unit is one pixel here
        Assert.Equal(new Vector2(10, 50), label.AnchoredPosition);
        f.Host.Frame();
        Assert.Equal(new Vector2(10, 50), label.AnchoredPosition);
        // The window's middle is (540, 960); adding the anchored (10, 50) gives (550, 1010).
        Assert.Equal(new Vector3(550, 1010, 0), label.Transform.Position);
    }

    [Theory]
    [InlineData(1080, 1920, 1f, 1080f, 1920f)]
    [InlineData(540, 960, 0.5f, 1080f, 1920f)]
    [InlineData(1280, 1024, 0.5333f, 2400f, 1920f)]   // wider than 9:16: the height fits, the canvas widens
    [InlineData(1080, 2400, 1f, 1080f, 2400f)]         // taller: the width fits, the canvas heightens
    public void CanvasFitsTheWholeReferenceIntoTheWindow(int w, int h, float scale, float cw, float ch)
    {
        var f = new UiFixture(w, h);
        f.Host.Frame();
        // The scale is the smaller of the two ratios to 1080 by 1920. For 1280 by 1024 these are
        // 1.185 and 0.533, so the canvas is 1280 / 0.5333 = 2400 wide and 1920 high.
        Assert.Equal(scale, f.Canvas.ScaleFactor, 3);
        Assert.Equal(cw, f.Canvas.Size.X, 0);
        Assert.Equal(ch, f.Canvas.Size.Y, 0);
    }

    [Fact]
    public void ScaledWindowStillHitsElementsWhereTheyAreDrawn()
    {
        var f = new UiFixture(1280, 1024);
        var log = new List<string>();
        var corner = f.ButtonAt("TopRight", f.Root, 0, 0, 200, 100, log);
        corner.RectTransform.Place(new Vector2(1, 1), new Vector2(-20, -20), new Vector2(200, 100));
        f.Host.Frame();

        var bounds = corner.RectTransform.LayoutState.Bounds;
        Assert.Equal(1280f - 20f * 0.5333f, bounds.XMax, 0);
        // Bounds are in window pixels with y measured down from the top, so the 20 unit margin is
        // about 10.7 pixels here. Click takes the same coordinates, which is why the centre can be
        // passed straight on.
        Assert.Equal(20f * 0.5333f, bounds.Y, 0);
        f.Click(bounds.Center);
        Assert.Equal(new[] { "TopRight" }, log);
    }

    [Fact]
    public void GridPlacesActiveChildrenRowByRowAndFitsItsHeight()
    {
        var f = new UiFixture();
        var content = UI.CreateElement("Content", f.Root);
        content.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = new Vector2(700, 0);
        var grid = content.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(200, 150);
        grid.Spacing = new Vector2(50, 30);
        grid.Padding = new Padding(0);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        grid.FitContent = true;
        var cells = new RectTransform[5];
        for (int i = 0; i < cells.Length; i++) cells[i] = UI.CreateElement($"Cell{i}", content.Transform);
        f.Host.Frame();

        Assert.Equal(2 * 150 + 30, content.Rect.Height);
        // Positions are cell centres measured from the content's top left corner. Columns are 200
        // + 50 apart and rows 150 + 30, so cell 4, in the second column of the second row, is at
        // (250 + 100, -(180 + 75)).
        Assert.Equal(new Vector2(100, -75), cells[0].AnchoredPosition);
        Assert.Equal(new Vector2(600, -75), cells[2].AnchoredPosition);
        Assert.Equal(new Vector2(350, -255), cells[4].AnchoredPosition);
        Assert.Equal(new Vector2(200, 150), cells[4].Rect.Size);

        cells[1].GameObject.SetActive(false);            // hidden cells leave no gap
        f.Host.Frame();
        // Cell 2 moves into slot 1 and cell 4 into slot 3, the start of the second row. Four cells
        // still need two rows, so the height stays 330.
        Assert.Equal(new Vector2(350, -75), cells[2].AnchoredPosition);
        Assert.Equal(new Vector2(100, -255), cells[4].AnchoredPosition);
        Assert.Equal(2 * 150 + 30, content.Rect.Height);
    }

    [Fact]
    public void LabelWrapsBetweenWordsAndKeepsExplicitBreaks()
    {
        var f = new UiFixture();
        var label = UI.CreateLabel("Text", f.Root, "one two three\nfour", 10f, Color.White);
        label.RectTransform.SizeDelta = new Vector2(40, 100);   // 8 characters of 5 units each

        var lines = label.GetLines();
        var text = label.Text;
        Assert.Equal(new[] { "one two", "three", "four" }, lines.Select(l => text.Substring(l.Start, l.Length)));
        // Seven characters of 5 units: the space at the break is not counted, or the width would
        // be 40.
        Assert.Equal(35f, lines[0].Width);

        label.WordWrap = false;
        Assert.Equal(new[] { "one two three", "four" }, label.GetLines().Select(l => text.Substring(l.Start, l.Length)));

        label.WordWrap = true;
        label.Text = "unbreakableword";
        // Fifteen characters need 75 units where 40 are free; a word with no place to break runs
        // over instead of being split.
        Assert.Single(label.GetLines());
        int version = label.LayoutVersion;
        label.Text = new string("unbreakableword".ToCharArray());  // same text, new string: no new layout
        label.GetLines();
        Assert.Equal(version, label.LayoutVersion);
    }

    [Fact]
    public void MaskClipsHitsToItsRectangle()
    {
        var f = new UiFixture();
        var log = new List<string>();
        var view = f.Box("View", f.Root, 0, 0, 400, 400);
        view.GameObject.AddComponent<RectMask>();
        f.ButtonAt("Inside", view.Transform, 0, 300, 200, 400, log);   // pokes out of the top
        f.Host.Frame();

        // The mask reaches 200 above the centre and the button spans 100 to 500, so 150 lies in
        // both and 350 in the button alone.
        f.Click(UiFixture.Px(0, 150));
        f.Click(UiFixture.Px(0, 350));                    // drawn outside the mask: not there for the pointer

        Assert.Equal(new[] { "Inside" }, log);
    }
}
