/*
 * Gives track tests their own engine and the helpers to lay a circuit and advance time. xUnit
 * creates a new instance for each test case, so the constructor and Dispose bracket one case and
 * no scene objects carry over. Tests lay a circuit first, then move things and call Frames.
 */
using System.Numerics;
using Quillo.Engine;
using Quillo.Features.Driving;
using GameEngine = Quillo.Engine.Engine;

namespace Quillo.Tests.Shared.Track;

/// <summary>A fresh headless engine per test, and helpers that lay circuits through given points.</summary>
public abstract class TrackTest : IDisposable
{
    protected const float Frame = 1f / 50f;

    protected TrackTest()
    {
        Engine = new GameEngine(new EngineOptions { RethrowExceptions = true, LogToConsole = false });
        // Scene objects are created without naming an engine, so this has to come before any of
        // them.
        Engine.MakeCurrent();
    }

    protected GameEngine Engine { get; }

    protected static WaypointCircuit Circuit(bool circular, params Vector3[] points)
    {
        var root = new SceneObject("Circuit");
        var items = new Transform?[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            var point = new SceneObject("Point" + i);
            point.transform.SetParent(root.transform, false);
            point.transform.position = points[i];
            items[i] = point.transform;
        }
        var circuit = root.AddComponent<WaypointCircuit>();
        circuit.waypointList.items = items;
        circuit.circular = circular;
        // Comes last because it works from the points and the circular flag set just above.
        circuit.CachePositionsAndDistances();
        return circuit;
    }

    /// <summary>A closed loop of <paramref name="count"/> points round an ellipse with a wavy height.</summary>
    protected static Vector3[] Ellipse(int count, float rx, float rz)
    {
        var points = new Vector3[count];
        for (var i = 0; i < count; i++)
        {
            // Dividing by count leaves out the closing point: 60 points lie 6 degrees apart and
            // end at 354, and the circular flag closes the loop.
            var a = i * MathF.Tau / count;
            points[i] = new Vector3(MathF.Cos(a) * rx, 3f * MathF.Sin(3f * a), MathF.Sin(a) * rz);
        }
        return points;
    }

    protected void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            Engine.Tick(Frame);
    }

    public void Dispose()
    {
        Engine.Shutdown();
        GC.SuppressFinalize(this);
    }
}
