using System.Runtime.InteropServices;
using Rl = Raylib_cs;

namespace Quillo.Engine.Raylib.Rendering;

/// <summary>What draws the window's pictures: the OpenGL renderer's name, read once a window is open.</summary>
public static unsafe class GraphicsDevice
{
    private const uint GlRenderer = 0x1F01;

    // Words in the names of renderers that draw on the processor rather than a graphics card.
    private static readonly string[] s_softwareNames =
        ["llvmpipe", "softpipe", "swrast", "software", "gdi generic", "basic render", "swiftshader", "lavapipe"];

    /// <summary>The renderer's name (for example "llvmpipe (LLVM 15.0.7, 256 bits)"), or null when none can be read.</summary>
    public static string? RendererName()
    {
        if (!Rl.Raylib.IsWindowReady()) return null;
        var getString = GetStringFunction();
        if (getString == null) return null;
        var text = getString(GlRenderer);
        return text == null ? null : Marshal.PtrToStringUTF8((IntPtr)text);
    }

    /// <summary>Whether a renderer of this name draws on the processor; an unknown renderer (null) is taken to be a graphics card.</summary>
    public static bool IsSoftware(string? rendererName)
    {
        if (string.IsNullOrEmpty(rendererName)) return false;
        foreach (var word in s_softwareNames)
            if (rendererName.Contains(word, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    // raylib's OpenGL loader keeps the function it loaded in an exported variable; where the library does not export
    // it, the system's OpenGL library gives the same function.
    private static delegate* unmanaged<uint, byte*> GetStringFunction()
    {
        if (NativeLibrary.TryLoad("raylib", typeof(Rl.Raylib).Assembly, null, out var raylib)
            && NativeLibrary.TryGetExport(raylib, "glad_glGetString", out var slot))
        {
            var function = *(IntPtr*)slot;
            if (function != IntPtr.Zero) return (delegate* unmanaged<uint, byte*>)function;
        }
        foreach (var name in new[] { "opengl32", "libGL.so.1", "/System/Library/Frameworks/OpenGL.framework/OpenGL" })
            if (NativeLibrary.TryLoad(name, out var gl) && NativeLibrary.TryGetExport(gl, "glGetString", out var function))
                return (delegate* unmanaged<uint, byte*>)function;
        return null;
    }
}
