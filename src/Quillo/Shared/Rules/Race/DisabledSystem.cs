/*
 * Keeps a vehicle's scene object active or inactive to match its Disabled flag, and stops its body
 * on return.
 */
using System.Numerics;
using Quillo.Ecs;

namespace Quillo.Shared.Rules.Race;

/// <summary>Hides a car while it is disabled and shows it again, standing still, when it is enabled.</summary>
public sealed class DisabledSystem : ReactiveSystem<GameEntity>
{
    public DisabledSystem(Contexts contexts) : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Disabled, GameMatcher.Vehicle).AddedOrRemoved());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var car in entities)
        {
            // Read now, not taken from the event: a car disabled and enabled again before this
            // runs ends up shown.
            var active = !car.isDisabled;
            if (car.hasGameObj)
                car.gameObj.go?.SetActive(active);
            // Clears the velocity only on showing, and only where a controller with a body exists.
            if (active && car.hasVehicle && car.vehicle.controller?.Rigid is { } body)
                body.velocity = Vector3.Zero;
        }
    }
}
