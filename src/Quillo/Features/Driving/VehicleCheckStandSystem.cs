/*
 * Each pass compares the speed of the cars that are not disabled with the standing limit and keeps
 * the result as time on their CarStand component: added at 0, raised by the frame time up to
 * FullMark, lowered while moving and removed below zero. A car with no controller or body keeps
 * the mark it has.
 */
using Quillo.Ecs;
using Quillo.Engine;

namespace Quillo.Features.Driving;

/// <summary>Marks cars standing (below 1.5 m/s) with a 0 to 0.6 s timer that fades twice as fast once they move.</summary>
public sealed class VehicleCheckStandSystem : IExecuteSystem
{
    /// <summary>
    /// 1.5 squared, to match LengthSquared.
    /// </summary>
    private const float StandSpeedSquared = 2.25f;
    private const float FullMark = 0.6f;

    private readonly IGroup<GameEntity> _cars;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public VehicleCheckStandSystem(Contexts contexts) =>
        _cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle).NoneOf(GameMatcher.Disabled));

    public void Execute()
    {
        var dt = Time.deltaTime;
        foreach (var car in _cars.GetEntities(_buffer))
        {
            var body = car.vehicle.controller?.Rigid;
            if (body == null) continue;
            if (body.velocity.LengthSquared() < StandSpeedSquared)
            {
                if (car.hasCarStand)
                    car.ReplaceCarStand(MathF.Min(car.carStand.time + dt, FullMark));
                else
                    car.AddCarStand(0f);
            }
            else if (car.hasCarStand)
            {
                // At 0.02 s a frame the mark loses 0.04, so a full 0.6 lasts about 0.3 s of
                // driving and a brief jolt does not wipe it.
                var time = car.carStand.time - 2f * dt;
                if (time < 0f)
                    car.RemoveCarStand();
                else
                    car.ReplaceCarStand(time);
            }
        }
    }
}
