using Flexmarch.Content.Course;

namespace Flexmarch.Content.BossFights;

/// <summary>Pieces the fight sets have in common: the cameras they cut to, their interface canvas, marks, hanging lamps and banners.</summary>
public static class FightSetPieces
{
    /// <summary>Above the runner's cameras, so switching one on cuts to it.</summary>
    public const int FightCameraPriority = 20;

    /// <summary>
    /// A virtual camera at <paramref name="position"/> in <paramref name="parent"/>'s space looking at
    /// <paramref name="lookAt"/>, switched off until the fight switches it on. Each later camera of a fight gets
    /// a higher <paramref name="priority"/>, so it wins while the earlier one is still on.
    /// </summary>
    public static VirtualCamera Camera(string name, Transform parent, Vector3 position, Transform lookAt, int priority = FightCameraPriority, float fieldOfView = 50f)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = position;
        var vcam = go.AddComponent<VirtualCamera>();
        vcam.Priority = priority;
        vcam.FieldOfView = fieldOfView;
        vcam.LookAt = lookAt;
        go.SetActive(false);
        return vcam;
    }

    /// <summary>An empty transform at <paramref name="position"/> (and <paramref name="yaw"/> degrees about y) in <paramref name="parent"/>'s space.</summary>
    public static Transform Mark(string name, Transform parent, Vector3 position, float yaw = 0f)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = position;
        go.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        return go.Transform;
    }

    /// <summary>The fight's own interface canvas, drawn over the game scene's screens but under its result screens' buttons.</summary>
    public static Transform Canvas(GameObject root)
    {
        var canvas = UI.CreateCanvas("FightUI", sortingOrder: 8);
        canvas.Transform.SetParent(root.Transform, false);
        return canvas.Transform;
    }

    /// <summary>
    /// Lamps hanging from the hall's ceiling, their bulbs (at <paramref name="at"/>, in <paramref name="set"/>'s
    /// space) glowing under shades of <paramref name="shade"/>. They cast no painted pool of light on the floor:
    /// seen from the fights' high cameras a pool reads as a stain.
    /// </summary>
    public static void HangingLamps(Transform set, Color shade, params Vector3[] at)
    {
        var shades = new MeshComposer();
        var bulbs = new MeshComposer();
        var cord = new Color(0.1f, 0.1f, 0.12f);
        var bulb = new Color(1f, 0.95f, 0.72f);
        float top = CourseGeometry.WallHeight + CourseGeometry.MatTop;
        foreach (var p in at)
        {
            shades.Block(p.X, p.Y + 0.5f, p.Z, new Vector3(0.04f, top - p.Y - 0.5f, 0.04f), cord);
            shades.Frustum(new Vector3(p.X, p.Y + 0.25f, p.Z), 0.5f, 0.16f, 0.5f, shade);
            bulbs.Sphere(new Vector3(p.X, p.Y + 0.02f, p.Z), 0.2f, bulb);
        }
        FightArena.Paint(new GameObject("Lamp Shades", set), shades.Build("Lamp Shades"));
        var lit = new GameObject("Lamp Bulbs", set);
        FightArena.Paint(lit, bulbs.Build("Lamp Bulbs"));
        lit.GetComponent<MeshRenderer>()!.SharedMaterial!.Emission = bulb;
    }

    /// <summary>The banner "Banner" over the arena's back wall, facing the arriving runner.</summary>
    public static void EndBanner(Transform set, string text, Color cloth, Color ink)
        => Banner(set, "Banner", text, new Vector3(0f, 4.6f, FightArena.ArenaLength - 0.7f), new Vector2(6f, 1.3f), cloth, ink);

    /// <summary>A painted banner with a line of text on its −z face, the one the arriving runner sees.</summary>
    public static void Banner(Transform set, string name, string text, Vector3 at, Vector2 size, Color cloth, Color ink)
    {
        var c = new MeshComposer();
        c.Box(Vector3.Zero, new Vector3(size.X, size.Y, 0.06f), cloth);
        c.Box(new Vector3(0f, size.Y / 2f - 0.08f, -0.035f), new Vector3(size.X, 0.12f, 0.02f), ink);
        c.Box(new Vector3(0f, -size.Y / 2f + 0.08f, -0.035f), new Vector3(size.X, 0.12f, 0.02f), ink);
        var banner = new GameObject(name, set);
        banner.Transform.LocalPosition = at;
        FightArena.Paint(banner, c.Build(name));
        var label = new GameObject("Text", banner.Transform);
        label.Transform.LocalPosition = new Vector3(0f, 0f, -0.05f);
        var mesh = label.AddComponent<TextMesh>();
        mesh.Text = text;
        mesh.Color = ink;
        mesh.CharacterSize = size.Y * 0.45f;
    }
}
