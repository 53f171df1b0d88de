using Quillo.Engine.UI;

namespace Quillo.Ui.Widgets;

/// <summary>
/// The part of the window the interface may use, in window pixels (origin at the bottom-left). A desktop window has
/// no cut-outs or rounded corners, so it is the whole window.
/// </summary>
public static class ScreenSafeArea
{
    public static (int Width, int Height) Screen()
    {
        var backend = UiModule.Find()?.backend;
        return backend == null ? (0, 0) : (backend.ScreenWidth, backend.ScreenHeight);
    }

    public static Rect Current()
    {
        var (width, height) = Screen();
        return new Rect(0f, 0f, width, height);
    }
}
