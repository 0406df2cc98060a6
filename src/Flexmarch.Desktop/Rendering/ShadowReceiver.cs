namespace Flexmarch.Desktop.Rendering;

/// <summary>A still, opaque mesh drawn this frame that contact shadows may fall on: its placement, local box and world box.</summary>
internal readonly record struct ShadowReceiver(Matrix4x4 World, Vector3 LocalMin, Vector3 LocalMax, Vector3 WorldMin, Vector3 WorldMax);
