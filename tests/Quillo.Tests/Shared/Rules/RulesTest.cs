/*
 * Gives each rules test its own engine, contexts, log and analytics recorder, and the helpers to
 * build cars and circuits. The constructor makes the engine current and swaps the static
 * analytics; Dispose undoes this after the derived class has had its turn in OnDispose. Tests
 * advance through Step, which ticks the engine and then runs the systems they pass.
 */
using System.Numerics;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.Logging;
using Quillo.Features.Driving;
using Quillo.Features.Race.Finish;
using GameEngine = Quillo.Engine.Engine;

namespace Quillo.Tests.Shared.Rules;

/// <summary>A fresh headless engine with the game's own data, a test Contexts and an analytics recorder per test.</summary>
public abstract class RulesTest : IDisposable
{
    protected const float Frame = 1f / 50f;

    private readonly IRaceAnalytics _previousAnalytics;

    protected RulesTest()
    {
        // Rethrowing lets an exception raised inside the engine fail the test instead of ending as
        // a log line.
        Engine = new GameEngine(new EngineOptions { RethrowExceptions = true, LogToConsole = false });
        Engine.MakeCurrent();
        Engine.Log.AddSink(Log);
        Quillo.Shared.Config.ConfigAssets.UseEngine();
        _previousAnalytics = RaceAnalytics.Current;
        RaceAnalytics.Current = Analytics;
    }

    protected GameEngine Engine { get; }

    protected Contexts Contexts { get; } = new();

    /// <summary>
    /// Property initialisers run before the constructor body, so the log sink and the recorder
    /// exist when the constructor hands them out.
    /// </summary>
    protected MemoryLogSink Log { get; } = new();

    protected RecordingAnalytics Analytics { get; } = new();

    /// <summary>One engine frame, then the systems' execute and cleanup phases in the order given.</summary>
    protected void Step(params ISystem[] systems) => Step(Frame, systems);

    protected void Step(float delta, params ISystem[] systems)
    {
        // The tick comes first so that the systems read this frame's time. Cleanup waits for all
        // executes, so a later system still sees what an earlier one left. Initialize is not
        // called here.
        Engine.Tick(delta);
        foreach (var system in systems)
            if (system is IExecuteSystem execute)
                execute.Execute();
        foreach (var system in systems)
            if (system is ICleanupSystem cleanup)
                cleanup.Cleanup();
    }

    /// <summary>A car entity without physics: an object at <paramref name="position"/> and a vehicle record.</summary>
    protected GameEntity Car(Vector3 position, bool player = false, string name = "Car")
    {
        var car = Contexts.game.CreateEntity();
        var body = new SceneObject(name);
        body.transform.position = position;
        car.AddGameObj(body, body.transform);
        car.AddComponent(GameComponentsLookup.Vehicle, new VehicleComponent());
        car.isPlayer = player;
        return car;
    }

    /// <summary>A flat closed loop of 48 points round an ellipse about the origin.</summary>
    protected static WaypointCircuit Loop(float rx, float rz)
    {
        var root = new SceneObject("Loop");
        const int count = 48;
        var items = new Transform?[count];
        for (var i = 0; i < count; i++)
        {
            // Points are spaced evenly by angle, not by distance: point 0 is at (rx, 0, 0) and
            // point 12 at (0, 0, rz).
            var a = i * MathF.Tau / count;
            var point = new SceneObject("Point" + i);
            point.transform.SetParent(root.transform, false);
            point.transform.position = new Vector3(MathF.Cos(a) * rx, 0f, MathF.Sin(a) * rz);
            items[i] = point.transform;
        }
        var circuit = root.AddComponent<WaypointCircuit>();
        circuit.waypointList.items = items;
        circuit.circular = true;
        // The cache is built from the points and the circular flag, so both must be set before
        // this call.
        circuit.CachePositionsAndDistances();
        return circuit;
    }

    public void Dispose()
    {
        // Derived tests clean up first, while the engine and the recorder are still in place.
        OnDispose();
        RaceAnalytics.Current = _previousAnalytics;
        Engine.Shutdown();
        GC.SuppressFinalize(this);
    }

    protected virtual void OnDispose() { }
}
