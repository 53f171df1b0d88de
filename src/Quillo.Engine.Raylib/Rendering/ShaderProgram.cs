using Rl = Raylib_cs;

namespace Quillo.Engine.Raylib.Rendering;

/// <summary>
/// A shader of the renderer's own, made from its texts when the renderer is: <see cref="Valid"/> is false when the
/// device refused it, and the plain shader draws in its place.
/// </summary>
internal abstract class ShaderProgram : IDisposable
{
    protected ShaderProgram(string vertex, string fragment)
    {
        Shader = Rl.Raylib.LoadShaderFromMemory(vertex, fragment);
        Valid = Rl.Raylib.IsShaderValid(Shader);
    }

    public Rl.Shader Shader { get; }

    /// <summary>False when the device refused the shader.</summary>
    public bool Valid { get; }

    public void Dispose()
    {
        if (Valid) Rl.Raylib.UnloadShader(Shader);
    }
}
