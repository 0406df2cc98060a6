using Raylib_cs;

namespace Flexmarch.Desktop.Rendering;

/// <summary>
/// The one shader every mesh is drawn with: a directional light plus a hemisphere-shaded ambient term, material
/// colour × vertex colour × texture, emission, alpha cut-off, an unlit switch and distance fog toward the sky.
/// Lighting is computed in engine world space (raylib supplies the model and normal matrices).
/// </summary>
internal sealed class LitShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 uvTransform;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord * uvTransform.zw + uvTransform.xy;
            fragNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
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
        out vec4 finalColor;
        void main()
        {
            vec4 albedo = texture(texture0, fragTexCoord) * baseColor * fragColor;
            // surface.x: alpha cut-off (0 = none), surface.y: unlit.
            if (surface.x > 0.0 && albedo.a < surface.x) discard;
            vec3 rgb = albedo.rgb;
            if (surface.y < 0.5)
            {
                vec3 n = normalize(fragNormal);
                float direct = max(dot(n, -lightDir), 0.0);
                // Sky-facing surfaces get the full ambient, ground-facing ones a little over half.
                float hemi = mix(0.6, 1.0, n.y * 0.5 + 0.5);
                rgb *= ambientColor * hemi + lightColor * direct;
            }
            rgb += emission.rgb;
            if (fogParams.z > 0.5)
            {
                float d = distance(fragPosition, cameraPos);
                float f = clamp((d - fogParams.x) / max(fogParams.y - fogParams.x, 0.001), 0.0, 1.0);
                rgb = mix(rgb, fogColor, f);
            }
            finalColor = vec4(rgb, albedo.a);
        }
        """;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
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

    public void SetVec4(int location, Vector4 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec4);

    public void SetVec3(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
