/*
 * Switches the frostbite effect on or off through Helper whenever the frostbite component is added
 * or removed, going by whether the entity has it when the system runs.
 */
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Ecs;
using Quillo.Features.Effects;

namespace Quillo.Features.Hazards;

/// <summary>Shows frost on the car and its icon while the car is frostbitten.</summary>
public sealed class FrostbiteEffectsSystem : ReactiveSystem<GameEntity>
{
    public FrostbiteEffectsSystem(Contexts contexts) : base(contexts.game) { }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Frostbite.AddedOrRemoved());

    /// <summary>
    /// No vehicle is required here, so an entity that has lost its vehicle still gets its effect
    /// switched off.
    /// </summary>
    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var car in entities)
        {
            if (car.hasFrostbite) Helper.EnableEffect(car, ETypeEffect.Frostbite);
            else Helper.DisableEffect(car, ETypeEffect.Frostbite);
        }
    }
}
