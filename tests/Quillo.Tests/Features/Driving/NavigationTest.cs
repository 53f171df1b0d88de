/*
 * Base for tests that need a running engine without a window. xUnit makes a new instance for each
 * test, so the constructor's engine is current before the test body runs and Dispose shuts it down
 * afterwards. Derived tests move time on with Tick.
 */
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Logging;
using Quillo.Engine.Navigation;
using GameEngine = Quillo.Engine.Engine;

namespace Quillo.Tests.Features.Driving;

/// <summary>A fresh headless engine per test and flat walkable rectangles to bake into navigation meshes.</summary>
public abstract class NavigationTest : IDisposable
{
    protected NavigationTest()
    {
        Engine = new GameEngine(new EngineOptions { RethrowExceptions = true, LogToConsole = false });
        Engine.MakeCurrent();
        Engine.Log.AddSink(Sink);
    }

    protected GameEngine Engine { get; }

    /// <summary>
    /// Property initialisers run before the constructor body, so the sink exists when it is added
    /// to the log there.
    /// </summary>
    protected MemoryLogSink Sink { get; } = new();

    /// <summary>A mesh of axis-aligned rectangles at height 0 (x0, z0, x1, z1), neighbours sharing edges.</summary>
    protected static NavMeshData Rectangles(params (float X0, float Z0, float X1, float Z1)[] quads)
    {
        var vertices = new List<Vector3>();
        var triangles = new List<int>();
        foreach (var (x0, z0, x1, z1) in quads)
        {
            var b = vertices.Count;
            vertices.Add(new Vector3(x0, 0f, z0));
            vertices.Add(new Vector3(x1, 0f, z0));
            vertices.Add(new Vector3(x1, 0f, z1));
            vertices.Add(new Vector3(x0, 0f, z1));
            // Both triangles share the diagonal from b to b + 2 and are wound to face up when x0 <
            // x1 and z0 < z1. Neighbouring rectangles repeat their corner vertices and meet by
            // position alone.
            triangles.AddRange(new[] { b, b + 2, b + 1, b, b + 3, b + 2 });
        }
        return NavMeshBuilder.Build(new[] { new NavMeshBuildSource(vertices.ToArray(), triangles.ToArray(), Matrix4x4.Identity) });
    }

    protected void Tick(float seconds) => Engine.Tick(seconds);

    public void Dispose()
    {
        Engine.Shutdown();
        GC.SuppressFinalize(this);
    }
}
