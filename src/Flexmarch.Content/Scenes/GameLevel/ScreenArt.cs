using Flexmarch.Game;

namespace Flexmarch.Content.Scenes.GameLevel;

/// <summary>Small shapes the screens share: the coin, the video badge of rewarded buttons, wedges and round buttons with an icon.</summary>
internal static class ScreenArt
{
    internal static readonly Color Gold = new(1.00f, 0.80f, 0.18f);
    internal static readonly Color GoldDeep = new(0.90f, 0.58f, 0.06f);
    internal static readonly Color GoldLight = new(1.00f, 0.92f, 0.55f);

    /// <summary>
    /// A one-pixel sprite of <paramref name="color"/>: an image carrying its colour in its sprite keeps it under a
    /// white tint, so components that tint to white or grey to highlight and fade show it as painted.
    /// </summary>
    internal static Texture Solid(Color color, string name)
        => new(1, 1, [ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A)], name);

    private static byte ToByte(float v) => (byte)(GameMath.Clamp01(v) * 255f + 0.5f);

    /// <summary>A round image (its corner radius makes the fan an ellipse).</summary>
    internal static Image Circle(string name, Transform parent, Color color, float diameter)
    {
        var image = UI.CreateImage(name, parent, color, diameter * 0.5f);
        image.RaycastTarget = false;
        image.RectTransform.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(diameter));
        return image;
    }

    /// <summary>A gold coin: a deep rim, a face and a bright glint.</summary>
    internal static Image Coin(string name, Transform parent, float diameter)
    {
        var rim = Circle(name, parent, GoldDeep, diameter);
        var face = Circle("Face", rim.Transform, Gold, diameter * 0.82f);
        var glint = Circle("Glint", face.Transform, GoldLight, diameter * 0.34f);
        glint.RectTransform.AnchoredPosition = new Vector2(-diameter * 0.14f, diameter * 0.14f);
        return rim;
    }

    /// <summary>
    /// A wedge of <paramref name="degrees"/> with its point at the element's centre, opening towards
    /// <paramref name="facing"/> (degrees anticlockwise from the right).
    /// </summary>
    internal static Image Wedge(string name, Transform parent, Color color, float radius, float degrees, float facing)
    {
        var image = Circle(name, parent, color, radius * 2f);
        // A clockwise fill from the top covers 90° down to 90° − degrees; the turn centres it on the facing.
        image.SetFilled(FillMethod.Radial360, degrees / 360f, origin: 2);
        image.FillClockwise = true;
        image.Transform.LocalEulerAngles = new Vector3(0f, 0f, facing - (90f - degrees * 0.5f));
        return image;
    }

    /// <summary>The badge of a rewarded button: a white rounded screen with a play mark.</summary>
    internal static RectTransform VideoBadge(Transform parent, Color playColor, float height)
    {
        var body = UI.CreateImage("VideoIcon", parent, CoreObjects.White, height * 0.22f);
        body.RaycastTarget = false;
        body.RectTransform.Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(height * 1.3f, height));
        // Opening to the left puts the wedge's point on the right, like a play mark.
        var play = Wedge("Play", body.Transform, playColor, height * 0.5f, 64f, 180f);
        play.RectTransform.AnchoredPosition = new Vector2(height * 0.3f, 0f);
        return body.RectTransform;
    }

    /// <summary>A wide rounded button with a bold caption and, for rewarded ones, the video badge before it.</summary>
    internal static Button WideButton(string name, Transform parent, string text, Color color, Vector2 size, AudioController audioButtons, bool rewarded = false)
    {
        var button = UI.CreateButton(name, parent, text, color, CoreObjects.White, CoreObjects.BodySize, CoreObjects.ButtonRadius);
        button.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        var label = button.GetComponentInChildren<Label>()!;
        label.Bold = true;
        if (rewarded)
        {
            float icon = size.Y * 0.42f;
            var badge = VideoBadge(button.Transform, color, icon);
            badge.AnchoredPosition = new Vector2(size.Y * 0.36f, 0f);
            label.RectTransform.StretchBetween(Vector2.Zero, Vector2.One, left: size.Y * 0.36f + icon * 1.3f);
        }
        button.OnClick.AddPersistentListener(audioButtons.PlayButtonClickSound);
        return button;
    }
}
