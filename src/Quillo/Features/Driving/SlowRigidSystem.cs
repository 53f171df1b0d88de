using Quillo.Ecs;
using Quillo.Engine;

namespace Quillo.Features.Driving;

/// <summary>
/// Each physics step a slowed car keeps only the slow-motion share of the change in its velocities; the effect
/// ends after its time, or when the car dies or is disabled. Runs in the scene's fixed-step system list.
/// </summary>
public sealed class SlowRigidSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _cars;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public SlowRigidSystem(Contexts contexts) =>
        _cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.Slowmo));

    public void Execute()
    {
        var dt = Time.fixedDeltaTime;
        foreach (var car in _cars.GetEntities(_buffer))
        {
            var slowmo = car.slowmo;
            var body = car.vehicle.controller?.Rigid;
            if (body != null)
            {
                var keep = 1f - slowmo.scale;
                var v = body.velocity;
                var w = body.angularVelocity;
                v -= (v - slowmo.prevVelocity) * keep;
                w -= (w - slowmo.prevAngular) * keep;
                body.velocity = v;
                body.angularVelocity = w;
                slowmo.prevVelocity = v;
                slowmo.prevAngular = w;
            }
            if (slowmo.currentTime >= slowmo.needTime || car.isDead || car.isDisabled)
                car.RemoveSlowmo();
            else
                slowmo.currentTime += dt;
        }
    }
}
