using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Features.Driving;

namespace Quillo.Features.Hazards;

/// <summary>
/// Burns cars down flame by flame: each flame deals its whole damage spread over its duration. When the first
/// flame of a car goes out the car stops burning, later flames included.
/// </summary>
public sealed class BurningSystem : IExecuteSystem
{
    private readonly GameContext _game;
    private readonly IGroup<GameEntity> _burning;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public BurningSystem(Contexts contexts)
    {
        _game = contexts.game;
        _burning = contexts.game.GetGroup(GameMatcher.Burning);
    }

    public void Execute()
    {
        if (_burning.count == 0)
            return;
        var dt = Time.deltaTime;
        foreach (var entity in _burning.GetEntities(_buffer))
        {
            var flames = entity.burning.Flames;
            if (entity.isDead || entity.isDisabled || flames.Count == 0)
            {
                entity.RemoveBurning();
                continue;
            }
            Burn(entity, flames, dt);
        }
    }

    /// <summary>Sends one flame damage of <paramref name="damagePerSecond"/>; kept for callers that burn by hand.</summary>
    public void CauseDamage(GameEntity target, GameEntity? caster, float damagePerSecond) =>
        VehicleDamage.Deal(_game, target, damagePerSecond, ETypeDamage.Flame, caster);

    private void Burn(GameEntity entity, List<BurningComponent.Flame> flames, float dt)
    {
        var i = 0;
        while (i < flames.Count)
        {
            var flame = flames[i];
            if (flame.DamageLeft > 0f)
            {
                var d = MathF.Min(flame.DamagePerSeconds * dt, flame.DamageLeft);
                VehicleDamage.Deal(_game, entity, d, ETypeDamage.Flame, flame.Caster);
                flame.IncrementDamageCounter(d);
            }
            flame.IncrementTimer(dt);
            if (flame.TimeLeft > 0f)
            {
                i++;
                continue;
            }
            var rest = flame.DamageLeft;
            if (rest > 0f)
            {
                VehicleDamage.Deal(_game, entity, rest, ETypeDamage.Flame, flame.Caster);
                flame.IncrementDamageCounter(rest);
            }
            flames.RemoveAt(i);
            if (i == 0)
            {
                entity.RemoveBurning();
                return;
            }
        }
    }
}
