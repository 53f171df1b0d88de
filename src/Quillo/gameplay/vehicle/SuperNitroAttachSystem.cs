using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Physics;

namespace Quillo.Gameplay.Vehicle;

/// <summary>
/// Super nitro starting gives the caster a forward kick; super nitro ending releases every slowed car. (The aura and
/// lightning effects come with the effect pool.)
/// </summary>
public sealed class SuperNitroAttachSystem : ReactiveSystem<GameEntity>
{
    private readonly IGroup<GameEntity> _vehicles;
    private readonly List<GameEntity> _buffer = new();

    public SuperNitroAttachSystem(Contexts contexts) : base(contexts.game) =>
        _vehicles = contexts.game.GetGroup(GameMatcher.Vehicle);

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.SuperNitro.AddedOrRemoved());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        var dt = Time.deltaTime;
        foreach (var car in entities)
        {
            if (car.hasSuperNitro)
            {
                var body = car.hasVehicle ? car.vehicle.controller?.Rigid : null;
                body?.AddForce(body.transform.forward * (car.superNitro.ForceSpeed * dt * 2f), ForceMode.VelocityChange);
                continue;
            }
            foreach (var vehicle in _vehicles.GetEntities(_buffer))
            {
                if (vehicle.hasSlowmo)
                    vehicle.RemoveSlowmo();
            }
        }
    }
}
