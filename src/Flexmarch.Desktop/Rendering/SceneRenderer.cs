using Flexmarch.Engine;
using Raylib_cs;
using EngineColor = Flexmarch.Engine.Color;
using EngineMesh = Flexmarch.Engine.Mesh;
using RlColor = Raylib_cs.Color;
using RlMaterial = Raylib_cs.Material;

namespace Flexmarch.Desktop.Rendering;

/// <summary>
/// Draws the engine's enabled renderers from the main camera: opaque meshes first, then see-through meshes back
/// to front, particles and world text, all with depth testing. The engine's world is left-handed (+z forward);
/// the view matrix flips z into OpenGL's eye space, so +x stays on the right of the screen and lighting is done in
/// engine world coordinates. Culling is off because the flip turns every triangle's winding around.
/// </summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    private static readonly EngineColor DefaultAmbient = new(0.5f, 0.5f, 0.52f);
    private static readonly EngineColor NoCameraBackground = new(0.1f, 0.1f, 0.12f);

    // Figures get a clear sky-light rim so they stand out; scenery only a hint of it.
    private const float CharacterRim = 1f;
    private const float SceneryRim = 0.35f;

    private readonly LitShader _shader;
    private readonly SkyBackdrop _sky = new();
    private readonly ContactShadows _shadows = new();
    private readonly MeshCache _meshes = new();
    private readonly TextureCache _textures = new();
    private readonly WorldTextDrawer _text;
    private readonly List<Renderer> _transparent = new(64);
    private readonly List<ParticleBurst> _particles = new(16);
    private readonly List<TextMesh> _texts = new(32);
    private readonly BackToFrontComparer _backToFront = new();
    private readonly EngineMesh _particleCube = Primitives.Box(Vector3.One);
    private readonly Texture2D _white;
    private RlMaterial _material;
    private bool _warnedShader;
    private Vector3 _lightDir = -Vector3.UnitY;

    public SceneRenderer(Text.FontCache fonts)
    {
        _shader = new LitShader();
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader.Shader;
        _white = _material.Maps[(int)MaterialMapIndex.Albedo].Texture;
        _text = new WorldTextDrawer(fonts);
    }

    /// <summary>Meshes currently held on the GPU.</summary>
    public int UploadedMeshes => _meshes.Count;

    /// <summary>Mesh draw calls issued by the last frame.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Triangles sent by the last frame's mesh draws.</summary>
    public int Triangles { get; private set; }

    internal MeshCache Meshes => _meshes;

    /// <summary>Paints the sky from the camera's background and draws the 3D scene; call inside BeginDrawing.</summary>
    public void Draw(Runtime runtime, int width, int height)
    {
        _meshes.BeginFrame();
        _textures.BeginFrame();
        DrawCalls = 0;
        Triangles = 0;
        var camera = runtime.Rendering.MainCamera;
        Raylib.ClearBackground(ToRl(camera?.Background ?? NoCameraBackground));
        if (camera is null || width <= 0 || height <= 0) return;
        _sky.Draw(camera, width, height);
        if (!_shader.IsValid && !_warnedShader)
        {
            _warnedShader = true;
            Log.Warning("The lit shader did not compile; meshes are drawn with raylib's default shader.");
        }

        var eye = camera.Transform.Position;
        Begin3D(camera, eye, width, height);
        SetFrameUniforms(runtime, camera, eye);

        _transparent.Clear();
        _particles.Clear();
        _texts.Clear();
        var renderers = runtime.Rendering.Renderers;
        _shadows.BeginFrame(renderers);
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            var mesh = r.DrawMesh;
            if (mesh is not null)
            {
                var mat = r.SharedMaterial;
                if (mat is not null && mat.Color.A < 0.999f && mat.GetFloat("_Cutoff") <= 0f) _transparent.Add(r);
                else
                {
                    var group = _shadows.GroupOf(r);
                    var gpu = DrawRenderer(r, mesh, group is { IsCharacter: true } ? CharacterRim : SceneryRim);
                    if (gpu is not null) _shadows.Note(r, group, gpu);
                }
            }
            else if (r is ParticleBurst burst) { if (burst.ParticleCount > 0) _particles.Add(burst); }
            else if (r is TextMesh text) _texts.Add(text);
        }

        // See-through surfaces test depth but leave it alone, so what lies behind them still draws.
        Rlgl.DisableDepthMask();
        _shadows.Place(eye, _lightDir);
        DrawShadows();
        if (_transparent.Count > 1)
        {
            _backToFront.Eye = eye;
            _transparent.Sort(_backToFront);
        }
        foreach (var r in _transparent)
        {
            var mesh = r.DrawMesh;
            if (mesh is not null) DrawRenderer(r, mesh, _shadows.GroupOf(r) is { IsCharacter: true } ? CharacterRim : SceneryRim);
        }
        foreach (var burst in _particles) DrawParticles(burst);
        foreach (var text in _texts) _text.Draw(text);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();

        Raylib.EndMode3D();
        Rlgl.EnableBackfaceCulling();
    }

    internal static void Begin3D(Camera camera, Vector3 eye, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        double near = Math.Max(0.001, camera.NearClip);
        double far = Math.Max(near + 0.01, camera.FarClip);
        double top = near * Math.Tan(Math.Clamp(camera.FieldOfView, 1f, 179f) * 0.5 * Math.PI / 180.0);
        double right = top * width / height;
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Raymath.MatrixFrustum(-right, right, -top, top, near, far));

        // Engine eye space looks down +z; OpenGL's looks down -z.
        var view = Matrix4x4.CreateTranslation(-eye)
            * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(camera.Transform.Rotation))
            * Matrix4x4.CreateScale(1f, 1f, -1f);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(view));
        Rlgl.EnableDepthTest();
        Rlgl.DisableBackfaceCulling();
    }

    private void SetFrameUniforms(Runtime runtime, Camera camera, Vector3 eye)
    {
        Light? sun = null;
        Light? ambient = null;
        var lights = runtime.Rendering.Lights;
        for (int i = 0; i < lights.Count; i++)
        {
            var l = lights[i];
            if (l.Kind == LightKind.Directional) sun ??= l;
            else if (l.Kind == LightKind.Ambient) ambient ??= l;
        }
        var dir = sun is null ? -Vector3.UnitY : sun.Transform.Forward;
        if (dir.LengthSquared() < 1e-8f) dir = -Vector3.UnitY;
        _lightDir = Vector3.Normalize(dir);
        _shader.SetVec3(_shader.LightDir, _lightDir);
        _shader.SetVec3(_shader.LightColor, sun is null ? Vector3.Zero : Rgb(sun.Color) * sun.Intensity);
        _shader.SetVec3(_shader.AmbientColor, ambient is null ? Rgb(DefaultAmbient) : Rgb(ambient.Color) * ambient.Intensity);
        _shader.SetVec3(_shader.CameraPos, eye);
        var horizon = _sky.IsValid ? SkyBackdrop.Horizon(camera.Background) : Rgb(camera.Background);
        _shader.SetVec3(_shader.FogColor, horizon);
        _shader.SetVec3(_shader.RimColor, Vector3.Lerp(horizon, Vector3.One, 0.5f) * 0.45f);
        float fogEnd = Math.Min(camera.FogEnd, camera.FarClip);
        _shader.SetVec3(_shader.FogParams, new Vector3(Math.Min(camera.FogStart, fogEnd), fogEnd, camera.Fog ? 1f : 0f));
    }

    private GpuMesh? DrawRenderer(Renderer r, EngineMesh mesh, float rim)
    {
        var gpu = _meshes.Get(mesh);
        if (gpu is null) return null;
        var mat = r.SharedMaterial;
        if (mat is null)
        {
            SetSurface(EngineColor.White, EngineColor.Black, 0f, false, Vector2.Zero, Vector2.One, _white, rim);
        }
        else
        {
            var tex = mat.MainTexture is null ? _white : _textures.Get(mat.MainTexture);
            SetSurface(mat.Color, mat.Emission, mat.GetFloat("_Cutoff"), mat.Unlit, mat.MainTextureOffset, mat.MainTextureScale, tex, rim);
        }
        Raylib.DrawMesh(gpu.Mesh, _material, Matrix4x4.Transpose(r.DrawMatrix));
        DrawCalls++;
        Triangles += gpu.Mesh.TriangleCount;
        return gpu;
    }

    private void DrawShadows()
    {
        if (_shadows.Count == 0) return;
        var gpu = _meshes.Get(_shadows.Quad);
        if (gpu is null) return;
        var tex = _textures.Get(_shadows.Texture);
        for (int i = 0; i < _shadows.Count; i++)
        {
            var blob = _shadows[i];
            SetSurface(new EngineColor(0f, 0f, 0f, blob.Alpha), EngineColor.Black, 0f, true, Vector2.Zero, Vector2.One, tex, 0f);
            Raylib.DrawMesh(gpu.Mesh, _material, Matrix4x4.Transpose(blob.World));
            DrawCalls++;
            Triangles += gpu.Mesh.TriangleCount;
        }
    }

    private void DrawParticles(ParticleBurst burst)
    {
        var gpu = _meshes.Get(_particleCube);
        if (gpu is null) return;
        for (int i = 0; i < burst.ParticleCount; i++)
        {
            burst.GetParticle(i, out var position, out float size, out var color);
            if (size <= 0f || color.A <= 0f) continue;
            SetSurface(color, EngineColor.Black, 0f, true, Vector2.Zero, Vector2.One, _white, 0f);
            var m = Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(position);
            Raylib.DrawMesh(gpu.Mesh, _material, Matrix4x4.Transpose(m));
            DrawCalls++;
            Triangles += gpu.Mesh.TriangleCount;
        }
    }

    private void SetSurface(EngineColor color, EngineColor emission, float cutoff, bool unlit, Vector2 uvOffset, Vector2 uvScale, Texture2D texture, float rim)
    {
        _shader.SetVec4(_shader.BaseColor, new Vector4(color.R, color.G, color.B, color.A));
        _shader.SetVec4(_shader.Emission, new Vector4(emission.R, emission.G, emission.B, 0f));
        _shader.SetVec4(_shader.Surface, new Vector4(cutoff, unlit ? 1f : 0f, rim, 0f));
        _shader.SetVec4(_shader.UvTransform, new Vector4(uvOffset.X, uvOffset.Y, uvScale.X, uvScale.Y));
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
    }

    private static Vector3 Rgb(EngineColor c) => new(c.R, c.G, c.B);

    internal static RlColor ToRl(EngineColor c)
    {
        static byte B(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
        return new RlColor(B(c.R), B(c.G), B(c.B), B(c.A));
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _textures.Dispose();
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = _white;
        _shader.Dispose();
        _sky.Dispose();
        Raylib.MemFree(_material.Maps);
    }
}
