using System.Numerics;
using Raylib_cs;

namespace Brimvale.Desktop.Rendering;

/// <summary>
/// Our one surface shader: vertex colour x material tint x texture, shaded by one directional light plus a
/// sky/ground ambient (raylib's own shader has no lighting at all). Unlit materials skip the shading.
/// The light is worked out at the vertices and blended across each triangle: with diffuse light only, on
/// models this coarse, it looks the same as lighting every pixel, and a software renderer fills the frame in
/// about a fifth less time. Attribute and matrix names are raylib's, so its mesh drawing feeds them.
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
        uniform mat4 matNormal;
        uniform vec4 uvTransform;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform float unlit;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            float diffuse = max(dot(n, -lightDirection), 0.0);
            // Ambient leans brighter from above, which reads better than a flat fill on the lot's boxes.
            vec3 ambient = ambientColor * (0.75 + 0.25 * n.y);
            vec3 light = mix(ambient + lightColor * diffuse, vec3(1.0), unlit);
            fragColor = vertexColor * colDiffuse * vec4(light, 1.0);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            finalColor = texture(texture0, fragTexCoord) * fragColor;
        }
        """;

    private readonly int _lightDirection, _lightColor, _ambientColor, _unlit, _uvTransform, _mvp, _normal, _tint, _texture;
    private float _lastUnlit = -1f;
    private Vector4 _lastUv = new(float.NaN);

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        IsValid = Raylib.IsShaderValid(Shader);
        _lightDirection = Raylib.GetShaderLocation(Shader, "lightDirection");
        _lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        _ambientColor = Raylib.GetShaderLocation(Shader, "ambientColor");
        _unlit = Raylib.GetShaderLocation(Shader, "unlit");
        _uvTransform = Raylib.GetShaderLocation(Shader, "uvTransform");
        _mvp = Raylib.GetShaderLocation(Shader, "mvp");
        _normal = Raylib.GetShaderLocation(Shader, "matNormal");
        _tint = Raylib.GetShaderLocation(Shader, "colDiffuse");
        _texture = Raylib.GetShaderLocation(Shader, "texture0");
    }

    public Shader Shader { get; }
    public bool IsValid { get; }

    public void SetLight(Vector3 direction, Vector3 color, Vector3 ambient)
    {
        Raylib.SetShaderValue(Shader, _lightDirection, direction, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _lightColor, color, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ambientColor, ambient, ShaderUniformDataType.Vec3);
    }

    public void SetSurface(bool unlit, Vector2 uvScale, Vector2 uvOffset)
    {
        Raylib.SetShaderValue(Shader, _unlit, unlit ? 1f : 0f, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _uvTransform, new Vector4(uvScale, uvOffset.X, uvOffset.Y), ShaderUniformDataType.Vec4);
        _lastUnlit = -1f;
        _lastUv = new Vector4(float.NaN);
    }

    /// <summary>
    /// Starts a run of <see cref="Draw"/> calls: the shader stays bound between them, so each draw only sets
    /// what differs. <see cref="EndDraws"/> hands the state back to raylib.
    /// </summary>
    public unsafe void BeginDraws()
    {
        Rlgl.EnableShader(Shader.Id);
        _lastUnlit = -1f;
        _lastUv = new Vector4(float.NaN);
        int slot = 0; // the texture is bound to the first slot
        if (_texture >= 0) Rlgl.SetUniform(_texture, &slot, (int)ShaderUniformDataType.Int, 1);
    }

    /// <summary>
    /// One mesh with its transforms in the engine's row-vector form (<paramref name="modelViewProjection"/> =
    /// model x view x projection). A surface value is sent only when it changed since the last draw.
    /// </summary>
    public unsafe void Draw(Mesh mesh, Matrix4x4 model, Matrix4x4 modelViewProjection, Vector4 tint, bool unlit, Vector4 uv)
    {
        // raylib's matrices are the transposes of ours; the normal matrix is the model's inverse transposed, twice.
        Rlgl.SetUniformMatrix(_mvp, Matrix4x4.Transpose(modelViewProjection));
        if (_normal >= 0) Rlgl.SetUniformMatrix(_normal, Matrix4x4.Invert(model, out var inverse) ? inverse : Matrix4x4.Identity);
        Rlgl.SetUniform(_tint, &tint, (int)ShaderUniformDataType.Vec4, 1);
        float unlitValue = unlit ? 1f : 0f;
        if (unlitValue != _lastUnlit)
        {
            Rlgl.SetUniform(_unlit, &unlitValue, (int)ShaderUniformDataType.Float, 1);
            _lastUnlit = unlitValue;
        }
        if (uv != _lastUv)
        {
            Rlgl.SetUniform(_uvTransform, &uv, (int)ShaderUniformDataType.Vec4, 1);
            _lastUv = uv;
        }
        Rlgl.EnableVertexArray(mesh.VaoId);
        if (mesh.Indices != null) Rlgl.DrawVertexArrayElements(0, mesh.TriangleCount * 3, null);
        else Rlgl.DrawVertexArray(0, mesh.VertexCount);
    }

    public void EndDraws()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    public void Dispose()
    {
        if (IsValid) Raylib.UnloadShader(Shader);
    }
}
