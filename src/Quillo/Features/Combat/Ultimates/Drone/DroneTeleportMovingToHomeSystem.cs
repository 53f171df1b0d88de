/*
 * Brings a swap drone home in two legs and makes it launchable again.
 * DroneTeleportReturnToHomeSystem adds the component with Step1 set; the end of the climb switches
 * to Step2, and arrival removes the component. LastPos is the fixed start of the current leg, so
 * it is rewritten between the two.
 */
using System.Numerics;
using Quillo.Ecs;
using Quillo.Engine.Mathematics;

namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>
/// The flight home: the swap drone shoots 200 m straight up in a second, then comes down onto its anchor from 200 m
/// above the camera in another, and is ready again (with the rage given back when its use came to nothing).
/// </summary>
public sealed class DroneTeleportMovingToHomeSystem : IExecuteSystem
{
    private static readonly Vector3 Up = new(0f, 200f, 0f);

    private readonly IGroup<GameEntity> _drones;
    private readonly IGroup<GameEntity> _cameras;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);
    private readonly List<GameEntity> _cameraBuffer = new(EntityBuffers.Capacity);

    public DroneTeleportMovingToHomeSystem(Contexts contexts)
    {
        _drones = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.DroneTeleportMovingToHome, GameMatcher.DroneOwner, GameMatcher.DroneHome));
        _cameras = contexts.game.GetGroup(GameMatcher.Camera);
    }

    public void Execute()
    {
        var dt = Quillo.Engine.Time.deltaTime;
        // Stays null when there is no camera to read, and the second leg then starts above the
        // anchor instead. Only the first camera entity is looked at.
        Vector3? camera = null;
        foreach (var entity in _cameras.GetEntities(_cameraBuffer))
        {
            if (entity.camera.camera is { } c)
                camera = c.transform.position;
            break;
        }
        foreach (var drone in _drones.GetEntities(_buffer))
        {
            if (!drone.hasGameObj || drone.gameObj.goTransform is not { } t || drone.droneHome.Home is not { } home)
                continue;
            var owner = drone.droneOwner.Owner;
            var car = Drones.TransformOf(owner);
            var way = drone.droneTeleportMovingToHome;
            if (way.Step1)
            {
                var top = way.LastPos + Up;
                // Halfway through Time1 the drone is 100 m above LastPos. The position uses the
                // time before this frame's step is added, so the top is reached only on a frame
                // that begins with the time used up.
                t.position = way.LastPos + Up * Mathf.Clamp01(way.CurrentTime1 / way.Time1);
                way.CurrentTime1 += dt;
                if (Vector3.DistanceSquared(t.position, top) < Drones.Same)
                {
                    way.Step1 = false;
                    way.Step2 = true;
                    // The drone jumps to this point on the next frame, when Step2 first places it.
                    way.LastPos = (camera ?? home.position) + Up;
                    // Undoes the enlargement that Drones.Scale gave the player's drone on the
                    // flight out.
                    t.localScale = Vector3.One;
                    if (car != null)
                        t.forward = car.forward;
                }
            }
            else if (way.Step2)
            {
                Drones.LookAlong(t, home.position - t.position);
                // The start stays fixed while the anchor is read each frame, so the path bends to
                // follow the moving car.
                t.position = way.LastPos + (home.position - way.LastPos) * Mathf.Clamp01(way.CurrentTime2 / way.Time2);
                way.CurrentTime2 += dt;
                if (Vector3.DistanceSquared(t.position, home.position) >= Drones.Same)
                    continue;
                way.Step2 = false;
                t.SetParent(home, true);
                if (car != null)
                    t.rotation = car.rotation;
                if (drone.hasDroneTeleportController)
                    drone.droneTeleportController.Controller?.TurnOffFlyingEffects();
                // CanLaunch refuses the drone until this is set.
                drone.isDroneReady = true;
                // Cleared so that setting it on a later trip counts as an addition again and wakes
                // DroneTeleportReturnToHomeSystem.
                drone.isDroneReturnToHome = false;
                drone.RemoveDroneTeleportMovingToHome();
                // The refund waits for arrival, when the drone can be launched again; the flag is
                // cleared so that one failed use pays once.
                if (drone.isDroneTeleportRestoreRage)
                {
                    drone.isDroneTeleportRestoreRage = false;
                    Drones.GiveRageBack(owner);
                }
            }
        }
    }
}
