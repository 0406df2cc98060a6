using System.Globalization;
using Flexmarch.Game;

namespace Flexmarch.Content.Previews;

/// <summary>
/// Preview scene "ShopPreview": the real shop, set up for a look without tapping. FLEXMARCH_SHOP_SHOW=N puts
/// character N on show (as its toggle would), FLEXMARCH_SHOP_MUSCLE=0…1 moves the slider, FLEXMARCH_SHOP_TURN=D
/// turns the stand by D degrees as a drag would and holds it there.
/// </summary>
public sealed class ShopPreview : Behaviour
{
    private int _frames;

    public static void Build(Scene scene)
    {
        Scenes.ShopScene.Build(scene);
        new GameObject("ShopPreview").AddComponent<ShopPreview>();
    }

    private static float? Setting(string name)
        => float.TryParse(Environment.GetEnvironmentVariable(name), NumberStyles.Float, CultureInfo.InvariantCulture, out float v) ? v : null;

    protected override void Update()
    {
        if (++_frames != 2) return;
        var view = GameObject.FindObjectOfType<CharacterShopView>();
        if (view is null) return;
        if (Setting("FLEXMARCH_SHOP_SHOW") is { } show)
        {
            var row = view.characterDataModel.GetCharacterByID((int)show);
            foreach (var toggle in view.characterButtons)
                if (row.character is not null && toggle.GameObject.Name == row.character.GameObject.Name) toggle.IsOn = true;
        }
        if (Setting("FLEXMARCH_SHOP_MUSCLE") is { } muscle) view.muscleBar.Value = muscle;
        if (Setting("FLEXMARCH_SHOP_TURN") is { } turn && GameObject.FindObjectOfType<UIRotateOnDrag>() is { } rotate)
        {
            rotate.targetToRotate.Rotate(Vector3.UnitY, turn, Space.World);
            // Held as if the finger were still on it, so the idle turn does not move it on.
            rotate.pointerDown = true;
        }
    }
}
