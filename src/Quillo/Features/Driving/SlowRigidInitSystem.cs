using Quillo.Ecs;

namespace Quillo.Features.Driving;

/// <summary>
/// Slow motion on a car starts by scaling its velocity and mass by the slow-motion scale, and ends by giving the
/// body back its authored mass.
/// </summary>
public sealed class SlowRigidInitSystem : ReactiveSystem<GameEntity>
{
    public SlowRigidInitSystem(Contexts contexts) : base(contexts.game) { }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Slowmo.AddedOrRemoved());

    protected override bool Filter(GameEntity entity) => entity.hasVehicle;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var car in entities)
        {
            var controller = car.vehicle.controller;
            var body = controller?.Rigid;
            if (controller == null || body == null) continue;
            if (car.hasSlowmo)
            {
                var slowmo = car.slowmo;
                body.velocity *= slowmo.scale;
                slowmo.prevVelocity = body.velocity;
                // A zero scale would ask for a massless body; the lightest the world takes stands in for it.
                body.mass = MathF.Max(controller.mass * slowmo.scale, MinimumMass);
            }
            else
            {
                body.mass = controller.mass;
            }
        }
    }

    private const float MinimumMass = 0.001f;
}
