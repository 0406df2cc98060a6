namespace Flexmarch.Engine;

/// <summary>A light: directional lights shine along the object's forward axis; ambient light fills everywhere.</summary>
public sealed class Light : Component
{
    public LightKind Kind { get; set; } = LightKind.Directional;
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;

    protected internal override void OnEnable() => Runtime.Current.Rendering.Lights.Add(this);

    protected internal override void OnDisable() => Runtime.Current.Rendering.Lights.Remove(this);
}
