/*
 * Mirrors the presence of the Poison component in the car's poison effect, reacting only when that
 * component changes; PoisonSystem removes it once no poison is left.
 */
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Ecs;
using Quillo.Features.Effects;

namespace Quillo.Features.Combat.Poison;

/// <summary>Shows the poison on the car and its icon while the car carries any poison.</summary>
public sealed class PoisonEffectsSystem : ReactiveSystem<GameEntity>
{
    public PoisonEffectsSystem(Contexts contexts) : base(contexts.game) { }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Poison.AddedOrRemoved());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        // The state is read now rather than taken from the event, so a poison added and removed
        // before this runs ends with the effect off.
        foreach (var car in entities)
        {
            if (car.hasPoison) Helper.EnableEffect(car, ETypeEffect.Poison);
            else Helper.DisableEffect(car, ETypeEffect.Poison);
        }
    }
}
