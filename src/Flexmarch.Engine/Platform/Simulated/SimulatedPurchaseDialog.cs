/*
 * Asks the player to confirm one purchase and hands the yes or no to a callback. Open adds the
 * dialog to a PlatformOverlay panel, stores the callback and has Build make the card; both buttons
 * lead to Answer, which removes the panel and then calls back. SimulatedStore keeps the dialog in
 * Showing until that callback, so a dialog must end through Answer or the store goes on refusing
 * purchases as already pending.
 */
namespace Flexmarch.Engine.Platform;

/// <summary>The simulated store's confirmation: the product's name and price, with "BUY" and "CANCEL".</summary>
public sealed class SimulatedPurchaseDialog : Behaviour
{
    private static readonly Color Scrim = new(0.03f, 0.03f, 0.06f, 0.6f);
    private static readonly Color Card = new(0.99f, 0.99f, 0.99f);
    private static readonly Color Ink = new(0.12f, 0.13f, 0.18f);
    private static readonly Color Soft = new(0.45f, 0.47f, 0.55f);
    private static readonly Color Buy = new(0.06f, 0.55f, 0.36f);

    /// <summary>
    /// Waiting for the player's choice; null once the answer has been given.
    /// </summary>
    private Action<bool>? _answer;

    public Button BuyButton { get; private set; } = null!;

    public Button CancelButton { get; private set; } = null!;

    /// <summary>
    /// The product title as given to Open, kept so it can be read without searching the labels.
    /// </summary>
    public string Title { get; private set; } = "";

    internal static SimulatedPurchaseDialog Open(string title, string price, Action<bool> answer)
    {
        var panel = PlatformOverlay.Current.OpenPanel("PurchaseDialog", Scrim);
        var dialog = panel.GameObject.AddComponent<SimulatedPurchaseDialog>();
        // Stored before Build wires the buttons that lead to it.
        dialog._answer = answer;
        dialog.Title = title;
        dialog.Build(panel.Transform, title, price);
        return dialog;
    }

    private void Build(Transform root, string title, string price)
    {
        var card = UI.CreateImage("Card", root, Card, 44f);
        // Anchored to the bottom centre of the panel and raised by 80, so the card sits low in the
        // window like a sheet.
        card.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 80f), new Vector2(940f, 700f));

        var store = UI.CreateLabel("Store", card.Transform, "Flexmarch Store", 34f, Soft);
        // The text rows share the card's top centre as anchor and step down through -40, -110,
        // -220 and -350; making one taller means moving those below it.
        store.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(860f, 50f));
        var name = UI.CreateLabel("Product", card.Transform, title, 64f, Ink);
        name.Bold = true;
        name.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -110f), new Vector2(860f, 90f));
        var cost = UI.CreateLabel("Price", card.Transform, price, 80f, Buy);
        cost.Bold = true;
        cost.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -220f), new Vector2(860f, 110f));
        var note = UI.CreateLabel("Note", card.Transform, "A test purchase: no money changes hands.", 34f, Soft);
        note.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -350f), new Vector2(860f, 60f));

        CancelButton = UI.CreateButton("Cancel", card.Transform, "CANCEL", Card, Soft, 42f, 30f);
        CancelButton.RectTransform.Place(new Vector2(0f, 0f), new Vector2(60f, 60f), new Vector2(380f, 120f));
        // Cancelling is an answer too: the store needs the false to clear Showing and report the
        // purchase as cancelled by the user.
        CancelButton.OnClick.AddListener(() => Answer(false));
        BuyButton = UI.CreateButton("Buy", card.Transform, "BUY", Buy, Card, 46f, 30f);
        BuyButton.GetComponentInChildren<Label>()!.Bold = true;
        BuyButton.RectTransform.Place(new Vector2(1f, 0f), new Vector2(-60f, 60f), new Vector2(380f, 120f));
        BuyButton.OnClick.AddListener(() => Answer(true));
    }

    /// <summary>Closes the dialog with the player's answer, as the buttons do.</summary>
    public void Answer(bool buy)
    {
        // A second press or call after the first answer is ignored, so one dialog cannot both buy
        // and cancel.
        if (IsDestroyed) return;
        Destroy(GameObject);
        GameObject.SetActive(false);
        // Cleared before the call, because the callback runs store and game code that might reach
        // Answer again.
        var answer = _answer;
        _answer = null;
        answer?.Invoke(buy);
    }
}
