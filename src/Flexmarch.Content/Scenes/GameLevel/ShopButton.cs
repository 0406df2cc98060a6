using Flexmarch.Game;

namespace Flexmarch.Content.Scenes.GameLevel;

/// <summary>The start screen's way into the character shop: a button under the coin balance, gone with the start screen once the run begins.</summary>
public static class ShopButton
{
    public static Button Build(Transform startScreen, AudioController audioButtons)
    {
        var switcher = startScreen.GameObject.AddComponent<SceneManagerScript>();
        var button = ScreenArt.WideButton("ShopButton", startScreen, "SHOP", CoreObjects.Accent, new Vector2(230f, 110f), audioButtons);
        button.RectTransform.Place(new Vector2(0f, 1f), new Vector2(36f, -340f), new Vector2(230f, 110f));
        var label = button.GetComponentInChildren<Label>()!;
        label.RectTransform.StretchBetween(Vector2.Zero, Vector2.One, left: 70f);
        // A little shirt on a hanger stands for the characters.
        var shirt = UI.CreateImage("Shirt", button.Transform, CoreObjects.White, 10f);
        shirt.RaycastTarget = false;
        shirt.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(28f, -6f), new Vector2(46f, 50f));
        var sleeves = UI.CreateImage("Sleeves", button.Transform, CoreObjects.White, 8f);
        sleeves.RaycastTarget = false;
        sleeves.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(16f, 12f), new Vector2(70f, 20f));
        button.OnClick.AddPersistentListener(switcher.LoadShopScene);
        return button;
    }
}
