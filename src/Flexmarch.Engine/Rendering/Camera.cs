namespace Flexmarch.Engine;

/// <summary>A real camera: what the host draws from. Field of view is vertical, in degrees.</summary>
public sealed class Camera : Component
{
    public float FieldOfView { get; set; } = 60f;

    /// <summary>
    /// The narrowest width-to-height ratio <see cref="FieldOfView"/> is meant for (a 9 : 16 portrait screen). A
    /// window narrower than this is drawn with a wider vertical angle, so the width it shows never shrinks.
    /// </summary>
    public float DesignAspect { get; set; } = 9f / 16f;

    /// <summary>
    /// The vertical field of view, in degrees, to draw with on a view <paramref name="width"/> × <paramref name="height"/>:
    /// <see cref="FieldOfView"/>, widened on views narrower than <see cref="DesignAspect"/> so they show the same
    /// width as a design-shaped view, up to 150°.
    /// </summary>
    public float FieldOfViewFor(int width, int height)
    {
        float fov = Math.Clamp(FieldOfView, 1f, 179f);
        if (width <= 0 || height <= 0 || !(DesignAspect > 0f)) return fov;
        float aspect = (float)width / height;
        if (aspect >= DesignAspect) return fov;
        float tanX = MathF.Tan(fov * 0.5f * MathF.PI / 180f) * DesignAspect;
        float widened = 2f * MathF.Atan(tanX / aspect) * 180f / MathF.PI;
        return MathF.Min(widened, MathF.Max(fov, 150f));
    }
    public float NearClip { get; set; } = 0.1f;
    public float FarClip { get; set; } = 500f;
    public Color Background { get; set; } = new(0.55f, 0.78f, 0.95f);

    /// <summary>Whether surfaces fade into <see cref="Background"/> with distance, between <see cref="FogStart"/> and <see cref="FogEnd"/>.</summary>
    public bool Fog { get; set; } = true;

    /// <summary>Distance from the camera, in world units, where the fade begins.</summary>
    public float FogStart { get; set; } = 60f;

    /// <summary>Distance from the camera, in world units, where surfaces take the background colour.</summary>
    public float FogEnd { get; set; } = 220f;

    /// <summary>Lower depth draws first and is the main camera.</summary>
    public int Depth { get; set; }

    public static Camera? Main => Runtime.Current.Rendering.MainCamera;

    protected internal override void OnEnable() => Runtime.Current.Rendering.Cameras.Add(this);

    protected internal override void OnDisable() => Runtime.Current.Rendering.Cameras.Remove(this);
}
