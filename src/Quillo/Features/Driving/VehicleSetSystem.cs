/*
 * Collects entities whose vehicle component was added, drops those without a controller, and
 * copies the component's handling values into a stabiliser on the controller's game object. The
 * stabiliser is then stored on the entity, so later code can reach it from there. The values are
 * copied once per pass, so changing the stabiliser does not write back to the component.
 */
using System.Numerics;
using Quillo.Ecs;

namespace Quillo.Features.Driving;

/// <summary>A new car entity gets its stabiliser, set up from the entity's vehicle component, and stands still.</summary>
public sealed class VehicleSetSystem : ReactiveSystem<GameEntity>
{
    public VehicleSetSystem(Contexts contexts) : base(contexts.game) { }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Vehicle.Added());

    /// <summary>
    /// Execute dereferences the controller without a check of its own, so it relies on this test.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.hasVehicle && entity.vehicle.controller != null;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var car in entities)
        {
            var vehicle = car.vehicle;
            var controller = vehicle.controller!;
            // Reuses a stabiliser already on the object, so a repeated pass does not stack a
            // second one.
            var stabilizer = controller.gameObject.GetComponent<VehicleStabilizerController>() ??
                             controller.gameObject.AddComponent<VehicleStabilizerController>();
            stabilizer.SetController = controller;
            stabilizer.timeCoof = 4f;
            // Signed world Z gap: a car at 10 with ZPosition 9.5 stores 0.5.
            stabilizer.zOffset = controller.transform.position.Z - stabilizer.ZPosition;
            stabilizer.drifting = vehicle.drifting;
            stabilizer.handle = vehicle.handling;
            stabilizer.time2Drifting = vehicle.timeToDrifting;
            stabilizer.position2Drift = vehicle.position2Drift;
            // Without a curve in the component, the stabiliser keeps the one it has.
            if (vehicle.stifnessCurve != null)
                stabilizer.stifnessCurve = vehicle.stifnessCurve;
            stabilizer.timeWheelToZero = vehicle.timeWheelToZero;
            stabilizer.timeToMaxWheelAngle = vehicle.timeWheelRotation;
            stabilizer.timeToOppRotationWhell = vehicle.timeWheelOppRotation;
            stabilizer.handleWheelRotation = vehicle.handleMaxRotation;
            stabilizer.changeDirectionRearWheelAfterSpeed = vehicle.speedOptRearWheelDirection;
            stabilizer.coefRearWheel = vehicle.coefRearRotation;
            stabilizer.isPlayer = car.isPlayer;
            if (car.hasStabilizerCar)
                car.ReplaceStabilizerCar(stabilizer);
            else
                car.AddStabilizerCar(stabilizer);
            // A controller without a body still gets its stabiliser; only this stop is skipped.
            if (controller.Rigid != null)
                controller.Rigid.velocity = Vector3.Zero;
            stabilizer.SetTurnCoeficient = vehicle.turnCoeficient;
        }
    }
}
