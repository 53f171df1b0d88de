using Quillo.Shared.Core;
using Quillo.Game.Scenes;
using Quillo.Game.Startup;
using Quillo.Engine;
using Quillo.Engine.Audio;
using Quillo.Engine.Input;
using Quillo.Engine.Input.Replay;
using Quillo.Engine.Raylib;
using Quillo.Engine.Raylib.Audio;
using Quillo.Engine.Raylib.Input;
using Quillo.Engine.Raylib.Rendering;
using Quillo.Engine.Raylib.UI;
using Quillo.Engine.Rendering;
using Quillo.Engine.Scenes;
using Quillo.Engine.Storage;
using Quillo.Engine.UI;
using Quillo.Shared.Rules.Graphics;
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
        // Spare threads make, while the window opens and the game is put together, what the game's thread would
        // otherwise stop to make on first use.
        var ahead = StartupWarmUp.Begin();
        return options.Headless ? RunHeadless(options, dataPath, ahead) : RunWindow(options, dataPath, ahead);
    }

    /// <summary>Why a development start asked for on the command line could not be made; none while it could.</summary>
    private sealed class StartFailure
    {
        public string? Reason;
    }

    private static GameEngine? StartEngine(HostOptions options, string dataPath, ReplayInputBackend? replay, StartupWarmUp ahead, StartFailure failure) =>
        StartEngine(new GameEngine(new EngineOptions { DataPath = dataPath }), options, dataPath, ahead, failure, replay: replay);

    private static GameEngine? StartEngine(GameEngine engine, HostOptions options, string dataPath, StartupWarmUp ahead, StartFailure failure,
        int sceneSamples = 0, ReplayInputBackend? replay = null)
    {
        if (options.Seed is { } seed)
        {
            Quillo.Shared.Platform.GameDice.Reseed(seed);
        }
        InstallDevices(engine, options.Headless, drawsScenes: true, sceneSamples, replay);
        // The game is put together in one place, in order, before its first frame.
        var services = GameServices.ForDesktop(engine);
        // A shared picture's invitation goes to the system clipboard when there is a window to own it.
        if (!options.Headless)
            services = services with { Share = () => new Quillo.Shared.Platform.Share.PictureFolderSharePlatform(dataPath, Raylib.SetClipboardText) };
        ahead.HandOverConfigReading();
        // A season race is reached from the menu: the menu opens first, then the race as its Play button builds it.
        var scene = options.SeasonRace != null ? GameScenes.Crossmenu : options.Scene;
        GameStartup.Start(engine, services, restDuringSplash: scene == null);
        foreach (var named in new[] { options.Scene, options.SeasonRace })
        {
            if (named == null || SceneRegistry.Contains(named)) continue;
            Console.Error.WriteLine($"Quillo: there is no scene named \"{named}\"");
            engine.Shutdown();
            return null;
        }
        // Without a scene named, the game starts as a player meets it: the splash, then the menu or the tutorial.
        engine.Scenes.LoadScene(scene ?? GameScenes.Splash);
        if (options.SeasonRace is { } race)
            engine.StartCoroutine(Quillo.Dev.SeasonRaceStart.Run(Quillo.Game.QuilloGame.Of(engine), race, reason =>
            {
                failure.Reason = reason;
                Console.Error.WriteLine($"Quillo: no season race on {race}: {reason}");
                engine.RequestQuit();
            }));
        return engine;
    }

    /// <summary>Input, sound and drawing: the real devices in the window, silent stand-ins headless.</summary>
    private static void InstallDevices(GameEngine engine, bool headless, bool drawsScenes, int sceneSamples,
        ReplayInputBackend? replay)
    {
        if (headless)
        {
            InputModule.Install(engine, replay ?? (IInputBackend)new NullInputBackend());
            AudioModule.Install(engine, new NullAudioBackend());
            engine.AddModule(new RenderModule(new NullRenderBackend()));
            var headlessUi = engine.AddModule(new UiModule(new NullUiBackend()));
            // The recorded mouse is the interface's pointer, as the window's mouse is in a window.
            if (replay != null) headlessUi.eventSystem.pointer = replay;
            return;
        }
        var input = (RaylibInputBackend)RaylibInputBackend.Install(engine).Backend;
        RaylibAudioBackend.Install(engine);
        // Until the game's own scenes open by themselves, the 3D renderer draws only a scene asked for by name.
        if (!drawsScenes) return;
        // The 3D picture drawn at a reduced resolution is anti-aliased as the window is.
        var renderer = new RaylibRenderBackend { SceneSamples = sceneSamples };
        // A frame handed over exactly as the one before (a menu where nothing moves) is shown again from a copy,
        // not drawn again from scratch: the software renderers pay for every pixel of every frame.
        var frames = new FrameRecorder(renderer, new RaylibUiBackend(renderer)) { RepeatsStillFrames = true };
        engine.AddModule(new RenderModule(frames.Render));
        // After the renderer, so the interface lands on top of the 3D picture; it shares the renderer's textures.
        var ui = engine.AddModule(new UiModule(frames.Interface));
        ui.eventSystem.pointer = new RaylibMousePointer(input);
        ui.eventSystem.textInput = new RaylibTextSource();
    }

    private static int RunHeadless(HostOptions options, string dataPath, StartupWarmUp ahead)
    {
        if (options.ScreenshotPath != null)
            Console.Error.WriteLine("--screenshot is ignored with --headless: nothing is drawn");
        ReplayInputBackend? replay = null;
        if (options.ReplayPath != null)
        {
            try
            {
                using var reader = File.OpenText(options.ReplayPath);
                replay = new ReplayInputBackend(InputRecording.Read(reader));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
            {
                Console.Error.WriteLine($"Quillo: cannot replay \"{options.ReplayPath}\": {e.Message}");
                return 2;
            }
            // Told as it happens, so that a tool watching the run knows where it is.
            replay.Marked += static (name, frame) => Console.WriteLine($"Quillo: replay mark {name} at frame {frame}");
        }
        // Opened before the game starts, so a file that cannot be written stops the run at once.
        BodyTrace? trace;
        try
        {
            trace = options.TraceBodiesPath is { } tracePath ? new BodyTrace(tracePath) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Quillo: cannot write \"{options.TraceBodiesPath}\": {e.Message}");
            return 2;
        }
        var failure = new StartFailure();
        var engine = StartEngine(options, dataPath, replay, ahead, failure);
        if (engine == null)
        {
            trace?.Dispose();
            return 2;
        }
        try
        {
            // Without a window the report measures the game's own work: its systems, physics and UI, no drawing.
            var report = options.FrameReportWarmUp is { } warmUp ? new FrameReport(warmUp) : null;
            for (var frame = 1; frame <= (options.Frames ?? 1) && !engine.QuitRequested; frame++)
            {
                report?.BeginFrame();
                engine.Tick(HeadlessFrameSeconds);
                report?.EndFrame();
                trace?.AfterFrame(engine, frame);
            }
            if (report != null)
                Console.WriteLine(report.Summary());
        }
        finally
        {
            trace?.Dispose();
            engine.Shutdown();
        }
        return failure.Reason == null ? 0 : 2;
    }

    /// <summary>The smallest window a player can drag the game's window to.</summary>
    public const int MinimumWidth = 800, MinimumHeight = 600;

    /// <summary>
    /// Opens the game's window, shown, with the anti-aliasing the preferences call for; on the very first start (no
    /// device known yet) a hidden window first tells what draws the pictures, so that the automatic choice fits this
    /// machine from the first race on. The device it draws with is remembered for the next start. False, with the
    /// window closed, when none could be opened.
    /// </summary>
    public static bool OpenWindow(HostOptions options, PreferenceStore prefs, out bool antiAliasing)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!AntiAliasing.DeviceKnown(prefs) && ProbeSoftwareRenderer() is { } probed)
            AntiAliasing.RememberDevice(prefs, probed);
        // A frame report measures the frames' own work, so the frame rate is not held to the screen's.
        var flags = ConfigFlags.ResizableWindow;
        antiAliasing = AntiAliasing.On(prefs);
        if (antiAliasing) flags |= ConfigFlags.Msaa4xHint;
        if (options.FrameReportWarmUp == null) flags |= ConfigFlags.VSyncHint;
        if (options.Fullscreen) flags |= ConfigFlags.FullscreenMode;
        Raylib.SetConfigFlags(flags);
        // Below the minimum the screens' words and buttons no longer fit: a smaller window asked for opens at the
        // minimum, and the window cannot be dragged below it.
        WindowSystem.InitWindow(Math.Max(MinimumWidth, options.Width), Math.Max(MinimumHeight, options.Height), "Quillo");
        if (!Raylib.IsWindowReady()) return false;
        Raylib.SetWindowMinSize(MinimumWidth, MinimumHeight);
        // Flags set before a window opens add up, so the probe's "hidden" would hide this one too.
        if (Raylib.IsWindowHidden()) Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        // The device can change between starts (a new graphics card, a driver); the next start follows this one's.
        var renderer = GraphicsDevice.RendererName();
        if (renderer != null) AntiAliasing.RememberDevice(prefs, GraphicsDevice.IsSoftware(renderer));
        Console.WriteLine($"Quillo: drawing with {renderer ?? "an unknown renderer"}, anti-aliasing {(antiAliasing ? "4x" : "off")}");
        return true;
    }

    /// <summary>
    /// Puts the window back to at least the minimum when something made it smaller: the size limit is a wish the
    /// window manager may not keep (some tiling managers, a resize sent by another program). A window in full screen
    /// or minimised is left as it is.
    /// </summary>
    public static void KeepMinimumSize()
    {
        if (Raylib.IsWindowFullscreen() || Raylib.IsWindowMinimized())
            return;
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        if (width < MinimumWidth || height < MinimumHeight)
            Raylib.SetWindowSize(Math.Max(MinimumWidth, width), Math.Max(MinimumHeight, height));
    }

    private static int RunWindow(HostOptions options, string dataPath, StartupWarmUp ahead)
    {
        // Where no window can open the windowing library would crash the process on the way: the player is told why
        // first, and nothing of the data folder has been touched.
        if (WindowSystem.WhyNoWindow() is { } why)
        {
            Console.Error.WriteLine($"Quillo: could not open a window: {why}");
            return 1;
        }
        // The preferences are read before the window opens: its anti-aliasing is part of how it is opened.
        var engine = new GameEngine(new EngineOptions { DataPath = dataPath });
        if (!OpenWindow(options, engine.Prefs, out var antiAliasing))
        {
            Console.Error.WriteLine("Quillo: could not open a window (is a display available?)");
            engine.Shutdown();
            return 1;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        var failure = new StartFailure();
        if (StartEngine(engine, options, dataPath, ahead, failure, antiAliasing ? AntiAliasing.Samples : 0) == null)
        {
            Raylib.CloseWindow();
            return 2;
        }
        try
        {
            var frame = 0;
            var frameRate = int.MinValue;
            var report = options.FrameReportWarmUp is { } warmUp ? new FrameReport(warmUp) : null;
            while (!Raylib.WindowShouldClose() && !engine.QuitRequested)
            {
                if (engine.Time.targetFrameRate != frameRate)
                {
                    frameRate = engine.Time.targetFrameRate;
                    Raylib.SetTargetFPS(report == null ? Math.Max(0, frameRate) : 0);
                }
                KeepMinimumSize();
                engine.SetFocus(Raylib.IsWindowFocused());
                engine.SetPaused(Raylib.IsWindowMinimized());
                report?.BeginFrame();
                engine.Tick(Raylib.GetFrameTime());
                report?.EndFrame();
                if (report != null && engine.GetModule<RenderModule>() is { } render)
                {
                    report.AddRendered(render.LastFrame, engine.LastStages);
                    report.NoteSlowestPart(engine.LastSlowestPart);
                }
                if (frame == 0)
                {
                    engine.Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                        "first frame shown, {0:0.00} s after the program started", GameEngine.SecondsSinceProgramStart()));
                    WarmCode();
                }
                frame++;
                if (options.Frames is { } limit && frame >= limit) break;
            }
            if (options.ScreenshotPath != null) SaveScreenshot(options.ScreenshotPath);
            if (report != null)
            {
                Console.WriteLine(report.Summary());
                Console.WriteLine(report.StagesSummary());
                Console.WriteLine(report.SlowFramesSummary());
            }
        }
        finally
        {
            engine.Shutdown();
            Raylib.CloseWindow();
        }
        return failure.Reason == null ? 0 : 2;
    }

    /// <summary>
    /// From the first frame on, while the first screens hold still (the maker's logo, the splash picture), spare
    /// threads compile the game's code ahead of its first run: after the start-up's own work, not competing with it.
    /// </summary>
    private static CodeWarmer WarmCode()
    {
        var warming = System.Diagnostics.Stopwatch.StartNew();
        return CodeWarmer.Start(
            [typeof(GameServices).Assembly, typeof(GameEngine).Assembly, typeof(RaylibRenderBackend).Assembly, typeof(Quillo.Ecs.Systems).Assembly, typeof(DesktopHost).Assembly],
            Math.Clamp(Environment.ProcessorCount / 4, 1, 3),
            warmer => Console.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"Quillo: {warmer.Done} methods of the game's code made ready ahead in {warming.Elapsed.TotalSeconds:0.00} s, done {GameEngine.SecondsSinceProgramStart():0.00} s after the program started")));
    }

    /// <summary>Whether the renderer a window gets here draws in software; null when no window could be opened.</summary>
    private static bool? ProbeSoftwareRenderer()
    {
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        WindowSystem.InitWindow(64, 64, "Quillo");
        if (!Raylib.IsWindowReady()) return null;
        try
        {
            var name = GraphicsDevice.RendererName();
            return name == null ? null : GraphicsDevice.IsSoftware(name);
        }
        finally
        {
            Raylib.CloseWindow();
        }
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
