using Quillo.Engine;
using Quillo.Engine.Scenes;
using Raylib_cs;
using GameEngine = Quillo.Engine.Engine;

namespace Quillo.Desktop;

/// <summary>Opens the window (or none, headless) and runs the engine's frames until the player closes it.</summary>
public static class DesktopHost
{
    /// <summary>The frame length of a headless run, so that runs repeat exactly.</summary>
    public const float HeadlessFrameSeconds = 1f / 60f;

    public static int Run(HostOptions options)
    {
        var dataPath = DataFolder.Resolve(options.DataDir);
        try
        {
            Directory.CreateDirectory(dataPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Quillo: cannot use the data folder {dataPath}: {e.Message}");
            return 1;
        }
        return options.Headless ? RunHeadless(options, dataPath) : RunWindow(options, dataPath);
    }

    private static GameEngine? StartEngine(HostOptions options, string dataPath)
    {
        var engine = new GameEngine(new EngineOptions { DataPath = dataPath });
        if (options.Seed is { } seed) Quillo.Engine.Mathematics.SeededRandom.Shared.Reseed(seed);
        if (options.Scene == null) return engine;
        if (!SceneRegistry.Contains(options.Scene))
        {
            Console.Error.WriteLine($"Quillo: there is no scene named \"{options.Scene}\"");
            engine.Shutdown();
            return null;
        }
        engine.Scenes.LoadScene(options.Scene);
        return engine;
    }

    private static int RunHeadless(HostOptions options, string dataPath)
    {
        if (options.ScreenshotPath != null)
            Console.Error.WriteLine("--screenshot is ignored with --headless: nothing is drawn");
        var engine = StartEngine(options, dataPath);
        if (engine == null) return 2;
        try
        {
            engine.Run(options.Frames ?? 1, HeadlessFrameSeconds);
        }
        finally
        {
            engine.Shutdown();
        }
        return 0;
    }

    private static int RunWindow(HostOptions options, string dataPath)
    {

        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.Msaa4xHint;
        if (options.Fullscreen) flags |= ConfigFlags.FullscreenMode;
        Raylib.SetConfigFlags(flags);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(options.Width, options.Height, "Quillo");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("Quillo: could not open a window (is a display available?)");
            return 1;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        var engine = StartEngine(options, dataPath);
        if (engine == null)
        {
            Raylib.CloseWindow();
            return 2;
        }
        try
        {
            var frame = 0;
            var frameRate = int.MinValue;
            while (!Raylib.WindowShouldClose() && !engine.QuitRequested)
            {
                if (engine.Time.targetFrameRate != frameRate)
                {
                    frameRate = engine.Time.targetFrameRate;
                    Raylib.SetTargetFPS(Math.Max(0, frameRate));
                }
                engine.SetFocus(Raylib.IsWindowFocused());
                engine.SetPaused(Raylib.IsWindowMinimized());
                engine.Tick(Raylib.GetFrameTime());
                Raylib.BeginDrawing();
                DrawPlaceholder();
                Raylib.EndDrawing();
                frame++;
                if (options.Frames is { } limit && frame >= limit) break;
            }
            if (options.ScreenshotPath != null) SaveScreenshot(options.ScreenshotPath);
        }
        finally
        {
            engine.Shutdown();
            Raylib.CloseWindow();
        }
        return 0;
    }

    private static void DrawPlaceholder()
    {
        var w = Raylib.GetScreenWidth();
        var h = Raylib.GetScreenHeight();
        Raylib.DrawRectangleGradientV(0, 0, w, h, new Color(0x9F, 0xB3, 0xC8, 0xFF), new Color(0xDD, 0xE6, 0xEF, 0xFF));
        Raylib.DrawRectangle(0, h * 2 / 3, w, h / 3, new Color(0x3A, 0x3F, 0x4A, 0xFF));
        Raylib.DrawText("Quillo", 48, 48, 64, new Color(0x14, 0x18, 0x21, 0xFF));
    }

    private static void SaveScreenshot(string path)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, full))
                Console.Error.WriteLine($"Quillo: could not write the screenshot to {full}");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
