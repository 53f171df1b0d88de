using System.Diagnostics;
using System.Globalization;
using Quillo.Game.Scenes;
using Quillo.Game.Startup;
using Quillo.Engine;
using Quillo.Engine.Audio;
using Quillo.Engine.Input;
using Quillo.Engine.Raylib.Input;
using Quillo.Engine.Raylib.Rendering;
using Quillo.Engine.Raylib.UI;
using Quillo.Engine.Rendering;
using Quillo.Engine.Scenes;
using Quillo.Engine.UI;
using Rl = Raylib_cs;
using GameEngine = Quillo.Engine.Engine;

namespace Quillo.Bench.Rendering;

/// <summary>
/// The renderer alone on a real frame of the game: a scene of the shipped game runs in a 1280x720 window for a number
/// of frames, one frame (its cameras, draws and interface) is kept, and that frame is drawn again and again. Prints
/// the wall-clock and the processor time (all threads, the software renderer's included) per frame drawn, beside the
/// load average. The game does not move while the frame is drawn again, so every drawing is the same work.
/// Usage: dotnet run -c Release --project bench/Quillo.Bench -- replay [SCENE] [FRAMES BEFORE] [DRAWINGS] [PICTURE.png]
/// (defaults: Level_City, 600, 300). Needs a display: xvfb-run -a -s "-screen 0 1280x720x24".
/// </summary>
public static class RecordedFrameReplay
{
    public static int Run(string[] args)
    {
        var scene = args.Length > 0 ? args[0] : GameScenes.LevelCity;
        var before = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 600;
        var drawings = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 300;
        var picture = args.Length > 3 ? args[3] : null;
        var result = Measure(scene, before, drawings, picture, Path.Combine(Path.GetTempPath(), "quillo-replay-" + Environment.ProcessId));
        if (result == null) return 1;
        Console.WriteLine(result);
        return 0;
    }

