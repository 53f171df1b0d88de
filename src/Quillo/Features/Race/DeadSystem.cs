/*
 * Reacts to the dead mark landing on anything but the player, and disables those entities that are
 * vehicles.
 */
using Quillo.Shared;
using Quillo.Shared.Rules;
using Quillo.Shared.Rules.Damage;
using Quillo.Ecs;

namespace Quillo.Features.Race;

/// <summary>A dead enemy car is disabled, which hides it.</summary>
public sealed class DeadSystem : ReactiveSystem<GameEntity>
{
    public DeadSystem(Contexts contexts) : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Dead).NoneOf(GameMatcher.Player).Added());

    /// <summary>
    /// Dead entities without a vehicle pass the trigger but are left enabled here.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.hasVehicle;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var car in entities)
            car.isDisabled = true;
    }
}
