using System.Runtime.InteropServices;

namespace Quillo.Engine.Raylib;

/// <summary>
/// Whether a window can be opened here at all. The windowing library raylib carries goes on to set up drawing even
/// when it could not reach the desktop, and then crashes the process; asked first, the game can say why and stop.
/// </summary>
public static class WindowSystem
{
    /// <summary>Why no window can be opened (for example "no display is set (DISPLAY is empty)"), or null when one can.</summary>
    public static string? WhyNoWindow() => OperatingSystem.IsLinux() ? WhyNoX11Display(Environment.GetEnvironmentVariable("DISPLAY")) : null;

    /// <summary>
    /// On Linux raylib's windows are X11 windows (a Wayland desktop runs them through its X server): the display named
    /// by DISPLAY must answer.
    /// </summary>
    internal static string? WhyNoX11Display(string? display)
    {
        if (string.IsNullOrWhiteSpace(display)) return "no display is set (DISPLAY is empty)";
        // Left loaded: the window opened next loads the same library.
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return "the X11 library (libX11.so.6) is not installed";
        if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
            return "the X11 library (libX11.so.6) cannot open displays";
        return Answers(open, close, display) ? null : $"the display \"{display}\" cannot be opened";
    }

    private static unsafe bool Answers(IntPtr open, IntPtr close, string display)
    {
        var name = Marshal.StringToCoTaskMemUTF8(display);
        try
        {
            var connection = ((delegate* unmanaged<IntPtr, IntPtr>)open)(name);
            if (connection == IntPtr.Zero) return false;
            ((delegate* unmanaged<IntPtr, int>)close)(connection);
            return true;
        }
        finally
        {
            Marshal.FreeCoTaskMem(name);
        }
    }
}
