using Flexmarch.Content.Scenes.GameLevel;
using Flexmarch.Game;

namespace Flexmarch.Content.BossFights;

/// <summary>
/// The slap duel's card across the top of the screen: the player's portrait, name and health bar on the left,
/// the boss's on the right, "VS" between them; each bar with its number and a pop-up that shows every hit.
/// </summary>
public static class SlapDuelCard
{
    private static readonly Gradient Health = new(
        (0f, Color.FromHex("#E5484D")), (0.45f, Color.FromHex("#F5A524")), (1f, Color.FromHex("#3DDC84")));

    public sealed record Card(GameObject Root, Image PlayerPortrait, HealthBarEffect PlayerBar, HealthBarEffect BossBar);

    /// <summary>The card under <paramref name="canvas"/>, inactive; the boss's side shows <paramref name="bossPortrait"/> and <paramref name="bossName"/>.</summary>
    public static Card Build(Transform canvas, Texture bossPortrait, string bossName)
    {
        var card = UI.CreateImage("PlayerCardUI", canvas, CoreObjects.BadgeFill, CoreObjects.CardRadius);
        card.RaycastTarget = false;
        card.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -330f), new Vector2(1020f, 250f));

        var (playerPortrait, playerBar) = Side(card.Transform, -1, "YOU", CoreObjects.Go, null);
        var (_, bossBar) = Side(card.Transform, 1, bossName, CoreObjects.Stop, bossPortrait);

        var vs = UI.CreateImage("VS", card.Transform, CoreObjects.Accent, 56f);
        vs.RaycastTarget = false;
        vs.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(112f, 112f));
        vs.RectTransform.Pivot = new Vector2(0.5f);
        var vsText = UI.CreateLabel("Text", vs.Transform, "VS", CoreObjects.HeadingSize * 0.8f, CoreObjects.White);
        vsText.Bold = true;
        vsText.RectTransform.Stretch();

        card.GameObject.SetActive(false);
        return new Card(card.GameObject, playerPortrait, playerBar, bossBar);
    }

    /// <summary>One fighter's half: <paramref name="side"/> −1 the left, 1 the right; the portrait sits at the outer edge.</summary>
    private static (Image Portrait, HealthBarEffect Bar) Side(Transform card, int side, string name, Color nameColor, Texture? portrait)
    {
        float outer = side < 0 ? 0f : 1f;
        var frame = UI.CreateImage(side < 0 ? "PlayerDp" : "BossDp", card, CoreObjects.White, 30f);
        frame.RaycastTarget = false;
        frame.RectTransform.Place(new Vector2(outer, 0.5f), new Vector2(-side * 24f, 0f), new Vector2(170f, 170f));
        frame.RectTransform.Pivot = new Vector2(outer, 0.5f);
        var picture = UI.CreateImage("Portrait", frame.Transform, Color.White, 24f);
        picture.RaycastTarget = false;
        picture.Sprite = portrait;
        picture.RectTransform.Stretch(8f);

        float inner = side < 0 ? 210f : -210f;
        var title = UI.CreateLabel("Name", card, name, CoreObjects.CaptionSize, nameColor, side < 0 ? Alignment.MiddleLeft : Alignment.MiddleRight);
        title.Bold = true;
        title.RectTransform.Place(new Vector2(outer, 1f), new Vector2(inner, -34f), new Vector2(300f, 50f));
        title.RectTransform.Pivot = new Vector2(outer, 1f);

        var track = UI.CreateImage("Track", card, new Color(1f, 1f, 1f, 0.16f), 22f);
        track.RaycastTarget = false;
        track.RectTransform.Place(new Vector2(outer, 0.5f), new Vector2(inner, -20f), new Vector2(280f, 56f));
        track.RectTransform.Pivot = new Vector2(outer, 0.5f);
        var fill = UI.CreateImage("Fill", track.Transform, Health.Evaluate(1f), 20f);
        fill.RaycastTarget = false;
        fill.RectTransform.Stretch(5f);
        // The left bar empties towards the middle's far side, the right one mirrors it.
        fill.SetFilled(FillMethod.Horizontal, 1f, side < 0 ? 0 : 1);
        var number = UI.CreateLabel("Health", track.Transform, "100", CoreObjects.CaptionSize, CoreObjects.White);
        number.Bold = true;
        number.RectTransform.Stretch();

        var hit = UI.CreateLabel("Damage", card, "-0", CoreObjects.HeadingSize, Color.FromHex("#FFD93D"));
        hit.Bold = true;
        hit.RectTransform.Place(new Vector2(outer, 0f), new Vector2(inner, -70f), new Vector2(280f, 80f));
        hit.RectTransform.Pivot = new Vector2(outer, 0.5f);

        var bar = track.GameObject.AddComponent<HealthBarEffect>();
        bar.healthBarImage = fill;
        bar.healthGradient = Health;
        bar.healthText = number;
        bar.damageText = hit;
        return (picture, bar);
    }
}
