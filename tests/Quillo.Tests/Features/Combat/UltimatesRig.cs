using Quillo.Engine;
using Quillo.Engine.Logging;
using Quillo.Engine.Rendering;
using GameEngine = Quillo.Engine.Engine;

namespace Quillo.Tests.Features.Combat;

/// <summary>A headless engine made current, fresh contexts, and the engine's log kept for reading.</summary>
public abstract class UltimatesRig : IDisposable
{
    protected const float Frame = 1f / 50f;

    protected UltimatesRig(string? resourcesPath = null)
    {
        Engine = new GameEngine(new EngineOptions { RethrowExceptions = true, LogToConsole = false, ResourcesPath = resourcesPath });
        Engine.MakeCurrent();
        Engine.Time.fixedDeltaTime = Frame;
        Engine.Log.AddSink(Sink);
        // Particles live and die in the renderer's frame step.
        Engine.AddModule(new RenderModule(new NullRenderBackend()));
    }

    protected GameEngine Engine { get; }

    protected Contexts Contexts { get; } = new();

    protected MemoryLogSink Sink { get; } = new();

    /// <summary>Runs <paramref name="count"/> frames, executing <paramref name="systems"/> after each.</summary>
    protected void Frames(int count, params Quillo.Ecs.IExecuteSystem[] systems)
    {
        for (var i = 0; i < count; i++)
        {
            Engine.Tick(Frame);
            foreach (var system in systems)
                system.Execute();
        }
    }

    protected virtual void OnDispose() { }

    public void Dispose()
    {
        OnDispose();
        Engine.Shutdown();
        GC.SuppressFinalize(this);
    }
}
