using System.Globalization;
using Flexmarch.Content.Scenes.GameLevel;
using Flexmarch.Game;

namespace Flexmarch.Content.Scenes;

/// <summary>The "Shop" scene: a plain shop screen with the coin balance and a way back to the game, until the character shop fills it.</summary>
public static class ShopScene
{
    public static void Build(Scene scene)
    {
        _ = scene;
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.Background = new Color(0.16f, 0.18f, 0.30f);

        var services = new GameObject("ShopServices");
        var switcher = services.AddComponent<SceneManagerScript>();
        var audioButtons = services.AddComponent<AudioController>();
        new GameObject("HandleServiceLocator").AddComponent<HandleServiceLocator>();

        var canvas = UI.CreateCanvas("ShopUI");
        var root = canvas.Transform;

        var header = UI.CreateImage("Header", root, CoreObjects.BadgeFill, 0f);
        header.RectTransform.StretchBetween(new Vector2(0f, 1f), Vector2.One);
        header.RectTransform.SizeDelta = new Vector2(0f, 260f);
        header.RectTransform.Pivot = new Vector2(0.5f, 1f);
        header.RectTransform.AnchoredPosition = Vector2.Zero;
        var title = UI.CreateLabel("Title", header.Transform, "SHOP", CoreObjects.TitleSize, CoreObjects.White);
        title.Bold = true;
        title.RectTransform.Stretch();

        var coins = UI.CreateImage("Coins", root, CoreObjects.Paper, 44f);
        coins.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -320f), new Vector2(420f, 110f));
        var dot = UI.CreateImage("CoinIcon", coins.Transform, CoreObjects.Accent, 36f);
        dot.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(22f, 0f), new Vector2(72f, 72f));
        var balance = UI.CreateLabel("Balance", coins.Transform, PlayerPreManager.Coins.ToString(CultureInfo.InvariantCulture), CoreObjects.HeadingSize, CoreObjects.Ink);
        balance.Bold = true;
        balance.RectTransform.StretchBetween(Vector2.Zero, Vector2.One, left: 110f, right: 20f);

        var card = UI.CreateImage("Card", root, new Color(1f, 1f, 1f, 0.10f), CoreObjects.CardRadius);
        card.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 0f), new Vector2(880f, 760f));
        card.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        var soon = UI.CreateLabel("Soon", card.Transform, "New runners arrive soon.", CoreObjects.BodySize, CoreObjects.White);
        soon.RectTransform.Stretch(40f);

        var back = UI.CreateButton("BackButton", root, "BACK", CoreObjects.Accent, CoreObjects.White, CoreObjects.BodySize, CoreObjects.ButtonRadius);
        back.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 140f), new Vector2(460f, 130f));
        back.GetComponentInChildren<Label>()!.Bold = true;
        back.OnClick.AddPersistentListener(audioButtons.PlayButtonClickSound);
        back.OnClick.AddPersistentListener(switcher.LoadGameLevelScene);
    }
}
