namespace Flexmarch.Content.CourseItems;

/// <summary>Small building blocks shared by the item builders: coloured parts, trigger boxes, labels and gate cameras.</summary>
internal static class ItemParts
{
    /// <summary>Gates' own cameras outrank the runner's cameras while they are on.</summary>
    public const int GateCameraPriority = 30;

    public static GameObject Part(string name, Mesh mesh, Color color, Transform parent, Vector3 localPosition, Vector3? euler = null)
    {
        var go = Primitives.CreateObject(name, mesh, color, parent);
        go.Transform.LocalPosition = localPosition;
        if (euler is { } e) go.Transform.LocalEulerAngles = e;
        return go;
    }

    public static GameObject Block(string name, Vector3 size, Color color, Transform parent, Vector3 localPosition)
        => Part(name, Primitives.Box(size), color, parent, localPosition);

    /// <summary>A trigger box standing on the object's origin (its base at y = 0 unless <paramref name="centre"/> says otherwise).</summary>
    public static BoxCollider Trigger(GameObject go, Vector3 size, Vector3? centre = null)
    {
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        box.Center = centre ?? new Vector3(0f, size.Y / 2f, 0f);
        return box;
    }

    /// <summary>A text facing the runner (he looks down +z).</summary>
    public static TextMesh Label(string text, Color color, float size, Transform parent, Vector3 localPosition)
    {
        var go = new GameObject("Label", parent);
        go.Transform.LocalPosition = localPosition;
        var label = go.AddComponent<TextMesh>();
        label.Text = text;
        label.Color = color;
        label.CharacterSize = size;
        label.CastShadows = false;
        return label;
    }

    /// <summary>A gate's own virtual camera, switched off at rest, looking down the track from above and behind.</summary>
    public static VirtualCamera GateCamera(string name, Transform parent, Vector3 localPosition, Vector3 euler)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = localPosition;
        go.Transform.LocalEulerAngles = euler;
        var cam = go.AddComponent<VirtualCamera>();
        cam.Priority = GateCameraPriority;
        cam.FieldOfView = 60f;
        go.SetActive(false);
        return cam;
    }

    /// <summary>A light, slightly glowing material colour for rings and signs.</summary>
    public static void Glow(GameObject go, Color color)
    {
        var material = go.GetComponent<MeshRenderer>()!.SharedMaterial!;
        material.Emission = color * 0.45f;
    }

    public static Color Hex(string hex) => Color.FromHex(hex);
}
