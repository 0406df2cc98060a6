/*
 * Puts one advertisement in a panel of the PlatformOverlay and reports to its owner through
 * callbacks. Open sets the fields, Build makes the controls and Refresh writes the first bar and
 * text; from then on Update counts _remaining down and calls Refresh. Reaching zero grants the
 * reward or reveals the interstitial's close button, and Close removes the panel and calls the
 * owner back. The owner frees its screen slot in that callback, so a view has to end through
 * Close.
 */
using System.Globalization;

namespace Flexmarch.Engine.Platform;

/// <summary>
/// An advertisement on screen: the creative on a card over a dark layer that takes every press. An interstitial
/// counts down before its close button appears; a rewarded video counts down to its reward with a close button
/// shown throughout (closing early gives no reward). The countdown runs in real time and holds while paused.
/// </summary>
public sealed class SimulatedAdView : Behaviour
{
    private static readonly Color Scrim = new(0.03f, 0.03f, 0.06f, 0.97f);
    private static readonly Color Ink = new(0.08f, 0.09f, 0.14f);
    private static readonly Color Paper = new(0.98f, 0.97f, 0.95f);

    private Action? _onRewarded;
    private Action? _onClosed;
    /// <summary>
    /// Real seconds left; Update sets it to exactly 0 at the end, which also stops further
    /// counting.
    /// </summary>
    private double _remaining;
    private double _length;
    /// <summary>
    /// The whole seconds last written to the label. It starts at -1, which no countdown gives, so
    /// the first Refresh writes the text.
    /// </summary>
    private int _shownSeconds = -1;
    private Label _countdown = null!;
    private Image _progress = null!;
    private Button _close = null!;

    public bool IsRewarded { get; private set; }

    /// <summary>True once a rewarded video has run its full length.</summary>
    public bool RewardGranted { get; private set; }

    public bool Paused { get; set; }

    /// <summary>True once the close button is there to press.</summary>
    public bool CanClose => _close.GameObject.ActiveSelf;

    public Button CloseButton => _close;

    /// <summary>The creative card; tapping an interstitial's card counts as a click.</summary>
    public Button Card { get; private set; } = null!;

    /// <summary>The countdown's text as shown.</summary>
    public string CountdownText => _countdown.Text;

    internal static SimulatedAdView Open(AdCreative creative, bool rewarded, double seconds, Action? onRewarded, Action? onClicked, Action onClosed)
    {
        var overlay = PlatformOverlay.Current;
        var panel = overlay.OpenPanel(rewarded ? "RewardedVideo" : "Interstitial", Scrim);
        var view = panel.GameObject.AddComponent<SimulatedAdView>();
        // Set before Build, which reads it to choose the badge text and whether the close button
        // starts visible.
        view.IsRewarded = rewarded;
        view._onRewarded = onRewarded;
        view._onClosed = onClosed;
        view._remaining = view._length = Math.Max(0.0, seconds);
        view.Build(panel.Transform, creative, onClicked);
        // Needs the bar and label that Build makes, and fills them in before the first Update.
        view.Refresh();
        return view;
    }