    /// <summary>The figures of one run as a line, or null (with the reason on the error output) when it could not run.</summary>
    public static Result? Measure(string scene, int framesBefore, int drawings, string? picture, string dataPath)
    {
        Directory.CreateDirectory(dataPath);
        Rl.Raylib.SetTraceLogLevel(Rl.TraceLogLevel.Warning);
        Rl.Raylib.SetConfigFlags(Rl.ConfigFlags.HiddenWindow);
        Rl.Raylib.InitWindow(1280, 720, "Quillo renderer benchmark");
        if (!Rl.Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("no window could be opened (is a display available?)");
            return null;
        }
        var engine = new GameEngine(new EngineOptions { DataPath = dataPath });
        try
        {
            // The same frame every run: the game's dice start from one seed.
            Quillo.Shared.Platform.GameDice.Reseed(1);
            var renderer = new RaylibRenderBackend();
            var ui = new RaylibUiBackend(renderer);
            var recorder = new FrameRecorder(renderer, ui);
            // The player holds the accelerator and presses Enter now and then, past a fresh save's explanations of the race.
            var keys = new ScriptedInputBackend();
            InputModule.Install(engine, keys);
            AudioModule.Install(engine, new NullAudioBackend());
            engine.AddModule(new RenderModule(recorder.Render));
            engine.AddModule(new UiModule(recorder.Interface));
            GameStartup.Start(engine, GameServices.ForDesktop(engine));
            if (!SceneRegistry.Contains(scene))
            {
                Console.Error.WriteLine($"there is no scene named \"{scene}\"");
                return null;
            }
            // SEASON=1: the scene's season race, reached from the menu as the race frame report reaches it.
            if (Environment.GetEnvironmentVariable("SEASON") == "1")
            {
                engine.Scenes.LoadScene(GameScenes.Crossmenu);
                engine.StartCoroutine(Quillo.Dev.SeasonRaceStart.Run(Quillo.Game.QuilloGame.Of(engine), scene,
                    reason => Console.Error.WriteLine($"no season race on {scene}: {reason}")));
            }
            else
                engine.Scenes.LoadScene(scene);
            // Nothing is pressed on the menus, whose first pop-ups are part of what a player first sees.
            // FIRE=1 also fires a rocket every two seconds and the shield every seven, so the kept frame is a fight's
            // (the arena then driven too).
            var fire = Environment.GetEnvironmentVariable("FIRE") == "1";
            var driven = fire || scene.StartsWith("Level_", StringComparison.Ordinal);
            for (var i = 0; i < framesBefore; i++)
            {
                if (driven)
                {
                    keys.Press(Key.W);
                    if (i % 60 == 0) keys.Press(Key.Enter);
                    else keys.Release(Key.Enter);
                    if (fire && i > 300)
                    {
                        if (i % 120 == 0) keys.Press(Key.X);
                        else keys.Release(Key.X);
                        if (i % 420 == 0) keys.Press(Key.Z);
                        else keys.Release(Key.Z);
                    }
                }
                engine.Tick(1f / 60f);
            }
            recorder.Recording = true;
            engine.Tick(1f / 60f);
            // A few drawings first, so that the device has seen every state the frame asks for.
            for (var i = 0; i < 10; i++) recorder.Play();
            var stats = renderer.LastFrame;
            // AB=1: the frame drawn in turns with the renderer's lean passes off and on, a block of drawings each, so
            // that both meet the same load; the processor time of each is printed.
            if (Environment.GetEnvironmentVariable("AB") == "1") CompareLean(renderer, ui, recorder, drawings);
            var cpu = Environment.CpuUsage.TotalTime;
            var clock = Stopwatch.StartNew();
            var times = new double[drawings];
            for (var i = 0; i < drawings; i++)
            {
                var start = Stopwatch.GetTimestamp();
                recorder.Play();
                times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
            var wall = clock.Elapsed.TotalMilliseconds;
            var used = (Environment.CpuUsage.TotalTime - cpu).TotalMilliseconds;
            if (picture != null)
            {
                renderer.RequestCapture(picture);
                recorder.Play();
                // ABX=handover: the frame also kept handed over whole, beside the picture, and the two compared.
                if (Environment.GetEnvironmentVariable("ABX") == "handover")
                {
                    var whole = Path.ChangeExtension(picture, null) + "-whole.png";
                    var parts = renderer.HandOverTriangles;
                    renderer.HandOverTriangles = 0;
                    renderer.RequestCapture(whole);
                    recorder.Play();
                    renderer.HandOverTriangles = parts;
                    Console.WriteLine("drawn 2 times to compare: the picture handed over whole " + ComparePictures(picture, whole));
                }
            }
            Array.Sort(times);
            return new Result(scene, drawings, recorder.Calls, stats, wall / drawings, times.Length == 0 ? 0 : times[times.Length / 2],
                used / drawings, File.ReadAllText("/proc/loadavg").Split(' ')[0]);
        }
        finally
        {
            engine.Shutdown();
            Rl.Raylib.CloseWindow();
        }
    }

    // How two kept pictures of one frame differ: the same, or how many of their pixels do not.
    private static string ComparePictures(string first, string second)
    {
        var a = Rl.Raylib.LoadImage(first);
        var b = Rl.Raylib.LoadImage(second);
        try
        {
            if (a.Width != b.Width || a.Height != b.Height) return "is of another size";
            Rl.Raylib.ImageFormat(ref a, Rl.PixelFormat.UncompressedR8G8B8A8);
            Rl.Raylib.ImageFormat(ref b, Rl.PixelFormat.UncompressedR8G8B8A8);
            var differ = 0;
            unsafe
            {
                var pa = (uint*)a.Data;
                var pb = (uint*)b.Data;
                for (var i = 0; i < a.Width * a.Height; i++)
                    if (pa[i] != pb[i]) differ++;
            }
            return differ == 0 ? "is the same picture, pixel for pixel" : $"differs in {differ} of {a.Width * a.Height} pixels";
        }
        finally
        {
            Rl.Raylib.UnloadImage(a);
            Rl.Raylib.UnloadImage(b);
        }
    }

    private static void CompareLean(RaylibRenderBackend renderer, RaylibUiBackend ui, FrameRecorder recorder, int drawings)
    {
        const int Block = 25;
        var used = new double[2];
        var drawn = new int[2];
        var wall = new double[2];
        var handOver = renderer.HandOverTriangles;
        var handOverOnly = Environment.GetEnvironmentVariable("ABX") == "handover";
        var glowOnly = Environment.GetEnvironmentVariable("ABX") == "glow";
        for (var i = 0; i < drawings * 2 / Block; i++)
        {
            var lean = i % 2;
            if (handOverOnly) renderer.HandOverTriangles = lean == 1 ? 0 : handOver;
            else if (glowOnly) renderer.BlursWhereGlowShows = lean == 1;
            else
            {
                renderer.LeanPictureCopy = lean == 1;
                ui.LeanShader = lean == 1;
            }
            recorder.Play();
            var cpu = Environment.CpuUsage.TotalTime;
            var clock = Stopwatch.GetTimestamp();
            for (var k = 0; k < Block; k++) recorder.Play();
            used[lean] += (Environment.CpuUsage.TotalTime - cpu).TotalMilliseconds;
            wall[lean] += Stopwatch.GetElapsedTime(clock).TotalMilliseconds;
            drawn[lean] += Block;
        }
        renderer.LeanPictureCopy = true;
        ui.LeanShader = true;
        renderer.HandOverTriangles = handOver;
        renderer.BlursWhereGlowShows = true;
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "drawn {0} times each in turns: processor time {1:0.00} ms a frame {6}, {2:0.00} {7}; " +
            "time {4:0.00} and {5:0.00} ms a frame; load average {3}",
            drawn[0], used[0] / Math.Max(1, drawn[0]), used[1] / Math.Max(1, drawn[1]), File.ReadAllText("/proc/loadavg").Split(' ')[0],
            wall[0] / Math.Max(1, drawn[0]), wall[1] / Math.Max(1, drawn[1]),
            handOverOnly ? "handed over in parts" : glowOnly ? "with the glow blurred all over" : "with the plain passes",
            handOverOnly ? "handed over whole" : glowOnly ? "blurred where it shows" : "with the lean ones"));
    }

    public sealed record Result(string Scene, int Drawings, int Calls, RenderStats Stats, double MeanMilliseconds, double MedianMilliseconds,
        double ProcessorMillisecondsPerFrame, string Load)
    {
        public override string ToString() => string.Format(CultureInfo.InvariantCulture,
            "{0}: one frame ({1} calls: {2} cameras, {3} mesh draws, {4} triangles, {10} billboards, {11} glows) drawn {5} times: {6:0.00} ms a frame (median {7:0.00}), " +
            "processor time {8:0.00} ms a frame (all threads); load average {9}",
            Scene, Calls, Stats.Cameras, Stats.MeshDraws, Stats.Triangles, Drawings, MeanMilliseconds, MedianMilliseconds,
            ProcessorMillisecondsPerFrame, Load, Stats.Billboards, Stats.Glows);
    }
}
