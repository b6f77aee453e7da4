using System.Numerics;
using Raylib_cs;

namespace Brimvale.Desktop.Rendering;

/// <summary>
/// The rim of an outlined mesh: the mesh drawn again in one flat colour, every vertex pushed out along its
/// normal by a width that grows with the distance to the camera, so the rim keeps its size on screen.
/// </summary>
internal sealed class OutlineShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 matModel;
        uniform mat4 matView;
        uniform mat4 matProjection;
        uniform vec3 cameraPosition;
        uniform float width;
        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            vec3 n = normalize(mat3(matModel) * vertexNormal);
            world.xyz += n * width * distance(world.xyz, cameraPosition);
            gl_Position = matProjection * matView * world;
        }
        """;

    private const string FragmentSource = """
        #version 330
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main() { finalColor = colDiffuse; }
        """;

    private readonly int _cameraPosition, _width;

    public OutlineShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        IsValid = Raylib.IsShaderValid(Shader);
        _cameraPosition = Raylib.GetShaderLocation(Shader, "cameraPosition");
        _width = Raylib.GetShaderLocation(Shader, "width");
    }

    public Shader Shader { get; }
    public bool IsValid { get; }

    public void Set(Vector3 cameraPosition, float width)
    {
        Raylib.SetShaderValue(Shader, _cameraPosition, cameraPosition, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _width, width, ShaderUniformDataType.Float);
    }

    public void Dispose()
    {
        if (IsValid) Raylib.UnloadShader(Shader);
    }
}
