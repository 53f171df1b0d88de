using Quillo.Shared;
using Quillo.Shared.Rules;
using Quillo.Shared.Rules.Race;
using Quillo.Ecs;
using Quillo.Engine;

namespace Quillo.Features.Combat;

/// <summary>
/// Holds a car slowed by ice: while its timer runs and it is on the ground its horizontal speed is cut each frame;
/// when the time is up the car gets its full throttle back.
/// </summary>
public sealed class TimerSlowmoSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _cars;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public TimerSlowmoSystem(Contexts contexts) =>
        _cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.TimerCarSlowmo, GameMatcher.Vehicle));

    public void Execute()
    {
        if (_cars.count == 0)
            return;
        var delta = Time.deltaTime;
        foreach (var car in _cars.GetEntities(_buffer))
        {
            var slow = car.timerCarSlowmo;
            slow.currectTime += delta;
            if (slow.currectTime >= slow.needTime)
            {
                car.ReplaceAcceleration(1f);
                car.RemoveTimerCarSlowmo();
                continue;
            }
            var controller = car.vehicle.controller;
            if (controller != null && controller.WheelsOnGround && controller.Rigid is { } body)
            {
                var velocity = body.velocity;
                velocity.X *= slow.accerationPercent;
                velocity.Z *= slow.accerationPercent;
                body.velocity = velocity;
            }
            car.ReplaceTimerCarSlowmo(slow.currectTime, slow.needTime, slow.accerationPercent);
        }
    }
}