    private void Build(Transform root, AdCreative creative, Action? onClicked)
    {
        var cardImage = UI.CreateImage("Card", root, creative.Color, 56f);
        cardImage.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), new Vector2(920f, 1320f));
        cardImage.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        Card = cardImage.GameObject.AddComponent<Button>();
        Card.TargetGraphic = cardImage;
        // A rewarded video passes null here, so tapping its card does nothing.
        if (onClicked is not null) Card.OnClick.AddListener(onClicked);

        var badge = UI.CreateImage("AdBadge", cardImage.Transform, new Color(0f, 0f, 0f, 0.35f), 22f);
        // The badge, pill and progress track are decoration: not being raycast targets, they leave
        // a press on them to the card's button.
        badge.RaycastTarget = false;
        badge.RectTransform.Place(new Vector2(0f, 1f), new Vector2(40f, -40f), new Vector2(200f, 70f));
        var badgeText = UI.CreateLabel("Text", badge.Transform, IsRewarded ? "VIDEO" : "AD", 36f, Paper);
        badgeText.Bold = true;
        badgeText.RectTransform.Stretch();

        var title = UI.CreateLabel("Title", cardImage.Transform, creative.Title, 104f, Paper);
        title.Bold = true;
        title.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 200f), new Vector2(840f, 300f));
        title.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        var line = UI.CreateLabel("Line", cardImage.Transform, creative.Line, 54f, Paper);
        line.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -40f), new Vector2(800f, 200f));
        line.RectTransform.Pivot = new Vector2(0.5f, 0.5f);

        var pill = UI.CreateImage("Sponsor", cardImage.Transform, Paper, 40f);
        pill.RaycastTarget = false;
        pill.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 190f), new Vector2(560f, 100f));
        var pillText = UI.CreateLabel("Text", pill.Transform, "A Flexmarch house ad", 36f, Ink);
        pillText.RectTransform.Stretch();

        var track = UI.CreateImage("Track", cardImage.Transform, new Color(0f, 0f, 0f, 0.3f), 12f);
        track.RaycastTarget = false;
        track.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 90f), new Vector2(760f, 24f));
        _progress = UI.CreateImage("Progress", track.Transform, Paper, 12f);
        _progress.RaycastTarget = false;
        _progress.RectTransform.Stretch();
        // Starts empty and fills from one side; Refresh sets the amount from the time gone by.
        _progress.SetFilled(FillMethod.Horizontal, 0f);

        // The countdown and the close button hang from the panel rather than the card, so pressing
        // close is not also a click on the card.
        _countdown = UI.CreateLabel("Countdown", root, "", 44f, Paper);
        _countdown.Bold = true;
        _countdown.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(700f, 90f));

        _close = UI.CreateButton("Close", root, "\u2715", Paper, Ink, 60f, 60f);
        _close.GetComponentInChildren<Label>()!.Bold = true;
        _close.RectTransform.Place(new Vector2(1f, 1f), new Vector2(-40f, -40f), new Vector2(120f, 120f));
        _close.OnClick.AddListener(Close);
        // A rewarded video can be closed from the start; an interstitial's button stays hidden
        // until Update reveals it, and CanClose reads that same state.
        _close.GameObject.SetActive(IsRewarded);
    }

    protected internal override void Update()
    {
        // The second test makes the ending happen once: after _remaining reaches 0, later frames
        // leave here and the reward is not granted again.
        if (Paused || _remaining <= 0.0) return;
        _remaining -= Time.UnscaledDeltaTime;
        // The small tolerance absorbs rounding left by many subtractions, which could otherwise
        // hold the ending back one more frame.
        if (_remaining <= 1e-6)
        {
            _remaining = 0.0;
            if (IsRewarded)
            {
                // Set before the callback so a handler that looks at the view already sees the
                // reward as granted.
                RewardGranted = true;
                _onRewarded?.Invoke();
            }
            else
            {
                _close.GameObject.SetActive(true);
            }
        }
        Refresh();
    }

    private void Refresh()
    {
        // With a length of 5 and 2 seconds left the bar stands at 0.6. A zero length counts as
        // full, which avoids dividing by zero.
        _progress.FillAmount = _length <= 0.0 ? 1f : (float)(1.0 - _remaining / _length);
        // Rounds up, so 2.4 seconds left reads as 3. Taking off the tolerance first keeps
        // 2.0000004 at 2 instead of jumping to 3.
        int seconds = (int)Math.Ceiling(_remaining - 1e-6);
        // The text is rebuilt only when the whole second changes, not every frame; at zero it goes
        // on to write the final text.
        if (seconds == _shownSeconds && _remaining > 0.0) return;
        _shownSeconds = seconds;
        _countdown.Text = _remaining > 0.0
            ? string.Format(CultureInfo.InvariantCulture, IsRewarded ? "Reward in {0}" : "Close in {0}", seconds)
            : IsRewarded ? "Reward earned!" : "";
    }

    /// <summary>Closes the advertisement, as the close button does; an interstitial cannot close before its countdown ends.</summary>
    public void Close()
    {
        if (IsDestroyed || !CanClose) return;
        Destroy(GameObject);
        GameObject.SetActive(false);
        // Taken out of the field before the call, so a handler that calls Close again cannot
        // report the closing twice.
        var closed = _onClosed;
        _onClosed = null;
        closed?.Invoke();
    }
}
