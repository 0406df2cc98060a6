namespace Flexmarch.Engine.Hosting;

/// <summary>The enabled renderers, cameras and lights, kept as they switch on and off so the host never searches the scene to draw.</summary>
public sealed class RenderRegistry
{
    public List<Renderer> Renderers { get; } = new();
    public List<Camera> Cameras { get; } = new();
    public List<Light> Lights { get; } = new();

    /// <summary>The enabled camera with the lowest depth, or null.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? best = null;
            foreach (var c in Cameras)
                if (best is null || c.Depth < best.Depth) best = c;
            return best;
        }
    }
}
