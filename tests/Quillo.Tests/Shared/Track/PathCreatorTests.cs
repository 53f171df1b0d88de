/*
 * Exercises the waypoint graph editor: joining markers, removing them, and exporting and reloading
 * the path. The constructor makes one manager per test, and Marker places an object and registers
 * it as a waypoint. The tests then call the manager and read back its Connectors list and the
 * colours on the markers' materials. Connectors have a direction, so the order of the two
 * arguments to AddConnection matters.
 */
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;
using Quillo.Shared.Track;

namespace Quillo.Tests.Shared.Track;

public sealed class PathCreatorTests : TrackTest
{
    private readonly PathCreatorManager _manager;

    public PathCreatorTests() => _manager = new SceneObject("Paths").AddComponent<PathCreatorManager>();

    private Transform Marker(string name, float x, float z = 0f)
    {
        var o = new SceneObject(name);
        o.transform.position = new Vector3(x, 0f, z);
        o.AddComponent<MeshFilter>();
        // A separate material for each marker lets its colour change without recolouring the
        // others.
        o.AddComponent<MeshRenderer>().sharedMaterial = new Material(name);
        _manager.AddWaypoint(o.transform);
        return o.transform;
    }

    private static Color ColorOf(Transform marker) => marker.GetComponent<MeshRenderer>()!.sharedMaterial!.color;

    [Fact]
    public void A_chain_keeps_one_connector_per_pair_and_dead_ends_show_the_unsafe_colour()
    {
        var a = Marker("A", 0f);
        var w = Marker("W", 10f);
        var b = Marker("B", 20f);
        _manager.AddConnection(a, w);
        // The reverse of an existing pair adds no connector: only A-W and W-B are counted below.
        _manager.AddConnection(w, a);
        _manager.AddConnection(w, b);

        Assert.Equal(2, _manager.Connectors.Count);
        Assert.Equal(new Color(1f, 0.92156863f, 0.015686275f, 1f), ColorOf(a));
        // Until now B led nowhere, which coloured even A, two links before it. Joining B back to A
        // leaves no dead end, and A turns green.
        _manager.AddConnection(b, a);
        Assert.Equal(new Color(0f, 1f, 0f, 1f), ColorOf(a));

        _manager.ChangeWaypointShortWayStatus(b, true);
        // Removing W with reconnect joins its neighbours, so A now leads straight to B. The
        // short-way mark set on B beforehand shows on the new connector.
        _manager.RemoveWaypoint(w, reconnect: true);
        var left = Assert.Single(_manager.Connectors, c => c.From == a);
        Assert.Same(b, left.To);
        Assert.True(left.IsShortWay);
        Assert.Equal(Vector3.UnitX, left.Direction);
        Assert.True(IsDestroyed(w));
    }

    [Fact]
    public void Removing_a_fork_re_points_its_branches_and_a_crossing_is_cut_out()
    {
        var a = Marker("A", 0f);
        var w = Marker("W", 10f);
        var b = Marker("B", 20f, 5f);
        var c = Marker("C", 20f, -5f);
        _manager.AddConnection(a, w);
        _manager.AddConnection(w, b);
        _manager.AddConnection(w, c);
        // W has one way in and two out, so both branches now start at A: A-B and A-C.
        _manager.RemoveWaypoint(w, reconnect: true);
        Assert.Equal(2, _manager.Connectors.Count);
        Assert.All(_manager.Connectors, k => Assert.Same(a, k.From));

        var d = Marker("D", 30f);
        var x = Marker("X", 40f);
        _manager.AddConnection(b, x);
        _manager.AddConnection(c, x);
        _manager.AddConnection(x, d);
        _manager.AddConnection(x, a);
        // X has two ways in and two out. Its four connectors go and no new ones replace them,
        // which leaves A-B and A-C.
        _manager.RemoveWaypoint(x, reconnect: true);
        Assert.Equal(2, _manager.Connectors.Count);
    }

    [Fact]
    public void Export_names_waypoints_by_index_and_marks_unknown_ends()
    {
        var a = Marker("A", 0f);
        var b = Marker("B", 10f);
        _manager.AddConnection(a, b);
        // Added to the list directly, because the far end was never registered as a waypoint; the
        // export writes -1 for such an end.
        _manager.Connectors.Add(new PathCreatorManager.NewConnector { From = b, To = new SceneObject("Stray").transform });

        var path = _manager.CreatePath();

        Assert.Equal("WayPoint_001", path.Waypoints[1].Transform!.gameObject.name);
        Assert.Equal((0, 1), (path.Connectors[0].From, path.Connectors[0].To));
        Assert.Equal(-1, path.Connectors[1].To);

        var copy = new SceneObject("Copy").AddComponent<PathCreatorManager>();
        copy.LoadPath(path);
        Assert.Equal(2, copy.Waypoints.Count);
        // Loading drops the connector with the unknown end, so only one of the two exported ones
        // comes back.
        Assert.Single(copy.Connectors);
        Assert.False(copy.HasUnsavedChanges);
        Assert.Equal(2, copy.WaypointsCounter);
    }

    /// <summary>
    /// The C# reference outlives the destroyed object, so a null check wouldn't tell; the engine
    /// has to be asked.
    /// </summary>
    private static bool IsDestroyed(Transform t) => !EngineObject.IsAlive(t.gameObject);
}
