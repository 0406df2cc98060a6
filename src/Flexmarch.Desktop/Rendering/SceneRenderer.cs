using Flexmarch.Engine;
using Raylib_cs;
using EngineColor = Flexmarch.Engine.Color;
using EngineMesh = Flexmarch.Engine.Mesh;
using RlColor = Raylib_cs.Color;

namespace Flexmarch.Desktop.Rendering;

/// <summary>
/// Draws the engine's enabled renderers from the main camera as a per-frame draw list. Gathering walks the
/// renderers once: whatever lies wholly outside the view or wholly in the fog is left out by its world box,
/// the rest is sorted — opaque draws by surface state and mesh so state is sent only when it changes,
/// see-through draws far to near. Then: opaque draws; the sky, behind everything (it only fills pixels nothing
/// covered); contact shadows, see-through draws, particles and world text, which test depth but leave it alone.
/// The engine's world is left-handed (+z forward); the view matrix flips z into OpenGL's eye space, so +x stays
/// on the right of the screen and lighting is done in engine world coordinates. The flip turns every triangle's
/// winding around, so opaque draws cull OpenGL's front faces, which are the meshes' back faces (a mirrored
/// placement turns them round again); a software rasteriser then shades no hidden inside of a closed mesh.
/// See-through draws keep both sides.
/// </summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    private static readonly EngineColor DefaultAmbient = new(0.5f, 0.5f, 0.52f);
    private static readonly EngineColor NoCameraBackground = new(0.1f, 0.1f, 0.12f);

    // Figures get a clear sky-light rim so they stand out; scenery only a hint of it.
    private const float CharacterRim = 1f;
    private const float SceneryRim = 0.35f;

    // rlgl's face names for SetCullFace.
    private const int CullFront = 0;
    private const int CullBack = 1;

    // Indexed by SurfaceState.Variant; the last one (textured, cut out) can draw anything.
    private readonly LitShader[] _shaders;
    private LitShader _shader;
    private readonly SkyBackdrop _sky = new();
    private readonly ContactShadows _shadows = new();
    private readonly MeshCache _meshes = new();
    private readonly TextureCache _textures;
    private readonly WorldTextDrawer _text;
    private readonly DrawList _list = new();
    private readonly List<ParticleBurst> _particles = new(16);
    private readonly List<TextMesh> _texts = new(32);
    private readonly EngineMesh _particleCube = Primitives.Box(Vector3.One);
    private readonly uint _white;
    private bool _warnedShader;
    private Vector3 _lightDir = -Vector3.UnitY;

    // What the GPU holds right now, so each draw sends only what differs from the one before.
    private int _boundVariant = -1;
    private int _boundState = -1;
    private uint _boundVertexArray;
    private uint _boundTexture;
    private bool _cullBackFaces;
    // 0: culling off, 1: OpenGL front faces culled (an ordinary placement), 2: back faces culled (a mirrored one).
    private int _boundCull;

    public SceneRenderer(Text.FontCache fonts, TextureCache textures)
    {
        _textures = textures;
        _shaders = [new LitShader(false, false), new LitShader(true, false), new LitShader(false, true), new LitShader(true, true)];
        _shader = _shaders[^1];
        _white = Rlgl.GetTextureIdDefault();
        _text = new WorldTextDrawer(fonts);
    }

    /// <summary>Meshes currently held on the GPU.</summary>
    public int UploadedMeshes => _meshes.Count;

    /// <summary>Mesh draw calls issued by the last frame.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Triangles sent by the last frame's mesh draws.</summary>
    public int Triangles { get; private set; }

    internal MeshCache Meshes => _meshes;

    /// <summary>Draws the 3D scene and the sky behind it; call inside BeginDrawing.</summary>
    public void Draw(Runtime runtime, int width, int height)
    {
        _meshes.BeginFrame();
        _textures.BeginFrame();
        DrawCalls = 0;
        Triangles = 0;
        var camera = runtime.Rendering.MainCamera;
        Raylib.ClearBackground(ToRl(camera?.Background ?? NoCameraBackground));
        if (camera is null || width <= 0 || height <= 0) return;
        if (!_warnedShader && !Array.TrueForAll(_shaders, static s => s.IsValid))
        {
            _warnedShader = true;
            Log.Warning("The lit shader did not compile; meshes are drawn with raylib's default shader.");
        }

        var eye = camera.Transform.Position;
        ViewMatrices(camera, eye, width, height, out var view, out var projection);
        Begin3D(view, projection);
        var viewProjection = view * projection;
        float fogEnd = camera.Fog ? Math.Min(camera.FogEnd, camera.FarClip) : float.PositiveInfinity;
        Gather(runtime, ViewVolume.From(viewProjection, eye, fogEnd), eye);
        _list.Sort();

        SetFrameUniforms(runtime, camera, eye, viewProjection);
        BeginMeshPass();
        _cullBackFaces = true;
        DrawItems(_list.Opaque);
        _cullBackFaces = false;
        EndMeshPass();
        _sky.Draw(camera, width, height);

        // See-through surfaces test depth but leave it alone, so what lies behind them still draws.
        Rlgl.DisableDepthMask();
        _shadows.Place(eye, _lightDir);
        BeginMeshPass();
        DrawShadows();
        DrawItems(_list.SeeThrough);
        foreach (var burst in _particles) DrawParticles(burst);
        EndMeshPass();
        foreach (var text in _texts) _text.Draw(text);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();

        Raylib.EndMode3D();
        Rlgl.EnableBackfaceCulling();
    }

    private void Gather(Runtime runtime, in ViewVolume volume, Vector3 eye)
    {
        _list.Clear();
        _particles.Clear();
        _texts.Clear();
        var renderers = runtime.Rendering.Renderers;
        _shadows.BeginFrame(renderers);
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            var mesh = r.DrawMesh;
            if (mesh is null)
            {
                if (r is ParticleBurst burst) { if (burst.ParticleCount > 0) _particles.Add(burst); }
                else if (r is TextMesh text) _texts.Add(text);
                continue;
            }
            var gpu = _meshes.Get(mesh);
            if (gpu is null) continue;
            var world = r.DrawMatrix;
            ViewVolume.WorldBox(world, gpu.BoundsMin, gpu.BoundsMax, out var min, out var max);
            if (!volume.MaySee(min, max)) continue;
            var group = _shadows.GroupOf(r);
            var state = SurfaceState.Of(r.SharedMaterial, group is { IsCharacter: true } ? CharacterRim : SceneryRim);
            if (!state.SeeThrough) _shadows.Note(r, group, world, gpu, min, max);
            _list.Add(gpu, world, state, i, Vector3.DistanceSquared(eye, (min + max) * 0.5f));
        }
    }

    /// <summary>The engine camera's view and projection, both for row vectors (v * view * projection is clip space).</summary>
    internal static void ViewMatrices(Camera camera, Vector3 eye, int width, int height, out Matrix4x4 view, out Matrix4x4 projection)
    {
        double near = Math.Max(0.001, camera.NearClip);
        double far = Math.Max(near + 0.01, camera.FarClip);
        double top = near * Math.Tan(camera.FieldOfViewFor(width, height) * 0.5 * Math.PI / 180.0);
        double right = top * width / height;
        // Engine eye space looks down +z; OpenGL's looks down -z.
        view = Matrix4x4.CreateTranslation(-eye)
            * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(camera.Transform.Rotation))
            * Matrix4x4.CreateScale(1f, 1f, -1f);
        projection = Matrix4x4.Transpose(Raymath.MatrixFrustum(-right, right, -top, top, near, far));
    }

    /// <summary>Loads the camera into rlgl's matrices (for its batch: world text, the sky) and turns depth testing on.</summary>
    internal static void Begin3D(in Matrix4x4 view, in Matrix4x4 projection)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(view));
        Rlgl.EnableDepthTest();
        Rlgl.DisableBackfaceCulling();
    }

    private void SetFrameUniforms(Runtime runtime, Camera camera, Vector3 eye, in Matrix4x4 viewProjection)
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
        var lightColor = sun is null ? Vector3.Zero : Rgb(sun.Color) * sun.Intensity;
        var ambientColor = ambient is null ? Rgb(DefaultAmbient) : Rgb(ambient.Color) * ambient.Intensity;
        var horizon = _sky.IsValid ? SkyBackdrop.Horizon(camera.Background) : Rgb(camera.Background);
        float fogEnd = Math.Min(camera.FogEnd, camera.FarClip);
        var fog = new Vector3(Math.Min(camera.FogStart, fogEnd), fogEnd, camera.Fog ? 1f : 0f);
        foreach (var shader in _shaders)
        {
            shader.SetVec3(shader.LightDir, _lightDir);
            shader.SetVec3(shader.LightColor, lightColor);
            shader.SetVec3(shader.AmbientColor, ambientColor);
            shader.SetVec3(shader.CameraPos, eye);
            shader.SetVec3(shader.FogColor, horizon);
            shader.SetVec3(shader.RimColor, Vector3.Lerp(horizon, Vector3.One, 0.5f) * 0.45f);
            shader.SetVec3(shader.FogParams, fog);
            Raylib.SetShaderValueMatrix(shader.Shader, shader.ViewProjection, Matrix4x4.Transpose(viewProjection));
        }
    }

    private void BeginMeshPass()
    {
        // Anything rlgl batched so far goes first, then the lit program stays bound for the whole pass.
        Rlgl.DrawRenderBatchActive();
        // Meshes without vertex colours read the attribute's constant value: white.
        var white = stackalloc float[] { 1f, 1f, 1f, 1f };
        if (_shader.VertexColor >= 0) Rlgl.SetVertexAttributeDefault(_shader.VertexColor, white, (int)ShaderAttributeDataType.Vec4, 4);
        Rlgl.ActiveTextureSlot(0);
        _boundVariant = -1;
        _boundState = -1;
        _boundVertexArray = 0;
        _boundTexture = 0;
    }

    private void EndMeshPass()
    {
        if (_boundCull != 0) ApplyCulling(0);
        Rlgl.SetCullFace(CullBack);
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        _boundVariant = -1;
        _boundState = -1;
        _boundVertexArray = 0;
        _boundTexture = 0;
    }

    private void DrawItems(List<DrawItem> items)
    {
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            Submit(item.Mesh, item.World, item.State);
        }
    }

    private void Submit(GpuMesh gpu, in Matrix4x4 world, int state)
    {
        if (state != _boundState) ApplyState(state);
        int cull = !_cullBackFaces ? 0 : world.GetDeterminant() < 0f ? 2 : 1;
        if (cull != _boundCull) ApplyCulling(cull);
        ref var mesh = ref gpu.Mesh;
        if (mesh.VaoId != _boundVertexArray)
        {
            Rlgl.EnableVertexArray(mesh.VaoId);
            _boundVertexArray = mesh.VaoId;
        }
        Rlgl.SetUniformMatrix(_shader.Model, Matrix4x4.Transpose(world));
        // The normal matrix is the inverse transpose; for row vectors that is the plain inverse.
        Rlgl.SetUniformMatrix(_shader.NormalMatrix, Matrix4x4.Invert(world, out var inverse) ? inverse : Matrix4x4.Identity);
        if (gpu.Indexed) Rlgl.DrawVertexArrayElements(0, mesh.TriangleCount * 3, null);
        else Rlgl.DrawVertexArray(0, mesh.VertexCount);
        DrawCalls++;
        Triangles += mesh.TriangleCount;
    }

    private void ApplyCulling(int cull)
    {
        if (cull == 0) Rlgl.DisableBackfaceCulling();
        else
        {
            Rlgl.SetCullFace(cull == 1 ? CullFront : CullBack);
            Rlgl.EnableBackfaceCulling();
        }
        _boundCull = cull;
    }

    private void ApplyState(int id)
    {
        var s = _list.States[id];
        int variant = s.Variant;
        if (variant != _boundVariant)
        {
            _shader = _shaders[variant];
            Rlgl.EnableShader(_shader.Shader.Id);
            _boundVariant = variant;
        }
        SetUniform(_shader.BaseColor, s.Color);
        SetUniform(_shader.Emission, s.Emission);
        SetUniform(_shader.Surface, s.Surface);
        SetUniform(_shader.UvTransform, s.UvTransform);
        uint texture = s.Texture is null ? _white : _textures.Get(s.Texture).Id;
        if (texture != _boundTexture)
        {
            Rlgl.EnableTexture(texture);
            _boundTexture = texture;
        }
        _boundState = id;
    }

    private static void SetUniform(int location, Vector4 value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec4, 1);

    private void DrawShadows()
    {
        if (_shadows.Count == 0) return;
        var gpu = _meshes.Get(_shadows.Quad);
        if (gpu is null) return;
        for (int i = 0; i < _shadows.Count; i++)
        {
            var blob = _shadows[i];
            int state = _list.StateId(SurfaceState.Unlit(new EngineColor(0f, 0f, 0f, blob.Alpha), _shadows.Texture));
            Submit(gpu, blob.World, state);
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
            var m = Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(position);
            Submit(gpu, m, _list.StateId(SurfaceState.Unlit(color, null)));
        }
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
        foreach (var shader in _shaders) shader.Dispose();
        _sky.Dispose();
    }
}
