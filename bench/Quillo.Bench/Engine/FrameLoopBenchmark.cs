using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quillo.Engine;
using GameEngine = Quillo.Engine.Engine;

namespace Quillo.Bench.Engine;

/// <summary>
/// One headless frame over 10,000 objects, each with a behaviour that updates every frame. The steady-state frame
/// must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class FrameLoopBenchmark
{
    private const int ObjectCount = 10_000;
    private GameEngine _engine = null!;

    /// <summary>Counts only (the loop's own cost) or also turns its transform (with a parent, so world data is redone).</summary>
    [Params(false, true)]
    public bool MoveTransforms;

    private sealed class Counter : Behaviour
    {
        public float total;
        protected override void Update() => total += Time.deltaTime;
    }

    private sealed class Spinner : Behaviour
    {
        public float speed = 90f;
        protected override void Update() => transform.Rotate(0f, speed * Time.deltaTime, 0f);
    }

    [GlobalSetup]
    public void Setup()
    {
        _engine = new GameEngine(new EngineOptions { LogToConsole = false });
        var parent = new SceneObject("parent").transform;
        for (var i = 0; i < ObjectCount; i++)
        {
            var o = new SceneObject("o");
            o.transform.localPosition = new Vector3(i, 0f, 0f);
            if (MoveTransforms)
            {
                o.transform.SetParent(parent, false);
                o.AddComponent<Spinner>();
            }
            else o.AddComponent<Counter>();
        }
        for (var i = 0; i < 10; i++) _engine.Tick(1f / 60f);
    }

    [Benchmark]
    public void Frame() => _engine.Tick(1f / 60f);

    [GlobalCleanup]
    public void Cleanup() => _engine.Shutdown();
}
