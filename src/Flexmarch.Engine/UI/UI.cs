namespace Flexmarch.Engine;

/// <summary>
/// Builders for interface trees, as an editor's "create" menu would make them. Every builder makes one object
/// (with children where the widget needs them) under <c>parent</c>, with a <see cref="RectTransform"/> centred
/// on the parent unless it says otherwise.
/// </summary>
public static class UI
{
    /// <summary>A root canvas object at the top of the scene.</summary>
    public static Canvas CreateCanvas(string name, int sortingOrder = 0)
    {
        var go = new GameObject(name);
        go.AddComponent<RectTransform>();
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An empty element.</summary>
    public static RectTransform CreateElement(string name, Transform parent)
    {
        var go = new GameObject(name, parent);
        return go.AddComponent<RectTransform>();
    }

    /// <summary>Anchors and pivots an element at one point of its parent (0,0 bottom left … 1,1 top right) and sizes it.</summary>
    public static RectTransform Place(this RectTransform rt, Vector2 anchor, Vector2 position, Vector2 size)
    {
        rt.SetPlacement(anchor, anchor, position, size);
        rt.Pivot = anchor;
        return rt;
    }

    /// <summary>Stretches an element between two anchors with edge insets (left, bottom, right, top).</summary>
    public static RectTransform StretchBetween(this RectTransform rt, Vector2 anchorMin, Vector2 anchorMax, float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        rt.SetPlacement(anchorMin, anchorMax, Vector2.Zero, Vector2.Zero);
        rt.Pivot = new Vector2(0.5f);
        rt.OffsetMin = new Vector2(left, bottom);
        rt.OffsetMax = new Vector2(-right, -top);
        return rt;
    }

    public static Image CreateImage(string name, Transform parent, Color color, float cornerRadius = 0f)
    {
        var rt = CreateElement(name, parent);
        var image = rt.GameObject.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        return image;
    }

    public static Label CreateLabel(string name, Transform parent, string text, float fontSize, Color color, Alignment alignment = Alignment.MiddleCenter)
    {
        var rt = CreateElement(name, parent);
        var label = rt.GameObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = alignment;
        return label;
    }

    /// <summary>A button: a rounded image that takes the tint and a centred label child named "Text".</summary>
    public static Button CreateButton(string name, Transform parent, string text, Color color, Color textColor, float fontSize = 44f, float cornerRadius = 24f)
    {
        var image = CreateImage(name, parent, color, cornerRadius);
        image.RectTransform.SizeDelta = new Vector2(360f, 110f);
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        var label = CreateLabel("Text", image.Transform, text, fontSize, textColor);
        label.RectTransform.Stretch();
        return button;
    }

    /// <summary>
    /// A toggle: a box ("Background") with a checkmark image ("Checkmark") and a label ("Label") to its right;
    /// the whole row catches the pointer.
    /// </summary>
    public static Toggle CreateToggle(string name, Transform parent, string text, Color boxColor, Color checkColor, Color textColor, ToggleGroup? group = null, float fontSize = 40f)
    {
        var row = CreateImage(name, parent, Color.Clear);
        row.RectTransform.SizeDelta = new Vector2(400f, 80f);
        var box = CreateImage("Background", row.Transform, boxColor, 16f);
        box.RectTransform.Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(64f, 64f));
        var check = CreateImage("Checkmark", box.Transform, checkColor, 10f);
        check.RaycastTarget = false;
        check.RectTransform.Stretch(12f);
        var label = CreateLabel("Label", row.Transform, text, fontSize, textColor, Alignment.MiddleLeft);
        label.RectTransform.StretchBetween(Vector2.Zero, Vector2.One, left: 84f);
        var toggle = row.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = box;
        toggle.Checkmark = check;
        if (group is not null) toggle.Group = group;
        return toggle;
    }

    /// <summary>
    /// A horizontal slider: a rounded track ("Background"), a fill ("Fill Area/Fill") and a round handle
    /// ("Handle Slide Area/Handle"), value 0 to 1.
    /// </summary>
    public static Slider CreateSlider(string name, Transform parent, Color trackColor, Color fillColor, Color handleColor, float height = 28f)
    {
        // The transparent root is the slider's hit area, taller than the thin track.
        var root = CreateImage(name, parent, Color.Clear).RectTransform;
        root.SizeDelta = new Vector2(600f, 80f);
        float handleSize = height * 2.2f;
        var track = CreateImage("Background", root.Transform, trackColor, height * 0.5f);
        track.RaycastTarget = false;
        track.RectTransform.StretchBetween(new Vector2(0f, 0.5f), new Vector2(1f, 0.5f));
        track.RectTransform.SizeDelta = new Vector2(0f, height);
        var fillArea = CreateElement("Fill Area", root.Transform);
        fillArea.StretchBetween(new Vector2(0f, 0.5f), new Vector2(1f, 0.5f));
        fillArea.SizeDelta = new Vector2(0f, height);
        var fill = CreateImage("Fill", fillArea.Transform, fillColor, height * 0.5f);
        fill.RaycastTarget = false;
        fill.RectTransform.StretchBetween(Vector2.Zero, Vector2.One);
        // Inset by half a handle on each side so the handle stays over the track at both ends.
        var handleArea = CreateElement("Handle Slide Area", root.Transform);
        handleArea.StretchBetween(new Vector2(0f, 0.5f), new Vector2(1f, 0.5f));
        handleArea.SizeDelta = new Vector2(-handleSize, handleSize);
        var handle = CreateImage("Handle", handleArea.Transform, handleColor, handleSize * 0.5f);
        handle.RectTransform.SizeDelta = new Vector2(handleSize, 0f);
        var slider = root.GameObject.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        slider.TargetGraphic = handle;
        return slider;
    }

    /// <summary>
    /// A scroll view: a background image with a clipped "Viewport" stretched inside it (inset by
    /// <paramref name="inset"/>) and a "Content" element anchored to the viewport's top, full width.
    /// </summary>
    public static ScrollRect CreateScrollView(string name, Transform parent, Color background, float cornerRadius = 0f, float inset = 0f)
    {
        var bg = CreateImage(name, parent, background, cornerRadius);
        bg.RectTransform.SizeDelta = new Vector2(800f, 600f);
        var viewport = CreateElement("Viewport", bg.Transform);
        viewport.Stretch(inset);
        viewport.GameObject.AddComponent<RectMask>();
        var content = CreateElement("Content", viewport.Transform);
        content.SetPlacement(new Vector2(0f, 1f), new Vector2(1f, 1f), Vector2.Zero, new Vector2(0f, 600f));
        content.Pivot = new Vector2(0.5f, 1f);
        var scroll = bg.GameObject.AddComponent<ScrollRect>();
        scroll.Viewport = viewport;
        scroll.Content = content;
        return scroll;
    }
}
