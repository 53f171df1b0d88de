using Rl = Raylib_cs;

namespace Quillo.Engine.Raylib.Rendering;

/// <summary>
/// Copies the 3D picture up to the window as it stands: each pixel the filtered read of the picture, nothing else. The
/// plain shader of the flat drawing reads the same and then multiplies it by a colour of white twice, with the
/// texture's coordinates corrected for a perspective the flat drawing does not have; a software renderer works both
/// out for every pixel of the window.
/// </summary>
internal sealed class PictureCopyShader : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        noperspective out vec2 fragTexCoord;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        noperspective in vec2 fragTexCoord;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main() { finalColor = texture(texture0, fragTexCoord); }
        """;

    public PictureCopyShader()
    {
        Shader = Rl.Raylib.LoadShaderFromMemory(Vertex, Fragment);
        Valid = Rl.Raylib.IsShaderValid(Shader);
    }

    public Rl.Shader Shader { get; }

    /// <summary>False when the device refused the shader; the picture is then copied by the plain one.</summary>
    public bool Valid { get; }

    public void Dispose()
    {
        if (Valid) Rl.Raylib.UnloadShader(Shader);
    }
}
