namespace Flexmarch.Desktop.Rendering;

/// <summary>One contact shadow to draw: where the unit quad goes and how dark its centre is.</summary>
internal readonly record struct ShadowBlob(Matrix4x4 World, float Alpha);
