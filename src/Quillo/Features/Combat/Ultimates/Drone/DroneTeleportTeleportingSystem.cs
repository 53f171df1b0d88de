/*
 * Trades the places of two cars after a short delay. The reactive part only starts a coroutine on
 * the drone's controller; Swap notes both cars' places, waits, checks that the swap still holds
 * and moves them with Place. It then raises DroneReturnToHome, from which
 * DroneTeleportReturnToHomeSystem takes over.
 */
using System.Collections;
using System.Numerics;
using Quillo.Ecs;
using Quillo.Engine;

namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>
/// The swap: a short beat after it is called, the drone's car and its target trade places and headings, each keeping
/// its own speed, and the drone goes home.
/// </summary>
public sealed class DroneTeleportTeleportingSystem : ReactiveSystem<GameEntity>
{
    /// <summary>Seconds between the call and the swap.</summary>
    public const float Delay = 0.35f;

    /// <summary>
    /// Each car is set down half a metre above where the other one stood.
    /// </summary>
    private static readonly Vector3 Lift = new(0f, 0.5f, 0f);
    private static readonly Vector3 OutOfTheWay = new(0f, 1000f, 0f);

    public DroneTeleportTeleportingSystem(Contexts contexts) : base(contexts.game) { }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.DroneTeleportTeleporting.Added());

    protected override bool Filter(GameEntity entity) =>
        entity.isDroneTeleportTeleporting && entity.hasDroneTeleportReady && entity.hasDroneOwner && entity.hasDroneTarget
        && entity.hasDroneTeleportController;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var drone in entities)
        {
            if (drone.droneTeleportController.Controller is { } controller)
                controller.StartCoroutine(Swap(drone, controller));
        }
    }

    private static IEnumerator Swap(GameEntity drone, DroneTeleportController controller)
    {
        var caster = drone.droneOwner.Owner;
        var target = drone.droneTarget.Target;
        var c = Drones.TransformOf(caster);
        var t = Drones.TransformOf(target);
        // Places and headings are those at the moment of the call. A car doing 20 m/s is about 7 m
        // further on when the swap comes, yet the other car lands on the noted spot.
        var casterAt = c?.position ?? Vector3.Zero;
        var casterForward = c?.forward ?? Vector3.UnitZ;
        var targetAt = t?.position ?? Vector3.Zero;
        var targetForward = t?.forward ?? Vector3.UnitZ;
        if (caster is { isPlayer: true })
            controller.ShowPlayerMark(TeleportationStage.Teleporting);
        var time = 0f;
        // Counts frame time after each yield, so the swap never falls in the frame of the call.
        // With frames of 0.1 seconds it comes after the fourth.
        while (time < Delay)
        {
            yield return null;
            time += Quillo.Engine.Time.deltaTime;
        }
        // The entity may have been destroyed during the wait, and its components must not be
        // touched then.
        if (!drone.isEnabled)
            yield break;
        // Checked again after the wait: a drone already sent home has lost DroneTeleportReady, and
        // either car may be gone.
        if (drone.hasDroneTeleportReady && Drones.TransformOf(caster) is { } casterCar && Drones.TransformOf(target) is { } targetCar)
        {
            // Clears the target's spot before the caster is put there, so the two cars do not
            // overlap; Place then overwrites this height.
            targetCar.position += OutOfTheWay;
            Place(caster!, casterCar, targetAt + Lift, targetForward);
            Place(target!, targetCar, casterAt + Lift, casterForward);
        }
        controller.TurnOnTeleportationEffect();
        if (drone.hasDroneTeleportReady)
            drone.RemoveDroneTeleportReady();
        // No refund flag is set on this path, unlike when the window runs out or the target is
        // lost.
        drone.isDroneReturnToHome = true;
        // Cleared so that the next call is an addition again and wakes the reactive systems.
        drone.isDroneTeleportTeleporting = false;
    }

    /// <summary>The car at <paramref name="at"/>, facing <paramref name="forward"/>, going its own speed that way.</summary>
    private static void Place(GameEntity car, Transform t, Vector3 at, Vector3 forward)
    {
        var body = car.hasVehicle ? car.vehicle.controller?.Rigid : null;
        // Read before the move. Only the length is kept: a car sliding sideways at 20 m/s leaves
        // at 20 m/s straight along the new heading.
        var speed = body?.velocity.Length() ?? 0f;
        t.position = at;
        t.forward = forward;
        if (body == null)
            return;
        // The rigid body gets the same pose as the transform, so that physics and scene agree; the
        // rotation is the one that setting forward has just produced.
        body.position = at;
        body.rotation = t.rotation;
        body.velocity = speed * forward;
    }
}
