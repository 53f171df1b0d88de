using Quillo.Ecs;
using Quillo.Engine;

namespace Quillo.Shared.Rules.Boosters;

/// <summary>Counts damage shields down on game time and ends them at zero; a time of −1 never ends.</summary>
public sealed class DamageShieldCooldownSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _shielded;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public DamageShieldCooldownSystem(Contexts contexts) =>
        _shielded = contexts.game.GetGroup(GameMatcher.DamageShield);

    public void Execute()
    {
        foreach (var car in _shielded.GetEntities(_buffer))
        {
            var shield = car.damageShield;
            if (shield.time == -1f)
                continue;
            shield.time -= Time.deltaTime;
            if (shield.time > 0f)
                continue;
            shield.controller?.DisableShield();
            car.RemoveDamageShield();
        }
    }
}
