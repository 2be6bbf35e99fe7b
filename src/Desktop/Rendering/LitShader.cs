/*
 * Compiles two vertex programs against one fragment program and wraps each in a material, so that
 * merged scenery and instanced shapes are lit alike. The light direction is set once, in the
 * constructor; only the unlit switch changes afterwards. A caller sets that switch for the program
 * it is about to use, then draws with the matching material. Construction needs a live raylib
 * window, since it talks to the GPU.
 */
using System.Numerics;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// One directional light plus a sky/ground ambient, so that primitives read as solid. Two programs share
/// the lighting: one for merged scenery (vertex colours, identity model) and one for instanced shapes,
/// whose per-instance colour rides in the unused bottom row of the instance matrix.
/// </summary>
public sealed unsafe class LitShader : IDisposable
{
    /// <summary>
    /// The sky term runs from 0.42 for a face looking straight down to 0.60 for one looking up, and
    /// the sun adds up to 0.55. With unlit at 1 the mix gives exactly 1, so the base colour passes
    /// through. The length test keeps a zero normal from being normalised into NaN.
    /// </summary>
    private const string Fragment = """
        #version 330
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform float unlit;
        out vec4 finalColor;
        void main()
        {
            vec3 base = fragColor.rgb * colDiffuse.rgb;
            vec3 n = dot(fragNormal, fragNormal) > 1e-12 ? normalize(fragNormal) : vec3(0.0, 1.0, 0.0);
            float sun = max(dot(n, -lightDir), 0.0);
            float sky = 0.42 + 0.18 * (n.y * 0.5 + 0.5);
            float light = mix(sky + 0.55 * sun, 1.0, unlit);
            finalColor = vec4(base * light, fragColor.a * colDiffuse.a);
        }
        """;

    private const string SceneryVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragNormal = mat3(matModel) * vertexNormal;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// GLSL indexes a matrix as column then row, so m[i][3] walks the bottom row, where
    /// InstanceBucket.Add stored the colour. The row must go back to 0, 0, 0, 1 before the
    /// multiplication, or the colour would leak into w and distort the position.
    /// </summary>
    private const string InstancedVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            mat4 m = instanceTransform;
            fragColor = vec4(m[0][3], m[1][3], m[2][3], m[3][3]);
            m[0][3] = 0.0; m[1][3] = 0.0; m[2][3] = 0.0; m[3][3] = 1.0;
            fragNormal = mat3(m) * vertexNormal;
            gl_Position = mvp * m * vec4(vertexPosition, 1.0);
        }
        """;

    private readonly Shader _scenery;
    private readonly Shader _instanced;
    private readonly int _sceneryUnlit;
    private readonly int _instancedUnlit;

    public LitShader(Vector3 lightDirectionInWindow)
    {
        _scenery = Raylib.LoadShaderFromMemory(SceneryVertex, Fragment);
        _instanced = Raylib.LoadShaderFromMemory(InstancedVertex, Fragment);
        if (!Raylib.IsShaderValid(_scenery) || !Raylib.IsShaderValid(_instanced))
            throw new InvalidOperationException("The lighting shader did not compile.");
        // DrawMeshInstanced reads the per-instance matrix attribute from the MatrixModel slot, so
        // that slot must hold an attribute location here rather than a uniform's.
        _instanced.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(_instanced, "instanceTransform");
        _sceneryUnlit = Raylib.GetShaderLocation(_scenery, "unlit");
        _instancedUnlit = Raylib.GetShaderLocation(_instanced, "unlit");

        // The fragment program uses lightDir as it comes, so its length would scale the sunlight
        // if it were not 1.
        var dir = Vector3.Normalize(lightDirectionInWindow);
        Raylib.SetShaderValue(_scenery, Raylib.GetShaderLocation(_scenery, "lightDir"), dir, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_instanced, Raylib.GetShaderLocation(_instanced, "lightDir"), dir, ShaderUniformDataType.Vec3);

        Scenery = MakeMaterial(_scenery);
        Instanced = MakeMaterial(_instanced);
    }

    public Material Scenery { get; }
    public Material Instanced { get; }

    /// <summary>
    /// The value stays in the program until it is set again, so set it before each group of draws
    /// that may differ.
    /// </summary>
    public void SetSceneryUnlit(bool unlit) => Raylib.SetShaderValue(_scenery, _sceneryUnlit, unlit ? 1f : 0f, ShaderUniformDataType.Float);

    public void SetInstancedUnlit(bool unlit) => Raylib.SetShaderValue(_instanced, _instancedUnlit, unlit ? 1f : 0f, ShaderUniformDataType.Float);

    public void Dispose()
    {
        Raylib.UnloadShader(_scenery);
        Raylib.UnloadShader(_instanced);
    }

    private static Material MakeMaterial(Shader shader)
    {
        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        // The albedo colour arrives as colDiffuse and multiplies the base; white leaves vertex and
        // instance colours unchanged.
        material.Maps[(int)MaterialMapIndex.Albedo].Color = Color.White;
        return material;
    }
}
