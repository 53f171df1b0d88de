/*
 * Checks route geometry on a square whose numbers can be worked by hand and on ellipses, then
 * drives cars over the same circuits. Route queries turn a distance into a point, and
 * GetRoutedDistance goes the other way. The tracker tests move a car's transform, run a frame and
 * read back the progress. A circuit's Length stays zero until its first route query, so several
 * tests make one before they use distances.
 */
using System.Numerics;
using Quillo.Engine;
using Quillo.Features.Driving;

namespace Quillo.Tests.Shared.Track;

public sealed class WaypointCircuitTests : TrackTest
{
    private static readonly Vector3[] Square =
        { new(0f, 0f, 0f), new(100f, 0f, 0f), new(100f, 0f, 100f), new(0f, 0f, 100f) };

    /// <summary>
    /// Four sides of 100 give five running distances, the last one closing the loop at 400.
    /// Distances past that wrap, so 450 lands on the same point as 50.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Square_loop_measures_and_wraps_its_distances(bool circular)
    {
        var circuit = Circuit(circular, Square);

        Assert.Equal(new[] { 0f, 100f, 200f, 300f, 400f }, circuit.distances);
        Assert.Equal(0f, circuit.Length);
        // This query is also what fills Length: it reads 0 just before and 400 just after, so the
        // order of these lines matters.
        Assert.Equal(Square[0], circuit.GetRoutePosition(0f));
        Assert.Equal(400f, circuit.Length);
        Assert.True(Vector3.Distance(circuit.GetRoutePosition(50f), circuit.GetRoutePosition(450f)) < 1e-3f);
        Assert.True(Vector3.Distance(Square[2], circuit.GetRoutePosition(200f)) < 1e-3f);
    }

    [Fact]
    public void Open_curve_leaves_a_point_heading_at_the_next_while_a_loop_bends_through_it()
    {
        var open = Circuit(false, Square);
        var loop = Circuit(true, Square);

        var openHeading = open.GetRoutePoint(100f).direction;
        var loopHeading = loop.GetRoutePoint(100f).direction;

        // At distance 100 the route stands on the corner (100, 0, 0). The open curve already
        // points along the next side, +Z, while the loop's heading still mixes the incoming +X
        // with it.
        Assert.True(Vector3.Dot(openHeading, Vector3.UnitZ) > 0.999f);
        Assert.True(loopHeading.X > 0.3f && loopHeading.Z > 0.3f);
    }

    [Theory]
    [InlineData(37f)]
    [InlineData(155f)]
    [InlineData(290f)]
    public void Routed_distance_of_a_point_on_the_route_gives_its_distance(float distance)
    {
        var circuit = Circuit(true, Ellipse(40, 300f, 180f));
        // The result is dropped on purpose; the call sets the circuit's Length before the
        // distances are used.
        circuit.GetRoutePosition(0f);
        var d = circuit.GetRoutedDistance(circuit.GetRoutePosition(distance));
        Assert.InRange(d, distance - 0.5f, distance + 0.5f);
    }

    [Fact]
    public void Progress_rises_steadily_along_the_centreline_and_wraps_once_per_lap()
    {
        var circuit = Circuit(true, Ellipse(48, 320f, 200f));
        // The comparison forces the first route query before the length is read. Should the route
        // start at the origin, length would be 0, the loop would not run and the wrap count would
        // fail the test.
        var length = circuit.GetRoutePosition(0f) == Vector3.Zero ? 0f : circuit.distances[^1];
        var car = new SceneObject("Car");
        car.transform.position = circuit.GetRoutePosition(5f);
        var tracker = car.AddComponent<WaypointProgressTracker>();
        tracker.circuit = circuit;
        Frames(1);

        const float perFrame = 0.6f; // 30 m/s at 50 frames a second
        var driven = 5f;
        var previous = tracker.ProgressDistance;
        var wraps = 0;
        var worst = 0f;
        // One and a half laps from 5 m pass the lap end at length but stop short of twice that,
        // hence exactly one wrap.
        while (driven < 5f + 1.5f * length)
        {
            driven += perFrame;
            car.transform.position = circuit.GetRoutePosition(driven);
            Frames(1);
            var progress = tracker.ProgressDistance;
            if (progress < previous)
            {
                wraps++;
                Assert.True(previous > length - 2f && progress < 2f, "dropped from " + previous + " to " + progress);
            }
            else
            {
                Assert.InRange(progress - previous, 0.3f, 0.9f);
            }
            var expected = driven % length;
            // The error is measured round the loop: a progress of 0.1 against an expected length -
            // 0.1 counts as 0.2, not nearly a whole lap.
            worst = MathF.Max(worst, MathF.Min(MathF.Abs(progress - expected), length - MathF.Abs(progress - expected)));
            previous = progress;
        }

        Assert.Equal(1, wraps);
        Assert.InRange(worst, 0f, 0.5f);
    }

    // Both cars stand 25 m beside the first side with their progress on the far side of the square, where the route
    // heads the other way: only the one that moves is looked up again.
    [Fact]
    public void A_stray_car_is_put_back_on_the_route_only_while_it_moves()
    {
        var circuit = Circuit(true, Square);
        circuit.GetRoutePosition(0f);
        var still = Tracked("Still", new Vector3(50f, 0f, -25f), circuit);
        var moving = Tracked("Moving", new Vector3(50f, 0f, -25f), circuit);
        Frames(1);
        // Set after the first frame, so the tracker's start cannot overwrite it. 250 lies on the
        // third side, which runs towards -X, while the first side beside the cars runs towards +X.
        still.progressDistance = 250f;
        moving.progressDistance = 250f;

        for (var i = 1; i <= 30; i++)
        {
            moving.transform.position = new Vector3(50f + i * 0.1f, 0f, -25f);
            Frames(1);
        }

        Assert.InRange(still.ProgressDistance, 249f, 251f);
        Assert.Equal(circuit.GetRoutedDistance(moving.transform.position), moving.ProgressDistance, 3);
        Assert.InRange(moving.ProgressDistance, 0f, 100f);
    }

    private static WaypointProgressTracker Tracked(string name, Vector3 at, WaypointCircuit circuit)
    {
        var car = new SceneObject(name);
        car.transform.position = at;
        var tracker = car.AddComponent<WaypointProgressTracker>();
        tracker.circuit = circuit;
        return tracker;
    }
}
