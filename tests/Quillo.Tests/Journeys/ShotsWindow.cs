using Rl = Raylib_cs;

namespace Quillo.Tests.Journeys;

/// <summary>
/// The one window a picture test class draws in, opened only when there is a display and the folder the pictures go
/// to is given: the drawing library opens a single window per process.
/// </summary>
public abstract class ShotsWindow : IDisposable
{
    private readonly bool _open;

    /// <param name="folder">The variable naming the folder for the pictures.</param>
    /// <param name="title">The window's title.</param>
    protected ShotsWindow(string folder, string title)
    {
        if (!WindowFactAttribute.HasDisplay || string.IsNullOrEmpty(Environment.GetEnvironmentVariable(folder)))
            return;
        Rl.Raylib.SetTraceLogLevel(Rl.TraceLogLevel.Warning);
        Rl.Raylib.InitWindow(1280, 720, title);
        _open = true;
    }

    public void Dispose()
    {
        if (_open)
            Rl.Raylib.CloseWindow();
        GC.SuppressFinalize(this);
    }
}
