/*
 * Tallies triangles and uses per mesh over the registered renderers and formats the top entries by
 * their product as text.
 */
using System.Text;
using Flexmarch.Desktop.Rendering;

namespace Flexmarch.Bench.Window;

/// <summary>Lists the meshes that cost the most triangles over all the renderers that draw them.</summary>
internal static class MeshCensus
{
    public static string Describe(Runtime runtime, SceneRenderer scene, int top)
    {
        var byMesh = new Dictionary<Flexmarch.Engine.Mesh, (int Triangles, int Uses, string Owner)>();
        foreach (var r in runtime.Rendering.Renderers)
        {
            var mesh = r.DrawMesh;
            if (mesh is null) continue;
            int tris = mesh.Indices.Length / 3;
            // The first renderer met supplies the owner name, which later uses keep.
            byMesh[mesh] = byMesh.TryGetValue(mesh, out var e) ? (tris, e.Uses + 1, e.Owner) : (tris, 1, r.GameObject.Name);
        }
        var sb = new StringBuilder("heaviest meshes (triangles x renderers):\n");
        // The product is taken as long because int would overflow: 50,000 triangles x 50,000 uses
        // is 2.5 billion.
        foreach (var (mesh, e) in byMesh.OrderByDescending(p => (long)p.Value.Triangles * p.Value.Uses).Take(top))
            sb.Append($"  {mesh.Name,-28} {e.Triangles,6} x {e.Uses,3}  (first on {e.Owner})\n");
        return sb.ToString();
    }
}
