using Rl = Raylib_cs;

namespace Quillo.Engine.Raylib.UI;

/// <summary>
/// Draws the interface as the flat drawing's plain shader does, each pixel its texture's read times its corner
/// colour, without what that shader works out for every pixel and the interface never needs: a third colour
/// (always white here) to multiply by, and the coordinates corrected for a perspective the flat drawing does not
/// have. A software renderer pays for every pixel of every panel and letter.
/// </summary>
internal sealed class InterfaceShader : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        noperspective out vec2 fragTexCoord;
        noperspective out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        noperspective in vec2 fragTexCoord;
        noperspective in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main() { finalColor = texture(texture0, fragTexCoord) * fragColor; }
        """;

    public InterfaceShader()
    {
        Shader = Rl.Raylib.LoadShaderFromMemory(Vertex, Fragment);
        Valid = Rl.Raylib.IsShaderValid(Shader);
    }

    public Rl.Shader Shader { get; }

    /// <summary>False when the device refused the shader; the interface is then drawn by the plain one.</summary>
    public bool Valid { get; }

    public void Dispose()
    {
        if (Valid) Rl.Raylib.UnloadShader(Shader);
    }
}
