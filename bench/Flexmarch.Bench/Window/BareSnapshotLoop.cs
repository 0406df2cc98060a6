/*
 * Copies each drawable renderer's mesh handle, world matrix and colour into a list once, then
 * redraws that fixed list every frame and times it. The constructor does the copying, so renderers
 * that move later do not change what is drawn. Run sets the per-frame uniforms, draws the list in
 * order and reports to the caller's FrameSamples. An open raylib window is needed from
 * construction to Dispose, and the scene's meshes must stay loaded while Run draws them.
 */
using System.Diagnostics;
using Flexmarch.Desktop.Rendering;
using Raylib_cs;

namespace Flexmarch.Bench.Window;

/// <summary>
/// The naive way to draw a frame: every renderer's mesh of one snapshot, in registry order, one
/// <c>DrawMesh</c> each with its colour set, through the game's lit shader with the same light and fog, no
/// culling and no sorting. It is the yardstick the game's renderer is measured against.
/// </summary>
internal sealed unsafe class BareSnapshotLoop : IDisposable
{
    /// <summary>
    /// Mesh holds handles obtained from the scene's mesh store; Dispose does not unload them.
    /// </summary>
    private readonly List<(Raylib_cs.Mesh Mesh, Matrix4x4 World, Vector4 Color)> _items = new();
    private readonly LitShader _shader = new();
    private readonly Raylib_cs.Material _material;
    private readonly Camera _camera;
    private readonly Vector3 _eye;

    public BareSnapshotLoop(Runtime runtime, SceneRenderer scene)
    {
        _camera = runtime.Rendering.MainCamera ?? throw new InvalidOperationException("The level has no camera to draw from.");
        _eye = _camera.Transform.Position;
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader.Shader;
        var renderers = runtime.Rendering.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            var mesh = r.DrawMesh;
            if (mesh is null) continue;
            var gpu = scene.Meshes.Get(mesh);
            // Renderers without a mesh, or whose mesh yields no GPU copy, are left out, so the
            // draw count is the length of the list, not of the registry.
            if (gpu is null) continue;
            var c = r.SharedMaterial?.Color ?? Flexmarch.Engine.Color.White;
            // System.Numerics keeps translation in the last row and raylib in the last column,
            // hence the transpose. Alpha is forced to 1, so see-through materials are drawn
            // opaque.
            _items.Add((gpu.Mesh, Matrix4x4.Transpose(r.DrawMatrix), new Vector4(c.R, c.G, c.B, 1f)));
        }
    }

    public void Run(int warmup, int frames, FrameSamples samples)
    {
        int width = Raylib.GetScreenWidth();
        int height = Raylib.GetScreenHeight();
        long previous = Stopwatch.GetTimestamp();
        for (int f = 0; f < warmup + frames; f++)
        {
            // With warmup 30 and frames 600, frames 0 to 29 are only drawn and 30 to 629 are
            // recorded.
            if (f == warmup) samples.Start();
            int triangles = 0;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color(140, 199, 242, 255));
            SceneRenderer.ViewMatrices(_camera, _eye, width, height, out var view, out var projection);
            SceneRenderer.Begin3D(view, projection);
            SetFrameUniforms(view * projection);
            foreach (var (mesh, world, color) in _items)
            {
                _shader.SetVec4(_shader.BaseColor, color);
                Raylib.DrawMesh(mesh, _material, world);
                triangles += mesh.TriangleCount;
            }
            Raylib.EndMode3D();
            Raylib.EndDrawing();
            long now = Stopwatch.GetTimestamp();
            // The time runs from the end of one EndDrawing to the next, so presenting the frame is
            // included. Allocation is not measured here; the 0 is a placeholder.
            if (f >= warmup) samples.Add(Stopwatch.GetElapsedTime(previous, now).TotalSeconds, _items.Count, triangles, 0);
            previous = now;
        }
        samples.Stop();
    }

    private void SetFrameUniforms(Matrix4x4 viewProjection)
    {
        Raylib.SetShaderValueMatrix(_shader.Shader, _shader.ViewProjection, Matrix4x4.Transpose(viewProjection));
        _shader.SetVec3(_shader.LightDir, Vector3.Normalize(new Vector3(-0.3f, -1f, 0.5f)));
        _shader.SetVec3(_shader.LightColor, new Vector3(0.8f));
        _shader.SetVec3(_shader.AmbientColor, new Vector3(0.5f));
        _shader.SetVec3(_shader.CameraPos, _eye);
        _shader.SetVec3(_shader.FogColor, new Vector3(0.7f, 0.85f, 0.95f));
        _shader.SetVec3(_shader.RimColor, new Vector3(0.3f));
        // Fog must be complete by the far plane: FogEnd 100 with FarClip 80 gives 80, and the
        // start is capped to that too, so it cannot lie beyond the end.
        float fogEnd = Math.Min(_camera.FogEnd, _camera.FarClip);
        _shader.SetVec3(_shader.FogParams, new Vector3(Math.Min(_camera.FogStart, fogEnd), fogEnd, _camera.Fog ? 1f : 0f));
        _shader.SetVec4(_shader.Emission, Vector4.Zero);
        _shader.SetVec4(_shader.Surface, new Vector4(0f, 0f, 0.35f, 0f));
        _shader.SetVec4(_shader.UvTransform, new Vector4(0f, 0f, 1f, 1f));
    }

    public void Dispose()
    {
        _shader.Dispose();
        // Frees just the maps array from LoadMaterialDefault; the material's shader is owned by
        // _shader, already disposed above.
        Raylib.MemFree(_material.Maps);
    }
}
