/*
 * Checks how a car's navigation path is renewed over time on a small L-shaped mesh. The path runs
 * from the raycast pivot to the target in CalculateNavMesh, whose time field builds up over
 * frames, and the result lands in NavAgent. One car goes through success, failure, recovery and
 * being disabled in turn, so each stage starts from the state the last one left.
 */
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Navigation;
using Quillo.Features.Driving;

namespace Quillo.Tests.Features.Driving;

public sealed class CalculateNavMeshTests : NavigationTest
{
    [Fact]
    public void A_car_gets_its_path_after_the_interval_and_retries_each_frame_while_it_fails()
    {
        // The L corridor: up +z at x -2..2, then along +x at z 16..20; the inner corner is (2, 16).
        NavMesh.AddNavMeshData(Rectangles((-2, 0, 2, 16), (-2, 16, 2, 20), (2, 16, 20, 20)));
        var contexts = new Contexts();
        var pivot = new SceneObject("Pivot").transform;
        pivot.position = new Vector3(0f, 1f, 1f);
        var car = contexts.game.CreateEntity();
        car.AddCalculateNavMesh(0f, new Vector3(18f, 0f, 18f));
        car.AddRaycastPivot(pivot);
        var system = new CalculateNavMeshSystem(contexts);

        Tick(0.25f);
        system.Execute();
        Assert.False(car.hasNavAgent);
        Tick(0.25f);
        system.Execute();
        Assert.Equal(NavigationPathStatus.Complete, car.navAgent.status);
        // Start, inner corner and target: the straight line from (0, 1) to (18, 18) would cut
        // across the corner at (2, 16).
        Assert.Equal(3, car.navAgent.corners!.Length);
        Assert.True(Vector3.Distance(new Vector3(2f, 0f, 16f), car.navAgent.corners[1]) < 1e-3f);
        Assert.Equal(4f, NavMesh.avoidancePredictionTime);
        Assert.Equal(0f, car.calculateNavMesh.time);
        var first = car.navAgent.corners;

        // Off the mesh the path cannot be made: the last good one stays, and the next frame tries again at once.
        pivot.position = new Vector3(50f, 1f, 50f);
        Tick(0.25f);
        system.Execute();
        Tick(0.25f);
        system.Execute();
        Assert.Same(first, car.navAgent.corners);
        // A failure does not set the time back to 0, which is why the 0.02 s tick below is enough
        // for the next try.
        Assert.True(car.calculateNavMesh.time > Quillo.Shared.Records.Game.CalculateNavMeshComponent.TIME);
        pivot.position = new Vector3(1f, 1f, 18f);
        // The time is handed back unchanged, since replacing the component sets both values. From
        // (1, 18) to (0, 2) the way is straight, so two corners do.
        car.ReplaceCalculateNavMesh(car.calculateNavMesh.time, new Vector3(0f, 0f, 2f));
        Tick(0.02f);
        system.Execute();
        Assert.Equal(NavigationPathStatus.Complete, car.navAgent.status);
        Assert.Equal(2, car.navAgent.corners!.Length);
        Assert.NotSame(first, car.navAgent.corners);

        // A disabled car is left alone.
        car.isDisabled = true;
        car.ReplaceCalculateNavMesh(1f, new Vector3(18f, 0f, 18f));
        Tick(0.02f);
        system.Execute();
        Assert.Equal(2, car.navAgent.corners!.Length);
    }
}
