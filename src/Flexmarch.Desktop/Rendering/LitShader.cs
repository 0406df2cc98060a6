using Raylib_cs;

namespace Flexmarch.Desktop.Rendering;

/// <summary>
/// The one shader every mesh is drawn with: a directional light plus a hemisphere-shaded ambient term, material
/// colour × vertex colour × texture, a soft rim of sky light, a gentle highlight shoulder so pale surfaces do not clip,
/// emission, alpha cut-off, an unlit switch and distance fog toward the horizon.
/// Lighting is computed in engine world space; the host sends the view-projection once a frame and each draw's
/// model and normal matrices.
/// </summary>
internal sealed class LitShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 viewProjection;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 uvTransform;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            fragTexCoord = vertexTexCoord * uvTransform.zw + uvTransform.xy;
            fragNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
            fragColor = vertexColor;
            gl_Position = viewProjection * world;
        }
        """;

    // The version line is put in front by the constructor, with the variant's switches after it.
    private const string FragmentSource = """
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 baseColor;
        uniform vec4 emission;
        uniform vec4 surface;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 cameraPos;
        uniform vec3 fogColor;
        uniform vec3 fogParams;
        uniform vec3 rimColor;
        out vec4 finalColor;

        // Identity below the knee, then a soft exponential shoulder that approaches 1 without reaching it.
        // It works on the brightest channel and scales all three alike, so lit colours keep their hue and
        // saturation while pale surfaces under sun plus sky stay a light tint instead of clipping to white.
        vec3 toneMap(vec3 c)
        {
            const float knee = 0.68;
            float m = max(max(c.r, c.g), c.b);
            if (m <= knee) return c;
            float t = knee + (1.0 - knee) * (1.0 - exp(-(m - knee) / (1.0 - knee)));
            return c * (t / m);
        }

        void main()
        {
            // surface.x: alpha cut-off (0 = none), surface.y: unlit, surface.z: rim strength,
            // surface.w: 1 for a cut-out material, solid wherever it is not cut away.
        #ifdef TEXTURED
            vec4 albedo = texture(texture0, fragTexCoord) * baseColor * fragColor;
        #else
            vec4 albedo = baseColor * fragColor;
        #endif
        #ifdef CUTOUT
            if (albedo.a < surface.x) discard;
        #endif
            vec3 rgb = albedo.rgb;
            if (surface.y < 0.5)
            {
                vec3 n = normalize(fragNormal);
                vec3 v = normalize(cameraPos - fragPosition);
                float ndl = dot(n, -lightDir);
                // A slightly wrapped terminator keeps round shapes soft where the sun grazes them.
                float direct = clamp((ndl + 0.12) / 1.12, 0.0, 1.0);
                // Sky-facing surfaces get the full ambient, ground-facing ones a little over half.
                float hemi = mix(0.58, 1.0, n.y * 0.5 + 0.5);
                rgb *= ambientColor * hemi + lightColor * direct;
                // Sky light wrapping round silhouettes, so figures read against what is behind them.
                float edge = 1.0 - clamp(dot(n, v), 0.0, 1.0);
                float rim = edge * edge * edge * surface.z;
                rgb += rimColor * rim * (0.55 + 0.45 * max(ndl, 0.0));
                rgb = toneMap(rgb);
            }
            rgb += emission.rgb;
            if (fogParams.z > 0.5)
            {
                float d = distance(fragPosition, cameraPos);
                float f = clamp((d - fogParams.x) / max(fogParams.y - fogParams.x, 0.001), 0.0, 1.0);
                rgb = mix(rgb, fogColor, f);
            }
            finalColor = vec4(rgb, surface.w > 0.5 ? 1.0 : albedo.a);
        }
        """;

    /// <summary>
    /// Compiles one variant: <paramref name="textured"/> samples the material's texture (without it the colour is
    /// material × vertex colour alone), <paramref name="cutout"/> discards fragments under the alpha cut-off. A
    /// software rasteriser shades every fragment on the CPU, and a texture fetch or a discard (which holds back
    /// the early depth test) costs there on every pixel, so each surface uses the plainest variant that fits.
    /// </summary>
    public LitShader(bool textured = true, bool cutout = true)
    {
        string defines = (textured ? "#define TEXTURED\n" : "") + (cutout ? "#define CUTOUT\n" : "");
        Shader = Raylib.LoadShaderFromMemory(VertexSource, "#version 330\n" + defines + FragmentSource);
        BaseColor = Raylib.GetShaderLocation(Shader, "baseColor");
        Emission = Raylib.GetShaderLocation(Shader, "emission");
        Surface = Raylib.GetShaderLocation(Shader, "surface");
        UvTransform = Raylib.GetShaderLocation(Shader, "uvTransform");
        LightDir = Raylib.GetShaderLocation(Shader, "lightDir");
        LightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        AmbientColor = Raylib.GetShaderLocation(Shader, "ambientColor");
        CameraPos = Raylib.GetShaderLocation(Shader, "cameraPos");
        FogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        FogParams = Raylib.GetShaderLocation(Shader, "fogParams");
        RimColor = Raylib.GetShaderLocation(Shader, "rimColor");
        ViewProjection = Raylib.GetShaderLocation(Shader, "viewProjection");
        Model = Raylib.GetShaderLocation(Shader, "matModel");
        NormalMatrix = Raylib.GetShaderLocation(Shader, "matNormal");
        VertexColor = Raylib.GetShaderLocationAttrib(Shader, "vertexColor");
    }

    public Shader Shader { get; }

    /// <summary>True when the GPU compiled and linked the program (raylib falls back to its default shader otherwise).</summary>
    public bool IsValid => Raylib.IsShaderValid(Shader) && BaseColor >= 0;

    public int BaseColor { get; }
    public int Emission { get; }
    public int Surface { get; }
    public int UvTransform { get; }
    public int LightDir { get; }
    public int LightColor { get; }
    public int AmbientColor { get; }
    public int CameraPos { get; }
    public int FogColor { get; }
    public int FogParams { get; }
    public int RimColor { get; }
    public int ViewProjection { get; }
    public int Model { get; }
    public int NormalMatrix { get; }
    public int VertexColor { get; }

    public void SetVec4(int location, Vector4 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec4);

    public void SetVec3(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
