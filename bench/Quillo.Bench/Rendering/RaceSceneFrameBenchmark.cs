using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Quillo.Engine.Raylib.Rendering;
using Quillo.Engine.Rendering;
using Quillo.Engine.Rendering.ArtKit;
using Rl = Raylib_cs;

namespace Quillo.Bench.Rendering;

/// <summary>
/// One frame of a full race scene through the raylib renderer at 1280×720: 20 cars, a 2 km road, 200 props,
/// 500 particles and a minimap camera. Needs a display (run under xvfb-run for software GL). Set
/// QUILLO_RENDER_SHOT to a path to keep a picture of the scene.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 5, iterationCount: 30)]
public class RaceSceneFrameBenchmark
{
    private ShowcaseScene _scene = null!;
    private RaylibRenderBackend _backend = null!;

    [Params(1f, 0.5f)]
    public float RenderScale { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        Rl.Raylib.SetTraceLogLevel(Rl.TraceLogLevel.Warning);
        Rl.Raylib.InitWindow(1280, 720, "Quillo render benchmark");
        _backend = new RaylibRenderBackend { RenderScale = RenderScale };
        _scene = new ShowcaseScene(new ShowcaseOptions { Cars = 20, TrackLength = 2000f, Props = 200, Particles = 500, Minimap = true, Setting = SettingKind.Desert });
        var shot = Environment.GetEnvironmentVariable("QUILLO_RENDER_SHOT");
        _scene.Render(_backend, string.IsNullOrEmpty(shot) ? null : shot.Replace(".png", $"-{RenderScale:0.##}.png"));
    }

    [Benchmark]
    public void Frame()
    {
        _scene.Step(1f / 60f);
        _scene.Render(_backend);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _backend.Dispose();
        Rl.Raylib.CloseWindow();
    }
}
