namespace Flexmarch.Engine;

/// <summary>A real camera: what the host draws from. Field of view is vertical, in degrees.</summary>
public sealed class Camera : Component
{
    public float FieldOfView { get; set; } = 60f;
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
