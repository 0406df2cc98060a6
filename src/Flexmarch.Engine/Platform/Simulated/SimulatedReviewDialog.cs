/*
 * Shows a rating card and tells its opener when it closes, never which rating was picked. Open
 * puts it on a PlatformOverlay panel and Build wires the stars to Rate and both lower buttons to
 * Close. Rate may be called again to change the choice, and the first call enables Submit.
 * SimulatedReview finishes its operation in the closing callback, and a launch made while the card
 * is up joins it through AlsoWhenClosed.
 */
namespace Flexmarch.Engine.Platform;

/// <summary>The simulated review's rating card: five stars, "Submit" once a star is picked, and "Not now".</summary>
public sealed class SimulatedReviewDialog : Behaviour
{
    private static readonly Color Scrim = new(0.03f, 0.03f, 0.06f, 0.6f);
    private static readonly Color Card = new(0.99f, 0.99f, 0.99f);
    private static readonly Color Ink = new(0.12f, 0.13f, 0.18f);
    private static readonly Color Soft = new(0.45f, 0.47f, 0.55f);
    private static readonly Color StarOff = new(0.82f, 0.83f, 0.87f);
    private static readonly Color StarOn = new(1.00f, 0.72f, 0.12f);
    /// <summary>
    /// In an expression here Action means this colour; where a type is expected, as in the field
    /// _onClosed, it still means the delegate.
    /// </summary>
    private static readonly Color Action = new(0.10f, 0.45f, 0.85f);

    private readonly Label[] _stars = new Label[5];
    private Action? _onClosed;

    /// <summary>
    /// 0 until a star is picked, then 1 to 5.
    /// </summary>
    public int Rating { get; private set; }

    public Button Submit { get; private set; } = null!;

    public Button NotNow { get; private set; } = null!;

    public IReadOnlyList<Label> Stars => _stars;

    internal static SimulatedReviewDialog Open(Action onClosed)
    {
        var panel = PlatformOverlay.Current.OpenPanel("ReviewDialog", Scrim);
        var dialog = panel.GameObject.AddComponent<SimulatedReviewDialog>();
        dialog._onClosed = onClosed;
        dialog.Build(panel.Transform);
        return dialog;
    }

    private void Build(Transform root)
    {
        var card = UI.CreateImage("Card", root, Card, 44f);
        card.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 80f), new Vector2(940f, 640f));

        var title = UI.CreateLabel("Title", card.Transform, "Enjoying Flexmarch?", 60f, Ink);
        title.Bold = true;
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -50f), new Vector2(860f, 80f));
        var line = UI.CreateLabel("Line", card.Transform, "Tap a star to rate it on the store.", 38f, Soft);
        line.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -140f), new Vector2(860f, 60f));

        for (int i = 0; i < _stars.Length; i++)
        {
            // A copy for each pass: the handler below captures the variable, and all five would
            // share i, which is 5 after the loop, and so rate 5 stars.
            int stars = i + 1;
            var star = UI.CreateButton("Star" + stars, card.Transform, "\u2605", Color.Clear, StarOff, 130f, 0f);
            // Offsets run -320, -160, 0, 160, 320 around the card's centre; stars 150 wide leave
            // gaps of 10. The 2 is the middle index, so another number of stars needs another
            // value.
            star.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2((i - 2) * 160f, -220f), new Vector2(150f, 150f));
            star.OnClick.AddListener(() => Rate(stars));
            // The button's background is clear, so the star is its label; Rate recolours these
            // labels.
            _stars[i] = star.GetComponentInChildren<Label>()!;
        }

        NotNow = UI.CreateButton("NotNow", card.Transform, "NOT NOW", Card, Soft, 40f, 30f);
        NotNow.RectTransform.Place(new Vector2(0f, 0f), new Vector2(60f, 50f), new Vector2(360f, 110f));
        NotNow.OnClick.AddListener(Close);
        Submit = UI.CreateButton("Submit", card.Transform, "SUBMIT", Action, Card, 40f, 30f);
        Submit.GetComponentInChildren<Label>()!.Bold = true;
        Submit.RectTransform.Place(new Vector2(1f, 0f), new Vector2(-60f, 50f), new Vector2(360f, 110f));
        // The same handler as NotNow, so submitting and dismissing look alike to the caller.
        Submit.OnClick.AddListener(Close);
        Submit.Interactable = false;
    }

    /// <summary>Lights the stars up to <paramref name="stars"/>.</summary>
    public void Rate(int stars)
    {
        // Values outside the row are pulled in: 0 becomes 1 and 9 becomes 5. With 3, indexes 0 to
        // 2 light up and the rest go grey, so a lower second choice also turns stars off.
        Rating = Math.Clamp(stars, 1, _stars.Length);
        for (int i = 0; i < _stars.Length; i++) _stars[i].Color = i < Rating ? StarOn : StarOff;
        Submit.Interactable = true;
    }

    /// <summary>Ends another launch's flow with this card's.</summary>
    internal void AlsoWhenClosed(Action closed) => _onClosed += closed;

    /// <summary>Ends the flow, rated or not.</summary>
    public void Close()
    {
        if (IsDestroyed) return;
        Destroy(GameObject);
        GameObject.SetActive(false);
        // Emptied before the call so that closing again from a handler cannot finish the launches
        // twice.
        var closed = _onClosed;
        _onClosed = null;
        closed?.Invoke();
    }
}
