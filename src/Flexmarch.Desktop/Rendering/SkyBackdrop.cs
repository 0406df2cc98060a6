using Flexmarch.Engine;
using Raylib_cs;
using EngineColor = Flexmarch.Engine.Color;

namespace Flexmarch.Desktop.Rendering;

/// <summary>
/// Paints the sky behind the scene: a vertical gradient made from the camera's background colour, lighter at the
/// horizon and deeper toward the zenith, worked out per pixel from the view ray so it stays put as the camera
/// pitches and rolls. Distant surfaces fog toward <see cref="Horizon"/>, so they melt into the sky's lower edge.
/// It is drawn after the opaque scene, at the far plane with depth testing, so only uncovered pixels are shaded.
/// </summary>
internal sealed class SkyBackdrop : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        // The quad is given in clip space and pinned to the far plane, so with depth testing it fills only
        // the pixels nothing else covered.
        void main() { gl_Position = vec4(vertexPosition.xy, 1.0, 1.0); }
        """;

    private const string FragmentSource = """
        #version 330
        uniform vec2 resolution;
        uniform vec3 viewForward;
        uniform vec3 viewRight;
        uniform vec3 viewUp;
        uniform vec3 horizonColor;
        uniform vec3 zenithColor;
        out vec4 finalColor;
        void main()
        {
            vec2 ndc = gl_FragCoord.xy / resolution * 2.0 - 1.0;
            vec3 d = normalize(viewForward + ndc.x * viewRight + ndc.y * viewUp);
            // Eases out: most of the change happens in the first stretch above the horizon.
            float t = clamp(d.y / 0.6, 0.0, 1.0);
            t = t * (2.0 - t);
            vec3 c = mix(horizonColor, zenithColor, t);
            // Below the horizon the haze dims a touch, for scenes whose ground ends before it.
            c *= 1.0 - 0.08 * clamp(-d.y / 0.4, 0.0, 1.0);
            finalColor = vec4(c, 1.0);
        }
        """;

    private const int Quads = 0x0007;

    private readonly Shader _shader;
    private readonly int _resolution;
    private readonly int _forward;
    private readonly int _right;
    private readonly int _up;
    private readonly int _horizon;
    private readonly int _zenith;

    public SkyBackdrop()
    {
        _shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        _resolution = Raylib.GetShaderLocation(_shader, "resolution");
        _forward = Raylib.GetShaderLocation(_shader, "viewForward");
        _right = Raylib.GetShaderLocation(_shader, "viewRight");
        _up = Raylib.GetShaderLocation(_shader, "viewUp");
        _horizon = Raylib.GetShaderLocation(_shader, "horizonColor");
        _zenith = Raylib.GetShaderLocation(_shader, "zenithColor");
    }

    /// <summary>True when the gradient shader compiled; otherwise the flat background clear stands.</summary>
    public bool IsValid => Raylib.IsShaderValid(_shader) && _resolution >= 0;

    /// <summary>The sky colour at eye level: the background lifted toward white.</summary>
    public static Vector3 Horizon(EngineColor background)
    {
        var c = new Vector3(background.R, background.G, background.B);
        return Vector3.Lerp(c, Vector3.One, 0.3f);
    }

    /// <summary>The sky colour overhead: the background a little darker and more saturated.</summary>
    public static Vector3 Zenith(EngineColor background)
    {
        var c = new Vector3(background.R, background.G, background.B);
        float luma = 0.299f * c.X + 0.587f * c.Y + 0.114f * c.Z;
        var saturated = Vector3.Clamp(new Vector3(luma) + (c - new Vector3(luma)) * 1.3f, Vector3.Zero, Vector3.One);
        return saturated * 0.82f;
    }

    /// <summary>Fills every pixel still at the far plane with the gradient seen from <paramref name="camera"/>; call after the opaque draws, depth testing on.</summary>
    public void Draw(Camera camera, int width, int height)
    {
        if (!IsValid) return;
        var rotation = camera.Transform.Rotation;
        float tanY = MathF.Tan(camera.FieldOfViewFor(width, height) * 0.5f * MathF.PI / 180f);
        float tanX = tanY * width / height;
        Raylib.SetShaderValue(_shader, _resolution, new Vector2(width, height), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(_shader, _forward, Vector3.Transform(Vector3.UnitZ, rotation), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _right, Vector3.Transform(Vector3.UnitX, rotation) * tanX, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _up, Vector3.Transform(Vector3.UnitY, rotation) * tanY, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _horizon, Horizon(camera.Background), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _zenith, Zenith(camera.Background), ShaderUniformDataType.Vec3);
        Raylib.BeginShaderMode(_shader);
        Rlgl.Begin(Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.Vertex3f(-1f, -1f, 0f);
        Rlgl.Vertex3f(1f, -1f, 0f);
        Rlgl.Vertex3f(1f, 1f, 0f);
        Rlgl.Vertex3f(-1f, 1f, 0f);
        Rlgl.End();
        Raylib.EndShaderMode();
    }

    public void Dispose() => Raylib.UnloadShader(_shader);
}
