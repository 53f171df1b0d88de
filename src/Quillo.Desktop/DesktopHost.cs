using Raylib_cs;

namespace Quillo.Desktop;

/// <summary>Opens the window (or none, headless) and runs the frame loop until the player closes it.</summary>
public static class DesktopHost
{
    public static int Run(HostOptions options)
    {
        if (options.Headless)
        {
            var frames = options.Frames ?? 1;
            for (var frame = 0; frame < frames; frame++) { }
            if (options.ScreenshotPath != null)
                Console.Error.WriteLine("--screenshot is ignored with --headless: nothing is drawn");
            return 0;
        }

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
        try
        {
            var frame = 0;
            while (!Raylib.WindowShouldClose())
            {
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
