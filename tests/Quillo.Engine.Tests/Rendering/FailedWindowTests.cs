using System.Runtime.InteropServices;
using Quillo.Engine.Raylib;
using Rl = Raylib_cs;

namespace Quillo.Engine.Tests.Rendering;

[Collection(WindowCollection.Name)]
public sealed class FailedWindowTests
{
    // The windowing library reads the display from the process's own environment, which .NET's copy does not change.
    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetEnvironment(string name, string value, int overwrite);

    // The display a window meets gone for a moment after an earlier window of the process has closed: raylib goes on
    // to set up drawing, through the entry points of the earlier window's GL library. Held loaded by the game's window
    // opening, that library is still there: the window is only not ready, and the process goes on.
    [WindowFact]
    public void A_window_that_cannot_reach_its_display_after_an_earlier_one_closed_is_not_ready_and_the_process_goes_on()
    {
        Rl.Raylib.SetTraceLogLevel(Rl.TraceLogLevel.None);
        WindowSystem.InitWindow(64, 64, "Quillo first window");
        Assert.True(Rl.Raylib.IsWindowReady());
        Rl.Raylib.CloseWindow();
        var display = Environment.GetEnvironmentVariable("DISPLAY")!;
        SetEnvironment("DISPLAY", ":9871", 1);
        try
        {
            Rl.Raylib.InitWindow(64, 64, "Quillo window without a display");
            Assert.False(Rl.Raylib.IsWindowReady());
        }
        finally
        {
            SetEnvironment("DISPLAY", display, 1);
            Rl.Raylib.SetTraceLogLevel(Rl.TraceLogLevel.Warning);
        }
        // The display back, the next window opens as before.
        Rl.Raylib.InitWindow(64, 64, "Quillo next window");
        try
        {
            Assert.True(Rl.Raylib.IsWindowReady());
        }
        finally
        {
            Rl.Raylib.CloseWindow();
        }
    }
}
