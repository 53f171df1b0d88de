using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Engine.Mathematics;
using RenderCamera = Quillo.Engine.Rendering.Camera;

namespace Quillo.Tests.Journeys;

/// <summary>
/// R in the first race: a car stuck nose first against a barrier is put back on the road's middle, heading along
/// it, clear of the barrier, and the camera is on it from the frame it lands there.
/// </summary>
public sealed class BackOnRoadJourneys : JourneyTest
{
    private static string Screen => string.Join(" | ", VisibleTexts());

    // The car in the camera's picture: near, and inside its view.
    private static string? CameraMisses(Vector3 car)
    {
        var camera = RenderCamera.main!.transform;
        var to = car - camera.position;
        var distance = to.Length();
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(to), camera.forward), -1f, 1f)) * 180f / MathF.PI;
        return distance is > 2.5f and < 12f && angle < 25f ? null : $"the camera is {distance:0.0} m away, {angle:0} degrees off the car";
    }

    [Fact]
    public void R_puts_a_car_stuck_against_a_barrier_back_on_the_middle_of_the_road_and_the_camera_goes_with_it()
    {
        StartGame();
        LeaveTheTutorialForTheMenu();
        AnswerTheMenu(home: true);
        ToTheRaceOfCareerMission("1");
        Assert.True(Drive(() => Contexts.global.gameState.state == Quillo.Shared.Records.Global.GameStateComponent.eGameState.Race, 60 * 20));
        Drive(() => false, 120);

        var car = PlayerCar()!;
        var transform = car.gameObj.goTransform!;
        var body = car.vehicle.controller!.Rigid!;
        var circuit = car.waypointTracker.tracker!.circuit!;
        var halfWidth = Quillo.Features.Levels.LevelLoader.Load("Level_Desert").width / 2f;
        float Aside(Vector3 p) => Vector3.Distance(p with { Y = 0f }, circuit.GetRoutePosition(circuit.GetRoutedDistance(p)) with { Y = 0f });

        // On the left and the right, on the bends ahead.
        foreach (var side in new[] { 1f, -1f, 1f, -1f })
        {
            var at = circuit.GetRoutedDistance(transform.position) + 40f;
            var along = Vector3.Normalize(circuit.GetRoutePoint(at).direction with { Y = 0f });
            var right = new Vector3(along.Z, 0f, -along.X) * side;
            body.position = circuit.GetRoutePosition(at) + right * (halfWidth - 2.5f) + new Vector3(0f, 0.6f, 0f);
            body.rotation = QuaternionExt.LookRotation(right);
            body.velocity = right * 5f;
            body.angularVelocity = Vector3.Zero;
            Assert.True(RunUntil(() => car.hasTimeStop && car.timeStop.timeCarStop > 2.5f, 60 * 6), "the car never stood against the barrier");
            var stuckAt = transform.position;

            Tap(Key.R);
            Assert.True(Vector3.Distance(transform.position, stuckAt) > 1f, "R left the stuck car where it was");
            var where = $" (stuck {Aside(stuckAt):0.0} m off the middle at {circuit.GetRoutedDistance(stuckAt):0} m)";
            // On the middle line, or in the lane beside it when a rival is on the middle there.
            Assert.True(Aside(transform.position) < Quillo.Features.Driving.CarRestoreSystem.LaneOffset + 0.5f,
                "the car was put back " + Aside(transform.position) + " m off the middle" + where);
            var heading = Vector3.Dot(Vector3.Normalize(transform.forward with { Y = 0f }),
                Vector3.Normalize(circuit.GetRoutePoint(circuit.GetRoutedDistance(transform.position)).direction with { Y = 0f }));
            Assert.True(heading > 0.97f, "the car was put back heading " + heading + " along the road" + where);
            Assert.Null(CameraMisses(transform.position));

            // Away from there on its own, the camera on it every frame and the barrier kept clear.
            var widest = 0f;
            for (var frame = 0; frame < 60 * 3; frame++)
            {
                Tick();
                var miss = CameraMisses(transform.position);
                Assert.True(miss == null, "frame " + frame + " after R: " + miss + where);
                widest = MathF.Max(widest, Aside(transform.position));
            }
            Assert.True(widest < halfWidth - 3f, "after R the car ran " + widest + " m off the middle, to the barrier" + where);
            Assert.True(car.vehicle.controller.CurrentSpeed > 5f, "the car did not get going after R" + where);
        }
    }
}
