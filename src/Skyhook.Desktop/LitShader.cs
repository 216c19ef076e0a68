/*
 * Compiles the scene shader and holds the material that instanced mesh draws use. The constructor
 * looks up each uniform once; afterwards SetScene passes the values shared by the whole frame, and
 * SetUnlit switches the lighting for the batch about to be drawn. Colour and emission do not
 * travel as uniforms but inside each instance's matrix, so the packing on the C# side and the
 * unpacking in the vertex source must change together. Construction, drawing and disposal all need
 * the window's graphics context.
 */
using System.Numerics;
using Raylib_cs;

namespace Skyhook.Desktop;

/// <summary>
/// The scene's one shader: a directional light, ambient light, a rim light in the fog's colour and linear fog, drawn instanced. Each instance's
/// world matrix carries its colour in the bottom row, which an affine matrix does not use: column 0 holds the
/// packed RGB, column 1 the alpha, column 2 the packed emission; the vertex shader restores the row to 0 0 0 1.
/// </summary>
internal sealed class LitShader : IDisposable
{
    /// <summary>
    /// Splits each instance matrix into transform and colours, then moves the vertex to world and
    /// clip space. Orange (255, 128, 0) arrives as 255 * 65536 + 128 * 256 = 16744448, and the
    /// shifts and masks give back 255, 128 and 0. The bottom row must be restored before the matrix
    /// is used, or the packed numbers would end up in world.w. With a scale of (2, 1, 1), the
    /// normal (1, 1, 0) becomes (0.5, 1, 0) before rotation; its length is left to the fragment
    /// shader. The 1e-8 floor avoids dividing by zero on a flattened axis.
    /// </summary>
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 fragWorld;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec3 fragEmission;

        // The packed value is an exact integer below 2^24. Adding 0.5 before truncating rounds it up to the next
        // even number there (a full blue channel became 0: purple drew brown, white drew red); round() does not.
        vec3 unpackRgb(float value)
        {
            int v = int(round(value));
            return vec3(float(v >> 16), float((v >> 8) & 255), float(v & 255)) / 255.0;
        }

        void main()
        {
            mat4 m = instanceTransform;
            fragColor = vec4(unpackRgb(m[0][3]), m[1][3]);
            fragEmission = unpackRgb(m[2][3]);
            m[0][3] = 0.0;
            m[1][3] = 0.0;
            m[2][3] = 0.0;
            m[3][3] = 1.0;
            vec4 world = m * vec4(vertexPosition, 1.0);
            fragWorld = world.xyz;
            // For rotation times scale, the inverse transpose is the matrix over each axis' squared scale:
            // far cheaper per vertex than inverse(), and exact unless a parent's scale shears the child.
            mat3 basis = mat3(m);
            vec3 scale2 = vec3(dot(basis[0], basis[0]), dot(basis[1], basis[1]), dot(basis[2], basis[2]));
            fragNormal = basis * (vertexNormal / max(scale2, vec3(1e-8)));
            gl_Position = mvp * world;
        }
        """;

    /// <summary>
    /// Unlit fragments return early, so they get neither light, rim nor fog. For the others, fog
    /// grows linearly: with a range of (20, 60), a distance of 40 gives 0.5, an even mix with the
    /// fog colour. A range whose end is not beyond its start, such as (0, 0), means no fog and also
    /// avoids a division by zero. The rim uses the fog colour even then; at a facing of 0.5 it adds
    /// 0.125 * 0.3 = 0.0375 of it.
    /// </summary>
    private const string FragmentSource = """
        #version 330
        in vec3 fragWorld;
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec3 fragEmission;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 cameraPosition;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform int unlit;
        out vec4 finalColor;

        void main()
        {
            if (unlit == 1)
            {
                finalColor = vec4(fragColor.rgb + fragEmission, fragColor.a);
                return;
            }
            vec3 n = normalize(fragNormal);
            float diffuse = max(dot(n, -lightDirection), 0.0);
            vec3 lit = fragColor.rgb * (ambientColor + lightColor * diffuse) + fragEmission;
            // A soft rim in the sky's colour along the silhouettes lifts figures and edges off what is behind them.
            vec3 toEye = cameraPosition - fragWorld;
            float distance = length(toEye);
            float facing = max(dot(n, toEye / max(distance, 1e-4)), 0.0);
            // See-through surfaces (contact shadows) take no rim: it would grey them where they are seen edge-on.
            float rim = fragColor.a < 0.999 ? 0.0 : (1.0 - facing) * (1.0 - facing) * (1.0 - facing);
            lit += fogColor * rim * 0.3;
            float fog = fogRange.y > fogRange.x ? clamp((distance - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0) : 0.0;
            finalColor = vec4(mix(lit, fogColor, fog), fragColor.a);
        }
        """;

    /// <summary>
    /// Uniform locations, found by name in the constructor. The strings there must match the GLSL
    /// declarations, because a name that is not found yields -1 rather than an exception.
    /// </summary>
    private readonly int _lightDirection;
    private readonly int _lightColor;
    private readonly int _ambientColor;
    private readonly int _cameraPosition;
    private readonly int _fogColor;
    private readonly int _fogRange;
    private readonly int _unlit;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        unsafe
        {
            // Locs is a native pointer, so it is checked before the write below goes through it.
            if (Shader.Locs == null || !Raylib.IsShaderValid(Shader))
                throw new InvalidOperationException("The scene shader did not compile on this GPU (GLSL 330 is needed)");
            // DrawMeshInstanced reads the attribute location for the per-instance matrices from
            // this slot; without it the transforms would not reach instanceTransform.
            Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        }
        _lightDirection = Raylib.GetShaderLocation(Shader, "lightDirection");
        _lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        _ambientColor = Raylib.GetShaderLocation(Shader, "ambientColor");
        _cameraPosition = Raylib.GetShaderLocation(Shader, "cameraPosition");
        _fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        _fogRange = Raylib.GetShaderLocation(Shader, "fogRange");
        _unlit = Raylib.GetShaderLocation(Shader, "unlit");
        Material = Raylib.LoadMaterialDefault();
        // From here the material owns the shader: unloading the material frees both, so the shader
        // must not be unloaded separately.
        Material.Shader = Shader;
    }

    public Shader Shader { get; }

    /// <summary>
    /// Material is a struct, so the constructor can set its Shader in place only because this is a
    /// field; a property would hand out a copy.
    /// </summary>
    public Material Material;

    /// <summary>
    /// Sets the values that hold for the whole frame; call it before the frame's batches are drawn.
    /// The light direction points from the light into the scene and must not be zero, since
    /// normalizing a zero vector gives NaN.
    /// </summary>
    public void SetScene(Vector3 lightDirection, Vector3 lightColor, Vector3 ambient, Vector3 cameraPosition, Vector3 fogColor, Vector2 fogRange)
    {
        Raylib.SetShaderValue(Shader, _lightDirection, Vector3.Normalize(lightDirection), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _lightColor, lightColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ambientColor, ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _cameraPosition, cameraPosition, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogColor, fogColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogRange, fogRange, ShaderUniformDataType.Vec2);
    }

    /// <summary>
    /// The value stays in the shader until the next call, so it has to be set before each batch and
    /// not just when a batch is unlit.
    /// </summary>
    public void SetUnlit(bool unlit) => Raylib.SetShaderValue(Shader, _unlit, unlit ? 1 : 0, ShaderUniformDataType.Int);

    /// <summary>Frees the material's maps and, with them, the shader.</summary>
    public void Dispose() => Raylib.UnloadMaterial(Material);
}
