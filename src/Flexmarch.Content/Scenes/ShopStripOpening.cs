using Flexmarch.Game;

namespace Flexmarch.Content.Scenes;

/// <summary>
/// Opens the shop's portrait strip on the page that holds the character on show, so a player whose character sits
/// beyond the first three cells sees his own portrait marked when the shop opens. It acts once, on the first frame
/// after the toggles are built, and leaves the strip alone afterwards.
/// </summary>
public sealed class ShopStripOpening : Behaviour
{
    /// <summary>Cells the strip shows at once.</summary>
    public const int VisibleCells = 3;

    public CharacterShopView view = null!;
    public GridSnapScroll snap = null!;

    private bool _done;

    protected override void Update()
    {
        if (_done) return;
        _done = true;
        int shown = view.characterButtons.FindIndex(t => t.IsOn);
        int first = FirstCell(shown, view.characterButtons.Count);
        if (first == 0) return;
        float step = snap.grid.CellSize.X + snap.grid.Spacing.X;
        snap.content.AnchoredPosition = new Vector2(-first * step, snap.content.AnchoredPosition.Y);
    }

    /// <summary>
    /// The first cell in view for the toggle at <paramref name="shown"/> among <paramref name="count"/>: the start
    /// of its page of three, pulled back so the last page is full; 0 when none is on or it is on the first page.
    /// </summary>
    public static int FirstCell(int shown, int count)
    {
        if (shown < VisibleCells) return 0;
        return Math.Max(Math.Min(shown - shown % VisibleCells, count - VisibleCells), 0);
    }
}
