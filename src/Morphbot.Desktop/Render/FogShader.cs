using System.Numerics;
using Raylib_cs;

namespace Morphbot.Desktop.Render;

/// <summary>The default shader's job (vertex colour times texture) plus distance fog towards the sky.
/// Lighting is already in the vertex colours; positions reach it in world space.</summary>
public sealed unsafe class FogShader : IDisposable
{
    const string Vs = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform vec3 camPos;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragOffset;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragOffset = vertexPosition - camPos;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string Fs = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragOffset;
        uniform sampler2D texture0;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * fragColor;
            // Per fragment, so a large ground quad fades by distance and not by its corners.
            float f = clamp((length(fragOffset) - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            float fogAmount = f * f * (3.0 - 2.0 * f);
            finalColor = vec4(mix(c.rgb, fogColor, fogAmount), c.a);
        }
        """;

    public readonly Shader Shader;
    readonly int camPos, fogRange, fogColor;

    public FogShader()
    {
        Shader = Raylib.LoadShaderFromMemory(Vs, Fs);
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
