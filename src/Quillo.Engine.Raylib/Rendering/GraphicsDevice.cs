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

    /// <summary>
    /// An OpenGL function as raylib's loader found it for the open window (it keeps each in an exported variable named
    /// "glad_" and the function's name); zero when the library does not export it or the driver lacks it.
    /// </summary>
    internal static IntPtr LoadedFunction(string name)
    {
        if (NativeLibrary.TryLoad("raylib", typeof(Rl.Raylib).Assembly, null, out var raylib)
            && NativeLibrary.TryGetExport(raylib, "glad_" + name, out var slot))
            return *(IntPtr*)slot;
        return IntPtr.Zero;
    }

    // Where raylib does not export its loader's functions, the system's OpenGL library gives the same one.
    private static delegate* unmanaged<uint, byte*> GetStringFunction()
    {
        var loaded = LoadedFunction("glGetString");
        if (loaded != IntPtr.Zero) return (delegate* unmanaged<uint, byte*>)loaded;
        foreach (var name in new[] { "opengl32", "libGL.so.1", "/System/Library/Frameworks/OpenGL.framework/OpenGL" })
            if (NativeLibrary.TryLoad(name, out var gl) && NativeLibrary.TryGetExport(gl, "glGetString", out var function))
                return (delegate* unmanaged<uint, byte*>)function;
        return null;
    }
}
