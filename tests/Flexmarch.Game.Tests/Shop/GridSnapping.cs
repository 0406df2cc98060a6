/*
 * Checks that a horizontal strip comes to rest on whole cells, where cell n means a content
 * position of -n * Step. Some tests build a bare strip with NewStrip and call the snap component
 * directly, others drive the shop's own strip with the pointer. Both read the result through
 * SettledX, which waits for the snap to finish. The last theory checks the arithmetic for the
 * opening page without a scene.
 */
using Flexmarch.Game;
using Flexmarch.Game.Tests.Core;

namespace Flexmarch.Game.Tests.Shop;

public class GridSnapping
{
    /// <summary>
    /// Distance from one cell to the next: 230 of cell plus 20 of gap. It has to match the sizes
    /// set in NewStrip.
    /// </summary>
    private const float Step = 250f;

    /// <summary>A strip of <paramref name="cells"/> cells 230 wide with 20 between them.</summary>
    private static (HeadlessHost Host, GridSnapScroll Snap) NewStrip(int cells)
    {
        var host = CoreFixture.NewGame();
        // Filled in by the scene's build callback, so it is only usable once the scene has been
        // loaded.
        GridSnapScroll? snap = null;
        host.AddScene("Strip", _ =>
        {
            var root = UI.CreateCanvas("Canvas").Transform;
            var scroll = UI.CreateScrollView("Scroll", root, Color.Clear);
            // With no limits and no inertia the scroll view leaves the content where a test puts
            // it, even out of range, so only the snap moves it.
            scroll.MovementType = ScrollMovementType.Unrestricted;
            scroll.Inertia = false;
            var content = scroll.Content!;
            content.Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(230f, 250f));
            var grid = content.GameObject.AddComponent<GridLayoutGroup>();
            grid.CellSize = new Vector2(230f, 250f);
            grid.Spacing = new Vector2(20f, 0f);
            for (int i = 0; i < cells; i++) UI.CreateElement("Cell" + i, content.Transform);
            snap = scroll.GameObject.AddComponent<GridSnapScroll>();
            snap.content = content;
            snap.grid = grid;
        });
        host.Load("Strip");
        host.Frame();
        return (host, snap!);
    }

    /// <summary>
    /// Call it after a snap has been started: it waits for shouldSnap to clear and then reads the
    /// position, failing if that takes longer than the limit.
    /// </summary>
    private static float SettledX(HeadlessHost host, GridSnapScroll snap)
    {
        Assert.True(host.RunUntil(() => !snap.shouldSnap, 5), "the strip never came to rest");
        return snap.content.AnchoredPosition.X;
    }

    /// <summary>
    /// Positions are given in cells. Exact halves go to the even cell, so -2.5 rests on 2 and -3.5
    /// on 4. Beyond the ends the result is clamped: 0.8 gives the first cell, -12 the last of ten,
    /// index 9.
    /// </summary>
    [Theory]
    [InlineData(-2.5f, 2)]
    [InlineData(-3.5f, 4)]
    [InlineData(-2.6f, 3)]
    [InlineData(-0.4f, 0)]
    [InlineData(0.8f, 0)]
    [InlineData(-12f, 9)]
    public void ALetGoStripRestsOnTheNearestWholeCell(float steps, int cell)
    {
        var (host, snap) = NewStrip(10);
        // The handlers are called without event data, so they must not depend on it.
        snap.OnBeginDrag(null!);
        snap.content.AnchoredPosition = new Vector2(steps * Step, 0f);
        host.Frames(5);
        // Five frames into the drag the strip has not moved, so snapping waits for the release.
        Assert.Equal(steps * Step, snap.content.AnchoredPosition.X);
        snap.OnEndDrag(null!);
        Assert.Equal(-cell * Step, SettledX(host, snap));
    }

    [Fact]
    public void EachArrowMovesThreeCellsAndStopsAtTheFirstAndTheLast()
    {
        var (host, snap) = NewStrip(8);
        var stops = new List<float>();
        for (int i = 0; i < 3; i++)
        {
            snap.ScrollRight();
            stops.Add(SettledX(host, snap));
        }
        snap.ScrollLeft();
        stops.Add(SettledX(host, snap));
        snap.ScrollLeft();
        stops.Add(SettledX(host, snap));
        snap.ScrollLeft();
        stops.Add(SettledX(host, snap));
        // Moves count from the current cell, not from fixed pages: 0, 3, 6, then 9 clamped to 7,
        // and back over 4 and 1 to 0.
        Assert.Equal([-3 * Step, -6 * Step, -7 * Step, -4 * Step, -1 * Step, 0f], stops);
    }

    [Fact]
    public void AFlingOfTheShopsStripByFingerComesToRestOnACell()
    {
        var f = ShopFixture.Open();
        var snap = f.Snap;
        var from = Screens.Pointing.CentreOf(f.Host, snap);
        // 300 pixels left is 1.2 cells: the strip settles on the second one.
        Screens.Pointing.Drag(f.Host, from, new Vector2(-300f, 0f));
        Assert.Equal(-Step, SettledX(f.Host, snap));
        Screens.Pointing.Tap(f.Host, GameObject.Find("ScrollRight")!.GetComponent<Button>()!);
        int last = snap.content.Transform.ChildCount - 1;
        // From cell 1 the arrow goes three on to cell 4, or to the last cell if the shop has
        // fewer.
        Assert.Equal(-Math.Min(4, last) * Step, SettledX(f.Host, snap));
    }
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(1, 0)]
    [InlineData(3, 3)]
    [InlineData(4, 3)]
    [InlineData(5, 3)]
    public void TheShopsStripOpensOnThePageOfTheCharacterOnShowAndTheArrowsGoOnFromThere(int selected, int firstCell)
    {
        // A selection of -1 stands for nothing stored; otherwise the character is made owned
        // before it is stored as the selection.
        var f = selected < 0 ? ShopFixture.Open() : ShopFixture.Open(owned: selected);
        if (selected >= 0)
        {
            Prefs.SetInt("SelectedCharacterIndex", selected);
            f = Reopen(f);
        }
        var snap = f.Snap;
        Assert.Equal(-firstCell * Step, snap.content.AnchoredPosition.X);
        int shown = f.View.characterButtons.FindIndex(t => t.IsOn);
        // Three cells make a page, so the character on show must be at most two cells after the
        // first.
        Assert.InRange(shown - firstCell, 0, 2);
        // The strip stays where it opened: nothing snaps it back on the frames after.
        f.Host.Frames(10);
        Assert.Equal(-firstCell * Step, snap.content.AnchoredPosition.X);
        Screens.Pointing.Tap(f.Host, GameObject.Find("ScrollLeft")!.GetComponent<Button>()!);
        Assert.Equal(-Math.Max(firstCell - 3, 0) * Step, SettledX(f.Host, snap));
    }

    // The stored selection is read when the shop opens: load it again to open it on the new one.
    private static ShopFixture Reopen(ShopFixture f)
    {
        f.Host.Load("Shop");
        f.Host.Frames(2);
        return f;
    }

    /// <summary>
    /// The first cell is the start of the shown character's group of three, pulled back so that the
    /// last page stays full: 6 of 8 would start at 6 but gives 5, and 3 of 4 gives 1. With fewer
    /// than three cells it stays 0.
    /// </summary>
    [Theory]
    [InlineData(0, 6, 0)]
    [InlineData(2, 6, 0)]
    [InlineData(3, 6, 3)]
    [InlineData(5, 6, 3)]
    [InlineData(3, 4, 1)]
    [InlineData(6, 8, 5)]
    [InlineData(2, 2, 0)]
    public void TheFirstCellInViewKeepsTheLastPageFull(int shown, int count, int first)
        => Assert.Equal(first, Flexmarch.Content.Scenes.ShopStripOpening.FirstCell(shown, count));
}
