namespace Flexmarch.Engine.Hosting;

/// <summary>The enabled renderers, cameras and lights, kept as they switch on and off so the host never searches the scene to draw.</summary>
public sealed class RenderRegistry
{
    public List<Renderer> Renderers { get; } = new();
    public List<Camera> Cameras { get; } = new();
    public List<Light> Lights { get; } = new();

    /// <summary>The enabled skinned renderers, in the order they were switched on.</summary>
    public List<SkinnedMeshRenderer> SkinnedMeshes { get; } = new();

    /// <summary>
    /// The frame's skinning phase, last in the step: every enabled skinned renderer whose pose or morph weights
    /// moved rebuilds its deformed mesh, so drawing only reads finished meshes.
    /// </summary>
    public void DeformSkinnedMeshes()
    {
        var list = SkinnedMeshes;
        for (int i = 0; i < list.Count; i++)
        {
            var r = list[i];
            try
            {
                r.UpdateDeformedMesh();
            }
            catch (Exception e) when (Runtime.CurrentOrNull is not { RethrowExceptions: true })
            {
                Log.Exception($"{nameof(SkinnedMeshRenderer)} on {r.Name}", e);
            }
        }
    }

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
