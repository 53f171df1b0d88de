using Quillo.Ecs;
using Quillo.Engine;

namespace Quillo.Shared.Rules.Boosters;

/// <summary>Counts rocket damage multipliers down on game time, telling their listeners the time left; at zero they go.</summary>
public sealed class MultiplyDamageTimer : IExecuteSystem
{
    private readonly IGroup<GameEntity> _boosted;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public MultiplyDamageTimer(Contexts contexts) =>
        _boosted = contexts.game.GetGroup(GameMatcher.RocketDamageMultiplier);

    public void Execute()
    {
        foreach (var car in _boosted.GetEntities(_buffer))
        {
            var multiplier = car.rocketDamageMultiplier;
            multiplier.time -= Time.deltaTime;
            if (multiplier.time <= 0f)
                car.RemoveRocketDamageMultiplier();
            else
                car.ReplaceComponent(GameComponentsLookup.RocketDamageMultiplier, multiplier);
        }
    }
}
