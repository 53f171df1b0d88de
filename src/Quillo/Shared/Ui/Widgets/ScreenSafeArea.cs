using Quillo.Engine.UI;

namespace Quillo.Shared.Ui.Widgets;

/// <summary>
/// The part of the window the interface may use, in window pixels (origin at the bottom-left). A desktop window has
/// no cut-outs or rounded corners, so it is the whole window.
/// </summary>
public static class ScreenSafeArea
{
    // What this keeps for one run belongs to the running game: each game has its own.
    private static Holder Held => Quillo.Game.QuilloGame.Current.State<Holder>();

    private sealed class Holder
    {
        public Func<Rect>? Device;
    }

    public static (int Width, int Height) Screen()
    {
        var backend = UiModule.Find()?.backend;
        return backend == null ? (0, 0) : (backend.ScreenWidth, backend.ScreenHeight);
    }

    /// <summary>
    /// The device's own safe area, where it has one that is smaller than the window (a cut-out, rounded corners); a
    /// desktop has none and leaves this unset.
    /// </summary>
    public static Func<Rect>? Device
    {
        get => Held.Device;
        set => Held.Device = value;
    }

    public static Rect Current()
    {
        if (Device?.Invoke() is { width: > 0f, height: > 0f } device)
            return device;
        var (width, height) = Screen();
        return new Rect(0f, 0f, width, height);
    }
}
