using System.Numerics;
using Raylib_cs;

namespace Morphbot.Desktop.Render;

/// <summary>
/// The default shader's job (vertex colour, times a texture where there is one) plus distance fog towards the
/// sky. Lighting is already in the vertex colours; positions reach it in world space. Variants keep pixels
/// cheap: untextured geometry skips the texture fetch, and small moving shapes and effects work their fog out
/// per vertex. The large faces of the static world keep it per fragment, so a big ground quad fades by distance
/// and not by its corners.
/// </summary>
public sealed unsafe class FogShader : IDisposable
{
    const string FogFunction = """
        uniform vec3 camPos;
        uniform vec2 fogRange;
        float fogAt(vec3 offset)
        {
            float f = clamp((length(offset) - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            return f * f * (3.0 - 2.0 * f);
        }
        """;

    // where fog cannot reach (every point nearer than it starts) the colour goes through as it is
    static string Fogless(bool textured) => $$"""
        #version 330
        {{(textured ? "in vec2 fragTexCoord;\nuniform sampler2D texture0;" : "")}}
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = {{(textured ? "texture(texture0, fragTexCoord) * fragColor" : "fragColor")}};
        }
        """;

    static string FoglessVertex(bool textured) => $$"""
        #version 330
        in vec3 vertexPosition;
        {{(textured ? "in vec2 vertexTexCoord;\nout vec2 fragTexCoord;" : "")}}
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 fragColor;
        void main()
        {
            {{(textured ? "fragTexCoord = vertexTexCoord;" : "")}}
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    static string Vertex(bool textured, bool perVertex) => $$"""
        #version 330
        in vec3 vertexPosition;
        {{(textured ? "in vec2 vertexTexCoord;\nout vec2 fragTexCoord;" : "")}}
        in vec4 vertexColor;
        uniform mat4 mvp;
        {{FogFunction}}
        out vec4 fragColor;
        {{(perVertex ? "out float fragFog;" : "out vec3 fragOffset;")}}
        void main()
        {
            {{(textured ? "fragTexCoord = vertexTexCoord;" : "")}}
            fragColor = vertexColor;
            {{(perVertex ? "fragFog = fogAt(vertexPosition - camPos);" : "fragOffset = vertexPosition - camPos;")}}
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    static string Fragment(bool textured, bool perVertex) => $$"""
        #version 330
        {{(textured ? "in vec2 fragTexCoord;\nuniform sampler2D texture0;" : "")}}
        in vec4 fragColor;
        {{(perVertex ? "in float fragFog;" : "in vec3 fragOffset;\n" + FogFunction)}}
        uniform vec3 fogColor;
        out vec4 finalColor;
        void main()
        {
            vec4 c = {{(textured ? "texture(texture0, fragTexCoord) * fragColor" : "fragColor")}};
            float fogAmount = {{(perVertex ? "fragFog" : "fogAt(fragOffset)")}};
            finalColor = vec4(mix(c.rgb, fogColor, fogAmount), c.a);
        }
        """;

    public readonly Shader Shader;
    readonly int camPos, fogRange, fogColor;

    /// <param name="fog">False: no fog at all, for what lies wholly nearer than the fog starts. There the fog's
    /// amount is exactly nothing, so the picture is the same without its sums per pixel.</param>
    public FogShader(bool textured, bool fogPerVertex, bool fog = true)
    {
        Shader = fog
            ? Raylib.LoadShaderFromMemory(Vertex(textured, fogPerVertex), Fragment(textured, fogPerVertex))
            : Raylib.LoadShaderFromMemory(FoglessVertex(textured), Fogless(textured));
        camPos = Raylib.GetShaderLocation(Shader, "camPos");
        fogRange = Raylib.GetShaderLocation(Shader, "fogRange");
        fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
    }

    public void Set(Vector3 cameraPositionRaylib, float fogStart, float fogEnd, Vector3 fogColour)
    {
        Raylib.SetShaderValue(Shader, camPos, &cameraPositionRaylib, ShaderUniformDataType.Vec3);
        var range = new Vector2(fogStart, fogEnd);
        Raylib.SetShaderValue(Shader, fogRange, &range, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(Shader, fogColor, &fogColour, ShaderUniformDataType.Vec3);
    }

    /// <summary>Changes only the colour far things fade to (additive effects fade to black, that is, to nothing).</summary>
    public void SetColour(Vector3 fogColour) => Raylib.SetShaderValue(Shader, fogColor, &fogColour, ShaderUniformDataType.Vec3);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
