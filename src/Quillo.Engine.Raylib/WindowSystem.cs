using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Rl = Raylib_cs;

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

    /// <summary>
    /// Opens raylib's window; where the windowing library cannot open it after all (a display without the GL
    /// extension, a display gone since it was asked), ends the process with a message on stderr and exit code 1.
    /// Raylib would go on to set up drawing without a window and crash the process. Call it before anything is
    /// written: nothing is saved on the way out.
    /// </summary>
    public static unsafe void InitWindow(int width, int height, string title)
    {
        KeepTheGraphicsLibraryLoaded();
        Rl.Raylib.SetTraceLogCallback(&WatchWindowStart);
        try
        {
            Rl.Raylib.InitWindow(width, height, title);
        }
        finally
        {
            Rl.Raylib.SetTraceLogCallback(null);
        }
    }

    /// <summary>
    /// Keeps the system's GL library loaded for the rest of the process. The windowing library loads it as a window
    /// opens and unloads it as the window closes, so each window of a process (the desktop host's probe and then its
    /// own window, a test run's pictures one after another) loads it afresh, often at another address. Raylib keeps
    /// the GL entry points of the last window that started: when a later window cannot start (its display cannot be
    /// reached for a moment), raylib goes on to set up drawing through them, into the unloaded library, and the
    /// process dies. Held here, the library stays where it is, those entry points stay callable, and the failed window
    /// is only a window that is not ready. Nothing happens where the library is not installed.
    /// </summary>
    public static void KeepTheGraphicsLibraryLoaded()
    {
        // Loading it again only counts one more user of the library already loaded; it is never let go.
        if (OperatingSystem.IsLinux()) NativeLibrary.TryLoad("libGL.so.1", out _);
    }

    /// <summary>
    /// Why the window cannot open, when <paramref name="message"/> (a line of raylib's) tells that it cannot; null
    /// otherwise. The windowing library's errors that leave no window (no display, no GL on it, no GL of the version or
    /// pixel format asked for), and raylib's own word that it could not start the library.
    /// </summary>
    internal static string? WhyTheWindowFailed(string message)
    {
        if (message == "GLFW: Failed to initialize GLFW") return "the windowing library could not start";
        var error = System.Text.RegularExpressions.Regex.Match(message, "^GLFW: Error: ([0-9]+) Description: (.*)$");
        if (!error.Success) return null;
        return error.Groups[1].Value switch
        {
            // Platform unavailable, API unavailable, version unavailable, format unavailable.
            "65550" or "65542" or "65543" or "65545" => error.Groups[2].Value,
            _ => null,
        };
    }

    // Raylib's own lines are written as it writes them. After the windowing library failed to open the window,
    // raylib goes on with the window it does not have and crashes the process before it returns.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void WatchWindowStart(int level, sbyte* format, sbyte* args)
    {
        var message = Rl.Logging.GetLogMessage((IntPtr)format, (IntPtr)args);
        Console.WriteLine(LevelName((Rl.TraceLogLevel)level) + message);
        if (WhyTheWindowFailed(message) is not { } why) return;
        Console.Error.WriteLine("Quillo: could not open a window: " + why);
        Environment.Exit(1);
    }

    private static string LevelName(Rl.TraceLogLevel level) => level switch
    {
        Rl.TraceLogLevel.Trace => "TRACE: ",
        Rl.TraceLogLevel.Debug => "DEBUG: ",
        Rl.TraceLogLevel.Info => "INFO: ",
        Rl.TraceLogLevel.Warning => "WARNING: ",
        Rl.TraceLogLevel.Error => "ERROR: ",
        Rl.TraceLogLevel.Fatal => "FATAL: ",
        _ => "",
    };
}
